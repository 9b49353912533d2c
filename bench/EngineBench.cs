using System.Numerics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Motion;

namespace DeadlineDrive.Bench;

/// <summary>
/// The engine under a level-sized load in the headless host: 500 objects, 200 colliders (100 triggers along
/// the road, 100 moving bodies that pass through them) and 300 running tweens. Prints the cost of a frame,
/// of a physics step and of its physics part, and the bytes allocated per frame once warm.
/// </summary>
internal static class EngineBench
{
    private const int Objects = 500;
    private const int Triggers = 100;
    private const int Movers = 100;
    private const int MeasuredFrames = 3000;
    private const int Rounds = 5;

    // Enough frames (about a second) for the runtime to finish compiling the hot paths at full optimisation;
    // a count rather than a time, so every run measures the same frames.
    private const int WarmFrames = 20000;

    public static int Run()
    {
        var host = new HeadlessHost(seed: 1);
        var marks = new StepMarks();
        var world = host.World;
        world.Add(new SceneObject("FirstMark")).AddComponent(new FirstMark { Marks = marks });
        var driver = world.Add(new SceneObject("TweenDriver")).AddComponent<TweenDriver>();
        int tweens = Build(world, driver);
        world.Add(new SceneObject("LastMark")).AddComponent(new LastMark { Marks = marks });

        Console.WriteLine($"engine: {Objects} objects, {world.Physics.ColliderCount} colliders ({Triggers} triggers), {world.Physics.RigidBodyCount} rigid bodies, {tweens} tweens");

        // Frames of 1/60 s, as the game runs: some frames have a step, some have none.
        host.RunFrames(WarmFrames);
        var frame = HeadlessTiming.Median(host, 1.0 / 60.0, marks, MeasuredFrames, Rounds);
        Console.WriteLine($"frames of 1/60 s: {frame.FrameMicros:F1} µs per frame, {frame.Bytes:F1} bytes allocated per frame");

        // Frames of exactly one step, to time the step and its physics part.
        host.RunFrames(WarmFrames, 0.02);
        ContactCounter.Enters = 0;
        ContactCounter.Stays = 0;
        var stepped = HeadlessTiming.Median(host, 0.02, marks, MeasuredFrames, Rounds);
        Console.WriteLine($"frames of one step: {stepped.FrameMicros:F1} µs per frame, {stepped.StepMicros:F1} µs per physics step, of which {stepped.PhysicsMicros:F1} µs bodies and triggers, {stepped.Bytes:F1} bytes allocated per frame");
        Console.WriteLine($"contacts: {ContactCounter.Enters} enters and {ContactCounter.Stays} stays in {Rounds * MeasuredFrames} steps, {world.Physics.ContactCount} in the last");
        Console.WriteLine($"(median of {Rounds} rounds of {MeasuredFrames} frames)");
        return 0;
    }

    /// <summary>Lays out the road's load and returns the number of tweens started.</summary>
    private static int Build(World world, TweenDriver driver)
    {
        int tweens = 0;
        // Triggers along 600 units of road: pickups (spheres) and barriers (boxes), standing still.
        for (int i = 0; i < Triggers; i++)
        {
            var trigger = world.Add(new SceneObject($"Trigger{i}"));
            trigger.Transform.Position = new Vector3(GameRandom.Range(-2.5f, 2.5f), 0.25f, i * 6f);
            trigger.AddComponent<ContactCounter>();
            trigger.AddComponent<Collider>(i % 2 == 0
                ? new SphereCollider { Radius = 0.6f, IsTrigger = true }
                : new BoxCollider { Size = new Vector3(2f, 1f, 0.5f), IsTrigger = true });
        }
        // Bodies that walk back and forth along the road through the triggers, held on the road by gravity.
        for (int i = 0; i < Movers; i++)
        {
            var mover = world.Add(new SceneObject($"Mover{i}"));
            var from = new Vector3(GameRandom.Range(-2.5f, 2.5f), 0f, i * 6f + 3f);
            mover.Transform.Position = from;
            mover.AddComponent<ContactCounter>();
            mover.AddComponent(new CapsuleCollider { Radius = 0.4f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
            mover.AddComponent(new RigidBody { Constraints = RigidBodyConstraints.FreezeRotation });
            var to = from + new Vector3(GameRandom.Range(-1f, 1f), 0f, GameRandom.Range(8f, 14f));
            driver.Add(mover.AddComponent<MoveTo>(), from, to, GameRandom.Range(1.5f, 3f));
            tweens++;
        }
        // The rest: scenery and effects without colliders, half of them turning and half floating.
        for (int i = Triggers + Movers; i < Objects; i++)
        {
            var prop = world.Add(new SceneObject($"Prop{i}"));
            var at = new Vector3(GameRandom.Range(-8f, 8f), GameRandom.Range(0f, 3f), GameRandom.Range(0f, 600f));
            prop.Transform.Position = at;
            if (i % 3 == 0)
            {
                continue;
            }
            if (i % 2 == 0)
            {
                driver.Add(prop.AddComponent<LocalRotateTo>(), Quaternion.Identity, Rotations.FromEuler(0f, 179f, 30f), GameRandom.Range(0.5f, 2f));
            }
            else
            {
                driver.Add(prop.AddComponent<MoveTo>(), at, at + Vector3.UnitY, GameRandom.Range(0.5f, 2f));
            }
            tweens++;
        }
        return tweens;
    }
}
