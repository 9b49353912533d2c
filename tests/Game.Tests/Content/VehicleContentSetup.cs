using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Tests.Content;

// Registers the player's machines with what they are built from, and measures what a built asset costs to draw.
internal static class VehicleContentSetup
{
    public static void Register()
    {
        Materials.Register();
        VehicleContent.Register();
        ShooterContent.Register();
        GunContent.Register();
        Sounds.Register();
    }

    public static List<Renderer> Renderers(SceneObject asset)
    {
        var renderers = new List<Renderer>();
        asset.GetComponentsInChildren(renderers, includeInactive: true);
        return renderers;
    }

    public static int Triangles(SceneObject asset) => Renderers(asset).Sum(static r => r.DrawnMesh?.TriangleCount ?? 0);

    public static Material Material(string path) => AssetRegistry.LoadResource<Material>(path);
}
