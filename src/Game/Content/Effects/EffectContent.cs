using System.Collections.Concurrent;
using System.Numerics;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Hazards;
using DeadlineDrive.Game.Motion;

namespace DeadlineDrive.Game.Content;

/// <summary>The explosions: a fiery blast and a puff of dust, each a set of pieces that fly apart and swell.</summary>
internal static class EffectContent
{
    /// <summary>The fiery blast of damaging barriers and missiles.</summary>
    public const string BlastPath = "Effects/Explosion1";

    /// <summary>The dust puff of a harmless barrier.</summary>
    public const string DustPath = "Effects/Explosion2";

    /// <summary>The dust the giant's smash throws up round its hands.</summary>
    public const string SmashDustPath = "Effects/SmashDust";

    // Puffs in the smash's cloud, and how long the cloud stays.
    public const int DustPuffs = 14;
    public const float DustLife = 1.4f;

    /// <summary>How long an explosion stays before it removes itself, in game seconds.</summary>
    public const float Life = 0.6f;

    // Each piece starts at half the explosion's unit size; the effect then doubles it.
    private const float PieceSize = 0.5f;

    private static readonly Color[] blast =
    [
        Color.FromBytes(255, 230, 90), Color.FromBytes(255, 170, 40), Color.FromBytes(250, 110, 30), Color.FromBytes(230, 60, 30),
        Color.FromBytes(255, 200, 60), Color.FromBytes(90, 80, 78), Color.FromBytes(60, 55, 55), Color.FromBytes(250, 140, 35),
    ];

    private static readonly Color[] dust =
    [
        Color.FromBytes(215, 195, 150), Color.FromBytes(180, 165, 135), Color.FromBytes(150, 125, 95), Color.FromBytes(230, 220, 195),
        Color.FromBytes(190, 180, 170),
    ];

    private static readonly ConcurrentDictionary<Color, Mesh> pieces = new();

    /// <summary>Registers the two explosions.</summary>
    public static void Register()
    {
        AssetRegistry.Register(BlastPath, static () => Build("Explosion1", blast));
        AssetRegistry.Register(DustPath, static () => Build("Explosion2", dust));
        AssetRegistry.Register(SmashDustPath, BuildSmashDust);
    }

    // Puffs round the blow at golden-angle steps, so they spread evenly however many there are; their timing and
    // sizes vary by a fixed hash, not the game's random source.
    private static SceneObject BuildSmashDust()
    {
        var cloud = new SceneObject("SmashDust");
        var component = cloud.AddComponent<DustCloud>();
        component.ways = new Vector3[DustPuffs];
        component.delays = new float[DustPuffs];
        component.lives = new float[DustPuffs];
        component.sizes = new Vector2[DustPuffs];
        component.fades = [.. Enumerable.Range(0, Materials.FadeSteps).Select(static step => AssetRegistry.LoadResource<Material>(Materials.FadePath(step)))];
        for (int i = 0; i < DustPuffs; i++)
        {
            float angle = i * 2.3999631f;
            component.ways[i] = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            component.delays[i] = 0.25f * i / DustPuffs + Variety.Range(0f, 0.05f, 7, i, 1);
            component.lives[i] = Variety.Range(0.7f, 1.1f, 7, i, 2);
            float start = Variety.Range(0.12f, 0.2f, 7, i, 3);
            component.sizes[i] = new Vector2(start, start * Variety.Range(2f, 2.8f, 7, i, 4));
            var puff = cloud.AddChild("Puff" + (i + 1));
            var renderer = puff.AddComponent<MeshRenderer>();
            renderer.Mesh = Piece(dust[i % dust.Length]);
            renderer.SharedMaterial = component.fades[0];
        }
        var audio = cloud.AddComponent<AudioSource>();
        // Whoever sets the dust off sets its loudness.
        audio.Clip = AssetRegistry.LoadResource<AudioClip>(Sounds.Blast);
        audio.PlayOnAwake = true;
        cloud.AddComponent<DestroyWithTime>().time = DustLife;
        return cloud;
    }

    /// <summary>A fresh fiery blast named <paramref name="name"/>, for explosions built on it.</summary>
    public static SceneObject NewBlast(string name) => Build(name, blast);

    private static SceneObject Build(string name, Color[] colors)
    {
        var explosion = new SceneObject(name);
        explosion.AddComponent<ExplosionEffect>();
        var audio = explosion.AddComponent<AudioSource>();
        // Whoever creates an explosion sets its loudness.
        audio.Clip = AssetRegistry.LoadResource<AudioClip>(Sounds.Blast);
        audio.PlayOnAwake = true;
        explosion.AddComponent<DestroyWithTime>().time = Life;
        var material = AssetRegistry.LoadResource<Material>(Materials.EffectPath);
        for (int i = 0; i < colors.Length; i++)
        {
            var piece = explosion.AddChild("Piece" + (i + 1));
            piece.Transform.LocalScale = new Vector3(PieceSize);
            var renderer = piece.AddComponent<MeshRenderer>();
            renderer.Mesh = Piece(colors[i]);
            renderer.SharedMaterial = material;
            piece.AddComponent<LocalResizeTo>();
        }
        return explosion;
    }

    private static Mesh Piece(Color color)
    {
        if (!pieces.TryGetValue(color, out var mesh))
        {
            mesh = new MeshBuilder().Add(Meshes.Sphere(8, 5), Matrix4x4.Identity, color).Build("ExplosionPiece");
            mesh = pieces.GetOrAdd(color, mesh);
        }
        return mesh;
    }
}
