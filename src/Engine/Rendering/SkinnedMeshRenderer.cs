using System.Numerics;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Rendering;

/// <summary>
/// Draws a mesh on a simple rig: the bones are transforms, and each vertex follows the one bone the mesh binds
/// it to. A host poses the mesh with <see cref="GetSkinMatrices"/>. A mesh without
/// a rig simply follows this renderer's object. Swapping <see cref="SharedMesh"/> for another mesh made for the
/// same rig changes the model and keeps the bones.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    private Transform[] _bones = [];

    /// <summary>The mesh drawn, or null for nothing.</summary>
    public Mesh? SharedMesh { get; set; }

    /// <summary>The rig's bones, in the order the mesh's bone indices count them.</summary>
    public IReadOnlyList<Transform> Bones
    {
        get => _bones;
        set => _bones = [.. value];
    }

    /// <inheritdoc/>
    public override Mesh? DrawnMesh => SharedMesh;

    /// <summary>
    /// Per bone, the matrix from the mesh's space into the world in the bones' present pose
    /// (bind pose × bone's local-to-world). A mesh without a rig gets one matrix: this object's local-to-world.
    /// </summary>
    public void GetSkinMatrices(Span<Matrix4x4> matrices)
    {
        var mesh = SharedMesh ?? throw new InvalidOperationException($"The skinned mesh renderer on '{SceneObject.Name}' has no mesh.");
        if (!mesh.IsSkinned)
        {
            matrices[0] = Transform.LocalToWorld;
            return;
        }
        var bindPoses = mesh.BindPoses;
        if (_bones.Length < bindPoses.Length)
        {
            throw new InvalidOperationException($"Mesh '{mesh.Name}' needs {bindPoses.Length} bones; the renderer on '{SceneObject.Name}' has {_bones.Length}.");
        }
        if (matrices.Length < bindPoses.Length)
        {
            throw new ArgumentException($"Mesh '{mesh.Name}' needs room for {bindPoses.Length} matrices.", nameof(matrices));
        }
        for (int b = 0; b < bindPoses.Length; b++)
        {
            matrices[b] = bindPoses[b] * _bones[b].LocalToWorld;
        }
    }

    /// <summary>
    /// The bind poses for a mesh modelled in the space of <paramref name="meshSpace"/> on <paramref name="bones"/>
    /// as they stand now: pass them to <see cref="MeshBuilder.Build"/>.
    /// </summary>
    public static Matrix4x4[] ComputeBindPoses(Transform meshSpace, IReadOnlyList<Transform> bones)
    {
        var poses = new Matrix4x4[bones.Count];
        var meshToWorld = meshSpace.LocalToWorld;
        for (int b = 0; b < poses.Length; b++)
        {
            poses[b] = meshToWorld * bones[b].WorldToLocal;
        }
        return poses;
    }

    internal override void OnEnterWorld(World world) => world.Rendering.Add(this);

    internal override void OnLeaveWorld(World world) => world.Rendering.Remove(this);
}
