namespace DeadlineDrive.Game;

/// <summary>The repair pickup.</summary>
public sealed class RepairReward : Reward
{
}
