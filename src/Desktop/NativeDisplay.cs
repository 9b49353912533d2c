using System.Runtime.InteropServices;

namespace DeadlineDrive.Desktop;

/// <summary>
/// Asks X11 whether a display can be opened before raylib tries: raylib carries on after a failed
/// start and crashes in its first GL call, so the game must know beforehand.
/// </summary>
internal static partial class NativeDisplay
{
    private const string X11 = "libX11.so.6";

    /// <summary>Null when a display can be opened, else why not.</summary>
    public static string? WhyUnavailable()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }
        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            return "no display is set (DISPLAY is empty)";
        }
        try
        {
            nint display = XOpenDisplay(0);
            if (display == 0)
            {
                return $"the display '{name}' could not be opened";
            }
            XCloseDisplay(display);
            return null;
        }
        catch (DllNotFoundException)
        {
            return $"the X11 client library {X11} is not installed";
        }
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);
}
