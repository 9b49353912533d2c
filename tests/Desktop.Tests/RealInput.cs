using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace DeadlineDrive.Desktop.Tests;

/// <summary>
/// The X server's mouse and keyboard, driven by xdotool: a press and a release each on frames of their own, or a
/// click of no duration at all. raylib notices a change at the end of a frame, so the game sees it in the next
/// one, which each call runs.
/// </summary>
internal static class RealInput
{
    /// <summary>Moves the pointer to <paramref name="point"/> of the game's screen (origin bottom-left) and presses the left button.</summary>
    public static void Press(WindowFixture window, Vector2 point)
    {
        MoveTo(window, point);
        XDoTool("mousedown 1");
        window.RunUntil(() => Raylib.IsMouseButtonDown(MouseButton.Left));
        window.Host.RunFrame();
    }

    /// <summary>Releases the left button.</summary>
    public static void Release(WindowFixture window)
    {
        XDoTool("mouseup 1");
        window.RunUntil(() => !Raylib.IsMouseButtonDown(MouseButton.Left));
        window.Host.RunFrame();
    }

    /// <summary>
    /// Presses and releases the left button at <paramref name="point"/> in one request to the X server, so both
    /// arrive together (a touchpad's tap), then runs two frames: the touch's start and its end.
    /// </summary>
    public static void Click(WindowFixture window, Vector2 point)
    {
        MoveTo(window, point);
        FakeClick.LeftButton();
        window.Host.RunFrame();
        window.Host.RunFrame();
    }

    /// <summary>Taps a key (an xdotool key name such as "Escape") and runs two frames.</summary>
    public static void Key(WindowFixture window, string key)
    {
        XDoTool($"key {key}");
        window.Host.RunFrame();
        window.Host.RunFrame();
    }

    /// <summary>Holds a key down for <paramref name="frames"/> frames, then lets it go.</summary>
    public static void HoldKey(WindowFixture window, string key, int frames)
    {
        XDoTool($"keydown {key}");
        for (int i = 0; i < frames; i++)
        {
            window.Host.RunFrame();
        }
        XDoTool($"keyup {key}");
        window.Host.RunFrame();
    }

    /// <summary>Presses <paramref name="key"/> and keeps it down until <see cref="KeyUp"/>.</summary>
    public static void KeyDown(string key) => XDoTool($"keydown {key}");

    /// <summary>Lets <paramref name="key"/> go.</summary>
    public static void KeyUp(string key) => XDoTool($"keyup {key}");

    /// <summary>Moves the pointer to <paramref name="point"/> of the game's screen and waits until the window has seen it.</summary>
    public static void MoveTo(WindowFixture window, Vector2 point)
    {
        var windowAt = Raylib.GetWindowPosition();
        // The X screen counts y down from the top, the game up from the bottom.
        int screenX = (int)(windowAt.X + point.X);
        int screenY = (int)(windowAt.Y + GameWindow.Height - point.Y);
        XDoTool($"mousemove {screenX} {screenY}");
        window.RunUntil(() => Raylib.GetMousePosition() == new Vector2(screenX - windowAt.X, screenY - windowAt.Y));
    }

    private static void XDoTool(string arguments)
    {
        using var process = Process.Start(new ProcessStartInfo("xdotool", arguments) { UseShellExecute = false })!;
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
