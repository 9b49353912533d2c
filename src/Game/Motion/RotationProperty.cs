/*
 * Binds tweens to the rotation in world space, so the target does not turn with a parent.
 */
using System.Numerics;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Motion;

// The world rotation, for tweens.
internal readonly struct RotationProperty : ITweenProperty<Quaternion>
{
    public static Quaternion Read(Transform transform) => transform.Rotation;

    public static void Write(Transform transform, Quaternion value) => transform.Rotation = value;

    /// <summary>
    /// Here from is the rotation just read, so the fraction is a share of the turn still left.
    /// </summary>
    public static Quaternion Blend(Quaternion from, Quaternion to, float fraction) => Rotations.Lerp(from, to, fraction);
}
