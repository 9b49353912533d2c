using System.Numerics;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Tests.Scene;

/// <summary>Assertions for vectors and rotations within a tolerance.</summary>
public static class Approx
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        if (Vector3.Distance(expected, actual) > tolerance)
        {
            Assert.Fail($"Expected {expected}, got {actual}.");
        }
    }

    /// <summary>Two rotations that turn every vector alike (q and -q are the same rotation).</summary>
    public static void Same(Quaternion expected, Quaternion actual, float degrees = 0.01f)
    {
        float angle = Rotations.Angle(expected, actual);
        if (!(angle <= degrees))
        {
            Assert.Fail($"Expected {expected}, got {actual}: {angle}° apart.");
        }
    }
}
