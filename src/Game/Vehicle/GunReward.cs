namespace DeadlineDrive.Game;

/// <summary>A gun pickup and the gun kind <see cref="type"/> it stands for.</summary>
public sealed class GunReward : Reward
{
    public string type = "";
}
