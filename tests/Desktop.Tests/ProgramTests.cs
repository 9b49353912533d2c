/*
 * Starts the built game as a child process and judges it from outside by exit code, error lines,
 * screenshots and the files it leaves behind. Run is for sessions that end by themselves and hands
 * back the exit code and error lines; Start leaves the game running so a test can kill or signal
 * it once WaitForFrames has seen enough of its recording on disk. Paths for profiles, recordings
 * and screenshots lie under one scratch directory, which Dispose removes after stopping any game
 * still alive. AssertShowsTheMenu is shared with the package tests, so its thresholds bind both.
 */
using System.Diagnostics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Tooling.Replays;
using DeadlineDrive.Tooling.Runs;

namespace DeadlineDrive.Desktop.Tests;

/// <summary>The real executable, started as a player would start it.</summary>
public sealed class ProgramTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the repeated names "data", "shot.png" and
    /// "session.replay" never meet between cases.
    /// </summary>
    private readonly string _scratch = Directory.CreateTempSubdirectory("DeadlineDrive-tests-").FullName;
    /// <summary>
    /// Holds games from Start alone: Run waits for its process to exit and disposes it itself.
    /// </summary>
    private readonly List<Process> _started = [];

    public ProgramTests() => TestDisplay.Ensure();

    [Fact]
    public void FramesAndScreenshotWriteTheMenuAsPngOnAFreshProfile()
    {
        string png = Path.Combine(_scratch, "shot.png");
        string data = Path.Combine(_scratch, "data");

        var run = Run($"--frames 5 --screenshot {png} --data-dir {data} --seed 7");

        Assert.Equal(0, run.ExitCode);
        AssertShowsTheMenu(Screenshot.Load(png));
        // At most the one line that says the game runs silent.
        Assert.True(run.Errors.Length <= 1, string.Join('\n', run.Errors));
    }

    /// <summary>The menu in a window of the first size: the counters over the waiting car.</summary>
    internal static void AssertShowsTheMenu(Screenshot shot)
    {
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        // The waiting red car fills the lower half; the counters' white digits stand in the top bar.
        int red = Pixels.Count(shot, c => c.R > 150 && c.G < 90 && c.B < 90, y1: 480);
        // Rows count up from the bottom, so y0 of 880 in a shot 960 high leaves the top 80 rows.
        int white = Pixels.Count(shot, c => c.R > 240 && c.G > 240 && c.B > 240, y0: 880);
        // The limits are floors, not exact counts: 20000 is about 8% of the 540 × 480 pixels in
        // the lower half, and 100 is a tiny share of the 540 × 80 in the top bar. The message
        // gives both counts when either falls short.
        Assert.True(red > 20000 && white > 100, $"{red} red pixels below, {white} white ones in the top bar.");
    }

    /// <summary>
    /// The cases are an unknown flag, a flag without its value, a value out of range and a value
    /// that mixes digits with letters.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames 0")]
    [InlineData("--game-id 12ab")]
    public void BadFlagPrintsOneLineAndTheUsageAndExitsWithTwo(string arguments)
    {
        var run = Run(arguments);

        Assert.Equal(2, run.ExitCode);
        // Run drops empty lines, so index 0 and 1 are the first two lines with text, even if the
        // game puts a blank one between them.
        Assert.StartsWith("DeadlineDrive: ", run.Errors[0]);
        Assert.StartsWith("Usage: DeadlineDrive", run.Errors[1]);
    }

    [Fact]
    public void MissingDisplayGivesAClearMessageAndLeavesNoEmptyDataDirectory()
    {
        string data = Path.Combine(_scratch, "data");

        var run = Run($"--frames 1 --data-dir {data}", display: ":4093");

        Assert.Equal(1, run.ExitCode);
        Assert.Equal(["DeadlineDrive: cannot open the game window: the display ':4093' could not be opened."], run.Errors);
        // The test never creates this directory, so its presence would mean the game had made it
        // before failing to open a window.
        Assert.False(Directory.Exists(data));
    }

    [Fact]
    public void ADataDirectoryThatIsAFileIsSaidToBeOne()
    {
        string file = Path.Combine(_scratch, "data");
        File.WriteAllText(file, "mine");

        var run = Run($"--frames 1 --data-dir {file}");

        Assert.Equal(1, run.ExitCode);
        Assert.Equal([$"DeadlineDrive: the data directory {file} is a file, not a directory"], run.Errors);
        // The known content shows that the refused start neither emptied nor replaced the file.
        Assert.Equal("mine", File.ReadAllText(file));
    }

    [Fact]
    public void TheWindowOpensWhereItWasLeftAndItsPlaceIsKeptBesideTheProfile()
    {
        string data = Path.Combine(_scratch, "data");
        string png = Path.Combine(_scratch, "shot.png");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, WindowPlacement.FileName), "40 30 700 600 0\n");

        var run = Run($"--frames 3 --screenshot {png} --data-dir {data}");

        Assert.Equal(0, run.ExitCode);
        var shot = Screenshot.Load(png);
        Assert.Equal((700, 600), (shot.Width, shot.Height));
        var kept = WindowPlacement.Load(data)!;
        Assert.Equal((700, 600, false), (kept.Width, kept.Height, kept.Fullscreen));
    }

    [Fact]
    public void LevelPlaysOnATemporaryProfileAndLeavesThePlayersDataAlone()
    {
        string home = Path.Combine(_scratch, "home");
        string players = Path.Combine(home, "DeadlineDrive");

        // No --data-dir here: the new XDG_DATA_HOME decides where the player's data would go. This
        // run must come first, since the normal one below creates the directory whose absence is
        // checked.
        var trial = Run("--level 3 --frames 2", dataHome: home);
        Assert.Equal(0, trial.ExitCode);
        Assert.False(Directory.Exists(players));

        // The counterpart that gives the check above its meaning: with the same home but no
        // --level, the directory does appear at this path.
        var normal = Run("--frames 2", dataHome: home);
        Assert.Equal(0, normal.ExitCode);
        Assert.True(Directory.Exists(players));
    }

    [Fact]
    public void AProfileThatCannotBeOpenedOpensTheWindowOnThePreviousVersion()
    {
        string data = Path.Combine(_scratch, "data");
        string elsewhere = Path.Combine(_scratch, "elsewhere");
        Directory.CreateDirectory(data);
        _ = new World();
        // The save is made in the test's own process, and the path must be set before Load and
        // Save so that they work in "elsewhere" and not in the directory the game will be given.
        Application.PersistentDataPath = elsewhere;
        SaveSystem.Load();
        SaveSystem.PlayerData.money = 4321;
        SaveSystem.Save();
        byte[] previous = File.ReadAllBytes(Path.Combine(elsewhere, "PlayerData.game"));
        File.WriteAllBytes(Path.Combine(data, "PlayerData.game.previous"), previous);
        // Unopenable even for root: a link that leads to itself.
        string profile = Path.Combine(data, "PlayerData.game");
        // The first link may point at a name that does not exist yet; once the second is made,
        // following either one goes round until the system gives up with an error.
        File.CreateSymbolicLink(profile, profile + ".loop");
        File.CreateSymbolicLink(profile + ".loop", profile);

        var run = Run($"--frames 3 --data-dir {data}");

        Assert.Equal(0, run.ExitCode);
        Assert.Contains(run.Errors, line => line.StartsWith("DeadlineDrive: Your saved progress could not be read", StringComparison.Ordinal)
            && line.Contains("so the previous version of it was loaded", StringComparison.Ordinal));
        // Reading succeeds again, so the looping link is gone from this name and the previous
        // version's bytes stand there. The next check finds the unreadable entry kept under a
        // "damaged" name, exactly once.
        Assert.Equal(previous, File.ReadAllBytes(profile));
        Assert.Single(Directory.GetFiles(data, "PlayerData.game.damaged-*"));
    }

    [Fact]
    public void ARecordingKilledMidSessionPlaysBackToItsLastFlushedFrame()
    {
        string data = Path.Combine(_scratch, "data");
        string recording = Path.Combine(_scratch, "session.replay");
        var game = Start($"--data-dir {data} --record {recording} --seed 4");
        // A lower bound: the game goes on recording between this count and the kill, so the file
        // may end up with more frames.
        int flushed = WaitForFrames(recording, game, 90);

        // On Linux this is SIGKILL, which a process cannot handle, so the game gets no chance to
        // finish the recording.
        game.Kill();
        game.WaitForExit();

        var replay = ReplayFile.Read(recording);
        Assert.True(replay.CutShort);
        // Compares the reader's count with one taken independently from the text, which leaves out
        // a last line without its line end.
        Assert.Equal(FramesInWholeLines(File.ReadAllText(recording)), replay.FrameCount);
        Assert.True(replay.FrameCount >= flushed, $"{replay.FrameCount} frames read, {flushed} seen written");
        using var again = HeadlessGame.For(replay);
        again.Play(replay);
        Assert.Equal(replay.FrameCount, again.Host.World.FrameCount);
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    [InlineData("INT")]
    public void ASignalToStopClosesTheRecordingAndTheWindowCleanly(string signal)
    {
        string data = Path.Combine(_scratch, "data");
        string recording = Path.Combine(_scratch, "session.replay");
        var game = Start($"--data-dir {data} --record {recording} --seed 4");
        WaitForFrames(recording, game, 30);

        // Process.Kill would send SIGKILL, so the kill program delivers the named signal. It
        // reaches the game because env replaces itself with dotnet and keeps the process id.
        using (var kill = Process.Start("kill", [$"-{signal}", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
        {
            kill.WaitForExit();
        }

        // Must come before ExitCode, which throws while the process is still running.
        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(1)), "The game did not stop on the signal.");
        Assert.Equal(0, game.ExitCode);
        // The closing "end" line tells a finished recording from a cut-off one, and the reader
        // must agree by reporting CutShort as false.
        Assert.EndsWith("\nend\n", File.ReadAllText(recording), StringComparison.Ordinal);
        Assert.False(ReplayFile.Read(recording).CutShort);
        Assert.NotNull(WindowPlacement.Load(data));
    }

    [Fact]
    public void ARecordingThatCannotBeMadeIsToldAtOnceInOneLine()
    {
        string data = Path.Combine(_scratch, "data");
        Directory.CreateDirectory(data);

        var inData = Run($"--data-dir {data} --record {Path.Combine(data, "PlayerData.game")} --frames 1");
        var folder = Run($"--data-dir {data} --record {_scratch} --frames 1");

        Assert.Equal(1, inData.ExitCode);
        Assert.Equal([$"DeadlineDrive: cannot record the session in {Path.Combine(data, "PlayerData.game")}: it is in the data directory {data}, where the game keeps the profile; record elsewhere"], inData.Errors);
        Assert.Equal(1, folder.ExitCode);
        Assert.Equal([$"DeadlineDrive: cannot record the session in {_scratch}: it is a folder, not a file"], folder.Errors);
        // Both refusals came before anything was written to the data directory, the recording
        // asked for inside it included.
        Assert.Empty(Directory.GetFileSystemEntries(data));
    }

    public void Dispose()
    {
        // A game a failed test left running goes with it.
        foreach (var game in _started)
        {
            if (!game.HasExited)
            {
                // Kill does not wait for the process to go, so the wait keeps the game from
                // writing into the scratch directory while it is being deleted.
                game.Kill();
                game.WaitForExit();
            }
            game.Dispose();
        }
        Directory.Delete(_scratch, recursive: true);
    }

    // The frames in a replay's lines that have their end of line: what a reader can take from a cut-off file.
    private static int FramesInWholeLines(string text) => text[..(text.LastIndexOf('\n') + 1)].Split('\n')
        .Where(line => line.StartsWith("f ", StringComparison.Ordinal))
        .Sum(line => line.Split(' ') is { Length: 3 } words ? int.Parse(words[2], System.Globalization.CultureInfo.InvariantCulture) : 1);

    // Waits until the recording holds at least this many frames on disk; gives how many it held.
    private static int WaitForFrames(string recording, Process game, int frames)
    {
        using var watcher = new FileSystemWatcher(Path.GetDirectoryName(recording)!, Path.GetFileName(recording));
        for (int wait = 0; wait < 120; wait++)
        {
            // The game may be in the middle of a write, so an unfinished last line is not counted.
            // For example, "f a\nf a 3\nf b" gives 1 + 3 = 4: a third word is a repeat count, and
            // the tail after the last line end is dropped.
            int written = File.Exists(recording) ? FramesInWholeLines(File.ReadAllText(recording)) : 0;
            if (written >= frames)
            {
                return written;
            }
            // Checked after the count, so a game that recorded enough and then ended still passes,
            // while one that ended early fails at once instead of using up the tries.
            Assert.False(game.HasExited, "The game ended before it had recorded anything.");
            // Waits at most a second, then the file is read again whether or not a change was
            // reported; a change missed between the read and the wait therefore costs no more than
            // that second. With 120 tries the whole wait stays near two minutes.
            watcher.WaitForChanged(WatcherChangeTypes.Changed | WatcherChangeTypes.Created, 1000);
        }
        throw new Xunit.Sdk.XunitException($"The recording held fewer than {frames} frames after two minutes.");
    }

    /// <summary>
    /// Returns while the game is still running. The arguments are one command line split at spaces,
    /// so a path containing a space would need quotes.
    /// </summary>
    private Process Start(string arguments)
    {
        string program = Path.Combine(AppContext.BaseDirectory, "DeadlineDrive.dll");
        // With the stop signals as a terminal gives them: a test run started in the background of a script, or under
        // nohup, hands its children SIGINT or SIGHUP ignored, and the game rightly keeps them so.
        var start = new ProcessStartInfo("env", $"--default-signal=HUP,INT,TERM dotnet \"{program}\" {arguments}")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        var process = Process.Start(start)!;
        // Nobody looks at this output, but both pipes must be drained or the game would block once
        // one of them filled up.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        _started.Add(process);
        return process;
    }

    /// <summary>
    /// Has no time limit, so the arguments must make the game end by itself, through --frames or a
    /// start that fails. A null display or dataHome leaves the inherited variable as it is.
    /// </summary>
    private static (int ExitCode, string[] Errors) Run(string arguments, string? display = null, string? dataHome = null)
    {
        string program = Path.Combine(AppContext.BaseDirectory, "DeadlineDrive.dll");
        // With the stop signals as a terminal gives them: a test run started in the background of a script, or under
        // nohup, hands its children SIGINT or SIGHUP ignored, and the game rightly keeps them so.
        var start = new ProcessStartInfo("env", $"--default-signal=HUP,INT,TERM dotnet \"{program}\" {arguments}")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        if (display is not null)
        {
            start.Environment["DISPLAY"] = display;
        }
        if (dataHome is not null)
        {
            start.Environment["XDG_DATA_HOME"] = dataHome;
        }
        using var process = Process.Start(start)!;
        // One stream is read in the background while the other is read here; reading them in turn
        // could leave the game stuck on a full pipe and this method waiting for it.
        var output = process.StandardOutput.ReadToEndAsync();
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        _ = output.Result;
        return (process.ExitCode, errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
