using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Game.Progress;

/// <summary>The profile of the current world's game, for code that has no object of its own; each world's session holds its own.</summary>
public static class SaveSystem
{
    internal const string FileName = "PlayerData.game";

    // A profile is well under a kilobyte; a file far larger is not one, so it is never read whole.
    internal const long MaxFileSize = 1 << 20;

    /// <summary>The profile of the world current on this thread, for the host and tests; the game's own code reads its world's.</summary>
    public static PlayerData PlayerData => GameSession.Current.PlayerData;

    /// <summary>Where the time stamp of a damaged profile's kept copy comes from.</summary>
    internal static TimeProvider Clock
    {
        get => GameSession.Current.clock;
        set => GameSession.Current.clock = value;
    }

    /// <summary>Reads the current world's profile from its data directory (see <see cref="GameSession.Load"/>).</summary>
    public static void Load() => GameSession.Current.Load(World.Current.Application);

    /// <summary>Writes the current world's whole profile (see <see cref="GameSession.Save"/>).</summary>
    public static void Save() => GameSession.Current.Save();

    /// <summary>The messages for the player from loading and saving since the last call; none, without allocating, when all went well.</summary>
    public static string[] TakeNotices() => GameSession.Current.TakeNotices();
}
