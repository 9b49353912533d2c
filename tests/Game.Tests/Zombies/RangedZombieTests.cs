using System.Numerics;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Hazards;
using DeadlineDrive.Game.Zombies;

namespace DeadlineDrive.Game.Tests.Zombies;

public sealed class RangedZombieTests
{
    // Behind the vehicle, well inside the long zone of a ranged zombie.
    private static readonly Vector3 behind = new(0f, 0f, -4f);

    /// <summary>
    /// The seconds at which missiles whose names start with <paramref name="name"/> came into play, over
    /// <paramref name="seconds"/>; a recycled copy counts again each time it is handed out.
    /// </summary>
    private static List<float> Appearances(ZombieArena arena, Zombie zombie, string name, double seconds)
    {
        var flying = new HashSet<SceneObject>();
        var times = new List<float>();
        for (int step = 1; step <= seconds / ZombieArena.Step; step++)
        {
            arena.RunSteps(1);
            var here = arena.Host.World.Roots.Concat(zombie.Transform.Children).Select(static t => t.SceneObject)
                .Where(o => o.ActiveInHierarchy && o.Name.StartsWith(name, StringComparison.Ordinal)).ToList();
            times.AddRange(here.Where(o => !flying.Contains(o)).Select(_ => step * (float)ZombieArena.Step));
            flying = [.. here];
        }
        return times;
    }

    [Theory]
    [InlineData("Zombies/GreenVenomZombie1", "VenomSpit", 2.5f)]
    [InlineData("Zombies/GreenGeniusZombie1", "GeniusRocket", 1.25f)]
    [InlineData("Zombies/GreenRangedTankZombie1", "Thrown", 1.25f)]
    public void ARangedZombieLaunchesOncePerChargeOfItsClock(string path, string missile, float cap)
    {
        using var arena = new ZombieArena();
        var zombie = arena.Place<RangedZombie>(path, behind);
        float full = 2.5f / MathF.Min(AssetRegistry.Load<RangedZombie>(path).missilePrepareSpeed / arena.Vehicle.speed, cap);
        float prepare = zombie.prepareTime;
        // When the missile shows after the launch starts, how many one launch makes, and how long the launch keeps it busy.
        var (shows, count, busy) = zombie switch
        {
            GeniusZombie => (0f, 2, 2f * prepare),
            RangedTankZombie => (prepare, 1, prepare + 5f * zombie.attackTime),
            _ => (prepare, 1, prepare),
        };
        float apart = MathF.Max(full, busy);

        // Long enough for two launches, short of a third.
        var times = Appearances(arena, zombie, missile, full + apart + shows + (count - 1) * prepare + 0.1f);

        Assert.Equal(2 * count, times.Count);
        // The first charge is full, and the zone asks from the vehicle's second step inside it.
        Assert.InRange(times[0], full + shows, full + shows + 0.08f);
        Assert.InRange(times[count] - times[0], apart - 0.03f, apart + 0.05f);
        if (count == 2)
        {
            // The second rocket grows only once the first has been fired.
            Assert.InRange(times[1] - times[0], prepare - 0.03f, prepare + 0.03f);
        }
    }

    [Theory]
    [InlineData(45, 7)]
    [InlineData(155, 1)]
    [InlineData(200, 13)]
    [InlineData(20, 1)]
    [InlineData(21, 4)]
    public void ARangedTankKeepsTheThreeMissilesOfItsLevelTier(int level, int first)
    {
        using var arena = new ZombieArena(level);
        var tank = arena.Place<RangedTankZombie>("Zombies/GreenRangedTankZombie1", new Vector3(0f, 0f, -9f));
        arena.RunSteps(1);

        Assert.Equal([$"Missile{first}", $"Missile{first + 1}", $"Missile{first + 2}"], tank.weapons.Select(static w => w.SceneObject.Name));
        Assert.Equal([$"Thrown{first}", $"Thrown{first + 1}", $"Thrown{first + 2}"], tank.missiles.Select(static m => m.Name));
    }

    [Fact]
    public void AMissileExplodesOnTheVehicleHurtingItByItsDamageOrByItselfWhenItsFuseRunsOut()
    {
        using var arena = new ZombieArena();
        var venom = arena.Place<VenomZombie>("Zombies/GreenVenomZombie1", behind);
        float health = arena.Vehicle.Health;
        arena.RunUntil(() => arena.Host.World.Find("VenomSpit") is not null, 5);
        var spit = arena.Host.World.Find("VenomSpit")!.GetComponent<Missile>()!;
        float damage = spit.damage;

        arena.RunUntil(() => !spit.SceneObject.ActiveInHierarchy, 2);

        // Aimed where the vehicle will be, it meets it and is gone in the blast.
        Assert.Equal(health - damage, arena.Vehicle.Health, 2);
        Assert.NotNull(arena.Host.World.Find("Explosion1"));
        Assert.False(venom.isAttacking);
    }

    [Fact]
    public void ASpentMissileIsLaunchedAgainWithItsAssetsDamageNotTheLastScaledOne()
    {
        using var arena = new ZombieArena();
        arena.Place<VenomZombie>("Zombies/GreenVenomZombie1", behind);
        SceneObject Spit() => arena.Host.World.Roots.Select(static r => r.SceneObject).SingleOrDefault(static o => o.Name == "VenomSpit" && o.ActiveSelf)!;
        arena.RunUntil(() => Spit() is not null, 5);
        var first = Spit();
        float damage = first.GetComponent<Missile>()!.damage;
        arena.RunUntil(() => Spit() is null, 3);
        float health = arena.Vehicle.Health;

        arena.RunUntil(() => Spit() is not null, 5);

        Assert.Same(first, Spit());
        Assert.Equal(damage, first.GetComponent<Missile>()!.damage);
        arena.RunUntil(() => Spit() is null, 3);
        Assert.Equal(health - damage, arena.Vehicle.Health, 2);
    }

    [Fact]
    public void AGeniusZombieHoversAndBurstsWhenKilledKeepingTheMissileItHolds()
    {
        using var arena = new ZombieArena();
        var genius = arena.Place<GeniusZombie>("Zombies/GreenGeniusZombie1", behind);
        arena.RunSteps(2);
        Assert.Equal(2.5f, genius.Transform.Position.Y);

        arena.RunUntil(() => genius.Transform.FindChild("GeniusRocket") is not null, 5);
        var held = genius.Transform.FindChild("GeniusRocket")!.SceneObject;
        genius.UpdateHealth(-genius.fullHealth);
        arena.RunSteps(3);

        Assert.True(genius.Transform.FindChild("ExplosionEffect")!.SceneObject.ActiveInHierarchy);
        Assert.Equal(genius.score, arena.Manager.score);
        Assert.Same(genius.Transform, held.Transform.Parent);
        // Its fuse was set to outlast the wind-up twice over: it goes off beside the body, or goes with it.
        arena.RunUntil(() => !held.Exists() || !held.ActiveInHierarchy, 3);
    }
}
