using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Game.Tests.Content;

// The zombie names and variants the tables give, and what a built zombie costs to draw.
internal static class ZombieContentSetup
{
    /// <summary>Every zombie name with every variant the tables give it.</summary>
    public static TheoryData<string, int> ZombieVariants() => Variants(ZombieName.all.Select(static name => name.text));

    /// <summary>Every bonus zombie name with every variant.</summary>
    public static TheoryData<string, int> RewardVariants() =>
        Variants(Data.zombieRewardLists.SelectMany(static group => group).Select(static entry => entry.objectName).Distinct());

    public static TheoryData<string> Names() => [.. ZombieName.all.Select(static name => name.text).Order(StringComparer.Ordinal)];

    /// <summary>The renderers that draw while the asset stands as built.</summary>
    public static List<Renderer> DrawnRenderers(SceneObject asset)
    {
        var renderers = new List<Renderer>();
        asset.GetComponentsInChildren(renderers);
        return renderers;
    }

    public static int DrawCalls(SceneObject asset) => DrawnRenderers(asset).Sum(static r => r.DrawnMesh!.SubMeshes.Length);

    public static int Triangles(SceneObject asset) => DrawnRenderers(asset).Sum(static r => r.DrawnMesh!.TriangleCount);

    private static TheoryData<string, int> Variants(IEnumerable<string> names)
    {
        var data = new TheoryData<string, int>();
        foreach (string name in names.Order(StringComparer.Ordinal))
        {
            for (int variant = 1; variant <= ZombieName.Parse(name).kind.variants; variant++)
            {
                data.Add(name, variant);
            }
        }
        return data;
    }
}
