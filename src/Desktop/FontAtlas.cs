using DeadlineDrive.Desktop.Interface;
using Raylib_cs;

namespace DeadlineDrive.Desktop;

/// <summary>
/// The embedded font rasterised at one size, each glyph with room around it for an outline and, in the atlas's
/// grey channel, how far each pixel lies outside its glyph (0 to 1 over that room); alpha is the glyph's
/// coverage. Also a look-up from codepoint to glyph, which raylib's own search walks for every character.
/// </summary>
public sealed unsafe class FontAtlas : IDisposable
{
    // The room around each glyph, as a share of the size: the widest outline a text draws, relative to its size.
    private const float OutlineRoom = 0.125f;

    private readonly Dictionary<int, int> _glyphs;

    private FontAtlas(Font font)
    {
        Font = font;
        _glyphs = new Dictionary<int, int>(font.GlyphCount);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            _glyphs[font.Glyphs[i].Value] = i;
        }
    }

    /// <summary>The raylib font: its texture, glyph rectangles and metrics.</summary>
    public Font Font { get; }

    /// <summary>The size in pixels the glyphs were rasterised at.</summary>
    public int Size => Font.BaseSize;

    /// <summary>Atlas pixels of free room around each glyph's rectangle.</summary>
    public int Padding => Font.GlyphPadding;

    /// <summary>
    /// Rasterises <paramref name="ttf"/> at every one of <paramref name="sizes"/>, in parallel, and uploads the atlases
    /// that <paramref name="upload"/> picks in order on the calling thread, which holds the window's OpenGL context;
    /// the others keep only their glyphs' metrics, to measure text with. Throws when a size does not load.
    /// </summary>
    public static FontAtlas[] LoadAll(byte[] ttf, int[] sizes, int[] codepoints, Func<int, bool> upload)
    {
        var painted = new Painted[sizes.Length];
        Parallel.For(0, sizes.Length, i => painted[i] = Paint(ttf, sizes[i], codepoints));
        var atlases = new FontAtlas[sizes.Length];
        for (int i = 0; i < sizes.Length; i++)
        {
            atlases[i] = Finish(painted[i], sizes[i], codepoints.Length, upload(sizes[i]));
        }
        return atlases;
    }

    /// <summary>Rasterises and uploads one size, on the thread that holds the window's OpenGL context.</summary>
    public static FontAtlas Load(byte[] ttf, int size, int[] codepoints) => Finish(Paint(ttf, size, codepoints), size, codepoints.Length, upload: true);

    /// <summary>True when the atlas is on the GPU to draw with, not only its metrics to measure with.</summary>
    public bool CanDraw => Font.Texture.Id != 0;

    private static FontAtlas Finish(Painted p, int size, int glyphCount, bool upload)
    {
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = glyphCount,
            GlyphPadding = p.Padding,
            Texture = upload ? Raylib.LoadTextureFromImage(p.Image) : default,
            Recs = p.Recs,
            Glyphs = p.Glyphs,
        };
        Raylib.UnloadImage(p.Image);
        // Text draws from the atlas alone: the glyphs' own bitmaps, as large again, go.
        for (int g = 0; g < glyphCount; g++)
        {
            Raylib.UnloadImage(p.Glyphs[g].Image);
            p.Glyphs[g].Image = default;
        }
        if (upload)
        {
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        }
        return new FontAtlas(font);
    }

    // The glyphs and their atlas with its distance field, all in memory; no OpenGL, so any thread may paint.
    private static Painted Paint(byte[] ttf, int size, int[] codepoints)
    {
        int padding = Math.Max(4, (int)MathF.Ceiling(size * OutlineRoom));
        GlyphInfo* glyphs;
        fixed (byte* data = ttf)
        fixed (int* points = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, ttf.Length, size, points, codepoints.Length, FontType.Default);
        }
        if (glyphs is null)
        {
            throw new InvalidOperationException($"The embedded font did not load at {size} px.");
        }
        Rectangle* recs;
        var image = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, padding, 0);
        if (image.Format != PixelFormat.UncompressedGrayAlpha)
        {
            throw new InvalidOperationException($"raylib gave the {size} px font atlas as {image.Format}, not grey and alpha.");
        }
        var cells = new Rectangle[codepoints.Length];
        new ReadOnlySpan<Rectangle>(recs, cells.Length).CopyTo(cells);
        // raylib makes the atlas a power of two on each side, up to half of it empty; software OpenGL keeps every
        // texel of a texture in the process, so it is cut to the cells' extent.
        var (usedWidth, usedHeight) = Extent(cells, padding, image.Width, image.Height);
        Raylib.ImageCrop(ref image, new Rectangle(0, 0, usedWidth, usedHeight));
        // Each glyph's cell, its rectangle and the room around it, is a field of its own; the grey beyond stays far.
        byte* atlas = (byte*)image.Data;
        int width = image.Width, height = image.Height, length = width * height * 2;
        Parallel.For(0, cells.Length, g =>
        {
            var r = cells[g];
            int left = Math.Max(0, (int)r.X - padding), top = Math.Max(0, (int)r.Y - padding);
            int right = Math.Min(width, (int)(r.X + r.Width) + padding), bottom = Math.Min(height, (int)(r.Y + r.Height) + padding);
            var pixels = new Span<byte>(atlas, length);
            OutlineField.Write(pixels, width, (left, top, right - left, bottom - top), 2, 1, pixels, 2, 0, padding);
        });
        return new Painted(glyphs, recs, image, padding);
    }

    // The width and height that hold every glyph's cell, within the atlas raylib made.
    private static (int Width, int Height) Extent(Rectangle[] cells, int padding, int width, int height)
    {
        float right = 0f, bottom = 0f;
        foreach (var r in cells)
        {
            right = MathF.Max(right, r.X + r.Width);
            bottom = MathF.Max(bottom, r.Y + r.Height);
        }
        return (Math.Min(width, (int)MathF.Ceiling(right) + padding), Math.Min(height, (int)MathF.Ceiling(bottom) + padding));
    }

    /// <summary>The glyph of <paramref name="codepoint"/>, or of '?' for one the atlas lacks.</summary>
    public int GlyphIndex(int codepoint) =>
        _glyphs.TryGetValue(codepoint, out int index) ? index : _glyphs.GetValueOrDefault('?');

    /// <summary>The width of one line of <paramref name="text"/> at <paramref name="fontSize"/> pixels, as raylib lays it out.</summary>
    public float Measure(ReadOnlySpan<char> text, float fontSize)
    {
        float width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            int i = GlyphIndex(rune.Value);
            var glyph = Font.Glyphs[i];
            width += glyph.AdvanceX > 0 ? glyph.AdvanceX : Font.Recs[i].Width + glyph.OffsetX;
        }
        return width * fontSize / Size;
    }

    /// <inheritdoc/>
    public void Dispose() => Raylib.UnloadFont(Font);

    private readonly struct Painted(GlyphInfo* glyphs, Rectangle* recs, Image image, int padding)
    {
        public GlyphInfo* Glyphs { get; } = glyphs;

        public Rectangle* Recs { get; } = recs;

        public Image Image { get; } = image;

        public int Padding { get; } = padding;
    }
}
