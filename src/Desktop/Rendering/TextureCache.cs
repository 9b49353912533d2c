using DeadlineDrive.Desktop.Interface;
using Raylib_cs;
using EngineTexture = DeadlineDrive.Engine.Rendering.Texture;

namespace DeadlineDrive.Desktop.Rendering;

/// <summary>
/// Engine textures on the GPU: those of materials with mipmaps, since the scene draws them at every distance;
/// interface pictures without, since the interface draws them about at their size and building mipmaps is much
/// of start-up where OpenGL runs in software. Pixels drawn by code are uploaded again when their version moves
/// on; a portrait is rendered by the scene renderer once.
/// </summary>
internal sealed unsafe class TextureCache(SceneRenderer portraits) : IDisposable
{
    private readonly Dictionary<EngineTexture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<EngineTexture, Entry> _fields = new(ReferenceEqualityComparer.Instance);
    private Texture2D? _solidField;

    /// <summary>raylib's 1 × 1 white texture: what untextured things are drawn with.</summary>
    public static Texture2D White => new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    /// <summary>The GPU texture of <paramref name="texture"/> on a material, uploading it when needed.</summary>
    public Texture2D Get(EngineTexture texture) => Get(texture, mipmaps: true);

    /// <summary>The GPU texture of an interface picture, uploading or rendering it when needed.</summary>
    public Texture2D GetPicture(EngineTexture texture) => Get(texture, mipmaps: false);

    /// <summary>
    /// How far each texel of a picture lies outside its shape, for drawing its outline: a grey texture of the same
    /// size, 0 to 255 over <see cref="InterfaceShading.PictureReach"/> texels. Without a picture the shape
    /// is the whole rectangle.
    /// </summary>
    public Texture2D GetOutlineField(EngineTexture? picture)
    {
        if (picture is null)
        {
            return _solidField ??= Grey(new byte[1], 1, 1);
        }
        var uploaded = GetPicture(picture);
        if (_fields.TryGetValue(picture, out var entry))
        {
            if (entry.Version == picture.Version || picture.Portrait is not null)
            {
                return entry.Texture;
            }
            Raylib.UnloadTexture(entry.Texture);
            _fields.Remove(picture);
        }
        // Read back from the GPU, so portraits, which only exist there, get fields too.
        var image = Raylib.LoadImageFromTexture(uploaded);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var distances = new byte[image.Width * image.Height];
        OutlineField.Write(new ReadOnlySpan<byte>(image.Data, distances.Length * 4), image.Width, (0, 0, image.Width, image.Height), 4, 3, distances, 1, 0, InterfaceShading.PictureReach);
        var field = Grey(distances, image.Width, image.Height);
        Raylib.UnloadImage(image);
        _fields.Add(picture, new Entry(field, picture.Version));
        return field;
    }

    private static Texture2D Grey(byte[] pixels, int width, int height)
    {
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
            return FromImage(image, mipmaps: false);
        }
    }

    private Texture2D Get(EngineTexture texture, bool mipmaps)
    {
        if (_entries.TryGetValue(texture, out var entry))
        {
            if (entry.Version == texture.Version || texture.Portrait is not null)
            {
                return entry.Texture;
            }
            Raylib.UnloadTexture(entry.Texture);
            _entries.Remove(texture);
        }
        var uploaded = texture.Portrait is { } portrait
            ? portraits.RenderPortrait(portrait, texture.Width, texture.Height)
            : Upload(texture, mipmaps);
        _entries.Add(texture, new Entry(uploaded, texture.Version));
        return uploaded;
    }

    /// <summary>The textures uploaded and the bytes they hold, mipmaps counted (a third more), outline fields apart.</summary>
    public (int Textures, long Bytes, int Fields, long FieldBytes) Census()
    {
        long bytes = 0, fieldBytes = 0;
        foreach (var entry in _entries.Values)
        {
            var t = entry.Texture;
            long size = (long)t.Width * t.Height * 4;
            bytes += t.Mipmaps > 1 ? size * 4 / 3 : size;
        }
        foreach (var entry in _fields.Values)
        {
            fieldBytes += (long)entry.Texture.Width * entry.Texture.Height;
        }
        return (_entries.Count, bytes, _fields.Count, fieldBytes);
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        foreach (var entry in _entries.Values.Concat(_fields.Values))
        {
            Raylib.UnloadTexture(entry.Texture);
        }
        if (_solidField is { } solid)
        {
            Raylib.UnloadTexture(solid);
        }
        _entries.Clear();
        _fields.Clear();
    }

    /// <summary>Turns an image into a texture, filtered smoothly and clamped at its edges, with mipmaps or without.</summary>
    public static Texture2D FromImage(Image image, bool mipmaps)
    {
        var texture = Raylib.LoadTextureFromImage(image);
        if (mipmaps)
        {
            Raylib.GenTextureMipmaps(ref texture);
        }
        Raylib.SetTextureFilter(texture, mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private static Texture2D Upload(EngineTexture texture, bool mipmaps)
    {
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return FromImage(image, mipmaps);
        }
    }

    private readonly record struct Entry(Texture2D Texture, int Version);
}
