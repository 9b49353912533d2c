using DeadlineDrive.Desktop.Rendering;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Desktop.Tests.Rendering;

public sealed class RenderScaleTests
{
    private const double Budget = 1.0 / 60;

    // A scene whose drawing costs drawAtFull at the window's resolution, less with its pixels below it, and
    // offScreen more whenever it is drawn off-screen.
    private static void Play(RenderScale scale, int frames, double update, double drawAtFull, RenderQuality quality = RenderQuality.Auto, double offScreen = 0)
    {
        for (int i = 0; i < frames; i++)
        {
            double draw = drawAtFull * scale.Scale * scale.Scale + (scale.Scale < 1f ? offScreen : 0);
            scale.Observe(quality, update, draw, Budget);
        }
    }

    [Fact]
    public void AutoStepsDownUntilTheFrameFitsAndStaysThere()
    {
        var scale = new RenderScale();
        Play(scale, 29, 0.002, 0.030);
        Assert.Equal(1f, scale.Scale);

        // 32 ms at full scale fits only at half of it (8 ms); once there it holds, never flickering back up.
        Play(scale, 600, 0.002, 0.030);
        Assert.Equal(0.5f, scale.Scale);

        // A lighter scene comes back up by steps, as far as the step above still fits with room.
        Play(scale, 600, 0.002, 0.012);
        Assert.Equal(0.85f, scale.Scale);
        Play(scale, 600, 0.001, 0.005);
        Assert.Equal(1f, scale.Scale);
    }

    [Fact]
    public void AutoGoesBackToFullScaleWhenDrawingOffScreenCostsMoreThanItSaves()
    {
        var scale = new RenderScale();
        // Over budget at full scale, and worse below it: one step down is tried and given up at once.
        Play(scale, 30, 0.002, 0.020, offScreen: 0.020);
        Assert.Equal(0.85f, scale.Scale);
        Play(scale, 30, 0.002, 0.020, offScreen: 0.020);
        Assert.Equal(1f, scale.Scale);

        // It stays sharp but for a step down tried again now and then, once what it cost is forgotten.
        int sharpFrames = 0;
        for (int i = 0; i < 1200; i++)
        {
            Play(scale, 1, 0.002, 0.020, offScreen: 0.020);
            sharpFrames += scale.Scale == 1f ? 1 : 0;
        }
        Assert.InRange(sharpFrames, 1100, 1200);
    }

    [Fact]
    public void AutoKeepsFullScaleWhenTheUpdateAndNotTheDrawingOverrunsTheBudget()
    {
        var scale = new RenderScale();
        Play(scale, 600, 0.016, 0.004);
        Assert.Equal(1f, scale.Scale);

        // The same frame cost with the drawing the larger share steps down.
        Play(scale, 600, 0.004, 0.016);
        Assert.True(scale.Scale < 1f);
    }

    [Fact]
    public void AutoAtItsCoarsestStepStillOverBudgetTriesTheStepsAbove()
    {
        var scale = new RenderScale();
        Play(scale, 300, 0.002, 0.060);
        Assert.Equal(0.5f, scale.Scale);

        // Now drawing off-screen is what costs: the steps above are tried again and full scale kept.
        Play(scale, 900, 0.002, 0.005, offScreen: 0.020);
        Assert.Equal(1f, scale.Scale);
    }

    [Theory]
    [InlineData(RenderQuality.Sharp, 1f)]
    [InlineData(RenderQuality.Fast, 0.5f)]
    public void SharpAndFastHoldTheirScaleWhateverTheCost(RenderQuality quality, float expected)
    {
        var scale = new RenderScale();
        Play(scale, 300, 0.002, 0.040, quality);
        Assert.Equal(expected, scale.Scale);
        Play(scale, 300, 0.001, 0.001, quality);
        Assert.Equal(expected, scale.Scale);
    }
}
