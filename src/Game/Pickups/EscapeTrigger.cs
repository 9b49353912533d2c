using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Run;
using DeadlineDrive.Game.Vehicles;

namespace DeadlineDrive.Game.Pickups;

/// <summary>The gate before the end zone: the vehicle passing it stops the chase.</summary>
internal sealed class EscapeTrigger : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<Vehicle>() is null)
        {
            return;
        }
        this.Run().Escape();
        GetComponent<AudioSource>()?.Play();
    }
}
