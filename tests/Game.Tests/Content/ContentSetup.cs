using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;

namespace DeadlineDrive.Game.Tests.Content;

// Registers the game's content in the thread's world, made when there is none (once, so that prototypes other tests hold stay the registry's own) and
// measures what a built asset costs to draw.
internal static class ContentSetup
{
    public static void Register()
    {
        if (!World.HasCurrent)
        {
            _ = new World();
        }
        GameContent.Register();
    }

    public static List<Renderer> Renderers(SceneObject asset)
    {
        var renderers = new List<Renderer>();
        asset.GetComponentsInChildren(renderers, includeInactive: true);
        return renderers;
    }

    public static int Triangles(SceneObject asset) => Renderers(asset).Sum(static r => r.DrawnMesh?.TriangleCount ?? 0);

    // Other fixtures may register the shared materials and clips anew, so a material is known by its name.
    public static void AssertMaterial(string path, Renderer renderer) =>
        Assert.Equal(AssetRegistry.LoadResource<Material>(path).Name, renderer.SharedMaterial?.Name);
}
