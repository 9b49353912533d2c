using System.Globalization;
using DeadlineDrive.Engine.Hosting;

namespace DeadlineDrive.Game;

/// <summary>Holds the one profile of the running game and keeps its file.</summary>
public static class SaveSystem
{
    internal const string FileName = "PlayerData.game";

    // A profile is well under a kilobyte; a file far larger is not one, so it is never read whole.
    internal const long MaxFileSize = 1 << 20;

    private static PlayerData? playerData;

    /// <summary>The one profile; set by <see cref="Load"/> and changed in place by the whole game.</summary>
    public static PlayerData PlayerData =>
        playerData ?? throw new InvalidOperationException("The profile is read before SaveSystem.Load().");

    /// <summary>Where the time stamp of a damaged profile's kept copy comes from.</summary>
    internal static TimeProvider Clock { get; set; } = TimeProvider.System;

    private static string FilePath => Path.Combine(Application.PersistentDataPath, FileName);

    /// <summary>
    /// Reads the profile, or starts a fresh one when there is no file. A file that cannot be read is kept aside
    /// under a name that says so, and a fresh profile is used.
    /// </summary>
    public static void Load()
    {
        string path = FilePath;
        if (!File.Exists(path))
        {
            playerData = new PlayerData();
            return;
        }
        try
        {
            playerData = ValidPlayerData(ReadFile(path));
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            KeepDamaged(path, e.Message);
            playerData = new PlayerData();
        }
    }

    /// <summary>
    /// Writes the whole profile. It goes to a temporary file first, which then replaces the profile, so an
    /// interrupted save never leaves half a profile; a failed save is reported and the game goes on.
    /// </summary>
    public static void Save()
    {
        PlayerData data = PlayerData;
        string path = FilePath;
        string temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Application.PersistentDataPath);
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                ProfileWriter.Write(file, data);
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DeleteQuietly(temporary);
            Console.Error.WriteLine(
                $"Could not save the profile to {path} ({OneLine(e.Message)}); the game goes on with the profile in memory.");
        }
    }

    private static PlayerData ReadFile(string path)
    {
        byte[] bytes;
        using (var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read))
        {
            if (file.Length > MaxFileSize)
            {
                throw new InvalidDataException($"it is {file.Length} bytes long, far more than a profile");
            }
            bytes = new byte[file.Length];
            file.ReadExactly(bytes);
        }
        using var memory = new MemoryStream(bytes, writable: false);
        return ProfileReader.Read(memory);
    }

    private static PlayerData ValidPlayerData(PlayerData newPlayerData)
    {
        if (newPlayerData.currentLevel <= 0)
        {
            newPlayerData.currentLevel = 1;
        }
        if (newPlayerData.currentShooter is < 1 or > 21)
        {
            newPlayerData.currentShooter = 1;
        }
        if (newPlayerData.currentVehicle is < 1 or > 35)
        {
            newPlayerData.currentVehicle = 1;
        }
        if (newPlayerData.durabilityLevel is < 0 or > 10)
        {
            newPlayerData.durabilityLevel = 0;
        }
        if (newPlayerData.powerLevel is < 0 or > 10)
        {
            newPlayerData.powerLevel = 0;
        }
        newPlayerData.ownShooters ??= new() { 1 };
        newPlayerData.ownVehicles ??= new() { 1 };
        newPlayerData.ownExplorations ??= new();
        newPlayerData.claimedExplorations ??= new();
        if (newPlayerData.highScore < 0)
        {
            newPlayerData.highScore = 0;
        }
        if (newPlayerData.money < 0)
        {
            newPlayerData.money = 0;
        }
        if (newPlayerData.diamond < 0)
        {
            newPlayerData.diamond = 0;
        }
        return newPlayerData;
    }

    private static void KeepDamaged(string path, string reason)
    {
        string stamp = Clock.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string kept = $"{path}.damaged-{stamp}";
        for (int n = 2; File.Exists(kept); n++)
        {
            kept = $"{path}.damaged-{stamp}-{n}";
        }
        try
        {
            // Never overwrites: a copy kept earlier stays as it was.
            File.Move(path, kept, overwrite: false);
            Console.Error.WriteLine(
                $"The profile {path} could not be read ({OneLine(reason)}); it was kept as {kept} and a fresh profile is used.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(
                $"The profile {path} could not be read ({OneLine(reason)}) nor kept aside ({OneLine(e.Message)}); a fresh profile is used.");
        }
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The temporary file is rewritten by the next save anyway.
        }
    }

    private static string OneLine(string message) => message.ReplaceLineEndings(" ");
}
