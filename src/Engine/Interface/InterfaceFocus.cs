using System.Numerics;
using DeadlineDrive.Engine.Input;

namespace DeadlineDrive.Engine.Interface;

/// <summary>
/// The keyboard and pad focus on the top screen, which the game hands over once a frame. A screen that opens puts
/// the focus on its main action; one that comes back on top gets back the button it had. The direction keys move
/// it to the nearest button that way, the next and previous keys walk the buttons in reading order, the page keys
/// press the page arrows nearest it, and <see cref="Press"/> presses it for the confirm key. It is shown from the
/// first of those keys on and hidden while a pointer is in use, so the host draws it only for a player who plays
/// without pointing.
/// </summary>
public sealed class InterfaceFocus
{
    // Screens under the top one, with the button each had, so going back finds it again.
    private const int RememberedScreens = 8;

    private readonly List<(IFocusScreen Screen, Button? Focused, Rect LastRect)> _under = [];
    private IFocusScreen? _screen;
    private Rect _lastRect;

    /// <summary>The focused button of the top screen, or null.</summary>
    public Button? Focused { get; private set; }

    /// <summary>True while the focus is to be drawn: a key or pad button was pressed since the pointer was last used.</summary>
    public bool Shown { get; private set; }

    /// <summary>The top screen the focus last followed, or null.</summary>
    public IFocusScreen? Screen => _screen;

    /// <summary>
    /// Follows this frame's top screen and the keys of <paramref name="input"/>: moves the focus and pages. Call it
    /// once a frame after the touches and keys went to the screens. <paramref name="screen"/> null means no screen
    /// takes the focus.
    /// </summary>
    public void Follow(InputState input, IFocusScreen? screen)
    {
        Sync(screen);
        if (input.LastDevice == InputDevice.Pointer)
        {
            Shown = false;
        }
        if (screen is null)
        {
            return;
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
    }

    /// <summary>
    /// The confirm key on <paramref name="screen"/>, the top one: presses its focused button and shows the focus.
    /// False when it has none that can be pressed, so the screen does its own confirm.
    /// </summary>
    public bool Press(IFocusScreen screen)
    {
        Sync(screen);
        if (!FocusNavigator.IsUsable(Focused))
        {
            return false;
        }
        Shown = true;
        Focused!.Click();
        return true;
    }

    /// <summary>Puts the focus on <paramref name="button"/> of the top screen.</summary>
    public void Focus(Button button)
    {
        Focused = button;
        _lastRect = FocusNavigator.ScreenRectOf(button);
    }

    // Takes the top screen over when it changed, and moves off a button that went away (bought, hidden, greyed).
    private void Sync(IFocusScreen? screen)
    {
        if (screen != _screen)
        {
            SwitchTo(screen);
        }
        if (screen is null)
        {
            return;
        }
        if (Focused is null)
        {
            // Nothing could be pressed (the menu during a run): its buttons come back as on opening.
            Focused = FirstOf(screen);
        }
        else if (!FocusNavigator.IsUsable(Focused))
        {
            Focused = FocusNavigator.Closest(screen.Buttons, _lastRect.Center);
        }
        if (Focused is not null)
        {
            _lastRect = FocusNavigator.ScreenRectOf(Focused);
        }
    }

    private void SwitchTo(IFocusScreen? screen)
    {
        int under = IndexUnder(screen);
        if (under >= 0)
        {
            (_, Focused, _lastRect) = _under[under];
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
                _under.Add((_screen, Focused, _lastRect));
            }
            Focused = screen is null ? null : FirstOf(screen);
        }
        _screen = screen;
    }

    private static Button? FirstOf(IFocusScreen screen) =>
        FocusNavigator.IsUsable(screen.Main) ? screen.Main : FocusNavigator.Next(screen.Buttons, null, 1);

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
}
