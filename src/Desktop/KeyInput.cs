using System.Numerics;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Interface;
using Raylib_cs;

namespace DeadlineDrive.Desktop;

/// <summary>
/// Feeds the keyboard, the first gamepad and the window's focus to the engine's input model once a frame:
/// Escape (or the pad's B) is the back key, Enter and Space (or A) confirm, P (or Start) pauses, a lost focus and a
/// pad plugged in or out are reported. The arrows, W/A/S/D, the d-pad and the left stick move the focus, Tab and
/// Shift+Tab walk it, Q/E, Page Up/Down and the shoulder buttons page, F11, Alt+Enter and the pad's Select toggle
/// fullscreen; while the game says the keys steer, the arrows, A and D, the stick and the d-pad's sides steer through
/// a touch of their own instead. Presses come from raylib's queue, so a key tapped within one frame still counts.
/// </summary>
internal sealed class KeyInput
{
    private const int Pad = 0;

    // The stick moves the focus once each time it leans past this, and again after coming back within the rest.
    private const float StickLean = 0.6f;
    private const float StickRest = 0.3f;

    private static readonly KeyboardKey[] _repeating =
    [
        KeyboardKey.Up, KeyboardKey.Down, KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.W, KeyboardKey.A, KeyboardKey.S,
        KeyboardKey.D, KeyboardKey.Tab, KeyboardKey.Q, KeyboardKey.E, KeyboardKey.PageUp, KeyboardKey.PageDown,
    ];

    private readonly SteeringTouch _steering = new();
    private bool _focused = true;
    private bool? _padPlugged;
    private bool _stickLeaning;

    /// <summary>True when this frame asked for fullscreen on or off (F11, Alt+Enter).</summary>
    public bool FullscreenToggled { get; private set; }

    /// <summary>Reports this frame's keys, buttons and steering, held for <paramref name="seconds"/>, to <paramref name="input"/>.</summary>
    public void Feed(InputState input, double seconds)
    {
        FullscreenToggled = false;
        // A quick Alt+Enter or Shift+Tab can be over by the time the frame looks, so a modifier seen in the queue counts as held.
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            alt |= key is KeyboardKey.LeftAlt or KeyboardKey.RightAlt;
            shift |= key is KeyboardKey.LeftShift or KeyboardKey.RightShift;
            OnKey(input, key, alt, shift);
        }
        // A key held down walks on at the keyboard's own repeat rate.
        if (!input.KeysSteer)
        {
            foreach (var key in _repeating)
            {
                if (Raylib.IsKeyPressedRepeat(key))
                {
                    OnKey(input, key, alt, shift);
                }
            }
        }
        bool plugged = Raylib.IsGamepadAvailable(Pad);
        if (_padPlugged is { } was && was != plugged)
        {
            input.Press(GameKeys.PadChanged);
        }
        _padPlugged = plugged;
        if (plugged)
        {
            FeedPad(input);
        }
        bool focused = Raylib.IsWindowFocused();
        if (_focused && !focused)
        {
            input.Press(GameKeys.FocusLost);
        }
        _focused = focused;
        var centre = new Vector2(Raylib.GetScreenWidth() * 0.5f, Raylib.GetScreenHeight() * 0.5f);
        _steering.Update(input, input.KeysSteer ? SteeringAxis(input, plugged) : 0f, seconds, centre, Canvas.Scale);
    }

    private void OnKey(InputState input, KeyboardKey key, bool alt, bool shift)
    {
        if (key is KeyboardKey.F11 || (alt && key is KeyboardKey.Enter or KeyboardKey.KpEnter))
        {
            FullscreenToggled = true;
            return;
        }
        // W/A/S/D move the focus only off the road: in a run A and D steer.
        bool letters = !input.KeysSteer;
        var pressed = key switch
        {
            KeyboardKey.Escape => GameKeys.Back,
            KeyboardKey.Enter or KeyboardKey.KpEnter or KeyboardKey.Space => GameKeys.Confirm,
            KeyboardKey.P => GameKeys.Pause,
            KeyboardKey.Up => GameKeys.FocusUp,
            KeyboardKey.Down => GameKeys.FocusDown,
            KeyboardKey.Left => GameKeys.FocusLeft,
            KeyboardKey.Right => GameKeys.FocusRight,
            KeyboardKey.W when letters => GameKeys.FocusUp,
            KeyboardKey.S when letters => GameKeys.FocusDown,
            KeyboardKey.A when letters => GameKeys.FocusLeft,
            KeyboardKey.D when letters => GameKeys.FocusRight,
            KeyboardKey.Tab => shift ? GameKeys.FocusPrevious : GameKeys.FocusNext,
            KeyboardKey.Q or KeyboardKey.PageUp => GameKeys.PageBack,
            KeyboardKey.E or KeyboardKey.PageDown => GameKeys.PageForward,
            _ => GameKeys.None,
        };
        if (pressed != GameKeys.None)
        {
            input.Press(pressed, InputDevice.Keyboard);
        }
    }

    private void FeedPad(InputState input)
    {
        PadButton(input, GamepadButton.RightFaceDown, GameKeys.Confirm);
        PadButton(input, GamepadButton.RightFaceRight, GameKeys.Back);
        PadButton(input, GamepadButton.MiddleRight, GameKeys.Pause);
        PadButton(input, GamepadButton.LeftFaceUp, GameKeys.FocusUp);
        PadButton(input, GamepadButton.LeftFaceDown, GameKeys.FocusDown);
        PadButton(input, GamepadButton.LeftFaceLeft, GameKeys.FocusLeft);
        PadButton(input, GamepadButton.LeftFaceRight, GameKeys.FocusRight);
        PadButton(input, GamepadButton.LeftTrigger1, GameKeys.PageBack);
        PadButton(input, GamepadButton.RightTrigger1, GameKeys.PageForward);
        // A player with only a pad (a handheld) has no F11.
        FullscreenToggled |= Raylib.IsGamepadButtonPressed(Pad, GamepadButton.MiddleLeft);
        if (input.KeysSteer)
        {
            return;
        }
        var stick = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
        float lean = MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y));
        if (_stickLeaning)
        {
            _stickLeaning = lean > StickRest;
            return;
        }
        if (lean >= StickLean)
        {
            _stickLeaning = true;
            // The pad's y axis points down.
            var way = MathF.Abs(stick.X) >= MathF.Abs(stick.Y)
                ? stick.X > 0f ? GameKeys.FocusRight : GameKeys.FocusLeft
                : stick.Y > 0f ? GameKeys.FocusDown : GameKeys.FocusUp;
            input.Press(way, InputDevice.Pad);
        }
    }

    private static void PadButton(InputState input, GamepadButton button, GameKeys key)
    {
        if (Raylib.IsGamepadButtonPressed(Pad, button))
        {
            input.Press(key, InputDevice.Pad);
        }
    }

    // Keys steer at full tilt; the stick by how far it leans.
    private static float SteeringAxis(InputState input, bool padPlugged)
    {
        float axis = 0f;
        if (Raylib.IsKeyDown(KeyboardKey.Right) || Raylib.IsKeyDown(KeyboardKey.D))
        {
            axis += 1f;
        }
        if (Raylib.IsKeyDown(KeyboardKey.Left) || Raylib.IsKeyDown(KeyboardKey.A))
        {
            axis -= 1f;
        }
        if (axis != 0f)
        {
            input.Use(InputDevice.Keyboard);
            return axis;
        }
        if (!padPlugged)
        {
            return 0f;
        }
        axis = Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX);
        if (Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceRight))
        {
            axis = 1f;
        }
        else if (Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceLeft))
        {
            axis = -1f;
        }
        if (MathF.Abs(axis) >= SteeringTouch.DeadZone)
        {
            input.Use(InputDevice.Pad);
        }
        return axis;
    }
}
