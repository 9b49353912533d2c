using System.Numerics;

namespace DeadlineDrive.Engine.Input;

/// <summary>
/// Steering keys and sticks as a drag: while the steering axis is off centre, a touch of its own goes down at the
/// screen's centre and slides sideways at a speed the axis sets, and it is lifted when the axis returns. The game
/// so sees one more finger on the screen and steers by its own rules and limits.
/// </summary>
public sealed class SteeringTouch
{
    /// <summary>The touch's id, apart from the mouse's and the touch screen's.</summary>
    public const int Id = 1000;

    /// <summary>How far the touch slides in a second at full tilt, in interface units.</summary>
    public const float UnitsPerSecond = 420f;

    /// <summary>Below this the axis counts as centred (a stick at rest is rarely at 0).</summary>
    public const float DeadZone = 0.2f;

    private bool _down;
    private Vector2 _position;

    /// <summary>True while the touch is down.</summary>
    public bool IsDown => _down;

    /// <summary>
    /// Reports this frame of steering to <paramref name="input"/>: <paramref name="axis"/> from −1 (left) to 1
    /// (right), held for <paramref name="seconds"/>, on a screen whose centre is <paramref name="centre"/> and
    /// whose interface has <paramref name="pixelsPerUnit"/> pixels to the unit.
    /// </summary>
    public void Update(InputState input, float axis, double seconds, Vector2 centre, float pixelsPerUnit)
    {
        axis = Math.Clamp(axis, -1f, 1f);
        if (MathF.Abs(axis) < DeadZone)
        {
            if (_down)
            {
                input.Release(Id);
                _down = false;
            }
            return;
        }
        if (!_down)
        {
            _down = true;
            _position = centre;
            input.Press(Id, _position);
            return;
        }
        _position.X += axis * UnitsPerSecond * pixelsPerUnit * (float)seconds;
        input.Move(Id, _position);
    }
}
