using System.Numerics;
using Raylib_cs;
using EngineMesh = DeadlineDrive.Engine.Rendering.Mesh;

namespace DeadlineDrive.Desktop.Rendering;

/// <summary>
/// An engine mesh on the GPU: one raylib mesh per sub-mesh, each with its own compact vertex set. The tangent
/// slot carries smoothed normals for the outline hull; a skinned mesh carries each vertex's bone in the second
/// texture coordinate, and the skinned shaders pose it, so nothing is uploaded again once it is up.
/// </summary>
internal sealed unsafe class UploadedMesh : IDisposable
{
    // raylib indexes with 16 bits; a larger part is drawn without indices.
    private const int MaxIndexedVertices = ushort.MaxValue + 1;

    private readonly Mesh[] _parts;

    private UploadedMesh(Mesh[] parts, bool skinned)
    {
        _parts = parts;
        IsSkinned = skinned;
    }

    /// <summary>The raylib mesh of each sub-mesh.</summary>
    public ReadOnlySpan<Mesh> Parts => _parts;

    /// <summary>True for a mesh on a rig, drawn by the skinned shaders.</summary>
    public bool IsSkinned { get; }

    /// <summary>Uploads <paramref name="mesh"/>; the CPU copies of its vertices are freed at once.</summary>
    public static UploadedMesh Upload(EngineMesh mesh)
    {
        var smooth = SmoothNormals(mesh);
        var subMeshes = mesh.SubMeshes;
        var parts = new Mesh[subMeshes.Length];
        var remap = new Dictionary<int, int>();
        var order = new List<int>();
        var local = new List<int>();
        for (int p = 0; p < subMeshes.Length; p++)
        {
            remap.Clear();
            order.Clear();
            local.Clear();
            var indices = mesh.Indices.Slice(subMeshes[p].Start, subMeshes[p].Count);
            foreach (int index in indices)
            {
                if (!remap.TryGetValue(index, out int n))
                {
                    n = order.Count;
                    remap.Add(index, n);
                    order.Add(index);
                }
                local.Add(n);
            }
            // Large parts are expanded to one vertex per corner.
            bool indexed = order.Count <= MaxIndexedVertices;
            var vertices = indexed ? order : ExpandCorners(indices);
            parts[p] = UploadPart(mesh, smooth, vertices, indexed ? local : null);
        }
        return new UploadedMesh(parts, mesh.IsSkinned);
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        foreach (var part in _parts)
        {
            Raylib.UnloadMesh(part);
        }
    }

    private static List<int> ExpandCorners(ReadOnlySpan<int> indices)
    {
        var list = new List<int>(indices.Length);
        foreach (int index in indices)
        {
            list.Add(index);
        }
        return list;
    }

    private static Mesh UploadPart(EngineMesh source, Vector3[] smooth, List<int> vertices, List<int>? indices)
    {
        int count = vertices.Count;
        var positions = source.Positions;
        var normals = source.Normals;
        var colors = source.Colors;
        var uvs = source.TextureCoordinates;
        var mesh = new Mesh
        {
            VertexCount = count,
            TriangleCount = (indices?.Count ?? count) / 3,
            Vertices = Alloc<float>(count * 3),
            Normals = Alloc<float>(count * 3),
            Tangents = Alloc<float>(count * 4),
            TexCoords = Alloc<float>(count * 2),
            Colors = Alloc<byte>(count * 4),
        };
        var bones = source.IsSkinned ? source.BoneIndices : default;
        if (source.IsSkinned)
        {
            mesh.TexCoords2 = Alloc<float>(count * 2);
        }
        for (int i = 0; i < count; i++)
        {
            int v = vertices[i];
            Write3(mesh.Vertices, i, positions[v]);
            Write3(mesh.Normals, i, normals[v]);
            mesh.Tangents[i * 4] = smooth[v].X;
            mesh.Tangents[i * 4 + 1] = smooth[v].Y;
            mesh.Tangents[i * 4 + 2] = smooth[v].Z;
            mesh.Tangents[i * 4 + 3] = 0f;
            mesh.TexCoords[i * 2] = uvs[v].X;
            mesh.TexCoords[i * 2 + 1] = uvs[v].Y;
            var (r, g, b, a) = colors[v].ToBytes();
            mesh.Colors[i * 4] = r;
            mesh.Colors[i * 4 + 1] = g;
            mesh.Colors[i * 4 + 2] = b;
            mesh.Colors[i * 4 + 3] = a;
            if (source.IsSkinned)
            {
                mesh.TexCoords2[i * 2] = bones.IsEmpty ? 0f : bones[v];
                mesh.TexCoords2[i * 2 + 1] = 0f;
            }
        }
        if (indices is not null)
        {
            mesh.Indices = Alloc<ushort>(indices.Count);
            for (int i = 0; i < indices.Count; i++)
            {
                mesh.Indices[i] = (ushort)indices[i];
            }
        }
        Raylib.UploadMesh(ref mesh, false);
        FreeCpuCopies(ref mesh);
        return mesh;
    }

    // The indices stay: raylib draws a mesh indexed only while its CPU index pointer is set.
    private static void FreeCpuCopies(ref Mesh mesh)
    {
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.Tangents);
        Raylib.MemFree(mesh.TexCoords);
        Raylib.MemFree(mesh.Colors);
        Raylib.MemFree(mesh.TexCoords2);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.Tangents = null;
        mesh.TexCoords = null;
        mesh.Colors = null;
        mesh.TexCoords2 = null;
    }

    /// <summary>Per vertex, the normalised sum of the normals of every vertex at the same position.</summary>
    private static Vector3[] SmoothNormals(EngineMesh mesh)
    {
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var sums = new Dictionary<Vector3, Vector3>(positions.Length);
        for (int i = 0; i < positions.Length; i++)
        {
            sums[positions[i]] = sums.GetValueOrDefault(positions[i]) + normals[i];
        }
        var smooth = new Vector3[positions.Length];
        for (int i = 0; i < positions.Length; i++)
        {
            var sum = sums[positions[i]];
            // Opposite faces at one point (a flat double-sided sheet) cancel out: keep the vertex's own normal.
            smooth[i] = sum.LengthSquared() > 1e-6f ? Vector3.Normalize(sum) : normals[i];
        }
        return smooth;
    }

    private static void Write3(float* target, int i, Vector3 v)
    {
        target[i * 3] = v.X;
        target[i * 3 + 1] = v.Y;
        target[i * 3 + 2] = v.Z;
    }

    private static T* Alloc<T>(int count) where T : unmanaged => (T*)Raylib.MemAlloc((uint)(count * sizeof(T)));
}
