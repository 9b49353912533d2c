using System.Numerics;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Game.Run;
using DeadlineDrive.Tooling.Policies;

namespace DeadlineDrive.Desktop;

/// <summary>
/// The game playing itself in the window: the autopilot drives run after run until the player presses anything
/// (a mouse button, a key, a gamepad button), which hands control back for good.
/// </summary>
public sealed class AttractMode(GameplayManager game) : IInputListener
{
    private readonly Autopilot _autopilot = new() { KeepPlaying = true };
    private bool _handedBack;
    private bool _lifted;

    /// <summary>Lets the autopilot act on this frame's input, or lifts its finger once the player has taken over.</summary>
    public void Act(InputState input)
    {
        if (!_handedBack)
        {
            _autopilot.Act(game, input);
        }
        else if (!_lifted)
        {
            _autopilot.Lift(input);
            _lifted = true;
        }
    }

    /// <inheritdoc/>
    public void Pressed(int id, Vector2 position) => _handedBack |= id != DrivingPolicy.TouchId;

    /// <inheritdoc/>
    public void Moved(int id, Vector2 position)
    {
    }

    /// <inheritdoc/>
    public void Released(int id)
    {
    }

    /// <inheritdoc/>
    public void KeyPressed(GameKeys key) => _handedBack |= key is not (GameKeys.FocusLost or GameKeys.PadChanged);
}
