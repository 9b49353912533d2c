/*
 * Binds tweens to the position relative to the parent, which TweenStep.Advance reads, blends and
 * writes back.
 */
using System.Numerics;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Motion;

// The local position, for tweens.
internal readonly struct LocalPositionProperty : ITweenProperty<Vector3>
{
    public static Vector3 Read(Transform transform) => transform.LocalPosition;

    public static void Write(Transform transform, Vector3 value) => transform.LocalPosition = value;

    /// <summary>
    /// From x 2 to 10, a fraction of 0.25 gives 4.
    /// </summary>
    public static Vector3 Blend(Vector3 from, Vector3 to, float fraction) => TweenStep.Linear(from, to, fraction);
}
