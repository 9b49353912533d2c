using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Tests.Run;
using DeadlineDrive.Game.Zombies;

namespace DeadlineDrive.Game.Tests.Zombies;

/// <summary>Boss levels played headless from the start to their result, the car driving straight and the turret on its own.</summary>
public sealed class BossLevelTests
{
    /// <summary>
    /// The upgrades count for both durability and power, and the chosen shooter and vehicle are the
    /// only ones owned.
    /// </summary>
    private static GameSandbox Loadout(int level, int shooter, int vehicle, int upgrades) => new(p =>
    {
        p.currentLevel = level;
        p.currentShooter = shooter;
        p.ownShooters = [shooter];
        p.currentVehicle = vehicle;
        p.ownVehicles = [vehicle];
        p.durabilityLevel = upgrades;
        p.powerLevel = upgrades;
    });

    /// <summary>
    /// These results depend on the game's balance, so changed weapon, vehicle or boss values can
    /// turn them round.
    /// </summary>
    [Theory]
    [InlineData(10, 8, 5, true)]
    [InlineData(1, 1, 0, false)]
    public void TheGeniusBossLevelIsWonWithAFairGunAndLostWithThePoorestOne(int shooter, int vehicle, int upgrades, bool won)
    {
        using var game = Loadout(45, shooter, vehicle, upgrades);
        var m = game.Manager;
        game.StartRun();
        var genius = m.zombies.OfType<GeniusZombie>().Single();
        // A set, because the same rocket hangs on the boss over many checks and must count once.
        var rockets = new HashSet<SceneObject>();

        Assert.True(game.Host.RunUntil(() =>
        {
            foreach (var child in genius.Transform.Children)
            {
                if (child.SceneObject.Name == "GeniusRocket")
                {
                    rockets.Add(child.SceneObject);
                }
            }
            return m.ended;
        }, 5000, 0.02));

        Assert.Equal(won, !m.vehicle.dead);
        Assert.Equal(won, m.escaped);
        // The boss fought: it hovered and grew its rockets, two to a launch, until it fell or the run ended.
        Assert.True(rockets.Count >= 2, $"{rockets.Count} rockets");
        game.RunUntilPaid();
        Assert.Equal(won ? 46 : 45, game.SavedProfile().currentLevel);
    }

    [Fact]
    public void TheGiantBossLevelPlaysToItsResultWithTheGiantSmashingAtTheCar()
    {
        using var game = Loadout(75, 15, 8, 5);
        var m = game.Manager;
        game.StartRun();
        var giant = m.zombies.OfType<GiantZombie>().Single();
        int smashes = 0;
        bool wasSmashing = false;

        Assert.True(game.Host.RunUntil(() =>
        {
            // Counts the moments the last weapon comes on, not the checks it stays on: off, on,
            // on, off, on makes two smashes.
            bool smashing = giant.weapons[^1].Enabled;
            smashes += smashing && !wasSmashing ? 1 : 0;
            wasSmashing = smashing;
            return m.ended;
        }, 5000, 0.02));

        Assert.True(smashes >= 1);
        game.RunUntilPaid();
        // Either result is accepted, as long as the saved level agrees with it.
        Assert.Equal(m.vehicle.dead ? 75 : 76, game.SavedProfile().currentLevel);
    }

    // The level builds the giant's dust and the camera's shake: a smash sets off a stocked cloud and shakes a camera
    // that has its shake, making nothing, in the frame of its blow and the next; a quick giant smashes again while its
    // last clouds still fade.
    [Theory]
    [InlineData(75, 15, 8, 5)]
    // The first car, slow for the giant: it winds up quicker than its cap.
    [InlineData(145, 1, 1, 0)]
    public void TheGiantsSmashesAllocateNothingTheirDustAndTheShakeAreMadeWithTheLevel(int level, int shooter, int vehicle, int upgrades)
    {
        using var game = Loadout(level, shooter, vehicle, upgrades);
        var m = game.Manager;
        game.StartRun();
        // The car outlasts the smashes measured.
        m.vehicle.fullHealth = 1e9f;
        m.vehicle.UpdateHealth(1e9f);
        var giant = m.zombies.OfType<GiantZombie>().Single();
        long smashBytes = 0;
        int smashes = 0;
        bool wasSmashing = false;
        for (int frame = 0; frame < 20000 && smashes < 20 && !m.ended; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Host.RunFrame();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            bool smashing = giant.weapons[^1].Enabled;
            if (smashing && !wasSmashing)
            {
                smashes++;
                smashBytes += bytes;
                before = GC.GetAllocatedBytesForCurrentThread();
                game.Host.RunFrame();
                smashBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            wasSmashing = smashing;
        }

        Assert.True(smashes >= 3, $"The giant smashed {smashes} times.");
        Assert.Equal(0, smashBytes);
    }
}
