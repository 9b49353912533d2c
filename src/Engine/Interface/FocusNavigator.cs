using System.Numerics;

namespace DeadlineDrive.Engine.Interface;

/// <summary>
/// Picks the button the focus moves to among a screen's buttons: the nearest one in a direction, or the next one in
/// the screen's reading order. Buttons that cannot be pressed now (hidden, switched off, greyed) are passed over.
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
    /// distance ahead plus twice their sideways gap. Null when none lies that way; a tie goes to the earlier button.
    /// </summary>
    public static Button? Nearest(IReadOnlyList<Button> buttons, Rect from, FocusDirection direction)
    {
        Button? best = null;
        bool bestInLine = false;
        float bestScore = float.MaxValue;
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
            if (inLine == bestInLine ? score < bestScore : inLine)
            {
                bestInLine = inLine;
                bestScore = score;
                best = candidate;
            }
        }
        return best;
    }

    /// <summary>
    /// The usable button <paramref name="step"/> places (1 or −1) after <paramref name="from"/> in the order of
    /// <paramref name="buttons"/>, round from the end to the start; the first usable one when <paramref name="from"/>
    /// is not among them, and null when none is usable.
    /// </summary>
    public static Button? Next(IReadOnlyList<Button> buttons, Button? from, int step)
    {
        int count = buttons.Count;
        if (count == 0)
        {
            return null;
        }
        int at = from is null ? -1 : IndexOf(buttons, from);
        if (at < 0)
        {
            at = step > 0 ? -1 : 0;
        }
        for (int k = 1; k <= count; k++)
        {
            var candidate = buttons[(((at + step * k) % count) + count) % count];
            if (IsUsable(candidate))
            {
                return candidate;
            }
        }
        return null;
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

    private static int IndexOf(IReadOnlyList<Button> buttons, Button button)
    {
        for (int i = 0; i < buttons.Count; i++)
        {
            if (buttons[i] == button)
            {
                return i;
            }
        }
        return -1;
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
