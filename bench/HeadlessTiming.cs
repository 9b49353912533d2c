using System.Diagnostics;
using DeadlineDrive.Engine.Hosting;

namespace DeadlineDrive.Bench;

/// <summary>Times frames of the headless host in rounds, split by the step marks, and keeps the median round's figures.</summary>
internal static class HeadlessTiming
{
    /// <summary>Microseconds per frame, per step and per step's physics part, and bytes allocated per frame.</summary>
    public readonly record struct Result(double FrameMicros, double StepMicros, double PhysicsMicros, double Bytes);

    /// <summary>The median of <paramref name="rounds"/> rounds of <paramref name="frames"/> frames; the most bytes of any round.</summary>
    public static Result Median(HeadlessHost host, double frameSeconds, StepMarks marks, int frames, int rounds)
    {
        var results = new Result[rounds];
        for (int r = 0; r < rounds; r++)
        {
            results[r] = Measure(host, frameSeconds, marks, frames);
        }
        double Middle(IEnumerable<double> values) => values.Order().ElementAt(rounds / 2);
        return new Result(
            Middle(results.Select(r => r.FrameMicros)),
            Middle(results.Select(r => r.StepMicros)),
            Middle(results.Select(r => r.PhysicsMicros)),
            results.Max(r => r.Bytes));
    }

    private static Result Measure(HeadlessHost host, double frameSeconds, StepMarks marks, int frames)
    {
        long stepTicks = 0, physicsTicks = 0;
        int steps = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++)
        {
            marks.StepStart = 0;
            host.RunFrame(frameSeconds);
            if (marks.StepStart != 0)
            {
                steps++;
                stepTicks += marks.FrameStart - marks.StepStart;
                physicsTicks += marks.FrameStart - marks.HooksEnd;
            }
        }
        long elapsed = Stopwatch.GetTimestamp() - start;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        double microsPerTick = 1e6 / Stopwatch.Frequency;
        return new Result(
            elapsed * microsPerTick / frames,
            steps == 0 ? 0 : stepTicks * microsPerTick / steps,
            steps == 0 ? 0 : physicsTicks * microsPerTick / steps,
            (double)bytes / frames);
    }
}
