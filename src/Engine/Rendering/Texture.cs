namespace DeadlineDrive.Engine.Rendering;

/// <summary>
/// A picture for the host to upload: either pixels drawn by code (8-bit RGBA, rows from the top) or a
/// <see cref="Rendering.Portrait"/> of a model that the host renders into it once. A host may cache its upload
/// per texture and <see cref="Version"/>.
/// </summary>
public sealed class Texture
{
    private readonly byte[]? _pixels;

    /// <summary>A transparent texture of <paramref name="width"/> × <paramref name="height"/> pixels to draw into.</summary>
    public Texture(string name, int width, int height)
        : this(name, width, height, portrait: null)
    {
        _pixels = new byte[width * height * 4];
    }

    /// <summary>A texture the host fills by rendering <paramref name="portrait"/>.</summary>
    public Texture(string name, int width, int height, Portrait? portrait)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"Texture '{name}' needs a positive size (got {width} × {height}).");
        }
        Name = name;
        Width = width;
        Height = height;
        Portrait = portrait;
    }

    /// <summary>The texture's name.</summary>
    public string Name { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The model rendered into this texture, or null for a texture drawn by code.</summary>
    public Portrait? Portrait { get; }

    /// <summary>Counts changes to the pixels; a host uploads again when it moves on.</summary>
    public int Version { get; private set; }

    /// <summary>The pixels, 4 bytes (R, G, B, A) each, rows from the top; empty for a portrait.</summary>
    public Span<byte> Pixels => _pixels;

    /// <summary>Sets the pixel at column <paramref name="x"/> and row <paramref name="y"/> counted from the top.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if (_pixels is null)
        {
            throw new InvalidOperationException($"Texture '{Name}' is a portrait; it has no pixels to draw.");
        }
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside texture '{Name}' of {Width} × {Height}.");
        }
        var (r, g, b, a) = color.ToBytes();
        int i = (y * Width + x) * 4;
        _pixels[i] = r;
        _pixels[i + 1] = g;
        _pixels[i + 2] = b;
        _pixels[i + 3] = a;
    }

    /// <summary>Marks the pixels as changed after drawing into them, so a host uploads them again.</summary>
    public void MarkChanged() => Version++;

    /// <inheritdoc/>
    public override string ToString() => Name;
}
