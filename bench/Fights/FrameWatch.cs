using System.Diagnostics;
using System.Globalization;
using DeadlineDrive.Engine.Hosting;

namespace DeadlineDrive.Bench.Fights;

/// <summary>Runs a host's frames of 1/60 s, keeping the largest allocation and the longest time of a single one.</summary>
internal sealed class FrameWatch(HeadlessHost host)
{
    private long _bytes;
    private int _bytesFrame;
    private double _milliseconds;
    private int _millisecondsFrame;

    /// <summary>The frames run so far.</summary>
    public int Frames { get; private set; }

    public void RunFrame()
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        host.RunFrame(1.0 / 60.0);
        Keep(GC.GetAllocatedBytesForCurrentThread() - bytes, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    /// <summary>Runs <paramref name="work"/> and a frame after it, counted as one frame: what a frame doing that work costs.</summary>
    public void Watch(Action work)
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        work();
        host.RunFrame(1.0 / 60.0);
        Keep(GC.GetAllocatedBytesForCurrentThread() - bytes, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    private void Keep(long bytes, double milliseconds)
    {
        if (bytes > _bytes)
        {
            (_bytes, _bytesFrame) = (bytes, Frames);
        }
        if (milliseconds > _milliseconds)
        {
            (_milliseconds, _millisecondsFrame) = (milliseconds, Frames);
        }
        Frames++;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"largest frame allocation {_bytes / 1024.0:F0} KiB (frame {_bytesFrame}), slowest frame {_milliseconds:F2} ms (frame {_millisecondsFrame})");
}
