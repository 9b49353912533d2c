using System.Runtime.InteropServices;

namespace DeadlineDrive.Desktop.Tests;

/// <summary>
/// A click of no duration, made through the X server's test extension: the press and the release go out in one
/// flush, so they reach the window together, as a touchpad's tap does (xdotool waits between them).
/// </summary>
internal static partial class FakeClick
{
    private const string X11 = "libX11.so.6";
    private const string Xtst = "libXtst.so.6";

    /// <summary>Presses and releases the left button where the pointer is.</summary>
    public static void LeftButton()
    {
        nint display = XOpenDisplay(0);
        Assert.NotEqual(0, display);
        try
        {
            Assert.NotEqual(0, XTestFakeButtonEvent(display, 1, 1, 0));
            Assert.NotEqual(0, XTestFakeButtonEvent(display, 1, 0, 0));
            XSync(display, 0);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(Xtst)]
    private static partial int XTestFakeButtonEvent(nint display, uint button, int isPress, nuint delay);
}
