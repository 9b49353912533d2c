using System.Numerics;
using DeadlineDrive.Engine.Input;

namespace DeadlineDrive.Engine.Interface;

/// <summary>
/// The keyboard and pad focus on the top screen, which the game hands over once a frame. A screen that opens puts
/// the focus on its main action; one that comes back on top gets back the button it had. The direction keys move
/// it to the nearest button that way, the next and previous keys walk the screen's order, the page keys press the
/// page arrows nearest it and the confirm key presses it. It is shown from the first of those keys on and hidden
/// by a pointer going down, so the host draws it only for a player who plays without pointing.
/// </summary>
public sealed class InterfaceFocus
{
    // Screens under the top one, with the button each had, so going back finds it again.
    private const int RememberedScreens = 8;

    private readonly List<(IFocusScreen Screen, Button? Focused)> _under = [];
    private IFocusScreen? _screen;
    private Rect _lastRect;

    /// <summary>The focused button of the top screen, or null.</summary>
    public Button? Focused { get; private set; }

    /// <summary>True while the focus is to be drawn: a key or pad button was pressed since the last pointer went down.</summary>
    public bool Shown { get; private set; }

    /// <summary>The top screen the focus last followed, or null.</summary>
    public IFocusScreen? Screen => _screen;

    /// <summary>
    /// Follows this frame's top screen and keys of <paramref name="input"/>: moves the focus, pages, or presses the
    /// focused button. Call it once a frame after the touches. <paramref name="screen"/> null means no screen takes
    /// the focus (a run on the road).
    /// </summary>
    public void Follow(InputState input, IFocusScreen? screen)
    {
        if (screen != _screen)
        {
            SwitchTo(screen);
        }
        if (PointerWentDown(input))
        {
            Shown = false;
        }
        if (screen is null)
        {
            return;
        }
        if (!FocusNavigator.IsUsable(Focused))
        {
            Focused = FocusNavigator.Closest(screen.Buttons, _lastRect.Center) ?? FocusNavigator.Next(screen.Buttons, null, 1);
        }
        if (Focused is not null)
        {
            _lastRect = FocusNavigator.ScreenRectOf(Focused);
        }
        const GameKeys moves = GameKeys.FocusUp | GameKeys.FocusDown | GameKeys.FocusLeft | GameKeys.FocusRight | GameKeys.FocusNext | GameKeys.FocusPrevious;
        if (input.IsPressed(moves))
        {
            // The first key only shows where the focus stands; the next ones move it.
            if (Shown)
            {
                Move(input, screen);
            }
            Shown = true;
        }
        if (input.IsPressed(GameKeys.PageBack | GameKeys.PageForward))
        {
            Shown = true;
            Page(screen, input.IsPressed(GameKeys.PageForward));
        }
        if (input.IsPressed(GameKeys.Confirm) && Focused is not null)
        {
            Shown = true;
            Focused.Click();
        }
    }

    /// <summary>Puts the focus on <paramref name="button"/> of the top screen.</summary>
    public void Focus(Button button)
    {
        Focused = button;
        _lastRect = FocusNavigator.ScreenRectOf(button);
    }

    private void SwitchTo(IFocusScreen? screen)
    {
        int under = IndexUnder(screen);
        if (under >= 0)
        {
            Focused = _under[under].Focused;
            _under.RemoveRange(under, _under.Count - under);
        }
        else
        {
            if (_screen is not null)
            {
                if (_under.Count == RememberedScreens)
                {
                    _under.RemoveAt(0);
                }
                _under.Add((_screen, Focused));
            }
            Focused = screen?.MainAction is { } main && FocusNavigator.IsUsable(main) ? main : null;
        }
        _screen = screen;
        if (screen is not null && !FocusNavigator.IsUsable(Focused))
        {
            Focused = FocusNavigator.Next(screen.Buttons, null, 1);
        }
        if (Focused is not null)
        {
            _lastRect = FocusNavigator.ScreenRectOf(Focused);
        }
    }

    private int IndexUnder(IFocusScreen? screen)
    {
        for (int i = _under.Count - 1; i >= 0; i--)
        {
            if (_under[i].Screen == screen)
            {
                return i;
            }
        }
        return -1;
    }

    private void Move(InputState input, IFocusScreen screen)
    {
        var buttons = screen.Buttons;
        Button? to = null;
        if (input.IsPressed(GameKeys.FocusNext))
        {
            to = FocusNavigator.Next(buttons, Focused, 1);
        }
        else if (input.IsPressed(GameKeys.FocusPrevious))
        {
            to = FocusNavigator.Next(buttons, Focused, -1);
        }
        else if (input.IsPressed(GameKeys.FocusUp))
        {
            to = FocusNavigator.Nearest(buttons, _lastRect, FocusDirection.Up);
        }
        else if (input.IsPressed(GameKeys.FocusDown))
        {
            to = FocusNavigator.Nearest(buttons, _lastRect, FocusDirection.Down);
        }
        else if (input.IsPressed(GameKeys.FocusLeft))
        {
            to = FocusNavigator.Nearest(buttons, _lastRect, FocusDirection.Left);
        }
        else if (input.IsPressed(GameKeys.FocusRight))
        {
            to = FocusNavigator.Nearest(buttons, _lastRect, FocusDirection.Right);
        }
        if (to is not null)
        {
            Focus(to);
        }
    }

    // The pair nearest the focus pages: on a screen of two, the one on the focus's side. A pair that is shown but
    // cannot go that way (a greyed arrow) stays put rather than paging the other one.
    private void Page(IFocusScreen screen, bool forward)
    {
        var pages = screen.Pages;
        PageArrows? nearest = null;
        float best = float.MaxValue;
        var at = _lastRect.Center;
        for (int i = 0; i < pages.Count; i++)
        {
            var pair = pages[i];
            if (!pair.Back.SceneObject.ActiveInHierarchy && !pair.Forward.SceneObject.ActiveInHierarchy)
            {
                continue;
            }
            var middle = (FocusNavigator.ScreenRectOf(pair.Back).Center + FocusNavigator.ScreenRectOf(pair.Forward).Center) * 0.5f;
            float distance = Vector2.DistanceSquared(middle, at);
            if (distance < best)
            {
                best = distance;
                nearest = pair;
            }
        }
        if (nearest is { } chosen && (forward ? chosen.Forward : chosen.Back) is var arrow && FocusNavigator.IsUsable(arrow))
        {
            arrow.Click();
        }
    }

    private static bool PointerWentDown(InputState input)
    {
        var touches = input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].Phase == TouchPhase.Began && touches[i].Id != SteeringTouch.Id)
            {
                return true;
            }
        }
        return false;
    }
}
