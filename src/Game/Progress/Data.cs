using System.Collections.Immutable;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Progress;

/// <summary>
/// The game's content: what every level holds, what everything costs and when it opens. Built once from
/// constants and never changed. Tables read by level hold a placeholder −1 in entry 0; a table read by
/// clamped level repeats its last entry for every higher level.
/// </summary>
/// <remarks>
/// Every table is declared here, so the tables are built in this file's order; the other parts of the class
/// hold only the builders of their tables' values.
/// </remarks>
internal static partial class Data
{
    /// <summary>How many zombies the spawner keeps on the road at once, by corrected level.</summary>
    public static readonly ImmutableArray<int> zombieQuantityOfLevel =
    [
        -1,
        5, 6, 6, 6, 5, 6, 6, 6, 6, 1,
        6, 6, 6, 3, 2, 3, 3, 3, 6, 2,
        5, 5, 5, 5, 7, 7, 7, 7, 7, 7,
        7, 7, 7, 7, 4, 1, 1, 2, 7, 7,
        2, 5, 8, 8, 1, 5, 8, 8, 3, 3,
        8, 8, 4, 5, 6, 8, 4, 5, 2, 6,
        4, 5, 2, 3, 9, 5, 2, 4, 7, 3,
        1, 3, 7, 9, 3, 6, 7, 9, 9, 2,
        8, 5, 10, 5, 3, 10, 10, 5, 5, 10,
        10, 5, 5, 1, 10, 5, 7, 2, 6, 10,
        5, 5, 2, 6, 4, 6, 6, 2, 5, 2,
        5, 7, 7, 7, 5, 5, 6, 2, 5, 2,
        8, 8, 8, 5, 4, 6, 2, 5, 8, 2,
        9, 9, 4, 7, 5, 6, 6, 9, 4, 3,
        8, 6, 6, 10, 6, 4, 10, 10, 10, 3,
    ];

    /// <summary>Number of "Repair" pickups, by corrected level.</summary>
    public static readonly ImmutableArray<int> repairRewardQuantityOfLevel =
    [
        -1,
        0, 0, 0, 0, 1, 0, 0, 1, 2, 2,
        1, 1, 2, 3, 3, 3, 3, 3, 2, 1,
        0, 0, 0, 0, 0, 1, 1, 2, 3, 0,
        0, 0, 0, 1, 1, 0, 0, 0, 2, 0,
        0, 0, 2, 0, 3, 0, 2, 0, 2, 3,
        1, 0, 3, 0, 0, 0, 0, 0, 0, 0,
        0, 0, 0, 0, 0, 0, 0, 0, 0, 0,
        0, 0, 0, 3, 0, 0, 0, 2, 0, 6,
        0, 3, 0, 3, 0, 3, 0, 3, 0, 0,
        0, 3, 0, 0, 0, 3, 0, 1, 2, 3,
        8, 1, 4, 0, 2, 7, 2, 2, 2, 5,
        4, 0, 3, 1, 4, 5, 1, 1, 5, 3,
        0, 1, 0, 7, 0, 0, 0, 3, 0, 4,
        4, 0, 0, 0, 0, 0, 3, 0, 0, 6,
        6, 0, 3, 0, 0, 0, 8, 0, 0, 6,
    ];

    /// <summary>Number of "Upgrade" pickups, by clamped level.</summary>
    public static readonly ImmutableArray<int> upgradeRewardQuantityOfLevel =
        Steps(86, -1, (1, 0), (3, 2), (10, 3), (30, 4), (45, 5), (72, 6), (85, 7));

    /// <summary>Number of gun pickups, by clamped level.</summary>
    public static readonly ImmutableArray<int> gunRewardQuantityOfLevel =
        Steps(93, -1, (1, 0), (2, 2), (3, 1), (4, 2), (8, 3), (12, 4), (34, 5), (52, 6), (74, 7), (92, 8));

    /// <summary>Number of "Money" pickups, by clamped level.</summary>
    public static readonly ImmutableArray<int> moneyRewardQuantityOfLevel =
        Steps(52, -1, (1, 0), (3, 1), (4, 2), (11, 3), (31, 4), (51, 5));

    /// <summary>Base score of one money pickup, by clamped level.</summary>
    public static readonly ImmutableArray<int> moneyValueOfLevel = Steps(
        92, -1, (1, 30), (2, 40), (3, 50), (4, 70), (10, 90), (11, 130), (21, 150), (30, 180), (31, 200),
        (41, 220), (45, 290), (51, 320), (52, 400), (61, 430), (70, 520), (71, 560), (72, 650), (81, 700), (91, 750));

    /// <summary>Width of the strip along one road edge that a barrier leaves free, by clamped level.</summary>
    public static readonly ImmutableArray<float> noBarrierDistanceOfLevel =
        Steps(32, -1f, (1, 2.5f), (21, 3.5f), (31, 4f));

    /// <summary>Number of middle road pieces, by clamped level.</summary>
    public static readonly ImmutableArray<int> sceneQuantityOfLevel = Steps(
        92, -1, (1, 4), (2, 5), (4, 6), (11, 7), (21, 8), (31, 9), (41, 10), (51, 11), (61, 12), (71, 13), (81, 14),
        (91, 15));

    /// <summary>Row of <see cref="startSceneLists"/>, by group of five.</summary>
    public static readonly ImmutableArray<int> startSceneListIdOf5Level = SceneListIdOf5Level();

    /// <summary>Row of <see cref="sceneLists"/>, by group of five.</summary>
    public static readonly ImmutableArray<int> sceneListIdOf5Level = SceneListIdOf5Level();

    /// <summary>Row of <see cref="endSceneLists"/>, by group of five.</summary>
    public static readonly ImmutableArray<int> endSceneListIdOf5Level = SceneListIdOf5Level();

    /// <summary>Start piece numbers a level may draw from.</summary>
    public static readonly ImmutableArray<ImmutableArray<int>> startSceneLists = SceneLists();

    /// <summary>Middle piece numbers a level may draw from.</summary>
    public static readonly ImmutableArray<ImmutableArray<int>> sceneLists = SceneLists();

    /// <summary>End piece numbers a level may draw from.</summary>
    public static readonly ImmutableArray<ImmutableArray<int>> endSceneLists = SceneLists();

    /// <summary>Full width of the road, by scene number 1 to 25.</summary>
    public static readonly ImmutableArray<float> sizeOfScene = Steps(26, -1f, (1, 5f), (6, 7.5f), (16, 10f));

    /// <summary>Row of <see cref="gunRewardLists"/>, by clamped level.</summary>
    public static readonly ImmutableArray<int> gunRewardListIdOfLevel =
        Steps(31, -1, (1, 0), (5, 1), (7, 2), (10, 3), (11, 4), (15, 5), (20, 6), (25, 7), (30, 8));

    /// <summary>The gun types a gun pickup is drawn from.</summary>
    public static readonly ImmutableArray<ImmutableArray<string>> gunRewardLists =
    [
        ["Machine"],
        ["Spread"],
        ["Machine", "Spread"],
        ["Spread", "Sniper"],
        ["Machine", "Spread", "Sniper"],
        ["Machine", "Spread", "Sniper", "Fire"],
        ["Machine", "Spread", "Sniper", "Fire", "Ice"],
        ["Machine", "Spread", "Sniper", "Fire", "Ice", "Electric"],
        ["Machine", "Spread", "Sniper", "Fire", "Ice", "Electric", "Laser"],
    ];

    /// <summary>Camera background, by time of day 0 to 4.</summary>
    public static readonly ImmutableArray<Color> dayTimeColor =
    [
        Color.FromBytes(255, 223, 191, 0),
        Color.FromBytes(191, 247, 255, 0),
        Color.FromBytes(255, 175, 175, 0),
        Color.FromBytes(103, 79, 127, 0),
        Color.FromBytes(31, 31, 63, 0),
    ];

    /// <summary>Sun light intensity, by time of day 0 to 4.</summary>
    public static readonly ImmutableArray<float> dayTimeIntensity = [0.2f, 0.25f, 0.15f, 0.1f, 0.05f];

    /// <summary>Colour of the multiplier text, by how far it has come towards the level's maximum (0 to 4).</summary>
    public static readonly ImmutableArray<Color> colorOfMultiply =
    [
        Color.FromBytes(158, 204, 56, 255),
        Color.FromBytes(245, 237, 50, 255),
        Color.FromBytes(253, 185, 38, 255),
        Color.FromBytes(248, 122, 46, 255),
        Color.FromBytes(241, 48, 49, 255),
    ];

    // Built in Data.Barriers.cs.
    /// <summary>Row of <see cref="barrierLists"/>, by corrected level.</summary>
    public static readonly ImmutableArray<int> barrierListIdOfLevel = BarrierListIdOfLevel();

    /// <summary>The barriers of a level; each entry places its quantity, each one of its numbers.</summary>
    public static readonly ImmutableArray<ImmutableArray<QuantityListInfo>> barrierLists = BarrierLists();

    // Built in Data.Shop.cs.
    /// <summary>Price of vehicles 1 to 35: money for the common ones 1 to 25, diamonds for the special ones.</summary>
    public static readonly ImmutableArray<int> priceOfVehicle = PriceOfVehicle();

    /// <summary>Lowest level at which common vehicles 1 to 25 may be bought.</summary>
    public static readonly ImmutableArray<int> unlockLevelOfVehicle = UnlockLevelOfVehicle();

    /// <summary>
    /// The first vehicle of the newest price tier, by level div 10 capped at 5: where the shop opens once a new
    /// tier is out.
    /// </summary>
    public static readonly ImmutableArray<int> representativeVehicles = RepresentativeVehicles();

    // Built in Data.Zombies.cs.
    /// <summary>The bosses of every fifth level, by boss number.</summary>
    public static readonly ImmutableArray<ImmutableArray<QuantityListInfo>> bossLists = BossLists();

    /// <summary>The bonus zombies of the end zone, by group of five; a row names each kind once.</summary>
    public static readonly ImmutableArray<ImmutableArray<QuantityListInfo>> zombieRewardLists = ZombieRewardLists();

    // Built in Data.ZombieLists.cs.
    /// <summary>Row of <see cref="zombieLists"/>, by corrected level.</summary>
    public static readonly ImmutableArray<int> zombieListIdOfLevel = ZombieListIdOfLevel();

    /// <summary>
    /// The mixes of zombie kinds the spawner draws from. Shares of a row add up to exactly 1 in floats. A kind
    /// first appears at its entry level and never earlier; the rows with few zombies on the road hold the
    /// heavy kinds, the crowded ones the runners, and the older colours give way as the newer ones come.
    /// Each kind wears the models its bonus zombies wear in the same stretch of levels.
    /// </summary>
    public static readonly ImmutableArray<ImmutableArray<PercentListInfo>> zombieLists = ZombieLists();

    /// <summary>The numbers from <paramref name="first"/> to <paramref name="last"/>, both included.</summary>
    private static ImmutableArray<int> Through(int first, int last) => [.. Enumerable.Range(first, last - first + 1)];

    /// <summary>
    /// A table of <paramref name="entries"/> with <paramref name="placeholder"/> in entry 0; each step holds
    /// its value from its first entry up to the next step's, the last step up to the table's end.
    /// </summary>
    private static ImmutableArray<T> Steps<T>(
        int entries, T placeholder, params ReadOnlySpan<(int first, T value)> steps)
    {
        var table = new T[entries];
        table[0] = placeholder;
        for (int i = 0; i < steps.Length; i++)
        {
            int end = i + 1 < steps.Length ? steps[i + 1].first : entries;
            Array.Fill(table, steps[i].value, steps[i].first, end - steps[i].first);
        }
        return ImmutableArray.Create(table);
    }

    // Levels 1–100 walk the five rows at twenty levels each, levels 101–150 at ten.
    private static ImmutableArray<int> SceneListIdOf5Level() =>
        [0, 0, 0, 0, 1, 1, 1, 1, 2, 2, 2, 2, 3, 3, 3, 3, 4, 4, 4, 4, 0, 0, 1, 1, 2, 2, 3, 3, 4, 4];

    private static ImmutableArray<ImmutableArray<int>> SceneLists() =>
        [Through(1, 5), Through(6, 10), Through(11, 15), Through(16, 20), Through(21, 25)];
}
