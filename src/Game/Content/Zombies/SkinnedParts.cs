using System.Numerics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Content;

/// <summary>
/// Gathers a zombie model from primitives, each bound to one bone of the rig and placed in model space.
/// Segment counts stay low: a zombie is a few hundred triangles. The distant model, drawn where a zombie stands
/// a few dozen pixels tall, leaves out every part thinner than its detail size and rounds with fewer faces.
/// </summary>
internal sealed class SkinnedParts(float detail = 0f)
{
    private const int Segments = 8;
    private const int DistantSegments = 5;

    private readonly MeshBuilder builder = new();
    private readonly bool distant = detail > 0f;

    /// <summary>A box of <paramref name="size"/> centred on <paramref name="center"/>, turned by <paramref name="rotation"/>.</summary>
    public void Box(int bone, Vector3 center, Vector3 size, Color color, Quaternion rotation) =>
        Add(bone, Meshes.Box(), center, size, color, rotation);

    /// <summary>An unturned box.</summary>
    public void Box(int bone, Vector3 center, Vector3 size, Color color) => Box(bone, center, size, color, Quaternion.Identity);

    /// <summary>A box from <paramref name="from"/> to <paramref name="to"/>, <paramref name="width"/> by <paramref name="depth"/> across.</summary>
    public void Beam(int bone, Vector3 from, Vector3 to, float width, float depth, Color color)
    {
        var along = to - from;
        Box(bone, (from + to) * 0.5f, new Vector3(width, along.Length(), depth), color, Upright(along));
    }

    /// <summary>A ball stretched to <paramref name="size"/>; <paramref name="rings"/> 4 for small ones, 5 for heads.</summary>
    public void Ball(int bone, Vector3 center, Vector3 size, Color color, int rings = 4) =>
        Add(bone, distant ? Meshes.Sphere(DistantSegments, 3) : Meshes.Sphere(Segments, rings), center, size, color, Quaternion.Identity);

    /// <summary>A cylinder of <paramref name="size"/> (diameter, length, diameter) along its turned y axis.</summary>
    public void Tube(int bone, Vector3 center, Vector3 size, Color color, Quaternion rotation) =>
        Add(bone, Meshes.Cylinder(distant ? DistantSegments : Segments), center, size, color, rotation);

    /// <summary>An upright cylinder.</summary>
    public void Tube(int bone, Vector3 center, Vector3 size, Color color) => Tube(bone, center, size, color, Quaternion.Identity);

    /// <summary>The skinned mesh of everything added.</summary>
    public Mesh Build(string name, Matrix4x4[] bindPoses) => builder.Build(name, bindPoses);

    /// <summary>The rotation that stands +y along <paramref name="direction"/>.</summary>
    public static Quaternion Upright(Vector3 direction)
    {
        var to = Vector3.Normalize(direction);
        float dot = Vector3.Dot(Vector3.UnitY, to);
        if (dot < -0.9999f)
        {
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }
        var axis = Vector3.Cross(Vector3.UnitY, to);
        return Quaternion.Normalize(new Quaternion(axis, 1f + dot));
    }

    private void Add(int bone, Mesh mesh, Vector3 center, Vector3 size, Color color, Quaternion rotation)
    {
        // A part whose second size is under the detail size shows as a line a pixel wide, or nothing, far off.
        float middle = MathF.Max(MathF.Min(size.X, size.Y), MathF.Min(MathF.Max(size.X, size.Y), size.Z));
        if (middle < detail)
        {
            return;
        }
        builder.Bone = bone;
        builder.Add(mesh, Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(center), color);
    }
}
