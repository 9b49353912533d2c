using System.Numerics;
using DeadlineDrive.Engine.Interface;
using Raylib_cs;
using Image = DeadlineDrive.Engine.Interface.Image;

namespace DeadlineDrive.Desktop.Interface;

/// <summary>
/// Draws an image as textured quads through its transform: plain or nine-sliced, cut to its fill fraction
/// (a strip from the left or bottom, or a clockwise sector from the top). Its outline is the same quads grown
/// by the outline's width, drawn once from the picture's distance field.
/// </summary>
internal static class ImageDrawer
{
    /// <summary>
    /// Queues the image's quads in raylib's batch; with an <paramref name="outline"/> width in local units, the
    /// quads of its outline instead, <paramref name="texture"/> then being the picture's distance field.
    /// </summary>
    public static void Draw(Image image, Texture2D texture, Color color, Matrix4x4 toScreen, int screenHeight, float outline = 0f)
    {
        if (image.FillAmount <= 0f)
        {
            return;
        }
        var place = new Placement(toScreen, screenHeight);
        bool radial = image.FillMethod == FillMethod.Radial && image.FillAmount < 1f;
        var r = image.DrawRect;
        var clip = Grown(image.FilledRect, outline);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(radial ? DrawMode.Triangles : DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        if (image.Picture is { IsSliced: true } picture && !radial)
        {
            Sliced(r, clip, picture.Border, picture.Texture.Width, picture.Texture.Height, outline, place);
        }
        else
        {
            // Across the picture, one local unit is this much of the texture.
            var reach = new Vector2(outline / MathF.Max(r.Width, 1e-6f), outline / MathF.Max(r.Height, 1e-6f));
            Shade(outline, reach * new Vector2(texture.Width, texture.Height));
            if (radial)
            {
                Radial(r, Grown(r, outline), image.FillAmount, place);
            }
            else
            {
                Quad(r.X - outline, r.X + r.Width + outline, r.Y - outline, r.Y + r.Height + outline, -reach.X, 1f + reach.X, 1f + reach.Y, -reach.Y, clip, place);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // The outline reaches this many texels of the distance field across and up.
    private static void Shade(float outline, Vector2 texels)
    {
        if (outline > 0f)
        {
            InterfaceShading.Outline(Vector2.Min(Vector2.One, texels / InterfaceShading.PictureReach));
        }
        else
        {
            InterfaceShading.Fill();
        }
    }

    private static Rect Grown(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2f * by, r.Height + 2f * by);

    private static void Sliced(Rect r, Rect clip, Vector4 border, int textureWidth, int textureHeight, float outline, Placement place)
    {
        // Borders keep their size in local units, shrunk together only when the rect is smaller than both.
        float sx = MathF.Min(1f, r.Width / MathF.Max(border.X + border.Z, 1e-6f));
        float sy = MathF.Min(1f, r.Height / MathF.Max(border.Y + border.W, 1e-6f));
        // Across the borders, where the outline runs, one local unit is this much of the texture.
        var reach = new Vector2(outline / (textureWidth * sx), outline / (textureHeight * sy));
        Shade(outline, new Vector2(outline / sx, outline / sy));
        Span<float> xs = [r.X - outline, r.X + border.X * sx, r.X + r.Width - border.Z * sx, r.X + r.Width + outline];
        Span<float> us = [-reach.X, border.X / textureWidth, 1f - border.Z / textureWidth, 1f + reach.X];
        Span<float> ys = [r.Y - outline, r.Y + border.Y * sy, r.Y + r.Height - border.W * sy, r.Y + r.Height + outline];
        Span<float> vs = [1f + reach.Y, 1f - border.Y / textureHeight, border.W / textureHeight, -reach.Y];
        for (int j = 0; j < 3; j++)
        {
            for (int i = 0; i < 3; i++)
            {
                Quad(xs[i], xs[i + 1], ys[j], ys[j + 1], us[i], us[i + 1], vs[j], vs[j + 1], clip, place);
            }
        }
    }

    /// <summary>One quad from x0..x1, y0..y1 (local, y up) with its texture coordinates, cut to <paramref name="clip"/>.</summary>
    private static void Quad(float x0, float x1, float y0, float y1, float u0, float u1, float v0, float v1, Rect clip, Placement place)
    {
        float cx0 = MathF.Max(x0, clip.X);
        float cx1 = MathF.Min(x1, clip.X + clip.Width);
        float cy0 = MathF.Max(y0, clip.Y);
        float cy1 = MathF.Min(y1, clip.Y + clip.Height);
        if (cx0 >= cx1 || cy0 >= cy1)
        {
            return;
        }
        float cu0 = Lerp(u0, u1, x0, x1, cx0);
        float cu1 = Lerp(u0, u1, x0, x1, cx1);
        float cv0 = Lerp(v0, v1, y0, y1, cy0);
        float cv1 = Lerp(v0, v1, y0, y1, cy1);
        place.Vertex(cx0, cy1, cu0, cv1);
        place.Vertex(cx0, cy0, cu0, cv0);
        place.Vertex(cx1, cy0, cu1, cv0);
        place.Vertex(cx1, cy1, cu1, cv1);
    }

    /// <summary>
    /// A clockwise sector from twelve o'clock covering <paramref name="fill"/> of a turn of <paramref name="shape"/>,
    /// as a fan of triangles textured as the picture stretched over <paramref name="r"/>.
    /// </summary>
    private static void Radial(Rect r, Rect shape, float fill, Placement place)
    {
        var center = shape.Center;
        var half = new Vector2(shape.Width * 0.5f, shape.Height * 0.5f);
        float end = fill * MathF.Tau;
        // The fan's rim runs along the rect's edges: through the corners, then up to the end angle.
        Span<float> rim = [0f, CornerAngle(half.X, half.Y), MathF.PI - CornerAngle(half.X, half.Y), MathF.PI + CornerAngle(half.X, half.Y), MathF.Tau - CornerAngle(half.X, half.Y), MathF.Tau];
        var previous = Edge(center, half, 0f);
        for (int i = 1; i < rim.Length && rim[i - 1] < end; i++)
        {
            var next = Edge(center, half, MathF.Min(rim[i], end));
            Corner(center, r, place);
            Corner(previous, r, place);
            Corner(next, r, place);
            previous = next;
        }
    }

    // The clockwise angle from straight up to the corner at (+x, +y).
    private static float CornerAngle(float halfWidth, float halfHeight) => MathF.Atan2(halfWidth, halfHeight);

    /// <summary>Where the ray from the centre at <paramref name="angle"/> (clockwise from up) leaves the rect.</summary>
    private static Vector2 Edge(Vector2 center, Vector2 half, float angle)
    {
        var direction = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
        float tx = MathF.Abs(direction.X) > 1e-6f ? half.X / MathF.Abs(direction.X) : float.PositiveInfinity;
        float ty = MathF.Abs(direction.Y) > 1e-6f ? half.Y / MathF.Abs(direction.Y) : float.PositiveInfinity;
        return center + direction * MathF.Min(tx, ty);
    }

    private static void Corner(Vector2 p, Rect r, Placement place) =>
        place.Vertex(p.X, p.Y, (p.X - r.X) / r.Width, 1f - (p.Y - r.Y) / r.Height);

    private static float Lerp(float a, float b, float from, float to, float at) =>
        to == from ? a : a + (b - a) * ((at - from) / (to - from));

    /// <summary>Carries local points (y up) to raylib's window pixels (y down).</summary>
    private readonly struct Placement(Matrix4x4 toScreen, int screenHeight)
    {
        public void Vertex(float x, float y, float u, float v)
        {
            var p = Vector3.Transform(new Vector3(x, y, 0f), toScreen);
            Rlgl.TexCoord2f(u, v);
            Rlgl.Vertex2f(p.X, screenHeight - p.Y);
        }
    }
}
