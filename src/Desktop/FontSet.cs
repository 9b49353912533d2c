using System.Reflection;

namespace DeadlineDrive.Desktop;

/// <summary>
/// The embedded TTF rasterised at sizes half again as large as each other; text is drawn from the smallest
/// atlas about as large as asked for, so it is scaled down by at most a third and stays crisp at every size.
/// Only the atlases that text on the monitor can use are uploaded at start; a larger one is made the first time
/// it is asked for, and the largest size always keeps its glyphs' metrics, to measure text precisely.
/// </summary>
public sealed class FontSet : IDisposable
{
    private const string ResourceName = "DeadlineDrive.Fonts.DejaVuSans-Bold.ttf";
    private static readonly int[] _sizes = [16, 24, 36, 54, 80, 120, 180];

    // The interface's largest text (a title) is 110 units of its 1920-unit height.
    private const float LargestTextShare = 110f / 1920f;

    private readonly byte[] _ttf;
    private readonly int[] _codepoints;
    private readonly FontAtlas[] _fonts;
    private readonly FontAtlas _measure;

    private FontSet(byte[] ttf, int[] codepoints, FontAtlas[] fonts)
    {
        _ttf = ttf;
        _codepoints = codepoints;
        _fonts = fonts;
        _measure = fonts[^1];
    }

    /// <summary>
    /// Loads the embedded font, uploading the sizes that text on a screen <paramref name="screenHeight"/> pixels
    /// high can use; needs the window open.
    /// </summary>
    public static FontSet LoadEmbedded(int screenHeight)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"The font resource {ResourceName} is missing from the build.");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        var codepoints = Codepoints();
        int largest = _sizes[LargestIndex(screenHeight)];
        return new FontSet(bytes, codepoints, FontAtlas.LoadAll(bytes, _sizes, codepoints, size => size <= largest));
    }

    /// <summary>
    /// The atlas to draw text of <paramref name="pixelSize"/> pixels from on a screen <paramref name="screenHeight"/>
    /// pixels high, uploaded the first time it is needed. Text larger than that screen's largest title (a score popping
    /// in at twice its size) is scaled up from the title's atlas: one the next size up would hold twice the memory,
    /// for a moment of drawing.
    /// </summary>
    public FontAtlas Pick(float pixelSize, int screenHeight)
    {
        int i = Math.Min(Index(pixelSize), LargestIndex(screenHeight));
        if (!_fonts[i].CanDraw)
        {
            var atlas = FontAtlas.Load(_ttf, _sizes[i], _codepoints);
            // The metrics-only atlas of the largest size goes on measuring; the others are replaced.
            if (_fonts[i] != _measure)
            {
                _fonts[i].Dispose();
            }
            _fonts[i] = atlas;
        }
        return _fonts[i];
    }

    /// <summary>The largest size's glyph metrics, which measure most precisely.</summary>
    public FontAtlas Largest => _measure;

    /// <summary>The atlases uploaded and the bytes they hold (grey and alpha).</summary>
    public (int Atlases, long Bytes) Census() =>
        (_fonts.Count(f => f.CanDraw), _fonts.Where(f => f.CanDraw).Sum(f => (long)f.Font.Texture.Width * f.Font.Texture.Height * 2));

    /// <inheritdoc/>
    public void Dispose()
    {
        foreach (var font in _fonts)
        {
            font.Dispose();
        }
        if (!_fonts.Contains(_measure))
        {
            _measure.Dispose();
        }
    }

    // The atlas of the largest text the interface lays out on a screen of that height.
    private static int LargestIndex(int screenHeight) => Index(screenHeight * LargestTextShare);

    // The smallest size that draws text of pixelSize scaled down by at most a little, or the largest.
    private static int Index(float pixelSize)
    {
        for (int i = 0; i < _sizes.Length; i++)
        {
            if (_sizes[i] >= pixelSize * 0.95f)
            {
                return i;
            }
        }
        return _sizes.Length - 1;
    }

    // Printable ASCII, Latin-1 and the few typographic marks game texts use.
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++)
        {
            list.Add(c);
        }
        for (int c = 160; c < 256; c++)
        {
            list.Add(c);
        }
        list.AddRange([0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605]);
        return [.. list];
    }
}
