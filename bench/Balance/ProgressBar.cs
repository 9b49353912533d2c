using System.Diagnostics;

namespace DeadlineDrive.Bench.Balance;

/// <summary>A one-line bar on standard error, redrawn in place: done of total, the share and the time so far.</summary>
internal sealed class ProgressBar(int total)
{
    private const int Width = 40;
    private readonly Stopwatch _clock = Stopwatch.StartNew();

    public void Draw(int done)
    {
        int filled = total == 0 ? Width : done * Width / total;
        var elapsed = _clock.Elapsed;
        Console.Error.Write($"\r[{new string('#', filled)}{new string('.', Width - filled)}] {done}/{total} runs {100 * done / Math.Max(total, 1),3}% {elapsed:mm\\:ss}");
    }

    public void Finish(int done)
    {
        Draw(done);
        Console.Error.WriteLine();
    }
}
