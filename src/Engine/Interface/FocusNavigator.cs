using System.Numerics;

namespace DeadlineDrive.Engine.Interface;

/// <summary>
/// Picks the button the focus moves to among a screen's buttons: the nearest one in a direction, or the next one in
/// reading order, whatever order the screen lists them in. Buttons that cannot be pressed now (hidden, switched off, greyed) are passed over.
/// </summary>
public static class FocusNavigator
{
    // Off to the side of the way, a button's sideways gap counts this many times against its distance ahead; in
    // line with it, the offset of its centre counts this much.
    private const float SidewaysWeight = 2f;
    private const float InLineWeight = 0.5f;

    /// <summary>True when <paramref name="button"/> can be pressed now: active in the scene, enabled and interactable.</summary>
    public static bool IsUsable(Button? button) =>
        button is { Interactable: true, IsActiveAndEnabled: true } && !button.SceneObject.IsDestroyed;

    /// <summary>The screen box of <paramref name="button"/>'s element.</summary>
    public static Rect ScreenRectOf(Button button) =>
        button.SceneObject.GetComponent<RectTransform>()?.ScreenRect ?? new Rect(button.Transform.Position.X, button.Transform.Position.Y, 0f, 0f);

    /// <summary>
    /// The usable button of <paramref name="buttons"/> nearest to <paramref name="from"/> in <paramref name="direction"/>:
    /// its centre lies beyond <paramref name="from"/>'s centre that way. Buttons in line with <paramref name="from"/>
    /// (overlapping it across the way) come first, the nearest ahead and best centred; the others are scored by their
    /// distance ahead plus twice their sideways gap. Null when none lies that way; a tie goes to the one first in
    /// reading order.
    /// </summary>
    public static Button? Nearest(IReadOnlyList<Button> buttons, Rect from, FocusDirection direction)
    {
        Button? best = null;
        bool bestInLine = false;
        float bestScore = float.MaxValue;
        Rect bestRect = default;
        var centre = from.Center;
        for (int i = 0; i < buttons.Count; i++)
        {
            var candidate = buttons[i];
            if (!IsUsable(candidate))
            {
                continue;
            }
            var rect = ScreenRectOf(candidate);
            float ahead = Ahead(rect.Center - centre, direction);
            if (ahead <= 0.5f)
            {
                continue;
            }
            float gap = SidewaysGap(from, rect, direction);
            bool inLine = gap <= 0f;
            float score = inLine ? ahead + InLineWeight * Sideways(rect.Center - centre, direction) : ahead + SidewaysWeight * gap;
            bool better = inLine == bestInLine
                ? score < bestScore || (score == bestScore && ReadingOrder(rect, bestRect) < 0)
                : inLine;
            if (better)
            {
                bestInLine = inLine;
                bestScore = score;
                bestRect = rect;
                best = candidate;
            }
        }
        return best;
    }

    /// <summary>
    /// The usable button after <paramref name="from"/> in reading order (<paramref name="step"/> 1) or before it
    /// (−1), round from the last to the first; the first or the last when <paramref name="from"/> is null, and null
    /// when none is usable. Reading order runs down the screen's rows and along each from the left; two buttons are
    /// in one row when their centres lie within half the lower one's height of each other.
    /// </summary>
    public static Button? Next(IReadOnlyList<Button> buttons, Button? from, int step)
    {
        var fromRect = from is null ? default : ScreenRectOf(from);
        Button? next = null;
        Button? end = null;
        Rect nextRect = default;
        Rect endRect = default;
        for (int i = 0; i < buttons.Count; i++)
        {
            var candidate = buttons[i];
            if (!IsUsable(candidate) || candidate == from)
            {
                continue;
            }
            var rect = ScreenRectOf(candidate);
            // Measured the way the walk goes, so that "first" means first that way.
            if (end is null || step * ReadingOrder(rect, endRect) < 0)
            {
                end = candidate;
                endRect = rect;
            }
            if (from is not null && step * ReadingOrder(rect, fromRect) > 0 && (next is null || step * ReadingOrder(rect, nextRect) < 0))
            {
                next = candidate;
                nextRect = rect;
            }
        }
        return next ?? end ?? (IsUsable(from) ? from : null);
    }

    /// <summary>Below zero when <paramref name="a"/> comes before <paramref name="b"/> in reading order, above when after.</summary>
    public static int ReadingOrder(Rect a, Rect b)
    {
        float rise = a.Center.Y - b.Center.Y;
        if (MathF.Abs(rise) > 0.5f * MathF.Min(a.Height, b.Height))
        {
            return rise > 0f ? -1 : 1;
        }
        return a.Center.X.CompareTo(b.Center.X) is var across && across != 0 ? across : b.Center.Y.CompareTo(a.Center.Y);
    }

    /// <summary>The usable button of <paramref name="buttons"/> whose centre is nearest to <paramref name="point"/>, or null.</summary>
    public static Button? Closest(IReadOnlyList<Button> buttons, Vector2 point)
    {
        Button? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < buttons.Count; i++)
        {
            if (!IsUsable(buttons[i]))
            {
                continue;
            }
            float distance = Vector2.DistanceSquared(ScreenRectOf(buttons[i]).Center, point);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = buttons[i];
            }
        }
        return best;
    }

    // Screen y grows upwards.
    private static float Ahead(Vector2 offset, FocusDirection direction) => direction switch
    {
        FocusDirection.Up => offset.Y,
        FocusDirection.Down => -offset.Y,
        FocusDirection.Left => -offset.X,
        _ => offset.X,
    };

    private static float Sideways(Vector2 offset, FocusDirection direction) =>
        MathF.Abs(direction is FocusDirection.Up or FocusDirection.Down ? offset.X : offset.Y);

    private static float SidewaysGap(Rect from, Rect to, FocusDirection direction) =>
        direction is FocusDirection.Up or FocusDirection.Down
            ? Gap(from.X, from.Max.X, to.X, to.Max.X)
            : Gap(from.Y, from.Max.Y, to.Y, to.Max.Y);

    private static float Gap(float min, float max, float otherMin, float otherMax) =>
        MathF.Max(0f, MathF.Max(otherMin - max, min - otherMax));
}
