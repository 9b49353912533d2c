/*
 * Checks the countdown that removes an object from its world, on a headless host with frames of
 * fixed length. The constructor puts one object with the component into the world, and each test
 * sets the time, runs frames and asks whether the object still exists.
 */
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Motion;

namespace DeadlineDrive.Game.Tests.Motion;

public class DestroyWithTimeTests
{
    private const double Frame = 0.125;

    private readonly HeadlessHost _host = new();
    private readonly SceneObject _zombie = new("Zombie");
    private readonly DestroyWithTime _destroy;

    public DestroyWithTimeTests()
    {
        _destroy = _zombie.AddComponent<DestroyWithTime>();
        _host.World.Add(_zombie);
    }

    /// <summary>
    /// Stops one frame short first, so removal too early fails as well as removal too late. For one
    /// frame, that first run is empty.
    /// </summary>
    private void AssertGoneAfter(int frames)
    {
        _host.RunFrames(frames - 1, Frame);
        Assert.True(_zombie.Exists(), $"gone before frame {frames}");
        _host.RunFrame(Frame);
        Assert.False(_zombie.Exists());
        Assert.Null(_zombie.World);
    }

    // Gone in the first frame that starts with no time left: 0.5 s of 0.125-s frames is checked down to 0 in frame 5.
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(-1f, 1)]
    [InlineData(0.5f, 5)]
    [InlineData(0.3f, 4)]
    public void RemovesItsObjectInTheFirstFrameWithNoTimeLeft(float seconds, int frames)
    {
        // With 0.3 s, three frames leave -0.075, so the fourth removes the object.
        _destroy.time = seconds;

        AssertGoneAfter(frames);
    }

    [Fact]
    public void PausedGameKeepsTheObject()
    {
        _destroy.time = 0.25f;
        _host.World.Clock.TimeScale = 0f;

        _host.RunFrames(40, Frame);

        Assert.True(_zombie.Exists());
    }

    [Fact]
    public void CountsOnlyFromTheMomentItIsEnabled()
    {
        _destroy.Enabled = false;
        _destroy.time = 0.25f;
        _host.RunFrames(40, Frame);
        Assert.True(_zombie.Exists());

        _destroy.Enabled = true;

        // Two frames use up the 0.25 s and the third removes the object; the 40 disabled frames
        // took nothing.
        AssertGoneAfter(3);
    }
}
