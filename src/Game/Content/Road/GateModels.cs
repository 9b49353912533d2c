using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Content;

// The arches and markings that frame a level's start, the escape gate and the finish.
internal static class GateModels
{
    private const float Square = 0.6f;
    private const float ArchHeight = 4.2f;


    // A chequered band across the road at z, two squares deep.
    public static void ChequeredLine(MeshBuilder b, float width, float z)
    {
        int columns = Math.Max(2, (int)MathF.Round(width / Square));
        float size = width / columns;
        RoadPieceMeshes.Flat(b, new(0f, RoadPieceMeshes.MarkingHeight, z), width, 2f * size, Palette.white);
        for (int row = 0; row < 2; row++)
        {
            for (int column = row; column < columns; column += 2)
            {
                float x = -width * 0.5f + (column + 0.5f) * size;
                RoadPieceMeshes.Flat(b, new(x, 2f * RoadPieceMeshes.MarkingHeight, z + (row - 0.5f) * size), size, size, Palette.black);
            }
        }
    }

    public static void StartArch(MeshBuilder b, float width, float z)
    {
        float span = Pillars(b, width, z, Palette.white, Palette.white);
        ModelParts.Box(b, new(0f, ArchHeight, z), new(span, 0.9f, 0.3f), Palette.green);
        ModelParts.Box(b, new(0f, ArchHeight, z), new(span - 0.4f, 0.3f, 0.34f), Palette.white);
    }

    // Hazard stripes: the gate that leaves the chase behind.
    public static void EscapeArch(MeshBuilder b, float width, float z)
    {
        float span = Pillars(b, width, z, Palette.yellow, Palette.black);
        ModelParts.Box(b, new(0f, ArchHeight, z), new(span, 0.8f, 0.3f), Palette.black);
        int stripes = (int)(span / 1f);
        for (int i = 0; i < stripes; i += 2)
        {
            ModelParts.Box(b, new(-span * 0.5f + (i + 0.5f) * span / stripes, ArchHeight, z), new(span / stripes, 0.82f, 0.34f), Palette.yellow);
        }
        RoadPieceMeshes.Flat(b, new(0f, RoadPieceMeshes.MarkingHeight, z), width, 0.4f, Palette.yellow);
    }

    // A chequered banner over the finish line.
    public static void FinishArch(MeshBuilder b, float width, float z)
    {
        float span = Pillars(b, width, z, Palette.red, Palette.white);
        ModelParts.Box(b, new(0f, ArchHeight, z), new(span, 1f, 0.3f), Palette.black);
        int columns = (int)MathF.Round(span / 0.5f);
        float size = span / columns;
        for (int row = 0; row < 2; row++)
        {
            for (int column = row; column < columns; column += 2)
            {
                float x = -span * 0.5f + (column + 0.5f) * size;
                ModelParts.Box(b, new(x, ArchHeight + (row - 0.5f) * 0.5f, z), new(size, 0.5f, 0.34f), Palette.white);
            }
        }
    }

    // A grandstand across the far end of the road, so the view past the finish ends in a crowd, not the void.
    public static void Stand(MeshBuilder b, RoadLook look, float z)
    {
        const float Width = 60f;
        var concrete = Color.Lerp(look.shoulder, Palette.white, 0.3f);
        for (int step = 0; step < 3; step++)
        {
            ModelParts.Box(b, new(0f, 1f + step, z + 2f * step), new(Width, 2f + 2f * step, 2f), step % 2 == 0 ? concrete : concrete * new Color(0.85f, 0.85f, 0.85f));
        }
        ModelParts.Box(b, new(0f, 6.5f, z + 4.5f), new(Width, 1f, 0.6f), Palette.red);
        ModelParts.Box(b, new(0f, 6.5f, z + 4.1f), new(Width, 0.35f, 0.3f), Palette.white);
    }

    // Red and Palette.white crash rails along both edges of the bonus zone.
    public static void ZoneRails(MeshBuilder b, float width, float from, float to)
    {
        const int Panels = 4;
        float length = (to - from) / Panels;
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * (width * 0.5f + 0.12f);
            for (int i = 0; i <= Panels; i++)
            {
                ModelParts.Box(b, new(x, 0.35f, from + i * length), new(0.12f, 0.7f, 0.12f), Palette.black);
                if (i < Panels)
                {
                    ModelParts.Box(b, new(x, 0.5f, from + (i + 0.5f) * length), new(0.08f, 0.28f, length), i % 2 == 0 ? Palette.red : Palette.white);
                }
            }
        }
    }

    // Two striped pillars beside the road; returns the span of the beam they carry.
    private static float Pillars(MeshBuilder b, float width, float z, Color first, Color second)
    {
        float x = width * 0.5f + 0.5f;
        for (int side = -1; side <= 1; side += 2)
        {
            for (int i = 0; i < 4; i++)
            {
                ModelParts.Box(b, new(side * x, (i + 0.5f) * ArchHeight / 4f, z), new(0.5f, ArchHeight / 4f, 0.5f), i % 2 == 0 ? first : second);
            }
        }
        return 2f * x + 0.5f;
    }
}
