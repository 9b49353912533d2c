using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using System.Text;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Tooling.Policies;
using DeadlineDrive.Tooling.Runs;

namespace DeadlineDrive.Bench.Balance;

/// <summary>
/// Plays levels headless with both policies on both profiles, one game per thread on every core, and writes what
/// it saw: a CSV of every run, the difficulty curve as SVG, a replay of every lost run, and a summary naming the
/// levels that break a fair curve.
/// </summary>
internal static class BalanceReport
{
    private const string Usage = "usage: balance [--levels FIRST-LAST] [--runs N] [--threads N] [--out DIR]";

    public static int Run(string[] args)
    {
        if (!GCSettings.IsServerGC)
        {
            return UnderServerCollector(args);
        }
        if (!Options.TryParse(args, out var options, out string? error))
        {
            Console.Error.WriteLine($"balance: {error}");
            Console.Error.WriteLine(Usage);
            return 2;
        }
        Directory.CreateDirectory(options.Out);
        string replays = Path.Combine(options.Out, "replays");
        Directory.CreateDirectory(replays);
        // The shared sounds and pictures are made on every core first, as the game's window does while it opens:
        // made by whichever run needs them first, they kept every other run waiting on that one.
        var made = Stopwatch.StartNew();
        _ = new World();
        GameContent.Register();
        AssetLibrary.BuildShared();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"The shared sounds and pictures made in {made.Elapsed.TotalSeconds:F1} s."));
        var runs = Jobs(options);
        Console.WriteLine($"Playing {runs.Count} runs of levels {options.First} to {options.Last} on {options.Threads} threads.");
        var clock = Stopwatch.StartNew();
        var paused = GC.GetTotalPauseDuration();
        long contentions = Monitor.LockContentionCount;
        var busy = Process.GetCurrentProcess().TotalProcessorTime;
        Play(runs, options.Threads, replays);
        clock.Stop();
        paused = GC.GetTotalPauseDuration() - paused;
        contentions = Monitor.LockContentionCount - contentions;
        busy = Process.GetCurrentProcess().TotalProcessorTime - busy;
        var played = runs.OrderBy(r => r.Level).ThenBy(r => r.Policy).ThenBy(r => r.Profile.Name).ThenBy(r => r.Seed).ToList();
        File.WriteAllText(Path.Combine(options.Out, "balance.csv"), Csv(played));
        var curves = LevelCurve.Of(played);
        File.WriteAllText(Path.Combine(options.Out, "balance.svg"), CurveChart.Write(curves, options.First, options.Last));
        string summary = CurveVerdict.Write(curves);
        File.WriteAllText(Path.Combine(options.Out, "summary.txt"), summary);
        Console.WriteLine(summary);
        int lost = played.Count(r => !r.Result!.Won);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{runs.Count} runs in {clock.Elapsed.TotalSeconds:F1} s on {options.Threads} threads; {lost} lost, their replays in {replays}; CSV and picture in {options.Out}."));
        // What kept cores idle: the collector stops every game while it runs, and a contended lock makes them wait.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{busy.TotalSeconds / clock.Elapsed.TotalSeconds:F1} cores busy on average; the collector paused the games {paused.TotalSeconds:F1} s ({paused / clock.Elapsed:P0} of the time) in {GC.CollectionCount(0)} collections, {contentions} waits for a lock."));
        return 0;
    }

    // Under the workstation collector every collection stops all the games at once, a tenth of the report's time
    // with fifteen games allocating their levels; the server's collects on every core and far less often. The
    // collector is chosen at start-up, so the report plays in a process of its own that has it.
    private static int UnderServerCollector(string[] args)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
        {
            start.ArgumentList.Add(typeof(BalanceReport).Assembly.Location);
        }
        start.ArgumentList.Add("balance");
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        start.Environment["DOTNET_gcServer"] = "1";
        using var report = Process.Start(start)!;
        report.WaitForExit();
        return report.ExitCode;
    }

    /// <summary>
    /// Yields levels × runs × 2 policies × profiles; the defaults give 150 × 5 × 2 = 1500 games per
    /// profile. Policy and profile vary inside the run loop, so all games of one level and run
    /// number share a seed.
    /// </summary>
    private static List<BalanceRun> Jobs(Options options)
    {
        var runs = new List<BalanceRun>();
        // The longest levels first, so no thread is left with a long one at the end.
        for (int level = options.Last; level >= options.First; level--)
        {
            for (int run = 1; run <= options.Runs; run++)
            {
                foreach (string policy in new[] { "untouched", "autopilot" })
                {
                    foreach (var profile in RunProfile.All)
                    {
                        runs.Add(new BalanceRun(level, policy, profile, BalanceRun.SeedOf(level, run)));
                    }
                }
            }
        }
        return runs;
    }

    // Each thread takes the next run, plays it in a world of its own, and keeps the replay of a lost one.
    private static void Play(List<BalanceRun> runs, int threadCount, string replays)
    {
        // Interlocked.Increment returns the new value, so starting at -1 hands index 0 to the
        // first taker. Each index goes to one thread only, which is why setting Result needs no
        // lock.
        int next = -1;
        int done = 0;
        Exception? failure = null;
        var threads = new List<Thread>();
        for (int t = 0; t < threadCount; t++)
        {
            // Each worker gets a stack of 16 << 20 bytes, that is 16 MiB. As background threads
            // they do not keep the process alive once the main thread ends.
            var thread = new Thread(() =>
            {
                try
                {
                    // After a failure the other threads finish the game they are in, then leave
                    // the loop without playing the index they have just taken.
                    for (int i = Interlocked.Increment(ref next); i < runs.Count && failure is null; i = Interlocked.Increment(ref next))
                    {
                        PlayOne(runs[i], replays);
                        Interlocked.Increment(ref done);
                    }
                }
                catch (Exception e)
                {
                    // An exception escaping a thread would end the process, so it is kept for Play
                    // to rethrow as the inner exception. The exchange succeeds only while failure
                    // is null, so the first one is kept and later ones are dropped.
                    Interlocked.CompareExchange(ref failure, e, null);
                }
            }, maxStackSize: 16 << 20) { IsBackground = true };
            threads.Add(thread);
            thread.Start();
        }
        var bar = new ProgressBar(runs.Count);
        // TrueForAll stops at the first thread still running after its 500 ms wait, so the bar is
        // redrawn about twice a second; joining an ended thread returns at once. Once the loop
        // ends all workers are done, so the plain reads of done and failure below see their final
        // values.
        while (!threads.TrueForAll(t => t.Join(500)))
        {
            bar.Draw(Volatile.Read(ref done));
        }
        bar.Finish(done);
        if (failure is not null)
        {
            throw new InvalidOperationException("A run of the balance report failed.", failure);
        }
    }

    private static void PlayOne(BalanceRun run, string replays)
    {
        using var game = HeadlessGame.Start(run.Seed, run.Profile, run.Level, record: true);
        DrivingPolicy policy = run.Policy == "autopilot" ? new Autopilot() : new Untouched();
        run.Result = game.PlayRun(policy);
        if (!run.Result.Won)
        {
            string name = string.Create(CultureInfo.InvariantCulture, $"level{run.Level}-{run.Policy}-{run.Profile.Name}-{run.Seed}.replay");
            File.WriteAllText(Path.Combine(replays, name), game.FinishRecording());
        }
    }

    /// <summary>
    /// Needs every run played. The invariant culture keeps the decimal mark a point; a culture that
    /// writes a comma would split one number into two columns.
    /// </summary>
    private static string Csv(List<BalanceRun> runs)
    {
        var csv = new StringBuilder("level,policy,profile,seed,won,health_left,kills,score,multiplier,money,seconds\n");
        foreach (var run in runs)
        {
            var r = run.Result!;
            csv.Append(string.Create(CultureInfo.InvariantCulture,
                $"{run.Level},{run.Policy},{run.Profile.Name},{run.Seed},{(r.Won ? 1 : 0)},{r.HealthLeft:F3},{r.Kills},{r.Score},{r.Multiplier:F1},{r.Money},{r.Seconds:F2}\n"));
        }
        return csv.ToString();
    }

    private sealed record Options(int First, int Last, int Runs, int Threads, string Out)
    {
        /// <summary>
        /// Walks the arguments in pairs, an option and its value; a repeated option overrides the
        /// earlier one, and one not given keeps its default. On failure options is still non-null
        /// but holds only what was parsed so far, so callers must look at the return value first.
        /// </summary>
        public static bool TryParse(string[] args, out Options options, out string? error)
        {
            options = new Options(1, 150, 5, Environment.ProcessorCount, "balance-report");
            error = null;
            for (int i = 0; i < args.Length; i++)
            {
                string? value = i + 1 < args.Length ? args[i + 1] : null;
                switch (args[i])
                {
                    case "--levels" when value is not null && Range(value) is { } range:
                        options = options with { First = range.First, Last = range.Last };
                        break;
                    case "--runs" when int.TryParse(value, CultureInfo.InvariantCulture, out int n) && n > 0:
                        options = options with { Runs = n };
                        break;
                    case "--threads" when int.TryParse(value, CultureInfo.InvariantCulture, out int n) && n > 0:
                        options = options with { Threads = n };
                        break;
                    case "--out" when !string.IsNullOrEmpty(value):
                        options = options with { Out = value };
                        break;
                    // Also reached by a known option whose guard rejected its value: "--runs 0"
                    // reports that '0' is not a fit value, while a final "--runs" with nothing
                    // after it reports a missing value.
                    default:
                        error = value is null || !args[i].StartsWith("--", StringComparison.Ordinal)
                            ? $"'{args[i]}' is not an option or lacks its value."
                            : $"'{value}' is not a fit value for {args[i]}.";
                        return false;
                }
                // Steps over the value just used; the loop's own increment then moves to the next
                // option.
                i++;
            }
            return true;
        }

        /// <summary>
        /// A single number serves as both ends, since parts[0] and parts[^1] are then the same: "7"
        /// gives (7, 7) and "10-20" gives (10, 20). "0-5", "20-10" and "1-2-3" give null, which
        /// TryParse turns into an error.
        /// </summary>
        private static (int First, int Last)? Range(string text)
        {
            var parts = text.Split('-');
            if (parts.Length is 1 or 2 && int.TryParse(parts[0], CultureInfo.InvariantCulture, out int first)
                && int.TryParse(parts[^1], CultureInfo.InvariantCulture, out int last) && first >= 1 && last >= first)
            {
                return (first, last);
            }
            return null;
        }
    }
}
