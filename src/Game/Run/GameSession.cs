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

    /// <summary>The session of the world current on this thread, for code that has no object of its own (the host, tests).</summary>
    public static GameSession Current => World.Current.State<GameSession>();

    /// <summary>The session of <paramref name="world"/>.</summary>
    public static GameSession Of(World world) => world.State<GameSession>();
}
