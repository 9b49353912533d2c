/*
 * Checks that MeshBuilder merges transformed, coloured parts into one mesh that still renders
 * correctly. Parts are added in order, NextSubMesh closes the current index range, and Build
 * produces the mesh under a name. The tests then read back its bounds, colours, normals and index
 * ranges. Winding is checked by a local helper and closedness by the one in MeshGeneratorTests.
 */
using System.Numerics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Engine.Tests.Rendering;

public class MeshBuilderTests
{
    [Fact]
    public void MergedPartsAreMovedTintedAndKeepUnitOutwardNormals()
    {
        var red = new Color(1f, 0f, 0f, 1f);
        var grey = Color.Grey;
        // Matrices apply from left to right: scale, then rotate, then move. The box becomes 4 by
        // 0.2 by 50 and runs from y -0.2 to 0 and z 0 to 50. The cylinder lies within those lower
        // limits, so the box alone sets Min.
        var mesh = new MeshBuilder()
            .Add(Meshes.Box(), Matrix4x4.CreateScale(4f, 0.2f, 50f) * Matrix4x4.CreateTranslation(0f, -0.1f, 25f), grey)
            .Add(Meshes.Cylinder(8), Matrix4x4.CreateScale(0.3f, 2f, 0.3f) * Matrix4x4.CreateRotationZ(0.5f) * Matrix4x4.CreateTranslation(3f, 1f, 10f), red)
            .Build("RoadPiece");

        Assert.Equal(Meshes.Box().VertexCount + Meshes.Cylinder(8).VertexCount, mesh.VertexCount);
        Assert.Equal(new Vector3(-2f, -0.2f, 0f), mesh.Bounds.Min);
        Assert.Equal(50f, mesh.Bounds.Max.Z, 5);
        Assert.Equal(grey, mesh.Colors[0]);
        Assert.Equal(red, mesh.Colors[mesh.VertexCount - 1]);
        // Uneven scaling stretches normals, so they must be brought back to length 1 after the
        // transform.
        foreach (var n in mesh.Normals)
        {
            Assert.Equal(1f, n.Length(), 4);
        }
        AssertFacesAgreeWithNormals(mesh);
        Assert.Equal(1, mesh.SubMeshes.Length);
    }

    [Fact]
    public void AMirroringTransformKeepsTheFacesOutward()
    {
        // A negative scale on one axis reverses the winding of each triangle. The builder has to
        // swap the corners back, or the faces would point inwards while the normals point out.
        var mesh = new MeshBuilder().Add(Meshes.Sphere(), Matrix4x4.CreateScale(-1f, 1f, 1f), Color.White).Build("Mirrored");
        AssertFacesAgreeWithNormals(mesh);
        MeshGeneratorTests.AssertClosed(mesh);
    }

    [Fact]
    public void SubMeshesSplitTheIndicesInOrder()
    {
        var b = new MeshBuilder();
        b.Add(Meshes.Box(), Matrix4x4.Identity, Color.White);
        b.NextSubMesh();
        b.Add(Meshes.Box(), Matrix4x4.CreateTranslation(2f, 0f, 0f), Color.Black);
        var mesh = b.Build("TwoParts");

        // A box has 12 triangles and so 36 indices; the second range starts where the first one
        // ends.
        Assert.Equal([new SubMesh(0, 36), new SubMesh(36, 36)], mesh.SubMeshes.ToArray());
    }

    [Fact]
    public void BadInputIsRefusedWithAMessage()
    {
        var b = new MeshBuilder();
        int v = b.AddVertex(Vector3.Zero, Vector3.UnitY, Color.White);
        // Only vertex 0 exists, so index 3 is out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => b.AddTriangle(v, v, 3));
        // A scale of 0 on y flattens the box and leaves a matrix without an inverse.
        Assert.Throws<ArgumentException>(() => b.Add(Meshes.Box(), Matrix4x4.CreateScale(1f, 0f, 1f), Color.White));
        // A vertex added without a bone cannot be skinned.
        var error = Assert.Throws<InvalidOperationException>(() => b.Build("Rig", [Matrix4x4.Identity]));
        Assert.Contains("Rig", error.Message);
    }

    private static void AssertFacesAgreeWithNormals(Mesh mesh)
    {
        var p = mesh.Positions;
        var indices = mesh.Indices;
        for (int t = 0; t < indices.Length; t += 3)
        {
            // The cross product of two edges points to the side from which the corners run in
            // positive order. Its dot product with the first corner's normal must be strictly
            // positive, so a triangle without area fails as well.
            var face = Vector3.Cross(p[indices[t + 1]] - p[indices[t]], p[indices[t + 2]] - p[indices[t]]);
            Assert.True(Vector3.Dot(face, mesh.Normals[indices[t]]) > 0f, $"{mesh.Name}: triangle {t / 3} winds against its normal.");
        }
    }
}
