using System.Numerics;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Vehicles;

namespace DeadlineDrive.Game.Hazards;

/// <summary>A road block: the vehicle that drives into it is hurt by <see cref="damage"/> and slowed, and the block blows up.</summary>
internal sealed class Barrier : Component
{
    public SceneObject? explosionEffect;
    public float size;
    public float explosionRadius;
    public float damage;

    protected override void OnTriggerEnter(Collider other)
    {
        var vehicle = other.GetComponent<Vehicle>();
        if (vehicle is null || SceneObject.IsDestroyed)
        {
            return;
        }
        vehicle.Accident(damage);
        // A harmless block still makes itself heard.
        Blast.At(this, explosionEffect!, Transform.Position + Vector3.UnitY * explosionRadius, explosionRadius, MathF.Max(damage / 100f, 0.05f));
        SceneObject.Destroy();
    }
}
