using System.Numerics;
using System.Runtime.CompilerServices;
using DeadlineDrive.Engine.Interface;
using Raylib_cs;

namespace DeadlineDrive.Desktop.Interface;

/// <summary>
/// Draws texts in the embedded font: lines aligned in the rectangle, each line one font size high, from the
/// atlas that suits the size on screen, whole-pixel aligned when the text stands upright; a text that shrinks to
/// fit is drawn smaller when its widest line would pass its rectangle.
/// </summary>
internal sealed unsafe class TextDrawer(FontSet fonts)
{
    private readonly ConditionalWeakTable<Text, TextLayout> _layouts = [];

    /// <summary>Queues the text's glyphs; <paramref name="offset"/> shifts it in local units (outline copies).</summary>
    public void Draw(Text text, Color color, Matrix4x4 toScreen, int screenHeight, Vector2 offset)
    {
        var layout = _layouts.GetOrCreateValue(text);
        layout.Update(text, fonts.Largest);
        if (layout.LineCount == 0)
        {
            return;
        }
        var up = Vector3.TransformNormal(Vector3.UnitY, toScreen);
        var right = Vector3.TransformNormal(Vector3.UnitX, toScreen);
        float pixelsPerUnit = up.Length();
        var rect = text.LocalRect;
        float fit = text.ShrinkToFit ? MathF.Min(1f, rect.Width / MathF.Max(Widest(layout), 1e-3f)) : 1f;
        float pixelSize = text.FontSize * fit * pixelsPerUnit;
        if (pixelSize < 1f)
        {
            return;
        }
        var font = fonts.Pick(pixelSize);
        // raylib turns clockwise on its y-down screen; the game's angles turn anticlockwise with y up.
        float rotation = -MathF.Atan2(right.Y, right.X) * (180f / MathF.PI);
        bool upright = MathF.Abs(rotation) < 0.01f;
        float lineHeight = text.FontSize * fit;
        float blockHeight = lineHeight * layout.LineCount;
        float top = VerticalPlace(text.Alignment) switch
        {
            0 => rect.Y + rect.Height,
            1 => rect.Y + rect.Height * 0.5f + blockHeight * 0.5f,
            _ => rect.Y + blockHeight,
        };
        for (int i = 0; i < layout.LineCount; i++)
        {
            float width = layout.Width(i) * fit;
            float left = HorizontalPlace(text.Alignment) switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - width) * 0.5f,
                _ => rect.X + rect.Width - width,
            };
            var corner = Vector3.Transform(new Vector3(left + offset.X, top - i * lineHeight + offset.Y, 0f), toScreen);
            var position = new Vector2(corner.X, screenHeight - corner.Y);
            if (upright)
            {
                position = new Vector2(MathF.Round(position.X), MathF.Round(position.Y));
            }
            fixed (byte* line = layout.Line(i))
            {
                Raylib.DrawTextPro(font, (sbyte*)line, position, Vector2.Zero, rotation, pixelSize, 0f, color);
            }
        }
    }

    private static float Widest(TextLayout layout)
    {
        float widest = 0f;
        for (int i = 0; i < layout.LineCount; i++)
        {
            widest = MathF.Max(widest, layout.Width(i));
        }
        return widest;
    }

    // 0 top, 1 middle, 2 bottom.
    private static int VerticalPlace(TextAlignment alignment) => (int)alignment / 3;

    // 0 left, 1 centre, 2 right.
    private static int HorizontalPlace(TextAlignment alignment) => (int)alignment % 3;
}
