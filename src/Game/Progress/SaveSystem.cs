using DeadlineDrive.Engine.Hosting;

namespace DeadlineDrive.Game;

/// <summary>Holds the one profile of the running game; its files are kept by a <see cref="ProfileStore"/>.</summary>
public static class SaveSystem
{
    internal const string FileName = "PlayerData.game";

    // A profile is well under a kilobyte; a file far larger is not one, so it is never read whole.
    internal const long MaxFileSize = 1 << 20;

    private static readonly List<string> notices = [];
    private static PlayerData? playerData;
    private static ProfileStore? store;

    /// <summary>The one profile; set by <see cref="Load"/> and changed in place by the whole game.</summary>
    public static PlayerData PlayerData =>
        playerData ?? throw new InvalidOperationException("The profile is read before SaveSystem.Load().");

    /// <summary>Where the time stamp of a damaged profile's kept copy comes from.</summary>
    internal static TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>
    /// Reads the profile, or starts a fresh one when there is none. The data directory is this game's from
    /// then on; a second game on it plays without saving. A damaged profile is kept aside and as much of it
    /// as can be read is used, else the previous version, else a fresh profile; the player is told.
    /// </summary>
    public static void Load()
    {
        string directory = Application.PersistentDataPath;
        if (store?.Directory != directory)
        {
            store?.Dispose();
            store = new ProfileStore(directory, Tell);
        }
        playerData = store.Load();
    }

    /// <summary>
    /// Writes the whole profile, replacing the file at once so an interrupted save never leaves half a
    /// profile; a failed save is told to the player and the game goes on with the profile in memory.
    /// </summary>
    public static void Save()
    {
        PlayerData data = PlayerData;
        store!.Save(data);
    }

    /// <summary>The messages for the player from loading and saving since the last call; none, without allocating, when all went well.</summary>
    public static string[] TakeNotices()
    {
        if (notices.Count == 0)
        {
            return [];
        }
        string[] taken = [.. notices];
        notices.Clear();
        return taken;
    }

    // A notice is a line saying what happened and a line with what follows; standard error gets it too, on one line.
    private static void Tell(string notice)
    {
        Console.Error.WriteLine("DeadlineDrive: " + notice.ReplaceLineEndings(" "));
        notices.Add(notice);
    }
}
