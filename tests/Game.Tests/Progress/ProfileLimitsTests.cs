/*
 * Starts games on profiles holding impossible or extreme values and checks what the game holds
 * after loading and what it saves. Each test passes GameSandbox an action that spoils the profile,
 * then looks at the running game's Profile and, where the stored result matters too, at
 * SavedProfile. The cases cover lists of ids, the fitted shooter and vehicle, the exploration
 * badge, balances near the largest int, and levels at the maximum.
 */
using System.Numerics;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Tests.Run;

namespace DeadlineDrive.Game.Tests.Progress;

/// <summary>A profile the game can act on whatever its file held: ids that exist, balances that never wrap.</summary>
public sealed class ProfileLimitsTests
{
    // The last shooter, vehicle and kind of the collection: one past each is an id that does not exist.
    private static readonly int _shooters = ShooterKind.all.Length;
    private static readonly int _vehicles = VehicleContent.Count;
    private static readonly int _explorations = ZombieKind.collected.Length;

    /// <summary>
    /// Each row gives a field, the ids stored and the ids expected after loading. Ids outside 1 to
    /// the last are dropped and repeats keep their first place, so 1, 6, 6, 3 loads as 1, 6, 3. An
    /// owned list left with nothing gets id 1.
    /// </summary>
    public static TheoryData<string, int[], int[]> DamagedLists => new()
    {
        { nameof(PlayerData.ownShooters), [], [1] },
        { nameof(PlayerData.ownShooters), [1, 6, 6, 3], [1, 6, 3] },
        { nameof(PlayerData.ownShooters), [0, _shooters + 1, -1, 5, int.MinValue], [5] },
        { nameof(PlayerData.ownVehicles), [_vehicles + 1, int.MaxValue], [1] },
        { nameof(PlayerData.ownVehicles), [_vehicles, 26, _vehicles], [_vehicles, 26] },
        { nameof(PlayerData.ownExplorations), [_explorations + 1, 3, 0], [3] },
        { nameof(PlayerData.claimedExplorations), [2, 2, _explorations], [2, _explorations] },
    };

    [Theory]
    [MemberData(nameof(DamagedLists))]
    public void ListsHoldOnlyIdsThatExistEachOnce(string field, int[] stored, int[] loaded)
    {
        using var game = new GameSandbox(p =>
        {
            var list = (List<int>)typeof(PlayerData).GetField(field)!.GetValue(p)!;
            list.Clear();
            list.AddRange(stored);
            // Fitting the first stored id, or 1 for an empty list, keeps a good list's fitted item
            // among those owned, so the list under test is what needs correcting.
            p.currentShooter = p.ownShooters.FirstOrDefault(1);
            p.currentVehicle = p.ownVehicles.FirstOrDefault(1);
        });

        Assert.Equal(loaded, (List<int>)typeof(PlayerData).GetField(field)!.GetValue(game.Profile)!);
        Assert.Contains("could not be read", game.Errors.ToString());
    }

    [Fact]
    public void TheFittedShooterAndVehicleAreOnesOwned()
    {
        using var game = new GameSandbox(p =>
        {
            p.ownShooters.AddRange([6, 11]);
            p.currentShooter = 9;
            p.ownVehicles = [12, 3];
            p.currentVehicle = 1;
        });

        // Shooter 9 is not among 1, 6 and 11 and vehicle 1 is not among 12 and 3, so both fall
        // back to the first id of their list in stored order, not the smallest.
        Assert.Equal((1, 12), (game.Profile.currentShooter, game.Profile.currentVehicle));
        Assert.Equal((1, 12), (game.SavedProfile().currentShooter, game.SavedProfile().currentVehicle));
    }

    [Fact]
    public void TheExplorationBadgeWithNothingFoundIsClearedAndThePanelOpens()
    {
        using var game = new GameSandbox(p => p.newExploration = true);

        Assert.False(game.Profile.newExploration);
        game.Manager.Exploration.LoadExploration();
        // With nothing found the panel still needs a picture to open on, and shows that of the
        // first zombie.
        Assert.Same(Pictures.Load(Pictures.Zombie(1)), game.Manager.Exploration.View.ExplorationImage.Picture);
    }

    [Theory]
    [InlineData(int.MaxValue - 10, 100, int.MaxValue)]
    [InlineData(5, 100, 105)]
    public void BalancesHoldAtTheirLargestInsteadOfTurningNegative(int stored, int gained, int loaded)
    {
        using var game = new GameSandbox(p => (p.money, p.diamond) = (stored, stored));

        game.Manager.UpdateMoney(gained, Vector3.Zero);
        game.Manager.UpdateDiamond(gained, Vector3.Zero);

        // 2147483637 plus 100 is past the largest int and would wrap to a negative number; the
        // balance stops at 2147483647 instead. The second row shows that ordinary sums, 5 plus
        // 100, are untouched.
        Assert.Equal((loaded, loaded), (game.Profile.money, game.Profile.diamond));
        Assert.Equal((loaded, loaded), (game.SavedProfile().money, game.SavedProfile().diamond));
    }

    [Theory]
    [InlineData(int.MaxValue, PlayerData.MaxLevel)]
    [InlineData(PlayerData.MaxLevel, PlayerData.MaxLevel)]
    public void TheLastLevelsBadgesCountOnToItAndNoFurther(int stored, int loaded)
    {
        using var game = new GameSandbox(p => p.currentLevel = stored);

        Assert.Equal(loaded, game.Profile.currentLevel);
        Assert.Equal(PlayerData.MaxLevel.ToString(System.Globalization.CultureInfo.InvariantCulture),
            game.Manager.levelImages[^1].SceneObject.GetComponentInChildren<Text>()!.Value);
        // Counting past the largest int would wrap and give a badge a minus sign, so the search
        // for one covers all the badges, not just the last.
        Assert.All(game.Manager.levelImages, badge => Assert.DoesNotContain("-", badge.SceneObject.GetComponentInChildren<Text>()!.Value));
    }
}
