/*
 * Builds two tables of zombie line-ups, one for boss stages and one for rewards, as nested
 * immutable arrays in which a list's position is its only key. Both table methods make their rows
 * through one small helper that turns a kind name, a quantity and a set of model numbers into a
 * QuantityListInfo. The tables run in step: each has 30 lists, and boss n stands at level 5(n +
 * 1), the last of the five levels that reward group n covers. Nothing is cached here, so each call
 * to a table method builds its whole table again.
 */
using System.Collections.Immutable;

namespace DeadlineDrive.Game.Progress;

internal static partial class Data
{
    /// <summary>
    /// Outer position n is the boss number and nothing in the data repeats it, so inserting,
    /// removing or reordering a list moves each later boss to another level. By the labels, boss n
    /// belongs to level 5(n + 1): boss 11 gives 5 × 12 = 60, and level 150 gives 150 / 5 - 1 = 29,
    /// the last entry. A boss may be one zombie or a mixed group; quantities add up to 10 at most,
    /// as in boss 18 with 2 + 3 + 5. No list is empty, and no kind occurs twice within a list.
    /// </summary>
    private static ImmutableArray<ImmutableArray<QuantityListInfo>> BossLists() =>
    [
        // Boss 0, level 5
        [
            Place("GreenTankZombie", 1, [1, 2, 8]),
        ],
        // Boss 1, level 10
        [
            Place("GreenTankZombie", 1, [1, 2, 8]),
        ],
        // Boss 2, level 15
        [
            Place("GreenTankZombie", 1, [1, 2, 8]),
        ],
        // Boss 3, level 20
        [
            Place("GreenBombZombie", 1, [1, 2]),
        ],
        // Boss 4, level 25
        [
            Place("YellowDwarfZombie", 3, Through(1, 7)),
        ],
        // Boss 5, level 30
        [
            Place("AmberZombie", 3, Through(1, 10)),
        ],
        // Boss 6, level 35
        [
            Place("GreenRangedTankZombie", 1, [1, 8]),
        ],
        // Boss 7, level 40
        [
            Place("YellowTankZombie", 1, [1, 10, 11]),
        ],
        // Boss 8, level 45
        [
            Place("GreenGeniusZombie", 1, [1]),
        ],
        // Boss 9, level 50
        [
            Place("YellowRangedTankZombie", 1, Through(1, 3)),
        ],
        // Boss 10, level 55
        [
            Place("AmberBombZombie", 1, [1, 2]),
        ],
        // Boss 11, level 60
        [
            Place("YellowZombie", 3, Through(21, 30)),
            Place("GreenEvilZombie", 3, [.. Through(1, 3), 15, 16]),
        ],
        // Boss 12, level 65
        [
            Place("RedZombie", 3, Through(1, 10)),
        ],
        // Boss 13, level 70
        [
            Place("GreenVenomZombie", 1, Through(1, 3)),
        ],
        // Boss 14, level 75
        [
            Place("GreenGiantZombie", 1, [1]),
        ],
        // Boss 15, level 80
        [
            Place("YellowGeniusZombie", 1, [1]),
        ],
        // Boss 16, level 85
        [
            Place("YellowGiantZombie", 1, [1]),
        ],
        // Boss 17, level 90
        [
            Place("YellowFlashZombie", 3, Through(1, 5)),
        ],
        // Boss 18, level 95
        [
            Place("OrangeZombie", 2, Through(21, 25)),
            Place("RedZombie", 3, Through(11, 15)),
            Place("GreenPhantomZombie", 5, Through(1, 5)),
        ],
        // Boss 19, level 100
        [
            Place("OrangeZombie", 1, Through(21, 25)),
            Place("RedZombie", 2, Through(11, 15)),
            Place("YellowEvilZombie", 1, [.. Through(6, 9), 12, 13]),
            Place("AmberEvilZombie", 1, [.. Through(1, 4), 7, 8]),
            Place("GreenFlashZombie", 1, Through(1, 5)),
            Place("YellowFlashZombie", 1, Through(1, 5)),
            Place("GreenPhantomZombie", 2, Through(1, 5)),
            Place("YellowPhantomZombie", 1, Through(1, 5)),
        ],
        // Boss 20, level 105
        [
            Place("AmberTankZombie", 1, [4, 5, 7]),
            Place("OrangeTankZombie", 2, [1, 2, 4]),
            Place("RedTankZombie", 1, [1, 2, 4]),
        ],
        // Boss 21, level 110
        [
            Place("OrangeRangedTankZombie", 1, [5]),
            Place("RedRangedTankZombie", 1, [2]),
        ],
        // Boss 22, level 115
        [
            Place("OrangeTankZombie", 2, Through(5, 7)),
            Place("RedTankZombie", 1, Through(5, 7)),
            Place("OrangeRangedTankZombie", 1, [6, 7]),
            Place("RedRangedTankZombie", 1, [3, 4]),
        ],
        // Boss 23, level 120
        [
            Place("RedRangedTankZombie", 2, [3, 4]),
        ],
        // Boss 24, level 125
        [
            Place("AmberGiantZombie", 1, [1]),
        ],
        // Boss 25, level 130
        [
            Place("AmberGeniusZombie", 1, [1]),
        ],
        // Boss 26, level 135
        [
            Place("OrangeGiantZombie", 1, [1]),
        ],
        // Boss 27, level 140
        [
            Place("OrangeGeniusZombie", 1, [1]),
        ],
        // Boss 28, level 145
        [
            Place("RedGiantZombie", 1, [1]),
        ],
        // Boss 29, level 150
        [
            Place("RedGeniusZombie", 1, [1]),
        ],
    ];

    /// <summary>
    /// Group n covers levels 5n + 1 to 5n + 5, so level L falls in group (L - 1) / 5 with integer
    /// division: 5 gives 0, 6 gives 1, 150 gives 29. Quantities in group n add up to 20 + n, capped
    /// at 40 from group 20 on: group 6 has 10 + 8 + 5 + 3 = 26, group 29 has 40. To keep that
    /// total, raise one row only by lowering another. Model sets belong to the group, not just the
    /// kind, and can return to low numbers: RedZombie uses Through(36, 45) in group 25 but
    /// Through(1, 10) in group 26.
    /// </summary>
    private static ImmutableArray<ImmutableArray<QuantityListInfo>> ZombieRewardLists() =>
    [
        // Group 0, levels 1–5
        [
            Place("GreenZombie", 20, Through(1, 10)),
        ],
        // Group 1, levels 6–10
        [
            Place("GreenZombie", 21, Through(1, 10)),
        ],
        // Group 2, levels 11–15
        [
            Place("GreenZombie", 19, Through(1, 10)),
            Place("YellowZombie", 3, Through(1, 10)),
        ],
        // Group 3, levels 16–20
        [
            Place("GreenZombie", 16, Through(1, 10)),
            Place("YellowZombie", 7, Through(1, 10)),
        ],
        // Group 4, levels 21–25
        [
            Place("GreenZombie", 13, Through(11, 20)),
            Place("YellowZombie", 11, Through(11, 20)),
        ],
        // Group 5, levels 26–30
        [
            Place("GreenZombie", 13, Through(11, 20)),
            Place("YellowZombie", 9, Through(11, 20)),
            Place("GreenDwarfZombie", 3, Through(1, 7)),
        ],
        // Group 6, levels 31–35
        [
            Place("GreenZombie", 10, Through(11, 20)),
            Place("YellowZombie", 8, Through(11, 20)),
            Place("GreenDwarfZombie", 5, Through(1, 7)),
            Place("AmberZombie", 3, Through(1, 10)),
        ],
        // Group 7, levels 36–40
        [
            Place("GreenZombie", 6, Through(11, 20)),
            Place("YellowZombie", 9, Through(11, 20)),
            Place("GreenDwarfZombie", 6, Through(1, 7)),
            Place("AmberZombie", 6, Through(1, 10)),
        ],
        // Group 8, levels 41–45
        [
            Place("YellowZombie", 15, Through(21, 30)),
            Place("GreenDwarfZombie", 6, Through(8, 17)),
            Place("AmberZombie", 6, Through(11, 20)),
            Place("OrangeZombie", 1, Through(1, 10)),
        ],
        // Group 9, levels 46–50
        [
            Place("YellowZombie", 10, Through(21, 30)),
            Place("GreenDwarfZombie", 7, Through(8, 17)),
            Place("AmberZombie", 6, Through(11, 20)),
            Place("OrangeZombie", 4, Through(1, 10)),
            Place("YellowDwarfZombie", 2, Through(8, 17)),
        ],
        // Group 10, levels 51–55
        [
            Place("YellowZombie", 7, Through(21, 30)),
            Place("GreenDwarfZombie", 6, Through(8, 17)),
            Place("AmberZombie", 6, Through(11, 20)),
            Place("OrangeZombie", 5, Through(1, 10)),
            Place("YellowDwarfZombie", 6, Through(8, 17)),
        ],
        // Group 11, levels 56–60
        [
            Place("YellowZombie", 4, Through(21, 30)),
            Place("GreenDwarfZombie", 5, Through(8, 17)),
            Place("AmberZombie", 6, Through(11, 20)),
            Place("OrangeZombie", 6, Through(1, 10)),
            Place("YellowDwarfZombie", 10, Through(8, 17)),
        ],
        // Group 12, levels 61–65
        [
            Place("GreenDwarfZombie", 4, Through(18, 27)),
            Place("AmberZombie", 5, Through(21, 30)),
            Place("OrangeZombie", 7, Through(11, 20)),
            Place("YellowDwarfZombie", 11, Through(18, 27)),
            Place("RedZombie", 5, Through(1, 10)),
        ],
        // Group 13, levels 66–70
        [
            Place("AmberZombie", 3, Through(21, 30)),
            Place("OrangeZombie", 4, Through(11, 20)),
            Place("GreenEvilZombie", 5, Through(4, 8)),
            Place("YellowDwarfZombie", 14, Through(18, 27)),
            Place("RedZombie", 7, Through(1, 10)),
        ],
        // Group 14, levels 71–75
        [
            Place("AmberZombie", 3, Through(21, 30)),
            Place("OrangeZombie", 5, Through(11, 20)),
            Place("GreenEvilZombie", 5, Through(4, 8)),
            Place("YellowDwarfZombie", 8, Through(18, 27)),
            Place("RedZombie", 7, Through(1, 10)),
            Place("AmberDwarfZombie", 4, Through(18, 27)),
            Place("GreenVenomZombie", 2, Through(1, 3)),
        ],
        // Group 15, levels 76–80
        [
            Place("AmberZombie", 3, Through(21, 30)),
            Place("OrangeZombie", 4, Through(11, 20)),
            Place("GreenEvilZombie", 5, Through(4, 8)),
            Place("YellowDwarfZombie", 5, Through(18, 27)),
            Place("RedZombie", 7, Through(1, 10)),
            Place("AmberDwarfZombie", 4, Through(18, 27)),
            Place("YellowEvilZombie", 1, Through(1, 5)),
            Place("GreenVenomZombie", 3, Through(1, 3)),
            Place("OrangeDwarfZombie", 3, Through(1, 10)),
        ],
        // Group 16, levels 81–85
        [
            Place("AmberZombie", 3, Through(31, 35)),
            Place("OrangeZombie", 4, Through(21, 25)),
            Place("GreenEvilZombie", 4, [.. Through(9, 12), 15, 16]),
            Place("YellowDwarfZombie", 3, Through(28, 32)),
            Place("RedZombie", 5, Through(11, 15)),
            Place("AmberDwarfZombie", 5, Through(28, 32)),
            Place("YellowEvilZombie", 3, [.. Through(6, 9), 12, 13]),
            Place("GreenVenomZombie", 5, [.. Through(4, 8), 12]),
            Place("OrangeDwarfZombie", 4, Through(11, 15)),
        ],
        // Group 17, levels 86–90
        [
            Place("AmberZombie", 3, Through(31, 35)),
            Place("OrangeZombie", 4, Through(21, 25)),
            Place("GreenEvilZombie", 4, [.. Through(9, 12), 15, 16]),
            Place("YellowDwarfZombie", 2, Through(28, 32)),
            Place("RedZombie", 5, Through(11, 15)),
            Place("AmberDwarfZombie", 4, Through(28, 32)),
            Place("YellowEvilZombie", 3, [.. Through(6, 9), 12, 13]),
            Place("GreenVenomZombie", 5, [.. Through(4, 8), 12]),
            Place("OrangeDwarfZombie", 5, Through(11, 15)),
            Place("YellowVenomZombie", 2, [.. Through(1, 5), 9]),
        ],
        // Group 18, levels 91–95
        [
            Place("AmberZombie", 3, Through(31, 35)),
            Place("OrangeZombie", 4, Through(21, 25)),
            Place("GreenEvilZombie", 3, [.. Through(9, 12), 15, 16]),
            Place("RedZombie", 5, Through(11, 15)),
            Place("AmberDwarfZombie", 4, Through(28, 32)),
            Place("YellowEvilZombie", 4, [.. Through(6, 9), 12, 13]),
            Place("GreenVenomZombie", 4, [.. Through(4, 8), 12]),
            Place("GreenFlashZombie", 3, Through(1, 5)),
            Place("OrangeDwarfZombie", 4, Through(11, 15)),
            Place("YellowVenomZombie", 2, [.. Through(1, 5), 9]),
            Place("YellowFlashZombie", 2, Through(1, 5)),
        ],
        // Group 19, levels 96–100
        [
            Place("AmberZombie", 3, Through(31, 35)),
            Place("OrangeZombie", 4, Through(21, 25)),
            Place("GreenEvilZombie", 2, [.. Through(9, 12), 15, 16]),
            Place("RedZombie", 5, Through(11, 15)),
            Place("AmberDwarfZombie", 2, Through(28, 32)),
            Place("GreenPhantomZombie", 3, Through(1, 5)),
            Place("YellowEvilZombie", 3, [.. Through(6, 9), 12, 13]),
            Place("GreenVenomZombie", 3, [.. Through(4, 8), 12]),
            Place("GreenFlashZombie", 2, Through(1, 5)),
            Place("OrangeDwarfZombie", 2, Through(11, 15)),
            Place("AmberEvilZombie", 2, [.. Through(1, 4), 7, 8]),
            Place("YellowPhantomZombie", 2, Through(1, 5)),
            Place("YellowVenomZombie", 3, [.. Through(1, 5), 9]),
            Place("YellowFlashZombie", 3, Through(1, 5)),
        ],
        // Group 20, levels 101–105
        [
            Place("OrangeZombie", 4, Through(26, 35)),
            Place("GreenEvilZombie", 2, Through(13, 16)),
            Place("RedZombie", 5, Through(16, 25)),
            Place("AmberDwarfZombie", 2, [1, 5, 30, 31]),
            Place("GreenPhantomZombie", 3, Through(6, 8)),
            Place("YellowEvilZombie", 2, Through(10, 13)),
            Place("GreenVenomZombie", 4, [.. Through(4, 8), 12]),
            Place("GreenFlashZombie", 3, Through(1, 5)),
            Place("OrangeDwarfZombie", 4, [13, 14, 16, 17]),
            Place("AmberEvilZombie", 2, Through(5, 8)),
            Place("YellowPhantomZombie", 2, Through(6, 8)),
            Place("RedDwarfZombie", 1, Through(1, 4)),
            Place("YellowVenomZombie", 3, [.. Through(1, 5), 9]),
            Place("YellowFlashZombie", 3, Through(1, 5)),
        ],
        // Group 21, levels 106–110
        [
            Place("OrangeZombie", 4, Through(26, 35)),
            Place("RedZombie", 5, Through(16, 25)),
            Place("AmberDwarfZombie", 3, [1, 5, 30, 31]),
            Place("GreenPhantomZombie", 3, Through(6, 8)),
            Place("YellowEvilZombie", 2, Through(10, 13)),
            Place("GreenVenomZombie", 2, [.. Through(4, 8), 12]),
            Place("GreenFlashZombie", 2, Through(1, 5)),
            Place("OrangeDwarfZombie", 3, [13, 14, 16, 17]),
            Place("AmberEvilZombie", 3, Through(5, 8)),
            Place("YellowPhantomZombie", 2, Through(6, 8)),
            Place("RedDwarfZombie", 2, Through(1, 4)),
            Place("YellowVenomZombie", 2, [.. Through(1, 5), 9]),
            Place("YellowFlashZombie", 3, Through(1, 5)),
            Place("OrangeEvilZombie", 2, Through(1, 4)),
            Place("AmberFlashZombie", 2, Through(1, 5)),
        ],
        // Group 22, levels 111–115
        [
            Place("RedZombie", 7, Through(26, 35)),
            Place("AmberDwarfZombie", 2, Through(1, 7)),
            Place("GreenPhantomZombie", 2, [7, .. Through(9, 11)]),
            Place("YellowEvilZombie", 2, Through(14, 17)),
            Place("GreenVenomZombie", 1, Through(9, 12)),
            Place("GreenFlashZombie", 1, Through(1, 5)),
            Place("OrangeDwarfZombie", 4, Through(16, 22)),
            Place("AmberEvilZombie", 4, Through(9, 12)),
            Place("YellowPhantomZombie", 4, [7, .. Through(9, 11)]),
            Place("RedDwarfZombie", 2, [1, 2, .. Through(5, 9)]),
            Place("YellowVenomZombie", 2, Through(6, 9)),
            Place("YellowFlashZombie", 2, Through(1, 5)),
            Place("OrangeEvilZombie", 2, Through(5, 8)),
            Place("AmberPhantomZombie", 3, Through(1, 4)),
            Place("AmberVenomZombie", 1, Through(1, 4)),
            Place("AmberFlashZombie", 1, Through(1, 5)),
        ],
        // Group 23, levels 116–120
        [
            Place("RedZombie", 5, Through(26, 35)),
            Place("AmberDwarfZombie", 2, Through(1, 7)),
            Place("GreenPhantomZombie", 2, [7, .. Through(9, 11)]),
            Place("YellowEvilZombie", 1, Through(14, 17)),
            Place("GreenVenomZombie", 2, Through(9, 12)),
            Place("GreenFlashZombie", 2, Through(1, 5)),
            Place("OrangeDwarfZombie", 3, Through(16, 22)),
            Place("YellowPhantomZombie", 4, [7, .. Through(9, 11)]),
            Place("AmberEvilZombie", 2, Through(9, 12)),
            Place("RedDwarfZombie", 2, [1, 2, .. Through(5, 9)]),
            Place("YellowVenomZombie", 4, Through(6, 9)),
            Place("YellowFlashZombie", 3, Through(1, 5)),
            Place("OrangeEvilZombie", 1, Through(5, 8)),
            Place("AmberPhantomZombie", 3, Through(1, 4)),
            Place("AmberVenomZombie", 2, Through(1, 4)),
            Place("AmberFlashZombie", 2, Through(1, 5)),
        ],
        // Group 24, levels 121–125
        [
            Place("RedZombie", 9, Through(36, 45)),
            Place("GreenPhantomZombie", 2, Through(1, 5)),
            Place("YellowEvilZombie", 1, [12, 13, .. Through(18, 20)]),
            Place("OrangeDwarfZombie", 2, Through(23, 32)),
            Place("YellowPhantomZombie", 4, Through(1, 5)),
            Place("AmberEvilZombie", 2, [7, 8, .. Through(13, 15)]),
            Place("RedDwarfZombie", 3, Through(10, 19)),
            Place("YellowVenomZombie", 2, [1, 2, 9]),
            Place("YellowFlashZombie", 1, Through(1, 5)),
            Place("OrangeEvilZombie", 2, [3, 4, .. Through(9, 11)]),
            Place("AmberPhantomZombie", 3, Through(5, 9)),
            Place("AmberVenomZombie", 3, Through(4, 6)),
            Place("AmberFlashZombie", 3, Through(1, 5)),
            Place("OrangeVenomZombie", 1, Through(1, 3)),
            Place("OrangeFlashZombie", 2, Through(1, 5)),
        ],
        // Group 25, levels 126–130
        [
            Place("RedZombie", 9, Through(36, 45)),
            Place("OrangeDwarfZombie", 2, Through(23, 32)),
            Place("YellowPhantomZombie", 3, Through(1, 5)),
            Place("AmberEvilZombie", 2, [7, 8, .. Through(13, 15)]),
            Place("RedDwarfZombie", 3, Through(10, 19)),
            Place("YellowVenomZombie", 2, [1, 2, 9]),
            Place("YellowFlashZombie", 1, Through(1, 5)),
            Place("OrangeEvilZombie", 2, [3, 4, .. Through(9, 11)]),
            Place("AmberPhantomZombie", 5, Through(5, 9)),
            Place("AmberVenomZombie", 3, Through(4, 6)),
            Place("AmberFlashZombie", 4, Through(1, 5)),
            Place("OrangeVenomZombie", 1, Through(1, 3)),
            Place("OrangeFlashZombie", 3, Through(1, 5)),
        ],
        // Group 26, levels 131–135
        [
            Place("RedZombie", 8, Through(1, 10)),
            Place("OrangeDwarfZombie", 2, Through(1, 10)),
            Place("YellowPhantomZombie", 3, Through(12, 14)),
            Place("AmberEvilZombie", 2, Through(16, 20)),
            Place("RedDwarfZombie", 4, Through(20, 29)),
            Place("OrangeEvilZombie", 4, Through(12, 16)),
            Place("AmberPhantomZombie", 3, Through(10, 12)),
            Place("RedEvilZombie", 2, Through(1, 5)),
            Place("AmberVenomZombie", 3, Through(7, 9)),
            Place("AmberFlashZombie", 2, Through(6, 8)),
            Place("OrangeVenomZombie", 2, Through(4, 6)),
            Place("OrangeFlashZombie", 3, Through(6, 8)),
            Place("RedFlashZombie", 2, Through(1, 3)),
        ],
        // Group 27, levels 136–140
        [
            Place("RedZombie", 8, Through(1, 10)),
            Place("OrangeDwarfZombie", 2, Through(1, 10)),
            Place("YellowPhantomZombie", 1, Through(12, 14)),
            Place("AmberEvilZombie", 2, Through(16, 20)),
            Place("RedDwarfZombie", 3, Through(20, 29)),
            Place("OrangeEvilZombie", 4, Through(12, 16)),
            Place("AmberPhantomZombie", 3, Through(10, 12)),
            Place("RedEvilZombie", 4, Through(1, 5)),
            Place("AmberVenomZombie", 2, Through(7, 9)),
            Place("OrangePhantomZombie", 1, Through(1, 3)),
            Place("OrangeVenomZombie", 3, Through(4, 6)),
            Place("OrangeFlashZombie", 3, Through(6, 8)),
            Place("RedVenomZombie", 2, Through(1, 3)),
            Place("RedFlashZombie", 2, Through(1, 3)),
        ],
        // Group 28, levels 141–145
        [
            Place("RedZombie", 9, Through(11, 15)),
            Place("RedDwarfZombie", 5, [3, 4, .. Through(30, 32)]),
            Place("OrangeEvilZombie", 4, [3, 4, .. Through(17, 20)]),
            Place("AmberPhantomZombie", 2, Through(5, 9)),
            Place("RedEvilZombie", 3, Through(6, 11)),
            Place("AmberVenomZombie", 2, [.. Through(4, 6), .. Through(10, 12)]),
            Place("OrangePhantomZombie", 3, Through(4, 8)),
            Place("OrangeVenomZombie", 3, [.. Through(1, 3), .. Through(7, 9)]),
            Place("OrangeFlashZombie", 2, Through(1, 5)),
            Place("RedVenomZombie", 3, Through(4, 9)),
            Place("RedFlashZombie", 4, Through(4, 8)),
        ],
        // Group 29, levels 146–150
        [
            Place("RedZombie", 7, Through(11, 15)),
            Place("RedDwarfZombie", 5, [3, 4, .. Through(30, 32)]),
            Place("OrangeEvilZombie", 2, [3, 4, .. Through(17, 20)]),
            Place("AmberPhantomZombie", 3, Through(5, 9)),
            Place("RedEvilZombie", 4, Through(6, 11)),
            Place("AmberVenomZombie", 1, [.. Through(4, 6), .. Through(10, 12)]),
            Place("OrangePhantomZombie", 4, Through(4, 8)),
            Place("RedPhantomZombie", 2, Through(1, 5)),
            Place("OrangeVenomZombie", 4, [.. Through(1, 3), .. Through(7, 9)]),
            Place("RedVenomZombie", 3, Through(4, 9)),
            Place("RedFlashZombie", 5, Through(4, 8)),
        ],
    ];

    /// <summary>
    /// Passes its arguments straight to the QuantityListInfo constructor and checks nothing itself,
    /// so a misspelled kind still compiles and an empty model list is passed on as it is. The
    /// ImmutableArray&lt;int&gt; parameter gives the bracketed lists in the tables their type, and
    /// a spread there adds its numbers flat: [7, .. Through(9, 11)] is one list that starts with 7,
    /// not a list within a list. Quantity and the number of models are independent: group 20 asks
    /// for 2 AmberDwarfZombie with the four models 1, 5, 30 and 31.
    /// </summary>
    private static QuantityListInfo Place(string kind, int quantity, ImmutableArray<int> models) =>
        new(kind, quantity, models);
}
