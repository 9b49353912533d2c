using System.Numerics;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Guns;
using DeadlineDrive.Game.Hazards;
using DeadlineDrive.Game.Motion;

namespace DeadlineDrive.Game.Content;

// The projectiles the guns fire, "Missiles/" + name: bullets, fire and ice blobs, and the electric bolt.
// Each starts small (the gun grows it to its flight size) and removes itself once its flight is over.
internal static class MissileContent
{
    private const float BulletLife = 1.2f;
    private const float BlobLife = 2.2f;
    private const float StartScale = 0.3f;
    private const int BoltPoints = 12;

    public const string Prefix = "Missiles/";
    public const string MachineBullet = Prefix + "MachineBullet";
    public const string SpreadBullet = Prefix + "SpreadBullet";
    public const string SniperBullet = Prefix + "SniperBullet";
    public const string ElectricBolt = Prefix + "ElectricBolt";

    // The statuses fire and ice blobs fix on a character: a child of its own under the character, with its sound.
    public const string Burn = Prefix + "Burn";
    public const string Frost = Prefix + "Frost";

    // A flame of a burn, a recycled copy that takes its look from the blob that lit it.
    public const string Flame = Prefix + "Flame";


    private static readonly Lazy<Mesh> machineMesh = new(() => BulletMesh("MachineBullet", GunKind.machine.color, 0.07f, 0.3f));
    private static readonly Lazy<Mesh> spreadMesh = new(() => BulletMesh("SpreadBullet", GunKind.spread.color, 0.1f, 0.14f));
    private static readonly Lazy<Mesh> sniperMesh = new(() => BulletMesh("SniperBullet", GunKind.sniper.color, 0.08f, 0.45f));
    private static readonly Lazy<Mesh>[] fireMeshes = [new(() => FireMesh(1)), new(() => FireMesh(2))];
    private static readonly Lazy<Mesh>[] iceMeshes = [new(() => IceMesh(1)), new(() => IceMesh(2))];

    // The fire gun's two blobs: the share of the kind's damage a hit deals, the largest flame it lights on its victim
    // (in blobs of its own size, before its gun grows it) and its trigger's reach. Light hits that stack up on a
    // crowd over time, spread across the road, burning brighter the more often a zombie is touched.
    private static readonly (float share, float flame, float reach)[] fireBlobs = [(1f, 0.8f, 0.3f), (1.25f, 0.95f, 0.35f)];

    // The ice gun's two blobs: damage share and reach. Lighter than fire's; they are for holding the crowd back.
    private static readonly (float share, float reach)[] iceBlobs = [(1f, 0.3f), (1.2f, 0.35f)];

    // The fire and ice blobs come in two sizes, 1 and 2.
    public static string FireStack(int variant) => Prefix + "FireStack" + variant;

    public static string IceStack(int variant) => Prefix + "IceStack" + variant;

    public static void Register()
    {
        AssetRegistry.Register(Burn, static () => Status<FireDamage>("Burn", Sounds.Burn, loop: true));
        AssetRegistry.Register(Frost, static () => Status<IceDamage>("Frost", Sounds.Freeze, loop: false));
        AssetRegistry.Register(Flame, static () =>
        {
            var flame = new SceneObject("Flame");
            flame.AddComponent<MeshRenderer>();
            return flame;
        });
        AssetRegistry.Register(MachineBullet, () => Bullet("MachineBullet", machineMesh.Value, 0.12f, GunKind.machine));
        AssetRegistry.Register(SpreadBullet, () => Bullet("SpreadBullet", spreadMesh.Value, 0.1f, GunKind.spread));
        AssetRegistry.Register(SniperBullet, () => Bullet("SniperBullet", sniperMesh.Value, 0.14f, GunKind.sniper));
        for (int i = 0; i < 2; i++)
        {
            int n = i + 1;
            var fire = fireMeshes[i];
            var ice = iceMeshes[i];
            var (fireShare, flame, fireReach) = fireBlobs[i];
            var (iceShare, iceReach) = iceBlobs[i];
            AssetRegistry.Register(FireStack(n), () =>
            {
                var blob = Projectile("FireStack" + n, fire.Value, fireReach, BlobLife);
                var stack = Blob<FireStack>(blob, GunKind.fire, fireShare);
                stack.size = flame;
                return blob;
            });
            AssetRegistry.Register(IceStack(n), () =>
            {
                var blob = Projectile("IceStack" + n, ice.Value, iceReach, BlobLife);
                Blob<IceStack>(blob, GunKind.ice, iceShare);
                return blob;
            });
        }
        AssetRegistry.Register(ElectricBolt, Bolt);
    }

    // A bullet hurts the first living zombie it touches by its kind's damage and is gone.
    private static SceneObject Bullet(string name, Mesh mesh, float radius, GunKind kind)
    {
        var root = Projectile(name, mesh, radius, BulletLife);
        // A bullet covers up to a unit a step: its ball covers the way it came, or a thin zombie slips between.
        root.GetComponent<SphereCollider>()!.Sweeps = true;
        var hit = root.AddComponent<Damage>();
        hit.damage = kind.damage;
        hit.layer = Layers.Zombie;
        hit.isOnce = true;
        return root;
    }

    // A blob hurts the first living zombie it touches through the status it fixes on it.
    private static T Blob<T>(SceneObject blob, GunKind kind, float share) where T : Stack, new()
    {
        var stack = blob.AddComponent<T>();
        stack.damage = kind.damage * share;
        stack.layer = Layers.Zombie;
        return stack;
    }

    // Silent until the hits make it heard; a looping one plays from the first hit.
    private static SceneObject Status<T>(string name, string clip, bool loop) where T : StackedDamage, new()
    {
        var root = new SceneObject(name);
        var source = root.AddComponent<AudioSource>();
        source.Clip = AssetRegistry.LoadResource<AudioClip>(clip);
        source.Loop = loop;
        source.Volume = 0f;
        root.AddComponent<T>();
        return root;
    }

    // A glowing projectile flying along +Z with a trigger ball to hit by, and the tweens its gun starts.
    private static SceneObject Projectile(string name, Mesh mesh, float radius, float life)
    {
        var root = new SceneObject(name);
        root.Transform.LocalScale = new Vector3(StartScale);
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = AssetRegistry.LoadResource<Material>(Materials.EffectPath);
        var trigger = root.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = radius;
        root.AddComponent<MoveTo>();
        root.AddComponent<LocalResizeTo>();
        root.AddComponent<DestroyWithTime>().time = life;
        return root;
    }

    // The bolt is a jagged line in world space that its chain draws from zombie to zombie; it needs no volume. It
    // hurts each zombie of its chain by the kind's whole damage: the electric gun is the one for chains.
    private static SceneObject Bolt()
    {
        var root = new SceneObject("ElectricBolt");
        var line = root.AddComponent<LineRenderer>();
        line.UseWorldSpace = true;
        line.PositionCount = BoltPoints;
        line.Width = 0.08f;
        line.Color = Color.Lerp(Palette.sky, Color.White, 0.5f);
        // Shown once the chain has set it at its start.
        line.Enabled = false;
        root.AddComponent<ElectricDamage>().damage = GunKind.electric.damage;
        return root;
    }

    private static Mesh BulletMesh(string name, Color tint, float thickness, float length)
    {
        var b = new MeshBuilder();
        ModelParts.Sphere(b, new Vector3(0f, 0f, -length * 0.15f), new Vector3(thickness, thickness, length), tint, 6, 4);
        ModelParts.Sphere(b, new Vector3(0f, 0f, length * 0.1f), new Vector3(thickness * 0.6f, thickness * 0.6f, length * 0.7f), Color.White, 6, 4);
        return b.Build(name);
    }

    // A ball of fire with tongues licking back from its flight; the second kind is rounder and hotter.
    private static Mesh FireMesh(int variant)
    {
        var b = new MeshBuilder();
        float size = variant == 1 ? 0.5f : 0.6f;
        ModelParts.Sphere(b, Vector3.Zero, new Vector3(size), Palette.flameOuter, 8, 5);
        ModelParts.Sphere(b, new Vector3(0f, 0f, 0.05f), new Vector3(size * 0.6f), Palette.flameCore, 6, 4);
        int tongues = variant == 1 ? 4 : 5;
        var back = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        for (int i = 0; i < tongues; i++)
        {
            var (sin, cos) = MathF.SinCos(2f * MathF.PI * i / tongues);
            ModelParts.Cone(b, new Vector3(cos * size * 0.25f, sin * size * 0.25f, -size * 0.2f), size * 0.35f, size * 0.6f, back, Palette.flameOuter, 5);
        }
        return b.Build("FireStack" + variant);
    }

    // A cluster of ice shards round a frosty core.
    private static Mesh IceMesh(int variant)
    {
        var b = new MeshBuilder();
        float size = variant == 1 ? 0.45f : 0.55f;
        ModelParts.Sphere(b, Vector3.Zero, new Vector3(size * 0.7f), Palette.frost, 6, 4);
        int shards = variant == 1 ? 5 : 7;
        for (int i = 0; i < shards; i++)
        {
            float angle = 2.4f * i;
            var turn = Quaternion.CreateFromYawPitchRoll(angle, angle * 0.6f, angle * 0.3f);
            var at = Vector3.Transform(new Vector3(0f, size * 0.25f, 0f), turn);
            ModelParts.Box(b, at, new Vector3(size * 0.18f, size * 0.6f, size * 0.18f), turn, Palette.ice);
        }
        return b.Build("IceStack" + variant);
    }
}
