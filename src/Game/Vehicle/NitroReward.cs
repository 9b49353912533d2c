namespace DeadlineDrive.Game;

/// <summary>The nitro pickup.</summary>
public sealed class NitroReward : Reward
{
}
