using System.Collections.Concurrent;
using System.Numerics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Guns;

namespace DeadlineDrive.Game.Content;

// A gun's merged mesh, pointing along +Z from its pivot with the muzzle at z = MuzzleZ. Higher levels get
// more or heavier barrels, bulkier housings and richer trim in the kind's colour.
internal static class GunModel
{
    /// <summary>
    /// GunEffects places its flashes, beam and sparks at this same depth, so barrels have to end
    /// here. The recipes mix it with fixed depths such as 0.68 and 0.71, so a new value moves only
    /// the parts measured from it.
    /// </summary>
    public const float MuzzleZ = Gun.MuzzleReach;

    /// <summary>
    /// GunKind has no equality of its own, so the key compares kinds by reference. Entries stay for
    /// the life of the process, and changing a returned mesh would change it for all guns that
    /// share it.
    /// </summary>
    private static readonly ConcurrentDictionary<(GunKind Kind, int Level), Mesh> meshes = new();

    public static Mesh Of(GunKind kind, int level)
    {
        if (!meshes.TryGetValue((kind, level), out var mesh))
        {
            var b = new MeshBuilder();
            // The look turns the level into numbers: level 6 is band 1, step 2, which gives Grow =
            // 1 + 0.06 + 0.03 = 1.09.
            kind.model(b, GunLook.Of(kind, level));
            mesh = b.Build(GunContent.NameOf(kind.type, level));
            // Two threads may both miss and build; GetOrAdd keeps the first mesh stored and gives
            // it to both.
            mesh = meshes.GetOrAdd((kind, level), mesh);
        }
        return mesh;
    }

    public static void Barrel(MeshBuilder b, Vector3 axis, float from, float to, float diameter, Color color, int segments = 6) =>
        ModelParts.Cylinder(b, new Vector3(axis.X, axis.Y, (from + to) * 0.5f), diameter, to - from, ModelParts.alongZ, color, segments);

    // The top band of levels wears glowing stripes of its kind's colour along the housing.
    public static void Glow(MeshBuilder b, GunLook k, float top)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            ModelParts.Box(b, new Vector3(side * 0.05f, top + 0.005f, -0.06f), new Vector3(0.03f, 0.012f, 0.3f), k.Accent);
        }
        ModelParts.Box(b, new Vector3(0f, top + 0.01f, 0.1f), new Vector3(0.12f, 0.02f, 0.04f), Palette.gold);
    }
}
