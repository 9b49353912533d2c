/*
 * Holds the colours, strip sizes and prop rows that give a road piece its scenery, one instance
 * per theme. Of turns a scene number into one of the static looks, and RoadPieceMeshes reads the
 * fields to lay the ground and scatter the props. Nothing is drawn here, and the fields are set
 * once in the constructor. Meshes already built from a look are cached elsewhere, so a look is a
 * fixed recipe, not live state.
 */
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Content;

// How the road pieces of one row of the scene lists look: fields, town, desert, city or wasteland.
internal sealed class RoadLook(
    string name,
    Color ground,
    Color patch,
    Color road,
    Color line,
    Color shoulder,
    PropRow[] rows,
    float shoulderWidth = 0.5f,
    float shoulderHeight = 0f,
    float sidewalkWidth = 0f,
    Color sidewalk = default,
    bool edgeLines = false,
    bool laneLines = false,
    float wornDashes = 0f)
{
    /// <summary>
    /// Goes into the names of the built meshes only, as in "TownMiddleScene7Ground"; it selects
    /// nothing.
    /// </summary>
    public readonly string name = name;
    public readonly Color ground = ground;
    /// <summary>
    /// Colour of the rectangles strewn over the land, one per 25 units of length on each side.
    /// </summary>
    public readonly Color patch = patch;
    public readonly Color road = road;
    public readonly Color line = line;
    public readonly Color shoulder = shoulder;
    /// <summary>
    /// The index of a row seeds its random stream, so inserting or reordering rows reshuffles the
    /// props of the rows that move. A kind listed twice gets two places in the draw.
    /// </summary>
    public readonly PropRow[] rows = rows;
    /// <summary>
    /// Shoulder and sidewalk widths add up to the edge that props and land are measured from, so
    /// widening either moves both outwards.
    /// </summary>
    public readonly float shoulderWidth = shoulderWidth;
    /// <summary>
    /// Above zero the shoulder is a raised box with its top at this height; at zero it is a flat
    /// strip just under the road surface.
    /// </summary>
    public readonly float shoulderHeight = shoulderHeight;
    /// <summary>
    /// Zero means no sidewalk, and its colour is then not read. A row with a negative inner
    /// distance stands on the sidewalk: in Town, -1.3 against a width of 1.6 puts the prop's front
    /// 0.3 in from the kerb side.
    /// </summary>
    public readonly float sidewalkWidth = sidewalkWidth;
    public readonly Color sidewalk = sidewalk;
    public readonly bool edgeLines = edgeLines;
    /// <summary>
    /// Replaces the centre dashes with two dashed lines a sixth of the width either side of the
    /// centre, which splits the road into three equal lanes.
    /// </summary>
    public readonly bool laneLines = laneLines;

    // Share of the centre dashes left out: a worn road.
    public readonly float wornDashes = wornDashes;

    /// <summary>
    /// The order is the mapping used by Of: scenes 1 to 5 take the first look, 6 to 10 the second,
    /// and 26 wraps round to the first again. Moving an entry changes the theme of existing scene
    /// numbers.
    /// </summary>
    private static readonly RoadLook[] looks =
    [
        new(
            name: "Fields",
            ground: Color.FromBytes(115, 190, 70),
            patch: Color.FromBytes(200, 190, 80),
            road: Color.FromBytes(95, 95, 102),
            line: Color.FromBytes(245, 245, 235),
            shoulder: Color.FromBytes(175, 145, 95),
            rows:
            [
                new(kinds: [PropKind.Fence], spacing: 10f, inner: 0.3f, regular: true, gapChance: 0.5f),
                new(kinds: [PropKind.Bush, PropKind.HayStack, PropKind.Tree, PropKind.Bush], spacing: 12f, inner: 1.8f, depth: 2f),
                new(kinds: [PropKind.Tree, PropKind.Tree, PropKind.Pine, PropKind.Barn, PropKind.HayStack], spacing: 17f, inner: 6f, depth: 6f),
                new(kinds: [PropKind.Hill], spacing: 50f, inner: 20f, depth: 8f),
            ]),
        new(
            name: "Town",
            ground: Color.FromBytes(125, 200, 95),
            patch: Color.FromBytes(95, 175, 80),
            road: Color.FromBytes(85, 86, 96),
            line: Color.FromBytes(250, 250, 245),
            shoulder: Color.FromBytes(205, 205, 205),
            shoulderWidth: 0.3f,
            shoulderHeight: 0.15f,
            sidewalkWidth: 1.6f,
            sidewalk: Color.FromBytes(215, 205, 190),
            edgeLines: true,
            rows:
            [
                new(kinds: [PropKind.StreetLamp], spacing: 25f, inner: -1.3f, regular: true),
                new(kinds: [PropKind.Hedge, PropKind.Bench, PropKind.Bush, PropKind.Tree, PropKind.Hydrant], spacing: 50f / 3f, inner: 0.4f, depth: 1.2f),
                new(kinds: [PropKind.House, PropKind.House, PropKind.House, PropKind.Tree], spacing: 12.5f, inner: 4f, depth: 3f),
                new(kinds: [PropKind.Hill], spacing: 50f, inner: 20f, depth: 8f),
            ]),
        new(
            name: "Desert",
            ground: Color.FromBytes(232, 196, 130),
            patch: Color.FromBytes(214, 172, 108),
            road: Color.FromBytes(112, 102, 96),
            line: Color.FromBytes(250, 200, 60),
            shoulder: Color.FromBytes(200, 165, 110),
            rows:
            [
                new(kinds: [PropKind.TelegraphPole], spacing: 25f, inner: 1.2f, regular: true),
                new(kinds: [PropKind.Cactus, PropKind.Rock, PropKind.Cactus, PropKind.Bush], spacing: 12.5f, inner: 2.5f, depth: 3f),
                new(kinds: [PropKind.Cactus, PropKind.Rock, PropKind.Rock], spacing: 17f, inner: 8f, depth: 6f),
                new(kinds: [PropKind.Mesa], spacing: 25f, inner: 18f, depth: 8f),
            ]),
        new(
            name: "City",
            ground: Color.FromBytes(150, 150, 158),
            patch: Color.FromBytes(120, 122, 130),
            road: Color.FromBytes(70, 70, 80),
            line: Color.FromBytes(250, 250, 250),
            shoulder: Color.FromBytes(185, 185, 190),
            shoulderWidth: 0.3f,
            shoulderHeight: 0.15f,
            sidewalkWidth: 2.4f,
            sidewalk: Color.FromBytes(195, 195, 200),
            edgeLines: true,
            laneLines: true,
            rows:
            [
                new(kinds: [PropKind.StreetLamp], spacing: 25f, inner: -2.1f, regular: true),
                new(kinds: [PropKind.Hydrant, PropKind.Bench, PropKind.Tree, PropKind.Hydrant], spacing: 25f, inner: -1.6f, depth: 0.3f),
                new(kinds: [PropKind.Building], spacing: 8.4f, inner: 0.3f, depth: 0.6f, regular: true),
                new(kinds: [PropKind.Tower], spacing: 25f, inner: 12f, depth: 10f),
            ]),
        new(
            name: "Wasteland",
            ground: Color.FromBytes(128, 106, 80),
            patch: Color.FromBytes(100, 86, 66),
            road: Color.FromBytes(82, 77, 74),
            line: Color.FromBytes(185, 165, 95),
            shoulder: Color.FromBytes(110, 95, 75),
            wornDashes: 0.4f,
            rows:
            [
                new(kinds: [PropKind.Wreck, PropKind.TyrePile, PropKind.BurnBarrel, PropKind.Rock, PropKind.DeadTree], spacing: 12.5f, inner: 1.2f, depth: 2.5f),
                new(kinds: [PropKind.Ruin, PropKind.DeadTree, PropKind.Wreck, PropKind.Rock], spacing: 17f, inner: 6f, depth: 6f),
                new(kinds: [PropKind.Crag], spacing: 25f, inner: 18f, depth: 8f),
            ]),
    ];

    // Scene numbers run in rows of five, one look per row.
    public static RoadLook Of(int sceneId) => looks[(sceneId - 1) / 5 % looks.Length];
}
