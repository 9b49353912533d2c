/*
 * Gives the shop its vehicle prices, unlock levels and representative vehicles, with the first two
 * written as steps over the vehicle number.
 */
using System.Collections.Immutable;

namespace DeadlineDrive.Game.Progress;

internal static partial class Data
{
    /// <summary>
    /// A pair holds a first vehicle number and the price from there on: 4 to 6 cost 20000, as the
    /// next pair starts at 7.
    /// </summary>
    private static ImmutableArray<int> PriceOfVehicle() => Steps(
        36, -1, (1, 0), (2, 4000), (4, 20000), (7, 50000), (11, 100000), (16, 200000), (21, 400000),
        (26, 125), (31, 250), (35, 1000));

    /// <summary>
    /// The starts 4 to 21 match price steps, so moving a vehicle group means editing both tables.
    /// </summary>
    private static ImmutableArray<int> UnlockLevelOfVehicle() =>
        Steps(26, -1, (1, 0), (4, 10), (7, 20), (11, 30), (16, 40), (21, 50));

    /// <summary>
    /// Each number opens a step in PriceOfVehicle; keep the two in line.
    /// </summary>
    private static ImmutableArray<int> RepresentativeVehicles() => [2, 4, 7, 11, 16, 21];
}
