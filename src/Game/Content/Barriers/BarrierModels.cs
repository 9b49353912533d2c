/*
 * Builds the road block shapes out of boxes, cylinders, cones and tapered blocks appended to a
 * mesh builder. BarrierKind holds the public barrier methods as delegates, which is why they share
 * one signature even where the flame list or the paint number goes unused. Wide models split their
 * width into a whole number of equal pieces, so the outline still fits the width while the pieces
 * keep a believable size. Private helpers draw the shared parts: crates, striped boards, spikes,
 * the car and wheels. Burning models only record flame positions; Flame and Embers draw a fire at
 * such a position.
 */
using System.Numerics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Content;

// The barrier models: each spans exactly its width along x (across the road when unturned), stands on y = 0
// and faces the oncoming vehicle with −Z, one method per kind. Burning ones name where their flames stand, each flame a piece of its own.
internal static class BarrierModels
{
    /// <summary>
    /// The order matters: Dumpster takes index 2 by number and Bus swaps index 0 for 3. Methods
    /// that use paints[v] directly need v from 0 to 3, while Drums wraps round with a remainder.
    /// </summary>
    private static readonly Color[] paints =
        [Color.FromBytes(40, 90, 190), Color.FromBytes(200, 45, 45), Color.FromBytes(40, 140, 80), Color.FromBytes(230, 180, 30)];

    /// <summary>
    /// Kept at four entries like paints, because Wreck, BurningWreck, Bus and others index it with
    /// the same paint number.
    /// </summary>
    private static readonly Color[] rusts =
        [Color.FromBytes(140, 75, 45), Color.FromBytes(110, 95, 80), Color.FromBytes(125, 60, 48), Color.FromBytes(95, 100, 90)];

    public static void Cone(MeshBuilder b, List<(Vector3 Foot, float Size)> flames, float w, int v)
    {
        ModelParts.Box(b, new(0f, 0.025f, 0f), new(w, 0.05f, w), Palette.black);
        ModelParts.Cone(b, new(0f, 0.05f, 0f), w * 0.8f, 0.7f, Quaternion.Identity, Palette.orange, 8);
        // The band is 0.44 of the width where the cone has narrowed to about 0.42 (0.33 up its 0.7
        // height), so it just shows outside the cone.
        ModelParts.Cylinder(b, new(0f, 0.38f, 0f), w * 0.44f, 0.1f, Quaternion.Identity, Palette.white, 8);
    }

    public static void TyreStack(MeshBuilder b, List<(Vector3 Foot, float Size)> flames, float w, int v)
    {
        for (int i = 0; i < 3; i++)
        {
            // Tyres are 0.24 tall but 0.25 apart, which leaves a thin gap that keeps them readable
            // as three. Their centres lie at 0.13, 0.38 and 0.63, and only the middle one takes
            // the paint.
            ModelParts.Cylinder(b, new(0f, 0.13f + 0.25f * i, 0f), w, 0.24f, Quaternion.Identity, i == 1 ? paints[v] : Palette.black, 8);
        }
    }

    public static void HayBale(MeshBuilder b, List<(Vector3 Foot, float Size)> flames, float w, int v)
    {
        float h = w * 0.5f;
        // Two rolls above 1.8 keep them from growing too long: 2.6 gives two of 1.3 centred at
        // -0.65 and 0.65. The 0.04 taken off each length below leaves a visible seam.
        int bales = w > 1.8f ? 2 : 1;
        for (int i = 0; i < bales; i++)
        {
            float length = w / bales;
            ModelParts.Cylinder(b, new(-h + length * (i + 0.5f), 0.5f, 0f), 1f, length - 0.04f, ModelParts.alongX, i % 2 == 0 ? Palette.hay : Palette.hay * new Color(0.9f, 0.88f, 0.8f), 10);
        }
    }

    public static void Crate(MeshBuilder b, List<(Vector3 Foot, float Size)> flames, float w, int v)
    {
        CrateAt(b, Vector3.Zero, w, Palette.wood);
    }

    public static void StripedBarricade(MeshBuilder b, List<(Vector3 Foot, float Size)> flames, float w, int v)
    {
        float h = w * 0.5f;
        Leg(b, -h + 0.06f, 1f, 0.4f);
        Leg(b, h - 0.06f, 1f, 0.4f);
        Stripes(b, w, 0.55f, 0.2f, 4, Palette.red, Palette.white);
        // The colours are swapped against the lower board, so red sits above white and the two
        // boards form a chequered pattern.
        Stripes(b, w, 0.85f, 0.2f, 4, Palette.white, Palette.red);
    }

    public static void Drums(MeshBuilder b, List<(Vector3 Foot, float Size)> flames, float w, int v)
    {
        float h = w * 0.5f;
        // The count changes at 1.8 to hold the diameter between 0.6 and 0.9 over the kind's range:
        // 1.2 gives two drums of 0.6, and 1.8 gives three of 0.6.
        int drums = w >= 1.8f ? 3 : 2;
        for (int i = 0; i < drums; i++)
        {
            float d = w / drums;
            // Odd drums stand 0.05 further back to break up the line. The remainder wraps the
            // paint, so v = 3 with three drums uses paints 3, 0 and 1.
            ModelParts.Cylinder(b, new(-h + d * (i + 0.5f), 0.45f, 0.05f * (i % 2)), d, 0.9f, Quaternion.Identity, paints[(v + i) % paints.Length], 8);
        }
    }

    public static void Barrel(MeshBuilder b, List<(Vector3 Foot, float Size)> flames, float w, int v)
    {
        ModelParts.Cylinder(b, new(0f, 0.45f, 0f), w * 0.96f, 0.9f, Quaternion.Identity, Palette.yellow, 8);
        // The band, not the body, reaches the full width; the body is 4% thinner so that the band
        // stands out from it. Bollard works the same way.
        ModelParts.Cylinder(b, new(0f, 0.5f, 0f), w, 0.18f, Quaternion.Identity, Palette.black, 8);
    }

    public static void Bollard(MeshBuilder b, List<(Vector3 Foot, float Size)> flames, float w, int v)
    {
        ModelParts.Cylinder(b, new(0f, 0.45f, 0f), w * 0.96f, 0.9f, Quaternion.Identity, Palette.concrete, 8);
        ModelParts.Cylinder(b, new(0f, 0.72f, 0f), w, 0.14f, Quaternion.Identity, Palette.yellow, 8);
    }

    public static void Sawhorse(MeshBuilder b, List<(Vector3 Foot, float Size)> flames, float w, int v)
    {
        float h = w * 0.5f;
        for (int side = -1; side <= 1; side += 2)
        {
            for (int lean = -1; lean <= 1; lean += 2)
            {
                // Leaning by 0.3 radians shortens the leg's upright reach: half of it is 0.46 ×
                // cos 0.3 plus 0.035 × sin 0.3, about 0.45, so a centre at 0.45 puts its lowest
                // corner on the ground.
                ModelParts.Box(b, new(side * (h - 0.2f), 0.45f, lean * 0.14f), new(0.07f, 0.92f, 0.07f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, lean * 0.3f), Palette.woodDark);
            }
        }
        Stripes(b, w, 0.8f, 0.25f, 3, Palette.orange, Palette.white);
    }

    public static void CrateStack(MeshBuilder b, List<(Vector3 Foot, float Size)> flames, float w, int v)
    {
        float c = w * 0.5f;
        CrateAt(b, new(-c * 0.5f, 0f, 0f), c, Palette.wood);
        CrateAt(b, new(c * 0.5f, 0f, 0.05f), c, Palette.wood * new Color(0.9f, 0.9f, 0.9f));
        // Stands on the two lower crates, whose tops are at y = c, and straddles the joint between
        // them. At a width of 2.4 the stack is 1.2 + 1.08 = 2.28 tall.
        CrateAt(b, new(0f, c, 0f), c * 0.9f, Palette.wood);
    }

    public static void Jersey(MeshBuilder b, List<(Vector3 Foot, float Size)> flames, float w, int v)
    {
        ModelParts.Block(b, new(0f, 0.45f, 0f), new(w, 0.9f, 0.7f), Palette.concrete, insetFront: 0.3f, insetBack: 0.3f);
        // Only odd or even matters here, so paints 0 and 2 give a red stripe and 1 and 3 a white
        // one.
        ModelParts.Box(b, new(0f, 0.8f, 0f), new(w * 0.98f, 0.12f, 0.22f), v % 2 == 0 ? Palette.red : Palette.white);
    }

    public static void Sandbags(MeshBuilder b, List<(Vector3 Foot, float Size)> flames, float w, int v)
    {
        float h = w * 0.5f;
        int bags = (int)MathF.Round(w / 0.6f);
        for (int row = 0; row < 2; row++)
        {
            // The upper row has one bag fewer and is shifted by half a bag, like brickwork. A
            // width of 2 gives three bags of 0.67 below and two above, centred at -0.33 and 0.33.
            int count = bags - row;
            float size = w / bags;
            for (int i = 0; i < count; i++)
            {
                // Rows rise by 0.28 while a bag is 0.3 tall, so the upper row sinks 0.02 into the
                // lower and no gap shows.
                var center = new Vector3(-h + size * (i + 0.5f + 0.5f * row), 0.15f + 0.28f * row, 0f);
                ModelParts.Block(b, center, new(size, 0.3f, 0.5f), Palette.khaki * (i % 2 == 0 ? Color.White : new Color(0.9f, 0.9f, 0.85f)), insetSide: 0.12f, insetFront: 0.15f, insetBack: 0.15f);
            }
        }
    }

    public static void WaterBarrier(MeshBuilder b, List<(Vector3 Foot, float Size)> flames, float w, int v)
    {
        float h = w * 0.5f;
        // Blocks come out near 1 wide. A half rounds to the even number, so 2.5 gives two blocks
        // of 1.25 and 3.5 gives four of 0.875.
        int blocks = (int)MathF.Round(w);
        for (int i = 0; i < blocks; i++)
        {
            float size = w / blocks;
            ModelParts.Block(b, new(-h + size * (i + 0.5f), 0.4f, 0f), new(size, 0.8f, 0.6f), i % 2 == 0 ? Palette.orange : Palette.white, insetSide: 0.04f, insetFront: 0.2f, insetBack: 0.2f);
        }
    }

    public static void TyreWall(MeshBuilder b, List<(Vector3 Foot, float Size)> flames, float w, int v)
    {
        float h = w * 0.5f;
        int stacks = (int)MathF.Round(w / 0.8f);
        for (int i = 0; i < stacks; i++)
        {
            float d = w / stacks;
            for (int j = 0; j < 2; j++)
            {
                // The remainder scatters the painted tyres: with three stacks they are the lower
                // tyre of the first and the upper tyre of the last.
                ModelParts.Cylinder(b, new(-h + d * (i + 0.5f), 0.13f + 0.25f * j, 0f), d, 0.24f, Quaternion.Identity, (i + j) % 3 == 0 ? paints[v] : Palette.black, 6);
            }
        }
    }

    public static void Wreck(MeshBuilder b, List<(Vector3 Foot, float Size)> flames, float w, int v)
    {
        Car(b, w, rusts[v]);
    }

    public static void BurningWreck(MeshBuilder b, List<(Vector3 Foot, float Size)> flames, float w, int v)
    {
        float h = w * 0.5f;
        Car(b, w, rusts[v] * new Color(0.55f, 0.5f, 0.5f));
        Flames(flames, new(-h * 0.3f, 0.95f, 0f), 0.7f);
        // The foot at 0.7 lies just under the top of the car's body at 0.775, so the base of this
        // flame is sunk in the metal.
        Flames(flames, new(h * 0.45f, 0.7f, 0.1f), 0.5f);
    }

    public static void Dumpster(MeshBuilder b, List<(Vector3 Foot, float Size)> flames, float w, int v)
    {
        float h = w * 0.5f;
        // The paint is fixed whatever v is. The body runs from y = 0.1, the top of the two skids,
        // to 1.2, where the lid begins.
        ModelParts.Box(b, new(0f, 0.65f, 0f), new(w, 1.1f, 1.1f), paints[2] * new Color(0.8f, 0.85f, 0.8f));
        ModelParts.Block(b, new(0f, 1.28f, 0f), new(w, 0.16f, 1.1f), Palette.iron, insetBack: 0.1f);
        ModelParts.Box(b, new(-h + 0.25f, 0.05f, 0f), new(0.2f, 0.1f, 0.9f), Palette.black);
        ModelParts.Box(b, new(h - 0.25f, 0.05f, 0f), new(0.2f, 0.1f, 0.9f), Palette.black);
    }

    public static void ConcreteBlocks(MeshBuilder b, List<(Vector3 Foot, float Size)> flames, float w, int v)
    {
        float h = w * 0.5f;
        int cubes = w >= 2.8f ? 3 : 2;
        for (int i = 0; i < cubes; i++)
        {
            float size = w / cubes;
            // Alternating heights make the row uneven. Each cube's centre is set at half its own
            // height, so tall and short ones both rest on the ground.
            float height = size * (i % 2 == 0 ? 0.9f : 0.75f);
            ModelParts.Box(b, new(-h + size * (i + 0.5f), height * 0.5f, 0.06f * (i % 2)), new(size * 0.97f, height, size * 0.8f), i % 2 == 0 ? Palette.concrete : Palette.concreteDark);
        }
    }

    public static void SpikedLog(MeshBuilder b, List<(Vector3 Foot, float Size)> flames, float w, int v)
    {
        float h = w * 0.5f;
        ModelParts.Cylinder(b, new(0f, 0.5f, 0f), 0.45f, w - 0.1f, ModelParts.alongX, Palette.wood, 8);
        for (int side = -1; side <= 1; side += 2)
        {
            // The two crossed bars at each end carry the log. They are 0.1 wide and centred 0.05
            // in from the edge, so they, not the log, reach the full width.
            ModelParts.Box(b, new(side * (h - 0.05f), 0.4f, 0f), new(0.1f, 0.9f, 0.1f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.6f), Palette.woodDark);
            ModelParts.Box(b, new(side * (h - 0.05f), 0.4f, 0f), new(0.1f, 0.9f, 0.1f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.6f), Palette.woodDark);
        }
        // The spikes start 0.1 from the axis, inside the log's radius of 0.225, so their bases are
        // hidden and about 0.1 of each 0.22 tip shows.
        Spikes(b, w - 0.4f, 0.5f, 0.22f, Palette.iron);
    }

    public static void Hedgehog(MeshBuilder b, List<(Vector3 Foot, float Size)> flames, float w, int v)
    {
        float h = w * 0.5f;
        float t = 0.14f;
        // A beam of length L and thickness t turned by 45° spans (L + t) / √2, so this length
        // makes it span exactly w. For w = 2 that is about 2.69. With the centre at h, the lowest
        // corners touch the ground.
        float beam = w * MathF.Sqrt(2f) - t;
        ModelParts.Box(b, new(0f, h, 0f), new(beam, t, t), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f), Palette.iron);
        ModelParts.Box(b, new(0f, h, 0f), new(beam, t, t), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 4f), Palette.iron);
        ModelParts.Box(b, new(0f, h, 0f), new(t, t, beam), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4f), Palette.iron * new Color(0.8f, 0.8f, 0.8f));
    }

    public static void BurningBarrels(MeshBuilder b, List<(Vector3 Foot, float Size)> flames, float w, int v)
    {
        float h = w * 0.5f;
        int barrels = w >= 2.1f ? 3 : 2;
        for (int i = 0; i < barrels; i++)
        {
            float d = w / barrels;
            // Serves both as the flame's foot on the barrel's rim and, with Y lowered to 0.45, as
            // the barrel's centre, so the two can't drift apart.
            var top = new Vector3(-h + d * (i + 0.5f), 0.9f, 0.05f * (i % 2));
            ModelParts.Cylinder(b, top with { Y = 0.45f }, d * 0.95f, 0.9f, Quaternion.Identity, rusts[(v + i) % rusts.Length], 8);
            Flames(flames, top, d * 0.7f);
        }
    }

    public static void ExplosiveCrates(MeshBuilder b, List<(Vector3 Foot, float Size)> flames, float w, int v)
    {
        float crate = w * 0.5f;
        for (int i = 0; i < 2; i++)
        {
            var corner = new Vector3(-crate * 0.5f + crate * i, 0f, 0.04f * i);
            CrateAt(b, corner, crate, Palette.red * new Color(0.9f, 0.9f, 0.9f));
            // Set 0.03 off the front face where the crate's slat is set 0.02 off it, so the sign
            // lies 0.01 in front and the two surfaces don't flicker through each other.
            ModelParts.Box(b, corner + new Vector3(0f, crate * 0.5f, -crate * 0.5f - 0.03f), new(crate * 0.5f, crate * 0.5f, 0.04f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f), Palette.yellow);
        }
    }

    public static void ConcreteWall(MeshBuilder b, List<(Vector3 Foot, float Size)> flames, float w, int v)
    {
        float h = w * 0.5f;
        ModelParts.Box(b, new(0f, 0.8f, 0f), new(w, 1.6f, 0.5f), Palette.concrete);
        // A remnant of a higher course, from 0.35w left of the centre to 0.05w right of it. The
        // bare rods below stand to its right, where the wall looks broken off.
        ModelParts.Box(b, new(-h * 0.3f, 1.75f, 0f), new(w * 0.4f, 0.3f, 0.5f), Palette.concrete);
        // The painted panel is sunk slightly into the wall: it runs from 0.24 to 0.28 in front of
        // the centre and the wall's face is at 0.25.
        ModelParts.Box(b, new(h * 0.1f, 0.9f, -0.26f), new(w * 0.5f, 0.5f, 0.04f), paints[v]);
        for (int i = 0; i < 3; i++)
        {
            ModelParts.Box(b, new(h * (0.2f + 0.25f * i), 1.8f, 0f), new(0.05f, 0.4f, 0.05f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.2f * (i - 1)), rusts[0]);
        }
    }

    public static void Bus(MeshBuilder b, List<(Vector3 Foot, float Size)> flames, float w, int v)
    {
        // Paint 0 is replaced by 3, so a bus is never blue and yellow comes up for two of the four
        // paint numbers.
        ModelParts.Box(b, new(0f, 1.15f, 0f), new(w, 1.7f, 1.6f), paints[v == 0 ? 3 : v] * new Color(0.85f, 0.8f, 0.75f));
        // Only 0.02 deeper than the body, so the glass shows as a strip on the front and back
        // without a window being cut.
        ModelParts.Box(b, new(0f, 1.55f, 0f), new(w * 0.9f, 0.5f, 1.62f), Palette.glass);
        ModelParts.Box(b, new(0f, 2.05f, 0f), new(w * 0.96f, 0.1f, 1.5f), rusts[v]);
        Wheels(b, w, 0.6f, 0.8f);
    }

    public static void Tanker(MeshBuilder b, List<(Vector3 Foot, float Size)> flames, float w, int v)
    {
        float h = w * 0.5f;
        float cab = w * 0.22f;
        ModelParts.Box(b, new(0f, 0.5f, 0f), new(w, 0.3f, 1.2f), Palette.black);
        // The tank fills what the cab leaves, so its centre moves right by half a cab. At a width
        // of 6 the cab is 1.32 and the tank 4.48, with 0.1 free at either end.
        ModelParts.Cylinder(b, new(cab * 0.5f, 1.35f, 0f), 1.5f, w - cab - 0.2f, ModelParts.alongX, Palette.chrome, 10);
        ModelParts.Box(b, new(-h + cab * 0.5f, 1.15f, 0f), new(cab, 1.4f, 1.4f), paints[v]);
        ModelParts.Box(b, new(-h + cab * 0.5f, 1.45f, 0f), new(cab * 0.9f, 0.45f, 1.42f), Palette.glass);
        Wheels(b, w, 0.5f, 0.7f);
    }

    public static void SpikeBarricade(MeshBuilder b, List<(Vector3 Foot, float Size)> flames, float w, int v)
    {
        float h = w * 0.5f;
        ModelParts.Box(b, new(0f, 0.3f, 0f), new(w, 0.12f, 0.12f), Palette.iron);
        ModelParts.Box(b, new(0f, 0.85f, 0f), new(w, 0.12f, 0.12f), Palette.iron);
        // At least two posts, because the spacing below divides by posts - 1. Widths of 3 and 6
        // give three and five posts.
        int posts = Math.Max(2, (int)MathF.Round(w / 1.5f) + 1);
        for (int i = 0; i < posts; i++)
        {
            // The first and last posts are centred 0.06 in from the edges, half their own width,
            // so their outer faces end flush with the bars.
            float x = -h + 0.06f + (w - 0.12f) * i / (posts - 1);
            ModelParts.Box(b, new(x, 0.5f, 0f), new(0.12f, 1f, 0.5f), i % 2 == 0 ? Palette.yellow : Palette.black);
        }
        Spikes(b, w - 0.3f, 0.85f, 0.3f, Palette.chrome);
    }

    // A crate of side `size` standing on the point below its centre, with a slat across its front and back.
    private static void CrateAt(MeshBuilder b, Vector3 foot, float size, Color color)
    {
        var center = foot + new Vector3(0f, size * 0.5f, 0f);
        ModelParts.Box(b, center, new(size, size, size), color);
        var slat = new Vector3(size * 1.3f, size * 0.14f, 0.04f);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        // The slat is 0.988 of the crate's size (1.3 × 0.76). Turned by 45° it spans about 0.8 of
        // the face, so it stays within the crate's outline and doesn't widen the barrier.
        ModelParts.Box(b, center + new Vector3(0f, 0f, -size * 0.5f - 0.02f), slat * new Vector3(0.76f, 1f, 1f), turn, Palette.woodDark);
        ModelParts.Box(b, center + new Vector3(0f, 0f, size * 0.5f + 0.02f), slat * new Vector3(0.76f, 1f, 1f), turn, Palette.woodDark);
    }

    private static void Leg(MeshBuilder b, float x, float height, float depth) =>
        ModelParts.Box(b, new(x, height * 0.5f, 0f), new(0.1f, height, depth), Palette.black);

    // A board across the whole width, painted in alternating stripes.
    private static void Stripes(MeshBuilder b, float width, float y, float height, int count, Color first, Color second)
    {
        // The stripes meet without gaps and share a depth, so they read as one board. An odd
        // count, as in Sawhorse, puts the first colour at both ends.
        float size = width / count;
        for (int i = 0; i < count; i++)
        {
            ModelParts.Box(b, new(-width * 0.5f + size * (i + 0.5f), y, 0f), new(size, height, 0.06f), i % 2 == 0 ? first : second);
        }
    }

    // Spikes pointing at the oncoming vehicle and back, along a bar of the given length.
    private static void Spikes(MeshBuilder b, float length, float y, float reach, Color color)
    {
        // Spikes stand roughly 0.6 apart, half a step in from the bar's ends: a length of 3.1
        // gives five at steps of 0.62, the first at -1.24.
        int count = Math.Max(2, (int)MathF.Round(length / 0.6f));
        // A cone points up by default, and a quarter turn of -90° about x tips it towards -Z,
        // where the vehicle comes from.
        var forward = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        var backward = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        for (int i = 0; i < count; i++)
        {
            float x = -length * 0.5f + length * (i + 0.5f) / count;
            ModelParts.Cone(b, new(x, y, -0.1f), 0.1f, reach, forward, color, 4);
            ModelParts.Cone(b, new(x, y, 0.1f), 0.1f, reach, backward, color, 4);
        }
    }

    // A car on its side across the road: bonnet, cabin and three of its wheels.
    private static void Car(MeshBuilder b, float w, Color body)
    {
        ModelParts.Box(b, new(0f, 0.5f, 0f), new(w, 0.55f, 1.15f), body);
        ModelParts.Block(b, new(w * 0.05f, 0.97f, 0f), new(w * 0.5f, 0.4f, 1.05f), body, insetSide: 0.15f);
        ModelParts.Box(b, new(w * 0.05f, 0.97f, 0f), new(w * 0.38f, 0.24f, 1.07f), Palette.glass);
        for (int i = 0; i < 3; i++)
        {
            // The three passes put wheels at front left, front right and back left, leaving the
            // back right corner bare for a wrecked look.
            float x = i % 2 == 0 ? -w * 0.32f : w * 0.32f;
            float z = i < 2 ? -0.5f : 0.5f;
            ModelParts.Box(b, new(x, 0.2f, z), new(0.42f, 0.4f, 0.18f), Palette.black);
        }
    }

    /// <summary>
    /// Here x is the distance of a wheel's centre from the end of the vehicle and z its distance
    /// from the middle line. Callers pass half the depth as z, so wheels are half sunk into the
    /// sides.
    /// </summary>
    private static void Wheels(MeshBuilder b, float w, float x, float z)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            ModelParts.Box(b, new(side * (w * 0.5f - x), 0.25f, -z), new(0.6f, 0.5f, 0.2f), Palette.black);
            ModelParts.Box(b, new(side * (w * 0.5f - x), 0.25f, z), new(0.6f, 0.5f, 0.2f), Palette.black);
        }
    }

    private static void Flames(List<(Vector3 Foot, float Size)> flames, Vector3 foot, float size) => flames.Add((foot, size));

    // One flame standing on its foot: an outer tongue round a taller core.
    public static void Flame(MeshBuilder b, Vector3 foot, float size)
    {
        // The wider tongue hides the core up to a height of about size; above that the core, 1.9 ×
        // size tall against 1.4, shows as the bright tip. A size of 0.7 gives heights of 0.98 and
        // 1.33.
        ModelParts.Cone(b, foot, size, size * 1.4f, Quaternion.Identity, Palette.flame, 6);
        ModelParts.Cone(b, foot, size * 0.6f, size * 1.9f, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f), Palette.flameCore, 5);
    }

    // The glowing bed a flame stands on, which stays still while the flame flickers over it.
    public static void Embers(MeshBuilder b, Vector3 foot, float size) =>
        ModelParts.Cylinder(b, foot + new Vector3(0f, 0.02f, 0f), size * 0.9f, 0.04f, Quaternion.Identity, Palette.flameCore, 6);
}
