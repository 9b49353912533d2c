/*
 * Walks the level tables the way LevelIndex reads them and checks that a lookup lands on usable
 * content at every step. Some tables are indexed by the corrected level, which cycles after 150,
 * others by the raw level clamped to the table's last entry, and others by the group of five or
 * the boss number derived from the corrected level. Two theories sweep levels 1 to 150 and a few
 * beyond, and the remaining tests pin single values, so that an edit which shifts a table is
 * noticed even when its values stay in range.
 */
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Game.Tests.Progress;

public class LevelTablesTests
{
    /// <summary>
    /// MemberData looks for a static member of this class by name, so this property passes on the
    /// shared list from LevelIndex.
    /// </summary>
    public static TheoryData<int> Levels => LevelIndex.Levels();

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryLevelFindsItsRoadAndItsCounts(int level)
    {
        int corrected = LevelIndex.Corrected(level);
        int group = LevelIndex.GroupOfFive(level);

        // These ranges are the valid indexes of the tables below: 1 to 150 skips the filler in
        // entry zero, and 0 to 29 covers the thirty groups.
        Assert.InRange(corrected, 1, 150);
        Assert.InRange(group, 0, 29);
        Assert.InRange(Data.zombieQuantityOfLevel[corrected], 1, 10);
        Assert.InRange(Data.repairRewardQuantityOfLevel[corrected], 0, 8);
        // The clamped tables take the raw level, not the corrected one. Level 201 reads entry 85,
        // the last of the 86 upgrade counts, while its corrected level 101 is used for the zombie
        // and repair counts.
        Assert.InRange(LevelIndex.Clamped(Data.upgradeRewardQuantityOfLevel, level), 0, 7);
        Assert.InRange(LevelIndex.Clamped(Data.gunRewardQuantityOfLevel, level), 0, 8);
        Assert.InRange(LevelIndex.Clamped(Data.moneyRewardQuantityOfLevel, level), 0, 5);
        Assert.InRange(LevelIndex.Clamped(Data.moneyValueOfLevel, level), 30, 750);
        Assert.InRange(LevelIndex.Clamped(Data.noBarrierDistanceOfLevel, level), 2.5f, 4f);
        Assert.InRange(LevelIndex.Clamped(Data.sceneQuantityOfLevel, level), 4, 15);

        // Start, middle and end pieces are each found in two steps, from group to row id and from
        // row id to list. An id beyond the five rows would throw here.
        foreach (var (ids, lists) in new[]
        {
            (Data.startSceneListIdOf5Level, Data.startSceneLists),
            (Data.sceneListIdOf5Level, Data.sceneLists),
            (Data.endSceneListIdOf5Level, Data.endSceneLists),
        })
        {
            var pieces = lists[ids[group]];
            Assert.NotEmpty(pieces);
            // The lower bound of 1 keeps out piece 0, whose size is a filler of -1.
            Assert.All(pieces, scene => Assert.InRange(scene, 1, 25));
        }

        var guns = Data.gunRewardLists[LevelIndex.Clamped(Data.gunRewardListIdOfLevel, level)];
        Assert.NotEmpty(guns);
        // Looks up each type name and expects the same name back, which shows that the reward
        // lists name existing gun kinds.
        Assert.All(guns, type => Assert.Equal(type, GunKind.Of(type).type));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryLevelFindsItsZombiesAndBarriers(int level)
    {
        int corrected = LevelIndex.Corrected(level);

        Assert.NotEmpty(Data.zombieLists[Data.zombieListIdOfLevel[corrected]]);
        Assert.NotEmpty(Data.zombieRewardLists[LevelIndex.GroupOfFive(level)]);
        // Boss numbers fit multiples of five: level 5 gives 5 / 5 - 1 = 0 and level 150 gives 29,
        // whereas level 4 would give -1. Correction moves a level by multiples of 50, so testing
        // the raw level is enough.
        if (level % 5 == 0)
        {
            Assert.NotEmpty(Data.bossLists[LevelIndex.BossNumber(level)]);
        }

        var barriers = Data.barrierLists[Data.barrierListIdOfLevel[corrected]];
        Assert.NotEmpty(barriers);
        Assert.All(barriers, entry =>
        {
            Assert.Equal("", entry.objectName);
            // A quantity of zero and an empty id list must go together, so an entry never asks for
            // barriers without naming candidates, nor names candidates it doesn't use.
            Assert.Equal(entry.quantity == 0, entry.ids.IsEmpty);
            Assert.All(entry.ids, number => Assert.InRange(number, 1, 104));
        });
    }

    /// <summary>
    /// For 155, correction gives 105 and (105 - 1) / 5 = 20, the same group as 101; 200 becomes 150
    /// and falls in the last group, 29.
    /// </summary>
    [Theory]
    [InlineData(151, 101, 20)]
    [InlineData(155, 105, 20)]
    [InlineData(200, 150, 29)]
    [InlineData(201, 101, 20)]
    public void LevelsPast150RepeatTheLastFifty(int level, int corrected, int group)
    {
        Assert.Equal(corrected, LevelIndex.Corrected(level));
        Assert.Equal(group, LevelIndex.GroupOfFive(level));
    }

    /// <summary>
    /// One level read both ways: the first three values come from entry 101, the others from the
    /// end of their tables, such as entry 91 of the 92 scene counts.
    /// </summary>
    [Fact]
    public void Level151ReadsLevel101AndTheLastClampedEntries()
    {
        const int level = 151;
        int corrected = LevelIndex.Corrected(level);

        Assert.Equal(5, Data.zombieQuantityOfLevel[corrected]);
        Assert.Equal(72, Data.zombieListIdOfLevel[corrected]);
        Assert.Equal(19, Data.barrierListIdOfLevel[corrected]);
        Assert.Equal(15, LevelIndex.Clamped(Data.sceneQuantityOfLevel, level));
        Assert.Equal(750, LevelIndex.Clamped(Data.moneyValueOfLevel, level));
        Assert.Equal(8, LevelIndex.Clamped(Data.gunRewardQuantityOfLevel, level));
        Assert.Equal(7, LevelIndex.Clamped(Data.upgradeRewardQuantityOfLevel, level));
        Assert.Equal(5, LevelIndex.Clamped(Data.moneyRewardQuantityOfLevel, level));
        Assert.Equal(4f, LevelIndex.Clamped(Data.noBarrierDistanceOfLevel, level));
    }

    [Fact]
    public void Level200ReadsLevel150()
    {
        int corrected = LevelIndex.Corrected(200);

        Assert.Equal(3, Data.zombieQuantityOfLevel[corrected]);
        Assert.Equal(119, Data.zombieListIdOfLevel[corrected]);
    }

    /// <summary>
    /// 155 corrects to 105, and 105 / 5 - 1 = 20 picks the boss list. Both order and quantities are
    /// compared.
    /// </summary>
    [Fact]
    public void Level155BringsTheTanksOfBoss20()
    {
        var bosses = Data.bossLists[LevelIndex.BossNumber(155)];

        Assert.Equal(
            [("AmberTankZombie", 1), ("OrangeTankZombie", 2), ("RedTankZombie", 1)],
            bosses.Select(boss => (boss.objectName, boss.quantity)));
    }

    /// <summary>
    /// A level without barriers still has a list, holding a single entry of quantity zero, so the
    /// lookup never meets an empty list.
    /// </summary>
    [Fact]
    public void Level45HasNoBarriers()
    {
        var barriers = Data.barrierLists[Data.barrierListIdOfLevel[45]];

        var entry = Assert.Single(barriers);
        Assert.Equal(0, entry.quantity);
        Assert.Empty(entry.ids);
    }

    /// <summary>
    /// The level indexes these tables without clamping, which works because 12 is well below the
    /// shortest of them, at 52 entries.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0)]
    [InlineData(2, 0, 2, 0)]
    [InlineData(3, 2, 1, 1)]
    [InlineData(12, 3, 4, 3)]
    public void FirstLevelsLayOutFewPickups(int level, int upgrades, int guns, int money)
    {
        Assert.Equal(upgrades, Data.upgradeRewardQuantityOfLevel[level]);
        Assert.Equal(guns, Data.gunRewardQuantityOfLevel[level]);
        Assert.Equal(money, Data.moneyRewardQuantityOfLevel[level]);
    }

    /// <summary>
    /// Level 130 uses row 120 while its neighbours use 100 and 101, so filling the table with a
    /// running sequence would be wrong here.
    /// </summary>
    [Theory]
    [InlineData(129, 100)]
    [InlineData(130, 120)]
    [InlineData(131, 101)]
    public void Level130TakesItsMixOutOfSequence(int level, int row)
    {
        Assert.Equal(row, Data.zombieListIdOfLevel[level]);
    }

    [Fact]
    public void LevelTwelveBuildsSevenMiddlePiecesForSixZombies()
    {
        Assert.Equal(7, Data.sceneQuantityOfLevel[12]);
        Assert.Equal(6, Data.zombieQuantityOfLevel[12]);
        // Level 12 is in group (12 - 1) / 5 = 2, and 22 is the sum of the quantities over that
        // group's entries.
        Assert.Equal(22, Data.zombieRewardLists[LevelIndex.GroupOfFive(12)].Sum(entry => entry.quantity));
    }
}
