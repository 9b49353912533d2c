using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Run;
using DeadlineDrive.Game.Vehicles;

namespace DeadlineDrive.Game.Pickups;

/// <summary>The finish gate: the vehicle reaching it wins the level.</summary>
internal sealed class EndTrigger : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<Vehicle>() is not null)
        {
            this.Controller().WinGame();
        }
    }
}
