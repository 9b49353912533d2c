using System.Collections.Immutable;
using System.Numerics;
using DeadlineDrive.Game.Zombies;

namespace DeadlineDrive.Game.Content;

/// <summary>
/// One zombie kind, the same in all five colours: the component that moves it, its variants and models, its build,
/// gear and dress, its collider and attack zone, the base values its assets scale by colour and variant, how its
/// bonus zombies stroll, and its entry in the collection.
/// </summary>
internal sealed class ZombieKind(
    string name,
    Func<Zombie> behaviour,
    int variants,
    int models,
    CollectionEntry collection,
    ZombieBuild build,
    Action<ZombieFigure>? gear,
    Action<ZombieLook, uint>? dress,
    float capsuleRadius,
    float capsuleHeight,
    Vector3 zoneCenter,
    Vector3 zoneSize,
    float health,
    float pace,
    float prepareTime,
    float attackTime,
    float strike,
    int score,
    int rewardBonus,
    float walkSpeed,
    float armReach,
    float stride)
{
    public static readonly ZombieKind plain = new("Zombie", behaviour: static () => new Zombie(), variants: 5, models: 45,
        collection: new(number: 1, name: "Common", unlockLevel: 1),
        build: new ZombieBuild(hipHeight: 0.85f, hipWidth: 0.11f, waistHeight: 0.98f, shoulderHeight: 1.38f, shoulderWidth: 0.27f,
            neckHeight: 1.45f, headSize: 0.36f, torsoWidth: 0.46f, torsoDepth: 0.26f, limb: 0.12f, armLength: 0.62f, lean: 0.04f),
        gear: null, dress: null,
        capsuleRadius: 0.3f, capsuleHeight: 1.8f, zoneCenter: new(0f, 0.9f, 1.1f), zoneSize: new(1.4f, 1.8f, 1.6f),
        health: 30f, pace: 2f, prepareTime: 0.5f, attackTime: 0.25f, strike: 0.6f, score: 10, rewardBonus: 0, walkSpeed: 0.8f, armReach: 75f, stride: 35f);

    public static readonly ZombieKind tank = new("TankZombie", behaviour: static () => new TankZombie(), variants: 1, models: 12,
        collection: new(number: 8, name: "Tank", unlockLevel: 5),
        build: new ZombieBuild(hipHeight: 0.9f, hipWidth: 0.19f, waistHeight: 1.05f, shoulderHeight: 1.62f, shoulderWidth: 0.5f,
            neckHeight: 1.66f, headSize: 0.38f, torsoWidth: 0.84f, torsoDepth: 0.48f, limb: 0.2f, armLength: 0.78f, lean: 0.08f),
        gear: static figure => figure.AddArmour(), dress: null,
        capsuleRadius: 0.45f, capsuleHeight: 2f, zoneCenter: new(0f, 1f, 1.4f), zoneSize: new(1.8f, 2f, 2f),
        health: 130f, pace: 1.5f, prepareTime: 0.8f, attackTime: 0.4f, strike: 2.5f, score: 50, rewardBonus: 1, walkSpeed: 0.6f, armReach: 35f, stride: 25f);

    public static readonly ZombieKind bomb = new("BombZombie", behaviour: static () => new BombZombie(), variants: 2, models: 3,
        collection: new(number: 7, name: "Bomb", unlockLevel: 20),
        build: new ZombieBuild(hipHeight: 0.82f, hipWidth: 0.13f, waistHeight: 0.96f, shoulderHeight: 1.36f, shoulderWidth: 0.3f,
            neckHeight: 1.43f, headSize: 0.36f, torsoWidth: 0.54f, torsoDepth: 0.36f, limb: 0.13f, armLength: 0.6f, lean: 0.02f),
        gear: static figure => figure.AddBombs(), dress: null,
        capsuleRadius: 0.36f, capsuleHeight: 1.78f, zoneCenter: new(0f, 0.9f, 1.1f), zoneSize: new(1.4f, 1.8f, 1.6f),
        health: 40f, pace: 2.5f, prepareTime: 0.5f, attackTime: 0.25f, strike: 1.5f, score: 30, rewardBonus: 1, walkSpeed: 0.7f, armReach: 70f, stride: 32f);

    public static readonly ZombieKind dwarf = new("DwarfZombie", behaviour: static () => new Zombie(), variants: 2, models: 32,
        collection: new(number: 2, name: "Dwarf", unlockLevel: 25),
        build: new ZombieBuild(hipHeight: 0.4f, hipWidth: 0.1f, waistHeight: 0.5f, shoulderHeight: 0.8f, shoulderWidth: 0.24f,
            neckHeight: 0.84f, headSize: 0.38f, torsoWidth: 0.44f, torsoDepth: 0.3f, limb: 0.12f, armLength: 0.42f),
        gear: static figure => figure.AddBeard(), dress: ZombieLook.DressDwarf,
        capsuleRadius: 0.3f, capsuleHeight: 1.2f, zoneCenter: new(0f, 0.6f, 1f), zoneSize: new(1.4f, 1.2f, 1.6f),
        health: 20f, pace: 2.6f, prepareTime: 0.4f, attackTime: 0.2f, strike: 0.6f, score: 15, rewardBonus: 0, walkSpeed: 1f, armReach: 70f, stride: 45f);

    public static readonly ZombieKind rangedTank = new("RangedTankZombie", behaviour: static () => new RangedTankZombie(), variants: 1, models: 9,
        collection: new(number: 9, name: "Ranged Tank", unlockLevel: 35),
        build: new ZombieBuild(hipHeight: 1f, hipWidth: 0.2f, waistHeight: 1.15f, shoulderHeight: 1.78f, shoulderWidth: 0.52f,
            neckHeight: 1.82f, headSize: 0.4f, torsoWidth: 0.88f, torsoDepth: 0.5f, limb: 0.21f, armLength: 0.86f, lean: 0.08f),
        gear: static figure => figure.AddArmourAndLauncher(), dress: null,
        capsuleRadius: 0.46f, capsuleHeight: 2.2f, zoneCenter: new(0f, 1.1f, 5f), zoneSize: new(4f, 2.2f, 10f),
        health: 110f, pace: 1.5f, prepareTime: 1f, attackTime: 0.4f, strike: 1.2f, score: 80, rewardBonus: 1, walkSpeed: 0.6f, armReach: 30f, stride: 25f);

    public static readonly ZombieKind genius = new("GeniusZombie", behaviour: static () => new GeniusZombie(), variants: 1, models: 1,
        collection: new(number: 11, name: "Genius", unlockLevel: 45),
        build: new ZombieBuild(hipHeight: 0.6f, hipWidth: 0.1f, waistHeight: 0.7f, shoulderHeight: 1.02f, shoulderWidth: 0.22f,
            neckHeight: 1.06f, headSize: 0.72f, torsoWidth: 0.38f, torsoDepth: 0.24f, limb: 0.1f, armLength: 0.5f),
        gear: static figure => figure.AddBrain(), dress: ZombieLook.DressGenius,
        // It hovers 2.5 above the road, so its zone reaches down to the cars.
        capsuleRadius: 0.42f, capsuleHeight: 1.8f, zoneCenter: new(0f, -1.25f, 5f), zoneSize: new(6f, 5f, 10f),
        health: 600f, pace: 2f, prepareTime: 1f, attackTime: 0.5f, strike: 2f, score: 300, rewardBonus: 2, walkSpeed: 0.6f, armReach: 20f, stride: 10f);

    public static readonly ZombieKind evil = new("EvilZombie", behaviour: static () => new EvilZombie(), variants: 2, models: 20,
        collection: new(number: 4, name: "Evil", unlockLevel: 60),
        build: new ZombieBuild(hipHeight: 0.92f, hipWidth: 0.12f, waistHeight: 1.05f, shoulderHeight: 1.48f, shoulderWidth: 0.3f,
            neckHeight: 1.55f, headSize: 0.35f, torsoWidth: 0.5f, torsoDepth: 0.28f, limb: 0.13f, armLength: 0.7f, lean: 0.06f),
        gear: static figure => figure.AddHornsAndClaws(), dress: ZombieLook.DressEvil,
        capsuleRadius: 0.32f, capsuleHeight: 1.9f, zoneCenter: new(0f, 0.95f, 1.2f), zoneSize: new(1.5f, 1.9f, 1.8f),
        health: 50f, pace: 2.2f, prepareTime: 0.5f, attackTime: 0.25f, strike: 1f, score: 30, rewardBonus: 1, walkSpeed: 1f, armReach: 60f, stride: 38f);

    public static readonly ZombieKind venom = new("VenomZombie", behaviour: static () => new VenomZombie(), variants: 2, models: 12,
        collection: new(number: 6, name: "Venom", unlockLevel: 70),
        build: new ZombieBuild(hipHeight: 0.62f, hipWidth: 0.13f, waistHeight: 0.72f, shoulderHeight: 1f, shoulderWidth: 0.28f,
            neckHeight: 0.8f, headSize: 0.33f, torsoWidth: 0.5f, torsoDepth: 0.34f, limb: 0.12f, armLength: 0.55f, lean: 0.3f, headForward: 0.12f),
        gear: static figure => figure.AddSacs(), dress: null,
        capsuleRadius: 0.36f, capsuleHeight: 1.3f, zoneCenter: new(0f, 1f, 5f), zoneSize: new(3f, 2f, 10f),
        health: 40f, pace: 2f, prepareTime: 0.6f, attackTime: 0.3f, strike: 0.7f, score: 30, rewardBonus: 1, walkSpeed: 0.7f, armReach: 40f, stride: 30f);

    public static readonly ZombieKind giant = new("GiantZombie", behaviour: static () => new GiantZombie(), variants: 1, models: 1,
        collection: new(number: 10, name: "Giant", unlockLevel: 75),
        build: new ZombieBuild(hipHeight: 1.9f, hipWidth: 0.38f, waistHeight: 2.2f, shoulderHeight: 3.4f, shoulderWidth: 0.95f,
            neckHeight: 3.5f, headSize: 0.75f, torsoWidth: 1.6f, torsoDepth: 0.95f, limb: 0.38f, armLength: 1.8f, lean: 0.2f),
        gear: static figure => figure.AddGiantGear(), dress: ZombieLook.DressGiant,
        // It throws while the vehicle is a little ahead, near enough for the thrown zombie to land behind it.
        capsuleRadius: 1f, capsuleHeight: 4.2f, zoneCenter: new(0f, 2f, 5f), zoneSize: new(6f, 4f, 4f),
        health: 1500f, pace: 1f, prepareTime: 1f, attackTime: 0.5f, strike: 5f, score: 500, rewardBonus: 2, walkSpeed: 0.5f, armReach: 30f, stride: 25f);

    public static readonly ZombieKind flash = new("FlashZombie", behaviour: static () => new Zombie(), variants: 1, models: 8,
        collection: new(number: 3, name: "Flash", unlockLevel: 90),
        build: new ZombieBuild(hipHeight: 0.94f, hipWidth: 0.1f, waistHeight: 1.05f, shoulderHeight: 1.42f, shoulderWidth: 0.24f,
            neckHeight: 1.48f, headSize: 0.33f, torsoWidth: 0.38f, torsoDepth: 0.22f, limb: 0.1f, armLength: 0.62f, lean: 0.1f),
        gear: static figure => figure.AddBolt(), dress: ZombieLook.DressFlash,
        capsuleRadius: 0.28f, capsuleHeight: 1.78f, zoneCenter: new(0f, 0.9f, 1.1f), zoneSize: new(1.4f, 1.8f, 1.6f),
        health: 25f, pace: 3.5f, prepareTime: 0.3f, attackTime: 0.2f, strike: 0.55f, score: 25, rewardBonus: 1, walkSpeed: 1.6f, armReach: 15f, stride: 50f);

    public static readonly ZombieKind phantom = new("PhantomZombie", behaviour: static () => new PhantomZombie(), variants: 1, models: 14,
        collection: new(number: 5, name: "Phantom", unlockLevel: 95),
        build: new ZombieBuild(hipHeight: 1.02f, hipWidth: 0.1f, waistHeight: 1.14f, shoulderHeight: 1.62f, shoulderWidth: 0.23f,
            neckHeight: 1.68f, headSize: 0.31f, torsoWidth: 0.34f, torsoDepth: 0.18f, limb: 0.08f, armLength: 0.82f, lean: 0.05f),
        gear: static figure => figure.AddCloak(), dress: ZombieLook.DressPhantom,
        capsuleRadius: 0.3f, capsuleHeight: 1.98f, zoneCenter: new(0f, 1f, 1.2f), zoneSize: new(1.5f, 2f, 1.8f),
        health: 40f, pace: 3.5f, prepareTime: 0.4f, attackTime: 0.25f, strike: 0.9f, score: 40, rewardBonus: 1, walkSpeed: 1.2f, armReach: 85f, stride: 40f);

    /// <summary>Every kind; a kind's place here seeds its looks and groans.</summary>
    public static readonly ImmutableArray<ZombieKind> all = [plain, tank, bomb, dwarf, rangedTank, genius, evil, venom, giant, flash, phantom];

    /// <summary>The kinds in the order of their collection numbers, 1 up.</summary>
    public static readonly ImmutableArray<ZombieKind> collected = Collected();

    /// <summary>The kind's name in the zombie names: "TankZombie" in "AmberTankZombie".</summary>
    public readonly string name = name;

    /// <summary>Makes the component that moves and strikes for the kind.</summary>
    public readonly Func<Zombie> behaviour = behaviour;

    /// <summary>Asset variants of each colour: "Zombies/" + name + 1 up to this number.</summary>
    public readonly int variants = variants;

    /// <summary>Models of each colour: "Models/Zombies/" + name + 1 up to this number, at least the highest any table names.</summary>
    public readonly int models = models;

    public readonly CollectionEntry collection = collection;
    public readonly ZombieBuild build = build;

    // What tells the kind apart on its models: gear on the body, and a uniform over the free choice of clothes.
    public readonly Action<ZombieFigure>? gear = gear;
    public readonly Action<ZombieLook, uint>? dress = dress;
    public readonly float capsuleRadius = capsuleRadius;
    public readonly float capsuleHeight = capsuleHeight;

    // The attack zone ("TriggerZone") in the zombie's own space.
    public readonly Vector3 zoneCenter = zoneCenter;
    public readonly Vector3 zoneSize = zoneSize;

    // Values of the green first variant; colour tier and variant scale them.
    public readonly float health = health;
    public readonly float pace = pace;
    public readonly float prepareTime = prepareTime;
    public readonly float attackTime = attackTime;
    // Health one blow of a weapon takes from the vehicle.
    public readonly float strike = strike;
    public readonly int score = score;

    // Bonus zombies of the kind: what they add to the multiplier on top of their colour's share, and their stroll.
    public readonly int rewardBonus = rewardBonus;
    public readonly float walkSpeed = walkSpeed;

    // How the kind moves: arms reaching ahead and the swing of the legs, in degrees.
    public readonly float armReach = armReach;
    public readonly float stride = stride;

    /// <summary>The kind listed <paramref name="number"/> in the collection, 1 up.</summary>
    public static ZombieKind Collected(int number) => collected[number - 1];

    private static ImmutableArray<ZombieKind> Collected()
    {
        var order = all.OrderBy(static k => k.collection.number).ToImmutableArray();
        for (int i = 0; i < order.Length; i++)
        {
            if (order[i].collection.number != i + 1)
            {
                throw new InvalidOperationException($"The collection numbers the kinds 1 to {all.Length} once each; {order[i].name} is {order[i].collection.number}.");
            }
        }
        return order;
    }
}
