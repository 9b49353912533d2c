/*
 * Checks how zombies chase, strike, die and get left behind, by stepping a sandboxed game and
 * reading the manager's zombie list, target and score. Most tests start from a standing or a
 * running car, spawn a zombie at a chosen place and run at least one frame, in which the zombie
 * starts and sets its pace, before they judge it. The first test instead watches the zombies of a
 * seeded run, and the last steps a recharge clock with no game at all.
 */
using System.Numerics;
using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Hazards;
using DeadlineDrive.Game.Tests.Run;
using DeadlineDrive.Game.Vehicles;
using DeadlineDrive.Game.Zombies;
using static DeadlineDrive.Game.Tests.Run.FightRig;

namespace DeadlineDrive.Game.Tests.Zombies;

public class ZombieTests
{
    /// <summary>
    /// Looks at direct children only; those without a Text give null, which OfType drops.
    /// </summary>
    private static List<Text> Labels(GameSandbox game) =>
        [.. game.Manager.worldInterface.Children.Select(c => c.SceneObject.GetComponent<Text>()).OfType<Text>()];

    [Fact]
    public void ChasingZombiesWeaveAcrossTheRoadCatchUpAndNeverPassTheCar()
    {
        using var game = new GameSandbox(seed: 3);
        var m = game.Manager;
        game.StartRun();
        // The leftmost and rightmost X each zombie has reached, kept across frames to show how far
        // it weaves.
        var lanes = new Dictionary<Zombie, (float Min, float Max)>();
        float closest = float.MaxValue;

        for (int step = 0; step < 500; step++)
        {
            game.Host.RunFrame(Step);
            var car = m.vehicle.Transform.Position;
            foreach (var zombie in m.zombies.Where(z => z.Exists() && z.HasStarted))
            {
                var at = zombie.Transform.Position;
                Assert.True(at.Z <= car.Z + 1e-4f, $"A zombie at {at} has passed the car at {car}.");
                // The road's half width less the zombie's own radius, so its side, not just its
                // centre, stays on the road.
                float reach = m.maxXValue - zombie.GetComponent<CapsuleCollider>()!.Radius;
                Assert.InRange(at.X, -reach - 1e-4f, reach + 1e-4f);
                var lane = lanes.GetValueOrDefault(zombie, (Min: at.X, Max: at.X));
                lanes[zombie] = (MathF.Min(lane.Min, at.X), MathF.Max(lane.Max, at.X));
                closest = MathF.Min(closest, car.Z - at.Z);
            }
        }

        Assert.True(closest < 1f, $"No zombie came closer than {closest} behind the car.");
        Assert.Contains(lanes.Values, lane => lane.Max - lane.Min > 1f);
        Assert.True(m.score > 0);
    }

    /// <summary>
    /// The rows fit a run speed of 10 plus pace over car speed, with that quotient capped at 5: 12
    /// / 3 gives 14, while 30 / 2 is 15 and stops at 15 units. What goes over the cap comes back as
    /// strength: 15 / 5 makes blows and sound 3 times as strong.
    /// </summary>
    [Theory]
    [InlineData(12f, 3, 14f, 1f)]
    [InlineData(30f, 2, 15f, 3f)]
    [InlineData(5f, 1, 15f, 1f)]
    [InlineData(2f, 4, 10.5f, 1f)]
    public void PaceIsSetAgainstTheCarsSpeedAndTheFastestHitHarderAndLouder(float pace, int carSpeed, float runs, float harder)
    {
        using var game = StandingCar();
        game.Manager.vehicle.speed = carSpeed;
        // The loaded asset gives the unscaled figures. In the row that triples them, the check
        // would also fail if the scaling had been written into the asset itself.
        var prototype = AssetRegistry.Load<Zombie>("Zombies/GreenZombie1");
        var zombie = Spawn(game, new Vector3(0f, 0f, -9f), setUp: z => z.velocityMagnitude = pace);

        game.Host.RunFrame(Step);

        Assert.Equal(runs, zombie.velocityMagnitude, 1e-4f);
        Assert.Equal(prototype.weapons.Count, zombie.weapons.Count);
        for (int i = 0; i < zombie.weapons.Count; i++)
        {
            var (was, now) = (prototype.weapons[i].SceneObject, zombie.weapons[i].SceneObject);
            Assert.Equal(was.GetComponent<Damage>()!.damage * harder, now.GetComponent<Damage>()!.damage, 1e-4f);
            Assert.Equal(was.GetComponent<AudioSource>()!.Volume * harder, now.GetComponent<AudioSource>()!.Volume, 1e-4f);
        }
    }

    /// <summary>
    /// The rows bracket two distances: the sprint ends somewhere between 9 and 6.4 behind the car,
    /// and nitro begins to halve the pace only somewhere between 6.4 and 4.
    /// </summary>
    [Theory]
    [InlineData(-9f, false, 15f)]
    [InlineData(-6.4f, false, 12f)]
    [InlineData(-6.4f, true, 12f)]
    [InlineData(-4f, false, 12f)]
    [InlineData(-4f, true, 6f)]
    public void ZombiesSprintFromAfarAndKeepTheirPaceCloseHalvedByNitro(float behind, bool nitro, float speed)
    {
        using var game = StandingCar();
        var m = game.Manager;
        if (nitro)
        {
            m.vehicle.currentNitro = 10f;
        }
        // Pace 2 against the first car's speed 1: 12 units a second.
        var zombie = Spawn(game, new Vector3(0f, 0f, behind));
        game.Host.RunFrame(Step);
        var from = m.vehicle.Transform.Position + new Vector3(0f, 0f, behind);
        // The first frame starts the zombie and may move it, so it is put back to measure the
        // second frame alone. The distance includes any sideways weaving.
        zombie.Transform.Position = from;

        game.Host.RunFrame(Step);

        Assert.Equal(speed * (float)Step, Vector3.Distance(from, zombie.Transform.Position), 1e-3f);
    }

    [Fact]
    public void AZombieStrikesOnlyWithTheCarInItsZoneAndEachSwingHitsOncePerWeapon()
    {
        using var game = StandingCar();
        var vehicle = game.Manager.vehicle;
        // Held still, out of reach beside the car: its zone never meets the car.
        var zombie = Spawn(game, new Vector3(3f, 0f, -3f));
        game.Host.RunFrame(Step);
        zombie.GetComponent<Animator>()!.Speed = 0f;
        game.Host.RunFrames(50, Step);
        Assert.False(zombie.isAttacking);
        Assert.Equal(vehicle.fullHealth, vehicle.Health);

        // Then let loose right behind the car, where its lane picks keep to the car's.
        zombie.Transform.Position = vehicle.Transform.Position + new Vector3(0f, 0f, -1f);
        zombie.GetComponent<Animator>()!.Speed = 1f;
        // Read after the zombie's first frame, since starting can scale its weapons' damage.
        float blow = zombie.weapons[0].GetComponent<Damage>()!.damage;
        int swings = 0;
        bool wasAttacking = false;
        float healthAtSwing = vehicle.Health;
        // The step limit makes a zombie that stops swinging fail the count at the end instead of
        // looping forever.
        for (int step = 0; step < 400 && swings < 4; step++)
        {
            game.Host.RunFrame(Step);
            if (zombie.isAttacking && !wasAttacking)
            {
                healthAtSwing = vehicle.Health;
            }
            if (!zombie.isAttacking && wasAttacking)
            {
                swings++;
                // Health lost in one swing, counted in blows: a loss of 20 at 10 a blow is 2 hits.
                // It must be a whole number from 1 to the number of weapons, so a weapon that hurt
                // again on a later frame of the swing would break it.
                float hits = (healthAtSwing - vehicle.Health) / blow;
                Assert.InRange(hits, 0.999f, zombie.weapons.Count + 0.001f);
                Assert.Equal(MathF.Round(hits), hits, 1e-3f);
                Assert.All(zombie.weapons, w => Assert.False(w.Enabled));
            }
            wasAttacking = zombie.isAttacking;
        }
        Assert.Equal(4, swings);
    }

    [Fact]
    public void AKilledZombieFallsPaysItsScoreOnceWithOneRisingTextAndGoesWhenLeftBehind()
    {
        using var game = FightRig.Running();
        var m = game.Manager;
        m.gun.Enabled = false;
        var zombie = Spawn(game, new Vector3(0f, 0f, -1f));
        game.Host.RunFrame(Step);
        m.target = zombie;
        // New labels are taken to come after the old ones, so skipping this many leaves those the
        // death added.
        int labelsBefore = Labels(game).Count;

        // Three deadly calls in a row: the first kills, and the others must add neither score nor
        // label.
        zombie.UpdateHealth(-1000f);
        zombie.UpdateHealth(-1000f);
        zombie.Death();

        Assert.True(zombie.dead);
        Assert.Equal(zombie.score, m.score);
        Assert.Null(m.target);
        Assert.DoesNotContain(zombie, m.zombies);
        var label = Assert.Single(Labels(game).Skip(labelsBefore));
        Assert.Equal("+" + zombie.score, label.Value);
        Assert.Equal(zombie.volume, label.GetComponent<AudioSource>()!.Volume);
        var riseFrom = label.Transform.LocalPosition;

        game.Host.RunFrames(25, Step);
        Assert.Equal(riseFrom + new Vector3(0f, 128f, 0f), label.Transform.LocalPosition, new Vector3Comparer(1e-3f));
        Assert.Equal(zombie.score, m.score);

        // The body lies on the road, in the fall, until the car is 7.5 ahead of it.
        Assert.True(zombie.Exists());
        Assert.True(zombie.GetComponent<Animator>()!.GetBool("Status"));
        Assert.True(game.Host.RunUntil(() => !zombie.Exists(), 100, Step));
        Assert.True(m.vehicle.Transform.Position.Z - zombie.Transform.Position.Z >= 7.5f);
    }

    [Fact]
    public void AZombieLeftTwentyBehindStopsUnscoredAndGoesInTheNextStep()
    {
        using var game = FightRig.Running();
        var m = game.Manager;
        // Half a unit past the limit of 20, so the first step already gives it up.
        var zombie = Spawn(game, new Vector3(0f, 0f, -20.5f));
        m.target = zombie;

        game.Host.RunFrame(Step);
        Assert.True(zombie.dead);
        Assert.True(zombie.Exists());
        Assert.Null(m.target);
        Assert.Empty(m.zombies);

        game.Host.RunFrame(Step);
        Assert.False(zombie.Exists());
        Assert.Equal(0, m.score);
    }

    [Fact]
    public void TheEscapeGateStopsEveryZombieWhereItStandsAndOnlyTheFarOnesGoAtOnce()
    {
        using var game = FightRig.Running();
        var m = game.Manager;
        // One on each side of the 7.5 units at which a body left behind is removed.
        var near = Spawn(game, new Vector3(0f, 0f, -3f));
        var far = Spawn(game, new Vector3(0f, 0f, -9f));
        game.Host.RunFrame(Step);

        m.EscapeZombies();
        game.Host.RunFrame(Step);
        // Taken after the frame that follows the escape, so the next frame alone shows whether it
        // still moves.
        var stoppedAt = near.Transform.Position;
        game.Host.RunFrame(Step);

        Assert.True(near.dead && far.dead);
        Assert.Empty(m.zombies);
        Assert.False(far.Exists());
        Assert.True(near.Exists());
        Assert.Equal(stoppedAt, near.Transform.Position);
        Assert.False(near.GetComponent<Animator>()!.GetBool("Status"));
        Assert.Equal(0, m.score);
    }

    [Fact]
    public void AZombieDropsOutOfTheSightsOnceItFallsBeyondReach()
    {
        using var game = StandingCar();
        var m = game.Manager;
        var zombie = Spawn(game, new Vector3(0f, 0f, -6f));
        game.Host.RunFrame(Step);
        Assert.Same(zombie, m.target);

        // From about 6 to about 7 behind, which crosses the edge of reach; the zombie leaves the
        // sights but stays alive.
        zombie.Transform.Position += new Vector3(0f, 0f, -1f);
        game.Host.RunFrame(Step);

        Assert.NotSame(zombie, m.target);
        Assert.False(zombie.dead);
    }

    /// <summary>
    /// Under nitro the rows fit a change of (20 - pace term) / 5 times the step: 10 adds 0.04, 20
    /// holds the clock still and 30 takes 0.04 off. The result stops at the full time, so 1.99
    /// becomes 2 and not 2.03. Without nitro a step takes 0.02, or 0.04 while slowed, and a clock
    /// already below zero stays put.
    /// </summary>
    [Theory]
    // Full time, pace term, slowed, nitro, time before, time after one step of 0.02.
    [InlineData(2f, 10f, false, true, 0f, 0.04f)]
    [InlineData(2f, 10f, false, true, 1.99f, 2f)]
    [InlineData(2f, 20f, false, true, 1f, 1f)]
    [InlineData(2f, 30f, false, true, 1f, 0.96f)]
    [InlineData(2f, 10f, false, false, 1f, 0.98f)]
    [InlineData(2f, 10f, true, false, 1f, 0.96f)]
    [InlineData(2f, 10f, false, false, -0.5f, -0.5f)]
    public void TheRechargeClockIsPushedBackByNitroAndRunsDownTwiceAsFastWhileTheCarIsSlowed(
        float full, float paceTerm, bool slowed, bool nitro, float before, float after)
    {
        var vehicle = new SceneObject("Car").AddComponent<Vehicle>();
        vehicle.slowTime = slowed ? 1f : 0f;
        vehicle.currentNitro = nitro ? 1f : 0f;
        var clock = new RechargeClock(full) { currentTime = before };

        clock.Step(vehicle, 0.02f, paceTerm, pace: 1f);

        Assert.Equal(after, clock.currentTime, 1e-5f);
        // Zero exactly already counts as ready, and using the clock puts it back to its full time.
        clock.currentTime = 0f;
        Assert.True(clock.Ready);
        clock.Use();
        Assert.Equal(full, clock.currentTime);
    }
}
