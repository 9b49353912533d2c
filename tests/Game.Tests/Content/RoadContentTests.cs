/*
 * Checks the built road pieces against the tables in Data: their width and reach, decoration kept
 * clear of the road, triangle counts, and the triggers on end pieces. The constructor registers
 * the content, and xUnit makes a new instance for each case, so a test starts from freshly
 * registered assets. Pieces turns the scene lists into pairs of path prefix and id for the
 * theories, while the remaining tests load ids chosen by hand. Assets are read as loaded except in
 * the copy test, which instantiates them and so sets up a World first.
 */
using System.Collections.Immutable;
using System.Numerics;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Pickups;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Game.Tests.Content;

public sealed class RoadContentTests
{
    public RoadContentTests() => ContentSetup.Register();

    /// <summary>
    /// xUnit reads this before it builds the test class, so it must draw on the Data tables and not
    /// on the registry.
    /// </summary>
    public static TheoryData<string, int> Pieces()
    {
        var pieces = new TheoryData<string, int>();
        foreach (var (prefix, lists) in new[]
        {
            ("StartScenes/StartScene", Data.startSceneLists),
            ("Scenes/Scene", Data.sceneLists),
            ("EndScenes/EndScene", Data.endSceneLists),
        })
        {
            // An id may stand in several lists of one table, and Distinct keeps it from becoming a
            // repeated case. The same id can still appear under another prefix, where it names a
            // different asset.
            foreach (int id in lists.SelectMany(static list => list).Distinct())
            {
                pieces.Add(prefix, id);
            }
        }
        return pieces;
    }

    [Theory]
    [MemberData(nameof(Pieces))]
    public void EveryListedPieceIsARoadAsWideAsItsSceneSize(string prefix, int id)
    {
        var piece = AssetRegistry.Load(prefix + id);
        var scene = piece.GetComponent<Scene>();
        Assert.NotNull(scene);
        // The width table is indexed by id alone, so start, middle and end pieces with the same id
        // must be equally wide.
        float width = Data.sizeOfScene[id];
        var ground = piece.Transform.Find("Ground")!.SceneObject.GetComponent<MeshRenderer>()!;
        ContentSetup.AssertMaterial(Materials.ColorPath, ground);

        // The drivable surface is the only geometry lying exactly at y = 0.
        var road = ground.Mesh!.Positions.ToArray().Where(static p => MathF.Abs(p.Y) < 1e-4f).ToArray();
        // The farthest road vertex on either side must lie at half the width, to three decimals: a
        // scene size of 8 needs 4. Max throws on an empty sequence, so a mesh with no vertex at y
        // = 0 fails here too.
        Assert.Equal(width * 0.5f, road.Max(static p => MathF.Abs(p.X)), 3);
        // A start piece has to reach at least 25 units behind its origin, while other pieces need
        // to begin at 0 or earlier.
        float back = prefix.StartsWith("Start", StringComparison.Ordinal) ? -25f : 0f;
        Assert.True(road.Min(static p => p.Z) <= back, "the road must begin where the level's segments do, or behind the waiting vehicle");
        Assert.True(road.Max(static p => p.Z) >= scene.endPosition.Z, "the road must reach the piece's end");
        Assert.Equal(0f, scene.endPosition.X);
    }

    [Theory]
    [MemberData(nameof(Pieces))]
    public void DecorationStaysOffTheRoadBelowTheArches(string prefix, int id)
    {
        float half = Data.sizeOfScene[id] * 0.5f;
        var decoration = AssetRegistry.Load(prefix + id).Transform.Find("Decoration")!.SceneObject.GetComponent<MeshRenderer>()!;
        foreach (var p in decoration.Mesh!.Positions)
        {
            // Vertices at 3.5 or higher may hang over the road. With a half width of 4, a vertex
            // at x = 3.9 fails at y = 3.4 but is accepted at y = 3.5.
            if (p.Y < 3.5f)
            {
                Assert.True(MathF.Abs(p.X) >= half, $"{prefix}{id}: a roadside vertex at {p} stands on the road");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Pieces))]
    public void PiecesStayWithinTheirDrawBudget(string prefix, int id)
    {
        var piece = AssetRegistry.Load(prefix + id);
        // The discard arm covers middle pieces. Their budget weighs more than it seems, because a
        // level repeats them and the whole-road test multiplies their cost by that count.
        int budget = prefix switch
        {
            "StartScenes/StartScene" => 2600,
            "EndScenes/EndScene" => 4400,
            _ => 1300,
        };
        Assert.Equal(2, ContentSetup.Renderers(piece).Count);
        Assert.InRange(ContentSetup.Triangles(piece), 100, budget);
    }

    [Fact]
    public void TheLongestRoadInEveryLookLeavesMostOfTheLevelBudgetToTheRest()
    {
        // A level draws in about 60k triangles; its road may take well under half of that.
        int middles = Data.sceneQuantityOfLevel[^1];
        // One row index reads all three tables, so the start and end lists need at least as many
        // rows as the middle lists.
        for (int row = 0; row < Data.sceneLists.Length; row++)
        {
            // Taking the costliest piece of the row makes the sum an upper bound for whichever
            // pieces are drawn from it. If each piece used its full budget, 2600 + 4400 + 14 ×
            // 1300 = 25200 would pass and a fifteenth middle piece would not.
            int Heaviest(string prefix, ImmutableArray<ImmutableArray<int>> lists) =>
                lists[row].Max(id => ContentSetup.Triangles(AssetRegistry.Load(prefix + id)));
            int road = Heaviest("StartScenes/StartScene", Data.startSceneLists)
                + middles * Heaviest("Scenes/Scene", Data.sceneLists)
                + Heaviest("EndScenes/EndScene", Data.endSceneLists);
            Assert.True(road <= 26000, $"the road of row {row} with {middles} middle pieces draws {road} triangles");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    [InlineData(25)]
    public void EndPiecesCarryTheEscapeGateBeforeTheBonusZoneAndTheEndGateAtItsEnd(int id)
    {
        var piece = AssetRegistry.Load(RoadContent.PathOf(RoadPieceKind.End, id));
        float width = Data.sizeOfScene[id];

        var escape = piece.GetComponentInChildren<EscapeTrigger>()!.SceneObject;
        Assert.InRange(escape.Transform.LocalPosition.Z, 10f, 22f);
        AssertSpansTheRoad(escape, width);
        Assert.Equal(Sounds.Escape, escape.GetComponent<AudioSource>()!.Clip!.Name);

        var end = piece.GetComponentInChildren<EndTrigger>()!.SceneObject;
        Assert.Equal(new Vector3(0f, 0f, 100f), end.Transform.LocalPosition);
        AssertSpansTheRoad(end, width);
        Assert.Null(end.GetComponent<AudioSource>());

        Assert.True(piece.GetComponent<Scene>()!.endPosition.Z > 100f, "the road goes on past the end gate");
    }

    /// <summary>
    /// Inactive children are searched as well, so a switched-off collider on a start or middle
    /// piece would also be found. The two expected on the end piece match the boxes of its escape
    /// and end gates.
    /// </summary>
    [Fact]
    public void OnlyEndPiecesHaveColliders()
    {
        var colliders = new List<Collider>();
        AssetRegistry.Load("StartScenes/StartScene7").GetComponentsInChildren(colliders, includeInactive: true);
        AssetRegistry.Load("Scenes/Scene7").GetComponentsInChildren(colliders, includeInactive: true);
        Assert.Empty(colliders);
        AssetRegistry.Load("EndScenes/EndScene7").GetComponentsInChildren(colliders, includeInactive: true);
        Assert.Equal(2, colliders.Count);
    }

    [Fact]
    public void CopiesOfAPieceShareItsMeshesAndLooksDifferFromRowToRow()
    {
        // The World is created for what its constructor does, as the reference is dropped. Content
        // is then registered again before anything is instantiated.
        _ = new World();
        ContentSetup.Register();
        var first = AssetRegistry.Instantiate("Scenes/Scene3");
        var second = AssetRegistry.Instantiate("Scenes/Scene3");
        Assert.Equal(
            ContentSetup.Renderers(first).Select(static r => r.DrawnMesh),
            ContentSetup.Renderers(second).Select(static r => r.DrawnMesh));

        // The rows start at ids 1, 6, 11, 16 and 21, and the first ground vertex's colour stands
        // for the look of each.
        var roadColours = Enumerable.Range(0, 5)
            .Select(row => AssetRegistry.Load(RoadContent.PathOf(RoadPieceKind.Middle, 5 * row + 1)).Transform.Find("Ground")!.SceneObject.GetComponent<MeshRenderer>()!.Mesh!.Colors[0])
            .Distinct();
        Assert.Equal(5, roadColours.Count());
    }

    private static void AssertSpansTheRoad(SceneObject gate, float width)
    {
        var box = gate.GetComponent<BoxCollider>()!;
        Assert.True(box.IsTrigger);
        Assert.True(box.Size.X >= width, $"the gate is {box.Size.X} wide on a road of {width}");
        // The box spans its centre plus and minus half its height. A centre of 1.5 with height 3
        // covers 0 to 3 and passes; a centre of 2 starts at 0.5 and fails.
        Assert.True(box.Center.Y - box.Size.Y * 0.5f <= 0f && box.Center.Y + box.Size.Y * 0.5f >= 2f, "the gate must reach from the road to above the vehicles");
    }
}
