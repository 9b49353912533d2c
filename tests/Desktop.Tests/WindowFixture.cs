using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Desktop.Tests;

/// <summary>The real game window and its host, opened once for every window test.</summary>
public sealed class WindowFixture : IDisposable
{
    public WindowFixture()
    {
        TestDisplay.Ensure();
        GameWindow.Open();
        Host = new DesktopHost(TextWriter.Null) { FixedFrameSeconds = 1.0 / 60.0 };
    }

    public DesktopHost Host { get; }

    /// <summary>A fresh, empty world in a window of the default size.</summary>
    public World NewWorld()
    {
        if (GameWindow.Width != GameWindow.DefaultWidth || GameWindow.Height != GameWindow.DefaultHeight)
        {
            GameWindow.Resize(GameWindow.DefaultWidth, GameWindow.DefaultHeight);
            // The new size shows once the window system has answered.
            RunUntil(() => GameWindow.Width == GameWindow.DefaultWidth && GameWindow.Height == GameWindow.DefaultHeight);
        }
        return new World();
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails after a generous number of frames.</summary>
    public void RunUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return;
            }
            Host.RunFrame();
        }
        Assert.True(condition(), $"The condition still did not hold after {maxFrames} frames.");
    }

    /// <summary>Runs a few frames so the scene settles, then one more that it captures.</summary>
    public Screenshot Capture(int framesFirst = 2)
    {
        for (int i = 0; i < framesFirst; i++)
        {
            Host.RunFrame();
        }
        return Host.RunFrame(capture: true)!;
    }

    public void Dispose()
    {
        Host.Dispose();
        GameWindow.Close();
    }
}
