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

    /// <summary>Rasterises <paramref name="ttf"/> at <paramref name="size"/> pixels; throws when a glyph is missing.</summary>
    public static FontAtlas Load(byte[] ttf, int size, int[] codepoints)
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
        var pixels = new Span<byte>(image.Data, image.Width * image.Height * 2);
        OutlineField.Write(pixels, image.Width, image.Height, 2, 1, pixels, 2, 0, padding);
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = codepoints.Length,
            GlyphPadding = padding,
            Texture = Raylib.LoadTextureFromImage(image),
            Recs = recs,
            Glyphs = glyphs,
        };
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new FontAtlas(font);
    }

    /// <summary>The glyph of <paramref name="codepoint"/>, or of '?' for one the atlas lacks.</summary>
    public int GlyphIndex(int codepoint) =>
        _glyphs.TryGetValue(codepoint, out int index) ? index : _glyphs.GetValueOrDefault('?');

    /// <inheritdoc/>
    public void Dispose() => Raylib.UnloadFont(Font);
}
