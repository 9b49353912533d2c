/*
 * Holds the barrier plan of the levels in two tables that work as a pair. A level number indexes
 * the first table and gives a row number, and that row of the second table lists the level's
 * barrier groups, each a quantity with the barrier numbers it covers. Several levels can share one
 * row, so an edit to a row reaches all the levels that name it. The rows are found by position
 * alone, so the order of the second table must stay in step with the numbers in the first.
 */
using System.Collections.Immutable;

namespace DeadlineDrive.Game.Progress;

internal static partial class Data
{
    /// <summary>
    /// The level itself is the index: the -1 fills slot 0, as levels start at 1, and is no row of
    /// BarrierLists. After it come fifteen lines of ten, so the line starting at level 21 reads 6,
    /// 6, 7, 8, and level 24 plays row 8. The table ends at level 150; Algorithm.CorrectLevel folds
    /// higher levels back into 101 to 150. Each value must be an existing row, 0 to 29. An entry
    /// added or dropped in the middle would shift the plan of all the levels after it.
    /// </summary>
    private static ImmutableArray<int> BarrierListIdOfLevel() =>
    [
        -1,
        0, 0, 0, 0, 0, 1, 2, 3, 4, 1,
        2, 3, 4, 1, 2, 2, 3, 4, 5, 5,
        6, 6, 7, 8, 8, 9, 9, 9, 9, 9,
        9, 9, 9, 9, 9, 9, 9, 9, 9, 9,
        10, 11, 10, 11, 0, 12, 11, 12, 11, 11,
        11, 12, 11, 10, 12, 12, 12, 12, 12, 12,
        14, 15, 14, 15, 15, 15, 14, 15, 13, 14,
        15, 14, 15, 13, 15, 15, 15, 13, 15, 13,
        18, 16, 18, 17, 17, 16, 18, 17, 18, 18,
        18, 17, 18, 18, 18, 17, 17, 17, 17, 18,
        19, 19, 19, 20, 20, 19, 20, 20, 20, 19,
        21, 23, 21, 21, 21, 23, 22, 22, 23, 23,
        26, 24, 24, 25, 26, 26, 25, 25, 26, 24,
        28, 28, 29, 29, 29, 27, 28, 27, 27, 27,
        17, 17, 18, 18, 18, 18, 17, 17, 17, 16,
    ];

    /// <summary>
    /// The position in this list is the row number that BarrierListIdOfLevel stores, so add new
    /// rows at the end. Quantities are whole counts and need not reach a fixed sum: row 8 has 10, 5
    /// and 3, which makes 18, while row 18 makes 40. Row 0, used by levels 1 to 5 and 45, keeps one
    /// group with quantity 0 and no numbers instead of being empty. Rows 14 and 27 hold equal
    /// values, as do rows 15 and 28, but serve different levels, so a change to one leaves its twin
    /// as it was.
    /// </summary>
    private static ImmutableArray<ImmutableArray<QuantityListInfo>> BarrierLists() =>
    [
        // Row 0
        [Barriers(0, [])],
        // Row 1
        [Barriers(5, [1, 2])],
        // Row 2
        [Barriers(5, [1, 2]), Barriers(1, Through(3, 6))],
        // Row 3
        [Barriers(5, [1, 2]), Barriers(2, Through(3, 6))],
        // Row 4
        [Barriers(5, [1, 2]), Barriers(3, Through(3, 6))],
        // Row 5
        [
            Barriers(5, [1, 2]),
            Barriers(3, Through(3, 6)),
            Barriers(10, [7, 8]),
        ],
        // Row 6
        [Barriers(15, Through(9, 11))],
        // Row 7
        [Barriers(20, Through(9, 11))],
        // Row 8
        [
            Barriers(10, Through(9, 11)),
            Barriers(5, Through(12, 18)),
            Barriers(3, Through(19, 23)),
        ],
        // Row 9
        [
            Barriers(7, Through(9, 11)),
            Barriers(5, Through(12, 18)),
            Barriers(3, Through(19, 23)),
            Barriers(2, Through(24, 32)),
        ],
        // Row 10
        [
            Barriers(7, Through(33, 37)),
            Barriers(5, Through(38, 40)),
            Barriers(3, Through(41, 45)),
            Barriers(2, Through(46, 55)),
        ],
        // Row 11
        [
            Barriers(7, Through(33, 37)),
            Barriers(5, Through(38, 40)),
            Barriers(4, Through(41, 45)),
            Barriers(3, Through(46, 55)),
        ],
        // Row 12
        [
            Barriers(10, Through(33, 37)),
            Barriers(7, Through(38, 40)),
            Barriers(5, Through(41, 45)),
            Barriers(4, Through(46, 55)),
        ],
        // Row 13
        [
            Barriers(12, Through(56, 58)),
            Barriers(7, Through(59, 64)),
            Barriers(6, Through(65, 74)),
            Barriers(5, Through(75, 81)),
        ],
        // Row 14
        [
            Barriers(12, Through(56, 58)),
            Barriers(10, Through(59, 64)),
            Barriers(8, Through(65, 74)),
            Barriers(6, Through(75, 81)),
        ],
        // Row 15
        [
            Barriers(6, Through(56, 58)),
            Barriers(8, Through(59, 64)),
            Barriers(10, Through(65, 74)),
            Barriers(12, Through(75, 81)),
        ],
        // Row 16
        [
            Barriers(12, [7, 8, .. Through(33, 37), 82]),
            Barriers(10, [.. Through(38, 40), .. Through(83, 87)]),
            Barriers(8, [43, 45, .. Through(88, 95)]),
            Barriers(6, [55, .. Through(96, 104)]),
        ],
        // Row 17
        [
            Barriers(6, [7, 8, .. Through(33, 37), 82]),
            Barriers(8, [.. Through(38, 40), .. Through(83, 87)]),
            Barriers(10, [43, 45, .. Through(88, 95)]),
            Barriers(12, [55, .. Through(96, 104)]),
        ],
        // Row 18
        [
            Barriers(5, [7, 8, .. Through(33, 37), 82]),
            Barriers(10, [.. Through(38, 40), .. Through(83, 87)]),
            Barriers(10, [43, 45, .. Through(88, 95)]),
            Barriers(15, [55, .. Through(96, 104)]),
        ],
        // Row 19
        [Barriers(15, [1, 2]), Barriers(15, [7, 8])],
        // Row 20
        [Barriers(20, [1, 2]), Barriers(20, [7, 8])],
        // Row 21
        [
            Barriers(12, Through(9, 11)),
            Barriers(7, Through(12, 18)),
            Barriers(6, Through(19, 23)),
            Barriers(5, Through(24, 32)),
        ],
        // Row 22
        [
            Barriers(12, Through(9, 11)),
            Barriers(10, Through(12, 18)),
            Barriers(8, Through(19, 23)),
            Barriers(6, Through(24, 32)),
        ],
        // Row 23
        [
            Barriers(6, Through(9, 11)),
            Barriers(8, Through(12, 18)),
            Barriers(10, Through(19, 23)),
            Barriers(12, Through(24, 32)),
        ],
        // Row 24
        [
            Barriers(12, Through(33, 37)),
            Barriers(7, Through(38, 40)),
            Barriers(6, Through(41, 45)),
            Barriers(5, Through(46, 55)),
        ],
        // Row 25
        [
            Barriers(12, Through(33, 37)),
            Barriers(10, Through(38, 40)),
            Barriers(8, Through(41, 45)),
            Barriers(6, Through(46, 55)),
        ],
        // Row 26
        [
            Barriers(6, Through(33, 37)),
            Barriers(8, Through(38, 40)),
            Barriers(10, Through(41, 45)),
            Barriers(12, Through(46, 55)),
        ],
        // Row 27
        [
            Barriers(12, Through(56, 58)),
            Barriers(10, Through(59, 64)),
            Barriers(8, Through(65, 74)),
            Barriers(6, Through(75, 81)),
        ],
        // Row 28
        [
            Barriers(6, Through(56, 58)),
            Barriers(8, Through(59, 64)),
            Barriers(10, Through(65, 74)),
            Barriers(12, Through(75, 81)),
        ],
        // Row 29
        [
            Barriers(5, Through(56, 58)),
            Barriers(10, Through(59, 64)),
            Barriers(10, Through(65, 74)),
            Barriers(15, Through(75, 81)),
        ],
    ];

    /// <summary>
    /// Lets a row state just a quantity and its numbers, as the first constructor argument is the
    /// same for all barrier groups. The ImmutableArray parameter also gives the bracketed lists
    /// their type, so that [1, 2], a Through range and a mix such as [55, .. Through(96, 104)] can
    /// all be passed. Nothing is checked here: a wrong quantity or number goes into the table as
    /// written.
    /// </summary>
    private static QuantityListInfo Barriers(int quantity, ImmutableArray<int> numbers) => new("", quantity, numbers);
}
