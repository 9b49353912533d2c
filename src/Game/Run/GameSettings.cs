using DeadlineDrive.Engine.Advertising;

namespace DeadlineDrive.Game.Run;

/// <summary>What the host decides about the game it starts.</summary>
public sealed class GameSettings
{
    /// <summary>The game's identifier at the advertising service unless the host is told another.</summary>
    public const string DefaultGameId = "4817293";

    /// <summary>The environment variable a host reads for the identifier when its command line gives none.</summary>
    public const string GameIdVariable = "DEADLINE_DRIVE_GAME_ID";

    /// <summary>The game's identifier at the advertising service (see <see cref="ResolveGameId"/>).</summary>
    public string GameId { get; init; } = DefaultGameId;

    /// <summary>The advertising service, or null for the local one that needs no network.</summary>
    public IAdvertisingService? Advertising { get; init; }

    /// <summary>
    /// The identifier from the command line, else from <see cref="GameIdVariable"/>'s value, else the default; a
    /// malformed one throws, naming where it came from but not the value.
    /// </summary>
    public static string ResolveGameId(string? commandLineValue, string? environmentValue) =>
        GameIdSetting.Resolve(commandLineValue, environmentValue, GameIdVariable, DefaultGameId);
}
