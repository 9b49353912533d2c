/*
 * Checks that the zombie tables agree with the kinds they name: the mixes, the boss lists and the
 * bonus rows. Placements walks levels 1 to 150 and joins the three sources for the model check,
 * while KindOf strips the colour from a name so that the exploration test can compare kinds.
 */
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Game.Tests.Progress;

public class ZombieTablesTests
{
    private static readonly string[] _colours = ["Green", "Yellow", "Amber", "Orange", "Red"];

    /// <summary>
    /// GreenTankZombie becomes TankZombie. First throws when a name starts with none of the
    /// colours, so a misspelt colour fails the test instead of passing unseen.
    /// </summary>
    private static string KindOf(string name) => name[_colours.First(name.StartsWith).Length..];

    /// <summary>Every entry that puts a zombie on the road or in the end zone, level by level.</summary>
    private static IEnumerable<(int level, string name, IReadOnlyList<int> ids)> Placements()
    {
        for (int level = 1; level <= 150; level++)
        {
            foreach (var entry in Data.zombieLists[Data.zombieListIdOfLevel[level]])
            {
                yield return (level, entry.objectName, entry.ids);
            }
            // Bosses come on each fifth level only, so the boss list is read just for those,
            // whereas the mix and the bonus row are read for each level.
            if (level % 5 == 0)
            {
                foreach (var entry in Data.bossLists[LevelIndex.BossNumber(level)])
                {
                    yield return (level, entry.objectName, entry.ids);
                }
            }
            foreach (var entry in Data.zombieRewardLists[LevelIndex.GroupOfFive(level)])
            {
                yield return (level, entry.objectName, entry.ids);
            }
        }
    }

    /// <summary>
    /// Model numbers count from 1 up to the kind's own number of models, and an entry without any
    /// model number fails too.
    /// </summary>
    [Fact]
    public void EveryModelNumberExistsForItsKind()
    {
        Assert.All(Placements(), placement =>
        {
            int models = ZombieName.Parse(placement.name).kind.models;
            Assert.NotEmpty(placement.ids);
            Assert.All(placement.ids, id => Assert.InRange(id, 1, models));
        });
    }

    [Theory]
    [InlineData("Zombie", 5)]
    [InlineData("TankZombie", 1)]
    [InlineData("BombZombie", 2)]
    [InlineData("DwarfZombie", 2)]
    [InlineData("RangedTankZombie", 1)]
    [InlineData("GeniusZombie", 1)]
    [InlineData("EvilZombie", 2)]
    [InlineData("VenomZombie", 2)]
    [InlineData("GiantZombie", 1)]
    [InlineData("FlashZombie", 1)]
    [InlineData("PhantomZombie", 1)]
    public void VariantsDependOnTheKindAlone(string kind, int variants)
    {
        Assert.All(_colours, colour => Assert.Equal(variants, ZombieName.Parse(colour + kind).kind.variants));
    }

    /// <summary>
    /// Group 0 has 20 zombies, group 19 has 39, and from group 20 on the total stays at 40. A name
    /// may appear once per row, so larger numbers go into quantity.
    /// </summary>
    [Fact]
    public void BonusRowsGrowByOneUpToForty()
    {
        for (int group = 0; group < 30; group++)
        {
            var row = Data.zombieRewardLists[group];

            Assert.Equal(Math.Min(20 + group, 40), row.Sum(entry => entry.quantity));
            Assert.Equal(row.Length, row.Select(entry => entry.objectName).Distinct().Count());
        }
    }

    [Theory]
    [InlineData(5, "GreenTankZombie", 1)]
    [InlineData(45, "GreenGeniusZombie", 1)]
    [InlineData(75, "GreenGiantZombie", 1)]
    [InlineData(95, "GreenPhantomZombie", 5)]
    [InlineData(150, "RedGeniusZombie", 1)]
    public void BossLevelsBringTheirBosses(int level, string name, int quantity)
    {
        var bosses = Data.bossLists[LevelIndex.BossNumber(level)];

        // One entry must match both name and quantity; other bosses may stand beside it.
        Assert.Contains(bosses, boss => boss.objectName == name && boss.quantity == quantity);
    }

    [Fact]
    public void ExplorationOpensAtTheFirstMeetingWithItsKind()
    {
        // Bonus zombies are run down, not met: a kind is met in the mix or as a boss.
        var firstMeeting = new Dictionary<string, int>();
        // Counting down leaves the lowest level for each kind, whatever the colour. The tank kind
        // shows why bosses count: a green one is a boss on level 5, before tanks join the mix on
        // level 10.
        for (int level = 150; level >= 1; level--)
        {
            var met = Data.zombieLists[Data.zombieListIdOfLevel[level]].Select(entry => entry.objectName);
            if (level % 5 == 0)
            {
                met = met.Concat(Data.bossLists[LevelIndex.BossNumber(level)].Select(entry => entry.objectName));
            }
            foreach (string name in met)
            {
                firstMeeting[KindOf(name)] = level;
            }
        }

        foreach (var kind in ZombieKind.collected)
        {
            Assert.Equal(firstMeeting[kind.name], kind.collection.unlockLevel);
        }
        // The lookup above fails for a collected kind that is never met; this count also catches a
        // met kind that is missing from ZombieKind.all.
        Assert.Equal(ZombieKind.all.Length, firstMeeting.Count);
    }
}
