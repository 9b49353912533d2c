/*
 * Counts a fuse down each frame and explodes when it runs out or a vehicle enters the trigger;
 * both paths end in Explode, which sets off the blast and spends the missile.
 */
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Game.Run;
using DeadlineDrive.Game.Vehicles;

namespace DeadlineDrive.Game.Hazards;

/// <summary>An enemy projectile: it explodes on the vehicle, hurting it, or by itself when its fuse <see cref="time"/> runs out.</summary>
internal sealed class Missile : Component, IPooled
{
    public SceneObject? explosionEffect;
    public float explosionRadius;
    public float damage;
    public float time;

    public void ResetFrom(Component prototype)
    {
        var asset = (Missile)prototype;
        explosionEffect = asset.explosionEffect;
        explosionRadius = asset.explosionRadius;
        damage = asset.damage;
        // OnFrame counts this field down, so a reused copy needs its fuse refilled here.
        time = asset.time;
    }

    protected override void OnFrame()
    {
        // Tested before this frame's time comes off, so a fuse reaching zero now explodes next
        // frame.
        if (time <= 0f)
        {
            Explode();
        }
        time -= Time.DeltaTime;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var vehicle = other.GetComponent<Vehicle>();
        if (vehicle is null || SceneObject.IsDestroyed)
        {
            return;
        }
        vehicle.UpdateHealth(-damage);
        Explode();
    }

    private void Explode()
    {
        if (SceneObject.IsDestroyed)
        {
            return;
        }
        // Loudness follows damage: 50 gives volume 0.5.
        Blast.At(this, explosionEffect!, Transform.Position, explosionRadius, damage / 100f);
        this.Recycler().Spend(SceneObject);
    }
}
