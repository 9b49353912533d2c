using DeadlineDrive.Game.Vehicles;

namespace DeadlineDrive.Game.Pickups;

/// <summary>The upgrade pickup: the gun's next level for the rest of the run.</summary>
internal sealed class UpgradeReward : Reward
{
    protected override void Give(Vehicle vehicle) => Upgrade();
}
