using System.Collections.Concurrent;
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

// The sounds and the effect children each gun kind's behaviour finds on its object: muzzle flashes, the
// sniper's aim marker, the laser's beam and the electric gun's sparks. Effects start hidden where a shot
// shows them.
internal static class GunEffects
{
    // Far enough to reach any zombie the turret may aim at.
    private const float BeamLength = 7.5f;
    private const int SparkPoints = 8;
    private const int SparkCount = 3;
    // Sets of sparks, so a shot's spark runs beside the last one's instead of starting it over.
    private const int SparkSets = 3;
    private const int SpreadFlashCount = 3;

    private static readonly ConcurrentDictionary<string, Mesh> meshes = new();

    public static void Add(SceneObject gun, GunKind kind, int level)
    {
        foreach (var (clip, volume) in kind.sounds)
        {
            AddSound(gun, clip, volume);
        }
        kind.effects?.Invoke(gun, GunLook.Of(kind, level));
    }

    /// <summary>The machine gun's flash, made afresh for every shot.</summary>
    public const string MachineFlashPath = "Effects/MachineFlash";

    /// <summary>One spark of the laser's charge-up, made many times before every shot.</summary>
    public const string LaserSparkPath = "Effects/LaserSpark";

    // The flash shows for a few frames; a spark lives as long as its flight to the muzzle.
    private const float FlashLife = 0.05f;
    private const float SparkLife = 0.25f;

    public static void Register()
    {
        AssetRegistry.Register(MachineFlashPath, static () => Effect("MachineFlash", Cached("MachineFlash", () => FlashMesh(0.3f, 0.05f, core: true)), FlashLife));
        AssetRegistry.Register(LaserSparkPath, static () =>
        {
            var spark = Effect("LaserSpark", Cached("LaserSpark", SparkMesh), SparkLife);
            spark.AddComponent<LocalMoveTo>();
            return spark;
        });
    }

    public static void Machine(SceneObject gun, GunLook look) => gun.GetComponent<MachineGun>()!.shootEffect = AssetRegistry.Load(MachineFlashPath);

    // The spread gun's flash is a child shown for each volley.
    public static void Spread(SceneObject gun, GunLook look)
    {
        var flash = gun.AddChild("ShootEffect", new Vector3(0f, 0f, GunModel.MuzzleZ));
        for (int i = 0; i < SpreadFlashCount; i++)
        {
            Show(flash.AddChild("Flash" + (i + 1)), Cached("SpreadFlash" + i, () => FlashMesh(0.22f + 0.06f * i, 0.05f, core: i == 0)));
        }
        flash.SetActive(false);
    }

    // The sniper's flash and the marker it hangs over its target while it aims.
    public static void Sniper(SceneObject gun, GunLook look)
    {
        var shot = gun.AddChild("ShootEffect", new Vector3(0f, 0f, GunModel.MuzzleZ));
        Show(shot, Cached("SniperFlash", () => FlashMesh(0.4f, 0.07f, core: true)));
        shot.SetActive(false);
        var aim = gun.AddChild("AimEffect");
        Show(aim, Cached("AimMarker", AimMesh));
        aim.AddComponent<ForeverRotate>().angularVelocity = new Vector3(0f, 180f, 0f);
        aim.SetActive(false);
    }

    private static void AddSound(SceneObject gun, string clip, float volume)
    {
        var source = gun.AddComponent<AudioSource>();
        source.Clip = AssetRegistry.LoadResource<AudioClip>(clip);
        source.Volume = volume;
    }

    private static void Show(SceneObject target, Mesh mesh)
    {
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = AssetRegistry.LoadResource<Material>(Materials.EffectPath);
    }

    // The beam from the muzzle onwards, drawn as a line in the gun's space, with the trigger volume it hurts through.
    public static void Laser(SceneObject gun, GunLook look)
    {
        var beam = gun.AddChild("Laser");
        var line = beam.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.PositionCount = 2;
        line.SetPosition(0, new Vector3(0f, 0f, GunModel.MuzzleZ));
        line.SetPosition(1, new Vector3(0f, 0f, GunModel.MuzzleZ + BeamLength));
        line.Width = 0.06f + 0.02f * look.Band;
        line.Color = Color.Lerp(look.Accent, Color.White, 0.35f);
        var volume = beam.AddComponent<CapsuleCollider>();
        volume.IsTrigger = true;
        volume.Direction = CapsuleDirection.Z;
        volume.Radius = 0.15f + 0.03f * look.Band;
        volume.Height = BeamLength + 2f * volume.Radius;
        volume.Center = new Vector3(0f, 0f, GunModel.MuzzleZ + BeamLength * 0.5f);
        // Each level's beam burns a tenth hotter than the last.
        var burn = beam.AddComponent<RepeatableDamage>();
        burn.damage = GunKind.laser.damage * (1f + 0.1f * (gun.GetComponent<Gun>()!.level - 1));
        burn.layer = Layers.Zombie;
        beam.SetActive(false);
        gun.GetComponent<LaserGun>()!.laserEffect = AssetRegistry.Load(LaserSparkPath);
    }

    // Tiny bolts at the muzzle in a few sets of lines; each line starts collapsed to a point and is drawn by a shot.
    public static void Electric(SceneObject gun, GunLook look)
    {
        var sparks = gun.AddChild("ElectricEffect", new Vector3(0f, 0f, GunModel.MuzzleZ));
        var effect = sparks.AddComponent<ElectricEffect>();
        for (int s = 0; s < SparkSets; s++)
        {
            var set = sparks.AddChild("Sparks" + (s + 1));
            for (int i = 0; i < SparkCount; i++)
            {
                var spark = set.AddChild("Spark" + (i + 1));
                spark.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 2f * MathF.PI * i / SparkCount);
                var line = spark.AddComponent<LineRenderer>();
                line.UseWorldSpace = false;
                line.PositionCount = SparkPoints;
                line.Width = 0.02f + 0.005f * look.Band;
                line.Color = Color.Lerp(Palette.sky, Color.White, 0.6f);
            }
        }
        effect.TakeLines();
    }

    private static SceneObject Effect(string name, Mesh mesh, float life)
    {
        var effect = new SceneObject(name);
        Show(effect, mesh);
        effect.AddComponent<DestroyWithTime>().time = life;
        return effect;
    }

    private static Mesh Cached(string name, Func<Mesh> build)
    {
        if (!meshes.TryGetValue(name, out var mesh))
        {
            mesh = build();
            mesh = meshes.GetOrAdd(name, mesh);
        }
        return mesh;
    }

    // A star of flat petals facing along +Z, with a bright core where it is the flash's middle piece.
    private static Mesh FlashMesh(float reach, float thickness, bool core)
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 3; i++)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI * i / 3f);
            ModelParts.Box(b, new Vector3(0f, 0f, reach * 0.3f), new Vector3(reach, thickness, reach * 0.6f), turn, Palette.flash);
        }
        if (core)
        {
            ModelParts.Sphere(b, new Vector3(0f, 0f, reach * 0.15f), new Vector3(reach * 0.45f), Palette.lamp, 6, 4);
        }
        return b.Build("Flash" + reach);
    }

    // A short bright streak along +Z, the way it flies.
    private static Mesh SparkMesh()
    {
        var b = new MeshBuilder();
        ModelParts.Sphere(b, Vector3.Zero, new Vector3(0.035f, 0.035f, 0.12f), Color.Lerp(GunKind.laser.color, Color.White, 0.5f), 5, 3);
        return b.Build("LaserSpark");
    }

    // A downward arrow over a ring, hung above the target.
    private static Mesh AimMesh()
    {
        var b = new MeshBuilder();
        ModelParts.Cone(b, new Vector3(0f, 0.3f, 0f), 0.22f, 0.3f, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI), Palette.red, 4);
        for (int i = 0; i < 4; i++)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * i / 2f);
            ModelParts.Box(b, Vector3.Transform(new Vector3(0f, 0.05f, 0.22f), turn), new Vector3(0.16f, 0.04f, 0.04f), turn, Palette.red);
        }
        return b.Build("AimMarker");
    }
}
