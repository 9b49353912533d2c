using System.Numerics;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Motion;

internal static class Spin
{
    // Turns about the object's own axes by Euler degrees (z, then x, then y).
    public static void Turn(Transform transform, Vector3 angularVelocity, float seconds) =>
        transform.LocalRotation *= Rotations.FromEuler(angularVelocity * seconds);
}
