using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Vehicles;

namespace DeadlineDrive.Game.Zombies;

/// <summary>The attack zone "TriggerZone" of a zombie: while the vehicle is inside, its owner strikes whenever it is not striking already.</summary>
internal sealed class ZombieTrigger : Component
{
    private Zombie owner = null!;

    protected override void OnFirstRun() => owner = SceneObject.GetComponentInParent<Zombie>()!;

    protected override void OnTriggerStay(Collider other)
    {
        if (!owner.isAttacking && other.GetComponent<Vehicle>() is not null)
        {
            owner.Attack();
        }
    }
}
