using System.Diagnostics;
using System.Globalization;

namespace DeadlineDrive.Bench;

/// <summary>
/// Start-up of the game as a player starts it: the game's program run to its first frame and closed
/// (<c>--frames 1</c>), five times on a fresh temporary profile each, timed from launch to exit.
/// </summary>
internal static class StartupBench
{
    private const int Runs = 5;

    public static int Run()
    {
        string game = Path.Combine(AppContext.BaseDirectory, "DeadlineDrive.dll");
        var seconds = new List<double>();
        for (int i = 0; i < Runs; i++)
        {
            string profile = Directory.CreateTempSubdirectory("DeadlineDrive-startup-").FullName;
            try
            {
                var start = new ProcessStartInfo("dotnet", [game, "--frames", "1", "--data-dir", profile]) { RedirectStandardError = true };
                var watch = Stopwatch.StartNew();
                using var process = Process.Start(start)!;
                string errors = process.StandardError.ReadToEnd();
                process.WaitForExit();
                watch.Stop();
                if (process.ExitCode != 0)
                {
                    Console.Error.WriteLine($"startup: the game exited with {process.ExitCode}: {errors.Trim()}");
                    return 1;
                }
                seconds.Add(watch.Elapsed.TotalSeconds);
            }
            finally
            {
                Directory.Delete(profile, recursive: true);
            }
        }
        var each = string.Join(", ", seconds.Select(s => s.ToString("F2", CultureInfo.InvariantCulture)));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"start-up to the first frame and exit: median {seconds.Order().ElementAt(Runs / 2):F2} s ({each})"));
        return 0;
    }
}
