using System.Numerics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Content;

// The low-poly pieces that vehicles, shooters and guns are merged from: placed, turned and tinted into one builder.
internal static class ModelParts
{
    private const int RoundSegments = 10;

    public static readonly Quaternion alongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
    public static readonly Quaternion alongX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);

    public static void Box(MeshBuilder builder, Vector3 center, Vector3 size, Color color) =>
        builder.Add(Meshes.Box(), Place(center, size, Quaternion.Identity), color);

    public static void Box(MeshBuilder builder, Vector3 center, Vector3 size, Quaternion rotation, Color color) =>
        builder.Add(Meshes.Box(), Place(center, size, rotation), color);

    // A cylinder of the given diameter and length whose axis is +Y turned by the rotation.
    public static void Cylinder(MeshBuilder builder, Vector3 center, float diameter, float length, Quaternion rotation, Color color, int segments = RoundSegments) =>
        builder.Add(Meshes.Cylinder(segments), Place(center, new Vector3(diameter, length, diameter), rotation), color);

    public static void Sphere(MeshBuilder builder, Vector3 center, Vector3 size, Color color, int segments = 8, int rings = 5) =>
        builder.Add(Meshes.Sphere(segments, rings), Place(center, size, Quaternion.Identity), color);

    // A flat-sided cone standing on its base, its tip along +Y turned by the rotation.
    public static void Cone(MeshBuilder builder, Vector3 baseCenter, float diameter, float height, Quaternion rotation, Color color, int segments = 6)
    {
        var tip = baseCenter + Vector3.Transform(new Vector3(0f, height, 0f), rotation);
        var down = Vector3.Transform(-Vector3.UnitY, rotation);
        Span<Vector3> ring = stackalloc Vector3[segments];
        for (int i = 0; i < segments; i++)
        {
            var (sin, cos) = MathF.SinCos(2f * MathF.PI * i / segments);
            ring[i] = baseCenter + Vector3.Transform(new Vector3(cos, 0f, sin) * (diameter * 0.5f), rotation);
        }
        for (int i = 0; i < segments; i++)
        {
            var a = ring[i];
            var b = ring[(i + 1) % segments];
            Triangle(builder, a, b, tip, baseCenter, color);
            Triangle(builder, baseCenter, b, a, baseCenter - down, color);
        }
    }

    // A box whose top face is drawn in: by a share of the width at each side and a share of the length at
    // the front (+Z) and back, which gives hoods, windscreens and sloped armour.
    public static void Block(MeshBuilder builder, Vector3 center, Vector3 size, Color color, float insetSide = 0f, float insetFront = 0f, float insetBack = 0f)
    {
        var h = size * 0.5f;
        float topX = h.X * (1f - 2f * insetSide);
        float topFront = h.Z - size.Z * insetFront;
        float topBack = -h.Z + size.Z * insetBack;
        Span<Vector3> c =
        [
            center + new Vector3(-h.X, -h.Y, -h.Z),
            center + new Vector3(h.X, -h.Y, -h.Z),
            center + new Vector3(h.X, -h.Y, h.Z),
            center + new Vector3(-h.X, -h.Y, h.Z),
            center + new Vector3(-topX, h.Y, topBack),
            center + new Vector3(topX, h.Y, topBack),
            center + new Vector3(topX, h.Y, topFront),
            center + new Vector3(-topX, h.Y, topFront),
        ];
        Quad(builder, c[0], c[1], c[2], c[3], center, color);
        Quad(builder, c[4], c[5], c[6], c[7], center, color);
        Quad(builder, c[0], c[1], c[5], c[4], center, color);
        Quad(builder, c[3], c[2], c[6], c[7], center, color);
        Quad(builder, c[0], c[3], c[7], c[4], center, color);
        Quad(builder, c[1], c[2], c[6], c[5], center, color);
    }

    private static Matrix4x4 Place(Vector3 center, Vector3 size, Quaternion rotation) =>
        Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(center);

    // A flat quad of four corners in order round its edge, turned to face away from the inside point.
    private static void Quad(MeshBuilder builder, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 inside, Color color)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (Vector3.Dot(normal, (a + b + c + d) * 0.25f - inside) < 0f)
        {
            (b, d) = (d, b);
            normal = -normal;
        }
        int i0 = builder.AddVertex(a, normal, color);
        int i1 = builder.AddVertex(b, normal, color);
        int i2 = builder.AddVertex(c, normal, color);
        int i3 = builder.AddVertex(d, normal, color);
        builder.AddTriangle(i0, i1, i2);
        builder.AddTriangle(i0, i2, i3);
    }

    private static void Triangle(MeshBuilder builder, Vector3 a, Vector3 b, Vector3 c, Vector3 inside, Color color)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (Vector3.Dot(normal, (a + b + c) / 3f - inside) < 0f)
        {
            (b, c) = (c, b);
            normal = -normal;
        }
        int i0 = builder.AddVertex(a, normal, color);
        int i1 = builder.AddVertex(b, normal, color);
        int i2 = builder.AddVertex(c, normal, color);
        builder.AddTriangle(i0, i1, i2);
    }
}
