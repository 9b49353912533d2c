using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Content;

/// <summary>The body every zombie object carries: the kind's rig and one skinned mesh on it, in the shared colour material.</summary>
internal static class ZombieBody
{
    /// <summary>Builds the rig under <paramref name="root"/> and a child "Body" drawing <paramref name="mesh"/> on it.</summary>
    public static SkinnedMeshRenderer Add(SceneObject root, ZombieKind kind, Mesh mesh)
    {
        var bones = ZombieRig.Build(root.Transform, kind.build);
        var body = root.AddChild("Body");
        var renderer = body.AddComponent<SkinnedMeshRenderer>();
        renderer.Bones = bones;
        renderer.SharedMesh = mesh;
        renderer.SharedMaterial = AssetRegistry.LoadResource<Material>(Materials.ColorPath);
        return renderer;
    }
}
