/*
 * Binds tweens to the size relative to the parent, on game time or real time.
 */
using System.Numerics;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Motion;

// The local scale, for tweens.
internal readonly struct LocalScaleProperty : ITweenProperty<Vector3>
{
    public static Vector3 Read(Transform transform) => transform.LocalScale;

    public static void Write(Transform transform, Vector3 value) => transform.LocalScale = value;

    /// <summary>
    /// TweenStep.Advance clamps the fraction to 0..1, so a long frame cannot overshoot.
    /// </summary>
    public static Vector3 Blend(Vector3 from, Vector3 to, float fraction) => TweenStep.Linear(from, to, fraction);
}
