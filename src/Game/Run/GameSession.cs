using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Menus;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Game.Run;

/// <summary>
/// What the game keeps per world: its controller, its run, its advertising listener, its profile with the store
/// that keeps its files, the notices for the player, and the spent copies kept for reuse. Each world has its own, so
/// two games in one process never share them, even on one thread; two on one data directory are two games to its lock.
/// </summary>
internal sealed class GameSession
{
    public readonly List<string> notices = [];
    public GameplayManager? manager;
    public readonly RunState run = new();
    public AdManager? adManager;
    public PlayerData? playerData;
    public ProfileStore? store;
    public readonly Recycler recycler = new();

    /// <summary>Where the time stamp of a damaged profile's kept copy comes from.</summary>
    public TimeProvider clock = TimeProvider.System;

    // The world's application state: its data directory and where the notices also go.
    private ApplicationState? application;

    /// <summary>The profile; set by <see cref="Load"/> and changed in place by the whole game.</summary>
    public PlayerData PlayerData => playerData ?? throw new InvalidOperationException("The profile is read before SaveSystem.Load().");

    /// <summary>The session of the world current on this thread, for code that has no object of its own (the host, tests).</summary>
    public static GameSession Current => World.Current.State<GameSession>();

    /// <summary>The session of <paramref name="world"/>.</summary>
    public static GameSession Of(World world) => world.State<GameSession>();

    /// <summary>
    /// Reads the profile from <paramref name="newApplication"/>'s data directory, or starts a fresh one when there is
    /// none. The directory is this game's from then on; a second game on it plays without saving. A damaged profile
    /// is kept aside and as much of it as can be read is used, else the previous version, else a fresh profile; the
    /// player is told.
    /// </summary>
    public void Load(ApplicationState newApplication)
    {
        application = newApplication;
        string directory = newApplication.PersistentDataPath;
        if (store?.Directory != directory)
        {
            store?.Dispose();
            store = new ProfileStore(directory, Tell);
        }
        playerData = store.Load();
    }

    /// <summary>
    /// Writes the whole profile, replacing the file at once so an interrupted save never leaves half a profile; a
    /// failed save is told to the player and the game goes on with the profile in memory.
    /// </summary>
    public void Save()
    {
        var data = PlayerData;
        store!.Save(data);
    }

    /// <summary>The messages for the player from loading and saving since the last call; none, without allocating, when all went well.</summary>
    public string[] TakeNotices()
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
    private void Tell(string notice)
    {
        application!.ErrorOutput.WriteLine("DeadlineDrive: " + notice.ReplaceLineEndings(" "));
        notices.Add(notice);
    }
}
