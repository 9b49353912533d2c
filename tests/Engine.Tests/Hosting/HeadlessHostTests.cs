/*
 * Checks the host that drives a world without a window: what a new host resets, how its run
 * methods count frames, and how a tap is spread over frames.
 */
using System.Numerics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Tests.Hosting;

public class HeadlessHostTests
{
    [Fact]
    public void ANewHostMakesAFreshCurrentWorldAndSeedsTheRandomSource()
    {
        // Leaves behind an object, another seed and a pending quit request, so that each reset by
        // the second host can be seen.
        var old = new HeadlessHost(5);
        old.World.Add(new SceneObject("Old"));
        Application.Quit();

        var host = new HeadlessHost(11);

        Assert.Same(host.World, World.Current);
        Assert.Empty(host.World.Roots);
        Assert.Equal(11, GameRandom.CurrentSeed);
        Assert.False(Application.QuitRequested);
    }

    [Fact]
    public void RunUntilStopsWhenTheConditionHoldsOrTheFramesRunOut()
    {
        var host = new HeadlessHost();

        Assert.True(host.RunUntil(() => host.World.FrameCount >= 3, maxFrames: 10));
        Assert.Equal(3, host.World.FrameCount);
        // The limit counts frames of this call and not of the world: four more after the first
        // three make 7.
        Assert.False(host.RunUntil(() => false, maxFrames: 4));
        Assert.Equal(7, host.World.FrameCount);

        host.RunSeconds(0.5);
        // 0.5 seconds add 30 frames, so the default frame lasts 1/60 second.
        Assert.Equal(37, host.World.FrameCount);
    }

    [Fact]
    public void TapGivesABeganFrameThenAnEndedFrame()
    {
        var host = new HeadlessHost();
        var phases = new List<TouchPhase>();
        // Touches are read at the end of each frame, since their phases change from one frame to
        // the next.
        host.World.FrameEnded += () =>
        {
            for (int i = 0; i < GameInput.TouchCount; i++)
            {
                phases.Add(GameInput.GetTouch(i).Phase);
            }
        };

        host.Tap(new Vector2(100, 200));

        Assert.Equal([TouchPhase.Began, TouchPhase.Ended], phases);
    }
}
