using System.Diagnostics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Bench;

/// <summary>
/// Times a profile's load and save as the game does them, in a temporary data directory, then has two
/// processes replace the profile 2,000 times each while a third reads it, without the lock, and two games on
/// one profile with it.
/// </summary>
internal static class ProfileBench
{
    private const int Rounds = 1000;
    private const int Saves = 2000;

    public static int Run()
    {
        string directory = Directory.CreateTempSubdirectory("profile-bench-").FullName;
        try
        {
            _ = new World();
            Application.PersistentDataPath = directory;
            SaveSystem.Load();
            PlayerData profile = SaveSystem.PlayerData;
            profile.currentLevel = 151;
            profile.money = 1_234_567;
            profile.ownShooters.AddRange([2, 8, 15]);
            profile.ownVehicles.AddRange([3, 30]);
            profile.claimedExplorations.Add(2);
            double save = MedianMicros(SaveSystem.Save);
            double load = MedianMicros(SaveSystem.Load);
            byte[] file = File.ReadAllBytes(Path.Combine(directory, SaveSystem.FileName));
            double encode = MedianMicros(() => ProfileWriter.Write(profile));
            double decode = MedianMicros(() => ProfileReader.Read(file));
            Console.WriteLine($"profile: load {load:F0} µs, save {save:F0} µs; of which encoding {encode:F1} µs, decoding {decode:F1} µs (medians of {Rounds})");
            // Let the data directory go, so the games below can take it.
            Application.PersistentDataPath = Path.Combine(directory, "elsewhere");
            SaveSystem.Load();

            string[] writers = RunWorkers(directory, ("write", Saves), ("write", Saves), ("read", 1));
            Console.WriteLine($"two writers x {Saves} saves, no lock: {writers[0]} and {writers[1]}; the reader: {writers[2]}");
            string[] games = RunWorkers(directory, ("game", Saves), ("game", Saves), ("read", 1));
            Console.WriteLine($"two games x {Saves} saves: the first {games[0]}; the second {games[1]}; the reader: {games[2]}");
            return 0;
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    private static double MedianMicros(Action action)
    {
        for (int i = 0; i < 50; i++)
        {
            action();
        }
        var micros = new double[Rounds];
        for (int i = 0; i < Rounds; i++)
        {
            long start = Stopwatch.GetTimestamp();
            action();
            micros[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        Array.Sort(micros);
        return micros[Rounds / 2];
    }

    private static bool IsReader(Process process) => process.StartInfo.ArgumentList[1] == "read";

    // Starts the workers together (games once each has loaded, in order) and gives each one's last line.
    private static string[] RunWorkers(string directory, params (string Mode, int Count)[] workers)
    {
        var processes = new List<Process>();
        foreach ((string mode, int count) in workers)
        {
            var start = new ProcessStartInfo("dotnet")
            {
                ArgumentList = { Path.Combine(AppContext.BaseDirectory, "DeadlineDrive.ProfileWorker.dll"), mode, directory, count.ToString() },
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
            };
            Process process = Process.Start(start)!;
            if (mode == "game")
            {
                process.StandardOutput.ReadLine();
            }
            processes.Add(process);
        }
        foreach (Process process in processes.Where(process => process.StartInfo.ArgumentList[1] == "game"))
        {
            process.StandardInput.WriteLine();
        }
        // The reader reads on until the others are done.
        return processes.Select(process =>
        {
            if (IsReader(process))
            {
                process.StandardInput.WriteLine();
            }
            string last = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];
            process.WaitForExit();
            process.Dispose();
            return last;
        }).ToArray();
    }
}
