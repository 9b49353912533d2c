using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game;

/// <summary>The repair pickup: a fifth of the vehicle's full health back.</summary>
public sealed class RepairReward : Reward
{
    private static readonly Color labelColor = Color.FromBytes(241, 48, 49, 255);

    protected override void Give(Vehicle vehicle)
    {
        vehicle.UpdateHealth(0.2f * vehicle.fullHealth);
        ShowLabel("Recovered", Sounds.Recovery).Color = labelColor;
    }
}
