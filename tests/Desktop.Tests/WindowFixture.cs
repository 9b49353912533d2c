using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Run;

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
        // Pixel checks look at the scene at the window's own resolution, however loaded the machine is.
        return new World { Rendering = { Quality = RenderQuality.Sharp } };
    }

    /// <summary>
    /// The game started in a fresh world on the profile in <paramref name="dataDirectory"/> (first set up by
    /// <paramref name="profile"/> and saved, when given), its random source seeded, after <paramref name="frames"/> frames.
    /// </summary>
    public GameplayManager StartGame(string dataDirectory, int seed, Action<PlayerData>? profile = null, int frames = 0)
    {
        NewWorld();
        Application.PersistentDataPath = dataDirectory;
        if (profile is not null)
        {
            SaveSystem.Load();
            profile(SaveSystem.PlayerData);
            SaveSystem.Save();
        }
        GameRandom.Seed(seed);
        var game = GameScene.Create(World.Current, new GameSettings());
        for (int i = 0; i < frames; i++)
        {
            Host.RunFrame();
        }
        return game;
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
