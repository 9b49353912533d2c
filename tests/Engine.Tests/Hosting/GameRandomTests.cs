/*
 * Checks that random draws repeat for a given seed and keep to their ranges. The constructor makes
 * a world for each test, which the static GameRandom calls draw from, and a test seeds it before
 * drawing, so results are the same on every run.
 */
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Tests.Hosting;

public class GameRandomTests
{
    // The random source is the world's.
    public GameRandomTests() => _ = new World();

    [Fact]
    public void TheSameSeedGivesTheSameDraws()
    {
        GameRandom.Seed(42);
        var first = Enumerable.Range(0, 20).Select(_ => GameRandom.Range(0, 1000)).ToArray();
        GameRandom.Seed(42);
        var second = Enumerable.Range(0, 20).Select(_ => GameRandom.Range(0, 1000)).ToArray();
        GameRandom.Seed(43);
        var other = Enumerable.Range(0, 20).Select(_ => GameRandom.Range(0, 1000)).ToArray();

        Assert.Equal(first, second);
        Assert.NotEqual(first, other);
    }

    /// <summary>
    /// A range whose ends are equal or reversed gives its lower argument and does not throw: 5 to 2
    /// gives 5.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void AnEmptyIntegerRangeGivesItsLowerEnd(int min, int max)
    {
        GameRandom.Seed(1);

        Assert.Equal(min, GameRandom.Range(min, max));
    }

    [Fact]
    public void IntegerDrawsExcludeTheUpperEndAndReachEveryValue()
    {
        GameRandom.Seed(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            seen.Add(GameRandom.Range(-2, 3));
        }

        // The upper end 3 never appears, and 2000 draws leave ample room for all five values.
        Assert.Equal([-2, -1, 0, 1, 2], seen.Order());
    }

    [Fact]
    public void RealDrawsStayInsideTheClosedRange()
    {
        GameRandom.Seed(9);
        float least = float.MaxValue, most = float.MinValue;
        for (int i = 0; i < 20000; i++)
        {
            float v = GameRandom.Range(2.5f, 5f);
            least = MathF.Min(least, v);
            most = MathF.Max(most, v);
        }

        // Over a width of 2.5, 20000 draws lie about 0.0001 apart on average, so both extremes
        // should come within 0.01 of the ends.
        Assert.InRange(least, 2.5f, 2.51f);
        Assert.InRange(most, 4.99f, 5f);
        Assert.Equal(3f, GameRandom.Range(3f, 3f));
    }
}
