using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Vehicles;

namespace DeadlineDrive.Game.Guns;

/// <summary>A fire blob: its hit burns the victim harder each time and lights flames of its own mesh on it.</summary>
internal sealed class FireStack : Stack
{
    public float size;

    public override void ResetFrom(Component prototype)
    {
        base.ResetFrom(prototype);
        size = ((FireStack)prototype).size;
    }

    protected override void Hit(Character victim)
    {
        var burn = StackedDamage.On<FireDamage>(victim) ?? FireDamage.AddTo(victim);
        var look = GetComponent<MeshRenderer>()!;
        burn.Damaged(damage, size, volume, look.Mesh!, look.SharedMaterial!);
    }
}
