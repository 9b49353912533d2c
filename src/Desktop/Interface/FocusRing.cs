using DeadlineDrive.Engine.Interface;
using Raylib_cs;

namespace DeadlineDrive.Desktop.Interface;

/// <summary>
/// Draws the keyboard and pad focus as the game's own kind of ring: a thick gold band with a dark edge, rounded like
/// the buttons, a little outside the focused button. Never thinner than a few pixels, so it reads on a small screen.
/// </summary>
internal static class FocusRing
{
    private const float Gap = 10f;
    private const float Band = 10f;
    private const float Edge = 4f;
    private const float MinBandPixels = 4f;
    private const float MinEdgePixels = 2f;
    private const float Radius = 40f;
    private const int Segments = 8;

    private static readonly Color _gold = new(255, 214, 64, 255);
    private static readonly Color _edge = new(20, 24, 44, 255);

    /// <summary>Draws the ring of <paramref name="focus"/> when it is shown, on a screen <paramref name="screenHeight"/> pixels high.</summary>
    public static void Draw(InterfaceFocus focus, int screenHeight)
    {
        if (!focus.Shown || focus.Focused is not { } button || !FocusNavigator.IsUsable(button))
        {
            return;
        }
        var r = FocusNavigator.ScreenRectOf(button);
        // A panel still sliding in from the side shows its ring once it is in the column.
        if (!Canvas.ScreenArea.Contains(r.Center))
        {
            return;
        }
        float scale = Canvas.Scale;
        float band = MathF.Max(Band * scale, MinBandPixels);
        float edgeWidth = MathF.Max(Edge * scale, MinEdgePixels);
        float gap = Gap * scale;
        // The screen counts y up from the bottom, raylib down from the top.
        var inner = new Rectangle(r.X - gap, screenHeight - r.Max.Y - gap, r.Width + 2f * gap, r.Height + 2f * gap);
        var under = new Rectangle(inner.X + edgeWidth, inner.Y + edgeWidth, inner.Width - 2f * edgeWidth, inner.Height - 2f * edgeWidth);
        // raylib's roundness is the corners' radius against half the shorter side.
        float roundness = MathF.Min(2f * Radius * scale / MathF.Max(MathF.Min(inner.Width, inner.Height), 1f), 1f);
        Raylib.DrawRectangleRoundedLinesEx(under, roundness, Segments, band + 2f * edgeWidth, _edge);
        Raylib.DrawRectangleRoundedLinesEx(inner, roundness, Segments, band, _gold);
    }
}
