using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game;

/// <summary>The game's one controller: owns the interface, the level and the run.</summary>
public sealed partial class GameplayManager : Component
{
    /// <summary>The controller; set when it first runs.</summary>
    public static GameplayManager Instance { get; private set; } = null!;

    public bool escaped;
    public bool ended;

    public void EscapeZombies() => escaped = true;

    public void WinGame() => ended = true;
}
