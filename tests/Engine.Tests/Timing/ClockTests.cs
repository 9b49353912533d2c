/*
 * Drives a headless world through frames of chosen length and checks how many fixed steps and
 * frames a counting component saw, and which delta time each hook read. The host and counter are
 * built anew for each test, since xUnit creates an instance per test. The time scale is static:
 * tests change it after the host exists and count on it starting at 1.
 */
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Engine.Tests.Timing;

public class ClockTests
{
    private readonly HeadlessHost _host = new();
    private readonly StepCounter _counter;

    public ClockTests() => _counter = _host.World.Add(new SceneObject("Counter")).AddComponent<StepCounter>();

    [Fact]
    public void StepsOfTwoHundredthsFollowScaledTime()
    {
        // Sixty frames of 1/60 s add up to 1 s of game time, which holds 1 / 0.02 = 50 steps, so
        // the two counters must differ.
        _host.RunFrames(60, 1.0 / 60.0);

        Assert.Equal(50, _counter.Steps);
        Assert.Equal(60, _counter.Frames);
        Assert.Equal(0.02f, _counter.StepDelta);
        Assert.Equal(1f / 60f, _counter.FrameDelta, 6);
        Assert.Equal(1.0, _host.World.Clock.GameTime, 6);
    }

    [Fact]
    public void HalfTimeScaleHalvesStepsAndFrameDuration()
    {
        Time.TimeScale = 0.5f;

        _host.RunFrames(60, 1.0 / 60.0);

        // Half scale turns 1 s of real time into 0.5 s of game time: 0.5 / 0.02 = 25 steps, and
        // 1/60 * 0.5 = 1/120 s per frame.
        Assert.Equal(25, _counter.Steps);
        Assert.Equal(1f / 120f, _counter.FrameDelta, 6);
        Assert.Equal(1f / 120f, Time.DeltaTime, 6);
        Assert.Equal(1f / 60f, Time.UnscaledDeltaTime, 6);
    }

    [Fact]
    public void TimeScaleZeroStopsStepsAndGameTimeButNotRealTime()
    {
        _host.RunFrames(10);
        int steps = _counter.Steps;
        double gameTime = _host.World.Clock.GameTime;
        Time.TimeScale = 0f;

        _host.RunFrames(120);

        Assert.Equal(steps, _counter.Steps);
        Assert.Equal(130, _counter.Frames);
        Assert.Equal(0f, _counter.FrameDelta);
        Assert.Equal(gameTime, _host.World.Clock.GameTime);
        Assert.Equal(130 / 60.0, Time.RealTimeSinceStart, 4);
    }

    [Fact]
    public void ALongFrameCatchesUpAtMostFiveStepsAndDropsTheRest()
    {
        // One second would owe 50 steps, but the cap ends the catch-up early.
        _host.RunFrame(1.0);
        Assert.Equal(World.MaxStepsPerFrame, _counter.Steps);

        // Nothing of the long frame is left over for the next one.
        _host.RunFrame(0.02);
        Assert.Equal(World.MaxStepsPerFrame + 1, _counter.Steps);
    }

    [Theory]
    [InlineData(-0.5f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void TheTimeScaleRefusesValuesThatAreNotTimes(float scale)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => Time.TimeScale = scale);

        // The refused value must not be stored either, so the scale still reads 1 afterwards.
        Assert.Contains("time scale", error.Message);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData(-1.0)]
    [InlineData(double.NaN)]
    public void BadFrameDurationsCountAsZero(double seconds)
    {
        _host.RunFrame(seconds);

        Assert.Equal(0, _counter.Steps);
        Assert.Equal(0.0, _host.World.Clock.RealTimeSinceStart);
    }

    private sealed class StepCounter : Component
    {
        public int Steps { get; private set; }

        public int Frames { get; private set; }

        public float StepDelta { get; private set; }

        public float FrameDelta { get; private set; }

        /// <summary>
        /// Time.DeltaTime is read in both hooks: here it gives the fixed step, in OnFrame the
        /// scaled frame duration.
        /// </summary>
        protected internal override void OnStep()
        {
            Steps++;
            StepDelta = Time.DeltaTime;
        }

        protected internal override void OnFrame()
        {
            Frames++;
            FrameDelta = Time.DeltaTime;
        }
    }
}
