/*
 * Guards the shape and selected contents of the static tables in Data, along with the gun and
 * shooter kinds that go with them. Sizes are checked through reflection by field name, and the
 * other tests read the tables directly. Several tables refer to one another by index: a level
 * gives a group of five, the group gives a row, the row lists scene pieces, and a piece has a
 * size. A change to one table can therefore break a reading that passes through another.
 */
using System.Collections;
using System.Reflection;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Game.Tests.Progress;

public class DataTests
{
    /// <summary>
    /// A size of 151 is entry zero plus levels 1 to 150. Shorter level tables are read with the
    /// level clamped to their last entry, so their length decides where the values stop changing.
    /// </summary>
    [Theory]
    [InlineData("zombieQuantityOfLevel", 151)]
    [InlineData("zombieListIdOfLevel", 151)]
    [InlineData("zombieLists", 121)]
    [InlineData("bossLists", 30)]
    [InlineData("zombieRewardLists", 30)]
    [InlineData("barrierListIdOfLevel", 151)]
    [InlineData("barrierLists", 30)]
    [InlineData("repairRewardQuantityOfLevel", 151)]
    [InlineData("upgradeRewardQuantityOfLevel", 86)]
    [InlineData("gunRewardQuantityOfLevel", 93)]
    [InlineData("gunRewardListIdOfLevel", 31)]
    [InlineData("gunRewardLists", 9)]
    [InlineData("moneyRewardQuantityOfLevel", 52)]
    [InlineData("moneyValueOfLevel", 92)]
    [InlineData("noBarrierDistanceOfLevel", 32)]
    [InlineData("sceneQuantityOfLevel", 92)]
    [InlineData("startSceneListIdOf5Level", 30)]
    [InlineData("sceneListIdOf5Level", 30)]
    [InlineData("endSceneListIdOf5Level", 30)]
    [InlineData("startSceneLists", 5)]
    [InlineData("sceneLists", 5)]
    [InlineData("endSceneLists", 5)]
    [InlineData("sizeOfScene", 26)]
    [InlineData("dayTimeColor", 5)]
    [InlineData("dayTimeIntensity", 5)]
    [InlineData("colorOfMultiply", 5)]
    [InlineData("priceOfVehicle", 36)]
    [InlineData("unlockLevelOfVehicle", 26)]
    [InlineData("representativeVehicles", 6)]
    public void TableHasItsNameAndSize(string name, int entries)
    {
        // The name is matched exactly, including case, so renaming a table makes the lookup return
        // null and the case fail.
        FieldInfo? field = typeof(Data).GetField(name, BindingFlags.Public | BindingFlags.Static);

        Assert.NotNull(field);
        Assert.True(field.IsInitOnly);
        // The cast to the non-generic ICollection gives a count whatever the element type, so one
        // test serves all the tables.
        Assert.Equal(entries, ((ICollection)field.GetValue(null)!).Count);
    }

    /// <summary>
    /// Levels and scene pieces count from 1 and index their tables directly. Entry zero is filler
    /// that keeps the numbers aligned; removing it would shift every level by one.
    /// </summary>
    [Fact]
    public void LevelTablesHoldThePlaceholderInEntryZero()
    {
        int[][] tables =
        [
            [.. Data.zombieQuantityOfLevel], [.. Data.zombieListIdOfLevel], [.. Data.barrierListIdOfLevel],
            [.. Data.repairRewardQuantityOfLevel], [.. Data.upgradeRewardQuantityOfLevel],
            [.. Data.gunRewardQuantityOfLevel], [.. Data.gunRewardListIdOfLevel], [.. Data.moneyRewardQuantityOfLevel],
            [.. Data.moneyValueOfLevel], [.. Data.sceneQuantityOfLevel],
        ];

        Assert.All(tables, table => Assert.Equal(-1, table[0]));
        Assert.Equal(-1f, Data.noBarrierDistanceOfLevel[0]);
        Assert.Equal(-1f, Data.sizeOfScene[0]);
    }

    [Theory]
    [InlineData(0, 2.5f)]
    [InlineData(1, 3.75f)]
    [InlineData(2, 3.75f)]
    [InlineData(3, 5f)]
    [InlineData(4, 5f)]
    public void RoadHalfWidthFollowsTheFirstPieceOfTheRow(int row, float halfWidth)
    {
        float width = Data.sizeOfScene[Data.sceneLists[row][0]];

        Assert.Equal(halfWidth, width * 0.5f);
        // Taking the width from the first piece holds for the whole row just because the other
        // pieces have the same size.
        Assert.All(Data.sceneLists[row], scene => Assert.Equal(width, Data.sizeOfScene[scene]));
    }

    /// <summary>
    /// Level 81 is in group (81 - 1) / 5 = 16 and uses row 4; level 101 is in group 20 and starts
    /// again at row 0. The cases fit twenty levels per row up to 100 and ten per row after that.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(20, 0)]
    [InlineData(21, 1)]
    [InlineData(81, 4)]
    [InlineData(100, 4)]
    [InlineData(101, 0)]
    [InlineData(111, 1)]
    [InlineData(150, 4)]
    public void RoadPiecesWalkTheFiveRows(int level, int row)
    {
        int group = LevelIndex.GroupOfFive(level);

        Assert.Equal(row, Data.startSceneListIdOf5Level[group]);
        Assert.Equal(row, Data.sceneListIdOf5Level[group]);
        Assert.Equal(row, Data.endSceneListIdOf5Level[group]);
        // Row r ends on pieces 5r + 1 to 5r + 5, so row 4 holds 21 to 25, the last entries of
        // sizeOfScene.
        Assert.Equal(Enumerable.Range(5 * row + 1, 5), Data.endSceneLists[row]);
    }

    [Fact]
    public void ShooterCarriesItsGunTypeAtItsGrade()
    {
        string[] types = ["Machine", "Spread", "Sniper", "Fire", "Ice", "Electric", "Laser"];

        for (int shooter = 1; shooter <= ShooterKind.all.Length; shooter++)
        {
            // Shooters run through the seven types and then move up a grade. Shooter 7 has
            // LaserGun1; for shooter 8, 7 % 7 = 0 and 7 / 7 + 1 = 2, giving MachineGun2.
            Assert.Equal(types[(shooter - 1) % types.Length] + "Gun" + ((shooter - 1) / types.Length + 1), ShooterKind.Of(shooter).gunName);
        }
        Assert.Equal(types, GunKind.all.Select(static kind => kind.type));
        // The last reward list offers all seven types, in the same order as GunKind.all.
        Assert.Equal(types, Data.gunRewardLists[^1]);
    }

    /// <summary>
    /// The explicit tuple type makes the literals bytes, to match ToBytes. The day-time colours
    /// checked have a fourth channel of 0, the others 255.
    /// </summary>
    [Fact]
    public void ColoursHoldTheirChannels()
    {
        Assert.Equal<(byte, byte, byte, byte)>((255, 223, 191, 0), Data.dayTimeColor[0].ToBytes());
        Assert.Equal<(byte, byte, byte, byte)>((31, 31, 63, 0), Data.dayTimeColor[4].ToBytes());
        Assert.Equal<(byte, byte, byte, byte)>((241, 48, 49, 255), Data.colorOfMultiply[4].ToBytes());
        Assert.Equal(Color.White, GunKind.electric.color);
        Assert.Equal<(byte, byte, byte, byte)>((203, 29, 142, 255), GunKind.laser.color.ToBytes());
        Assert.Equal(0.05f, Data.dayTimeIntensity[4]);
    }
}
