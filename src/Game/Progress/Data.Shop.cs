using System.Collections.Immutable;

namespace DeadlineDrive.Game;

public static partial class Data
{
    /// <summary>Price of vehicles 1 to 35: money for the common ones 1 to 25, diamonds for the special ones.</summary>
    public static readonly ImmutableArray<int> priceOfVehicle = Steps(
        36, -1, (1, 0), (2, 4000), (4, 20000), (7, 50000), (11, 100000), (16, 200000), (21, 400000),
        (26, 125), (31, 250), (35, 1000));

    /// <summary>Lowest level at which common vehicles 1 to 25 may be bought.</summary>
    public static readonly ImmutableArray<int> unlockLevelOfVehicle =
        Steps(26, -1, (1, 0), (4, 10), (7, 20), (11, 30), (16, 40), (21, 50));

    /// <summary>
    /// The first vehicle of the newest price tier, by level div 10 capped at 5: where the shop opens once a new
    /// tier is out.
    /// </summary>
    public static readonly ImmutableArray<int> representativeVehicles = [2, 4, 7, 11, 16, 21];

    /// <summary>Level printed on the lock of shooters 1 to 21: one opens every five levels.</summary>
    public static readonly ImmutableArray<int> unlockLevelOfShooter =
        [-1, 0, 5, 10, 15, 20, 25, 30, 35, 40, 45, 50, 55, 60, 65, 70, 75, 80, 85, 90, 95, 100];

    /// <summary>Level at whose run start explorations 1 to 11 are granted: the first meeting with that kind.</summary>
    public static readonly ImmutableArray<int> unlockLevelOfExploration =
        [-1, 1, 25, 90, 60, 95, 70, 20, 5, 35, 75, 45];

    /// <summary>Display names of explorations 1 to 11.</summary>
    public static readonly ImmutableArray<string> nameOfExploration =
        ["", "Common", "Dwarf", "Flash", "Evil", "Phantom", "Venom", "Bomb", "Tank", "Ranged Tank", "Giant", "Genius"];
}
