using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Content;

/// <summary>
/// The zombie models "Models/Zombies/" + name + number, for every number up to the kind's model count: each a
/// rig with a skinned mesh that the game copies onto a zombie of the same name. Each mesh is built once.
/// </summary>
internal static class ZombieModels
{
    public const string Prefix = "Models/Zombies/";

    private static readonly NumberedPaths paths = new(Prefix, static kind => kind.models);

    // The model of a name and number: "GreenZombie", 3 → Prefix + "GreenZombie3".
    public static string PathOf(string name, int number) => paths.Of(name, number);

    private static readonly WeakCache<string, Mesh> meshes = new(StringComparer.Ordinal);

    public static void Register()
    {
        foreach (var name in ZombieName.all)
        {
            for (int number = 1; number <= name.kind.models; number++)
            {
                int model = number;
                AssetRegistry.Register(PathOf(name.text, model), () => Build(name.text, model));
            }
        }
    }

    /// <summary>The mesh of model <paramref name="number"/> of <paramref name="name"/>, built on first use.</summary>
    public static Mesh Mesh(string name, int number)
    {
        string path = PathOf(name, number);
        if (!meshes.TryGet(path, out var mesh))
        {
            mesh = meshes.Add(path, ZombieFigure.Build(ZombieName.Parse(name), number, path));
        }
        return mesh;
    }

    private static SceneObject Build(string name, int number)
    {
        var root = new SceneObject(name + number);
        ZombieBody.Add(root, ZombieName.Parse(name).kind, Mesh(name, number));
        return root;
    }
}
