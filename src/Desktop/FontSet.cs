using System.Reflection;

namespace DeadlineDrive.Desktop;

/// <summary>
/// The embedded TTF rasterised at sizes half again as large as each other; text is drawn from the smallest
/// atlas about as large as asked for, so it is scaled down by at most a third and stays crisp at every size.
/// </summary>
public sealed class FontSet : IDisposable
{
    private const string ResourceName = "DeadlineDrive.Fonts.DejaVuSans-Bold.ttf";
    private static readonly int[] _sizes = [16, 24, 36, 54, 80, 120, 180];

    private readonly FontAtlas[] _fonts;

    private FontSet(FontAtlas[] fonts) => _fonts = fonts;

    /// <summary>Loads the embedded font at every size; needs the window open.</summary>
    public static FontSet LoadEmbedded()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"The font resource {ResourceName} is missing from the build.");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return new FontSet(FontAtlas.LoadAll(bytes, _sizes, Codepoints()));
    }

    /// <summary>The atlas to draw text of <paramref name="pixelSize"/> pixels from.</summary>
    public FontAtlas Pick(float pixelSize)
    {
        for (int i = 0; i < _fonts.Length; i++)
        {
            if (_sizes[i] >= pixelSize * 0.95f)
            {
                return _fonts[i];
            }
        }
        return _fonts[^1];
    }

    /// <summary>The largest atlas, which measures most precisely.</summary>
    public FontAtlas Largest => _fonts[^1];

    /// <inheritdoc/>
    public void Dispose()
    {
        foreach (var font in _fonts)
        {
            font.Dispose();
        }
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
