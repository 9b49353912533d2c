/*
 * Poses a small two-bone figure on the CPU to check the matrices a SkinnedMeshRenderer hands out.
 * Figure builds the bones and renderer, FigureMesh builds a mesh bound to them, and Pose applies
 * the skin matrices to the vertices and normals. Bind poses are taken from the bones as they stand
 * when FigureMesh runs, so a test must build its meshes before it moves a bone.
 */
using System.Numerics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Tests.Rendering;

public class SkinnedMeshRendererTests
{
    /// <summary>A two-bone figure: a body box on the hips and a head sphere on the neck, modelled in the model's space.</summary>
    private static (SkinnedMeshRenderer Renderer, Transform Neck, Mesh Mesh) Figure(World world, float headSize)
    {
        var model = world.Add(new SceneObject("Zombie"));
        // An offset from the origin lets the tests tell model space from world space: a posed
        // vertex should land 10 further along X than its modelled place.
        model.Transform.Position = new Vector3(10f, 0f, 0f);
        var hips = new SceneObject("Hips");
        hips.Transform.SetParent(model.Transform, keepWorld: false);
        hips.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var neck = new SceneObject("Neck");
        neck.Transform.SetParent(hips.Transform, keepWorld: false);
        // Relative to the hips, so the neck stands at 1 + 0.8 = 1.8 above the model's origin.
        neck.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        var renderer = model.AddComponent<SkinnedMeshRenderer>();
        // The order sets the bone numbers used by FigureMesh: 0 is the hips, 1 is the neck.
        renderer.Bones = [hips.Transform, neck.Transform];
        var mesh = FigureMesh(renderer, headSize);
        renderer.SharedMesh = mesh;
        return (renderer, neck.Transform, mesh);
    }

    private static Mesh FigureMesh(SkinnedMeshRenderer renderer, float headSize)
    {
        // The builder's Bone applies to the shapes added after it is set, so it has to change
        // between the box and the sphere.
        var b = new MeshBuilder { Bone = 0 };
        b.Add(Meshes.Box(), Matrix4x4.CreateTranslation(0f, 1f, 0f), Color.White);
        b.Bone = 1;
        // Scaled first and then moved, so the sphere's centre stays at height 2 whatever headSize
        // is. The other order would scale the height as well.
        b.Add(Meshes.Sphere(), Matrix4x4.CreateScale(headSize) * Matrix4x4.CreateTranslation(0f, 2f, 0f), Color.White);
        return b.Build("Figure", SkinnedMeshRenderer.ComputeBindPoses(renderer.Transform, renderer.Bones));
    }

    // What a host does with the skin matrices: each vertex and normal follows its bone.
    private static (Vector3[] Positions, Vector3[] Normals) Pose(SkinnedMeshRenderer renderer)
    {
        var mesh = renderer.SharedMesh!;
        // At least one matrix, so that a mesh without bind poses still has an entry to be moved
        // by.
        var skin = new Matrix4x4[Math.Max(1, mesh.BindPoses.Length)];
        renderer.GetSkinMatrices(skin);
        var positions = new Vector3[mesh.VertexCount];
        var normals = new Vector3[mesh.VertexCount];
        for (int i = 0; i < positions.Length; i++)
        {
            // A mesh without bone indices is moved as a whole by matrix 0.
            var m = skin[mesh.BoneIndices.IsEmpty ? 0 : mesh.BoneIndices[i]];
            positions[i] = Vector3.Transform(mesh.Positions[i], m);
            normals[i] = Vector3.TransformNormal(mesh.Normals[i], m);
        }
        return (positions, normals);
    }

    [Fact]
    public void InTheBindPoseTheMeshStandsWhereItsObjectDoes()
    {
        var host = new HeadlessHost();
        var (renderer, _, mesh) = Figure(host.World, 0.5f);
        var baked = Pose(renderer).Positions;
        for (int i = 0; i < baked.Length; i++)
        {
            Assert.True(Vector3.Distance(mesh.Positions[i] + new Vector3(10f, 0f, 0f), baked[i]) < 1e-4f);
        }
    }

    [Fact]
    public void EachVertexFollowsItsOwnBone()
    {
        var host = new HeadlessHost();
        var (renderer, neck, mesh) = Figure(host.World, 0.5f);
        neck.LocalPosition += new Vector3(0f, 0f, 1f);
        neck.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

        var (positions, normals) = Pose(renderer);
        for (int i = 0; i < positions.Length; i++)
        {
            var rest = mesh.Positions[i] + new Vector3(10f, 0f, 0f);
            if (mesh.BoneIndices[i] == 0)
            {
                Assert.True(Vector3.Distance(rest, positions[i]) < 1e-4f, "the body stays");
            }
            else
            {
                // Turned about the neck (world (10, 1.8, 0)), then moved 1 forward.
                var expected = Vector3.Transform(rest - new Vector3(10f, 1.8f, 0f), neck.Rotation) + new Vector3(10f, 1.8f, 1f);
                Assert.True(Vector3.Distance(expected, positions[i]) < 1e-4f, $"head vertex {i}: {positions[i]} instead of {expected}");
            }
            // The bones turn and move but do not scale, so a unit normal must stay one unit long.
            Assert.Equal(1f, normals[i].Length(), 4);
        }
    }

    [Fact]
    public void SwappingTheMeshKeepsTheRigAndAMeshNeedingMoreBonesIsRefused()
    {
        var host = new HeadlessHost();
        var (renderer, neck, _) = Figure(host.World, 0.5f);
        // Built while the neck is still at rest. Built after the move below, its bind poses would
        // absorb the move and the head would not rise.
        var bigHead = FigureMesh(renderer, 1f);
        neck.LocalPosition += new Vector3(0f, 1f, 0f);
        renderer.SharedMesh = bigHead;
        float top = Pose(renderer).Positions.Max(p => p.Y);
        // The big head's top was modelled at 2.5, and the neck now stands 1 higher.
        Assert.Equal(3.5f, top, 4);

        // Leaves one bone for a mesh that was bound to two. The assignment itself goes through;
        // the error comes when the skin matrices are asked for.
        renderer.Bones = [neck];
        var error = Assert.Throws<InvalidOperationException>(() => Pose(renderer));
        Assert.Contains("2 bones", error.Message);
    }
}
