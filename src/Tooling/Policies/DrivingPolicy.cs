using System.Numerics;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Tooling.Policies;

/// <summary>
/// Plays the game through the touches a player makes, one frame at a time: it starts a run by touching the game
/// area, drives it (as each policy sees fit) and, when asked to keep playing, presses the result panel's Continue.
/// It reads the game's scene to decide but changes nothing in it; no randomness, so a seed gives one run.
/// </summary>
public abstract class DrivingPolicy
{
    /// <summary>The id of the policy's finger, apart from the mouse's and the steering keys'.</summary>
    public const int TouchId = 2000;

    // Frames the menu shows before the next run starts, and between presses of Continue.
    private const int MenuFrames = 30;
    private const int ContinueFrames = 20;

    private bool _down;
    private bool _tapping;
    private int _wait;

    /// <summary>True to press Continue after each result and play on; otherwise a run's end is left as it is.</summary>
    public bool KeepPlaying { get; init; }

    /// <summary>The policy's name in reports.</summary>
    public abstract string Name { get; }

    /// <summary>True while the policy's finger is on the screen.</summary>
    protected bool IsDown => _down;

    /// <summary>Reports this frame's touches to <paramref name="input"/>; call before each frame runs.</summary>
    public void Act(GameplayManager game, InputState input)
    {
        if (game.Notices.View.Background.ActiveSelf)
        {
            // A notice covers the screen: read it a moment, then press its OK as a player does.
            Lift(input);
            TapWhenReady(game, input, InterfacePaths.NoticeOk, MenuFrames);
        }
        else if (!game.Run.Started)
        {
            if (_tapping)
            {
                input.Release(TouchId);
                _tapping = false;
            }
            StartRun(game, input);
        }
        else if (!game.Run.Ended)
        {
            if (_down)
            {
                Drive(game, input);
            }
        }
        else
        {
            Lift(input);
            if (KeepPlaying)
            {
                PressContinue(game, input);
            }
        }
    }

    /// <summary>Lifts the policy's finger: control goes back to the player.</summary>
    public void Lift(InputState input)
    {
        if (_down)
        {
            input.Release(TouchId);
            _down = false;
        }
    }

    /// <summary>Steers the running level, the finger down since the run started.</summary>
    protected abstract void Drive(GameplayManager game, InputState input);

    /// <summary>True to keep the finger down once the run has started, as a drag; false to lift it at once.</summary>
    protected abstract bool HoldsDrag { get; }

    /// <summary>Called when the finger goes down to start a run, at <paramref name="point"/>.</summary>
    protected virtual void OnRunStarting(GameplayManager game, Vector2 point)
    {
    }

    /// <summary>A point of the screen over no interface element: the game area.</summary>
    public static Vector2 GameAreaPoint()
    {
        for (float y = Engine.Rendering.Screen.Height * 0.5f; y > 0f; y -= 20f)
        {
            var point = new Vector2(Engine.Rendering.Screen.Width * 0.5f, y);
            if (!InterfaceRaycast.IsOverElement(point))
            {
                return point;
            }
        }
        throw new InvalidOperationException("The interface covers the whole middle of the screen.");
    }

    private void StartRun(GameplayManager game, InputState input)
    {
        if (_down)
        {
            // The press did not start the run (a panel or dialog was in the way): lift and try again.
            Lift(input);
            _wait = MenuFrames;
            return;
        }
        if (_wait < MenuFrames)
        {
            _wait++;
            return;
        }
        _wait = 0;
        var point = GameAreaPoint();
        input.Press(TouchId, point);
        _down = true;
        OnRunStarting(game, point);
        if (!HoldsDrag)
        {
            input.Release(TouchId);
            _down = false;
        }
    }

    // The card to press is the one the run's outcome shows.
    private void PressContinue(GameplayManager game, InputState input)
    {
        if (game.Run.Outcome is { } outcome)
        {
            TapWhenReady(game, input, outcome.Won ? InterfacePaths.WinContinue : InterfacePaths.LoseContinue, ContinueFrames);
        }
    }

    // After a wait of so many frames, a press on the button in one frame and its release in the next, as a click is seen.
    private void TapWhenReady(GameplayManager game, InputState input, string path, int frames)
    {
        if (_tapping)
        {
            input.Release(TouchId);
            _tapping = false;
            return;
        }
        if (++_wait < frames)
        {
            return;
        }
        _wait = 0;
        var button = InterfacePaths.ButtonAt(game.playerInterface, path).Transform.SceneObject.GetComponent<RectTransform>()!;
        input.Press(TouchId, button.ScreenRect.Center);
        _tapping = true;
    }
}
