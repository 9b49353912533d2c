using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace DeadlineDrive.Desktop.Tests;

/// <summary>
/// The X server's mouse, driven by xdotool: a press and a release each on frames of their own, since a click
/// within one frame is lost. raylib notices a change at the end of a frame, so the game sees it in the next one,
/// which each call runs.
/// </summary>
internal static class RealMouse
{
    /// <summary>Moves the pointer to <paramref name="point"/> of the game's screen (origin bottom-left) and presses the left button.</summary>
    public static void Press(WindowFixture window, Vector2 point)
    {
        var windowAt = Raylib.GetWindowPosition();
        // The X screen counts y down from the top, the game up from the bottom.
        int screenX = (int)(windowAt.X + point.X);
        int screenY = (int)(windowAt.Y + GameWindow.Height - point.Y);
        XDoTool($"mousemove {screenX} {screenY}");
        window.RunUntil(() => Raylib.GetMousePosition() == new Vector2(screenX - windowAt.X, screenY - windowAt.Y));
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

    private static void XDoTool(string arguments)
    {
        using var process = Process.Start(new ProcessStartInfo("xdotool", arguments) { UseShellExecute = false })!;
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
