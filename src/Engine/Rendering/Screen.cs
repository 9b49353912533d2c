using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Rendering;

/// <summary>
/// The size of the current world's screen in pixels, set by the host (1080 × 1920 until it does). Screen space has
/// its origin at the bottom-left with y up; cameras project into it and the interface is laid out on it.
/// </summary>
public static class Screen
{
    /// <summary>The width the headless host runs at.</summary>
    public const int DefaultWidth = 1080;

    /// <summary>The height the headless host runs at.</summary>
    public const int DefaultHeight = 1920;

    /// <summary>Width in pixels.</summary>
    public static int Width => World.Current.Screen.Width;

    /// <summary>Height in pixels.</summary>
    public static int Height => World.Current.Screen.Height;

    /// <summary>Width ÷ height.</summary>
    public static float Aspect
    {
        get
        {
            var screen = World.Current.Screen;
            return (float)screen.Width / screen.Height;
        }
    }

    /// <summary>Sets the screen's size; the current world's interface is laid out again at once.</summary>
    public static void SetSize(int width, int height) => World.Current.Screen.SetSize(width, height);
}
