using Raylib_cs;

namespace DeadlineDrive.Desktop;

/// <summary>The pixels of one frame, read back from the window or from a PNG file.</summary>
public sealed class Screenshot
{
    private readonly Color[] _pixels;

    private Screenshot(int width, int height, Color[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The pixel at a point of the game's screen space (origin bottom-left, y up).</summary>
    public Color Pixel(int x, int y) => _pixels[(Height - 1 - y) * Width + x];

    /// <summary>Reads what has been drawn so far this frame; call it before the frame is shown.</summary>
    public static Screenshot FromScreen()
    {
        // Whatever still waits in raylib's batch would be missing from the read-back.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return FromImage(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Reads a PNG file.</summary>
    public static Screenshot Load(string path)
    {
        var image = Raylib.LoadImage(path);
        if (!Raylib.IsImageValid(image))
        {
            throw new IOException($"Could not read the image {path}.");
        }
        try
        {
            return FromImage(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Writes the pixels as a PNG file.</summary>
    public unsafe void SavePng(string path)
    {
        fixed (Color* data = _pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = Width,
                Height = Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            if (!Raylib.ExportImage(image, path))
            {
                throw new IOException($"Could not write the screenshot {path}.");
            }
        }
    }

    private static unsafe Screenshot FromImage(Image image)
    {
        var colors = Raylib.LoadImageColors(image);
        try
        {
            var pixels = new Color[image.Width * image.Height];
            new ReadOnlySpan<Color>(colors, pixels.Length).CopyTo(pixels);
            return new Screenshot(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImageColors(colors);
        }
    }
}
