using Raylib_cs;

namespace DeadlineDrive.Desktop;

/// <summary>
/// The one native window: opening it where it stood last time (or fitted to the monitor), its size, fullscreen,
/// its icon and cursor, and closing it.
/// </summary>
public static class GameWindow
{
    public const string Title = "Deadline Drive";
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    // Smaller than this the buttons' texts become hard to read.
    public const int MinimumWidth = 360;
    public const int MinimumHeight = 400;

    private static WindowPlacement _windowed = new(0, 0, DefaultWidth, DefaultHeight, Fullscreen: false);

    /// <summary>True while the window is open.</summary>
    public static bool IsOpen { get; private set; }

    /// <summary>The drawable width in pixels.</summary>
    public static int Width => Raylib.GetScreenWidth();

    /// <summary>The drawable height in pixels.</summary>
    public static int Height => Raylib.GetScreenHeight();

    /// <summary>The height in pixels of the monitor the window is on: the tallest it can be.</summary>
    public static int MonitorHeight => Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor());

    /// <summary>True while the window covers its monitor.</summary>
    public static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>
    /// Opens the resizable window as <paramref name="placement"/> left it, or else at the default size fitted to
    /// the monitor; throws <see cref="DisplayUnavailableException"/> when no display can be opened.
    /// </summary>
    public static void Open(WindowPlacement? placement = null)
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
        // Before OpenGL starts: software OpenGL keeps its textures and buffers in the C heap.
        NativeHeap.MapLargeBlocksApart();
        Raylib.SetConfigFlags(HasGraphicsDevice ? ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint : ConfigFlags.ResizableWindow);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        // The display can go between the check and the window (a server that is just stopping).
        if (!Raylib.IsWindowReady())
        {
            throw new DisplayUnavailableException($"the display '{Environment.GetEnvironmentVariable("DISPLAY")}' could not be opened");
        }
        // Escape is the game's back key, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
        IsOpen = true;
        Place(placement);
    }

    /// <summary>Where the window stands now, as it would open next time (its windowed place while fullscreen).</summary>
    public static WindowPlacement Placement
    {
        get
        {
            if (IsFullscreen)
            {
                return _windowed with { Fullscreen = true };
            }
            var at = Raylib.GetWindowPosition();
            return new WindowPlacement((int)at.X, (int)at.Y, Width, Height, Fullscreen: false);
        }
    }

    /// <summary>Covers the monitor, or goes back to the window as it was.</summary>
    public static void ToggleFullscreen()
    {
        if (!IsFullscreen)
        {
            _windowed = Placement;
        }
        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Shows <paramref name="icon"/> (RGBA rows from the top) as the window's icon.</summary>
    public static unsafe void SetIcon(int width, int height, ReadOnlySpan<byte> icon)
    {
        fixed (byte* pixels = icon)
        {
            Raylib.SetWindowIcon(new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }

    /// <summary>Hides or shows the mouse cursor over the window.</summary>
    public static void ShowCursor(bool show)
    {
        if (show)
        {
            Raylib.ShowCursor();
        }
        else
        {
            Raylib.HideCursor();
        }
    }

    private static void Place(WindowPlacement? placement)
    {
        int monitor = Raylib.GetCurrentMonitor();
        var origin = Raylib.GetMonitorPosition(monitor);
        int monitorWidth = Raylib.GetMonitorWidth(monitor);
        int monitorHeight = Raylib.GetMonitorHeight(monitor);
        if (monitorWidth < MinimumWidth || monitorHeight < MinimumHeight)
        {
            return;
        }
        var place = WindowPlacement.OnMonitor(placement, (int)origin.X, (int)origin.Y, monitorWidth, monitorHeight);
        if (place.Width != Width || place.Height != Height)
        {
            Raylib.SetWindowSize(place.Width, place.Height);
        }
        Raylib.SetWindowPosition(place.X, place.Y);
        if (place.Fullscreen)
        {
            ToggleFullscreen();
        }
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
