using System.Numerics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Content;

// Colour helpers for painting pictures: the ink of their outlines, soft vertical shading and lighter or darker tones of one colour.
internal static class Paint
{
    // The dark outline and marks of every drawn icon and symbol.
    public static readonly Color ink = new(0.1f, 0.11f, 0.16f);

    public static Func<Vector2, Color> Vertical(Color top, Color bottom, float topY, float bottomY) =>
        p => Color.Lerp(top, bottom, (p.Y - topY) / (bottomY - topY));

    public static Color Lighter(Color color, float amount) => Color.Lerp(color, Color.White with { A = color.A }, amount);

    public static Color Darker(Color color, float factor) => new(color.R * factor, color.G * factor, color.B * factor, color.A);

    public static Color Faded(Color color, float alpha) => color with { A = alpha };
}
