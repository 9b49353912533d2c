/*
 * Checks the zombie mixes: 121 rows of weighted entries, which levels 1 to 150 reach through
 * Data.zombieListIdOfLevel. Some tests take each row alone and check its shares and names, while
 * others go through the levels to see when a zombie first appears and whether each row is used.
 * The expected first levels are also the list of names allowed in a row.
 */
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Game.Tests.Progress;

public class ZombieMixTests
{
    /// <summary>The first level whose mix holds each kind.</summary>
    private static readonly Dictionary<string, int> _entryLevels = new()
    {
        ["GreenZombie"] = 1, ["GreenTankZombie"] = 10, ["YellowZombie"] = 11, ["GreenBombZombie"] = 20,
        ["GreenDwarfZombie"] = 25, ["YellowDwarfZombie"] = 27, ["AmberZombie"] = 31, ["GreenRangedTankZombie"] = 36,
        ["YellowTankZombie"] = 37, ["YellowBombZombie"] = 38, ["AmberDwarfZombie"] = 39, ["OrangeZombie"] = 44,
        ["YellowRangedTankZombie"] = 59, ["GreenEvilZombie"] = 60, ["AmberRangedTankZombie"] = 63, ["RedZombie"] = 65,
        ["AmberTankZombie"] = 66, ["AmberBombZombie"] = 69, ["GreenVenomZombie"] = 70, ["OrangeRangedTankZombie"] = 71,
        ["OrangeDwarfZombie"] = 74, ["YellowEvilZombie"] = 74, ["OrangeBombZombie"] = 81, ["YellowVenomZombie"] = 86,
        ["GreenFlashZombie"] = 90, ["AmberEvilZombie"] = 91, ["YellowFlashZombie"] = 91, ["OrangeTankZombie"] = 93,
        ["RedRangedTankZombie"] = 94, ["GreenPhantomZombie"] = 95, ["YellowPhantomZombie"] = 100, ["RedBombZombie"] = 104,
        ["RedTankZombie"] = 105, ["RedDwarfZombie"] = 106, ["AmberFlashZombie"] = 107, ["OrangeEvilZombie"] = 108,
        ["AmberVenomZombie"] = 113, ["AmberPhantomZombie"] = 113, ["OrangeFlashZombie"] = 117,
        ["OrangeVenomZombie"] = 124, ["RedFlashZombie"] = 132, ["RedEvilZombie"] = 133, ["OrangePhantomZombie"] = 134,
        ["RedVenomZombie"] = 137, ["RedPhantomZombie"] = 149,
    };

    public static TheoryData<int> Rows => new(Enumerable.Range(0, 121));

    /// <summary>
    /// The comparison is exact, without a tolerance, and float addition rounds at each step, so
    /// even reordering a row's entries can change the result. The lower bound, float.Epsilon, is
    /// the smallest positive float and so rules out shares of zero or less.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void SharesAddUpToExactlyOne(int row)
    {
        float sum = 0f;
        foreach (var entry in Data.zombieLists[row])
        {
            Assert.InRange(entry.percent, float.Epsilon, 1f);
            sum += entry.percent;
        }

        Assert.Equal(1f, sum);
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void LargestDrawEndsOnTheLastEntry(int row)
    {
        // The spawner's walk: take the first entry whose share exceeds what is left of the draw.
        var mix = Data.zombieLists[row];
        // For two shares of 0.5, the draw 0.99 passes the first, leaves 0.49 and stops on the
        // second. If the shares fall short, chosen stays -1; if the last share is too small to be
        // reached, an earlier entry is chosen. Both fail the test.
        float rest = 0.99f;
        int chosen = -1;
        for (int i = 0; i < mix.Length && chosen < 0; i++)
        {
            if (rest < mix[i].percent)
            {
                chosen = i;
            }
            else
            {
                rest -= mix[i].percent;
            }
        }

        Assert.Equal(mix.Length - 1, chosen);
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void RowNamesUpToTenDistinctKindsThatRoam(int row)
    {
        var names = Data.zombieLists[row].Select(entry => entry.objectName).ToList();

        Assert.InRange(names.Count, 1, 10);
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.All(names, name => Assert.Contains(name, _entryLevels.Keys));
    }

    [Fact]
    public void KindsEnterTheMixesAtTheirLevelsAndNeverBefore()
    {
        var firstLevels = new Dictionary<string, int>();
        // Going down from 150, each lower level overwrites the one stored before, so the first
        // level of each name remains.
        for (int level = 150; level >= 1; level--)
        {
            foreach (var entry in Data.zombieLists[Data.zombieListIdOfLevel[level]])
            {
                firstLevels[entry.objectName] = level;
            }
        }

        // Both sides are sorted by name because a dictionary promises no order.
        Assert.Equal(_entryLevels.OrderBy(pair => pair.Key), firstLevels.OrderBy(pair => pair.Key));
    }

    /// <summary>
    /// The levels must use rows 0 to 120 without a gap, so a row added to the table needs a level
    /// that points to it, and the range here and in Rows must grow with it.
    /// </summary>
    [Fact]
    public void EveryRowServesALevel()
    {
        var used = Enumerable.Range(1, 150).Select(level => Data.zombieListIdOfLevel[level]).ToHashSet();

        Assert.Equal(Enumerable.Range(0, 121), used.Order());
    }

    /// <summary>
    /// These shares are compared exactly with float divisions, so writing 2/7 in the table as a
    /// shortened decimal such as 0.2857 would fail.
    /// </summary>
    [Fact]
    public void GivenRowsKeepTheirShares()
    {
        var row84 = Data.zombieLists[84];
        Assert.Equal(2f / 7f, row84[0].percent);
        Assert.Equal(1f / 28f, row84[4].percent);
        Assert.Equal("AmberPhantomZombie", row84[^1].objectName);
        Assert.Equal(new[] { 1, 2, 5, 6, 7, 8, 9 }, row84[3].ids);

        Assert.Equal(new[] { 4, 8, 9 }, Data.zombieLists[120][0].ids);
        Assert.Equal(1f, Data.zombieLists[119][0].percent);
        Assert.Equal(1f / 3f, Data.zombieLists[36][1].percent);
    }
}
