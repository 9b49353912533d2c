using System.Numerics;
using DeadlineDrive.Engine.Input;
using Raylib_cs;

namespace DeadlineDrive.Desktop;

/// <summary>
/// Feeds the engine's input model from the window once a frame: the left mouse button is touch 0,
/// real touch points (where the platform gives them) are touches 1 and up, Escape is the back key.
/// </summary>
public sealed class PointerInput
{
    private const int MaxTouchPoints = 10;

    private readonly bool[] _touchDown = new bool[MaxTouchPoints];
    private readonly bool[] _touchSeen = new bool[MaxTouchPoints];
    private bool _mouseDown;

    /// <summary>Reports what the window saw since the last frame to <paramref name="input"/>.</summary>
    public void Feed(InputState input)
    {
        int height = Raylib.GetScreenHeight();
        FeedMouse(input, height);
        FeedTouchPoints(input, height);
        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
        {
            input.PressBack();
        }
    }

    private void FeedMouse(InputState input, int height)
    {
        var position = ToScreen(Raylib.GetMousePosition(), height);
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (down && !_mouseDown)
        {
            input.Press(0, position);
        }
        else if (down)
        {
            input.Move(0, position);
        }
        else if (_mouseDown)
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
