/*
 * Builds low-poly roadside models out of boxes, blocks, spheres, cylinders and cones, and keeps
 * each finished mesh for reuse. RoadPieceMeshes asks Get for a kind and variant, asks FacesRoad
 * how to turn the model, then copies it into a road piece's decoration. Placement relies on the
 * mesh bounds: the depth towards -Z, or the footprint's corner for freely turned models, sets the
 * distance from the road, and the height decides whether the camera needs extra room. Changing a
 * model's size therefore also moves it.
 */
using System.Collections.Concurrent;
using System.Numerics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Content;

// The roadside models, each built once per colour variant and merged into the road pieces that use it.
// Every model stands on y = 0 around its origin; the ones that face the road have their front towards −Z.
internal static class RoadProps
{
    /// <summary>
    /// Each colour table below has exactly this many entries and is indexed by the variant, so
    /// raising the number means extending the tables as well. Kinds that ignore the variant, such
    /// as the fence, still get one mesh per variant.
    /// </summary>
    public const int Variants = 4;

    /// <summary>
    /// Keys hold the wrapped variant, from 0 to 3. Nothing is removed, so a mesh stays once it is
    /// built.
    /// </summary>
    private static readonly ConcurrentDictionary<(PropKind Kind, int Variant), Mesh> cache = new();


    /// <summary>
    /// Entry 2, the dark green, is also used by fixed index for pines, hedges and cacti, so a
    /// change there shows in those too.
    /// </summary>
    private static readonly Color[] leaves =
        [Color.FromBytes(70, 170, 70), Color.FromBytes(120, 190, 60), Color.FromBytes(40, 135, 75), Color.FromBytes(225, 140, 45)];

    /// <summary>
    /// A house takes its wall and roof from the same index, so the two tables are read as pairs.
    /// </summary>
    private static readonly Color[] walls =
        [Color.FromBytes(245, 225, 180), Color.FromBytes(160, 210, 235), Color.FromBytes(240, 170, 175), Color.FromBytes(175, 225, 185)];

    /// <summary>
    /// Barns use entries 0 and 3 for their walls.
    /// </summary>
    private static readonly Color[] roofs =
        [Color.FromBytes(200, 70, 55), Color.FromBytes(120, 80, 60), Color.FromBytes(70, 95, 140), Color.FromBytes(150, 55, 90)];


    private static readonly Color[] facades =
        [Color.FromBytes(205, 185, 160), Color.FromBytes(120, 150, 175), Color.FromBytes(175, 110, 90), Color.FromBytes(150, 155, 165)];

    /// <summary>
    /// Rocks use all four; mesas take 1 or 3, and crags mix 2 and 0.
    /// </summary>
    private static readonly Color[] stones =
        [Color.FromBytes(150, 140, 130), Color.FromBytes(170, 120, 80), Color.FromBytes(125, 115, 110), Color.FromBytes(190, 105, 70)];

    private static readonly Color[] rust =
        [Color.FromBytes(140, 75, 45), Color.FromBytes(95, 90, 85), Color.FromBytes(120, 60, 50), Color.FromBytes(110, 100, 70)];

    public static Mesh Get(PropKind kind, int variant)
    {
        // The second remainder brings negative numbers into range: -1 gives -1, then 3, then 3,
        // while 6 gives 2. Build indexes the colour tables without checking, so it depends on
        // this.
        var key = (kind, ((variant % Variants) + Variants) % Variants);
        if (!cache.TryGetValue(key, out var mesh))
        {
            var b = new MeshBuilder();
            Build(b, kind, key.Item2);
            mesh = b.Build($"{kind}{key.Item2}");
            // Two threads may both miss and build the same model. GetOrAdd hands both the mesh
            // that was stored first, so callers share a single instance.
            mesh = cache.GetOrAdd(key, mesh);
        }
        return mesh;
    }

    // Fronts turn to the road; nature stands at any angle.
    public static bool FacesRoad(PropKind kind) => kind switch
    {
        PropKind.Fence or PropKind.Barn or PropKind.House or PropKind.StreetLamp or PropKind.Hedge or PropKind.Bench
            or PropKind.TelegraphPole or PropKind.Building or PropKind.Hydrant or PropKind.Tower => true,
        _ => false,
    };

    /// <summary>
    /// Expects v already wrapped to 0 to 3. A kind that FacesRoad reports must keep its front at
    /// -Z, since that side is turned to the road.
    /// </summary>
    private static void Build(MeshBuilder b, PropKind kind, int v)
    {
        switch (kind)
        {
            case PropKind.Tree:
                ModelParts.Cylinder(b, new(0f, 0.6f, 0f), 0.3f, 1.2f, Quaternion.Identity, Palette.woodDark, 5);
                ModelParts.Sphere(b, new(0f, 1.9f, 0f), new(1.8f, 1.6f, 1.8f), leaves[v], 7, 4);
                ModelParts.Sphere(b, new(0.35f, 2.6f, 0.2f), new(1.1f, 1f, 1.1f), leaves[v], 5, 3);
                break;
            case PropKind.Pine:
                ModelParts.Cylinder(b, new(0f, 0.4f, 0f), 0.25f, 0.8f, Quaternion.Identity, Palette.woodDark, 5);
                ModelParts.Cone(b, new(0f, 0.6f, 0f), 1.7f, 1.6f, Quaternion.Identity, leaves[2]);
                // Even variants get the light green top and odd ones the dark green, so there are
                // only two different pines.
                ModelParts.Cone(b, new(0f, 1.6f, 0f), 1.2f, 1.5f, Quaternion.Identity, leaves[(v & 1) * 2]);
                break;
            case PropKind.Bush:
                ModelParts.Sphere(b, new(0f, 0.35f, 0f), new(1.3f, 0.85f, 1.2f), leaves[v], 6, 3);
                ModelParts.Sphere(b, new(0.5f, 0.3f, 0.3f), new(0.7f, 0.6f, 0.7f), leaves[(v + 1) % Variants], 5, 3);
                break;
            case PropKind.Fence:
                ModelParts.Box(b, new(-4.9f, 0.5f, 0f), new(0.18f, 1f, 0.18f), Palette.woodDark);
                ModelParts.Box(b, new(4.9f, 0.5f, 0f), new(0.18f, 1f, 0.18f), Palette.woodDark);
                // Rails are 10 long, the same as the spacing of the fence row in the fields look,
                // so neighbouring fences join into one line.
                ModelParts.Box(b, new(0f, 0.75f, 0f), new(10f, 0.14f, 0.08f), Palette.white);
                ModelParts.Box(b, new(0f, 0.4f, 0f), new(10f, 0.14f, 0.08f), Palette.white);
                break;
            case PropKind.HayStack:
                ModelParts.Cylinder(b, new(0f, 0.6f, -0.65f), 1.2f, 1.2f, ModelParts.alongX, Palette.hay, 8);
                ModelParts.Cylinder(b, new(0f, 0.6f, 0.65f), 1.2f, 1.2f, ModelParts.alongX, Palette.hayDark, 8);
                break;
            case PropKind.Barn:
                ModelParts.Box(b, new(0f, 1.5f, 0f), new(4f, 3f, 5f), roofs[v % 2 == 0 ? 0 : 3]);
                // The roof spans 3 to 4.4, just under the 4.5 at which RoadPieceMeshes treats a
                // model as tall. Random scaling can carry a barn over it: at 1.15 it is 5.06 high
                // and is kept clear of the camera.
                ModelParts.Block(b, new(0f, 3.7f, 0f), new(4.4f, 1.4f, 5.4f), Palette.gunmetal, insetSide: 0.5f);
                ModelParts.Box(b, new(0f, 1.1f, -2.52f), new(1.8f, 2.2f, 0.08f), Palette.white);
                // Sits 0.04 in front of the white panel and is smaller, which leaves the white
                // showing as a frame.
                ModelParts.Box(b, new(0f, 1.1f, -2.56f), new(1.4f, 1.8f, 0.08f), Palette.woodDark);
                break;
            case PropKind.Hill:
                // The centre lies a unit below the ground, so only the upper cap shows as a hill.
                ModelParts.Sphere(b, new(0f, -1f, 0f), new(16f, 7f, 12f), leaves[v] * Color.FromBytes(230, 240, 230), 6, 3);
                break;
            case PropKind.House:
                ModelParts.Box(b, new(0f, 1.2f, 0f), new(3f, 2.4f, 3f), walls[v]);
                // The roof ends at 3.8, or 4.37 at the largest scale, so houses stay below the
                // tall limit.
                ModelParts.Block(b, new(0f, 3.1f, 0f), new(3.5f, 1.4f, 3.6f), roofs[v], insetSide: 0.5f);
                ModelParts.Box(b, new(-0.6f, 0.65f, -1.52f), new(0.7f, 1.3f, 0.08f), Palette.woodDark);
                ModelParts.Box(b, new(0.7f, 1.45f, -1.52f), new(0.8f, 0.65f, 0.08f), Palette.glass);
                break;
            case PropKind.StreetLamp:
                ModelParts.Cylinder(b, new(0f, 1.7f, 0f), 0.12f, 3.4f, Quaternion.Identity, Palette.gunmetal, 5);
                ModelParts.Box(b, new(0f, 3.35f, -0.5f), new(0.08f, 0.08f, 1f), Palette.gunmetal);
                // The lamp head reaches to z = -1.175 and is what placement measures from. In town
                // and city its tip hangs 0.6 beyond the road's edge, and the pole stands 1.175
                // further out, still on the sidewalk.
                ModelParts.Box(b, new(0f, 3.25f, -0.95f), new(0.3f, 0.14f, 0.45f), Palette.lamp);
                break;
            case PropKind.Hedge:
                ModelParts.Block(b, new(0f, 0.5f, 0f), new(4f, 1f, 0.9f), leaves[2], insetSide: 0.03f, insetFront: 0.15f, insetBack: 0.15f);
                break;
            case PropKind.Bench:
                ModelParts.Box(b, new(0f, 0.45f, 0f), new(1.6f, 0.08f, 0.5f), Palette.woodDark);
                // The backrest is on the +Z side, so the seat looks towards the road.
                ModelParts.Box(b, new(0f, 0.78f, 0.24f), new(1.6f, 0.45f, 0.07f), Palette.woodDark);
                ModelParts.Box(b, new(-0.7f, 0.22f, 0f), new(0.08f, 0.45f, 0.45f), Palette.gunmetal);
                ModelParts.Box(b, new(0.7f, 0.22f, 0f), new(0.08f, 0.45f, 0.45f), Palette.gunmetal);
                break;
            case PropKind.Cactus:
                ModelParts.Cylinder(b, new(0f, 1.2f, 0f), 0.45f, 2.4f, Quaternion.Identity, leaves[2], 6);
                // Sets the height of the right arm; the left one hangs 0.3 lower. Even at 1.5 the
                // upright part ends at 2.3, below the top of the 2.4 trunk.
                float arm = v % 2 == 0 ? 1.1f : 1.5f;
                ModelParts.Box(b, new(0.45f, arm, 0f), new(0.6f, 0.28f, 0.28f), leaves[2]);
                ModelParts.Box(b, new(0.68f, arm + 0.4f, 0f), new(0.28f, 0.8f, 0.28f), leaves[2]);
                ModelParts.Box(b, new(-0.42f, arm - 0.3f, 0f), new(0.5f, 0.26f, 0.26f), leaves[2]);
                ModelParts.Box(b, new(-0.6f, arm + 0.02f, 0f), new(0.26f, 0.65f, 0.26f), leaves[2]);
                break;
            case PropKind.Rock:
                ModelParts.Sphere(b, new(0f, 0.3f, 0f), new(1.4f, 0.95f, 1.1f), stones[v], 5, 3);
                ModelParts.Sphere(b, new(0.75f, 0.15f, 0.35f), new(0.7f, 0.5f, 0.6f), stones[v], 5, 3);
                break;
            case PropKind.TelegraphPole:
                // The pole's 4.5 height equals the tall limit, which only greater heights pass. A
                // longer pole would come under the camera clearance rule.
                ModelParts.Cylinder(b, new(0f, 2.25f, 0f), 0.16f, 4.5f, Quaternion.Identity, Palette.woodDark, 4);
                ModelParts.Box(b, new(0f, 4.1f, 0f), new(0.1f, 0.1f, 1.4f), Palette.woodDark);
                ModelParts.Box(b, new(0f, 4.22f, 0.6f), new(0.08f, 0.14f, 0.08f), Palette.white);
                ModelParts.Box(b, new(0f, 4.22f, -0.6f), new(0.08f, 0.14f, 0.08f), Palette.white);
                break;
            case PropKind.Mesa:
                // Even variants take stone 3 and odd ones stone 1.
                ModelParts.Block(b, new(0f, 3f, 0f), new(14f, 6f, 10f), stones[3 - (v & 1) * 2], insetSide: 0.12f, insetFront: 0.15f, insetBack: 0.15f);
                // Slightly larger than the base of the block all round, so it shows as a pale band
                // instead of being buried inside.
                ModelParts.Box(b, new(0f, 1.6f, 0f), new(14.2f, 0.6f, 10.2f), Color.Lerp(stones[1], Palette.white, 0.35f));
                break;
            case PropKind.Building:
                Building(b, v);
                break;
            case PropKind.Hydrant:
                ModelParts.Cylinder(b, new(0f, 0.3f, 0f), 0.25f, 0.6f, Quaternion.Identity, Palette.red, 6);
                ModelParts.Box(b, new(0f, 0.62f, 0f), new(0.2f, 0.1f, 0.2f), Palette.red);
                ModelParts.Box(b, new(0f, 0.38f, 0f), new(0.42f, 0.1f, 0.1f), Palette.gunmetal);
                break;
            case PropKind.Tower:
                // Heights run 18, 23, 28 and 33. The glass strips follow along, from 3 above the
                // ground to 1 below the top.
                float height = 18f + 5f * v;
                ModelParts.Box(b, new(0f, height * 0.5f, 0f), new(8f, height, 8f), facades[v] * new Color(0.8f, 0.85f, 0.95f));
                ModelParts.Box(b, new(-2f, height * 0.5f + 1f, -4.02f), new(1.4f, height - 4f, 0.08f), Palette.glass);
                ModelParts.Box(b, new(2f, height * 0.5f + 1f, -4.02f), new(1.4f, height - 4f, 0.08f), Palette.glass);
                break;
            case PropKind.Wreck:
                ModelParts.Box(b, new(0f, 0.42f, 0f), new(2.2f, 0.55f, 1.2f), rust[v]);
                ModelParts.Block(b, new(0.1f, 0.85f, 0f), new(1.1f, 0.32f, 1.05f), rust[(v + 1) % Variants], insetSide: 0.2f, insetFront: 0.1f);
                // Three wheels leave one corner of the wreck bare.
                CarWheels(b, 3);
                break;
            case PropKind.DeadTree:
                ModelParts.Cylinder(b, new(0f, 1.3f, 0f), 0.3f, 2.6f, Quaternion.Identity, Palette.deadWood, 5);
                // A negative turn about Z leans this branch towards +X, and the positive one below
                // leans its branch towards -X, each away from the trunk.
                ModelParts.Cylinder(b, new(0.38f, 2.1f, 0f), 0.14f, 1.2f, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.75f), Palette.deadWood, 4);
                ModelParts.Cylinder(b, new(-0.3f, 1.7f, 0.1f), 0.12f, 1f, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.85f), Palette.deadWood, 4);
                break;
            case PropKind.Ruin:
                var wall = v % 2 == 0 ? Palette.concrete : Palette.brick;
                ModelParts.Box(b, new(0f, 1.25f, 0f), new(4f, 2.5f, 0.5f), wall);
                // Raises only the left part of the wall, from 2.5 to 3.3, which gives the broken
                // outline.
                ModelParts.Box(b, new(-1.1f, 2.9f, 0f), new(1.8f, 0.8f, 0.5f), wall);
                ModelParts.Box(b, new(1.4f, 0.25f, -0.9f), new(0.8f, 0.5f, 0.7f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f), Palette.concrete);
                ModelParts.Box(b, new(-0.6f, 0.2f, 1f), new(0.9f, 0.4f, 0.6f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.4f), wall);
                break;
            case PropKind.BurnBarrel:
                ModelParts.Cylinder(b, new(0f, 0.45f, 0f), 0.6f, 0.9f, Quaternion.Identity, rust[v], 8);
                ModelParts.Cone(b, new(0f, 0.9f, 0f), 0.5f, 0.75f, Quaternion.Identity, Palette.flame, 5);
                ModelParts.Cone(b, new(0f, 0.9f, 0f), 0.3f, 0.5f, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.6f), Palette.flameCore, 4);
                break;
            case PropKind.TyrePile:
                for (int i = 0; i < 3; i++)
                {
                    // Each tyre is 0.24 thick and sits 0.25 above the last, so a thin gap
                    // separates them; the sideways 0.03 makes the pile lean.
                    ModelParts.Cylinder(b, new(0.03f * i, 0.13f + 0.25f * i, 0f), 0.75f, 0.24f, Quaternion.Identity, Palette.black, 6);
                }
                break;
            case PropKind.Crag:
                // The base starts half a unit underground, so the peak is at 8.5 to 11.5 depending
                // on the variant.
                ModelParts.Cone(b, new(0f, -0.5f, 0f), 13f, 9f + v, Quaternion.Identity, stones[2] * new Color(0.7f, 0.65f, 0.6f), 5);
                ModelParts.Cone(b, new(4f, -0.5f, 2f), 8f, 5.5f, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f), stones[0] * new Color(0.6f, 0.55f, 0.5f), 5);
                break;
            default:
                // A new prop kind needs a case above, or the first road piece that draws it fails
                // here before anything is cached. FacesRoad will not complain; it treats an
                // unlisted kind as free to stand at any angle.
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "No model for this prop.");
        }
    }

    /// <summary>
    /// Makes a block 6, 8, 10 or 12 high, with glass from 1.5 above the ground to 0.5 below the
    /// roof slab. The slab is 7.9 wide and must stay under the city row's spacing of 8.4, or
    /// neighbouring buildings overlap.
    /// </summary>
    private static void Building(MeshBuilder b, int v)
    {
        float height = 6f + 2f * v;
        ModelParts.Box(b, new(0f, height * 0.5f, 0f), new(7.6f, height, 6f), facades[v]);
        ModelParts.Box(b, new(0f, height + 0.15f, 0f), new(7.9f, 0.3f, 6.3f), facades[v] * Color.Grey);
        ModelParts.Box(b, new(-1.9f, height * 0.5f + 0.5f, -3.02f), new(2.4f, height - 2f, 0.08f), Palette.glass);
        ModelParts.Box(b, new(1.9f, height * 0.5f + 0.5f, -3.02f), new(2.4f, height - 2f, 0.08f), Palette.glass);
    }

    /// <summary>
    /// Places wheels in a fixed order, the two at -Z first and then those at +Z, with -X before +X
    /// in each pair. A count of 3 therefore omits the (+X, +Z) corner; beyond 4 the positions
    /// repeat.
    /// </summary>
    private static void CarWheels(MeshBuilder b, int count)
    {
        for (int i = 0; i < count; i++)
        {
            float x = i % 2 == 0 ? -0.7f : 0.7f;
            float z = i < 2 ? -0.56f : 0.56f;
            ModelParts.Box(b, new(x, 0.22f, z), new(0.45f, 0.45f, 0.2f), Palette.black);
        }
    }
}
