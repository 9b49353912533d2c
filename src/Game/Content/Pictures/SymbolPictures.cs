using System.Numerics;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Content;

// White symbols with a dark rim for buttons and hints: arrow, close, hand, play, loading ring, gear, upgrade,
// shield and bolt. White so that an image's colour can grey them.
internal static class SymbolPictures
{
    private static readonly Func<Vector2, Color> white = Paint.Vertical(Color.White, new Color(0.86f, 0.88f, 0.92f), 0f, 128f);

    // A chevron pointing right; a left arrow is the same picture mirrored.
    public static Picture Arrow(string name) => Symbol(name, 128, 128, p => Sdf.Union(
        Sdf.Segment(p, new Vector2(46f, 26f), new Vector2(84f, 64f), 13f),
        Sdf.Segment(p, new Vector2(84f, 64f), new Vector2(46f, 102f), 13f)));

    // A red disc with a white cross.
    public static Picture Close(string name)
    {
        var canvas = new PixelCanvas(112, 112);
        var c = canvas.Center;
        canvas.FillOutlined(p => Sdf.Circle(p, c, 50f), Paint.Vertical(Color.FromBytes(255, 110, 96), Color.FromBytes(210, 50, 40), 6f, 106f), 4f, Paint.ink);
        canvas.Fill(p => Sdf.Union(
            Sdf.Segment(p, new Vector2(38f, 38f), new Vector2(74f, 74f), 8f),
            Sdf.Segment(p, new Vector2(74f, 38f), new Vector2(38f, 74f), 8f)), Color.White);
        return IconPictures.Picture(name, canvas);
    }

    // A hand pointing up with its index finger, for the slide hint.
    public static Picture Hand(string name) => Symbol(name, 128, 160, p => Sdf.Union(
        Sdf.Union(
            Sdf.Segment(p, new Vector2(58f, 22f), new Vector2(58f, 86f), 13f),
            Sdf.RoundBox(p, new Vector2(70f, 112f), new Vector2(34f, 32f), 18f)),
        Sdf.Union(
            Sdf.Segment(p, new Vector2(28f, 96f), new Vector2(42f, 122f), 11f),
            Sdf.Union(Sdf.Circle(p, new Vector2(82f, 82f), 12f), Sdf.Circle(p, new Vector2(100f, 88f), 11f)))));

    // A rounded play triangle.
    public static Picture Play(string name) => Symbol(name, 96, 96, p => Sdf.Polygon(p, [new(32f, 20f), new(32f, 76f), new(78f, 48f)]) - 5f);

    // Three quarters of a ring fading round its length; it spins while a video loads.
    public static Picture Loading(string name)
    {
        var canvas = new PixelCanvas(96, 96);
        var c = canvas.Center;
        canvas.Fill(
            p => Sdf.Ring(p, c, 36f, 14f),
            p => Paint.Faded(Color.White, Math.Clamp(1f - AroundFromTop(p, c) / 0.78f, 0f, 1f)));
        return IconPictures.Picture(name, canvas);
    }

    // A gear with eight teeth and a hole.
    public static Picture Gear(string name) => Symbol(name, 128, 128, p =>
    {
        var d = p - new Vector2(64f, 64f);
        float angle = MathF.Atan2(d.Y, d.X);
        float teeth = Math.Clamp((MathF.Cos(angle * 8f) - 0.1f) * 2.5f, 0f, 1f);
        float body = d.Length() - (38f + 13f * teeth);
        return Sdf.Subtract(body, d.Length() - 15f);
    });

    // Two chevrons pointing up.
    public static Picture Upgrade(string name) => Symbol(name, 128, 128, p => Sdf.Union(
        Sdf.Union(Sdf.Segment(p, new Vector2(28f, 62f), new Vector2(64f, 28f), 11f), Sdf.Segment(p, new Vector2(64f, 28f), new Vector2(100f, 62f), 11f)),
        Sdf.Union(Sdf.Segment(p, new Vector2(28f, 100f), new Vector2(64f, 66f), 11f), Sdf.Segment(p, new Vector2(64f, 66f), new Vector2(100f, 100f), 11f))));

    // A shield, for durability.
    public static Picture Shield(string name) => Symbol(name, 128, 128, p =>
        Sdf.Polygon(p, [new(64f, 14f), new(106f, 28f), new(100f, 76f), new(64f, 114f), new(28f, 76f), new(22f, 28f)]) - 4f);

    // A lightning bolt, for power.
    public static Picture Bolt(string name) => Symbol(name, 128, 128, p =>
        Sdf.Polygon(p, [new(74f, 10f), new(30f, 72f), new(60f, 72f), new(50f, 118f), new(98f, 52f), new(68f, 52f)]) - 2f);

    private static Picture Symbol(string name, int width, int height, Func<Vector2, float> shape)
    {
        var canvas = new PixelCanvas(width, height);
        canvas.FillOutlined(shape, white, 5f, Paint.ink);
        return IconPictures.Picture(name, canvas);
    }

    // How far round the circle a point lies, clockwise from straight up, as a fraction of a turn.
    private static float AroundFromTop(Vector2 p, Vector2 center)
    {
        float angle = MathF.Atan2(p.X - center.X, center.Y - p.Y);
        return (angle < 0f ? angle + MathF.Tau : angle) / MathF.Tau;
    }
}
