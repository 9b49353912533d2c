using Raylib_cs;

namespace DeadlineDrive.Desktop;

/// <summary>The one native window: opening it, its size, and closing it.</summary>
public static class GameWindow
{
    public const string Title = "Deadline Drive";
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    /// <summary>True while the window is open.</summary>
    public static bool IsOpen { get; private set; }

    /// <summary>The drawable width in pixels.</summary>
    public static int Width => Raylib.GetScreenWidth();

    /// <summary>The drawable height in pixels.</summary>
    public static int Height => Raylib.GetScreenHeight();

    /// <summary>Opens the resizable window; throws <see cref="DisplayUnavailableException"/> when no display can be opened.</summary>
    public static void Open(int width = DefaultWidth, int height = DefaultHeight)
    {
        if (IsOpen)
        {
            return;
        }
        if (NativeDisplay.WhyUnavailable() is { } reason)
        {
            throw new DisplayUnavailableException(reason);
        }
        if (!OperatingSystem.IsWindows())
        {
            RaylibLog.Install(Console.Error);
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(HasGraphicsDevice ? ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint : ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, Title);
        // Escape is the game's back key, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        IsOpen = true;
    }

    /// <summary>
    /// True where a GPU is there to draw with. Without one OpenGL runs in software, where 4× multisampling
    /// more than doubles the cost of a frame, so edges are left unsmoothed there.
    /// </summary>
    public static bool HasGraphicsDevice => !OperatingSystem.IsLinux() || Directory.Exists("/dev/dri");

    /// <summary>True once the player has asked the window to close.</summary>
    public static bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Resizes the window's drawable area.</summary>
    public static void Resize(int width, int height) => Raylib.SetWindowSize(width, height);

    /// <summary>Closes the window.</summary>
    public static void Close()
    {
        if (!IsOpen)
        {
            return;
        }
        Raylib.CloseWindow();
        IsOpen = false;
    }
}
