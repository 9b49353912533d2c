/*
 * Checks the generated box, cylinder, sphere and capsule meshes for counts, shape, size and
 * sharing. Primitives supplies the expected numbers and Make turns each name into a mesh, so a new
 * row needs a matching case there. The main test runs each mesh through checks on normals,
 * winding, closedness and volume. AssertClosed is also used by the mesh builder tests.
 */
using System.Numerics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Engine.Tests.Rendering;

public class MeshGeneratorTests
{
    /// <summary>
    /// Rings have 12 + 1 = 13 vertices, since the seam column is repeated. The sphere's 8 bands
    /// give 9 rings and 117 vertices; its 6 inner bands have 24 triangles each and the 2 at the
    /// poles 12 each, 168 in all, which is 2 * 12 * 7. The capsule's height of 2 includes both
    /// caps, leaving a straight part of length 1 with volume pi / 4.
    /// </summary>
    public static TheoryData<string, int, int, float> Primitives => new()
    {
        // Name, vertices, triangles, true volume (the polyhedron is inscribed, so a little less for round ones).
        { "Box", 24, 12, 1f },
        { "Cylinder", 4 * 12 + 4, 4 * 12, MathF.PI * 0.25f },
        { "Sphere", 9 * 13, 2 * 12 * 7, MathF.PI / 6f },
        { "Capsule", 2 * 5 * 13, 4 * 12 * 4, MathF.PI * 0.25f + MathF.PI / 6f },
        { "FlatCapsule", 9 * 13, 4 * 12 * 4 - 2 * 12, MathF.PI / 6f },
    };

    private static Mesh Make(string name) => name switch
    {
        "Box" => Meshes.Box(),
        "Cylinder" => Meshes.Cylinder(12),
        "Sphere" => Meshes.Sphere(12, 8),
        "Capsule" => Meshes.Capsule(2f, 0.5f, 12, 4),
        // Shorter than its diameter: a sphere.
        "FlatCapsule" => Meshes.Capsule(0.4f, 0.5f, 12, 4),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void PrimitivesAreClosedOutwardFacingAndUnitNormal(string name, int vertices, int triangles, float volume)
    {
        var mesh = Make(name);

        Assert.Equal(vertices, mesh.VertexCount);
        Assert.Equal(triangles, mesh.TriangleCount);
        foreach (var n in mesh.Normals)
        {
            Assert.Equal(1f, n.Length(), 4);
        }
        AssertClosed(mesh);
        var p = mesh.Positions;
        var indices = mesh.Indices;
        float signedVolume = 0f;
        for (int t = 0; t < indices.Length; t += 3)
        {
            var a = p[indices[t]];
            var b = p[indices[t + 1]];
            var c = p[indices[t + 2]];
            var face = Vector3.Cross(b - a, c - a);
            // Summing the three corner normals gives a direction for the whole triangle, which
            // suits round surfaces where each corner has its own normal.
            var normals = mesh.Normals[indices[t]] + mesh.Normals[indices[t + 1]] + mesh.Normals[indices[t + 2]];
            Assert.True(Vector3.Dot(face, normals) > 0f, $"{name}: triangle {t / 3} winds against its normals.");
            // The shapes are convex and contain the origin, so the vector from the origin to a
            // triangle's middle points outwards and can be compared with the face direction.
            Assert.True(Vector3.Dot(face, (a + b + c) / 3f) > 0f, $"{name}: triangle {t / 3} faces inwards.");
            // Each triangle forms a tetrahedron with the origin, whose signed volume is a · (b ×
            // c) / 6. For a closed mesh wound outwards the sum is the enclosed volume; for one
            // turned inside out it would be negative.
            signedVolume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6f;
        }
        // Flat faces cut inside the round shape, so up to 15 percent may be missing. The small
        // margin above allows for float rounding, which the box needs because it matches its
        // volume exactly.
        Assert.InRange(signedVolume, volume * 0.85f, volume * 1.0001f);
        Assert.Equal(mesh.VertexCount, mesh.Colors.Length);
        Assert.All(mesh.Colors.ToArray(), c => Assert.Equal(Color.White, c));
    }

    [Fact]
    public void PrimitivesFitTheirSizeAndAreSharedPerParameterSet()
    {
        Assert.Equal(Vector3.One, Meshes.Box().Bounds.Size);
        Assert.Equal(new Vector3(1f, 3f, 1f), Meshes.Capsule(3f, 0.5f).Bounds.Size);
        Assert.Equal(1f, Meshes.Sphere().Bounds.Size.Y, 5);
        Assert.Same(Meshes.Cylinder(8), Meshes.Cylinder(8));
        Assert.NotSame(Meshes.Cylinder(8), Meshes.Cylinder(9));
        // Both heights are at most the diameter of 1, so both mean the same sphere and must share
        // one mesh. Sharing therefore goes by the resulting shape, not by the raw arguments.
        Assert.Same(Meshes.Capsule(1f, 0.5f), Meshes.Capsule(0.2f, 0.5f));
        Assert.NotEqual(Meshes.Box().Id, Meshes.Sphere().Id);
    }

    [Fact]
    public void DegenerateParametersAreRefused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Meshes.Cylinder(2));
        Assert.Throws<ArgumentOutOfRangeException>(() => Meshes.Sphere(12, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => Meshes.Capsule(2f, 0f));
        // NaN makes every less-than or greater-than comparison false, so a plain range test that
        // looks for bad values would let it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => Meshes.Capsule(float.NaN, 0.5f));
    }

    /// <summary>
    /// With vertices welded by position, every edge is walked once each way by the triangles beside it:
    /// no holes, no inside-out triangle, no zero-area triangle.
    /// </summary>
    internal static void AssertClosed(Mesh mesh)
    {
        // Keys are positions in steps of 0.0001. Vertices repeated at seams and hard edges, with
        // different normals, get one id there; compared by index, their edges would look like
        // holes.
        var weld = new Dictionary<(int, int, int), int>();
        var ids = new int[mesh.VertexCount];
        for (int i = 0; i < ids.Length; i++)
        {
            var p = mesh.Positions[i] * 1e4f;
            var key = ((int)MathF.Round(p.X), (int)MathF.Round(p.Y), (int)MathF.Round(p.Z));
            if (!weld.TryGetValue(key, out ids[i]))
            {
                // The count is read before the key is added, so ids run 0, 1, 2 and so on. It also
                // replaces the 0 that the failed lookup wrote to ids[i].
                ids[i] = weld.Count;
                weld[key] = ids[i];
            }
        }
        var edges = new Dictionary<(int, int), int>();
        var indices = mesh.Indices;
        for (int t = 0; t < indices.Length; t += 3)
        {
            int a = ids[indices[t]], b = ids[indices[t + 1]], c = ids[indices[t + 2]];
            Assert.True(a != b && b != c && c != a, $"{mesh.Name}: triangle {t / 3} has no area.");
            // Edges keep their direction. A triangle 0, 1, 2 walks (0,1), (1,2) and (2,0), and its
            // neighbour across the first edge must walk (1,0).
            foreach (var edge in new[] { (a, b), (b, c), (c, a) })
            {
                edges[edge] = edges.GetValueOrDefault(edge) + 1;
            }
        }
        foreach (var (edge, count) in edges)
        {
            // A count of 2 means that two triangles beside an edge wind in opposite senses, or
            // that a triangle occurs twice.
            Assert.True(count == 1, $"{mesh.Name}: edge {edge} is walked {count} times the same way.");
            Assert.True(edges.ContainsKey((edge.Item2, edge.Item1)), $"{mesh.Name}: edge {edge} borders a hole.");
        }
    }
}
