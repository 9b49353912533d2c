using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Rendering;

/// <summary>
/// The size of the screen in pixels, set by the host (1080 × 1920 until it does). Screen space has its origin
/// at the bottom-left with y up; cameras project into it and the interface is laid out on it.
/// </summary>
public static class Screen
{
    /// <summary>The width the headless host runs at.</summary>
    public const int DefaultWidth = 1080;

    /// <summary>The height the headless host runs at.</summary>
    public const int DefaultHeight = 1920;

    /// <summary>Width in pixels.</summary>
    public static int Width { get; private set; } = DefaultWidth;

    /// <summary>Height in pixels.</summary>
    public static int Height { get; private set; } = DefaultHeight;

    /// <summary>Width ÷ height.</summary>
    public static float Aspect => (float)Width / Height;

    /// <summary>Sets the screen's size; the current world's interface is laid out again at once.</summary>
    public static void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A screen needs a positive size (got {width} × {height}).");
        }
        if (width == Width && height == Height)
        {
            return;
        }
        Width = width;
        Height = height;
        World.Current.Interface.ApplyScreen();
    }
}
