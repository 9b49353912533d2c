using System.Diagnostics;
using System.Globalization;

namespace DeadlineDrive.Bench.Startup;

/// <summary>
/// One start of the game's program, watched from outside: the time from launch to exit, its peak resident memory
/// (VmHWM) and its resident memory (VmRSS) when it printed a run's result ("level 150: won, ...").
/// </summary>
internal sealed record GameLaunch(double Seconds, long PeakBytes, long? BytesAtResult)
{
    private const int PollMilliseconds = 5;

    public static GameLaunch Run(GameCommand game, IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(game.Program, [.. game.Arguments, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        long peak = 0;
        long? atResult = null;
        process.OutputDataReceived += (_, line) =>
        {
            if (atResult is null && line.Data?.StartsWith("level ", StringComparison.Ordinal) == true)
            {
                atResult = Status(process.Id, "VmRSS:");
            }
        };
        process.BeginOutputReadLine();
        var errors = process.StandardError.ReadToEndAsync();
        while (!process.WaitForExit(PollMilliseconds))
        {
            peak = Math.Max(peak, Status(process.Id, "VmHWM:") ?? 0);
        }
        watch.Stop();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{game.Name} exited with {process.ExitCode}: {errors.Result.Trim()}");
        }
        return new GameLaunch(watch.Elapsed.TotalSeconds, peak, atResult);
    }

    // A memory line of /proc/PID/status in bytes, or null once the process is gone.
    private static long? Status(int pid, string field)
    {
        try
        {
            foreach (string line in File.ReadLines($"/proc/{pid}/status"))
            {
                if (line.StartsWith(field, StringComparison.Ordinal))
                {
                    return long.Parse(line[field.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) * 1024;
                }
            }
        }
        catch (IOException)
        {
        }
        return null;
    }
}
