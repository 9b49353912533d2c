using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Run;
using DeadlineDrive.Game.Vehicles;

namespace DeadlineDrive.Game.Hazards;

/// <summary>A hit on contact with a living character on <see cref="layer"/>: a bullet gone after one hit, or a claw that hits each new entrant.</summary>
internal sealed class Damage : Component, IPooled
{
    public float damage;
    public int layer;
    public bool isOnce;

    public void ResetFrom(Component prototype)
    {
        var asset = (Damage)prototype;
        damage = asset.damage;
        layer = asset.layer;
        isOnce = asset.isOnce;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var victim = Character.LivingOn(other, layer);
        if (victim is null)
        {
            return;
        }
        victim.UpdateHealth(-damage);
        if (isOnce)
        {
            this.Recycler().Spend(SceneObject);
            return;
        }
        GetComponent<AudioSource>()?.Play();
    }
}
