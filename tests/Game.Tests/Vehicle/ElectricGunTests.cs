/*
 * Exercises the electric gun's chaining bolt and its muzzle spark by stepping a sandbox world in
 * frames of one chain wait and reading health, line points and object state after each. A test
 * either lets the gun fire and picks the bolt out of the scene, or instantiates the bolt asset
 * itself and sets its base position and hop count before the first frame runs. Row supplies
 * motionless targets, StrikesOf plays a bolt to its end and returns who was hurt in what order,
 * and Ended covers both ways a bolt can finish.
 */
using System.Numerics;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Guns;
using DeadlineDrive.Game.Run;
using DeadlineDrive.Game.Tests.Run;
using DeadlineDrive.Game.Zombies;
using static DeadlineDrive.Game.Tests.Run.FightRig;

namespace DeadlineDrive.Game.Tests.Vehicles;

public class ElectricGunTests
{
    // Frames as long as one of the chain's waits, so that the tip moves once a frame.
    private const double Tick = 0.0125;

    // Zombies standing still in a row behind the car, nearest first, each 1.2 further and a little to one side.
    private static List<Zombie> Row(GameSandbox game, int count)
    {
        // Index i gives x = -0.4 for even and 0.4 for odd zombies, and z = -2, -3.2, -4.4 and so
        // on, so list order is also order of distance and tests can compare strikes with the list
        // directly. A full health of 1000 leaves room to read the damage of several hits.
        var row = new List<Zombie>();
        for (int i = 0; i < count; i++)
        {
            row.Add(Spawn(game, new Vector3((i % 2 * 2 - 1) * 0.4f, 0f, -2f - 1.2f * i), setUp: z => z.fullHealth = 1000f));
        }
        // One frame runs with the zombies still enabled, and only then are they switched off. The
        // components stay in the manager's reach as targets, but their own updates no longer move
        // them.
        game.Host.RunFrame(Step);
        foreach (var zombie in row)
        {
            zombie.Enabled = false;
        }
        return row;
    }

    /// <summary>
    /// Searches root objects only and builds a new list on each call, so a test that follows one
    /// bolt must keep the object and not ask again.
    /// </summary>
    private static List<SceneObject> Bolts() =>
        [.. World.Current.Roots.Select(t => t.SceneObject).Where(o => o.AssetPath == MissileContent.ElectricBolt && !o.IsDestroyed)];

    // Runs until the bolt ends, noting the order in which the zombies are hurt.
    private static List<Zombie> StrikesOf(GameSandbox game, SceneObject bolt, List<Zombie> zombies)
    {
        // A zombie is noted at the first check that finds it below full health. Two hurt within
        // one frame would be listed in row order, not strike order, which is why this runs in
        // frames of Tick. Zombies hurt before the call are listed at once, so the order means
        // something only for a row that starts unhurt.
        var order = new List<Zombie>();
        Assert.True(game.Host.RunUntil(() =>
        {
            order.AddRange(zombies.Where(z => z.Health < z.fullHealth && !order.Contains(z)));
            return Ended(bolt);
        }, 2000, Tick));
        return order;
    }

    // A bolt the gun fired is put away for its next shot; one made by hand is gone.
    private static bool Ended(SceneObject bolt) => bolt.IsDestroyed || !bolt.ActiveInHierarchy;

    [Theory]
    // Gun level, zombies on the road, zombies struck (the level grade, or all of them when fewer).
    [InlineData(1, 8, 3)]
    [InlineData(2, 8, 4)]
    [InlineData(7, 8, 6)]
    [InlineData(12, 8, 7)]
    [InlineData(12, 2, 2)]
    public void AShotChainsFromTheNearestZombieToTheNextNearestForItsGradeHittingEachOnceInFull(int level, int zombies, int struck)
    {
        // The gun is chosen before the row is built, and the target is overwritten after it,
        // because Row runs a frame of its own.
        using var game = StandingCar();
        var m = game.Manager;
        m.UpdateGun(GunContent.NameOf("Electric", level));
        var row = Row(game, zombies);
        // The controller's target is the farthest: the bolt still starts with the zombie nearest to the muzzle.
        m.target = row[^1];
        // The expected damage is read from the asset, so retuning the bolt doesn't break the test.
        // Only the rule that each hop deals the full amount is fixed here.
        float damage = AssetRegistry.Load<ElectricDamage>(MissileContent.ElectricBolt).damage;
        Assert.True(game.Host.RunUntil(() => Bolts().Count > 0, 200, Tick));
        // Stopping the gun keeps a second shot from hurting the row again. The bolt is an object
        // of its own and runs on without it.
        m.gun.Enabled = false;
        var sparks = new List<LineRenderer>();
        m.gun.Transform.Find("ElectricEffect")!.SceneObject.GetComponentsInChildren(sparks);
        game.Host.RunFrames(2, Tick);
        // A resting spark has all its points in one place, so more than two distinct points means
        // that a jagged line is being drawn.
        Assert.Contains(sparks, s => s.Positions.ToArray().Distinct().Count() > 2);

        var order = StrikesOf(game, Bolts()[0], row);

        // Sequence equality checks the count, the nearest-first order and that no zombie beyond
        // the grade was touched. The health check after it rules out a second hit on the same
        // zombie, which StrikesOf would not show.
        Assert.Equal(row.Take(struck), order);
        Assert.All(row, z => Assert.Equal(order.Contains(z) ? z.fullHealth - damage : z.fullHealth, z.Health));
        // Each spark has collapsed to a point again.
        Assert.All(sparks, s => Assert.Single(s.Positions.ToArray().Distinct()));
    }

    [Fact]
    public void ABoltPutAwayComesBackForALaterShotAndChainsAnewFromTheMuzzle()
    {
        using var game = StandingCar();
        var m = game.Manager;
        m.UpdateGun("ElectricGun1");
        // A level 1 gun strikes three zombies, so the fourth is there to show that the second
        // chain starts from the near end again and does not carry on from where the first one
        // stopped.
        var row = Row(game, 4);
        m.target = row[0];
        float damage = AssetRegistry.Load<ElectricDamage>(MissileContent.ElectricBolt).damage;
        Assert.True(game.Host.RunUntil(() => Bolts().Count > 0, 200, Tick));
        var first = Bolts()[0];
        StrikesOf(game, first, row);

        // The gun was left enabled through the first bolt, so it fires again by itself. It is
        // switched off once the second bolt is out, which limits the row to exactly two chains.
        Assert.True(game.Host.RunUntil(() => Bolts().Count > 0, 200, Tick));
        m.gun.Enabled = false;
        var second = Bolts()[0];
        var line = second.GetComponent<LineRenderer>()!;
        game.Host.RunFrame(Tick);
        Assert.True(line.Enabled);
        // The line's first point must lie close to the gun, not where the previous chain left it.
        Assert.InRange(Vector3.Distance(line.GetPosition(0), m.gun.Transform.Position), 0.5f, 1f);
        StrikesOf(game, second, row);

        // The same object must serve both shots with its damage unchanged. Two equal hits on the
        // first three zombies and none on the fourth then give 2, 2, 2, 0.
        Assert.Same(first, second);
        Assert.Equal(damage, second.GetComponent<ElectricDamage>()!.damage);
        Assert.Equal([2f, 2f, 2f, 0f], row.Select(z => (z.fullHealth - z.Health) / damage));
    }

    [Fact]
    public void TheTipCreepsToItsGoalWithTheLineTrailingBehindIt()
    {
        using var game = StandingCar();
        var row = Row(game, 1);
        var bolt = AssetRegistry.Instantiate(MissileContent.ElectricBolt);
        var chain = bolt.GetComponent<ElectricDamage>()!;
        // Starting 4 behind the zombie at the same x, a creep of 0.25 a wait would need 16 waits.
        // The car's drift helps the tip forward, so 9 to 14 are expected, about 0.29 to 0.44 a
        // frame.
        var start = row[0].AimPoint - new Vector3(0f, 0f, 4f);
        chain.basePosition = start;
        chain.quantity = 3;
        var line = bolt.GetComponent<LineRenderer>()!;
        var distances = new List<float>();

        game.Host.RunFrame(Tick);
        // The line starts collapsed at the base, drifting with the car from the first step.
        Assert.Equal(start, line.GetPosition(0), new Vector3Comparer(0.21f));
        Assert.True(game.Host.RunUntil(() =>
        {
            var goal = row[0].AimPoint;
            // The last point of the line is its tip. The distance is noted before the health
            // check, so the frame of the hit is included.
            distances.Add(Vector3.Distance(line.GetPosition(line.PositionCount - 1), goal));
            return row[0].Health < row[0].fullHealth;
        }, 100, Tick));

        // A quarter of a unit nearer each wait, jittering sideways, and carried up the road with the car's pace.
        Assert.InRange(distances.Count, 9, 14);
        // Pairs each distance with the next one: a tip that jumped to its goal would show a step
        // of 0.6 or more.
        Assert.True(distances.Zip(distances.Skip(1)).All(p => MathF.Abs(p.First - p.Second) < 0.6f), string.Join(", ", distances));
        Assert.Equal(row[0].AimPoint, line.GetPosition(line.PositionCount - 1), new Vector3Comparer(0.3f));
        var points = line.Positions.ToArray();
        Assert.True(points.Distinct().Count() >= points.Length - 1, "the line trails the tip's last positions");
        // Base and goal share the same x, so a point more than 0.05 off to the side can only come
        // from the jitter.
        Assert.Contains(points, p => MathF.Abs(p.X - row[0].AimPoint.X) > 0.05f);
    }

    [Fact]
    public void AZombieGoneWhileTheTipCreepsCostsAHopWithoutDamageAndTheChainGoesOnFromTheTip()
    {
        using var game = StandingCar();
        var row = Row(game, 3);
        var bolt = AssetRegistry.Instantiate(MissileContent.ElectricBolt);
        var chain = bolt.GetComponent<ElectricDamage>()!;
        chain.basePosition = row[0].AimPoint + new Vector3(0f, 0f, 3f);
        chain.quantity = 2;
        // Four waits creep about 1 of the 3 units to the first zombie, so it vanishes while the
        // tip is under way.
        game.Host.RunFrames(4, Tick);
        game.Manager.zombies.Remove(row[0]);
        row[0].SceneObject.Destroy();

        var order = StrikesOf(game, bolt, row);

        // Of the two hops, the first is spent on the vanished zombie and the second hits the next
        // in the row. The third stays whole because no hop is left.
        Assert.Equal([row[1]], order);
        Assert.Equal(row[2].fullHealth, row[2].Health);
    }

    [Fact]
    public void ABoltWhoseGoalIsRecycledMidHopLetsItGoAndSparesTheCopyInItsNextLife()
    {
        using var game = StandingCar();
        var m = game.Manager;
        var recycler = GameSession.Of(game.Host.World).recycler;
        var asset = AssetRegistry.Load("Zombies/GreenZombie1");
        // The zombie comes from the recycler, not from Spawn, so that it can be handed back and
        // taken out again as the same object.
        var goal = recycler.Take(asset).GetComponent<Zombie>()!;
        var place = m.vehicle.Transform.Position + new Vector3(0.4f, 0f, -2f);
        goal.Transform.Position = place;
        m.zombies.Add(goal);
        game.Host.RunFrame(Step);
        goal.Enabled = false;
        var bolt = AssetRegistry.Instantiate(MissileContent.ElectricBolt);
        var chain = bolt.GetComponent<ElectricDamage>()!;
        chain.basePosition = goal.AimPoint + new Vector3(0f, 0f, 3f);
        chain.quantity = 1;
        game.Host.RunFrames(4, Tick);

        // Left behind and spawned again where it stood: the same object in a new life, still in the run's list.
        recycler.Spend(goal.SceneObject);
        var again = recycler.Take(asset).GetComponent<Zombie>()!;
        // This is the precondition of the test: with one object in both lives, comparing
        // references cannot tell the bolt that its goal has changed.
        Assert.Same(goal, again);
        again.Transform.Position = place;
        game.Host.RunFrame(Step);
        again.Enabled = false;
        // Health is read after the new life's first frame, so any later loss could only come from
        // the old bolt.
        float health = again.Health;

        Assert.True(game.Host.RunUntil(() => Ended(bolt), 2000, Tick));
        Assert.Equal(health, again.Health);
    }

    [Fact]
    public void ABoltWithNoZombieLeftEndsAfterOneWaitWithoutDamage()
    {
        using var game = StandingCar();
        var bolt = AssetRegistry.Instantiate(MissileContent.ElectricBolt);
        bolt.GetComponent<ElectricDamage>()!.quantity = 3;

        // The bolt outlives the first frame and is gone after the second, even with three hops
        // unused. Being made by hand, it is destroyed and not put away.
        game.Host.RunFrame(Tick);
        Assert.False(bolt.IsDestroyed);
        game.Host.RunFrame(Tick);
        Assert.True(bolt.IsDestroyed);
    }

    [Fact]
    public void AShotWhileASparkRunsStartsOneOfItsOwnBesideItAndTheFirstRunsOn()
    {
        using var game = StandingCar();
        var m = game.Manager;
        m.UpdateGun("ElectricGun1");
        game.Host.RunFrame(Tick);
        var effect = m.gun.Transform.Find("ElectricEffect")!;
        var spark = effect.SceneObject.GetComponent<ElectricEffect>()!;
        List<LineRenderer> Lines(Transform under)
        {
            var lines = new List<LineRenderer>();
            under.SceneObject.GetComponentsInChildren(lines);
            return lines;
        }
        List<LineRenderer> LinesOf(int set) => Lines(effect.GetChild(set));
        static bool Sparking(LineRenderer line) => line.Positions.ToArray().Distinct().Count() > 2;

        spark.Shock();
        game.Host.RunFrames(2, Tick);
        var first = LinesOf(0);
        Assert.All(first, static l => Assert.True(Sparking(l)));
        // ToArray copies the points, so the comparison after the second Shock is with the lines as
        // they were then.
        var drawn = first.Select(static l => l.Positions.ToArray()).ToList();

        spark.Shock();
        // No frame has run since the second Shock, so any difference would mean that it had
        // redrawn or reset the first spark's lines.
        Assert.Equal(drawn, first.Select(static l => l.Positions.ToArray()));
        game.Host.RunFrames(2, Tick);
        Assert.All(LinesOf(1), static l => Assert.True(Sparking(l)));
        Assert.All(first, static l => Assert.True(Sparking(l)));

        // Both run out, each to a point.
        game.Host.RunFrames(20, Tick);
        Assert.All(Lines(effect), static l => Assert.Single(l.Positions.ToArray().Distinct()));
    }
}
