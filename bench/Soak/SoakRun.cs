using System.Diagnostics;
using System.Globalization;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Tooling.Policies;
using DeadlineDrive.Tooling.Runs;

namespace DeadlineDrive.Bench.Soak;

/// <summary>
/// Levels 1 to 150 in sequence on one profile, the autopilot playing and pressing Continue as a player does, the
/// game saving after each run as it always does. Between runs the profile is given the loadout a player would have
/// at the next level (the balance report's "expected" profile) and, after a lost run, moved on to the next level
/// as --level does, so the soak goes the whole way on long runs. Per level it prints the result, the live scene objects and the
/// managed memory after a full collection, and checks that the profile file reads back clean and holds the level
/// played next; anything the game reported and any exception stop it with a failure.
/// </summary>
internal static class SoakRun
{
    public static int Run(string[] args)
    {
        int last = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out int n) && n >= 1 ? n : 150;
        // A later first level is a fresh start there: what a session of many levels holds is measured against it.
        int first = args.Length > 1 && int.TryParse(args[1], CultureInfo.InvariantCulture, out int f) && f >= 1 && f <= last ? f : 1;
        using var game = HeadlessGame.Start(seed: 150, RunProfile.Expected, level: first);
        var autopilot = new Autopilot { KeepPlaying = true };
        string profilePath = Path.Combine(game.DataDirectory, SaveSystem.FileName);
        var clock = Stopwatch.StartNew();
        Console.WriteLine("level  result  objects  memory MB  profile  seconds");
        for (int level = first; level <= last; level++)
        {
            var data = SaveSystem.PlayerData;
            if (data.currentLevel != level)
            {
                throw new InvalidOperationException($"Level {level} was due, but the profile holds level {data.currentLevel}.");
            }
            var result = game.PlayRun(autopilot);
            RunProfile.Expected.Apply(data, level + 1);
            SaveSystem.Save();
            // The payout and its save land a frame or two after the final score shows.
            game.Host.RunFrames(2);
            var read = ProfileReader.Read(File.ReadAllBytes(profilePath));
            bool valid = read.Clean && read.Profile.currentLevel == level + 1;
            long memory = GC.GetTotalMemory(forceFullCollection: true);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{level,5}  {(result.Won ? "won" : "lost"),-6}  {CountObjects(game.Host.World),7}  {memory / 1048576.0,9:F1}  {(valid ? "valid" : "BAD"),-7}  {clock.Elapsed.TotalSeconds,7:F0}"));
            string errors = game.Errors.ToString() ?? "";
            if (!valid || errors.Length > 0)
            {
                Console.Error.WriteLine($"soak: level {level}: {(valid ? "" : "the profile file does not read back clean with the next level. ")}{errors}");
                return 1;
            }
        }
        Console.WriteLine($"Levels {first} to {last} played in {clock.Elapsed.TotalSeconds:F0} s with no exception.");
        return 0;
    }

    private static int CountObjects(World world)
    {
        int count = 0;
        var stack = new Stack<Transform>(world.Roots);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            count++;
            foreach (var child in t.Children)
            {
                stack.Push(child);
            }
        }
        return count;
    }
}
