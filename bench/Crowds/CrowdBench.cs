using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Bench.Crowds;

/// <summary>
/// Crowds of 50, 100 and 200 of the game's zombies chasing a car in the headless host, spread along the road and
/// clustered around the car: the cost of a frame of 1/60 s and of a step's physics, the trigger contacts of the
/// last step and the bytes allocated per frame.
/// </summary>
internal static class CrowdBench
{
    private const int WarmFrames = 600;
    private const int MeasuredFrames = 600;
    private const int Rounds = 5;
    private static readonly int[] _counts = [50, 100, 200];

    public static int Run()
    {
        // A crowd run through untimed first, so that every measured row runs compiled at full optimisation.
        var warm = new HeadlessHost(seed: 1);
        Crowd.Build(_counts[^1], CrowdShape.Clustered);
        warm.RunFrames(WarmFrames * 4);
        Console.WriteLine("zombies  shape      µs/frame  µs/step physics  contacts  bytes/frame");
        foreach (var shape in new[] { CrowdShape.Spread, CrowdShape.Clustered })
        {
            foreach (int count in _counts)
            {
                Measure(count, shape);
            }
        }
        Console.WriteLine($"(frames of 1/60 s, median of {Rounds} rounds of {MeasuredFrames} after {WarmFrames} to warm up; physics timed in frames of one step)");
        return 0;
    }

    private static void Measure(int count, CrowdShape shape)
    {
        var host = new HeadlessHost(seed: 1);
        var marks = new StepMarks();
        var world = host.World;
        world.Add(new SceneObject("FirstMark")).AddComponent(new FirstMark { Marks = marks });
        Crowd.Build(count, shape);
        world.Add(new SceneObject("LastMark")).AddComponent(new LastMark { Marks = marks });
        host.RunFrames(WarmFrames);
        var frame = HeadlessTiming.Median(host, 1.0 / 60.0, marks, MeasuredFrames, Rounds);
        var stepped = HeadlessTiming.Median(host, 0.02, marks, MeasuredFrames, Rounds);
        Console.WriteLine($"{count,7}  {shape,-9} {frame.FrameMicros,9:F1} {stepped.PhysicsMicros,16:F1} {world.Physics.ContactCount,9} {frame.Bytes,12:F1}");
    }
}
