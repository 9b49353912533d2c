using DeadlineDrive.Engine.Input;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Tooling.Policies;

/// <summary>Starts the run with a tap and never steers: the car holds the middle of the road to the end.</summary>
public sealed class Untouched : DrivingPolicy
{
    /// <inheritdoc/>
    public override string Name => "untouched";

    /// <inheritdoc/>
    protected override bool HoldsDrag => false;

    /// <inheritdoc/>
    protected override void Drive(GameplayManager game, InputState input)
    {
    }
}
