using Raylib_cs;
using EngineTexture = DeadlineDrive.Engine.Rendering.Texture;

namespace DeadlineDrive.Desktop.Rendering;

/// <summary>
/// Engine textures on the GPU, with mipmaps so pictures stay smooth when drawn small. Pixels drawn by code are
/// uploaded again when their version moves on; a portrait is rendered by the scene renderer once.
/// </summary>
internal sealed unsafe class TextureCache(SceneRenderer portraits) : IDisposable
{
    private readonly Dictionary<EngineTexture, Entry> _entries = new(ReferenceEqualityComparer.Instance);

    /// <summary>raylib's 1 × 1 white texture: what untextured things are drawn with.</summary>
    public static Texture2D White => new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    /// <summary>The GPU texture of <paramref name="texture"/>, uploading or rendering it when needed.</summary>
    public Texture2D Get(EngineTexture texture)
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
            : Upload(texture);
        _entries.Add(texture, new Entry(uploaded, texture.Version));
        return uploaded;
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            Raylib.UnloadTexture(entry.Texture);
        }
        _entries.Clear();
    }

    /// <summary>Turns an image into a mipmapped, trilinear-filtered texture.</summary>
    public static Texture2D FromImage(Image image)
    {
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private static Texture2D Upload(EngineTexture texture)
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
            return FromImage(image);
        }
    }

    private readonly record struct Entry(Texture2D Texture, int Version);
}
