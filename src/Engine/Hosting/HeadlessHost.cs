using System.Numerics;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Hosting;

/// <summary>Runs a world without a window: frames of any duration, with touches and keys fed by the caller.</summary>
public sealed class HeadlessHost
{
    private readonly SteeringTouch _steering = new();

    /// <summary>Creates a fresh world, current on this thread, and seeds its random source.</summary>
    public HeadlessHost(int seed = 1)
    {
        World = new World();
        World.Random.Seed(seed);
    }

    /// <summary>The world this host runs.</summary>
    public World World { get; }

    /// <summary>The steering keys held from the next frame on: −1 full left, 1 full right, 0 none (as the desktop's arrows).</summary>
    public float Steering { get; set; }

    /// <summary>Runs one frame of <paramref name="seconds"/>.</summary>
    public void RunFrame(double seconds = 1.0 / 60.0)
    {
        _steering.Update(World.Input, Steering, seconds, new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f), Canvas.Scale);
        World.RunFrame(seconds);
    }

    /// <summary>Runs <paramref name="count"/> frames of <paramref name="seconds"/> each.</summary>
    public void RunFrames(int count, double seconds = 1.0 / 60.0)
    {
        for (int i = 0; i < count; i++)
        {
            RunFrame(seconds);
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
            RunFrame(frameSeconds);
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
