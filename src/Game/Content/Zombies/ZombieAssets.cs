using System.Numerics;
using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Zombies;

namespace DeadlineDrive.Game.Content;

/// <summary>
/// The chasing zombies "Zombies/" + name + variant, for every variant the tables count: the zombie with its
/// values, its capsule, rigid body, animator, groan and pose on its own object, the rig with model 1 of its name
/// (the spawner swaps in the drawn model), the attack zone "TriggerZone" and its switched-off weapons.
/// </summary>
internal static class ZombieAssets
{
    public const string Prefix = "Zombies/";

    private static readonly NumberedPaths paths = new(Prefix, static kind => kind.variants);

    // A chasing zombie of a name and variant: "GreenZombie", 2 → Prefix + "GreenZombie2".
    public static string PathOf(string name, int variant) => paths.Of(name, variant);

    public static void Register()
    {
        foreach (var name in ZombieName.all)
        {
            for (int variant = 1; variant <= name.kind.variants; variant++)
            {
                int v = variant;
                AssetRegistry.Register(PathOf(name.text, v), () => Build(name.text, v));
            }
        }
    }

    private static SceneObject Build(string text, int variant)
    {
        var name = ZombieName.Parse(text);
        var kind = name.kind;
        var root = new SceneObject(text + variant) { Layer = Layers.Zombie };
        var zombie = root.AddComponent(kind.behaviour());
        SetValues(zombie, name, variant);
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = kind.capsuleRadius;
        capsule.Height = kind.capsuleHeight;
        capsule.Center = new Vector3(0f, kind.capsuleHeight * 0.5f, 0f);
        root.AddComponent<RigidBody>().Constraints = RigidBodyConstraints.FreezePositionY | RigidBodyConstraints.FreezeRotation;
        bool giant = kind == ZombieKind.giant;
        root.AddComponent<Animator>().Controller = AssetRegistry.LoadResource<AnimatorController>(giant ? ZombieAnimators.GiantPath : ZombieAnimators.ZombiePath);
        var groan = root.AddComponent<AudioSource>();
        groan.Clip = Groan(name, variant);
        groan.Volume = 0.6f;
        groan.PlayOnAwake = true;
        if (kind == ZombieKind.venom)
        {
            // The spit: the last audio source on the object.
            root.AddComponent<AudioSource>().Clip = AssetRegistry.LoadResource<AudioClip>(Sounds.Groan(ZombieSounds.GroanCount));
        }
        var body = ZombieBody.Add(root, kind, ZombieModels.Mesh(text, 1));
        var pose = root.AddComponent<ZombiePose>();
        pose.armReach = kind.armReach;
        pose.stride = kind.stride;
        pose.strikeAt = Math.Clamp(zombie.prepareTime / (giant ? ZombieAnimators.ThrowLength : ZombieAnimators.AttackLength), 0.1f, 0.8f);
        var zone = root.AddChild("TriggerZone");
        zone.Layer = Layers.ZombieReach;
        AddTrigger(zone, kind.zoneCenter, kind.zoneSize, on: true);
        zone.AddComponent<ZombieTrigger>();
        ZombieWeapons.Add(root, zombie, kind, body, Strike(name, variant));
        SetMoves(zombie, name, body);
        // A burn and a frost join its children when blobs hit it.
        root.Transform.ReserveChildren(2);
        return root;
    }

    // What the special moves use: blasts, missiles and their pace, the giant's hand and zone.
    private static void SetMoves(Zombie zombie, ZombieName name, SkinnedMeshRenderer body)
    {
        var root = zombie.SceneObject;
        // Missile pace grows with the colour like the zombie's own pace.
        float tierPace = 1f + 0.5f * name.tier;
        switch (zombie)
        {
            case BombZombie bomb:
                bomb.explosion = AssetRegistry.Load(ZombieMissiles.BombBlast);
                break;
            case VenomZombie venom:
                venom.missile = AssetRegistry.Load(ZombieMissiles.Spit);
                venom.missilePrepareSpeed = ZombieMissiles.VenomPace * tierPace;
                break;
            case GeniusZombie genius:
                genius.missile = AssetRegistry.Load(ZombieMissiles.Rocket);
                genius.missilePrepareSpeed = ZombieMissiles.GeniusPace * tierPace;
                var effect = EffectContent.NewBlast("ExplosionEffect");
                effect.Transform.SetParent(root.Transform, keepWorld: false);
                effect.Transform.LocalPosition = new Vector3(0f, name.kind.capsuleHeight * 0.6f, 0f);
                effect.Transform.LocalScale = new Vector3(1.5f);
                effect.GetComponent<AudioSource>()!.Volume = 0.8f;
                effect.SetActive(false);
                break;
            case RangedTankZombie rangedTank:
                rangedTank.missilePrepareSpeed = ZombieMissiles.RangedTankPace * tierPace;
                for (int i = 0; i < ZombieProps.HandMissileCount; i++)
                {
                    rangedTank.missiles.Add(AssetRegistry.Load(ZombieMissiles.Thrown(i)));
                }
                break;
            case GiantZombie giant:
                giant.missilePrepareSpeed = ZombieMissiles.GiantPace * tierPace;
                giant.rightHand = body.Bones[ZombieRig.RightArm].FindChild(ZombieRig.RightHandName)!;
                giant.dust = AssetRegistry.Load(EffectContent.SmashDustPath);
                // The zone where the giant grabs bomb and tank zombies and smashes the vehicle: around it, short of the throw.
                var zone = root.AddChild("GiantZone");
                zone.Layer = Layers.GiantReach;
                AddTrigger(zone, new Vector3(0f, 1.5f, 1.25f), new Vector3(6f, 3f, 5.5f), on: true);
                zone.AddComponent<GiantZombieTrigger>();
                break;
        }
    }

    // The green first variant has the kind's base values; colour tier and variant make it tougher, faster and richer.
    private static void SetValues(Zombie zombie, ZombieName name, int variant)
    {
        var kind = name.kind;
        int tier = name.tier;
        int step = variant - 1;
        zombie.fullHealth = kind.health * (1f + 0.75f * tier) * (1f + 0.2f * step);
        zombie.velocityMagnitude = kind.pace * (1f + 0.5f * tier) * (1f + 0.1f * step);
        zombie.prepareTime = kind.prepareTime * (1f - 0.08f * tier) * (1f - 0.04f * step);
        zombie.attackTime = kind.attackTime;
        zombie.volume = 0.4f + 0.1f * tier;
        zombie.score = (int)MathF.Round(kind.score * (1f + tier) * (1f + 0.25f * step));
    }

    // Blows grow with colour and variant as the zombie's pace does.
    private static float Strike(ZombieName name, int variant) => name.kind.strike * (1f + 0.5f * name.tier) * (1f + 0.1f * (variant - 1));

    private static AudioClip Groan(ZombieName name, int variant)
    {
        int groan = (ZombieKind.all.IndexOf(name.kind) + name.tier + variant) % ZombieSounds.GroanCount + 1;
        return AssetRegistry.LoadResource<AudioClip>(Sounds.Groan(groan));
    }

    /// <summary>A trigger box on <paramref name="owner"/>; weapons start switched off.</summary>
    public static BoxCollider AddTrigger(SceneObject owner, Vector3 center, Vector3 size, bool on)
    {
        var box = owner.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = center;
        box.Size = size;
        box.Enabled = on;
        return box;
    }
}
