using System.Numerics;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Interface;
using Raylib_cs;

namespace DeadlineDrive.Desktop;

/// <summary>
/// Feeds the keyboard, the first gamepad and the window's focus to the engine's input model once a frame:
/// Escape (or the pad's B) is the back key, Enter and Space (or A) confirm, P (or Start) pauses, a lost focus is
/// reported, and the arrows, A and D, the pad's stick and its left and right buttons steer through a touch of
/// their own. Presses come from raylib's queue, so a key tapped within one frame still counts.
/// </summary>
internal sealed class KeyInput
{
    private const int Pad = 0;

    private readonly SteeringTouch _steering = new();
    private bool _focused = true;

    /// <summary>True when this frame asked for fullscreen on or off (F11, Alt+Enter).</summary>
    public bool FullscreenToggled { get; private set; }

    /// <summary>Reports this frame's keys, buttons and steering, held for <paramref name="seconds"/>, to <paramref name="input"/>.</summary>
    public void Feed(InputState input, double seconds)
    {
        FullscreenToggled = false;
        // A quick Alt+Enter can be over by the time the frame looks, so an Alt seen in the queue counts as held.
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            alt |= key is KeyboardKey.LeftAlt or KeyboardKey.RightAlt;
            OnKey(input, key, alt);
        }
        if (Raylib.IsGamepadAvailable(Pad))
        {
            PadButton(input, GamepadButton.RightFaceDown, GameKeys.Confirm);
            PadButton(input, GamepadButton.RightFaceRight, GameKeys.Back);
            PadButton(input, GamepadButton.MiddleRight, GameKeys.Pause);
        }
        bool focused = Raylib.IsWindowFocused();
        if (_focused && !focused)
        {
            input.Press(GameKeys.FocusLost);
        }
        _focused = focused;
        var centre = new Vector2(Raylib.GetScreenWidth() * 0.5f, Raylib.GetScreenHeight() * 0.5f);
        _steering.Update(input, SteeringAxis(), seconds, centre, Canvas.Scale);
    }

    private void OnKey(InputState input, KeyboardKey key, bool alt)
    {
        switch (key)
        {
            case KeyboardKey.F11:
            case KeyboardKey.Enter or KeyboardKey.KpEnter when alt:
                FullscreenToggled = true;
                break;
            case KeyboardKey.Escape:
                input.Press(GameKeys.Back);
                break;
            case KeyboardKey.Enter or KeyboardKey.KpEnter or KeyboardKey.Space:
                input.Press(GameKeys.Confirm);
                break;
            case KeyboardKey.P:
                input.Press(GameKeys.Pause);
                break;
        }
    }

    private static void PadButton(InputState input, GamepadButton button, GameKeys key)
    {
        if (Raylib.IsGamepadButtonPressed(Pad, button))
        {
            input.Press(key);
        }
    }

    // Keys steer at full tilt; the stick by how far it leans.
    private static float SteeringAxis()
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
        if (axis == 0f && Raylib.IsGamepadAvailable(Pad))
        {
            axis = Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX);
            if (Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceRight))
            {
                axis = 1f;
            }
            else if (Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceLeft))
            {
                axis = -1f;
            }
        }
        return axis;
    }
}
