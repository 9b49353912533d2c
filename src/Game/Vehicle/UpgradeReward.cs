namespace DeadlineDrive.Game;

/// <summary>The upgrade pickup.</summary>
public sealed class UpgradeReward : Reward
{
}
