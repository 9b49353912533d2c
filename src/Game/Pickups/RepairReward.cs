using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Vehicles;

namespace DeadlineDrive.Game.Pickups;

/// <summary>The repair pickup: a fifth of the vehicle's full health back.</summary>
internal sealed class RepairReward : Reward
{
    private static readonly Color labelColor = Color.FromBytes(241, 48, 49, 255);

    protected override void Give(Vehicle vehicle)
    {
        vehicle.UpdateHealth(0.2f * vehicle.fullHealth);
        ShowLabel("Recovered", Sounds.Recovery).Color = labelColor;
    }
}
