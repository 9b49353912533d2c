using System.Numerics;
using Raylib_cs;

namespace DeadlineDrive.Desktop.Tests;

/// <summary>Questions asked of a screenshot, in the game's screen space (origin bottom-left, y up).</summary>
internal static class Pixels
{
    public static bool Near(Color a, Color b, int tolerance = 6) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;

    public static Color Of(DeadlineDrive.Engine.Rendering.Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Color(r, g, b, a);
    }

    public static int Brightness(Color c) => Math.Max(c.R, Math.Max(c.G, c.B));

    /// <summary>How many pixels in the box [x0, x1) × [y0, y1) match.</summary>
    public static int Count(Screenshot shot, Func<Color, bool> match, int x0 = 0, int y0 = 0, int x1 = int.MaxValue, int y1 = int.MaxValue)
    {
        int count = 0;
        for (int y = Math.Max(y0, 0); y < Math.Min(y1, shot.Height); y++)
        {
            for (int x = Math.Max(x0, 0); x < Math.Min(x1, shot.Width); x++)
            {
                if (match(shot.Pixel(x, y)))
                {
                    count++;
                }
            }
        }
        return count;
    }

    /// <summary>The mean position of the matching pixels; fails when none match.</summary>
    public static Vector2 Centroid(Screenshot shot, Func<Color, bool> match)
    {
        var sum = Vector2.Zero;
        int count = 0;
        for (int y = 0; y < shot.Height; y++)
        {
            for (int x = 0; x < shot.Width; x++)
            {
                if (match(shot.Pixel(x, y)))
                {
                    sum += new Vector2(x, y);
                    count++;
                }
            }
        }
        Assert.True(count > 0, "No pixel matched.");
        return sum / count;
    }
}
