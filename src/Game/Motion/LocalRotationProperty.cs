/*
 * Binds tweens to the rotation relative to the parent; on arrival Tween.Advance writes the exact
 * target over the last blend.
 */
using System.Numerics;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Motion;

// The local rotation, for tweens.
internal readonly struct LocalRotationProperty : ITweenProperty<Quaternion>
{
    public static Quaternion Read(Transform transform) => transform.LocalRotation;

    public static void Write(Transform transform, Quaternion value) => transform.LocalRotation = value;

    /// <summary>
    /// TweenStep.Linear takes only vectors, so quaternions blend through Rotations.Lerp.
    /// </summary>
    public static Quaternion Blend(Quaternion from, Quaternion to, float fraction) => Rotations.Lerp(from, to, fraction);
}
