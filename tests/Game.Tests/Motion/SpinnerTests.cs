/*
 * Checks two endless spins, each on its own headless host. ForeverRotate turns by game time, so
 * the time scale speeds it up or stops it, while ForeverPauseRotate turns by real time and ignores
 * the scale. Both tests run a known number of seconds and compare the local rotation with the
 * angle that speed and time give.
 */
using System.Numerics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Motion;

namespace DeadlineDrive.Game.Tests.Motion;

public class SpinnerTests
{
    private static void AssertRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(Rotations.Angle(expected, actual) < 0.05f, $"{Rotations.Angle(expected, actual)} degrees off");

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 90f)]
    [InlineData(2f, 180f)]
    public void ForeverRotateTurnsAboutItsOwnAxesOnGameTime(float timeScale, float expectedDegrees)
    {
        var host = new HeadlessHost();
        host.World.Clock.TimeScale = timeScale;
        var parent = new SceneObject("Parent");
        // Parent and object are tilted about different axes, so a spin about the world's or the
        // parent's vertical would end elsewhere.
        parent.Transform.LocalRotation = Rotations.FromEuler(0f, 0f, 40f);
        var spun = new SceneObject("Spun");
        spun.Transform.SetParent(parent.Transform, keepWorld: false);
        var tilt = Rotations.FromEuler(30f, 0f, 0f);
        spun.Transform.LocalRotation = tilt;
        spun.AddComponent<ForeverRotate>().angularVelocity = new Vector3(0f, 90f, 0f);
        host.World.Add(parent);
        var up = spun.Transform.Up;

        // 50 frames of 0.02 s are one second: at time scale 2 and 90 degrees a second, that is 180
        // degrees.
        host.RunFrames(50, 0.02);

        // The turn stands on the right of the tilt, which applies it in the object's own axes;
        // swapped, it would turn about the parent's.
        AssertRotation(tilt * Rotations.FromEuler(0f, expectedDegrees, 0f), spun.Transform.LocalRotation);
        Assert.True(Vector3.Distance(up, spun.Transform.Up) < 1e-4f, "the spin left the object's own vertical axis");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void ForeverPauseRotateCountsRealTimeFromStartThenBetweenFrames(float timeScale)
    {
        var host = new HeadlessHost();
        host.World.Clock.TimeScale = timeScale;
        // Two seconds pass before the object exists. They show up in its first frame: 2.25 s at 10
        // degrees a second is 22.5.
        host.RunFrames(8, 0.25);
        var spun = new SceneObject("Spun");
        spun.AddComponent<ForeverPauseRotate>().angularVelocity = new Vector3(0f, 10f, 0f);
        host.World.Add(spun);

        // Its clock starts at 0, so the first frame counts all 2.25 seconds since start.
        host.RunFrame(0.25);
        AssertRotation(Rotations.FromEuler(0f, 22.5f, 0f), spun.Transform.LocalRotation);

        // From now on only the frame's own 0.25 s counts, adding 2.5 degrees.
        host.RunFrame(0.25);
        AssertRotation(Rotations.FromEuler(0f, 25f, 0f), spun.Transform.LocalRotation);
    }
}
