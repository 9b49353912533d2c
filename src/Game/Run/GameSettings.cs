using DeadlineDrive.Engine.Advertising;

namespace DeadlineDrive.Game;

/// <summary>What the host decides about the game it starts.</summary>
public sealed class GameSettings
{
    /// <summary>The game's identifier at the advertising service (see <see cref="GameIdSetting.Resolve"/>).</summary>
    public string GameId { get; init; } = GameIdSetting.Default;

    /// <summary>The advertising service, or null for the local one that needs no network.</summary>
    public IAdvertisingService? Advertising { get; init; }
}
