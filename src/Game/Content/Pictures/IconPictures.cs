using System.Numerics;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Content;

// The badges and currency icons: level circle, boss skull, lock, coin and diamond.
internal static class IconPictures
{

    // A light disc with a rim and a gloss, drawn pale so that the badge colour tints it.
    public static Picture Circle(string name)
    {
        var canvas = new PixelCanvas(128, 128);
        var c = canvas.Center;
        // Radius 63 on a half size of 64 leaves a pixel for the soft edge; the next disc, at 55,
        // leaves 8 pixels of this one as the rim.
        canvas.Fill(p => Sdf.Circle(p, c, 63f), new Color(0.74f, 0.76f, 0.8f));
        canvas.Fill(p => Sdf.Circle(p, c, 55f), Paint.Vertical(Color.White, new Color(0.88f, 0.89f, 0.92f), 9f, 119f));
        // The gloss is the overlap of two circles, from y = 15 to y = 62, and its white fades out
        // at 60, so its lower edge does not show.
        canvas.Fill(
            p => Sdf.Intersect(Sdf.Circle(p, c, 49f), Sdf.Circle(p, new Vector2(64f, 18f), 44f)),
            Paint.Vertical(Paint.Faded(Color.White, 0.55f), Paint.Faded(Color.White, 0f), 14f, 60f));
        return Picture(name, canvas);
    }

    // A pale skull with dark eyes, nose and teeth, for boss levels.
    public static Picture Skull(string name)
    {
        var canvas = new PixelCanvas(160, 160);
        PaintSkull(canvas, 1f);
        return Picture(name, canvas);
    }

    // The skull on a red tile: the game's own icon, for its window and the players' packages.
    public static Texture GameIcon(int size)
    {
        var canvas = new PixelCanvas(size, size);
        float unit = size / 160f;
        canvas.FillOutlined(
            p => Sdf.RoundBox(p, canvas.Center, new Vector2(74f * unit), 30f * unit),
            Paint.Vertical(Color.FromBytes(236, 64, 52), Color.FromBytes(132, 16, 24), 6f * unit, 154f * unit),
            4f * unit,
            Paint.ink);
        PaintSkull(canvas, 0.8f * unit);
        return canvas.ToTexture("GameIcon");
    }

    // The skull as drawn on a 160-pixel picture, scaled about the canvas's centre.
    private static void PaintSkull(PixelCanvas canvas, float scale)
    {
        var center = canvas.Center;
        var design = new Vector2(80f);
        Vector2 At(Vector2 p) => (p - center) / scale + design;
        float Y(float designY) => center.Y + (designY - design.Y) * scale;
        float Head(Vector2 p) => Sdf.Union(
            Sdf.Circle(p, new Vector2(80f, 68f), 56f),
            Sdf.RoundBox(p, new Vector2(80f, 118f), new Vector2(34f, 26f), 14f));
        canvas.FillOutlined(p => Head(At(p)) * scale, Paint.Vertical(Color.White, new Color(0.86f, 0.86f, 0.82f), Y(12f), Y(144f)), 5f * scale, Paint.ink);
        canvas.Fill(p => Sdf.Circle(At(p), new Vector2(58f, 80f), 16f) * scale, Paint.ink);
        canvas.Fill(p => Sdf.Circle(At(p), new Vector2(102f, 80f), 16f) * scale, Paint.ink);
        canvas.Fill(p => (Sdf.Polygon(At(p), [new(80f, 96f), new(71f, 112f), new(89f, 112f)]) - 1.5f) * scale, Paint.ink);
        for (int i = -1; i <= 1; i++)
        {
            float x = 80f + i * 14f;
            canvas.Fill(p => Sdf.Segment(At(p), new Vector2(x, 124f), new Vector2(x, 140f), 2.5f) * scale, Paint.ink);
        }
    }

    // A padlock, white with grey shading so it can be greyed by its colour.
    public static Picture Lock(string name)
    {
        var canvas = new PixelCanvas(128, 128);
        // The distance p.Y - 62 is negative above that line, so the intersection keeps the arch
        // and cuts off the bottom of the ring.
        float Shackle(Vector2 p) => Sdf.Intersect(Sdf.Ring(p, new Vector2(64f, 50f), 26f, 12f), p.Y - 62f);
        float Body(Vector2 p) => Sdf.RoundBox(p, new Vector2(64f, 84f), new Vector2(40f, 32f), 10f);
        canvas.FillOutlined(Shackle, new Color(0.82f, 0.84f, 0.88f), 4f, Paint.ink);
        // Painted after the shackle to hide its cut ends: they reach y = 66 with their rim, and
        // the body starts at 52.
        canvas.FillOutlined(Body, Paint.Vertical(Color.White, new Color(0.8f, 0.82f, 0.86f), 52f, 116f), 4f, Paint.ink);
        canvas.Fill(p => Sdf.Union(Sdf.Circle(p, new Vector2(64f, 78f), 8f), Sdf.Segment(p, new Vector2(64f, 80f), new Vector2(64f, 98f), 3.5f)), Paint.ink);
        return Picture(name, canvas);
    }

    // A gold coin with an embossed star.
    public static Picture Money(string name)
    {
        var canvas = new PixelCanvas(128, 128);
        var c = canvas.Center;
        var gold = Color.FromBytes(255, 196, 30);
        canvas.FillOutlined(p => Sdf.Circle(p, c, 56f), Paint.Vertical(Color.FromBytes(255, 214, 80), Color.FromBytes(236, 150, 10), 8f, 120f), 4f, Color.FromBytes(120, 70, 0));
        canvas.Fill(p => Sdf.Ring(p, c, 42f, 4f), Color.FromBytes(200, 120, 0));
        canvas.Fill(p => Star(p, c, 30f, 13f), Paint.Lighter(gold, 0.35f));
        // Comes last so the shine lies over the star and ring too; the 52 circle keeps it off the
        // coin's edge.
        canvas.Fill(
            p => Sdf.Intersect(Sdf.Circle(p, c, 52f), Sdf.Circle(p, new Vector2(48f, 30f), 30f)),
            Paint.Faded(Color.White, 0.35f));
        return Picture(name, canvas);
    }

    // A cut gem in cyan: a bright table, lit left facets and shaded right ones.
    public static Picture Diamond(string name)
    {
        var canvas = new PixelCanvas(128, 128);
        Vector2 a = new(14f, 48f), b = new(36f, 22f), c = new(92f, 22f), d = new(114f, 48f), tip = new(64f, 112f);
        Vector2 e = new(48f, 48f), f = new(80f, 48f);
        // The whole outline grown by 4 pixels, which leaves a dark rim once the facets cover the
        // inside.
        canvas.Fill(p => Sdf.Polygon(p, [a, b, c, d, tip]) - 4f, Color.FromBytes(10, 60, 110));
        // The six facets share their corners, so they tile the gem exactly. On a shared edge each
        // covers half, together 0.75, so a trace of the dark base marks the cut.
        canvas.Fill(p => Sdf.Polygon(p, [a, b, e]), Color.FromBytes(120, 220, 255));
        canvas.Fill(p => Sdf.Polygon(p, [b, c, f, e]), Color.FromBytes(200, 245, 255));
        canvas.Fill(p => Sdf.Polygon(p, [c, d, f]), Color.FromBytes(60, 170, 240));
        canvas.Fill(p => Sdf.Polygon(p, [a, e, tip]), Color.FromBytes(70, 190, 250));
        canvas.Fill(p => Sdf.Polygon(p, [e, f, tip]), Color.FromBytes(30, 150, 230));
        canvas.Fill(p => Sdf.Polygon(p, [f, d, tip]), Color.FromBytes(15, 110, 200));
        canvas.Fill(p => Sdf.Segment(p, new Vector2(44f, 30f), new Vector2(56f, 30f), 2.5f), Paint.Faded(Color.White, 0.9f));
        return Picture(name, canvas);
    }

    // A five-pointed star: the distance to the polygon through its outer and inner points.
    private static float Star(Vector2 p, Vector2 center, float outer, float inner)
    {
        // Runs for each pixel of the canvas, so the corners go on the stack and leave nothing to
        // collect.
        Span<Vector2> corners = stackalloc Vector2[10];
        for (int i = 0; i < corners.Length; i++)
        {
            float angle = MathF.PI * i / 5f;
            float r = i % 2 == 0 ? outer : inner;
            // Steps of 36 degrees clockwise from straight up, since y runs down. Corner 0 is an
            // outer point at the top; corner 1 of the coin's star, at radius 13, lies about 7.6
            // right and 10.5 up.
            corners[i] = center + new Vector2(MathF.Sin(angle) * r, -MathF.Cos(angle) * r);
        }
        return Sdf.Polygon(p, corners);
    }

    /// <summary>
    /// Passes no border, unlike the stretchable backgrounds in ButtonPictures.
    /// </summary>
    public static Picture Picture(string name, PixelCanvas canvas) => new(name, canvas.ToTexture(name));
}
