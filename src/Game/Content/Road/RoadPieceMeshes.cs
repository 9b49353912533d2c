using System.Numerics;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Game.Content;

// The static geometry of a road piece in two merged meshes: the ground (road, markings, shoulders, land)
// and the decoration (roadside models, arches and rails). Built once per piece and shared by its copies.
internal static class RoadPieceMeshes
{
    // The land reaches far enough to each side that the distance fog, not an edge, ends the world.
    private const float GroundWidth = 600f;
    private const float DashPeriod = 6f;
    private const float DashLength = 3f;
    // Markings lie just above the road, the land just below it, so neither flickers through the other.
    public const float MarkingHeight = 0.01f;
    private const float GroundHeight = -0.02f;
    // A model taller than this could fill the chase view if the camera came near it.
    private const float TallProp = 4.5f;
    // How far a tall model's front stays from where the camera can be, with room for its shakes.
    private const float CameraClearance = 1.5f;

    // A piece's two meshes are held by its copies together, so they are kept and let go together.
    private static readonly WeakCache<(RoadPieceKind Kind, int Id), Mesh> grounds = new();
    private static readonly WeakCache<(RoadPieceKind Kind, int Id), Mesh> decorations = new();

    public static (Mesh Ground, Mesh Decoration) Of(RoadPieceKind kind, int sceneId)
    {
        var key = (kind, sceneId);
        if (!grounds.TryGet(key, out var builtGround) || !decorations.TryGet(key, out var builtDecoration))
        {
            var look = RoadLook.Of(sceneId);
            float width = RoadPieceShape.Width(sceneId);
            float from = RoadPieceShape.From(kind);
            float to = RoadPieceShape.To(kind);
            int seed = sceneId * 3 + (int)kind;
            var ground = new MeshBuilder();
            Ground(ground, look, width, from, to, seed);
            var decoration = new MeshBuilder();
            Decorate(decoration, look, width, from, to, seed);
            switch (kind)
            {
                case RoadPieceKind.Start:
                    GateModels.ChequeredLine(ground, width, RoadPieceShape.StartLine);
                    GateModels.StartArch(decoration, width, RoadPieceShape.StartLine);
                    break;
                case RoadPieceKind.End:
                    GateModels.EscapeArch(decoration, width, RoadPieceShape.EscapeGate);
                    GateModels.ZoneRails(decoration, width, RoadPieceShape.EscapeGate + 4f, RoadPieceShape.EndGate - 2f);
                    GateModels.ChequeredLine(ground, width, RoadPieceShape.EndGate);
                    GateModels.FinishArch(decoration, width, RoadPieceShape.EndGate);
                    GateModels.Stand(decoration, look, RoadPieceShape.EndLength);
                    break;
            }
            string name = $"{look.name}{kind}Scene{sceneId}";
            builtGround = grounds.Add(key, ground.Build(name + "Ground"));
            builtDecoration = decorations.Add(key, decoration.Build(name + "Decoration"));
        }
        return (builtGround, builtDecoration);
    }

    // The outer edge of the shoulder and sidewalk on one side, measured from the centre line.
    public static float Edge(RoadLook look, float width) => width * 0.5f + look.shoulderWidth + look.sidewalkWidth;

    private static void Ground(MeshBuilder b, RoadLook look, float width, float from, float to, int seed)
    {
        float length = to - from;
        float middle = (from + to) * 0.5f;
        float half = width * 0.5f;
        Flat(b, new(0f, 0f, middle), width, length, look.road);
        if (look.laneLines)
        {
            // The last argument keys the worn dashes, so the two lines don't lose the same ones.
            Dashes(b, look, -width / 6f, from, to, seed, 1);
            Dashes(b, look, width / 6f, from, to, seed, 2);
        }
        else
        {
            Dashes(b, look, 0f, from, to, seed, 0);
        }
        float edge = Edge(look, width);
        for (int side = -1; side <= 1; side += 2)
        {
            if (look.edgeLines)
            {
                Flat(b, new(side * (half - 0.3f), MarkingHeight, middle), 0.12f, length, look.line);
            }
            var shoulder = new Vector3(side * (half + look.shoulderWidth * 0.5f), 0f, middle);
            if (look.shoulderHeight > 0f)
            {
                // The box is 0.2 high and its centre lies 0.1 below the shoulder height, so its
                // top is at that height and its foot is sunk below the road, which leaves no gap
                // under the kerb.
                ModelParts.Box(b, shoulder with { Y = look.shoulderHeight - 0.1f }, new(look.shoulderWidth, 0.2f, length), look.shoulder);
            }
            else
            {
                // Between the road at 0 and the patches at -0.01, so the overlapping layers don't
                // flicker.
                Flat(b, shoulder with { Y = -0.005f }, look.shoulderWidth, length, look.shoulder);
            }
            if (look.sidewalkWidth > 0f)
            {
                // The top comes to 0.12, a little below the 0.15 kerb of the looks that have a
                // sidewalk.
                ModelParts.Box(b, new(side * (half + look.shoulderWidth + look.sidewalkWidth * 0.5f), 0.02f, middle),
                    new(look.sidewalkWidth, 0.2f, length), look.sidewalk);
            }
            Flat(b, new(side * (edge + GroundWidth * 0.5f), GroundHeight, middle), GroundWidth, length, look.ground);
            // One patch per full 25 units on each side: 2 on a middle piece, 3 on a start piece
            // and 5 on an end piece.
            int patches = (int)(length / 25f);
            for (int i = 0; i < patches; i++)
            {
                // Each patch has ten keys to itself and uses the first four, so new random values
                // can take the rest without changing the existing ones.
                float sizeX = Variety.Range(3f, 9f, seed, side, 10 * i);
                // Adding half the size makes the random distance count to the patch's near side,
                // which stays at least 1.5 units off the edge.
                float x = side * (edge + Variety.Range(1.5f, 14f, seed, side, 10 * i + 2) + sizeX * 0.5f);
                float z = from + (i + Variety.Range(0.2f, 0.8f, seed, side, 10 * i + 3)) * 25f;
                Flat(b, new(x, GroundHeight + 0.01f, z), sizeX, Variety.Range(6f, 16f, seed, side, 10 * i + 1), look.patch);
            }
        }
    }

    private static void Dashes(MeshBuilder b, RoadLook look, float x, float from, float to, int seed, int line)
    {
        // Only whole periods count: 50 units give 8 dashes, centred at 3, 9 and so on up to 45.
        int count = (int)((to - from) / DashPeriod);
        for (int i = 0; i < count; i++)
        {
            // Adding 100 keeps these keys apart from the prop streams, which use small numbers
            // with the same seed.
            if (look.wornDashes > 0f && Variety.Unit(seed, 100 + line, i) < look.wornDashes)
            {
                continue;
            }
            Flat(b, new(x, MarkingHeight, from + (i + 0.5f) * DashPeriod), 0.14f, DashLength, look.line);
        }
    }

    // A level rectangle facing up: the road, its markings and the land are seen only from above.
    public static void Flat(MeshBuilder b, Vector3 center, float sizeX, float sizeZ, Color color)
    {
        float x = sizeX * 0.5f;
        float z = sizeZ * 0.5f;
        int p0 = b.AddVertex(center + new Vector3(-x, 0f, -z), Vector3.UnitY, color);
        int p1 = b.AddVertex(center + new Vector3(-x, 0f, z), Vector3.UnitY, color);
        int p2 = b.AddVertex(center + new Vector3(x, 0f, z), Vector3.UnitY, color);
        int p3 = b.AddVertex(center + new Vector3(x, 0f, -z), Vector3.UnitY, color);
        // Both triangles go round in the same direction, matching the upward normal; swapping two
        // corners would turn one face down.
        b.AddTriangle(p0, p1, p2);
        b.AddTriangle(p0, p2, p3);
    }

    private static void Decorate(MeshBuilder b, RoadLook look, float width, float from, float to, int seed)
    {
        float edge = Edge(look, width);
        for (int r = 0; r < look.rows.Length; r++)
        {
            var row = look.rows[r];
            int count = (int)MathF.Round((to - from) / row.spacing);
            for (int side = -1; side <= 1; side += 2)
            {
                // With the car at this side's kerb the camera rides this far out from the centre line.
                float cameraReach = width * 0.5f + side * ChaseView.place.X + CameraClearance;
                int stream = r * 2 + (side + 1) / 2;
                for (int i = 0; i < count; i++)
                {
                    if (Variety.Unit(seed, stream, 8 * i) < row.gapChance)
                    {
                        continue;
                    }
                    var kind = row.kinds[Variety.Index(row.kinds.Length, seed, stream, 8 * i + 1)];
                    var mesh = RoadProps.Get(kind, Variety.Index(RoadProps.Variants, seed, stream, 8 * i + 2));
                    bool facing = RoadProps.FacesRoad(kind);
                    float scale = row.regular ? 1f : Variety.Range(0.85f, 1.15f, seed, stream, 8 * i + 3);
                    float yaw = facing ? side * MathF.PI * 0.5f : Variety.Range(0f, 2f * MathF.PI, seed, stream, 8 * i + 4);
                    float reach = scale * Reach(mesh.Bounds, facing);
                    float shift = row.regular ? 0f : Variety.Range(-0.3f, 0.3f, seed, stream, 8 * i + 5) * row.spacing;
                    float z = Math.Clamp(from + (i + 0.5f) * row.spacing + shift, from, to);
                    float front = edge + row.inner + Variety.Range(0f, row.depth, seed, stream, 8 * i + 6);
                    if (scale * mesh.Bounds.Max.Y > TallProp)
                    {
                        front = MathF.Max(front, cameraReach);
                    }
                    float x = side * (front + reach);
                    var place = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(x, 0f, z);
                    b.Add(mesh, place, Color.White);
                }
            }
        }
    }

    // How far a model reaches towards the road from its origin: its front when it faces the road, else the
    // farthest corner of its footprint, which may swing round to the road at any turn.
    private static float Reach(Bounds bounds, bool facing)
    {
        if (facing)
        {
            return -bounds.Min.Z;
        }
        // The mesa's band is 14.2 by 10.2, so the half sizes 7.1 and 5.1 give a reach of about
        // 8.74.
        float x = MathF.Max(-bounds.Min.X, bounds.Max.X);
        float z = MathF.Max(-bounds.Min.Z, bounds.Max.Z);
        return MathF.Sqrt(x * x + z * z);
    }
}
