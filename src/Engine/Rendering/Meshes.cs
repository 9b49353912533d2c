using System.Collections.Concurrent;
using System.Numerics;

namespace DeadlineDrive.Engine.Rendering;

/// <summary>
/// The primitive meshes, low-poly and white, centred on the origin with +Y as their axis; each parameter set is
/// built once and shared. Scale and tint them when merging with <see cref="MeshBuilder.Add"/>.
/// </summary>
public static class Meshes
{
    private static readonly ConcurrentDictionary<Key, Mesh> _cache = new();

    /// <summary>A cube of side 1 with flat faces: 24 vertices, 12 triangles.</summary>
    public static Mesh Box() => Cached(new Key("Box", 0, 0, 0f, 0f), static _ =>
    {
        var b = new MeshBuilder();
        Face(b, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
        Face(b, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(b, Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX);
        Face(b, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(b, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(b, -Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX);
        return b.Build("Box");
    });

    /// <summary>A cylinder of diameter 1 and height 1: smooth sides, flat caps.</summary>
    public static Mesh Cylinder(int segments = 12) => Cached(new Key("Cylinder", CheckSegments(segments), 0, 0f, 0f), static k =>
    {
        var b = new MeshBuilder();
        Lathe(b, k.Segments, [new(-0.5f, 0.5f, Vector2.UnitX), new(0.5f, 0.5f, Vector2.UnitX)]);
        Cap(b, k.Segments, 0.5f, up: true);
        Cap(b, k.Segments, -0.5f, up: false);
        return b.Build($"Cylinder{k.Segments}");
    });

    /// <summary>A sphere of diameter 1 with smooth normals.</summary>
    public static Mesh Sphere(int segments = 12, int rings = 8)
    {
        if (rings < 2)
        {
            throw new ArgumentOutOfRangeException(nameof(rings), rings, "A sphere needs at least 2 rings.");
        }
        return Cached(new Key("Sphere", CheckSegments(segments), rings, 0f, 0f), static k =>
        {
            var rows = new Row[k.Rings + 1];
            for (int j = 0; j <= k.Rings; j++)
            {
                rows[j] = Arc(-MathF.PI / 2f + MathF.PI * j / k.Rings, 0.5f, 0f);
            }
            var b = new MeshBuilder();
            Lathe(b, k.Segments, rows);
            return b.Build($"Sphere{k.Segments}x{k.Rings}");
        });
    }

    /// <summary>
    /// A capsule of full height <paramref name="height"/> (caps included) and radius <paramref name="radius"/>
    /// with smooth normals; a height below the diameter gives a sphere.
    /// </summary>
    public static Mesh Capsule(float height = 2f, float radius = 0.5f, int segments = 12, int capRings = 4)
    {
        if (!(radius > 0f) || !float.IsFinite(height))
        {
            throw new ArgumentOutOfRangeException(nameof(radius), $"A capsule needs a positive radius and a finite height (got {radius}, {height}).");
        }
        if (capRings < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(capRings), capRings, "A capsule needs at least 1 ring per cap.");
        }
        return Cached(new Key("Capsule", CheckSegments(segments), capRings, MathF.Max(height, 2f * radius), radius), static k =>
        {
            float half = k.Height / 2f - k.Radius;
            var rows = new List<Row>();
            for (int j = 0; j <= k.Rings; j++)
            {
                rows.Add(Arc(-MathF.PI / 2f + MathF.PI / 2f * j / k.Rings, k.Radius, -half));
            }
            for (int j = half > 0f ? 0 : 1; j <= k.Rings; j++)
            {
                rows.Add(Arc(MathF.PI / 2f * j / k.Rings, k.Radius, half));
            }
            var b = new MeshBuilder();
            Lathe(b, k.Segments, [.. rows]);
            return b.Build($"Capsule{k.Height}x{k.Radius}");
        });
    }

    private static Mesh Cached(Key key, Func<Key, Mesh> build)
    {
        if (!_cache.TryGetValue(key, out var mesh))
        {
            mesh = build(key);
            mesh = _cache.GetOrAdd(key, mesh);
        }
        return mesh;
    }

    private static int CheckSegments(int segments) =>
        segments >= 3 ? segments : throw new ArgumentOutOfRangeException(nameof(segments), segments, "A round mesh needs at least 3 segments.");

    /// <summary>One square face of the unit cube; cross(u, v) is its outward normal.</summary>
    private static void Face(MeshBuilder b, Vector3 normal, Vector3 u, Vector3 v)
    {
        var c = normal * 0.5f;
        u *= 0.5f;
        v *= 0.5f;
        int p0 = b.AddVertex(c - u - v, normal, Color.White, new Vector2(0f, 1f));
        int p1 = b.AddVertex(c + u - v, normal, Color.White, new Vector2(1f, 1f));
        int p2 = b.AddVertex(c + u + v, normal, Color.White, new Vector2(1f, 0f));
        int p3 = b.AddVertex(c - u + v, normal, Color.White, new Vector2(0f, 0f));
        b.AddTriangle(p0, p1, p2);
        b.AddTriangle(p0, p2, p3);
    }

    /// <summary>A flat disc closing a cylinder at height <paramref name="y"/>.</summary>
    private static void Cap(MeshBuilder b, int segments, float y, bool up)
    {
        var normal = up ? Vector3.UnitY : -Vector3.UnitY;
        int centre = b.AddVertex(new Vector3(0f, y, 0f), normal, Color.White, new Vector2(0.5f, 0.5f));
        int first = b.VertexCount;
        for (int i = 0; i < segments; i++)
        {
            var (sin, cos) = MathF.SinCos(2f * MathF.PI * i / segments);
            b.AddVertex(new Vector3(0.5f * cos, y, 0.5f * sin), normal, Color.White, new Vector2(0.5f + 0.5f * cos, 0.5f - 0.5f * sin));
        }
        for (int i = 0; i < segments; i++)
        {
            int a = first + i;
            int next = first + (i + 1) % segments;
            if (up)
            {
                b.AddTriangle(centre, next, a);
            }
            else
            {
                b.AddTriangle(centre, a, next);
            }
        }
    }

    /// <summary>A row of a round profile on the arc of a sphere of <paramref name="radius"/> raised by <paramref name="offset"/>.</summary>
    private static Row Arc(float latitude, float radius, float offset)
    {
        var (sin, cos) = MathF.SinCos(latitude);
        // Snap the poles so that their rows collapse to one point exactly.
        if (MathF.Abs(cos) < 1e-6f)
        {
            cos = 0f;
        }
        return new Row(offset + radius * sin, radius * cos, new Vector2(cos, sin));
    }

    /// <summary>Sweeps a profile, bottom row first, around the Y axis; a row of radius 0 is a pole.</summary>
    private static void Lathe(MeshBuilder b, int segments, Row[] rows)
    {
        int first = b.VertexCount;
        int columns = segments + 1;
        for (int j = 0; j < rows.Length; j++)
        {
            var row = rows[j];
            for (int i = 0; i < columns; i++)
            {
                var (sin, cos) = MathF.SinCos(2f * MathF.PI * (i % segments) / segments);
                var position = new Vector3(row.Radius * cos, row.Y, row.Radius * sin);
                var normal = new Vector3(row.Normal.X * cos, row.Normal.Y, row.Normal.X * sin);
                b.AddVertex(position, normal, Color.White, new Vector2((float)i / segments, 1f - (float)j / (rows.Length - 1)));
            }
        }
        for (int j = 0; j + 1 < rows.Length; j++)
        {
            bool bottomPole = rows[j].Radius == 0f;
            bool topPole = rows[j + 1].Radius == 0f;
            for (int i = 0; i < segments; i++)
            {
                int b0 = first + j * columns + i;
                int b1 = b0 + 1;
                int t0 = b0 + columns;
                int t1 = t0 + 1;
                if (!topPole)
                {
                    b.AddTriangle(b0, t0, t1);
                }
                if (!bottomPole)
                {
                    b.AddTriangle(b0, t1, b1);
                }
            }
        }
    }

    private readonly record struct Row(float Y, float Radius, Vector2 Normal);

    private readonly record struct Key(string Kind, int Segments, int Rings, float Height, float Radius);
}
