using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Game;

/// <summary>A hurt of <see cref="damage"/> per second to each living character on <see cref="layer"/> that stays inside.</summary>
public sealed class RepeatableDamage : Component
{
    public float damage;
    public int layer;

    protected override void OnTriggerStay(Collider other)
    {
        var victim = other.GetComponent<Character>();
        if (other.SceneObject.Layer == layer && victim is not null && !victim.dead)
        {
            victim.UpdateHealth(-(damage * Time.DeltaTime));
        }
    }
}
