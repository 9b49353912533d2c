/*
 * Takes the desktop game from its command line to a process exit code. Main parses the options,
 * reads a replay if one is asked for, prepares the data directory, opens a recording and hands all
 * of it to Play, which opens the window, builds the world and lets a DesktopHost run the frames. A
 * headless replay leaves this path early and needs neither window nor data directory. Play
 * attaches its per-frame work to the host's FrameRan event before the run starts, and closes the
 * recording on its way out, while the data directory stays Main's to dispose.
 */
using System.Runtime.InteropServices;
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
    /// <summary>
    /// Returns 0 on success, 1 when something fails at run time and 2 for a bad command line, the
    /// one case that also prints the usage text.
    /// </summary>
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
            if (options.ShowVersion)
            {
                Console.WriteLine(GameVersion.Text);
                return 0;
            }
            // Resolved inside the same try, so a bad game id ends like a bad option, with 2;
            // --help and --version have already returned, so they work whatever the id is.
            settings = new GameSettings { GameId = ResolveGameId(options) };
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"DeadlineDrive: {e.Message}");
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }
        // Read before the data directory is prepared, so an unreadable replay ends the program
        // with nothing set up yet.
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
            if (replay.CutShort)
            {
                Console.Error.WriteLine("DeadlineDrive: the replay has no end (its recording was cut off), so it plays up to its last recorded frame.");
            }
            if (options.Headless)
            {
                // Only the replay is passed on, so --frames and --screenshot play no part here.
                return PlayHeadless(replay);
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
        // Disposed after Play has returned, when the recording and the window are already closed.
        using (dataDirectory)
        {
            TextWriter? recording = null;
            if (options.RecordPath is { } recordPath)
            {
                // Opened before the window, so a path that cannot be written is reported without
                // one appearing.
                try
                {
                    recording = RecordingFile.Open(recordPath, dataDirectory.Path);
                }
                catch (IOException e)
                {
                    Console.Error.WriteLine($"DeadlineDrive: {e.Message}");
                    dataDirectory.RemoveIfUnused();
                    return 1;
                }
            }
            return Play(options, settings, dataDirectory, replay, recording);
        }
    }

    // The profile's notices go to standard error, as the window would show them.
    private static int PlayHeadless(Replay replay)
    {
        try
        {
            using var game = HeadlessGame.For(replay, Console.Error);
            foreach (var result in game.Play(replay))
            {
                Console.WriteLine(Describe(result));
            }
            return 0;
        }
        catch (IOException e)
        {
            // Line breaks in the message become spaces, which keeps the report on one line.
            Console.Error.WriteLine($"DeadlineDrive: the replay cannot be played: {e.Message.ReplaceLineEndings(" ")}");
            return 1;
        }
    }

    // The message names where a bad id came from, never the id itself.
    private static string ResolveGameId(LaunchOptions options)
    {
        // The settings class reports a bad id as an ArgumentException; turning it into a
        // UsageException lets Main's single catch handle it.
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
    internal static string Describe(RunResult r) => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"level {r.Level}: {(r.Won ? "won" : "lost")}, score {r.Money}, health left {r.HealthLeft * 100:F0}%");

    /// <summary>
    /// Owns the recording from here on: every way out must close it, either directly or through the
    /// recorder that wraps it.
    /// </summary>
    private static int Play(LaunchOptions options, GameSettings settings, DataDirectory dataDirectory, Replay? replay, TextWriter? recording)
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
            // A temporary profile neither loads nor saves window placement and display quality, so
            // a trial level or a replay leaves the player's own settings alone.
            GameWindow.Open(dataDirectory.IsTemporary ? null : WindowPlacement.Load(dataDirectory.Path));
        }
        catch (DisplayUnavailableException e)
        {
            Console.Error.WriteLine($"DeadlineDrive: cannot open the game window: {e.Message}.");
            // This return comes before the try whose finally closes the recording, so it has to be
            // closed here.
            recording?.Dispose();
            dataDirectory.RemoveIfUnused();
            return 1;
        }
        // Declared outside the try so that finally can reach both; the empty array makes its loop
        // harmless if setup fails before the signals are registered.
        ReplayRecorder? recorder = null;
        PosixSignalRegistration[] stops = [];
        try
        {
            // Being a using inside the try, the host is disposed before finally closes the window.
            using var host = new DesktopHost(Console.Error) { CrashDirectory = dataDirectory.IsTemporary ? Path.GetTempPath() : dataDirectory.Path };
            stops = StopSignals(host);
            var world = new World();
            world.Application.PersistentDataPath = dataDirectory.Path;
            // The replay's seed comes first, then --seed, then the clock. It is kept in a variable
            // because a recording must store the very seed the world got.
            int seed = replay?.Seed ?? options.Seed ?? Environment.TickCount;
            world.Random.Seed(seed);
            if (!dataDirectory.IsTemporary)
            {
                world.Rendering.Quality = DisplaySettings.Load(dataDirectory.Path);
            }
            if (replay is not null)
            {
                // Memory size, screen size and profile are put back before the scene is created,
                // so the game starts from the recorded conditions.
                world.Application.SystemMemorySize = replay.SystemMemory;
                world.Screen.SetSize(replay.Width, replay.Height);
                replay.RestoreProfile(dataDirectory.Path);
            }
            if (options.Level is { } level)
            {
                StartAtLevel(level, options.Loadout ?? RunProfile.Fresh);
            }
            if (recording is not null)
            {
                // Taken after StartAtLevel has saved, so a recording made with --level holds the
                // adjusted profile.
                recorder = new ReplayRecorder(recording, seed, world.Application.SystemMemorySize,
                    world.Screen.Width, world.Screen.Height, Replay.ProfileIn(dataDirectory.Path));
            }
            var game = GameScene.Create(world, settings);
            // At most one of the three is non-null, because Parse rejects --replay with --record
            // and --autopilot with either.
            host.Drive(recorder, replay is null ? null : new ReplayPlayer(replay), options.Autopilot ? new AttractMode(game) : null);
            if (!dataDirectory.IsTemporary)
            {
                // A choice in Settings is kept at once, as the profile is, not only when the game ends cleanly.
                var kept = world.Rendering.Quality;
                host.FrameRan += () =>
                {
                    if (world.Rendering.Quality != kept)
                    {
                        kept = world.Rendering.Quality;
                        DisplaySettings.Save(dataDirectory.Path, kept);
                    }
                };
            }
            if (replay is not null || recorder is not null)
            {
                var watch = new RunWatch();
                host.FrameRan += () =>
                {
                    // Null means no run ended in this frame. When one did, a recording is flushed,
                    // and only a replay prints the result.
                    if (watch.Observe(game) is not { } result)
                    {
                        return;
                    }
                    // Each run ends on disk in the recording.
                    recorder?.Flush();
                    if (replay is not null)
                    {
                        Console.WriteLine(Describe(result));
                    }
                };
            }
            GiveBackAfterLevelBuilds(game, host);
            var icon = Pictures.GameIcon(128);
            GameWindow.SetIcon(icon.Width, icon.Height, icon.Pixels);
            // Blocks until the run is over, so handlers must be attached above this line.
            host.Run(options.Frames, options.ScreenshotPath);
            if (recorder is not null)
            {
                // Closed before the message claims the session is recorded. Finally disposes it
                // again, so the recorder's Dispose must tolerate a second call.
                recorder.Dispose();
                Console.WriteLine($"The session is recorded in {options.RecordPath}.");
            }
            if (!dataDirectory.IsTemporary)
            {
                GameWindow.Placement.Save(dataDirectory.Path);
                DisplaySettings.Save(dataDirectory.Path, world.Rendering.Quality);
            }
            // Run also returns after a crash the host has caught, so the exit code has to ask for
            // it.
            return host.Crashed ? 1 : 0;
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"DeadlineDrive: {e.Message}");
            return 1;
        }
        finally
        {
            foreach (var stop in stops)
            {
                stop.Dispose();
            }
            // The recorder closes the writer it was given; the writer is closed directly only when
            // no recorder came to be.
            if (recorder is not null)
            {
                recorder.Dispose();
            }
            else
            {
                recording?.Dispose();
            }
            GameWindow.Close();
        }
    }

    // A level build leaves the last level and the build's scratch behind. At the end of that frame (the old level's
    // objects gone) a compacting collection hands the managed heap's spare regions back and the C heap its free
    // pages: about 10 ms once per level, while the menu stands, against 5-15 MB held through the run.
    private static void GiveBackAfterLevelBuilds(GameplayManager game, DesktopHost host)
    {
        // Shared by both handlers: a build only sets it, and the end of the frame acts on it, so
        // two builds in one frame cost one collection.
        bool built = false;
        game.LevelBuilt += () => built = true;
        host.FrameRan += () =>
        {
            if (built)
            {
                built = false;
                // Aggressive mode is accepted only with the highest generation, blocking and
                // compacting; other arguments throw.
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                NativeHeap.Trim();
            }
        };
    }

    // A terminal's Ctrl+C, a closed terminal and a polite kill end the game as closing its window does.
    private static PosixSignalRegistration[] StopSignals(DesktopHost host) =>
        [.. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP }.Select(signal => PosixSignalRegistration.Create(signal, context =>
        {
            // Cancelling the default action keeps the process alive, so Run can return and the
            // saving and closing after it still happen. The handler runs off the main thread, so
            // it only asks for a stop.
            context.Cancel = true;
            host.RequestStop();
        }))];

    // Only ever on the temporary profile that --level plays on.
    private static void StartAtLevel(int level, RunProfile loadout)
    {
        // Play has already pointed the world's data path at the prepared directory. The loadout
        // changes the loaded data in memory, and the save puts it on disk.
        SaveSystem.Load();
        loadout.Apply(SaveSystem.PlayerData, level);
        SaveSystem.Save();
    }
}
