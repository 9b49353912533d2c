using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Game.Vehicles;

namespace DeadlineDrive.Game.Hazards;

/// <summary>A hurt of <see cref="damage"/> per second to each living character on <see cref="layer"/> that stays inside.</summary>
internal sealed class RepeatableDamage : Component
{
    public float damage;
    public int layer;

    protected override void OnTriggerStay(Collider other) => Character.LivingOn(other, layer)?.UpdateHealth(-(damage * Time.DeltaTime));
}
