namespace DeadlineDrive.Game;

/// <summary>The money pickup.</summary>
public sealed class MoneyReward : Reward
{
}
