using DeadlineDrive.Game.Vehicles;

namespace DeadlineDrive.Game.Guns;

/// <summary>An ice blob: its hit hurts the victim harder each time and gathers freeze time on it.</summary>
internal sealed class IceStack : Stack
{
    protected override void Hit(Character victim) => (StackedDamage.On<IceDamage>(victim) ?? IceDamage.AddTo(victim)).Damaged(damage, volume);
}
