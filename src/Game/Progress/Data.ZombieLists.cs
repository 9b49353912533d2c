/*
 * Decides which zombies a level can send and in what proportion. A level number picks a row number
 * from the first table, and the row in the second table lists zombie kinds, each with its share of
 * the whole and the model numbers it may appear with. The shares of a row are fractions that add
 * up to 1, so raising one kind means lowering another in the same row. The two tables are tied by
 * position only, and levels that name the same row change together when it is edited.
 */
using System.Collections.Immutable;

namespace DeadlineDrive.Game.Progress;

internal static partial class Data
{
    /// <summary>
    /// Indexed by the level itself, with -1 filling slot 0 because levels start at 1; that value is
    /// no row of ZombieLists. Fifteen lines of ten follow, for levels 1 to 150. Higher levels are
    /// folded by Algorithm.CorrectLevel first: 163 % 50 is 13, which gives level 113, and the third
    /// entry of the line for 111 to 120 is row 84. Row numbers mostly climb with the level but need
    /// not: level 130 uses row 120, the last one, while 129 and 131 use rows 100 and 101. Each
    /// value must lie within 0 to 120.
    /// </summary>
    private static ImmutableArray<int> ZombieListIdOfLevel() =>
    [
        -1,
        0, 0, 0, 0, 0, 0, 0, 0, 0, 1,
        2, 2, 3, 4, 1, 4, 4, 4, 5, 6,
        7, 8, 8, 8, 9, 9, 10, 11, 12, 13,
        14, 15, 16, 17, 16, 18, 19, 20, 21, 16,
        22, 23, 24, 25, 26, 27, 28, 29, 30, 26,
        28, 29, 31, 32, 27, 33, 31, 34, 35, 36,
        37, 38, 39, 40, 41, 42, 39, 43, 44, 45,
        46, 47, 48, 49, 50, 51, 52, 49, 53, 47,
        54, 55, 56, 57, 58, 59, 56, 60, 61, 62,
        63, 64, 65, 66, 67, 64, 68, 69, 70, 71,
        72, 73, 74, 75, 76, 77, 78, 79, 80, 81,
        82, 83, 84, 85, 86, 87, 88, 89, 90, 91,
        92, 93, 94, 95, 96, 97, 98, 99, 100, 120,
        101, 102, 103, 104, 105, 106, 107, 108, 109, 110,
        111, 112, 113, 114, 115, 116, 111, 117, 118, 119,
    ];

    /// <summary>
    /// The position here is the number that ZombieListIdOfLevel stores, so a row put in the middle
    /// would shift all later ones; append instead, then point levels at it. When a level moves to
    /// another row, update the levels named beside both rows. Check the sum after changing a share:
    /// row 84 in 28ths is 8 + 2 + 4 + 2 + 1 + 2 + 1 + 2 + 4 + 2 = 28. Model numbers belong to the
    /// entry, not the kind: GreenZombie has 1 to 10 in row 0 but 11 to 20 in row 7. Kinds are plain
    /// strings, so the compiler won't catch a misspelled one.
    /// </summary>
    private static ImmutableArray<ImmutableArray<PercentListInfo>> ZombieLists() =>
    [
        // Row 0, levels 1–9: GreenZombie enters
        [
            Share("GreenZombie", 1, 1, Through(1, 10)),
        ],
        // Row 1, levels 10, 15: GreenTankZombie enters
        [
            Share("GreenTankZombie", 1, 1, [1, 2, 8]),
        ],
        // Row 2, levels 11, 12: YellowZombie enters
        [
            Share("GreenZombie", 2, 3, Through(1, 10)),
            Share("YellowZombie", 1, 3, Through(1, 10)),
        ],
        // Row 3, level 13
        [
            Share("GreenZombie", 1, 2, Through(1, 10)),
            Share("YellowZombie", 1, 2, Through(1, 10)),
        ],
        // Row 4, levels 14, 16–18
        [
            Share("YellowZombie", 2, 3, Through(1, 10)),
            Share("GreenTankZombie", 1, 3, [1, 2, 8]),
        ],
        // Row 5, level 19
        [
            Share("YellowZombie", 1, 1, Through(1, 10)),
        ],
        // Row 6, level 20: GreenBombZombie enters
        [
            Share("GreenBombZombie", 1, 1, [1, 2]),
        ],
        // Row 7, level 21
        [
            Share("GreenZombie", 4, 5, Through(11, 20)),
            Share("GreenBombZombie", 1, 5, [2, 3]),
        ],
        // Row 8, levels 22–24
        [
            Share("GreenZombie", 3, 5, Through(11, 20)),
            Share("GreenBombZombie", 2, 5, [2, 3]),
        ],
        // Row 9, levels 25, 26: GreenDwarfZombie enters
        [
            Share("GreenDwarfZombie", 1, 1, Through(1, 7)),
        ],
        // Row 10, level 27: YellowDwarfZombie enters
        [
            Share("GreenDwarfZombie", 1, 2, Through(1, 7)),
            Share("YellowDwarfZombie", 1, 4, Through(1, 7)),
            Share("YellowZombie", 1, 4, Through(11, 20)),
        ],
        // Row 11, level 28
        [
            Share("GreenZombie", 1, 4, Through(11, 20)),
            Share("YellowZombie", 1, 4, Through(11, 20)),
            Share("GreenDwarfZombie", 1, 4, Through(1, 7)),
            Share("YellowDwarfZombie", 1, 4, Through(1, 7)),
        ],
        // Row 12, level 29
        [
            Share("YellowZombie", 3, 8, Through(11, 20)),
            Share("GreenDwarfZombie", 1, 4, Through(1, 7)),
            Share("YellowDwarfZombie", 1, 4, Through(1, 7)),
            Share("GreenBombZombie", 1, 8, [2, 3]),
        ],
        // Row 13, level 30
        [
            Share("GreenZombie", 1, 4, Through(11, 20)),
            Share("YellowZombie", 1, 4, Through(11, 20)),
            Share("YellowDwarfZombie", 3, 8, Through(1, 7)),
            Share("GreenTankZombie", 1, 8, [1, 2, 8]),
        ],
        // Row 14, level 31: AmberZombie enters
        [
            Share("GreenZombie", 4, 7, Through(11, 20)),
            Share("YellowZombie", 2, 7, Through(11, 20)),
            // One float step below 1/7, so that the row adds up to exactly 1 in floats.
            new PercentListInfo("AmberZombie", 0.14285713f, Through(1, 10)),
        ],
        // Row 15, level 32
        [
            Share("GreenZombie", 3, 8, Through(11, 20)),
            Share("YellowZombie", 1, 4, Through(11, 20)),
            Share("AmberZombie", 1, 4, Through(1, 10)),
            Share("GreenDwarfZombie", 1, 8, Through(1, 7)),
        ],
        // Row 16, levels 33, 35, 40
        [
            Share("GreenZombie", 1, 4, Through(11, 20)),
            Share("YellowZombie", 1, 4, Through(11, 20)),
            Share("AmberZombie", 1, 4, Through(1, 10)),
            Share("YellowDwarfZombie", 1, 8, Through(1, 7)),
            Share("GreenBombZombie", 1, 8, [2, 3]),
        ],
        // Row 17, level 34
        [
            Share("YellowZombie", 1, 4, Through(11, 20)),
            Share("AmberZombie", 3, 8, Through(1, 10)),
            Share("GreenDwarfZombie", 1, 8, Through(1, 7)),
            Share("YellowDwarfZombie", 1, 8, Through(1, 7)),
            Share("GreenTankZombie", 1, 8, [1, 2, 8]),
        ],
        // Row 18, level 36: GreenRangedTankZombie enters
        [
            Share("GreenRangedTankZombie", 1, 1, [1, 8]),
        ],
        // Row 19, level 37: YellowTankZombie enters
        [
            Share("YellowTankZombie", 1, 1, [1, 10, 11]),
        ],
        // Row 20, level 38: YellowBombZombie enters
        [
            Share("YellowBombZombie", 3, 4, Through(1, 3)),
            Share("GreenBombZombie", 1, 4, [2, 3]),
        ],
        // Row 21, level 39: AmberDwarfZombie enters
        [
            Share("AmberDwarfZombie", 1, 4, Through(18, 27)),
            Share("YellowDwarfZombie", 1, 4, Through(1, 7)),
            Share("GreenDwarfZombie", 1, 8, Through(1, 7)),
            Share("AmberZombie", 1, 4, Through(1, 10)),
            Share("YellowZombie", 1, 8, Through(11, 20)),
        ],
        // Row 22, level 41
        [
            Share("GreenRangedTankZombie", 1, 2, [1, 8]),
            Share("YellowTankZombie", 1, 2, [1, 10, 11]),
        ],
        // Row 23, level 42
        [
            Share("AmberZombie", 3, 8, Through(11, 20)),
            Share("YellowBombZombie", 1, 4, Through(1, 3)),
            Share("AmberDwarfZombie", 1, 4, Through(18, 27)),
            Share("GreenTankZombie", 1, 8, [1, 2, 8]),
        ],
        // Row 24, level 43
        [
            Share("YellowZombie", 1, 4, Through(21, 30)),
            Share("AmberZombie", 3, 8, Through(11, 20)),
            Share("YellowDwarfZombie", 1, 8, Through(1, 7)),
            Share("AmberDwarfZombie", 1, 4, Through(18, 27)),
        ],
        // Row 25, level 44: OrangeZombie enters
        [
            Share("AmberZombie", 3, 8, Through(11, 20)),
            Share("OrangeZombie", 1, 4, Through(1, 10)),
            Share("YellowDwarfZombie", 1, 8, Through(1, 7)),
            Share("AmberDwarfZombie", 1, 8, Through(18, 27)),
            Share("YellowBombZombie", 1, 8, Through(1, 3)),
        ],
        // Row 26, levels 45, 50
        [
            Share("YellowTankZombie", 1, 2, [1, 10, 11]),
            Share("GreenRangedTankZombie", 1, 4, [1, 8]),
            Share("YellowBombZombie", 1, 4, Through(1, 3)),
        ],
        // Row 27, levels 46, 55
        [
            Share("OrangeZombie", 3, 8, Through(1, 10)),
            Share("AmberZombie", 1, 4, Through(11, 20)),
            Share("AmberDwarfZombie", 1, 4, Through(18, 27)),
            Share("YellowTankZombie", 1, 8, [1, 10, 11]),
        ],
        // Row 28, levels 47, 51
        [
            Share("OrangeZombie", 1, 4, Through(1, 10)),
            Share("AmberZombie", 1, 4, Through(11, 20)),
            Share("YellowDwarfZombie", 1, 4, Through(8, 17)),
            Share("AmberDwarfZombie", 1, 4, Through(18, 27)),
        ],
        // Row 29, levels 48, 52
        [
            Share("YellowZombie", 1, 8, Through(21, 30)),
            Share("AmberZombie", 1, 4, Through(11, 20)),
            Share("OrangeZombie", 1, 4, Through(1, 10)),
            Share("AmberDwarfZombie", 1, 4, Through(18, 27)),
            Share("YellowBombZombie", 1, 8, Through(1, 3)),
        ],
        // Row 30, level 49
        [
            Share("GreenRangedTankZombie", 1, 2, [1, 8]),
            Share("YellowBombZombie", 1, 2, Through(1, 3)),
        ],
        // Row 31, levels 53, 57
        [
            Share("OrangeZombie", 1, 2, Through(1, 10)),
            Share("YellowTankZombie", 1, 4, [1, 10, 11]),
            Share("YellowBombZombie", 1, 4, Through(1, 3)),
        ],
        // Row 32, level 54
        [
            Share("AmberZombie", 1, 4, Through(11, 20)),
            Share("OrangeZombie", 3, 8, Through(1, 10)),
            Share("AmberDwarfZombie", 1, 4, Through(18, 27)),
            Share("GreenRangedTankZombie", 1, 8, [1, 8]),
        ],
        // Row 33, level 56
        [
            Share("YellowZombie", 1, 8, Through(21, 30)),
            Share("AmberZombie", 1, 4, Through(11, 20)),
            Share("OrangeZombie", 1, 4, Through(1, 10)),
            Share("YellowDwarfZombie", 1, 4, Through(8, 17)),
            Share("AmberDwarfZombie", 1, 8, Through(18, 27)),
        ],
        // Row 34, level 58
        [
            Share("OrangeZombie", 1, 2, Through(1, 10)),
            Share("AmberDwarfZombie", 1, 4, Through(18, 27)),
            Share("YellowTankZombie", 1, 8, [1, 10, 11]),
            Share("YellowBombZombie", 1, 8, Through(1, 3)),
        ],
        // Row 35, level 59: YellowRangedTankZombie enters
        [
            Share("YellowRangedTankZombie", 1, 1, Through(1, 3)),
        ],
        // Row 36, level 60: GreenEvilZombie enters
        [
            Share("YellowZombie", 2, 3, Through(21, 30)),
            Share("GreenEvilZombie", 1, 3, [.. Through(1, 3), 15, 16]),
        ],
        // Row 37, level 61
        [
            Share("YellowZombie", 1, 4, Through(21, 30)),
            Share("OrangeZombie", 1, 4, Through(11, 20)),
            Share("GreenEvilZombie", 1, 4, [.. Through(1, 3), 15, 16]),
            Share("YellowBombZombie", 1, 4, Through(1, 3)),
        ],
        // Row 38, level 62
        [
            Share("OrangeZombie", 3, 8, Through(11, 20)),
            Share("GreenEvilZombie", 1, 4, [.. Through(1, 3), 15, 16]),
            Share("AmberDwarfZombie", 1, 4, Through(18, 27)),
            Share("YellowTankZombie", 1, 8, [1, 10, 11]),
        ],
        // Row 39, levels 63, 67: AmberRangedTankZombie enters
        [
            Share("AmberRangedTankZombie", 1, 2, [4, 8, 9]),
            Share("YellowRangedTankZombie", 1, 4, Through(1, 3)),
            Share("YellowTankZombie", 1, 4, [1, 10, 11]),
        ],
        // Row 40, level 64
        [
            Share("YellowRangedTankZombie", 1, 4, Through(1, 3)),
            Share("GreenEvilZombie", 1, 2, [.. Through(1, 3), 15, 16]),
            Share("YellowBombZombie", 1, 4, Through(1, 3)),
        ],
        // Row 41, level 65: RedZombie enters
        [
            Share("OrangeZombie", 1, 4, Through(11, 20)),
            Share("AmberZombie", 1, 8, Through(21, 30)),
            Share("RedZombie", 1, 4, Through(1, 10)),
            Share("YellowDwarfZombie", 1, 8, Through(18, 27)),
            Share("AmberDwarfZombie", 1, 4, Through(18, 27)),
        ],
        // Row 42, level 66: AmberTankZombie enters
        [
            Share("AmberTankZombie", 1, 4, [4, 5, 7]),
            Share("RedZombie", 1, 4, Through(1, 10)),
            Share("OrangeZombie", 1, 4, Through(11, 20)),
            Share("GreenEvilZombie", 1, 4, Through(4, 8)),
        ],
        // Row 43, level 68
        [
            Share("AmberTankZombie", 1, 4, [4, 5, 7]),
            Share("GreenEvilZombie", 1, 4, Through(4, 8)),
            Share("RedZombie", 1, 4, Through(1, 10)),
            Share("YellowBombZombie", 1, 4, Through(1, 3)),
        ],
        // Row 44, level 69: AmberBombZombie enters
        [
            Share("AmberBombZombie", 1, 8, [1, 2]),
            Share("RedZombie", 1, 4, Through(1, 10)),
            Share("OrangeZombie", 1, 4, Through(11, 20)),
            Share("AmberDwarfZombie", 1, 4, Through(18, 27)),
            Share("GreenEvilZombie", 1, 8, Through(4, 8)),
        ],
        // Row 45, level 70: GreenVenomZombie enters
        [
            Share("GreenVenomZombie", 1, 2, Through(1, 3)),
            Share("GreenEvilZombie", 1, 4, Through(4, 8)),
            Share("AmberTankZombie", 1, 4, [4, 5, 7]),
        ],
        // Row 46, level 71: OrangeRangedTankZombie enters
        [
            Share("OrangeRangedTankZombie", 1, 1, [5]),
        ],
        // Row 47, levels 72, 80
        [
            Share("AmberTankZombie", 1, 2, [4, 5, 7]),
            Share("AmberRangedTankZombie", 1, 4, [4, 8, 9]),
            Share("OrangeRangedTankZombie", 1, 4, [5]),
        ],
        // Row 48, level 73
        [
            Share("RedZombie", 1, 4, Through(1, 10)),
            Share("OrangeZombie", 1, 4, Through(11, 20)),
            Share("AmberDwarfZombie", 1, 4, Through(18, 27)),
            Share("GreenEvilZombie", 1, 8, Through(4, 8)),
            Share("GreenVenomZombie", 1, 8, Through(1, 3)),
        ],
        // Row 49, levels 74, 78: OrangeDwarfZombie and YellowEvilZombie enter
        [
            Share("AmberZombie", 1, 9, Through(21, 30)),
            Share("OrangeZombie", 1, 9, Through(11, 20)),
            Share("YellowDwarfZombie", 1, 18, Through(18, 27)),
            Share("AmberDwarfZombie", 2, 9, Through(18, 27)),
            Share("OrangeDwarfZombie", 1, 18, Through(1, 10)),
            Share("GreenEvilZombie", 2, 9, Through(4, 8)),
            Share("YellowEvilZombie", 1, 9, Through(1, 5)),
            Share("GreenVenomZombie", 1, 9, Through(1, 3)),
        ],
        // Row 50, level 75
        [
            Share("GreenVenomZombie", 1, 4, Through(1, 3)),
            Share("GreenEvilZombie", 1, 4, Through(4, 8)),
            Share("AmberBombZombie", 1, 4, [1, 2]),
            Share("YellowEvilZombie", 1, 4, Through(1, 5)),
        ],
        // Row 51, level 76
        [
            Share("RedZombie", 3, 8, Through(1, 10)),
            Share("OrangeDwarfZombie", 1, 4, Through(1, 10)),
            Share("YellowEvilZombie", 1, 8, Through(1, 5)),
            Share("GreenVenomZombie", 1, 8, Through(1, 3)),
            Share("AmberBombZombie", 1, 8, [1, 2]),
        ],
        // Row 52, level 77
        [
            Share("RedZombie", 1, 4, Through(1, 10)),
            Share("OrangeZombie", 1, 8, Through(11, 20)),
            Share("AmberDwarfZombie", 1, 8, Through(18, 27)),
            Share("OrangeDwarfZombie", 1, 4, Through(1, 10)),
            Share("GreenEvilZombie", 1, 8, Through(4, 8)),
            Share("YellowEvilZombie", 1, 8, Through(1, 5)),
        ],
        // Row 53, level 79
        [
            Share("AmberZombie", 1, 8, Through(21, 30)),
            Share("OrangeZombie", 1, 8, Through(11, 20)),
            Share("RedZombie", 1, 4, Through(1, 10)),
            Share("AmberDwarfZombie", 1, 8, Through(18, 27)),
            Share("OrangeDwarfZombie", 1, 8, Through(1, 10)),
            Share("GreenVenomZombie", 1, 8, Through(1, 3)),
            Share("YellowEvilZombie", 1, 8, Through(1, 5)),
        ],
        // Row 54, level 81: OrangeBombZombie enters
        [
            Share("RedZombie", 1, 4, Through(11, 15)),
            Share("OrangeDwarfZombie", 1, 4, Through(11, 15)),
            Share("OrangeBombZombie", 1, 8, Through(1, 3)),
            Share("YellowEvilZombie", 1, 8, [.. Through(6, 9), 12, 13]),
            Share("GreenVenomZombie", 1, 8, [.. Through(4, 8), 12]),
            Share("AmberDwarfZombie", 1, 8, Through(28, 32)),
        ],
        // Row 55, level 82
        [
            Share("OrangeBombZombie", 1, 4, Through(1, 3)),
            Share("AmberTankZombie", 1, 4, [4, 5, 7]),
            Share("YellowEvilZombie", 1, 4, [.. Through(6, 9), 12, 13]),
            Share("GreenVenomZombie", 1, 4, [.. Through(4, 8), 12]),
        ],
        // Row 56, levels 83, 87
        [
            Share("OrangeZombie", 1, 8, Through(21, 25)),
            Share("RedZombie", 3, 8, Through(11, 15)),
            Share("AmberDwarfZombie", 1, 8, Through(28, 32)),
            Share("OrangeDwarfZombie", 1, 8, Through(11, 15)),
            Share("GreenEvilZombie", 1, 8, [.. Through(9, 12), 15, 16]),
            Share("YellowEvilZombie", 1, 8, [.. Through(6, 9), 12, 13]),
        ],
        // Row 57, level 84
        [
            Share("RedZombie", 1, 4, Through(11, 15)),
            Share("YellowEvilZombie", 1, 4, [.. Through(6, 9), 12, 13]),
            Share("GreenVenomZombie", 1, 4, [.. Through(4, 8), 12]),
            Share("OrangeBombZombie", 1, 8, Through(1, 3)),
            Share("AmberBombZombie", 1, 8, [1, 2]),
        ],
        // Row 58, level 85
        [
            Share("OrangeRangedTankZombie", 1, 4, [5]),
            Share("AmberTankZombie", 1, 4, [4, 5, 7]),
            Share("AmberRangedTankZombie", 1, 4, [4, 8, 9]),
            Share("OrangeBombZombie", 1, 4, Through(1, 3)),
        ],
        // Row 59, level 86: YellowVenomZombie enters
        [
            Share("RedZombie", 1, 4, Through(11, 15)),
            Share("OrangeDwarfZombie", 1, 4, Through(11, 15)),
            Share("AmberDwarfZombie", 1, 8, Through(28, 32)),
            Share("YellowEvilZombie", 1, 8, [.. Through(6, 9), 12, 13]),
            Share("GreenVenomZombie", 1, 8, [.. Through(4, 8), 12]),
            Share("YellowVenomZombie", 1, 8, [.. Through(1, 5), 9]),
        ],
        // Row 60, level 88
        [
            Share("YellowVenomZombie", 1, 4, [.. Through(1, 5), 9]),
            Share("YellowEvilZombie", 1, 4, [.. Through(6, 9), 12, 13]),
            Share("RedZombie", 1, 4, Through(11, 15)),
            Share("OrangeBombZombie", 1, 4, Through(1, 3)),
        ],
        // Row 61, level 89
        [
            Share("GreenVenomZombie", 1, 4, [.. Through(4, 8), 12]),
            Share("YellowVenomZombie", 1, 4, [.. Through(1, 5), 9]),
            Share("OrangeDwarfZombie", 1, 4, Through(11, 15)),
            Share("AmberTankZombie", 1, 4, [4, 5, 7]),
        ],
        // Row 62, level 90: GreenFlashZombie enters
        [
            Share("RedZombie", 1, 4, Through(11, 15)),
            Share("OrangeDwarfZombie", 1, 4, Through(11, 15)),
            Share("GreenFlashZombie", 1, 8, Through(1, 5)),
            Share("YellowEvilZombie", 1, 8, [.. Through(6, 9), 12, 13]),
            Share("YellowVenomZombie", 1, 8, [.. Through(1, 5), 9]),
            Share("GreenEvilZombie", 1, 8, [.. Through(9, 12), 15, 16]),
        ],
        // Row 63, level 91: AmberEvilZombie and YellowFlashZombie enter
        [
            Share("RedZombie", 1, 4, Through(11, 15)),
            Share("OrangeDwarfZombie", 1, 8, Through(11, 15)),
            Share("AmberDwarfZombie", 1, 8, Through(28, 32)),
            Share("YellowEvilZombie", 1, 8, [.. Through(6, 9), 12, 13]),
            Share("AmberEvilZombie", 1, 8, [.. Through(1, 4), 7, 8]),
            Share("GreenFlashZombie", 1, 8, Through(1, 5)),
            Share("YellowFlashZombie", 1, 8, Through(1, 5)),
        ],
        // Row 64, levels 92, 96
        [
            Share("AmberEvilZombie", 1, 4, [.. Through(1, 4), 7, 8]),
            Share("YellowFlashZombie", 1, 4, Through(1, 5)),
            Share("YellowVenomZombie", 1, 4, [.. Through(1, 5), 9]),
            Share("OrangeBombZombie", 1, 4, Through(1, 3)),
        ],
        // Row 65, level 93: OrangeTankZombie enters
        [
            Share("OrangeTankZombie", 1, 4, [1, 2, 4]),
            Share("RedZombie", 1, 4, Through(11, 15)),
            Share("AmberEvilZombie", 1, 4, [.. Through(1, 4), 7, 8]),
            Share("GreenFlashZombie", 1, 4, Through(1, 5)),
        ],
        // Row 66, level 94: RedRangedTankZombie enters
        [
            Share("RedRangedTankZombie", 1, 1, [2]),
        ],
        // Row 67, level 95: GreenPhantomZombie enters
        [
            Share("RedZombie", 1, 4, Through(11, 15)),
            Share("OrangeDwarfZombie", 1, 8, Through(11, 15)),
            Share("GreenPhantomZombie", 1, 8, Through(1, 5)),
            Share("YellowEvilZombie", 1, 8, [.. Through(6, 9), 12, 13]),
            Share("AmberEvilZombie", 1, 8, [.. Through(1, 4), 7, 8]),
            Share("GreenVenomZombie", 1, 8, [.. Through(4, 8), 12]),
            Share("YellowFlashZombie", 1, 8, Through(1, 5)),
        ],
        // Row 68, level 97
        [
            Share("RedZombie", 1, 4, Through(11, 15)),
            Share("OrangeDwarfZombie", 1, 4, Through(11, 15)),
            Share("GreenPhantomZombie", 1, 8, Through(1, 5)),
            Share("YellowVenomZombie", 1, 8, [.. Through(1, 5), 9]),
            Share("GreenFlashZombie", 1, 8, Through(1, 5)),
            Share("AmberEvilZombie", 1, 8, [.. Through(1, 4), 7, 8]),
        ],
        // Row 69, level 98
        [
            Share("OrangeTankZombie", 1, 2, [1, 2, 4]),
            Share("RedRangedTankZombie", 1, 4, [2]),
            Share("OrangeRangedTankZombie", 1, 4, [5]),
        ],
        // Row 70, level 99
        [
            Share("RedZombie", 1, 4, Through(11, 15)),
            Share("GreenPhantomZombie", 1, 4, Through(1, 5)),
            Share("YellowFlashZombie", 1, 4, Through(1, 5)),
            Share("YellowVenomZombie", 1, 8, [.. Through(1, 5), 9]),
            Share("OrangeBombZombie", 1, 8, Through(1, 3)),
        ],
        // Row 71, level 100: YellowPhantomZombie enters
        [
            Share("RedZombie", 1, 4, Through(11, 15)),
            Share("OrangeDwarfZombie", 1, 8, Through(11, 15)),
            Share("GreenPhantomZombie", 1, 8, Through(1, 5)),
            Share("YellowPhantomZombie", 1, 8, Through(1, 5)),
            Share("AmberEvilZombie", 1, 8, [.. Through(1, 4), 7, 8]),
            Share("YellowVenomZombie", 1, 8, [.. Through(1, 5), 9]),
            Share("GreenFlashZombie", 1, 16, Through(1, 5)),
            Share("YellowFlashZombie", 1, 16, Through(1, 5)),
        ],
        // Row 72, level 101
        [
            Share("RedZombie", 1, 4, Through(16, 25)),
            Share("OrangeZombie", 1, 8, Through(26, 35)),
            Share("OrangeDwarfZombie", 1, 8, [13, 14, 16, 17]),
            Share("YellowEvilZombie", 1, 8, Through(10, 13)),
            Share("AmberEvilZombie", 1, 8, Through(5, 8)),
            Share("GreenPhantomZombie", 1, 8, Through(6, 8)),
            Share("YellowVenomZombie", 1, 8, [.. Through(1, 5), 9]),
        ],
        // Row 73, level 102
        [
            Share("RedZombie", 1, 4, Through(16, 25)),
            Share("AmberDwarfZombie", 1, 8, [1, 5, 30, 31]),
            Share("OrangeDwarfZombie", 1, 8, [13, 14, 16, 17]),
            Share("YellowPhantomZombie", 1, 8, Through(6, 8)),
            Share("GreenVenomZombie", 1, 8, [.. Through(4, 8), 12]),
            Share("YellowFlashZombie", 1, 8, Through(1, 5)),
            Share("AmberEvilZombie", 1, 8, Through(5, 8)),
        ],
        // Row 74, level 103
        [
            Share("OrangeTankZombie", 1, 2, [1, 2, 4]),
            Share("RedRangedTankZombie", 1, 2, [2]),
        ],
        // Row 75, level 104: RedBombZombie enters
        [
            Share("RedBombZombie", 1, 4, Through(1, 3)),
            Share("RedZombie", 1, 4, Through(16, 25)),
            Share("OrangeDwarfZombie", 1, 8, [13, 14, 16, 17]),
            Share("GreenPhantomZombie", 1, 8, Through(6, 8)),
            Share("YellowEvilZombie", 1, 8, Through(10, 13)),
            Share("YellowFlashZombie", 1, 8, Through(1, 5)),
        ],
        // Row 76, level 105: RedTankZombie enters
        [
            Share("RedTankZombie", 1, 4, [1, 2, 4]),
            Share("OrangeTankZombie", 1, 4, [1, 2, 4]),
            Share("RedBombZombie", 1, 4, Through(1, 3)),
            Share("YellowVenomZombie", 1, 4, [.. Through(1, 5), 9]),
        ],
        // Row 77, level 106: RedDwarfZombie enters
        [
            Share("RedDwarfZombie", 1, 4, Through(1, 4)),
            Share("RedZombie", 1, 4, Through(16, 25)),
            Share("OrangeDwarfZombie", 1, 8, [13, 14, 16, 17]),
            Share("AmberEvilZombie", 1, 8, Through(5, 8)),
            Share("GreenPhantomZombie", 1, 8, Through(6, 8)),
            Share("YellowPhantomZombie", 1, 8, Through(6, 8)),
        ],
        // Row 78, level 107: AmberFlashZombie enters
        [
            Share("AmberFlashZombie", 1, 4, Through(1, 5)),
            Share("RedZombie", 1, 4, Through(16, 25)),
            Share("RedDwarfZombie", 1, 8, Through(1, 4)),
            Share("YellowEvilZombie", 1, 8, Through(10, 13)),
            Share("YellowVenomZombie", 1, 8, [.. Through(1, 5), 9]),
            Share("YellowFlashZombie", 1, 8, Through(1, 5)),
        ],
        // Row 79, level 108: OrangeEvilZombie enters
        [
            Share("OrangeEvilZombie", 1, 2, Through(1, 4)),
            Share("RedTankZombie", 1, 4, [1, 2, 4]),
            Share("RedBombZombie", 1, 4, Through(1, 3)),
        ],
        // Row 80, level 109
        [
            Share("RedZombie", 1, 4, Through(16, 25)),
            Share("RedDwarfZombie", 1, 4, Through(1, 4)),
            Share("OrangeEvilZombie", 1, 8, Through(1, 4)),
            Share("AmberFlashZombie", 1, 8, Through(1, 5)),
            Share("YellowPhantomZombie", 1, 8, Through(6, 8)),
            Share("GreenVenomZombie", 1, 8, [.. Through(4, 8), 12]),
        ],
        // Row 81, level 110
        [
            Share("RedTankZombie", 1, 2, [1, 2, 4]),
            Share("OrangeRangedTankZombie", 1, 4, [5]),
            Share("RedRangedTankZombie", 1, 4, [2]),
        ],
        // Row 82, level 111
        [
            Share("RedZombie", 1, 4, Through(26, 35)),
            Share("OrangeDwarfZombie", 1, 8, Through(16, 22)),
            Share("RedDwarfZombie", 1, 8, [1, 2, .. Through(5, 9)]),
            Share("AmberEvilZombie", 1, 8, Through(9, 12)),
            Share("OrangeEvilZombie", 1, 8, Through(5, 8)),
            Share("YellowPhantomZombie", 1, 8, [7, .. Through(9, 11)]),
            Share("YellowVenomZombie", 1, 8, Through(6, 9)),
        ],
        // Row 83, level 112
        [
            Share("RedZombie", 1, 4, Through(26, 35)),
            Share("RedDwarfZombie", 1, 4, [1, 2, .. Through(5, 9)]),
            Share("GreenPhantomZombie", 1, 8, [7, .. Through(9, 11)]),
            Share("YellowPhantomZombie", 1, 8, [7, .. Through(9, 11)]),
            Share("YellowVenomZombie", 1, 8, Through(6, 9)),
            Share("AmberFlashZombie", 1, 8, Through(1, 5)),
        ],
        // Row 84, level 113: AmberVenomZombie and AmberPhantomZombie enter
        [
            Share("RedZombie", 2, 7, Through(26, 35)),
            Share("AmberDwarfZombie", 1, 14, Through(1, 7)),
            Share("OrangeDwarfZombie", 1, 7, Through(16, 22)),
            Share("RedDwarfZombie", 1, 14, [1, 2, .. Through(5, 9)]),
            Share("GreenVenomZombie", 1, 28, Through(9, 12)),
            Share("YellowVenomZombie", 1, 14, Through(6, 9)),
            Share("AmberVenomZombie", 1, 28, Through(1, 4)),
            Share("GreenPhantomZombie", 1, 14, [7, .. Through(9, 11)]),
            Share("YellowPhantomZombie", 1, 7, [7, .. Through(9, 11)]),
            Share("AmberPhantomZombie", 1, 14, Through(1, 4)),
        ],
        // Row 85, level 114
        [
            Share("RedZombie", 1, 4, Through(26, 35)),
            Share("OrangeDwarfZombie", 1, 8, Through(16, 22)),
            Share("RedDwarfZombie", 1, 8, [1, 2, .. Through(5, 9)]),
            Share("AmberVenomZombie", 1, 8, Through(1, 4)),
            Share("AmberPhantomZombie", 1, 8, Through(1, 4)),
            Share("OrangeEvilZombie", 1, 8, Through(5, 8)),
            Share("YellowFlashZombie", 1, 8, Through(1, 5)),
        ],
        // Row 86, level 115
        [
            Share("RedZombie", 1, 4, Through(26, 35)),
            Share("AmberPhantomZombie", 1, 4, Through(1, 4)),
            Share("AmberVenomZombie", 1, 4, Through(1, 4)),
            Share("OrangeEvilZombie", 1, 8, Through(5, 8)),
            Share("RedBombZombie", 1, 8, Through(1, 3)),
        ],
        // Row 87, level 116
        [
            Share("RedDwarfZombie", 1, 4, [1, 2, .. Through(5, 9)]),
            Share("YellowPhantomZombie", 1, 4, [7, .. Through(9, 11)]),
            Share("AmberEvilZombie", 1, 8, Through(9, 12)),
            Share("OrangeEvilZombie", 1, 8, Through(5, 8)),
            Share("AmberFlashZombie", 1, 8, Through(1, 5)),
            Share("AmberVenomZombie", 1, 8, Through(1, 4)),
        ],
        // Row 88, level 117: OrangeFlashZombie enters
        [
            Share("OrangeFlashZombie", 1, 4, Through(1, 5)),
            Share("RedZombie", 1, 4, Through(26, 35)),
            Share("RedDwarfZombie", 1, 8, [1, 2, .. Through(5, 9)]),
            Share("AmberPhantomZombie", 1, 8, Through(1, 4)),
            Share("OrangeEvilZombie", 1, 8, Through(5, 8)),
            Share("AmberVenomZombie", 1, 8, Through(1, 4)),
        ],
        // Row 89, level 118
        [
            Share("RedTankZombie", 1, 2, Through(5, 7)),
            Share("RedBombZombie", 1, 4, Through(1, 3)),
            Share("OrangeFlashZombie", 1, 4, Through(1, 5)),
        ],
        // Row 90, level 119
        [
            Share("RedZombie", 1, 4, Through(26, 35)),
            Share("OrangeDwarfZombie", 1, 8, Through(16, 22)),
            Share("RedDwarfZombie", 1, 8, [1, 2, .. Through(5, 9)]),
            Share("AmberPhantomZombie", 1, 8, Through(1, 4)),
            Share("YellowPhantomZombie", 1, 8, [7, .. Through(9, 11)]),
            Share("OrangeFlashZombie", 1, 8, Through(1, 5)),
            Share("AmberFlashZombie", 1, 8, Through(1, 5)),
        ],
        // Row 91, level 120
        [
            Share("RedRangedTankZombie", 1, 2, [3, 4]),
            Share("OrangeTankZombie", 1, 4, Through(5, 7)),
            Share("RedTankZombie", 1, 4, Through(5, 7)),
        ],
        // Row 92, level 121
        [
            Share("RedZombie", 3, 8, Through(36, 45)),
            Share("OrangeDwarfZombie", 1, 8, Through(23, 32)),
            Share("RedDwarfZombie", 1, 8, Through(10, 19)),
            Share("AmberEvilZombie", 1, 8, [7, 8, .. Through(13, 15)]),
            Share("AmberVenomZombie", 1, 8, Through(4, 6)),
            Share("AmberPhantomZombie", 1, 8, Through(5, 9)),
        ],
        // Row 93, level 122
        [
            Share("RedZombie", 1, 4, Through(36, 45)),
            Share("RedDwarfZombie", 1, 4, Through(10, 19)),
            Share("OrangeEvilZombie", 1, 8, [3, 4, .. Through(9, 11)]),
            Share("YellowPhantomZombie", 1, 8, Through(1, 5)),
            Share("AmberFlashZombie", 1, 8, Through(1, 5)),
            Share("OrangeFlashZombie", 1, 8, Through(1, 5)),
        ],
        // Row 94, level 123
        [
            Share("RedZombie", 1, 4, Through(36, 45)),
            Share("OrangeDwarfZombie", 1, 8, Through(23, 32)),
            Share("RedDwarfZombie", 1, 8, Through(10, 19)),
            Share("AmberEvilZombie", 1, 8, [7, 8, .. Through(13, 15)]),
            Share("OrangeEvilZombie", 1, 8, [3, 4, .. Through(9, 11)]),
            Share("AmberPhantomZombie", 1, 8, Through(5, 9)),
            Share("YellowVenomZombie", 1, 16, [1, 2, 9]),
            Share("AmberVenomZombie", 1, 16, Through(4, 6)),
        ],
        // Row 95, level 124: OrangeVenomZombie enters
        [
            Share("OrangeVenomZombie", 1, 4, Through(1, 3)),
            Share("RedZombie", 1, 4, Through(36, 45)),
            Share("RedDwarfZombie", 1, 8, Through(10, 19)),
            Share("AmberPhantomZombie", 1, 8, Through(5, 9)),
            Share("OrangeEvilZombie", 1, 8, [3, 4, .. Through(9, 11)]),
            Share("OrangeFlashZombie", 1, 8, Through(1, 5)),
        ],
        // Row 96, level 125
        [
            Share("OrangeVenomZombie", 1, 4, Through(1, 3)),
            Share("AmberVenomZombie", 1, 4, Through(4, 6)),
            Share("RedBombZombie", 1, 4, Through(1, 3)),
            Share("RedTankZombie", 1, 4, Through(5, 7)),
        ],
        // Row 97, level 126
        [
            Share("RedZombie", 1, 4, Through(36, 45)),
            Share("RedDwarfZombie", 1, 4, Through(10, 19)),
            Share("OrangeEvilZombie", 1, 8, [3, 4, .. Through(9, 11)]),
            Share("AmberPhantomZombie", 1, 8, Through(5, 9)),
            Share("OrangeVenomZombie", 1, 8, Through(1, 3)),
            Share("AmberFlashZombie", 1, 8, Through(1, 5)),
        ],
        // Row 98, level 127
        [
            Share("RedTankZombie", 1, 2, Through(5, 7)),
            Share("OrangeRangedTankZombie", 1, 4, [6, 7]),
            Share("OrangeFlashZombie", 1, 4, Through(1, 5)),
        ],
        // Row 99, level 128
        [
            Share("RedZombie", 1, 4, Through(36, 45)),
            Share("OrangeDwarfZombie", 1, 8, Through(23, 32)),
            Share("RedDwarfZombie", 1, 8, Through(10, 19)),
            Share("YellowPhantomZombie", 1, 8, Through(1, 5)),
            Share("AmberPhantomZombie", 1, 8, Through(5, 9)),
            Share("OrangeVenomZombie", 1, 8, Through(1, 3)),
            Share("OrangeFlashZombie", 1, 8, Through(1, 5)),
        ],
        // Row 100, level 129
        [
            Share("RedZombie", 3, 8, Through(36, 45)),
            Share("RedDwarfZombie", 1, 4, Through(10, 19)),
            Share("OrangeEvilZombie", 1, 8, [3, 4, .. Through(9, 11)]),
            Share("AmberVenomZombie", 1, 8, Through(4, 6)),
            Share("OrangeFlashZombie", 1, 8, Through(1, 5)),
        ],
        // Row 101, level 131
        [
            Share("RedZombie", 1, 4, Through(1, 10)),
            Share("RedDwarfZombie", 1, 4, Through(20, 29)),
            Share("OrangeEvilZombie", 1, 8, Through(12, 16)),
            Share("AmberPhantomZombie", 1, 8, Through(10, 12)),
            Share("OrangeVenomZombie", 1, 8, Through(4, 6)),
            Share("AmberFlashZombie", 1, 16, Through(6, 8)),
            Share("OrangeFlashZombie", 1, 16, Through(6, 8)),
        ],
        // Row 102, level 132: RedFlashZombie enters
        [
            Share("RedFlashZombie", 1, 8, Through(1, 3)),
            Share("RedZombie", 1, 4, Through(1, 10)),
            Share("RedDwarfZombie", 1, 4, Through(20, 29)),
            Share("OrangeEvilZombie", 1, 8, Through(12, 16)),
            Share("OrangeFlashZombie", 1, 8, Through(6, 8)),
            Share("AmberPhantomZombie", 1, 8, Through(10, 12)),
        ],
        // Row 103, level 133: RedEvilZombie enters
        [
            Share("RedEvilZombie", 1, 4, Through(1, 5)),
            Share("RedFlashZombie", 1, 4, Through(1, 3)),
            Share("RedTankZombie", 1, 4, Through(5, 7)),
            Share("OrangeVenomZombie", 1, 4, Through(4, 6)),
        ],
        // Row 104, level 134: OrangePhantomZombie enters
        [
            Share("RedZombie", 3, 14, Through(1, 10)),
            Share("OrangeTankZombie", 2, 21, Through(10, 12)),
            Share("RedTankZombie", 4, 21, Through(10, 12)),
            Share("OrangeFlashZombie", 3, 28, Through(6, 8)),
            Share("RedFlashZombie", 3, 28, Through(1, 3)),
            Share("YellowPhantomZombie", 1, 14, Through(12, 14)),
            Share("AmberPhantomZombie", 1, 7, Through(10, 12)),
            Share("OrangePhantomZombie", 1, 14, Through(1, 3)),
        ],
        // Row 105, level 135
        [
            Share("RedZombie", 1, 4, Through(1, 10)),
            Share("RedEvilZombie", 1, 4, Through(1, 5)),
            Share("OrangePhantomZombie", 1, 8, Through(1, 3)),
            Share("AmberPhantomZombie", 1, 8, Through(10, 12)),
            Share("OrangeVenomZombie", 1, 8, Through(4, 6)),
            Share("RedFlashZombie", 1, 8, Through(1, 3)),
        ],
        // Row 106, level 136
        [
            Share("RedZombie", 1, 4, Through(1, 10)),
            Share("RedDwarfZombie", 1, 8, Through(20, 29)),
            Share("OrangeEvilZombie", 1, 8, Through(12, 16)),
            Share("RedEvilZombie", 1, 8, Through(1, 5)),
            Share("OrangePhantomZombie", 1, 8, Through(1, 3)),
            Share("OrangeFlashZombie", 1, 8, Through(6, 8)),
            Share("OrangeVenomZombie", 1, 8, Through(4, 6)),
        ],
        // Row 107, level 137: RedVenomZombie enters
        [
            Share("RedVenomZombie", 1, 4, Through(1, 3)),
            Share("RedZombie", 1, 4, Through(1, 10)),
            Share("RedEvilZombie", 1, 8, Through(1, 5)),
            Share("OrangePhantomZombie", 1, 8, Through(1, 3)),
            Share("RedFlashZombie", 1, 8, Through(1, 3)),
            Share("AmberVenomZombie", 1, 8, Through(7, 9)),
        ],
        // Row 108, level 138
        [
            Share("RedZombie", 2, 9, Through(1, 10)),
            Share("AmberEvilZombie", 1, 18, Through(16, 20)),
            Share("OrangeEvilZombie", 1, 9, Through(12, 16)),
            Share("RedEvilZombie", 1, 18, Through(1, 5)),
            Share("OrangeFlashZombie", 2, 9, Through(6, 8)),
            Share("RedFlashZombie", 2, 9, Through(1, 3)),
            Share("YellowPhantomZombie", 1, 36, Through(12, 14)),
            Share("AmberPhantomZombie", 1, 18, Through(10, 12)),
            Share("OrangePhantomZombie", 1, 36, Through(1, 3)),
        ],
        // Row 109, level 139
        [
            Share("RedTankZombie", 1, 4, Through(10, 12)),
            Share("RedEvilZombie", 1, 4, Through(1, 5)),
            Share("RedVenomZombie", 1, 4, Through(1, 3)),
            Share("OrangePhantomZombie", 1, 4, Through(1, 3)),
        ],
        // Row 110, level 140
        [
            Share("RedRangedTankZombie", 1, 4, [3, 4]),
            Share("RedTankZombie", 1, 4, Through(10, 12)),
            Share("RedBombZombie", 1, 4, Through(1, 3)),
            Share("RedFlashZombie", 1, 4, Through(1, 3)),
        ],
        // Row 111, levels 141, 147
        [
            Share("RedZombie", 1, 4, Through(11, 15)),
            Share("RedDwarfZombie", 1, 8, [3, 4, .. Through(30, 32)]),
            Share("RedEvilZombie", 1, 8, Through(6, 11)),
            Share("OrangeEvilZombie", 1, 8, [3, 4, .. Through(17, 20)]),
            Share("OrangePhantomZombie", 1, 8, Through(4, 8)),
            Share("RedVenomZombie", 1, 8, Through(4, 9)),
            Share("RedFlashZombie", 1, 8, Through(4, 8)),
        ],
        // Row 112, level 142
        [
            Share("RedZombie", 1, 4, Through(11, 15)),
            Share("RedDwarfZombie", 1, 4, [3, 4, .. Through(30, 32)]),
            Share("RedEvilZombie", 1, 8, Through(6, 11)),
            Share("OrangeVenomZombie", 1, 8, [.. Through(1, 3), .. Through(7, 9)]),
            Share("RedVenomZombie", 1, 8, Through(4, 9)),
            Share("OrangeFlashZombie", 1, 8, Through(1, 5)),
        ],
        // Row 113, level 143
        [
            Share("RedZombie", 1, 4, Through(11, 15)),
            Share("RedEvilZombie", 1, 4, Through(6, 11)),
            Share("OrangePhantomZombie", 1, 8, Through(4, 8)),
            Share("AmberPhantomZombie", 1, 8, Through(5, 9)),
            Share("RedVenomZombie", 1, 8, Through(4, 9)),
            Share("RedFlashZombie", 1, 8, Through(4, 8)),
        ],
        // Row 114, level 144
        [
            Share("RedZombie", 1, 4, Through(11, 15)),
            Share("RedDwarfZombie", 1, 4, [3, 4, .. Through(30, 32)]),
            Share("RedEvilZombie", 1, 8, Through(6, 11)),
            Share("OrangeEvilZombie", 1, 16, [3, 4, .. Through(17, 20)]),
            Share("OrangePhantomZombie", 1, 8, Through(4, 8)),
            Share("RedVenomZombie", 1, 16, Through(4, 9)),
            Share("OrangeVenomZombie", 1, 16, [.. Through(1, 3), .. Through(7, 9)]),
            Share("RedFlashZombie", 1, 16, Through(4, 8)),
        ],
        // Row 115, level 145
        [
            Share("RedZombie", 1, 4, Through(11, 15)),
            Share("RedEvilZombie", 1, 4, Through(6, 11)),
            Share("RedVenomZombie", 1, 4, Through(4, 9)),
            Share("RedFlashZombie", 1, 8, Through(4, 8)),
            Share("OrangePhantomZombie", 1, 8, Through(4, 8)),
        ],
        // Row 116, level 146
        [
            Share("RedTankZombie", 1, 4, Through(10, 12)),
            Share("RedBombZombie", 1, 4, Through(1, 3)),
            Share("RedVenomZombie", 1, 4, Through(4, 9)),
            Share("RedEvilZombie", 1, 4, Through(6, 11)),
        ],
        // Row 117, level 148
        [
            Share("RedZombie", 1, 4, Through(11, 15)),
            Share("RedDwarfZombie", 1, 4, [3, 4, .. Through(30, 32)]),
            Share("RedEvilZombie", 1, 8, Through(6, 11)),
            Share("RedVenomZombie", 1, 8, Through(4, 9)),
            Share("RedFlashZombie", 1, 8, Through(4, 8)),
            Share("OrangePhantomZombie", 1, 8, Through(4, 8)),
        ],
        // Row 118, level 149: RedPhantomZombie enters
        [
            Share("RedPhantomZombie", 1, 8, Through(1, 5)),
            Share("RedZombie", 1, 4, Through(11, 15)),
            Share("RedDwarfZombie", 1, 8, [3, 4, .. Through(30, 32)]),
            Share("RedEvilZombie", 1, 8, Through(6, 11)),
            Share("RedVenomZombie", 1, 8, Through(4, 9)),
            Share("RedFlashZombie", 1, 8, Through(4, 8)),
            Share("OrangePhantomZombie", 1, 8, Through(4, 8)),
        ],
        // Row 119, level 150
        [
            Share("RedRangedTankZombie", 1, 1, [1, 2]),
        ],
        // Row 120, level 130
        [
            Share("AmberRangedTankZombie", 1, 1, [4, 8, 9]),
        ],
    ];

    /// <summary>
    /// Keeps the shares readable as fractions and turns them into floats between 0 and 1, so 1 of 4
    /// is stored as 0.25 and not as 25. The cast applies to the numerator before the division;
    /// without it 1 / 4 would be an integer division and give 0. Halves, quarters, eighths and
    /// sixteenths are exact in a float, but thirds, fifths, sevenths and ninths are rounded, so a
    /// row of those can miss 1 by a tiny step when summed. Row 14 therefore builds one entry
    /// directly. The denominator must not be 0, which would yield infinity or NaN and no exception.
    /// </summary>
    private static PercentListInfo Share(string kind, int numerator, int denominator, ImmutableArray<int> models) =>
        new(kind, (float)numerator / denominator, models);
}
