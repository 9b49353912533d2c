using System.Diagnostics;
using System.Globalization;
using DeadlineDrive.Engine.Hosting;

namespace DeadlineDrive.Bench.Fights;

/// <summary>
/// The level-150 fight in the headless host: how many times faster than real time the whole run plays to its
/// end gate in frames of 1/60 s, the bytes it allocates per frame once warm, and the time of its steps in frames
/// of one step, at the median and at the peak, with the kills, contacts and objects of the fullest step. The first,
/// untimed run of the process finds no zombie or gun built yet: its largest allocation and slowest time of a single
/// frame show what building content in the middle of a fight would cost.
/// </summary>
internal static class FightBench
{
    private const int Level = 150;
    private const int WarmFrames = 600;

    public static int Run()
    {
        // One run untimed first, so that every measured one runs compiled at full optimisation and finds its content built.
        var cold = Play(timed: false);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"first run of the process: largest frame allocation {cold.Bytes / 1024.0:F0} KiB (frame {cold.BytesFrame}), slowest frame {cold.Milliseconds:F2} ms (frame {cold.MillisecondsFrame})"));
        var warm = Play(timed: true);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"timed run: largest frame allocation {warm.Bytes / 1024.0:F0} KiB (frame {warm.BytesFrame}), slowest frame {warm.Milliseconds:F2} ms (frame {warm.MillisecondsFrame})"));
        return 0;
    }

    // The largest allocation and the longest time of one frame of 1/60 s in a run, with the frames they came in.
    private readonly record struct Worst(long Bytes, int BytesFrame, double Milliseconds, int MillisecondsFrame);

    private static Worst Play(bool timed)
    {
        string dataPath = Directory.CreateTempSubdirectory("fight-bench-").FullName;
        try
        {
            var host = new HeadlessHost(seed: 1);
            host.World.Application.PersistentDataPath = dataPath;
            var game = LevelFight.Start(() => host.RunFrame(), Level, highGraphic: false);
            var world = host.World;

            // The whole run in frames of 1/60 s, as fast as it goes: game time against wall time.
            double gameStart = world.Clock.GameTime;
            long start = Stopwatch.GetTimestamp();
            int frames = 0;
            long warmBytes = 0;
            int warmFrame = 0;
            var worst = new Worst();
            while (!game.ended && frames < 20_000)
            {
                if (frames == WarmFrames)
                {
                    warmBytes = GC.GetAllocatedBytesForCurrentThread();
                    warmFrame = frames;
                }
                long frameBytes = GC.GetAllocatedBytesForCurrentThread();
                long frameStart = Stopwatch.GetTimestamp();
                host.RunFrame(1.0 / 60.0);
                double frameTime = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
                frameBytes = GC.GetAllocatedBytesForCurrentThread() - frameBytes;
                if (frameBytes > worst.Bytes)
                {
                    worst = worst with { Bytes = frameBytes, BytesFrame = frames };
                }
                if (frameTime > worst.Milliseconds)
                {
                    worst = worst with { Milliseconds = frameTime, MillisecondsFrame = frames };
                }
                frames++;
            }
            double wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
            double played = world.Clock.GameTime - gameStart;
            double bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - warmBytes) / (double)Math.Max(1, frames - warmFrame);
            int score = game.score;

            // A second run in frames of exactly one step: each frame's time is one step and its frame hooks.
            var steps = StepTimes(dataPath, out var fullest);
            if (!timed)
            {
                return worst;
            }
            Array.Sort(steps);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"level {Level} fight: {played:F1} s of game in {wall:F2} s of wall time ({played / wall:F0} × real time), {frames} frames, score {score}, won {!game.vehicle.dead && game.ended}"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"bytes allocated per frame after the first {WarmFrames}: {bytesPerFrame:F0}"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"µs per step (hooks, bodies and triggers): median {steps[steps.Length / 2]:F1}, p95 {steps[(int)(steps.Length * 0.95)]:F1}, peak {steps[^1]:F1}; fullest step: {fullest}"));
            return worst;
        }
        finally
        {
            Directory.Delete(dataPath, recursive: true);
        }
    }

    private static double[] StepTimes(string dataPath, out string fullest)
    {
        string path = Path.Combine(dataPath, "steps");
        Directory.CreateDirectory(path);
        var host = new HeadlessHost(seed: 1);
        host.World.Application.PersistentDataPath = path;
        var game = LevelFight.Start(() => host.RunFrame(), Level, highGraphic: false);
        var physics = host.World.Physics;
        var times = new List<double>();
        int mostContacts = -1;
        fullest = "";
        while (!game.ended && times.Count < 20_000)
        {
            long start = Stopwatch.GetTimestamp();
            host.RunFrame(0.02);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
            if (physics.ContactCount > mostContacts)
            {
                mostContacts = physics.ContactCount;
                fullest = $"{physics.ContactCount} contacts, {physics.ColliderCount} colliders, {game.zombies.Count} zombies";
            }
        }
        return [.. times];
    }
}
