using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Progress;

// game DIR N: loads the profile as a game does, says "loaded", waits for a line, then saves N times.
// write DIR N: replaces the profile file N times straight through the file layer, with no lock.
// read DIR N: reads the profile file at least N times and on until a line comes in, and counts what it found.
// Each ends by printing one line of counts.
if (args.Length != 3 || !int.TryParse(args[2], out int count) || count < 0)
{
    Console.Error.WriteLine("usage: DeadlineDrive.ProfileWorker game|write|read DIR N");
    return 2;
}
string directory = args[1];
// The profile belongs to a game, and a game to its world.
_ = new World();
string path = Path.Combine(directory, SaveSystem.FileName);
switch (args[0])
{
    case "game":
        Application.PersistentDataPath = directory;
        SaveSystem.Load();
        Console.WriteLine("loaded");
        Console.ReadLine();
        for (int i = 1; i <= count; i++)
        {
            SaveSystem.PlayerData.money = i;
            SaveSystem.Save();
        }
        string[] notices = SaveSystem.TakeNotices();
        Console.WriteLine($"notices {notices.Length}: {string.Join(" | ", notices).ReplaceLineEndings(" ")}");
        return 0;
    case "write":
    {
        int failures = 0;
        var profile = new PlayerData();
        for (int i = 1; i <= count; i++)
        {
            profile.money = i;
            try
            {
                AtomicFile.Write(path, ProfileWriter.Write(profile));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failures++;
            }
        }
        Console.WriteLine($"failures {failures}");
        return 0;
    }
    case "read":
    {
        int reads = 0, missing = 0, damaged = 0, failures = 0;
        Task<string?> stop = Task.Run(Console.ReadLine);
        for (; reads < count || !stop.IsCompleted; reads++)
        {
            try
            {
                byte[]? bytes = RegularFile.ReadAll(path, SaveSystem.MaxFileSize);
                if (bytes is null)
                {
                    missing++;
                }
                else if (!ProfileReader.Read(bytes).Clean)
                {
                    damaged++;
                }
            }
            catch (InvalidDataException)
            {
                damaged++;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failures++;
            }
        }
        Console.WriteLine($"reads {reads} missing {missing} damaged {damaged} failures {failures}");
        return 0;
    }
    default:
        Console.Error.WriteLine($"unknown mode {args[0]}");
        return 2;
}
