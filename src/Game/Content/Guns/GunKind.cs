using System.Collections.Frozen;
using System.Collections.Immutable;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Guns;

namespace DeadlineDrive.Game.Content;

/// <summary>
/// One gun kind, keyed by the game's type string: its colour, its firing interval, the projectiles and sounds its
/// guns carry, and the recipes of its gun model, its effect children, its pickup and the turret body built for it.
/// A kind's content, and its behaviour, attach to its row here.
/// </summary>
internal sealed class GunKind(
    string type,
    Color color,
    float firstPrepareTime,
    float damage,
    Func<Gun> behaviour,
    ImmutableArray<string> missiles,
    ImmutableArray<(string clip, float volume)> sounds,
    Action<MeshBuilder, GunLook> model,
    Action<SceneObject, GunLook>? effects,
    Action<MeshBuilder, Color> pickup,
    Action<MeshBuilder, ShooterLook> shooter)
{
    public static readonly GunKind machine = new("Machine", color: Color.FromBytes(56, 182, 74, 255), firstPrepareTime: 0.2f, damage: 20f, behaviour: static () => new MachineGun(),
        missiles: [MissileContent.MachineBullet], sounds: [(Sounds.Shot, 0.5f)],
        model: MachineLook.Model, effects: GunEffects.Machine, pickup: MachineLook.Pickup, shooter: MachineLook.Shooter);

    public static readonly GunKind spread = new("Spread", color: Color.FromBytes(248, 122, 46, 255), firstPrepareTime: 0.8f, damage: 10f, behaviour: static () => new SpreadGun(),
        missiles: [MissileContent.SpreadBullet], sounds: [(Sounds.Shotgun, 0.6f)],
        model: SpreadLook.Model, effects: GunEffects.Spread, pickup: SpreadLook.Pickup, shooter: SpreadLook.Shooter);

    // The sniper takes its time but hits hard; the laser's damage is per second of its quarter-second beam.
    public static readonly GunKind sniper = new("Sniper", color: Color.FromBytes(75, 61, 158, 255), firstPrepareTime: 1.6f, damage: 40f, behaviour: static () => new SniperGun(),
        missiles: [MissileContent.SniperBullet], sounds: [(Sounds.SniperShot, 0.8f), (Sounds.Aim, 0.5f)],
        model: SniperLook.Model, effects: GunEffects.Sniper, pickup: SniperLook.Pickup, shooter: SniperLook.Shooter);

    public static readonly GunKind fire = new("Fire", color: Color.FromBytes(241, 48, 49, 255), firstPrepareTime: 0.5f, damage: 12f, behaviour: static () => new FireGun(),
        missiles: [MissileContent.FireStack(1), MissileContent.FireStack(2)], sounds: [(Sounds.Flame, 0.6f)],
        model: FireLook.Model, effects: null, pickup: FireLook.Pickup, shooter: FireLook.Shooter);

    public static readonly GunKind ice = new("Ice", color: Color.FromBytes(23, 118, 186, 255), firstPrepareTime: 0.6f, damage: 10f, behaviour: static () => new IceGun(),
        missiles: [MissileContent.IceStack(1), MissileContent.IceStack(2)], sounds: [(Sounds.Frost, 0.6f)],
        model: IceLook.Model, effects: null, pickup: IceLook.Pickup, shooter: IceLook.Shooter);

    public static readonly GunKind electric = new("Electric", color: Color.FromBytes(255, 255, 255, 255), firstPrepareTime: 1f, damage: 30f, behaviour: static () => new ElectricGun(),
        missiles: [MissileContent.ElectricBolt], sounds: [(Sounds.Zap, 0.7f)],
        model: ElectricLook.Model, effects: GunEffects.Electric, pickup: ElectricLook.Pickup, shooter: ElectricLook.Shooter);

    // The laser's beam is a child of the gun and fires no projectile.
    public static readonly GunKind laser = new("Laser", color: Color.FromBytes(203, 29, 142, 255), firstPrepareTime: 1.2f, damage: 200f, behaviour: static () => new LaserGun(),
        missiles: [], sounds: [(Sounds.Laser, 0.7f), (Sounds.LaserCharge, 0.5f)],
        model: LaserLook.Model, effects: GunEffects.Laser, pickup: LaserLook.Pickup, shooter: LaserLook.Shooter);

    /// <summary>Every kind, in the order the shooters carry them at each grade.</summary>
    public static readonly ImmutableArray<GunKind> all = [machine, spread, sniper, fire, ice, electric, laser];

    private static readonly FrozenDictionary<string, GunKind> byType = all.ToFrozenDictionary(static k => k.type);

    /// <summary>The type string the gun, its asset paths and the tables use: "Machine" ... "Laser".</summary>
    public readonly string type = type;

    /// <summary>Seconds between shots at level 1.</summary>
    public readonly float firstPrepareTime = firstPrepareTime;

    /// <summary>Health one projectile takes at level 1 before the level and power bonuses; for the laser, per second of beam.</summary>
    public readonly float damage = damage;

    /// <summary>Makes the component that fires the kind's guns.</summary>
    public readonly Func<Gun> behaviour = behaviour;

    /// <summary>The kind's colour: its pickups, projectiles and trims.</summary>
    public readonly Color color = color;

    /// <summary>The kind's colour as its labels show it over the road, lifted where it is too dark to read.</summary>
    public readonly Color labelColor = InterfaceStyle.Readable(color);

    /// <summary>The label of its pickup: "Laser Gun".</summary>
    public readonly string pickupLabel = type + " Gun";

    public readonly ImmutableArray<string> missiles = missiles;
    public readonly ImmutableArray<(string clip, float volume)> sounds = sounds;

    // The recipes: the gun's mesh by level, the children its behaviour finds (none where null), the pickup's mesh
    // in the kind's colour, and the body of a turret carrying the kind.
    public readonly Action<MeshBuilder, GunLook> model = model;
    public readonly Action<SceneObject, GunLook>? effects = effects;
    public readonly Action<MeshBuilder, Color> pickup = pickup;
    public readonly Action<MeshBuilder, ShooterLook> shooter = shooter;

    public static GunKind Of(string type) =>
        byType.TryGetValue(type, out var kind) ? kind : throw new ArgumentException($"There is no gun of type '{type}'.", nameof(type));
}
