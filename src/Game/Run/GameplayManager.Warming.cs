using System.Collections.Immutable;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Progress;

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
        foreach (var record in Data.zombieLists[Data.zombieListIdOfLevel[corrected]])
        {
            WarmZombie(record.objectName, record.ids);
        }
        if (level % 5 == 0)
        {
            foreach (var boss in Data.bossLists[corrected / 5 - 1])
            {
                WarmZombie(boss.objectName, boss.ids);
            }
        }
        WarmGuns(data, level);
        Session.recycler.Fit(world.Assets);
    }

    // Every variant a spawn of the name can draw, and every model it can be dressed in.
    private void WarmZombie(string name, ImmutableArray<int> models)
    {
        for (int variant = 1; variant <= ZombieName.Parse(name).kind.variants; variant++)
        {
            world.Assets.Load(ZombieAssets.PathOf(name, variant));
        }
        foreach (int model in models)
        {
            world.Assets.Load(ZombieModels.PathOf(name, model));
        }
    }

    // The shooter's gun and the kinds of the level's gun pickups, at every level the run's pickups can raise them to:
    // each upgrade pickup, and each gun pickup of the kind already fitted, raises the gun by one.
    private void WarmGuns(PlayerData data, int level)
    {
        var fitted = ShooterKind.Of(data.currentShooter);
        int from = fitted.grade;
        int gunPickups = Clamped(Data.gunRewardQuantityOfLevel, level);
        int to = Math.Min(GunContent.MaxLevel, from + Clamped(Data.upgradeRewardQuantityOfLevel, level) + gunPickups);
        WarmGun(fitted.gun.type, from, to);
        if (gunPickups > 0)
        {
            foreach (string type in Data.gunRewardLists[Clamped(Data.gunRewardListIdOfLevel, level)])
            {
                WarmGun(type, from, to);
            }
        }
    }

    private void WarmGun(string type, int from, int to)
    {
        for (int level = from; level <= to; level++)
        {
            world.Assets.Load(GunContent.PathOf(type, level));
        }
    }
}
