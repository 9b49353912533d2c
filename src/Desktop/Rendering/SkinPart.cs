using System.Numerics;
using Raylib_cs;
using EngineMesh = DeadlineDrive.Engine.Rendering.Mesh;

namespace DeadlineDrive.Desktop.Rendering;

/// <summary>
/// One uploaded part of a skinned mesh, posed on the CPU: each vertex follows its one bone into world space,
/// and the posed positions and normals replace the part's dynamic buffers.
/// </summary>
internal sealed unsafe class SkinPart
{
    // raylib's buffer slots for positions, normals and tangents.
    private const int PositionBuffer = 0;
    private const int NormalBuffer = 2;
    private const int TangentBuffer = 4;

    private readonly Vector3[] _restPositions;
    private readonly Vector3[] _restNormals;
    private readonly Vector3[] _restSmooth;
    private readonly int[] _bones;
    private readonly Vector3[] _positions;
    private readonly Vector3[] _normals;
    private readonly Vector4[] _smooth;

    public SkinPart(EngineMesh mesh, Vector3[] smoothNormals, int[] sourceVertices)
    {
        int count = sourceVertices.Length;
        _restPositions = new Vector3[count];
        _restNormals = new Vector3[count];
        _restSmooth = new Vector3[count];
        _bones = new int[count];
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var bones = mesh.BoneIndices;
        for (int i = 0; i < count; i++)
        {
            int v = sourceVertices[i];
            _restPositions[i] = positions[v];
            _restNormals[i] = normals[v];
            _restSmooth[i] = smoothNormals[v];
            _bones[i] = bones.IsEmpty ? 0 : bones[v];
        }
        _positions = new Vector3[count];
        _normals = new Vector3[count];
        _smooth = new Vector4[count];
    }

    /// <summary>Poses the part by <paramref name="skin"/> (per bone, mesh space to world) and uploads it.</summary>
    public void Pose(Mesh part, ReadOnlySpan<Matrix4x4> skin)
    {
        for (int i = 0; i < _restPositions.Length; i++)
        {
            ref readonly var m = ref skin[_bones[i]];
            _positions[i] = Vector3.Transform(_restPositions[i], m);
            _normals[i] = Unit(Vector3.TransformNormal(_restNormals[i], m), _restNormals[i]);
            _smooth[i] = new Vector4(Unit(Vector3.TransformNormal(_restSmooth[i], m), _restSmooth[i]), 0f);
        }
        fixed (Vector3* p = _positions)
        {
            Raylib.UpdateMeshBuffer(part, PositionBuffer, p, _positions.Length * sizeof(Vector3), 0);
        }
        fixed (Vector3* n = _normals)
        {
            Raylib.UpdateMeshBuffer(part, NormalBuffer, n, _normals.Length * sizeof(Vector3), 0);
        }
        fixed (Vector4* s = _smooth)
        {
            Raylib.UpdateMeshBuffer(part, TangentBuffer, s, _smooth.Length * sizeof(Vector4), 0);
        }
    }

    private static Vector3 Unit(Vector3 v, Vector3 fallback)
    {
        float length = v.Length();
        return length > 1e-12f ? v / length : fallback;
    }
}
