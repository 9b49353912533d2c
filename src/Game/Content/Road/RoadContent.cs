/*
 * Registers a factory for each road piece the level tables name, and builds the piece's object
 * tree when that factory is called. Register goes through three tables, one per kind, and ties
 * each path to Build. Build hangs the two meshes from RoadPieceMeshes under a root and gives end
 * pieces two trigger gates. Gate positions and road widths come from RoadPieceShape, which the
 * meshes read too, so the triggers line up with the drawn arches.
 */
using System.Collections.Immutable;
using System.Globalization;
using System.Numerics;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Pickups;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Game.Content;

/// <summary>The road pieces: start, middle and end pieces for every scene number the level tables use.</summary>
internal static class RoadContent
{
    // The gates reach past the road's edges and well above any vehicle, so nothing slips by them.
    private const float GateMargin = 2f;
    private const float GateHeight = 4f;
    private const float GateDepth = 2f;

    /// <summary>The path of a road piece of <paramref name="kind"/> with scene number <paramref name="sceneId"/>, e.g. "Scenes/Scene3".</summary>
    internal static string PathOf(RoadPieceKind kind, int sceneId) => FolderOf(kind) + NameOf(kind, sceneId);

    /// <summary>Registers "StartScenes/StartScene", "Scenes/Scene" and "EndScenes/EndScene" + number.</summary>
    public static void Register()
    {
        Register(RoadPieceKind.Start, Data.startSceneLists);
        Register(RoadPieceKind.Middle, Data.sceneLists);
        Register(RoadPieceKind.End, Data.endSceneLists);
    }

    private static string FolderOf(RoadPieceKind kind) => kind switch
    {
        RoadPieceKind.Start => "StartScenes/",
        RoadPieceKind.Middle => "Scenes/",
        _ => "EndScenes/",
    };

    /// <summary>
    /// The number is appended after the switch, whichever arm is picked, so middle piece 3 becomes
    /// "Scene3".
    /// </summary>
    private static string NameOf(RoadPieceKind kind, int sceneId) => kind switch
    {
        RoadPieceKind.Start => "StartScene",
        RoadPieceKind.Middle => "Scene",
        _ => "EndScene",
    } + sceneId.ToString(CultureInfo.InvariantCulture);

    private static void Register(RoadPieceKind kind, ImmutableArray<ImmutableArray<int>> lists)
    {
        // An id may stand in several lists; Distinct leaves one registration per path.
        foreach (int id in lists.SelectMany(static list => list).Distinct())
        {
            // The lambda puts off the meshes, material and sound until the registry calls it.
            AssetRegistry.Register(PathOf(kind, id), () => Build(NameOf(kind, id), kind, id));
        }
    }

    private static SceneObject Build(string name, RoadPieceKind kind, int sceneId)
    {
        var root = new SceneObject(name);
        // The far end of the piece: z = 50 for start and middle pieces, 140 for the end piece.
        root.AddComponent<Scene>().endPosition = new Vector3(0f, 0f, RoadPieceShape.To(kind));
        var (ground, decoration) = RoadPieceMeshes.Of(kind, sceneId);
        var material = AssetRegistry.LoadResource<Material>(Materials.ColorPath);
        root.AddChild("Ground").AddComponent<MeshRenderer>().Set(ground, material);
        root.AddChild("Decoration").AddComponent<MeshRenderer>().Set(decoration, material);
        if (kind == RoadPieceKind.End)
        {
            float width = RoadPieceShape.Width(sceneId);
            var escape = root.AddChild("EscapeGate", new Vector3(0f, 0f, RoadPieceShape.EscapeGate));
            Gate(escape, width);
            escape.AddComponent<EscapeTrigger>();
            escape.AddComponent<AudioSource>().Clip = AssetRegistry.LoadResource<AudioClip>(Sounds.Escape);
            var end = root.AddChild("EndGate", new Vector3(0f, 0f, RoadPieceShape.EndGate));
            Gate(end, width);
            end.AddComponent<EndTrigger>();
        }
        return root;
    }

    private static void Gate(SceneObject gate, float width)
    {
        var box = gate.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // A road 9 units wide gets a gate 13 wide, 2 over each edge. Lifting the centre by half
        // the height rests the box on y = 0.
        box.Size = new Vector3(width + 2f * GateMargin, GateHeight, GateDepth);
        box.Center = new Vector3(0f, GateHeight * 0.5f, 0f);
    }

    private static void Set(this MeshRenderer renderer, Mesh mesh, Material material)
    {
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
    }
}
