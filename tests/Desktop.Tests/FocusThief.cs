using System.Runtime.InteropServices;

namespace DeadlineDrive.Desktop.Tests;

/// <summary>Takes the keyboard focus away from every window, as clicking another program would.</summary>
internal static partial class FocusThief
{
    private const string X11 = "libX11.so.6";
    private const nint PointerRoot = 1;
    private const int RevertToPointerRoot = 1;

    /// <summary>Gives the focus to the root window, so the game's window loses it.</summary>
    public static void TakeFocus()
    {
        nint display = XOpenDisplay(0);
        Assert.NotEqual(0, display);
        try
        {
            XSetInputFocus(display, XDefaultRootWindow(display), RevertToPointerRoot, 0);
            XSync(display, 0);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    /// <summary>Gives the focus back to whatever the pointer is over.</summary>
    public static void GiveBack()
    {
        nint display = XOpenDisplay(0);
        Assert.NotEqual(0, display);
        try
        {
            XSetInputFocus(display, PointerRoot, RevertToPointerRoot, 0);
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
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial int XSetInputFocus(nint display, nint window, int revertTo, nuint time);

    [LibraryImport(X11)]
    private static partial int XSync(nint display, int discard);
}
