using System.Numerics;
using DeadlineDrive.Engine.Input;
using Raylib_cs;

namespace DeadlineDrive.Desktop;

/// <summary>
/// Feeds the engine's pointers from the window once a frame: the left mouse button is touch 0, real touch
/// points (where the platform gives them) are touches 1 and up. The button's presses and releases come from
/// the window system's own events where it has them (<see cref="RawButtonEvents"/>), each in order however short;
/// raylib's once-a-frame state of the button backs them up, and stands alone elsewhere.
/// </summary>
internal sealed class PointerInput : IDisposable
{
    private const int MaxTouchPoints = 10;

    private readonly bool[] _touchDown = new bool[MaxTouchPoints];
    private readonly bool[] _touchSeen = new bool[MaxTouchPoints];
    private readonly RawButtonEvents? _buttonEvents = RawButtonEvents.TryOpen();
    private bool _mouseDown;

    /// <summary>True when the button's own events are read, false when only its state is polled.</summary>
    public bool ReadsButtonEvents => _buttonEvents is not null;

    /// <summary>Reports what the window saw since the last frame to <paramref name="input"/>.</summary>
    public void Feed(InputState input)
    {
        int height = Raylib.GetScreenHeight();
        FeedMouse(input, height);
        FeedTouchPoints(input, height);
    }

    public void Dispose() => _buttonEvents?.Dispose();

    private void FeedMouse(InputState input, int height)
    {
        var position = ToScreen(Raylib.GetMousePosition(), height);
        bool anyEvent = false;
        if (_buttonEvents is not null)
        {
            while (_buttonEvents.TryNext(out bool pressed))
            {
                anyEvent = true;
                // Raw events come from anywhere on the screen; only a press over the window is the game's.
                SetMouse(input, pressed && (_mouseDown || Raylib.IsCursorOnScreen()), position);
            }
        }
        // Polling fills in whatever the events did not bring (all of it where there are none).
        if (!anyEvent)
        {
            SetMouse(input, Raylib.IsMouseButtonDown(MouseButton.Left), position);
        }
        if (_mouseDown)
        {
            input.Move(0, position);
        }
        // A mouse that moves is in use, pressed or not: the keys' focus hides for it.
        if (Raylib.GetMouseDelta() != Vector2.Zero)
        {
            input.Use(InputDevice.Pointer);
        }
    }

    private void SetMouse(InputState input, bool down, Vector2 position)
    {
        if (down && !_mouseDown)
        {
            input.Press(0, position);
        }
        else if (!down && _mouseDown)
        {
            input.Release(0);
        }
        _mouseDown = down;
    }

    private void FeedTouchPoints(InputState input, int height)
    {
        Array.Clear(_touchSeen);
        int count = Math.Min(Raylib.GetTouchPointCount(), MaxTouchPoints);
        for (int i = 0; i < count; i++)
        {
            int id = Raylib.GetTouchPointId(i);
            if (id < 0 || id >= MaxTouchPoints)
            {
                continue;
            }
            var position = ToScreen(Raylib.GetTouchPosition(i), height);
            _touchSeen[id] = true;
            if (_touchDown[id])
            {
                input.Move(id + 1, position);
            }
            else
            {
                input.Press(id + 1, position);
                _touchDown[id] = true;
            }
        }
        for (int id = 0; id < MaxTouchPoints; id++)
        {
            if (_touchDown[id] && !_touchSeen[id])
            {
                input.Release(id + 1);
                _touchDown[id] = false;
            }
        }
    }

    // raylib counts from the top-left with y down; the game's screen counts from the bottom-left with y up.
    private static Vector2 ToScreen(Vector2 windowPoint, int height) => new(windowPoint.X, height - windowPoint.Y);
}
