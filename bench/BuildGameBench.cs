/*
 * Times level builds on one host, one manager and one temporary data folder, all shared by both
 * levels, so level 150 is built after level 1 in the same process. Run prepares these and plays a
 * frame before any timing. Measure then picks the level through the shared save data and sends
 * each build through Time, which follows it with an untimed frame.
 */
using System.Diagnostics;
using System.Globalization;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Bench;

/// <summary>
/// The level build of the real game in the headless host: the start-up scene with the real content, then
/// <see cref="GameplayManager.BuildGame"/> for levels 1 and 150. Prints the first (cold) build and the median,
/// minimum and maximum of 20 warm builds, with the bytes each build allocates.
/// </summary>
internal static class BuildGameBench
{
    private const int Builds = 20;
    private const int WarmBuilds = 5;
    private static readonly int[] _levels = [1, 150];

    public static int Run()
    {
        string dataPath = Directory.CreateTempSubdirectory("buildgame-bench-").FullName;
        try
        {
            var host = new HeadlessHost(seed: 1);
            // Set before the scene is created, so what it keeps under this path lands in the
            // folder deleted at the end, even when a build throws.
            host.World.Application.PersistentDataPath = dataPath;
            var manager = GameScene.Create(host.World, new GameSettings());
            host.RunFrame();
            foreach (int level in _levels)
            {
                Measure(host, manager, level);
            }
            Console.WriteLine($"(each build followed by a frame, which removes the level it replaced; {WarmBuilds} warm-up builds)");
            return 0;
        }
        finally
        {
            Directory.Delete(dataPath, recursive: true);
        }
    }

    private static void Measure(HeadlessHost host, GameplayManager manager, int level)
    {
        SaveSystem.PlayerData.currentLevel = level;
        // Only level 1 starts cold in full: level 150's first build follows 26 builds of level 1
        // (1 + 5 + 20).
        double cold = Time(host, manager, out _);
        for (int i = 0; i < WarmBuilds; i++)
        {
            Time(host, manager, out _);
        }
        var times = new double[Builds];
        long bytes = 0;
        for (int i = 0; i < Builds; i++)
        {
            times[i] = Time(host, manager, out long allocated);
            bytes += allocated;
        }
        Array.Sort(times);
        // The mean of the two middle times, [9] and [10] of 20, which needs the array sorted and
        // Builds even.
        double median = (times[Builds / 2 - 1] + times[Builds / 2]) / 2;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"BuildGame level {level}: median {median:F2} ms of {Builds} builds (min {times[0]:F2}, max {times[^1]:F2}), first build {cold:F2} ms, {bytes / Builds / 1024.0:F0} KiB allocated per build, {manager.gameObjects.ChildCount} objects under the level root"));
    }

    private static double Time(HeadlessHost host, GameplayManager manager, out long allocated)
    {
        // Counts this thread's allocations only.
        long before = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        manager.BuildGame();
        double milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Runs after both readings, so the frame adds to neither.
        host.RunFrame();
        return milliseconds;
    }
}
