using System.Numerics;

namespace DeadlineDrive.Engine.Rendering;

/// <summary>
/// Triangle geometry on the CPU, built by <see cref="MeshBuilder"/> or <see cref="Meshes"/> and never changed after.
/// Every vertex has a position, a unit normal, a colour (white unless given) and texture coordinates.
/// Triangles wind clockwise seen from outside in the left-handed world, so cross(b − a, c − a) points outwards.
/// A skinned mesh binds each vertex to one bone and carries one bind pose per bone.
/// A renderer may cache its upload by <see cref="Id"/>: the data behind an id never changes.
/// </summary>
public sealed class Mesh
{
    private static int _lastId;

    private readonly Vector3[] _positions;
    private readonly Vector3[] _normals;
    private readonly Color[] _colors;
    private readonly Vector2[] _uvs;
    private readonly int[] _indices;
    private readonly SubMesh[] _subMeshes;
    private readonly int[]? _boneIndices;
    private readonly Matrix4x4[]? _bindPoses;

    internal Mesh(string name, Vector3[] positions, Vector3[] normals, Color[] colors, Vector2[] uvs, int[] indices,
        SubMesh[] subMeshes, int[]? boneIndices, Matrix4x4[]? bindPoses)
    {
        Name = name;
        _positions = positions;
        _normals = normals;
        _colors = colors;
        _uvs = uvs;
        _indices = indices;
        _subMeshes = subMeshes;
        _boneIndices = boneIndices;
        _bindPoses = bindPoses;
        Id = Interlocked.Increment(ref _lastId);
        Bounds = Bounds.FromPoints(positions);
    }

    /// <summary>A name for messages and debugging.</summary>
    public string Name { get; }

    /// <summary>
    /// A coarser stand-in a host may draw where this mesh stands small on screen: the same rig and parts, fewer
    /// triangles. Null for none.
    /// </summary>
    public Mesh? Distant { get; private set; }

    /// <summary>A number no other mesh of this process has.</summary>
    public int Id { get; }

    /// <summary>The box around every vertex, in the mesh's own space.</summary>
    public Bounds Bounds { get; }

    /// <summary>The number of vertices.</summary>
    public int VertexCount => _positions.Length;

    /// <summary>The number of triangles.</summary>
    public int TriangleCount => _indices.Length / 3;

    /// <summary>Vertex positions.</summary>
    public ReadOnlySpan<Vector3> Positions => _positions;

    /// <summary>Vertex normals, unit length.</summary>
    public ReadOnlySpan<Vector3> Normals => _normals;

    /// <summary>Vertex colours, multiplied with the material's colour when drawn.</summary>
    public ReadOnlySpan<Color> Colors => _colors;

    /// <summary>Vertex texture coordinates, (0, 0) at a texture's top-left.</summary>
    public ReadOnlySpan<Vector2> TextureCoordinates => _uvs;

    /// <summary>Triangle vertex indices, three per triangle, sub-mesh after sub-mesh.</summary>
    public ReadOnlySpan<int> Indices => _indices;

    /// <summary>The index runs; sub-mesh i is drawn with the renderer's material i.</summary>
    public ReadOnlySpan<SubMesh> SubMeshes => _subMeshes;

    /// <summary>True when the mesh is bound to a rig.</summary>
    public bool IsSkinned => _boneIndices is not null;

    /// <summary>The bone each vertex follows; empty for a mesh without a rig.</summary>
    public ReadOnlySpan<int> BoneIndices => _boneIndices;

    /// <summary>Per bone, the matrix from the mesh's space into the bone's space at bind time; empty without a rig.</summary>
    public ReadOnlySpan<Matrix4x4> BindPoses => _bindPoses;

    /// <summary>Gives the mesh its distant stand-in, once, before it is drawn.</summary>
    public void SetDistant(Mesh distant)
    {
        if (Distant is not null)
        {
            throw new InvalidOperationException($"Mesh '{Name}' already has its distant stand-in '{Distant.Name}'.");
        }
        if (distant.IsSkinned != IsSkinned || distant.BindPoses.Length != BindPoses.Length || distant.SubMeshes.Length != SubMeshes.Length)
        {
            throw new ArgumentException($"The stand-in '{distant.Name}' needs the rig and the parts of '{Name}'.", nameof(distant));
        }
        Distant = distant;
    }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
