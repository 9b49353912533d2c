/*
 * Measures the timing of melee attacks and the effects of the bomb zombie's blast. For the timing,
 * WatchWeapons steps the arena and logs each weapon switch, and the tests compare the gaps between
 * switches with prepareTime and attackTime. For the blast, zombies are placed at chosen distances
 * and their health is compared before and after. A step lasts 0.02 seconds, and ranges leave a
 * step or so for rounding.
 */
using System.Numerics;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Hazards;
using DeadlineDrive.Game.Zombies;

namespace DeadlineDrive.Game.Tests.Zombies;

public sealed class MeleeZombieTests
{
    // Close behind the vehicle, inside the attack zone from the first step.
    private static readonly Vector3 behind = new(0f, 0f, -1.2f);

    /// <summary>The steps at which each weapon went on and off, over <paramref name="steps"/> steps.</summary>
    private static List<(int Weapon, bool On, int Step)> WatchWeapons(ZombieArena arena, Zombie zombie, int steps)
    {
        // Only changes are logged, so for a weapon that starts off, even entries are switch-ons
        // and odd ones switch-offs. The indexes used by the tests rely on this.
        var events = new List<(int, bool, int)>();
        var was = zombie.weapons.Select(static w => w.Enabled).ToArray();
        for (int step = 1; step <= steps; step++)
        {
            arena.RunSteps(1);
            for (int w = 0; w < zombie.weapons.Count; w++)
            {
                if (zombie.weapons[w].Enabled != was[w])
                {
                    was[w] = zombie.weapons[w].Enabled;
                    events.Add((w, was[w], step));
                }
            }
        }
        return events;
    }

    [Fact]
    public void ATankStrikesAfterItsWindUpThenRestsForAStrikeAndAWindUpBeforeTheNext()
    {
        using var arena = new ZombieArena();
        var tank = arena.Place<TankZombie>("Zombies/GreenTankZombie1", behind);
        float prepare = tank.prepareTime;
        float attack = tank.attackTime;

        var events = WatchWeapons(arena, tank, 200).Where(static e => e.Weapon == 0).ToList();

        Assert.True(events.Count >= 4, "two strikes");
        // Converts seconds to whole steps, rounding up. The small subtraction stops float noise
        // from adding a step: 0.5 seconds computed as 25.00001 steps still gives 25.
        int step(float seconds) => (int)MathF.Ceiling(seconds / 0.02f - 1e-3f);
        // All weapons at once; the zone asks in the first step, so the countdowns start a step later than the run.
        Assert.InRange(events[0].Step, step(prepare), step(prepare) + 3);
        // A weapon stays on for one attackTime.
        Assert.InRange(events[1].Step - events[0].Step, step(attack) - 1, step(attack) + 1);
        // Off for the pause of one strike and the recovery of one wind-up, then a new wind-up before the next blow.
        Assert.InRange(events[2].Step - events[1].Step, step(attack + 2 * prepare) - 1, step(attack + 2 * prepare) + 2);
        Assert.All(tank.weapons, w => Assert.Equal(tank.weapons[0].Enabled, w.Enabled));
    }

    [Fact]
    public void AnEvilZombieStrikesWithOneWeaponThenTheOtherNeverBothAndRestsAWindUp()
    {
        using var arena = new ZombieArena();
        var evil = arena.Place<EvilZombie>("Zombies/GreenEvilZombie1", behind);

        var events = WatchWeapons(arena, evil, 150);

        // In pairs: the first weapon goes off in the very step the second comes on.
        var first = events.Where(static e => e.Weapon == 0).ToList();
        var second = events.Where(static e => e.Weapon == 1).ToList();
        Assert.True(first.Count >= 4);
        Assert.Equal(first[1].Step, second[0].Step);
        Assert.True(second[0].On);
        Assert.Equal(first[3].Step, second[2].Step);
        // From the second weapon going off to the first coming on again: one wind-up of rest, then
        // one of preparation. A prepareTime of 0.5 seconds makes 50 steps, so 49 to 52 pass.
        int rest = first[2].Step - second[1].Step;
        Assert.InRange(rest, (int)(2 * evil.prepareTime / 0.02f) - 1, (int)(2 * evil.prepareTime / 0.02f) + 2);
    }

    [Fact]
    public void AKilledBombZombieScoresBlowsUpOnceHurtingTheVehicleAndNearbyZombiesAndLeavesNoBody()
    {
        using var arena = new ZombieArena();
        var m = arena.Manager;
        var bomb = arena.Place<BombZombie>("Zombies/GreenBombZombie1", new Vector3(0f, 0f, -1.5f));
        var near = arena.Place<Zombie>("Zombies/GreenZombie1", new Vector3(1f, 0f, -2f));
        // About 5.4 units from the bomb, while the near zombie is about 1.1 away; the blast must
        // reach one and not the other.
        var far = arena.Place<Zombie>("Zombies/GreenZombie2", new Vector3(3f, 0f, -6f));
        arena.RunSteps(1);
        float health = arena.Vehicle.Health;
        var at = bomb.Transform.Position;

        // The death is handled inside this call: score, removal and blast are checked before
        // another step runs.
        bomb.UpdateHealth(-bomb.fullHealth);

        Assert.Equal(bomb.score, m.score);
        Assert.False(bomb.SceneObject.Exists());
        Assert.DoesNotContain(bomb, m.zombies);
        var blast = arena.Host.World.Find("Explosion3")!;
        Assert.Equal(at + Vector3.UnitY * 0.875f, blast.Transform.Position);
        var hurt = new List<Damage>();
        // The blast carries separate Damage components by layer, and the vehicle's is picked out
        // below to work out the expected loss.
        blast.GetComponents(hurt);
        arena.RunSteps(2);
        Assert.True(near.dead || near.Health < near.fullHealth);
        Assert.Equal(far.fullHealth, far.Health);
        // Caught in it for its whole life, the vehicle is hurt once; nothing else is left to hurt it.
        arena.Manager.zombies.Remove(far);
        far.SceneObject.Destroy();
        arena.RunSteps(30);
        // Inactive, not destroyed: a spent blast is kept to be handed out again.
        Assert.False(blast.ActiveInHierarchy);
        Assert.Equal(health - hurt.Single(h => h.layer == Layers.Vehicle).damage, arena.Vehicle.Health, 3);
    }

    [Fact]
    public void ABlastHurtsOnlyWhatItCatchesAsItGoesOffAndCatchesAgainWhenHandedOutAnew()
    {
        using var arena = new ZombieArena();
        var far = new Vector3(0f, 0f, -12f);
        // The second round checks that a blast used before catches zombies afresh and has not kept
        // the first round's victims.
        for (int round = 0; round < 2; round++)
        {
            var bomb = arena.Place<BombZombie>("Zombies/GreenBombZombie1", far);
            var caught = arena.Place<Zombie>("Zombies/GreenZombie1", far + new Vector3(1f, 0f, 0f));
            arena.RunSteps(1);
            var at = bomb.Transform.Position;
            bomb.UpdateHealth(-bomb.fullHealth);
            arena.RunSteps(3);
            // One that walks in while it fades, as a zombie spawned there would.
            var late = arena.Place<Zombie>("Zombies/GreenZombie2", at - arena.Vehicle.Transform.Position);
            // Five steps standing right where the bomb went off, without losing health.
            arena.RunSteps(5);

            Assert.True(caught.dead || caught.Health < caught.fullHealth, $"round {round}: caught");
            Assert.False(late.dead, $"round {round}: late");
            Assert.Equal(late.fullHealth, late.Health);
            // Both are cleared away so that the next round starts with neither of them near the
            // blast.
            foreach (var zombie in new[] { caught, late })
            {
                arena.Manager.zombies.Remove(zombie);
                zombie.SceneObject.Destroy();
            }
            // Long enough for the blast to finish, so the next bomb can be given a spent one.
            arena.RunSteps(40);
        }
    }

    [Fact]
    public void AStoppedBombZombieDoesNotBlowUp()
    {
        using var arena = new ZombieArena();
        var bomb = arena.Place<BombZombie>("Zombies/GreenBombZombie1", new Vector3(0f, 0f, -3f));
        arena.RunSteps(1);

        // Stopping marks the bomb zombie dead but skips the kill: the body stays, and there is no
        // blast and no score. Code that reads the dead flag must not take it for a kill.
        arena.Manager.EscapeZombies();
        arena.RunSteps(5);

        Assert.True(bomb.dead);
        Assert.True(bomb.SceneObject.Exists());
        Assert.Null(arena.Host.World.Find("Explosion3"));
        Assert.Equal(0, arena.Manager.score);
    }
}
