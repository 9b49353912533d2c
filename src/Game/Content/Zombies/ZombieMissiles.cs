using System.Numerics;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Hazards;
using DeadlineDrive.Game.Motion;
using DeadlineDrive.Game.Zombies;

namespace DeadlineDrive.Game.Content;

/// <summary>
/// What the ranged zombies and the giant launch, and how fast they recharge: the venom zombie's spit, the genius
/// zombie's rockets and the fifteen missiles a ranged tank throws (three per level tier), each a trigger ball with
/// its fuse and flight, blowing up in the game's blast; and the bomb zombie's own blast that hurts what is near.
/// </summary>
internal static class ZombieMissiles
{
    public const string Spit = MissileContent.Prefix + "VenomSpit";
    public const string Rocket = MissileContent.Prefix + "GeniusRocket";
    public const string BombBlast = "Effects/Explosion3";

    // Missile pace of each launching kind at its green first variant (the pace of its zombie scales it alike).
    public const float VenomPace = 3.5f;
    public const float GeniusPace = 2.5f;
    public const float RangedTankPace = 1.6f;
    public const float GiantPace = 2.2f;

    // The bomb zombie's blast: health it takes from the vehicle and from zombies caught in it, and its reach.
    private const float BombDamage = 30f;
    private const float BombZombieDamage = 60f;
    private const float BombReach = 2.4f;

    private static readonly Color spitColor = new(0.55f, 0.95f, 0.2f, 0.9f);
    private static readonly Color spitCore = new(0.85f, 1f, 0.45f);
    private static readonly Lazy<Mesh> spitMesh = new(BuildSpit);
    private static readonly Lazy<Mesh> rocketMesh = new(BuildRocket);

    /// <summary>The thrown missile <paramref name="index"/> (0 to 14) of a ranged tank.</summary>
    public static string Thrown(int index) => MissileContent.Prefix + "Thrown" + (index + 1);

    public static void Register()
    {
        AssetRegistry.Register(Spit, static () => Build("VenomSpit", spitMesh.Value, Materials.EffectPath, damage: 5f, radius: 0.8f, reach: 0.35f, startScale: 0.3f));
        AssetRegistry.Register(Rocket, static () => Build("GeniusRocket", rocketMesh.Value, Materials.ColorPath, damage: 35f, radius: 1.3f, reach: 0.4f, startScale: 0.15f));
        for (int i = 0; i < ZombieProps.HandMissileCount; i++)
        {
            int index = i;
            int tier = index / 3;
            // A later tier's missile hits only a little harder: the vehicle's health is what grows with the level.
            AssetRegistry.Register(Thrown(index), () => Build("Thrown" + (index + 1), ZombieProps.HandMissile(index), Materials.ColorPath,
                damage: 18f + 2f * tier, radius: 1f + 0.15f * tier, reach: 0.4f, startScale: 1f));
        }
        AssetRegistry.Register(BombBlast, BuildBombBlast);
    }

    // A missile that explodes on the vehicle or when its fuse runs out; its launcher starts its flight.
    private static SceneObject Build(string name, Mesh mesh, string material, float damage, float radius, float reach, float startScale)
    {
        var root = new SceneObject(name);
        root.Transform.LocalScale = new Vector3(startScale);
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = AssetRegistry.LoadResource<Material>(material);
        var trigger = root.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = reach;
        var missile = root.AddComponent<Missile>();
        missile.explosionEffect = AssetRegistry.Load(EffectContent.BlastPath);
        missile.explosionRadius = radius;
        missile.damage = damage;
        root.AddComponent<MoveTo>();
        root.AddComponent<RotateTo>();
        root.AddComponent<LocalResizeTo>();
        return root;
    }

    // The game's blast with a ball that hurts the vehicle and zombies once each as they are caught in it.
    private static SceneObject BuildBombBlast()
    {
        var blast = EffectContent.NewBlast("Explosion3");
        var reach = blast.AddComponent<SphereCollider>();
        reach.IsTrigger = true;
        reach.Radius = BombReach;
        blast.AddComponent<BlastReach>();
        AddHurt(blast, Layers.Vehicle, BombDamage);
        AddHurt(blast, Layers.Zombie, BombZombieDamage);
        return blast;
    }

    private static void AddHurt(SceneObject blast, int layer, float damage)
    {
        var hurt = blast.AddComponent<Damage>();
        hurt.layer = layer;
        hurt.damage = damage;
    }

    private static Mesh BuildSpit()
    {
        var b = new MeshBuilder();
        b.Add(Meshes.Sphere(8, 4), Matrix4x4.CreateScale(0.7f, 0.6f, 0.9f), spitColor);
        b.Add(Meshes.Sphere(8, 4), Matrix4x4.CreateScale(0.35f) * Matrix4x4.CreateTranslation(0.1f, 0.1f, 0.15f), spitCore);
        b.Add(Meshes.Sphere(6, 3), Matrix4x4.CreateScale(0.3f) * Matrix4x4.CreateTranslation(-0.2f, -0.1f, -0.4f), spitColor);
        return b.Build("VenomSpit");
    }

    // A stubby rocket along +z: body, nose, fins and a glowing tail.
    private static Mesh BuildRocket()
    {
        var b = new MeshBuilder();
        var along = Matrix4x4.CreateRotationX(MathF.PI / 2f);
        b.Add(Meshes.Cylinder(8), Matrix4x4.CreateScale(0.35f, 0.9f, 0.35f) * along, new Color(0.85f, 0.85f, 0.9f));
        b.Add(Meshes.Sphere(8, 4), Matrix4x4.CreateScale(0.35f, 0.35f, 0.5f) * Matrix4x4.CreateTranslation(0f, 0f, 0.45f), ZombiePalette.brain);
        b.Add(Meshes.Box(), Matrix4x4.CreateScale(0.8f, 0.06f, 0.25f) * Matrix4x4.CreateTranslation(0f, 0f, -0.35f), ZombiePalette.dark);
        b.Add(Meshes.Box(), Matrix4x4.CreateScale(0.06f, 0.8f, 0.25f) * Matrix4x4.CreateTranslation(0f, 0f, -0.35f), ZombiePalette.dark);
        b.Add(Meshes.Sphere(6, 3), Matrix4x4.CreateScale(0.3f) * Matrix4x4.CreateTranslation(0f, 0f, -0.55f), ZombiePalette.glow);
        return b.Build("GeniusRocket");
    }
}
