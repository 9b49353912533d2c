using System.Diagnostics;
using System.Globalization;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;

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
        // The sounds and pictures are made at start-up, as the game's window does while it opens.
        _ = new World();
        GameContent.Register();
        AssetLibrary.BuildShared();
        // One run untimed first, so that every measured one runs compiled at full optimisation and finds its content built.
        Console.WriteLine($"first run of the process, from the start of the run: {Play(timed: false)}");
        Console.WriteLine($"timed run, from the start of the run: {Play(timed: true)}");
        return 0;
    }

    private static FrameWatch Play(bool timed)
    {
        string dataPath = Directory.CreateTempSubdirectory("fight-bench-").FullName;
        try
        {
            var host = new HeadlessHost(seed: 1);
            host.World.Application.PersistentDataPath = dataPath;
            // Watched from the run's start (frame 0): the frame before it is the game's start-up, with the level build behind the menu.
            var watch = new FrameWatch(host);
            bool startedUp = false;
            var game = LevelFight.Start(() =>
            {
                if (startedUp)
                {
                    watch.RunFrame();
                }
                else
                {
                    host.RunFrame();
                    startedUp = true;
                }
            }, Level, highGraphic: false, watch.Watch);
            var world = host.World;

            // The whole run in frames of 1/60 s, as fast as it goes: game time against wall time.
            double gameStart = world.Clock.GameTime;
            long start = Stopwatch.GetTimestamp();
            int frames = 0;
            long warmBytes = 0;
            // Counted a second way too: by every thread of the process, and the collections they brought.
            long warmProcessBytes = 0;
            int warmCollections = 0;
            int warmFrame = 0;
            while (!game.ended && frames < 20_000)
            {
                if (frames == WarmFrames)
                {
                    warmBytes = GC.GetAllocatedBytesForCurrentThread();
                    warmProcessBytes = GC.GetTotalAllocatedBytes(precise: true);
                    warmCollections = GC.CollectionCount(0);
                    warmFrame = frames;
                }
                watch.RunFrame();
                frames++;
            }
            double wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
            double played = world.Clock.GameTime - gameStart;
            long threadBytes = GC.GetAllocatedBytesForCurrentThread() - warmBytes;
            long processBytes = GC.GetTotalAllocatedBytes(precise: true) - warmProcessBytes;
            int collections = GC.CollectionCount(0) - warmCollections;
            int score = game.score;

            // A second run in frames of exactly one step: each frame's time is one step and its frame hooks.
            var steps = StepTimes(dataPath, out var fullest);
            if (!timed)
            {
                return watch;
            }
            Array.Sort(steps);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"level {Level} fight: {played:F1} s of game in {wall:F2} s of wall time ({played / wall:F0} × real time), {frames} frames, score {score}, won {!game.vehicle.dead && game.ended}"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"bytes allocated in the {frames - warmFrame} frames after the first {WarmFrames}: {threadBytes} by the game's thread ({threadBytes / (double)Math.Max(1, frames - warmFrame):F2} a frame), {processBytes} by the whole process; {collections} collections"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"µs per step (hooks, bodies and triggers): median {steps[steps.Length / 2]:F1}, p95 {steps[(int)(steps.Length * 0.95)]:F1}, peak {steps[^1]:F1}; fullest step: {fullest}"));
            return watch;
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
