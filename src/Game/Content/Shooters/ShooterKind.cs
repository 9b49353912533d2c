using System.Collections.Immutable;

namespace DeadlineDrive.Game.Content;

/// <summary>
/// One turret of the shooter trial, numbered by its place in <see cref="all"/> from 1 (the number the profile keeps):
/// the gun kind it carries, the grade, 1 to 3, that is both the level of its gun and the trim of its body, and the
/// level printed on its lock until it is owned (one opens every five levels).
/// </summary>
internal sealed class ShooterKind(GunKind gun, int grade, int unlockLevel)
{
    /// <summary>Shooters 1 up: every gun kind at grade 1, then at 2, then at 3.</summary>
    public static readonly ImmutableArray<ShooterKind> all =
    [
        new(GunKind.machine, grade: 1, unlockLevel: 0),
        new(GunKind.spread, grade: 1, unlockLevel: 5),
        new(GunKind.sniper, grade: 1, unlockLevel: 10),
        new(GunKind.fire, grade: 1, unlockLevel: 15),
        new(GunKind.ice, grade: 1, unlockLevel: 20),
        new(GunKind.electric, grade: 1, unlockLevel: 25),
        new(GunKind.laser, grade: 1, unlockLevel: 30),
        new(GunKind.machine, grade: 2, unlockLevel: 35),
        new(GunKind.spread, grade: 2, unlockLevel: 40),
        new(GunKind.sniper, grade: 2, unlockLevel: 45),
        new(GunKind.fire, grade: 2, unlockLevel: 50),
        new(GunKind.ice, grade: 2, unlockLevel: 55),
        new(GunKind.electric, grade: 2, unlockLevel: 60),
        new(GunKind.laser, grade: 2, unlockLevel: 65),
        new(GunKind.machine, grade: 3, unlockLevel: 70),
        new(GunKind.spread, grade: 3, unlockLevel: 75),
        new(GunKind.sniper, grade: 3, unlockLevel: 80),
        new(GunKind.fire, grade: 3, unlockLevel: 85),
        new(GunKind.ice, grade: 3, unlockLevel: 90),
        new(GunKind.electric, grade: 3, unlockLevel: 95),
        new(GunKind.laser, grade: 3, unlockLevel: 100),
    ];

    public readonly GunKind gun = gun;
    public readonly int grade = grade;
    public readonly int unlockLevel = unlockLevel;

    /// <summary>The name of the gun it carries, "MachineGun1": the asset is <see cref="GunContent.Prefix"/> + this.</summary>
    public readonly string gunName = GunContent.NameOf(gun.type, grade);

    /// <summary>Shooter <paramref name="number"/>, 1 up.</summary>
    public static ShooterKind Of(int number) => all[number - 1];
}
