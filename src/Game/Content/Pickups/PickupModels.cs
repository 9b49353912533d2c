/*
 * Builds the pickup meshes from simple parts and keeps each finished mesh for reuse. The public
 * model methods pass a name and a drawing action to Cached, which runs the action only when that
 * name has no mesh yet, then turns and lifts the result. Guns take their shape from the GunKind's
 * own pickup action, with GunBody as the common base. Pickups of one kind share a mesh, so
 * altering a returned mesh would alter them all.
 */
using System.Collections.Concurrent;
using System.Numerics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Content;

// The pickup models, about 0.6 across around their origin, which floats 0.25 above the road.
internal static class PickupModels
{
    // The models are drawn centred and then lifted a little, so that hanging 0.25 above the road they clear it.
    public const float Lift = 0.08f;

    /// <summary>
    /// Keyed by the name given to Cached, so names must be unique: a second model under a used name
    /// would get the first one's mesh.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Mesh> cache = new();

    public static Mesh Repair() => Cached("Repair", static b =>
    {
        // The white disc is thicker (0.14) but narrower than the red one (0.1), so it shows as a
        // face inside a red rim. The cross is 0.2 deep and stands out 0.03 on both sides.
        ModelParts.Cylinder(b, Vector3.Zero, 0.52f, 0.14f, ModelParts.alongZ, Palette.white, 12);
        ModelParts.Cylinder(b, Vector3.Zero, 0.56f, 0.1f, ModelParts.alongZ, Palette.red, 12);
        ModelParts.Box(b, Vector3.Zero, new(0.38f, 0.12f, 0.2f), Palette.red);
        ModelParts.Box(b, Vector3.Zero, new(0.12f, 0.38f, 0.2f), Palette.red);
    });

    public static Mesh Upgrade() => Cached("Upgrade", static b =>
    {
        ModelParts.Block(b, new(0f, 0.16f, 0f), new(0.5f, 0.26f, 0.14f), Palette.lime, insetSide: 0.5f);
        ModelParts.Box(b, new(0f, -0.08f, 0f), new(0.2f, 0.3f, 0.12f), Palette.lime);
        // At 0.1 deep, this sits just behind the faces of the 0.12 shaft it crosses, so their
        // surfaces don't coincide and flicker.
        ModelParts.Block(b, new(0f, -0.12f, 0f), new(0.38f, 0.12f, 0.1f), Palette.limeDark, insetSide: 0.5f);
        ModelParts.Box(b, new(0f, -0.27f, 0f), new(0.46f, 0.06f, 0.1f), Palette.limeDark);
    });

    public static Mesh Money() => Cached("Money", static b =>
    {
        for (int i = 0; i < 3; i++)
        {
            // Coins 0.08 thick rise in steps of 0.09, leaving 0.01 between them. The middle one (i
            // = 1) shifts from x = -0.12 to -0.10 and takes the darker gold, so the stack reads as
            // separate coins.
            ModelParts.Cylinder(b, new(0.02f * (i % 2) - 0.12f, -0.21f + 0.09f * i, 0f), 0.34f, 0.08f, Quaternion.Identity, i % 2 == 0 ? Palette.gold : Palette.goldDark, 8);
        }
        ModelParts.Cylinder(b, new(0.15f, 0.05f, 0f), 0.4f, 0.08f, ModelParts.alongZ, Palette.gold, 10);
        ModelParts.Box(b, new(0.15f, 0.05f, 0f), new(0.06f, 0.24f, 0.1f), Palette.goldDark);
    });

    public static Mesh Nitro() => Cached("Nitro", static b =>
    {
        ModelParts.Cylinder(b, new(0f, -0.05f, 0f), 0.3f, 0.44f, Quaternion.Identity, Palette.nitro, 8);
        ModelParts.Sphere(b, new(0f, 0.17f, 0f), new(0.3f, 0.2f, 0.3f), Palette.nitro, 8, 3);
        ModelParts.Cylinder(b, new(0f, 0.28f, 0f), 0.1f, 0.1f, Quaternion.Identity, Palette.chrome, 6);
        ModelParts.Box(b, new(0.06f, 0.31f, 0f), new(0.16f, 0.04f, 0.04f), Palette.chrome);
        // Slightly wider than the bottle, 0.31 against 0.3, with the same 8 sides, so the band
        // lies just outside its facets.
        ModelParts.Cylinder(b, new(0f, 0f, 0f), 0.31f, 0.1f, Quaternion.Identity, Palette.white, 8);
    });

    // A chunky gun in the kind's colour, shown side on; each kind has its own muzzle so the kinds read apart.
    public static Mesh Gun(GunKind kind) => Cached(kind.type + "Gun", turn: MathF.PI / 2f, build: b => kind.pickup(b, kind.color));

    // The housing and the grip every gun pickup shares.
    public static void GunBody(MeshBuilder b, Color color, Color trim)
    {
        ModelParts.Box(b, new(0f, 0.05f, -0.02f), new(0.2f, 0.2f, 0.4f), color);
        ModelParts.Box(b, new(0f, -0.1f, -0.14f), new(0.11f, 0.2f, 0.1f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.3f), trim);
    }

    /// <summary>
    /// The turn is in radians about the vertical axis; guns are built along Z, so a quarter turn
    /// lays them along X.
    /// </summary>
    private static Mesh Cached(string name, Action<MeshBuilder> build, float turn = 0f)
    {
        if (!cache.TryGetValue(name, out var mesh))
        {
            var b = new MeshBuilder();
            build(b);
            // Rotation comes before translation, and the lift is added after the turn.
            mesh = new MeshBuilder().Add(b.Build(name), Matrix4x4.CreateRotationY(turn) * Matrix4x4.CreateTranslation(0f, Lift, 0f), Color.White).Build("Pickup" + name);
            // Two threads may both miss and build the mesh; GetOrAdd keeps the first one stored
            // and returns it to both.
            mesh = cache.GetOrAdd(name, mesh);
        }
        return mesh;
    }
}
