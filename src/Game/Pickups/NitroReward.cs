using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Vehicles;

namespace DeadlineDrive.Game.Pickups;

/// <summary>The nitro pickup: half a second of nitro per point of the vehicle's nitro rating.</summary>
internal sealed class NitroReward : Reward
{
    private static readonly Color labelColor = Color.FromBytes(16, 174, 209, 255);

    protected override void Give(Vehicle vehicle)
    {
        vehicle.UpdateNitro(vehicle.nitro * 0.5f);
        ShowLabel("Nitro Up", 0f).Color = labelColor;
    }
}
