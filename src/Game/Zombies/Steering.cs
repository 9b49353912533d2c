using System.Numerics;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game;

/// <summary>The turning rules that zombies and bonus zombies share.</summary>
public static class Steering
{
    /// <summary><paramref name="rotation"/> carried on by the shortest turn that brings its up axis onto world up.</summary>
    public static Quaternion Upright(Quaternion rotation)
    {
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        return up == Vector3.UnitY ? rotation : Rotations.FromTo(up, Vector3.UnitY) * rotation;
    }

    /// <summary>
    /// A turn from <paramref name="from"/> towards <paramref name="to"/> of about <paramref name="degrees"/>: the
    /// normalised linear interpolation by degrees ÷ the angle between them, clamped; equal rotations stay.
    /// </summary>
    public static Quaternion TurnTowards(Quaternion from, Quaternion to, float degrees)
    {
        float angle = Rotations.Angle(from, to);
        return angle == 0f ? to : Rotations.Lerp(from, to, degrees / angle);
    }
}
