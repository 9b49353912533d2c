/*
 * Pins the results of the static helpers in Algorithm with worked cases: level folding,
 * right-triangle sides, short number text, component masks, range search and shuffling. The
 * arithmetic tests are plain input and output pairs, while the shuffle tests depend on GameRandom,
 * whose state is static. They seed it, run Algorithm.Mix, seed it again with the same number and
 * compare the outcome with a reference swap written here. Seeding has to come right before the
 * draws being compared, since an extra draw in between would shift the later ones.
 */
using System.Numerics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Game.Tests.Progress;

/// <summary>
/// xUnit builds a new instance for each test case, so the constructor gives every case a new World
/// before its body runs.
/// </summary>
public sealed class AlgorithmTests
{
    // The random source is the world's.
    public AlgorithmTests() => _ = new World();

    /// <summary>
    /// Levels up to 150 come back unchanged, zero and negatives included; above that they cycle
    /// through 101 to 150. Level 201 is 100 past 101, two whole cycles of 50, so it lands on 101
    /// again.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(150, 150)]
    [InlineData(151, 101)]
    [InlineData(199, 149)]
    [InlineData(200, 150)]
    [InlineData(201, 101)]
    [InlineData(250, 150)]
    [InlineData(0, 0)]
    [InlineData(-4, -4)]
    public void CorrectLevelRepeatsTheLastFiftyLevels(int level, int corrected) =>
        Assert.Equal(corrected, Algorithm.CorrectLevel(level));

    /// <summary>
    /// Follows Pythagoras: 5 and 3 give the root of 25 - 9, which is 4. Squaring drops the sign, so
    /// an edge of -3 gives 4 as well.
    /// </summary>
    [Theory]
    [InlineData(11f, 11f, 0f)]
    [InlineData(11f, 0f, 11f)]
    [InlineData(5f, 3f, 4f)]
    [InlineData(5f, -3f, 4f)]
    public void EdgeIsTheOtherLeg(float hypotenuse, float edge, float other) =>
        Assert.Equal(other, Algorithm.Edge(hypotenuse, edge));

    /// <summary>
    /// 9 - 25 is negative and has no real root, so callers get NaN rather than an exception or
    /// zero.
    /// </summary>
    [Fact]
    public void EdgeLongerThanTheHypotenuseIsNotANumber() => Assert.True(float.IsNaN(Algorithm.Edge(3f, 5f)));

    /// <summary>
    /// Digits past the first decimal are cut, not rounded, so 1999 gives 1.9K, and a zero decimal
    /// vanishes, so 1050 gives 1K. Negatives stay in full even at -5000, and M is the largest unit,
    /// hence 2147.4M.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(-250, "-250")]
    [InlineData(-5000, "-5000")]
    [InlineData(1000, "1K")]
    [InlineData(1050, "1K")]
    [InlineData(1100, "1.1K")]
    [InlineData(1999, "1.9K")]
    [InlineData(100000, "100K")]
    [InlineData(999999, "999.9K")]
    [InlineData(1000000, "1M")]
    [InlineData(1050000, "1M")]
    [InlineData(1250000, "1.2M")]
    [InlineData(9999999, "9.9M")]
    [InlineData(25000000, "25M")]
    [InlineData(int.MaxValue, "2147.4M")]
    public void AbbreviationCutsToOneDecimal(int number, string text) =>
        Assert.Equal(text, Algorithm.AbbreviationOfNumber(number));

    /// <summary>
    /// Swedish formatting writes a decimal comma and may use another minus sign, so one fraction
    /// and one negative number are both checked.
    /// </summary>
    [Fact]
    public void AbbreviationIgnoresTheCulture()
    {
        var previous = Thread.CurrentThread.CurrentCulture;
        Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("sv-SE");
        try
        {
            Assert.Equal(("1.2K", "-250"), (Algorithm.AbbreviationOfNumber(1250), Algorithm.AbbreviationOfNumber(-250)));
        }
        finally
        {
            // The culture belongs to the thread, which the test runner can reuse, so it is put
            // back even when the assertion throws.
            Thread.CurrentThread.CurrentCulture = previous;
        }
    }

    [Fact]
    public void RemoveZeroesTheNamedComponents()
    {
        var v = new Vector3(1f, 2f, 3f);

        Assert.Equal(new Vector3(0f, 2f, 3f), Algorithm.RemoveX(v));
        Assert.Equal(new Vector3(1f, 0f, 3f), Algorithm.RemoveY(v));
        Assert.Equal(new Vector3(1f, 2f, 0f), Algorithm.RemoveZ(v));
        Assert.Equal(new Vector3(0f, 2f, 0f), Algorithm.RemoveXZ(v));
        Assert.Equal(new Vector3(1f, 0f, 0f), Algorithm.RemoveYZ(v));
    }

    /// <summary>
    /// Both bounds are inclusive, as the 12 to 12 case shows, and -1 stands for no match, an empty
    /// list included.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 30, 12, 27 }, 1, 25, 12)]
    [InlineData(new[] { 3, 30, 12, 27 }, 26, 35, 30)]
    [InlineData(new[] { 3, 30, 12, 27 }, 40, 50, -1)]
    [InlineData(new[] { 3, 30, 12, 27 }, 12, 12, 12)]
    [InlineData(new int[0], 1, 25, -1)]
    [InlineData(new[] { -9, -3, 4 }, -10, -2, -3)]
    public void MaxNumberInRangeIsTheLargestWithinTheBounds(int[] numbers, int min, int max, int expected) =>
        Assert.Equal(expected, Algorithm.MaxNumberInRange([.. numbers], min, max));

    // Each position swaps with a draw over the whole list, so a list of n uses exactly n draws of [0, n).
    private static List<T> SwapByDraws<T>(IEnumerable<T> items, int seed)
    {
        // Works on a copy, so the caller's sequence keeps its order for the later comparisons.
        var list = items.ToList();
        GameRandom.Seed(seed);
        for (int i = 0; i < list.Count; i++)
        {
            int j = GameRandom.Range(0, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
        return list;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(17)]
    public void MixSwapsEachPositionWithADrawOverTheWholeList(int seed)
    {
        int[] numbers = Enumerable.Range(1, 12).ToArray();
        string[] names = ["Green", "Blue", "Yellow", "Purple", "Red"];
        var mixedNumbers = numbers.ToList();
        var mixedNames = names.ToList();

        GameRandom.Seed(seed);
        Algorithm.Mix(mixedNumbers);
        GameRandom.Seed(seed);
        Algorithm.Mix(mixedNames);

        Assert.Equal(SwapByDraws(numbers, seed), mixedNumbers);
        Assert.Equal(SwapByDraws(names, seed), mixedNames);
        // Sorting the result must give 1 to 12 again, which proves that no element was lost or
        // doubled.
        Assert.Equal(numbers, mixedNumbers.Order());
        Assert.NotEqual(numbers, mixedNumbers);
    }

    [Fact]
    public void MixOfOneElementUsesOneDrawAndAnEmptyListNone()
    {
        // Records the second value after seed 5. Mixing the empty list and then the single element
        // should use one draw in total, so the next draw has to equal that value; no draw or two
        // draws would leave the generator elsewhere.
        GameRandom.Seed(5);
        GameRandom.Range(0, 1000);
        int secondDraw = GameRandom.Range(0, 1000);
        var one = new List<int> { 42 };
        var none = new List<string>();

        GameRandom.Seed(5);
        Algorithm.Mix(none);
        Algorithm.Mix(one);

        Assert.Equal([42], one);
        Assert.Empty(none);
        Assert.Equal(secondDraw, GameRandom.Range(0, 1000));
    }
}
