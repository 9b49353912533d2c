using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Run;
using DeadlineDrive.Tooling.Replays;
using DeadlineDrive.Tooling.Runs;

namespace DeadlineDrive.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        LaunchOptions options;
        GameSettings settings;
        try
        {
            options = LaunchOptions.Parse(args);
            if (options.ShowHelp)
            {
                Console.WriteLine(LaunchOptions.Usage);
                return 0;
            }
            settings = new GameSettings { GameId = ResolveGameId(options) };
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"DeadlineDrive: {e.Message}");
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }
        Replay? replay = null;
        if (options.ReplayPath is { } replayPath)
        {
            try
            {
                replay = ReplayFile.Read(replayPath);
            }
            catch (ReplayException e)
            {
                Console.Error.WriteLine($"DeadlineDrive: {e.Message}");
                return 1;
            }
            if (options.Headless)
            {
                using var game = HeadlessGame.For(replay);
                foreach (var result in game.Play(replay))
                {
                    Console.WriteLine(Describe(result));
                }
                return 0;
            }
        }
        DataDirectory dataDirectory;
        try
        {
            dataDirectory = DataDirectory.Prepare(options);
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"DeadlineDrive: {e.Message}");
            return 1;
        }
        using (dataDirectory)
        {
            return Play(options, settings, dataDirectory, replay);
        }
    }

    // The message names where a bad id came from, never the id itself.
    private static string ResolveGameId(LaunchOptions options)
    {
        try
        {
            return GameSettings.ResolveGameId(options.GameId, Environment.GetEnvironmentVariable(GameSettings.GameIdVariable));
        }
        catch (ArgumentException e)
        {
            throw new UsageException(e.Message);
        }
    }

    /// <summary>One line for a run a replay played: "level 12: won, score 2488, health left 72%".</summary>
    private static string Describe(RunResult r) => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"level {r.Level}: {(r.Won ? "won" : "lost")}, score {r.Money}, health left {r.HealthLeft * 100:F0}%");

    private static int Play(LaunchOptions options, GameSettings settings, DataDirectory dataDirectory, Replay? replay)
    {
        // Pictures and sounds are drawn and synthesised on the other cores while the window opens and the fonts load.
        _ = Task.Run(static () =>
        {
            _ = new World();
            GameContent.Register();
            AssetLibrary.BuildShared();
        });
        try
        {
            GameWindow.Open(dataDirectory.IsTemporary ? null : WindowPlacement.Load(dataDirectory.Path));
        }
        catch (DisplayUnavailableException e)
        {
            Console.Error.WriteLine($"DeadlineDrive: cannot open the game window: {e.Message}.");
            dataDirectory.RemoveIfUnused();
            return 1;
        }
        try
        {
            using var host = new DesktopHost(Console.Error);
            var world = new World();
            world.Application.PersistentDataPath = dataDirectory.Path;
            int seed = replay?.Seed ?? options.Seed ?? Environment.TickCount;
            world.Random.Seed(seed);
            if (!dataDirectory.IsTemporary)
            {
                world.Rendering.Quality = DisplaySettings.Load(dataDirectory.Path);
            }
            if (replay is not null)
            {
                world.Application.SystemMemorySize = replay.SystemMemory;
                world.Screen.SetSize(replay.Width, replay.Height);
                replay.RestoreProfile(dataDirectory.Path);
            }
            if (options.Level is { } level)
            {
                StartAtLevel(level);
            }
            var recorder = options.RecordPath is null ? null : new ReplayRecorder(seed, world.Application.SystemMemorySize,
                world.Screen.Width, world.Screen.Height, Replay.ProfileIn(dataDirectory.Path));
            var game = GameScene.Create(world, settings);
            host.Drive(recorder, replay is null ? null : new ReplayPlayer(replay), options.Autopilot ? new AttractMode(game) : null);
            if (replay is not null)
            {
                var watch = new RunWatch();
                host.FrameRan = () =>
                {
                    if (watch.Observe(game) is { } result)
                    {
                        Console.WriteLine(Describe(result));
                    }
                };
            }
            var icon = Pictures.Load(Pictures.Skull).Texture;
            GameWindow.SetIcon(icon.Width, icon.Height, icon.Pixels);
            host.Run(options.Frames, options.ScreenshotPath);
            if (recorder is not null)
            {
                ReplayFile.Write(recorder.Replay, options.RecordPath!);
                Console.WriteLine($"The session is recorded in {options.RecordPath}.");
            }
            if (!dataDirectory.IsTemporary)
            {
                GameWindow.Placement.Save(dataDirectory.Path);
                DisplaySettings.Save(dataDirectory.Path, world.Rendering.Quality);
            }
            return 0;
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"DeadlineDrive: {e.Message}");
            return 1;
        }
        finally
        {
            GameWindow.Close();
        }
    }

    // Only ever on the temporary profile that --level plays on.
    private static void StartAtLevel(int level)
    {
        SaveSystem.Load();
        SaveSystem.PlayerData.currentLevel = level;
        SaveSystem.Save();
    }
}
