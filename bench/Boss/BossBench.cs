using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Hazards;

namespace DeadlineDrive.Bench.Boss;

/// <summary>
/// The heaviest boss level at its peak in the headless host against an empty world: the cost of a frame of
/// 1/60 s and of a step, and the bytes allocated per frame.
/// </summary>
internal static class BossBench
{
    // Short rounds: ten rounds in all keep the run within its chase, well before the escape gate.
    private const int MeasuredFrames = 120;
    private const int Rounds = 5;

    public static int Run()
    {
        string profiles = Directory.CreateTempSubdirectory("DeadlineDrive-boss-bench-").FullName;
        try
        {
            Console.WriteLine("scene        µs/frame  µs/step  bytes/frame  zombies  missiles");
            // A first run untimed, so the measured one runs compiled at full optimisation.
            Measure(profiles, "warm-up", peak: true, print: false);
            Measure(profiles, "empty", peak: false, print: true);
            Measure(profiles, $"boss{BossPeak.Level}", peak: true, print: true);
            Console.WriteLine($"(frames of 1/60 s, median of {Rounds} rounds of {MeasuredFrames}; steps timed in frames of one step; zombies and missiles as it ends)");
            return 0;
        }
        finally
        {
            Directory.Delete(profiles, recursive: true);
        }
    }

    private static void Measure(string profiles, string name, bool peak, bool print)
    {
        var host = new HeadlessHost(seed: 1);
        // A profile of its own for each game, so measuring never touches the player's and no game waits on another's.
        Application.PersistentDataPath = Directory.CreateDirectory(Path.Combine(profiles, name)).FullName;
        var marks = new StepMarks();
        var world = host.World;
        world.Add(new SceneObject("FirstMark")).AddComponent(new FirstMark { Marks = marks });
        var game = peak ? BossPeak.Start(() => host.RunFrame(), highGraphic: false) : null;
        world.Add(new SceneObject("LastMark")).AddComponent(new LastMark { Marks = marks });
        var frame = HeadlessTiming.Median(host, 1.0 / 60.0, marks, MeasuredFrames, Rounds);
        var stepped = HeadlessTiming.Median(host, 0.02, marks, MeasuredFrames, Rounds);
        if (print)
        {
            int missiles = world.Roots.Count(static r => r.SceneObject.GetComponent<Missile>() is not null);
            Console.WriteLine($"{name,-11} {frame.FrameMicros,9:F1} {stepped.StepMicros,8:F1} {frame.Bytes,12:F1} {game?.zombies.Count ?? 0,8} {missiles,9}");
        }
    }
}
