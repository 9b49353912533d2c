using System.Numerics;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Run;
using DeadlineDrive.Game.Vehicles;

namespace DeadlineDrive.Game.Zombies;

/// <summary>
/// The giant's zone: the vehicle inside makes the giant smash; a bomb or tank zombie of the run inside, while the
/// giant's hand is empty and its clock ready, is grabbed.
/// </summary>
internal sealed class GiantZombieTrigger : Component
{
    // Where a grabbed zombie hangs in the hand, and how it is turned there (degrees).
    private static readonly Vector3 bombGrip = new(0.218f, -0.178f, 0f);
    private static readonly Vector3 bombGripAngles = new(-75f, -90f, 0f);
    private static readonly Vector3 tankGrip = new(0.865f, 0.306f, -1f);
    private static readonly Vector3 tankGripAngles = new(-75f, -90f, -90f);

    private GiantZombie owner = null!;

    protected override void OnFirstRun() => owner = SceneObject.GetComponentInParent<GiantZombie>()!;

    protected override void OnTriggerStay(Collider other)
    {
        if (owner.isAttacking)
        {
            return;
        }
        if (other.GetComponent<Vehicle>() is not null)
        {
            owner.Destroy();
            return;
        }
        if (owner.missile.Exists() || !owner.missileClock.Ready)
        {
            return;
        }
        var zombies = this.Run().Zombies;
        var bomb = other.GetComponent<BombZombie>();
        if (bomb is not null && zombies.Contains(bomb))
        {
            owner.Grab(bomb, bombGrip, bombGripAngles);
            return;
        }
        var tank = other.GetComponent<TankZombie>();
        if (tank is not null && zombies.Contains(tank))
        {
            owner.Grab(tank, tankGrip, tankGripAngles);
        }
    }
}
