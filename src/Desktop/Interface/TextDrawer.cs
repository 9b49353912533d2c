using System.Numerics;
using System.Runtime.CompilerServices;
using DeadlineDrive.Engine.Interface;
using Raylib_cs;

namespace DeadlineDrive.Desktop.Interface;

/// <summary>
/// Draws texts in the embedded font: lines aligned in the rectangle, each line one font size high, from the
/// atlas that suits the size on screen, whole-pixel aligned when the text stands upright; a text that shrinks to
/// fit is drawn smaller when its widest line would pass its rectangle. Glyphs go into
/// raylib's batch as quads; an outline is the same quads grown into the room around each glyph, drawn once
/// from the atlas's distance field.
/// </summary>
internal sealed unsafe class TextDrawer(FontSet fonts)
{
    private readonly ConditionalWeakTable<Text, TextLayout> _layouts = [];

    /// <summary>Lays <paramref name="text"/> out as it stands, so that its first showing lays out in buffers it has.</summary>
    public void Prepare(Text text) => _layouts.GetOrCreateValue(text).Update(text, fonts.Largest);

    /// <summary>Queues the text's glyphs; with an <paramref name="outline"/> width in local units, its outline's instead.</summary>
    public void Draw(Text text, Color color, Matrix4x4 toScreen, int screenHeight, float outline = 0f)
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
        var atlas = fonts.Pick(pixelSize, screenHeight);
        // raylib's screen runs y down, so the game's anticlockwise turn is clockwise there.
        float angle = -MathF.Atan2(right.Y, right.X);
        bool upright = MathF.Abs(angle) < 0.0002f;
        // The outline keeps its width in local units when the text shrinks.
        var glyphs = new GlyphRun(atlas, pixelSize, upright ? 0f : angle, color, outline * pixelsPerUnit * atlas.Size / pixelSize);
        float lineHeight = text.FontSize * fit;
        float blockHeight = lineHeight * layout.LineCount;
        float top = VerticalPlace(text.Alignment) switch
        {
            0 => rect.Y + rect.Height,
            1 => rect.Y + rect.Height * 0.5f + blockHeight * 0.5f,
            _ => rect.Y + blockHeight,
        };
        Rlgl.SetTexture(atlas.Font.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        glyphs.Shade();
        for (int i = 0; i < layout.LineCount; i++)
        {
            float width = layout.Width(i) * fit;
            float left = HorizontalPlace(text.Alignment) switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - width) * 0.5f,
                _ => rect.X + rect.Width - width,
            };
            var corner = Vector3.Transform(new Vector3(left, top - i * lineHeight, 0f), toScreen);
            var position = new Vector2(corner.X, screenHeight - corner.Y);
            if (upright)
            {
                position = new Vector2(MathF.Round(position.X), MathF.Round(position.Y));
            }
            glyphs.Line(layout.Codepoints(i), position);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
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

    /// <summary>
    /// Lays glyphs of one atlas out as raylib does (advance, offsets, scaled from the atlas size), each quad
    /// grown by <paramref name="grow"/> atlas pixels (at most the room around the glyphs) for an outline.
    /// </summary>
    private readonly struct GlyphRun(FontAtlas atlas, float pixelSize, float angle, Color color, float grow)
    {
        private readonly float _scale = pixelSize / atlas.Size;
        private readonly float _grow = MathF.Min(grow, atlas.Padding);
        private readonly Vector2 _across = new(MathF.Cos(angle), MathF.Sin(angle));
        private readonly Vector2 _down = new(-MathF.Sin(angle), MathF.Cos(angle));

        public void Shade()
        {
            if (_grow > 0f)
            {
                InterfaceShading.Outline(new Vector2(_grow / atlas.Padding));
            }
            else
            {
                InterfaceShading.Coverage();
            }
        }

        /// <summary>Queues a line's glyphs from its top-left corner on raylib's screen.</summary>
        public void Line(ReadOnlySpan<int> codepoints, Vector2 origin)
        {
            var font = atlas.Font;
            float textureWidth = font.Texture.Width, textureHeight = font.Texture.Height;
            float x = 0f;
            foreach (int codepoint in codepoints)
            {
                int index = atlas.GlyphIndex(codepoint);
                var glyph = font.Glyphs[index];
                var rec = font.Recs[index];
                if (codepoint != ' ' && codepoint != '\t')
                {
                    float x0 = x + (glyph.OffsetX - _grow) * _scale;
                    float y0 = (glyph.OffsetY - _grow) * _scale;
                    float x1 = x0 + (rec.Width + 2f * _grow) * _scale;
                    float y1 = y0 + (rec.Height + 2f * _grow) * _scale;
                    float u0 = (rec.X - _grow) / textureWidth, u1 = (rec.X + rec.Width + _grow) / textureWidth;
                    float v0 = (rec.Y - _grow) / textureHeight, v1 = (rec.Y + rec.Height + _grow) / textureHeight;
                    Rlgl.CheckRenderBatchLimit(4);
                    Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                    Corner(origin, x0, y0, u0, v0);
                    Corner(origin, x0, y1, u0, v1);
                    Corner(origin, x1, y1, u1, v1);
                    Corner(origin, x1, y0, u1, v0);
                }
                x += (glyph.AdvanceX == 0 ? rec.Width : glyph.AdvanceX) * _scale;
            }
        }

        private void Corner(Vector2 origin, float x, float y, float u, float v)
        {
            var p = origin + _across * x + _down * y;
            Rlgl.TexCoord2f(u, v);
            Rlgl.Vertex2f(p.X, p.Y);
        }
    }
}
