using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Guns;
using DeadlineDrive.Game.Tests.Run;
using DeadlineDrive.Game.Zombies;

namespace DeadlineDrive.Game.Tests.Vehicles;

[Collection(AllocationCollection.Name)]
public class ElementFightTests
{
    [Theory]
    // The zombies' full health: more than a gun's hardest stacked hit, so that a zombie healed after every frame
    // never dies, and for ice little enough that its stacks still freeze.
    [InlineData("Fire", 1e6f)]
    [InlineData("Ice", 1e4f)]
    [InlineData("Electric", 1e6f)]
    public void ATopLevelFireIceOrElectricGunFightingTheChaseAllocatesNothingOnceWarm(string type, float toughness)
    {
        using var game = new GameSandbox(p => p.currentLevel = 12);
        var m = game.Manager;
        game.StartRun();
        m.vehicle.fullHealth = 1e9f;
        m.vehicle.UpdateHealth(1e9f);
        game.ClearTheRoad();
        m.UpdateGun(GunContent.NameOf(type, GunContent.MaxLevel));
        Assert.True(game.Host.RunUntil(() => m.zombies.Count == m.zombieQuantity, 100));
        game.Host.RunFrame();
        // Zombies healed after every frame, so no kill, text or new zombie comes, only the fight: burning, freezing
        // and thawing, chains.
        foreach (var zombie in m.zombies)
        {
            zombie.fullHealth = toughness;
        }
        Play(game, 600);
        // Warm: blobs and bolts enough to go round, lists grown to hold the fight, and every zombie burning with its
        // full crown of flames.
        var blob = AssetRegistry.Load(MissileContent.FireStack(1)).GetComponent<MeshRenderer>()!;
        foreach (var zombie in m.zombies)
        {
            var burn = StackedDamage.On<FireDamage>(zombie) ?? FireDamage.AddTo(zombie);
            while (burn.Fires.Count < 20)
            {
                burn.Damaged(1f, 1f, 0f, blob.Mesh!, blob.SharedMaterial!);
            }
        }
        Play(game, 1500);

        long before = GC.GetAllocatedBytesForCurrentThread();
        float dealt = Play(game, 240);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(dealt > 0f, "Nothing was hit in the frames measured.");
        Assert.False(m.escaped);
        if (type == "Ice")
        {
            Assert.Contains(m.zombies, static z => StackedDamage.On<IceDamage>(z) is { FreezeTime: > 0f });
        }
    }

    // Zombies that burn and die: a dead one's flames go back with its burn and light the next victims, so once the
    // recycler holds as many flames as the fight has had out at once, kills and new flames allocate nothing.
    [Fact]
    public void ATopFireGunKillingTheChaseAllocatesNothingOnceItsFlamesAreRecycled()
    {
        using var game = new GameSandbox(p =>
        {
            p.currentLevel = 150;
            p.powerLevel = 10;
        });
        var m = game.Manager;
        game.StartRun();
        m.vehicle.fullHealth = 1e9f;
        m.vehicle.UpdateHealth(1e9f);
        game.ClearTheRoad();
        m.UpdateGun(GunContent.NameOf("Fire", GunContent.MaxLevel));
        game.Host.RunFrames(1800);
        var chasing = new List<Zombie>(64);
        var flames = new List<int>(64);
        int kills = 0, lit = 0;

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 900; frame++)
        {
            chasing.Clear();
            chasing.AddRange(m.zombies);
            flames.Clear();
            foreach (var zombie in chasing)
            {
                flames.Add(StackedDamage.On<FireDamage>(zombie)?.Fires.Count ?? 0);
            }
            game.Host.RunFrame();
            for (int i = 0; i < chasing.Count; i++)
            {
                if (!m.zombies.Contains(chasing[i]))
                {
                    kills += chasing[i].Health <= 0f ? 1 : 0;
                    continue;
                }
                lit += Math.Max(0, (StackedDamage.On<FireDamage>(chasing[i])?.Fires.Count ?? 0) - flames[i]);
            }
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(kills > 0, "No zombie was killed in the frames measured.");
        Assert.True(lit > 0, "No flame was lit in the frames measured.");
        Assert.Equal(0, allocated);
    }

    // Runs frames, healing every zombie after each; the damage they took.
    private static float Play(GameSandbox game, int frames)
    {
        float dealt = 0f;
        var zombies = game.Manager.zombies;
        for (int i = 0; i < frames; i++)
        {
            game.Host.RunFrame();
            foreach (var zombie in zombies)
            {
                dealt += zombie.fullHealth - zombie.Health;
                zombie.UpdateHealth(zombie.fullHealth);
            }
        }
        return dealt;
    }
}
