using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Tests.Content;

// Registers the world content under test and measures what a built asset costs to draw.
internal static class WorldContentSetup
{
    public static void Register()
    {
        Materials.Register();
        Sounds.Register();
        RoadContent.Register();
        PickupContent.Register();
        EffectContent.Register();
        BarrierContent.Register();
    }

    public static List<Renderer> Renderers(SceneObject asset)
    {
        var renderers = new List<Renderer>();
        asset.GetComponentsInChildren(renderers, includeInactive: true);
        return renderers;
    }

    public static int Triangles(SceneObject asset) => Renderers(asset).Sum(static r => r.DrawnMesh?.TriangleCount ?? 0);
}
