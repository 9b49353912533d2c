using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Game.Progress;

/// <summary>Holds the profile of the current world's game; its files are kept by a <see cref="ProfileStore"/>.</summary>
public static class SaveSystem
{
    internal const string FileName = "PlayerData.game";

    // A profile is well under a kilobyte; a file far larger is not one, so it is never read whole.
    internal const long MaxFileSize = 1 << 20;

    /// <summary>The current world's profile; set by <see cref="Load"/> and changed in place by the whole game.</summary>
    public static PlayerData PlayerData =>
        Session.playerData ?? throw new InvalidOperationException("The profile is read before SaveSystem.Load().");

    /// <summary>Where the time stamp of a damaged profile's kept copy comes from.</summary>
    internal static TimeProvider Clock
    {
        get => Session.clock;
        set => Session.clock = value;
    }

    // The profile, its store, its notices and its clock belong to the current world's game.
    private static GameSession Session => GameSession.Current;

    /// <summary>
    /// Reads the profile, or starts a fresh one when there is none. The data directory is this game's from
    /// then on; a second game on it plays without saving. A damaged profile is kept aside and as much of it
    /// as can be read is used, else the previous version, else a fresh profile; the player is told.
    /// </summary>
    public static void Load()
    {
        var session = Session;
        string directory = Application.PersistentDataPath;
        if (session.store?.Directory != directory)
        {
            session.store?.Dispose();
            session.store = new ProfileStore(directory, Tell);
        }
        session.playerData = session.store.Load();
    }

    /// <summary>
    /// Writes the whole profile, replacing the file at once so an interrupted save never leaves half a
    /// profile; a failed save is told to the player and the game goes on with the profile in memory.
    /// </summary>
    public static void Save()
    {
        PlayerData data = PlayerData;
        Session.store!.Save(data);
    }

    /// <summary>The messages for the player from loading and saving since the last call; none, without allocating, when all went well.</summary>
    public static string[] TakeNotices()
    {
        var notices = Session.notices;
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
        Application.ErrorOutput.WriteLine("DeadlineDrive: " + notice.ReplaceLineEndings(" "));
        Session.notices.Add(notice);
    }
}
