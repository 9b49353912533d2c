using System.Collections.Immutable;

namespace DeadlineDrive.Game.Content;

/// <summary>
/// One turret of the shooter trial, numbered by its place in <see cref="all"/> from 1 (the number the profile keeps):
/// the gun kind it carries and the grade, 1 to 3, that is both the level of its gun and the trim of its body.
/// </summary>
internal sealed class ShooterKind(GunKind gun, int grade)
{
    /// <summary>Shooters 1 up: every gun kind at grade 1, then at 2, then at 3.</summary>
    public static readonly ImmutableArray<ShooterKind> all =
    [
        new(GunKind.machine, 1), new(GunKind.spread, 1), new(GunKind.sniper, 1), new(GunKind.fire, 1), new(GunKind.ice, 1), new(GunKind.electric, 1), new(GunKind.laser, 1),
        new(GunKind.machine, 2), new(GunKind.spread, 2), new(GunKind.sniper, 2), new(GunKind.fire, 2), new(GunKind.ice, 2), new(GunKind.electric, 2), new(GunKind.laser, 2),
        new(GunKind.machine, 3), new(GunKind.spread, 3), new(GunKind.sniper, 3), new(GunKind.fire, 3), new(GunKind.ice, 3), new(GunKind.electric, 3), new(GunKind.laser, 3),
    ];

    public readonly GunKind gun = gun;
    public readonly int grade = grade;

    /// <summary>The name of the gun it carries, "MachineGun1": the asset is <see cref="GunContent.Prefix"/> + this.</summary>
    public readonly string gunName = GunContent.NameOf(gun.type, grade);

    /// <summary>Shooter <paramref name="number"/>, 1 up.</summary>
    public static ShooterKind Of(int number) => all[number - 1];
}
