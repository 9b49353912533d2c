/*
 * Checks how a world keeps track of what can be drawn. Each test builds a HeadlessHost, puts scene
 * objects into its World and reads the result through the world's Rendering lists and Sun, or from
 * the renderer itself. Objects enter the lists when their root joins the world, and the tests run
 * a frame after Destroy before expecting them to be gone.
 */
using System.Numerics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Tests.Rendering;

public class RenderWorldTests
{
    [Fact]
    public void RenderersJoinWithTheirObjectAndLeaveWhenDestroyed()
    {
        var host = new HeadlessHost();
        var level = new SceneObject("GameObjects");
        var pieces = new List<MeshRenderer>();
        for (int i = 0; i < 5; i++)
        {
            var piece = new SceneObject($"Scene{i}");
            piece.Transform.SetParent(level.Transform, keepWorld: false);
            var renderer = piece.AddComponent<MeshRenderer>();
            renderer.Mesh = Meshes.Box();
            pieces.Add(renderer);
        }
        var line = new SceneObject("Bolt").AddComponent<LineRenderer>();
        line.SceneObject.Transform.SetParent(level.Transform, keepWorld: false);
        var rendering = host.World.Rendering;
        // The renderers already have their objects, but the tree is still outside the world, so
        // none is listed yet.
        Assert.Empty(rendering.MeshRenderers);

        host.World.Add(level);
        // Compared as sets, so the order of the list is left open.
        Assert.Equal(pieces.ToHashSet(), rendering.MeshRenderers.ToHashSet());
        Assert.Equal([line], rendering.LineRenderers);

        // Destroys a whole object here and just the renderer component next; both must drop out of
        // the list.
        pieces[1].SceneObject.Destroy();
        pieces[3].Destroy();
        host.RunFrame();
        Assert.Equal(new[] { pieces[0], pieces[2], pieces[4] }.ToHashSet(), rendering.MeshRenderers.ToHashSet());
        // The object is already in the world, so the new renderer is listed without another frame.
        var skinned = pieces[4].SceneObject.AddComponent<SkinnedMeshRenderer>();
        Assert.Equal([skinned], rendering.SkinnedMeshRenderers);

        level.Destroy();
        host.RunFrame();
        Assert.Empty(rendering.MeshRenderers);
        Assert.Empty(rendering.SkinnedMeshRenderers);
        Assert.Empty(rendering.LineRenderers);
    }

    [Fact]
    public void TheSunIsTheFirstActiveLightAndShinesAlongItsForward()
    {
        var host = new HeadlessHost();
        var sun = host.World.Add(new SceneObject("Sun"));
        // A turn of 90° about X takes forward from +Z to -Y.
        sun.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var light = sun.AddComponent<Light>();
        Assert.Same(light, host.World.Rendering.Sun);
        Assert.True(Vector3.Distance(-Vector3.UnitY, light.Direction) < 1e-5f, $"straight down, not {light.Direction}");
        light.Enabled = false;
        Assert.Null(host.World.Rendering.Sun);
    }

    [Fact]
    public void ALineInLocalSpaceFollowsItsObject()
    {
        var host = new HeadlessHost();
        var spark = host.World.Add(new SceneObject("ElectricEffect"));
        spark.Transform.Position = new Vector3(0f, 1f, 5f);
        var line = spark.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.PositionCount = 3;
        line.SetPosition(2, new Vector3(0f, 0f, 0.5f));

        // The local point (0, 0, 0.5) plus the object's position (0, 1, 5) gives (0, 1, 5.5).
        Assert.Equal(new Vector3(0f, 1f, 5.5f), line.GetWorldPosition(2));
        Assert.Equal(Vector3.Zero, line.GetPosition(1));
        // Point 2 still holds (0, 0, 0.5). Shrinking and growing again must bring it back as zero,
        // not as the old value.
        line.PositionCount = 1;
        line.PositionCount = 3;
        Assert.Equal(Vector3.Zero, line.GetPosition(2));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(3, Vector3.One));
    }
}
