/*
 * Builds the meshes a ranged tank can show in its hand, each assembled from scaled, coloured
 * primitives on first request and then kept for the whole program. HandMissile looks in the cache
 * and calls BuildHandMissile only for an empty slot, so zombies showing the same missile share one
 * mesh. The index alone decides shape, size and colour.
 */
using System.Numerics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Content;

/// <summary>
/// The small unskinned meshes zombies carry: the fifteen missiles a ranged tank shows in its hand (three per
/// level tier: rocks, barrels, rockets, bombs, toxic canisters).
/// </summary>
internal static class ZombieProps
{
    /// <summary>
    /// Sizes the cache and bounds the loop in ZombieWeapons; indices from 15 up would fall into the
    /// canister case.
    /// </summary>
    public const int HandMissileCount = 15;

    /// <summary>
    /// Indexed by shade, 0 to 2, so three entries are needed here and in the paints.
    /// </summary>
    private static readonly Color[] rocks = [new(0.55f, 0.52f, 0.5f), new(0.45f, 0.4f, 0.36f), new(0.65f, 0.6f, 0.55f)];
    private static readonly Color[] paints = [new(0.85f, 0.15f, 0.1f), new(0.2f, 0.45f, 0.85f), new(0.3f, 0.6f, 0.2f)];
    private static readonly Mesh[] handMissiles = new Mesh[HandMissileCount];

    /// <summary>Hand missile <paramref name="index"/> (0 to 14): tier index ÷ 3, growing with the tier.</summary>
    public static Mesh HandMissile(int index) => LazyInitializer.EnsureInitialized(ref handMissiles[index], () => BuildHandMissile(index));

    private static Mesh BuildHandMissile(int index)
    {
        int tier = index / 3;
        int shade = index % 3;
        // Index 7 is tier 2, shade 1: 0.4 + 0.12 + 0.03 = 0.55.
        float size = 0.4f + 0.06f * tier + 0.03f * shade;
        var b = new MeshBuilder();
        switch (tier)
        {
            case 0:
                Put(b, Meshes.Sphere(8, 4), Vector3.Zero, new Vector3(1f, 0.85f, 0.95f) * size, rocks[shade]);
                break;
            case 1:
                Put(b, Meshes.Cylinder(8), Vector3.Zero, new Vector3(0.75f, 1f, 0.75f) * size, paints[shade]);
                // The band is wider than the barrel, 0.8 against 0.75, so it stands out instead of
                // vanishing inside.
                Put(b, Meshes.Cylinder(8), Vector3.Zero, new Vector3(0.8f, 0.1f, 0.8f) * size, ZombiePalette.dark);
                break;
            case 2:
                Put(b, Meshes.Cylinder(8), Vector3.Zero, new Vector3(0.35f, 1.3f, 0.35f) * size, paints[shade]);
                Put(b, Meshes.Sphere(8, 4), new Vector3(0f, 0.65f, 0f) * size, new Vector3(0.35f, 0.5f, 0.35f) * size, ZombiePalette.metal);
                Put(b, Meshes.Box(), new Vector3(0f, -0.55f, 0f) * size, new Vector3(0.8f, 0.25f, 0.06f) * size, ZombiePalette.dark);
                break;
            case 3:
                // Shading by 0.75 keeps a quarter of the paint: red 0.85 becomes about 0.21.
                Put(b, Meshes.Sphere(8, 4), Vector3.Zero, new Vector3(0.9f, 0.9f, 0.9f) * size, ZombiePalette.Shade(paints[shade], 0.75f));
                Put(b, Meshes.Box(), new Vector3(0f, 0.5f, 0f) * size, new Vector3(0.2f, 0.2f, 0.2f) * size, ZombiePalette.metal);
                Put(b, Meshes.Box(), new Vector3(0f, 0.66f, 0f) * size, new Vector3(0.05f, 0.16f, 0.05f) * size, ZombiePalette.fuse);
                break;
            default:
                Put(b, Meshes.Cylinder(8), Vector3.Zero, new Vector3(0.55f, 1f, 0.55f) * size, ZombiePalette.Pale(ZombiePalette.toxic, 0.15f * shade));
                Put(b, Meshes.Cylinder(8), new Vector3(0f, 0.55f, 0f) * size, new Vector3(0.6f, 0.12f, 0.6f) * size, ZombiePalette.dark);
                Put(b, Meshes.Cylinder(8), new Vector3(0f, -0.55f, 0f) * size, new Vector3(0.6f, 0.12f, 0.6f) * size, ZombiePalette.dark);
                break;
        }
        return b.Build($"HandMissile{index + 1}");
    }

    /// <summary>
    /// Scaling comes before moving, so size leaves the centre alone; callers therefore scale their
    /// offsets themselves.
    /// </summary>
    private static void Put(MeshBuilder b, Mesh mesh, Vector3 center, Vector3 size, Color color) =>
        b.Add(mesh, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(center), color);
}
