using System.Collections.Immutable;
using System.Numerics;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game;

/// <summary>The road pieces: start, middle and end pieces for every scene number the level tables use.</summary>
public static class RoadContent
{
    // The gates reach past the road's edges and well above any vehicle, so nothing slips by them.
    private const float GateMargin = 2f;
    private const float GateHeight = 4f;
    private const float GateDepth = 2f;

    /// <summary>Registers "StartScenes/StartScene", "Scenes/Scene" and "EndScenes/EndScene" + number.</summary>
    public static void Register()
    {
        Register("StartScenes/StartScene", RoadPieceKind.Start, Data.startSceneLists);
        Register("Scenes/Scene", RoadPieceKind.Middle, Data.sceneLists);
        Register("EndScenes/EndScene", RoadPieceKind.End, Data.endSceneLists);
    }

    private static void Register(string prefix, RoadPieceKind kind, ImmutableArray<ImmutableArray<int>> lists)
    {
        foreach (int id in lists.SelectMany(static list => list).Distinct())
        {
            string path = prefix + id;
            AssetRegistry.Register(path, () => Build(path[(path.IndexOf('/') + 1)..], kind, id));
        }
    }

    private static SceneObject Build(string name, RoadPieceKind kind, int sceneId)
    {
        var root = new SceneObject(name);
        root.AddComponent<Scene>().endPosition = new Vector3(0f, 0f, RoadPieceShape.To(kind));
        var (ground, decoration) = RoadPieceMeshes.Of(kind, sceneId);
        var material = AssetRegistry.LoadResource<Material>(Materials.ColorPath);
        Part(root, "Ground", Vector3.Zero).AddComponent<MeshRenderer>().Set(ground, material);
        Part(root, "Decoration", Vector3.Zero).AddComponent<MeshRenderer>().Set(decoration, material);
        if (kind == RoadPieceKind.End)
        {
            float width = RoadPieceShape.Width(sceneId);
            var escape = Part(root, "EscapeGate", new Vector3(0f, 0f, RoadPieceShape.EscapeGate));
            Gate(escape, width);
            escape.AddComponent<EscapeTrigger>();
            escape.AddComponent<AudioSource>().Clip = AssetRegistry.LoadResource<AudioClip>(Sounds.Escape);
            var end = Part(root, "EndGate", new Vector3(0f, 0f, RoadPieceShape.EndGate));
            Gate(end, width);
            end.AddComponent<EndTrigger>();
        }
        return root;
    }

    private static SceneObject Part(SceneObject root, string name, Vector3 position)
    {
        var part = new SceneObject(name);
        part.Transform.SetParent(root.Transform, keepWorld: false);
        part.Transform.LocalPosition = position;
        return part;
    }

    private static void Gate(SceneObject gate, float width)
    {
        var box = gate.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(width + 2f * GateMargin, GateHeight, GateDepth);
        box.Center = new Vector3(0f, GateHeight * 0.5f, 0f);
    }

    private static void Set(this MeshRenderer renderer, Mesh mesh, Material material)
    {
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
    }
}
