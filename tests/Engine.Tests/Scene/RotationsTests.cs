/*
 * Fixes the conventions of Rotations and of the turning methods on Transform: angles in degrees, Z
 * applied first, then X, then Y, with +Z as forward and +Y as up. The tests mostly compare turned
 * vectors or the angle between rotations, because different angles or quaternions can stand for
 * the same rotation. Approx supplies the tolerances.
 */
using System.Numerics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Tests.Scene;

public class RotationsTests
{
    /// <summary>
    /// In the first row, (0, 0, 1) turned 90° about X becomes (0, -1, 0), which the turn about Y
    /// leaves alone. With Y first the result would be (1, 0, 0).
    /// </summary>
    [Theory]
    // z first, then x, then y: each row tells the orders apart.
    [InlineData(90, 90, 0, 0, 0, 1, 0, -1, 0)]
    [InlineData(90, 0, 90, 1, 0, 0, 0, 0, 1)]
    [InlineData(0, 90, 90, 1, 0, 0, 0, 1, 0)]
    [InlineData(0, 90, 0, 0, 0, 1, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, 0, 1, 0, -1, 0)]
    [InlineData(0, 0, 90, 1, 0, 0, 0, 1, 0)]
    public void EulerAnglesApplyZThenXThenY(float x, float y, float z, float vx, float vy, float vz, float ex, float ey, float ez)
    {
        var turned = Vector3.Transform(new Vector3(vx, vy, vz), Rotations.FromEuler(x, y, z));

        Approx.Equal(new Vector3(ex, ey, ez), turned);
    }

    /// <summary>
    /// With X at 90 or 270, Y and Z turn about the same line, so many angle triples give one
    /// rotation. That is why the test compares rotations and not the angles it put in.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(80, 350, 1)]
    [InlineData(300, 45, 200)]
    [InlineData(90, 30, 0)]
    [InlineData(270, 120, 0)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var q = Rotations.FromEuler(x, y, z);

        var angles = Rotations.ToEuler(q);

        Approx.Same(q, Rotations.FromEuler(angles), 0.05f);
        // The angles must come back without negative values: -10 would have to be given as 350.
        Assert.All([angles.X, angles.Y, angles.Z], a => Assert.InRange(a, 0f, 360f));
    }

    [Fact]
    public void RotatingAboutUpBy90TurnsForwardToRight()
    {
        var t = new HeadlessHost().World.Add(new SceneObject()).Transform;

        t.Rotate(Vector3.UnitY, 90);

        Approx.Equal(Vector3.UnitX, t.Forward);
        // The same turn takes right from +X to -Z.
        Approx.Equal(-Vector3.UnitZ, t.Right);
        Approx.Equal(new Vector3(0, 90, 0), t.LocalEulerAngles, 1e-3f);
    }

    [Fact]
    public void RotateTurnsAboutTheLocalAxis()
    {
        var t = new HeadlessHost().World.Add(new SceneObject()).Transform;
        t.LocalRotation = Rotations.FromEuler(0, 90, 0);

        // Local X now points along world -Z; turning about it tips forward (world +X) down.
        t.Rotate(Vector3.UnitX, 90);

        Approx.Equal(-Vector3.UnitY, t.Forward);
    }

    /// <summary>
    /// Fractions outside 0 to 1 stop at the ends: -1 gives the start at 0° and 2 gives the target
    /// at 90°.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.5f, 45f)]
    [InlineData(2f, 90f)]
    public void LerpClampsTheFraction(float fraction, float expectedDegrees)
    {
        var from = Quaternion.Identity;
        var to = Rotations.FromEuler(0, 90, 0);

        var between = Rotations.Lerp(from, to, fraction);

        Assert.Equal(expectedDegrees, Rotations.Angle(from, between), 2);
        // A plain average of these two quaternions would be only about 0.92 long, so the result
        // has to be normalised.
        Assert.Equal(1f, between.Length(), 4);
    }

    /// <summary>
    /// The rows cover a part turn, an exact one, one that would overshoot (200° for a gap of 90°)
    /// and a gap of zero, where there is nothing to turn.
    /// </summary>
    [Theory]
    [InlineData(90f, 10f, 10f)]
    [InlineData(90f, 90f, 90f)]
    [InlineData(90f, 200f, 90f)]
    [InlineData(0f, 30f, 0f)]
    public void TurnTowardsTurnsByTheDegreesGivenAndStopsOnTheTarget(float gap, float degrees, float turned)
    {
        var to = Rotations.FromEuler(0f, gap, 0f);

        var after = Rotations.TurnTowards(Quaternion.Identity, to, degrees);

        // The interpolation is linear in the quaternion, so a part turn falls a little short of the degrees given.
        Assert.InRange(Rotations.Angle(Quaternion.Identity, after), turned * 0.9f - 1e-3f, turned + 1e-2f);
        // Also catches a NaN, which a division by the zero gap of the last row would produce.
        Assert.Equal(1f, after.Length(), 4);
    }

    [Fact]
    public void UprightStandsATiltedRotationUpKeepingItsHeading()
    {
        var heading = Rotations.FromEuler(0f, 40f, 0f);
        var tilted = Rotations.FromEuler(30f, 40f, 20f);

        var upright = Rotations.Upright(tilted);

        Approx.Equal(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, upright), 1e-4f);
        // A rotation that is already upright must come back exactly equal, with no tolerance.
        Assert.Equal(heading, Rotations.Upright(heading));
        // The heading is held only loosely: up to 25° away from the untilted one is accepted.
        Assert.InRange(Rotations.Angle(heading, upright), 0f, 25f);
    }
}
