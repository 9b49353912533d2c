using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Run;
using DeadlineDrive.Game.Vehicles;

namespace DeadlineDrive.Game.Guns;

/// <summary>
/// A fire or ice blob: the first living character on <see cref="layer"/> it touches takes the hit through its
/// status component, and the blob is used up. Anything else it flies through.
/// </summary>
internal abstract class Stack : Component, IPooled
{
    public float damage;
    public float volume;
    public int layer;

    public virtual void ResetFrom(Component prototype)
    {
        var asset = (Stack)prototype;
        damage = asset.damage;
        volume = asset.volume;
        layer = asset.layer;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var victim = Character.LivingOn(other, layer);
        if (victim is null)
        {
            return;
        }
        Hit(victim);
        this.Recycler().Spend(SceneObject);
    }

    /// <summary>Hits <paramref name="victim"/> through its status component, adding the component on the first hit.</summary>
    protected abstract void Hit(Character victim);
}
