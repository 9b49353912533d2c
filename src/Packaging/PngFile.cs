/*
 * Wraps a texture's pixels in a raylib image, has raylib encode it in memory, and returns a
 * managed copy that Write saves.
 */
using DeadlineDrive.Engine.Rendering;
using Raylib_cs;

namespace DeadlineDrive.Packaging;

/// <summary>A drawn texture as PNG, encoded by raylib (no window needed).</summary>
internal static class PngFile
{
    public static unsafe byte[] Encode(Texture texture)
    {
        fixed (byte* pixels = texture.Pixels)
        {
            // raylib reads four bytes per pixel through this pointer, so Pixels must hold at least
            // Width * Height * 4 bytes.
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            int size = 0;
            // raylib picks the encoder by this extension, read as a zero-terminated C string.
            fixed (byte* type = ".png\0"u8)
            {
                byte* data = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
                if (data == null)
                {
                    throw new IOException($"raylib could not encode {texture.Name} as PNG.");
                }
                try
                {
                    // Copied out before the finally block frees raylib's native buffer.
                    return new ReadOnlySpan<byte>(data, size).ToArray();
                }
                finally
                {
                    Raylib.MemFree(data);
                }
            }
        }
    }

    public static void Write(Texture texture, string path) => File.WriteAllBytes(path, Encode(texture));
}
