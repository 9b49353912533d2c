using System.Collections.Immutable;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Guns;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Zombies;

using Barrier = DeadlineDrive.Game.Hazards.Barrier;

namespace DeadlineDrive.Game.Run;

// Warming: whatever a run of the level may build for the first time (its zombies' assets and models, the guns its
// pickups can fit) is built with the level, behind the menu or the result panel, so that no first use stalls the
// fight. Builders draw nothing from the game's random source, so warming leaves every run as it would have been.
public sealed partial class GameplayManager
{
    /// <summary>
    /// Builds what a run of the profile's current level can need (its zombies, its bosses and the guns its pickups
    /// reach), and fits the recycler to the level built.
    /// </summary>
    internal void WarmLevel(PlayerData data)
    {
        int level = data.currentLevel;
        int corrected = Algorithm.CorrectLevel(level);
        world.Rendering.ClearStockedMeshes();
        var zombies = new List<(string Path, int AtOnce)>();
        // The road's zombies, and as many dead ones falling behind, may all be of one variant.
        int onRoad = Math.Max(1, Data.zombieQuantityOfLevel[corrected]);
        foreach (var record in Data.zombieLists[Data.zombieListIdOfLevel[corrected]])
        {
            WarmZombie(record.objectName, record.ids, onRoad, zombies);
        }
        if (level % 5 == 0)
        {
            foreach (var boss in Data.bossLists[corrected / 5 - 1])
            {
                WarmZombie(boss.objectName, boss.ids, boss.quantity, zombies);
            }
        }
        var guns = new List<string>();
        WarmGuns(data, level, guns);
        Session.recycler.Fit(world.Assets);
        StockLevel(onRoad, zombies, guns);
    }

    // The copies a run of the level can have out at once, made now: its first shots, kills, missiles, blasts and
    // labels then take spent copies instead of making them in the fight. Each gun and zombie knows what its moves take.
    private void StockLevel(int onRoad, List<(string Path, int AtOnce)> zombies, List<string> guns)
    {
        var recycler = Session.recycler;
        foreach (var (path, atOnce) in zombies)
        {
            var zombie = world.Assets.Load<Zombie>(path);
            recycler.Stock(zombie.SceneObject, 2 * atOnce);
            zombie.Stock(recycler, atOnce, Session.PlayerData.currentLevel);
        }
        foreach (string path in guns)
        {
            var gun = world.Assets.Load<Gun>(path);
            // One of each gun the run can fit, for its first fitting: a gun taken off is not put back, so fitting the same
            // gun again in one run makes a copy (a stock of every gun for every pickup would outweigh the fight).
            recycler.Stock(gun.SceneObject, 1);
            gun.Stock(recycler, 2 * onRoad);
        }
        var barriers = new List<Barrier>();
        gameObjects.SceneObject.GetComponentsInChildren(barriers);
        foreach (var barrier in barriers)
        {
            // Two barriers can go off within one blast's life.
            recycler.Stock(barrier.explosionEffect!, 2);
        }
        var bonus = new List<ZombieReward>();
        gameObjects.SceneObject.GetComponentsInChildren(bonus);
        // A label over every zombie of the road, every bonus zombie and a pickup at once; they rise under the world's interface.
        int labels = onRoad + bonus.Count + 1;
        recycler.Stock(world.Assets.Load(TextAssets.SmallText), labels);
        worldInterface.ReserveChildren(labels);
        recycler.Stock(world.Assets.Load(TextAssets.LargeText), 1);
        foreach (string sound in contactSounds)
        {
            world.Assets.LoadResource<AudioClip>(sound);
        }
    }

    // The sounds that pickups and the fire and ice statuses fetch as they happen.
    private static readonly string[] contactSounds = [Sounds.Pickup, Sounds.Power, Sounds.Recovery, Sounds.Burn, Sounds.Freeze];

    // Every variant a spawn of the name can draw, and every model it can be dressed in.
    private void WarmZombie(string name, ImmutableArray<int> models, int atOnce, List<(string Path, int AtOnce)> zombies)
    {
        for (int variant = 1; variant <= ZombieName.Parse(name).kind.variants; variant++)
        {
            string path = ZombieAssets.PathOf(name, variant);
            world.Assets.Load(path);
            zombies.Add((path, atOnce));
        }
        // A spawn dresses its copy in one of them, so the host readies their meshes with the level.
        foreach (int model in models)
        {
            var look = world.Assets.Load(ZombieModels.PathOf(name, model)).GetComponentInChildren<SkinnedMeshRenderer>(includeInactive: true)!;
            world.Rendering.StockMesh(look.SharedMesh!);
        }
    }

    // The shooter's gun and the kinds of the level's gun pickups, at every level the run's pickups can raise them to:
    // each upgrade pickup, and each gun pickup of the kind already fitted, raises the gun by one.
    private void WarmGuns(PlayerData data, int level, List<string> guns)
    {
        var fitted = ShooterKind.Of(data.currentShooter);
        int from = fitted.grade;
        int gunPickups = Clamped(Data.gunRewardQuantityOfLevel, level);
        int to = Math.Min(GunContent.MaxLevel, from + Clamped(Data.upgradeRewardQuantityOfLevel, level) + gunPickups);
        WarmGun(fitted.gun.type, from, to, guns);
        if (gunPickups > 0)
        {
            foreach (string type in Data.gunRewardLists[Clamped(Data.gunRewardListIdOfLevel, level)])
            {
                WarmGun(type, from, to, guns);
            }
        }
    }

    private void WarmGun(string type, int from, int to, List<string> guns)
    {
        for (int level = from; level <= to; level++)
        {
            string path = GunContent.PathOf(type, level);
            world.Assets.Load(path);
            if (!guns.Contains(path))
            {
                guns.Add(path);
            }
        }
    }
}
