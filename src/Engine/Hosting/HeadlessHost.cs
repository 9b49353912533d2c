using System.Numerics;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Hosting;

/// <summary>Runs a world without a window: frames of any duration, with touches and keys fed by the caller.</summary>
public sealed class HeadlessHost
{
    /// <summary>Creates a fresh current world, seeds the random source and clears any quit request.</summary>
    public HeadlessHost(int seed = 1)
    {
        GameRandom.Seed(seed);
        Application.Reset();
        World = new World();
    }

    /// <summary>The world this host runs.</summary>
    public World World { get; }

    /// <summary>Runs one frame of <paramref name="seconds"/>.</summary>
    public void RunFrame(double seconds = 1.0 / 60.0) => World.RunFrame(seconds);

    /// <summary>Runs <paramref name="count"/> frames of <paramref name="seconds"/> each.</summary>
    public void RunFrames(int count, double seconds = 1.0 / 60.0)
    {
        for (int i = 0; i < count; i++)
        {
            World.RunFrame(seconds);
        }
    }

    /// <summary>Runs frames of <paramref name="frameSeconds"/> until <paramref name="seconds"/> of real time have passed.</summary>
    public void RunSeconds(double seconds, double frameSeconds = 1.0 / 60.0)
    {
        int frames = (int)Math.Ceiling(seconds / frameSeconds - 1e-9);
        RunFrames(frames, frameSeconds);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds or <paramref name="maxFrames"/> have run; true when it held.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames, double frameSeconds = 1.0 / 60.0)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }
            World.RunFrame(frameSeconds);
        }
        return condition();
    }

    /// <summary>Presses touch 0 at a screen point, runs a frame, releases it and runs another: a tap.</summary>
    public void Tap(Vector2 screenPoint)
    {
        World.Input.Press(0, screenPoint);
        RunFrame();
        World.Input.Release(0);
        RunFrame();
    }
}
