namespace DeadlineDrive.Game;

/// <summary>A gun pickup: gives the gun kind <see cref="type"/>.</summary>
public sealed class GunReward : Reward
{
    public string type = "";
}
