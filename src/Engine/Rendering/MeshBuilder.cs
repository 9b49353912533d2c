using System.Numerics;

namespace DeadlineDrive.Engine.Rendering;

/// <summary>
/// Collects vertices and triangles into a <see cref="Mesh"/>: single triangles, or whole meshes placed by a matrix
/// and tinted (a road piece merges its static parts this way). For a skinned mesh, set <see cref="Bone"/> before
/// adding each bone's parts and pass the bind poses to <see cref="Build"/>.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Color> _colors = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<int> _indices = [];
    private readonly List<int> _bones = [];
    private readonly List<SubMesh> _subMeshes = [];
    private int _subMeshStart;

    /// <summary>The bone that vertices added from now on follow; −1 (the default) for none.</summary>
    public int Bone { get; set; } = -1;

    /// <summary>The number of vertices so far.</summary>
    public int VertexCount => _positions.Count;

    /// <summary>Adds one vertex and returns its index; the normal is normalised.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Color color, Vector2 textureCoordinate = default)
    {
        _positions.Add(position);
        _normals.Add(SafeNormalize(normal));
        _colors.Add(color);
        _uvs.Add(textureCoordinate);
        _bones.Add(Bone);
        return _positions.Count - 1;
    }

    /// <summary>Adds a triangle of three vertices already added, wound clockwise seen from its front.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        CheckIndex(a);
        CheckIndex(b);
        CheckIndex(c);
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>Adds every triangle of <paramref name="mesh"/>, moved by <paramref name="transform"/> and tinted by <paramref name="tint"/>.</summary>
    public MeshBuilder Add(Mesh mesh, Matrix4x4 transform, Color tint)
    {
        if (!Matrix4x4.Invert(transform, out var inverse))
        {
            throw new ArgumentException($"The transform for mesh '{mesh.Name}' squashes it flat.", nameof(transform));
        }
        var normalMatrix = Matrix4x4.Transpose(inverse);
        int first = _positions.Count;
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var colors = mesh.Colors;
        var uvs = mesh.TextureCoordinates;
        for (int i = 0; i < positions.Length; i++)
        {
            AddVertex(Vector3.Transform(positions[i], transform), Vector3.TransformNormal(normals[i], normalMatrix), colors[i] * tint, uvs[i]);
        }
        // A mirroring transform turns the faces inside out unless the winding turns with it.
        bool mirrored = transform.GetDeterminant() < 0f;
        var indices = mesh.Indices;
        for (int i = 0; i < indices.Length; i += 3)
        {
            int a = first + indices[i];
            int b = first + indices[i + 1];
            int c = first + indices[i + 2];
            if (mirrored)
            {
                (b, c) = (c, b);
            }
            _indices.Add(a);
            _indices.Add(b);
            _indices.Add(c);
        }
        return this;
    }

    /// <summary>Closes the current sub-mesh; triangles added from now on form the next one.</summary>
    public void NextSubMesh()
    {
        _subMeshes.Add(new SubMesh(_subMeshStart, _indices.Count - _subMeshStart));
        _subMeshStart = _indices.Count;
    }

    /// <summary>
    /// The mesh of everything added so far. With <paramref name="bindPoses"/> it is skinned, and every vertex must
    /// have been added with a <see cref="Bone"/> that has a bind pose.
    /// </summary>
    public Mesh Build(string name, Matrix4x4[]? bindPoses = null)
    {
        var subMeshes = new List<SubMesh>(_subMeshes);
        if (_indices.Count > _subMeshStart || subMeshes.Count == 0)
        {
            subMeshes.Add(new SubMesh(_subMeshStart, _indices.Count - _subMeshStart));
        }
        int[]? bones = null;
        if (bindPoses is not null)
        {
            for (int i = 0; i < _bones.Count; i++)
            {
                if (_bones[i] < 0 || _bones[i] >= bindPoses.Length)
                {
                    throw new InvalidOperationException($"Mesh '{name}': vertex {i} follows bone {_bones[i]}, but there are {bindPoses.Length} bind poses.");
                }
            }
            bones = [.. _bones];
            bindPoses = [.. bindPoses];
        }
        return new Mesh(name, [.. _positions], [.. _normals], [.. _colors], [.. _uvs], [.. _indices], [.. subMeshes], bones, bindPoses);
    }

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)_positions.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {_positions.Count} vertices.");
        }
    }

    private static Vector3 SafeNormalize(Vector3 v)
    {
        float length = v.Length();
        return length > 1e-12f ? v / length : Vector3.UnitY;
    }
}
