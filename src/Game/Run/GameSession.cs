using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Menus;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Game.Run;

/// <summary>
/// What the game keeps per world: its controller, its advertising listener, its profile with the store that keeps
/// its files, the notices for the player, and the spent copies kept for reuse. Each world has its own, so two games
/// in one process (each on its own thread) never share them; two on one data directory are two games to its lock.
/// </summary>
internal sealed class GameSession
{
    public readonly List<string> notices = [];
    public GameplayManager? manager;
    public AdManager? adManager;
    public PlayerData? playerData;
    public ProfileStore? store;
    public readonly Recycler recycler = new();

    /// <summary>Where the time stamp of a damaged profile's kept copy comes from.</summary>
    public TimeProvider clock = TimeProvider.System;

    /// <summary>The current world's session.</summary>
    public static GameSession Current => World.Current.State<GameSession>();
}
