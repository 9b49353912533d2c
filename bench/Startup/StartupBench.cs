using System.Globalization;
using DeadlineDrive.Tooling.Policies;
using DeadlineDrive.Tooling.Runs;

namespace DeadlineDrive.Bench.Startup;

/// <summary>
/// Start-up and memory of the game's program as a player starts it, for each build given (by default the JIT build
/// beside the bench and the linux-x64 package that ./package makes), launched in turn: five times to its first
/// frame and closed (<c>--frames 1</c>, each on a fresh temporary profile), timed from launch to exit, with the
/// peak resident memory; five times through a recorded level-150 run without a window (<c>--replay --headless</c>),
/// with the resident memory when the run's result is printed; medians of five. Then once through the same run in
/// the window, which plays at the game's own pace (a level-150 run is minutes long).
/// </summary>
internal static class StartupBench
{
    private const int Runs = 5;
    private const int Level = 150;
    private const int Seed = 1;

    public static int Run(string[] commands)
    {
        List<GameCommand> games;
        try
        {
            games = commands.Length > 0 ? [.. commands.Select(GameCommand.Parse)] : DefaultBuilds();
        }
        catch (FileNotFoundException e)
        {
            Console.Error.WriteLine($"startup: {e.Message}");
            return 1;
        }
        string scratch = Directory.CreateTempSubdirectory("DeadlineDrive-startup-").FullName;
        try
        {
            string replay = RecordRun(scratch);
            var firstFrames = games.ToDictionary(g => g, _ => new List<GameLaunch>());
            var levelRuns = games.ToDictionary(g => g, _ => new List<GameLaunch>());
            var windowRuns = games.ToDictionary(g => g, _ => new List<GameLaunch>());
            for (int i = 0; i < Runs; i++)
            {
                foreach (var game in games)
                {
                    string profile = Path.Combine(scratch, $"profile-{i}");
                    firstFrames[game].Add(GameLaunch.Run(game, ["--frames", "1", "--data-dir", profile]));
                    Directory.Delete(profile, recursive: true);
                    levelRuns[game].Add(GameLaunch.Run(game, ["--replay", replay, "--headless"]));
                }
            }
            foreach (var game in games)
            {
                windowRuns[game].Add(GameLaunch.Run(game, ["--replay", replay]));
            }
            foreach (var game in games)
            {
                Report(game, firstFrames[game], levelRuns[game], windowRuns[game]);
            }
            return 0;
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"startup: {e.Message}");
            return 1;
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    // The JIT build as ./play runs it, and the ahead-of-time build unpacked as ./package leaves it.
    private static List<GameCommand> DefaultBuilds()
    {
        string jit = Path.Combine(AppContext.BaseDirectory, "DeadlineDrive.dll");
        string aot = Path.Combine(LinuxPackage.Unpacked, "DeadlineDrive");
        if (!File.Exists(aot))
        {
            throw new FileNotFoundException($"there is no {aot}: ./package linux-x64 makes it.");
        }
        return [new GameCommand("JIT (dotnet DeadlineDrive.dll)", "dotnet", [jit]), new GameCommand($"AOT ({LinuxPackage.Name})", aot, [])];
    }

    // A level-150 run of the autopilot on the profile a player would have there, recorded by this build's rules.
    private static string RecordRun(string scratch)
    {
        string path = Path.Combine(scratch, "level-150.replay");
        using var game = HeadlessGame.Start(Seed, RunProfile.Expected, Level, record: true);
        var result = game.PlayRun(new Autopilot());
        File.WriteAllText(path, game.FinishRecording());
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"recorded run: level {result.Level}, {(result.Won ? "won" : "lost")} after {result.Seconds:F0} s of game time"));
        return path;
    }

    private static void Report(GameCommand game, List<GameLaunch> firstFrames, List<GameLaunch> levelRuns, List<GameLaunch> windowRuns)
    {
        Console.WriteLine(game.Name);
        Console.WriteLine(Line("  start-up to the first frame and exit", firstFrames, l => l.Seconds, "s", "F2"));
        Console.WriteLine(Line("  peak resident memory to the first frame", firstFrames, l => Megabytes(l.PeakBytes), "MB", "F0"));
        Console.WriteLine(Line("  level-150 run without a window, seconds", levelRuns, l => l.Seconds, "s", "F1"));
        Console.WriteLine(Line("  resident memory after it", levelRuns, l => l.BytesAtResult is { } bytes ? Megabytes(bytes) : null, "MB", "F0"));
        Console.WriteLine(Line("  peak resident memory over it", levelRuns, l => Megabytes(l.PeakBytes), "MB", "F0"));
        Console.WriteLine(Line("  level-150 run in the window, seconds", windowRuns, l => l.Seconds, "s", "F1"));
        Console.WriteLine(Line("  resident memory after it", windowRuns, l => l.BytesAtResult is { } bytes ? Megabytes(bytes) : null, "MB", "F0"));
        Console.WriteLine(Line("  peak resident memory over it", windowRuns, l => Megabytes(l.PeakBytes), "MB", "F0"));
    }

    // The median of the figures read; a reading the program exited too soon for shows as "-" and is left out.
    private static string Line(string what, List<GameLaunch> launches, Func<GameLaunch, double?> value, string unit, string format)
    {
        var values = launches.Select(value).ToList();
        var read = values.OfType<double>().Order().ToList();
        string each = string.Join(", ", values.Select(v => v?.ToString(format, CultureInfo.InvariantCulture) ?? "-"));
        string median = read.Count > 0 ? read[read.Count / 2].ToString(format, CultureInfo.InvariantCulture) : "-";
        return $"{what}: median {median} {unit} ({each})";
    }

    private static double Megabytes(long bytes) => bytes / (1024.0 * 1024.0);
}
