using System.Numerics;
using DeadlineDrive.Engine.Interface;
using Raylib_cs;
using Image = DeadlineDrive.Engine.Interface.Image;

namespace DeadlineDrive.Desktop.Interface;

/// <summary>
/// Draws an image as textured quads through its transform: plain or nine-sliced, cut to its fill fraction
/// (a strip from the left or bottom, or a clockwise sector from the top).
/// </summary>
internal static class ImageDrawer
{
    /// <summary>Queues the image's quads in raylib's batch; <paramref name="offset"/> shifts it in local units (outline copies).</summary>
    public static void Draw(Image image, Texture2D texture, Color color, Matrix4x4 toScreen, int screenHeight, Vector2 offset)
    {
        if (image.FillAmount <= 0f)
        {
            return;
        }
        var place = new Placement(toScreen, screenHeight, offset);
        bool radial = image.FillMethod == FillMethod.Radial && image.FillAmount < 1f;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(radial ? DrawMode.Triangles : DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        if (radial)
        {
            Radial(image.DrawRect, image.FillAmount, place);
        }
        else if (image.Picture is { IsSliced: true } picture)
        {
            Sliced(image.DrawRect, image.FilledRect, picture.Border, picture.Texture.Width, picture.Texture.Height, place);
        }
        else
        {
            var r = image.DrawRect;
            Quad(r.X, r.X + r.Width, r.Y, r.Y + r.Height, 0f, 1f, 1f, 0f, image.FilledRect, place);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Sliced(Rect r, Rect clip, Vector4 border, int textureWidth, int textureHeight, Placement place)
    {
        // Borders keep their size in local units, shrunk together only when the rect is smaller than both.
        float sx = MathF.Min(1f, r.Width / MathF.Max(border.X + border.Z, 1e-6f));
        float sy = MathF.Min(1f, r.Height / MathF.Max(border.Y + border.W, 1e-6f));
        Span<float> xs = [r.X, r.X + border.X * sx, r.X + r.Width - border.Z * sx, r.X + r.Width];
        Span<float> us = [0f, border.X / textureWidth, 1f - border.Z / textureWidth, 1f];
        Span<float> ys = [r.Y, r.Y + border.Y * sy, r.Y + r.Height - border.W * sy, r.Y + r.Height];
        Span<float> vs = [1f, 1f - border.Y / textureHeight, border.W / textureHeight, 0f];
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

    /// <summary>A clockwise sector from twelve o'clock covering <paramref name="fill"/> of a turn, as a fan of triangles.</summary>
    private static void Radial(Rect r, float fill, Placement place)
    {
        var center = r.Center;
        var half = new Vector2(r.Width * 0.5f, r.Height * 0.5f);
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
    private readonly struct Placement(Matrix4x4 toScreen, int screenHeight, Vector2 offset)
    {
        public void Vertex(float x, float y, float u, float v)
        {
            var p = Vector3.Transform(new Vector3(x + offset.X, y + offset.Y, 0f), toScreen);
            Rlgl.TexCoord2f(u, v);
            Rlgl.Vertex2f(p.X, screenHeight - p.Y);
        }
    }
}
