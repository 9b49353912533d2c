/*
 * Checks the price and unlock tables for vehicles, shooters and explorations, so that an edit to
 * one entry cannot break the rules linking it to the others. The vehicle tables are indexed by
 * vehicle id, from 1 to 35.
 */
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Game.Tests.Progress;

public class ShopTablesTests
{
    [Fact]
    public void PricesRiseWithinEachCurrency()
    {
        for (int vehicle = 2; vehicle <= 35; vehicle++)
        {
            // Vehicle 26 starts the second currency, so its 125 is not compared with the 400000 of
            // vehicle 25. Equal neighbours are allowed, as vehicles of one tier share a price.
            if (vehicle != 26)
            {
                Assert.True(Data.priceOfVehicle[vehicle - 1] <= Data.priceOfVehicle[vehicle], $"vehicle {vehicle}");
            }
        }
        Assert.Equal(400000, Data.priceOfVehicle[25]);
        Assert.Equal(125, Data.priceOfVehicle[26]);
        Assert.Equal(1000, Data.priceOfVehicle[35]);
    }

    [Fact]
    public void FirstVehiclesAreFreeOrOpenFromTheStart()
    {
        Assert.Equal(0, Data.priceOfVehicle[1]);
        Assert.Equal(0, Data.unlockLevelOfVehicle[1]);
        Assert.True(Data.unlockLevelOfVehicle[2] <= 1);
        Assert.True(Data.unlockLevelOfVehicle[3] <= 1);
        for (int vehicle = 2; vehicle <= 25; vehicle++)
        {
            Assert.True(Data.unlockLevelOfVehicle[vehicle - 1] <= Data.unlockLevelOfVehicle[vehicle], $"vehicle {vehicle}");
        }
        Assert.True(Data.unlockLevelOfVehicle[25] > 49);
    }

    /// <summary>
    /// The dearest open vehicle among 1 to 25 gives the newest tier's price. The representative
    /// must have that price while the vehicle before it costs less, which makes it the first of its
    /// tier.
    /// </summary>
    [Fact]
    public void RepresentativeIsTheFirstVehicleOfTheNewestOpenTier()
    {
        for (int level = 1; level <= 200; level++)
        {
            int vehicle = Data.representativeVehicles[Math.Min(level / 10, 5)];
            int newestPrice = Enumerable.Range(1, 25)
                .Where(common => Data.unlockLevelOfVehicle[common] <= level)
                .Max(common => Data.priceOfVehicle[common]);

            Assert.True(Data.unlockLevelOfVehicle[vehicle] <= level, $"level {level}");
            Assert.Equal(newestPrice, Data.priceOfVehicle[vehicle]);
            Assert.True(Data.priceOfVehicle[vehicle - 1] < newestPrice, $"level {level}");
        }
    }

    /// <summary>
    /// Integer division picks the entry: level 9 gives 0, level 49 gives 4, and from level 50 on
    /// the index stays at 5.
    /// </summary>
    [Theory]
    [InlineData(9, 2)]
    [InlineData(10, 4)]
    [InlineData(49, 16)]
    [InlineData(50, 21)]
    [InlineData(500, 21)]
    public void ShopOpensOnTheRepresentative(int level, int vehicle)
    {
        Assert.Equal(vehicle, Data.representativeVehicles[Math.Min(level / 10, 5)]);
    }

    [Fact]
    public void ShootersOpenEveryFiveLevels()
    {
        for (int shooter = 1; shooter <= ShooterKind.all.Length; shooter++)
        {
            Assert.Equal(5 * (shooter - 1), ShooterKind.Of(shooter).unlockLevel);
        }
        // With steps of five levels, 100 for the last shooter also fixes the number of shooters at
        // 21.
        Assert.Equal(100, ShooterKind.all[^1].unlockLevel);
    }

    [Fact]
    public void ExplorationsAreNamedAndNoneOpensAfterLevel95()
    {
        Assert.Equal(1, ZombieKind.collected[0].collection.number);
        Assert.Equal("Ranged Tank", ZombieKind.Collected(9).collection.name);
        Assert.Equal(95, ZombieKind.all.Max(static kind => kind.collection.unlockLevel));
        // Equal counts mean that no two kinds open at the same level.
        Assert.Equal(ZombieKind.all.Length, ZombieKind.all.Select(static kind => kind.collection.unlockLevel).Distinct().Count());
    }
}
