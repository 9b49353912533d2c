using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Tests.Run;

namespace DeadlineDrive.Game.Tests.Menus;

/// <summary>
/// A player without a mouse: presses the game's keys through the input model, one a frame, on the keyboard or a pad.
/// To reach a button it walks the screen with Tab (keyboard) or steps towards it with the d-pad (pad), as a player
/// looking at the screen would, and gives up after a handful of presses.
/// </summary>
internal sealed class FocusPlayer(GameSandbox game, InputDevice device)
{
    private const int MostPresses = 16;

    public InterfaceFocus Focus => game.Host.World.Interface.Focus;

    /// <summary>Presses <paramref name="key"/> and runs two frames: the press, and the focus finding the screen it opened.</summary>
    public void Press(GameKeys key)
    {
        game.Host.World.Input.Press(key, device);
        game.Host.RunFrames(2);
    }

    /// <summary>Moves the focus to the button at <paramref name="path"/> and shows it there.</summary>
    public void Reach(string path)
    {
        var target = InterfacePaths.ButtonAt(game.Interface, path);
        for (int presses = 0; presses < MostPresses; presses++)
        {
            if (Focus.Focused == target && Focus.Shown)
            {
                return;
            }
            Press(device == InputDevice.Pad ? TowardsTarget(target) : GameKeys.FocusNext);
        }
        Assert.Fail($"{MostPresses} presses of the {device} did not bring the focus to {path}; it is on {PathOfFocus()}.");
    }

    /// <summary>Moves the focus to the button at <paramref name="path"/> and presses it.</summary>
    public void Activate(string path)
    {
        Reach(path);
        Press(GameKeys.Confirm);
    }

    public string PathOfFocus() =>
        InterfacePaths.Buttons.Append(InterfacePaths.SlideHint).FirstOrDefault(p => game.Interface.Find(p)?.SceneObject.GetComponent<Button>() == Focus.Focused)
            ?? Focus.Focused?.SceneObject.Name ?? "nothing";

    // The d-pad's way that closes the larger of the two gaps to the target.
    private GameKeys TowardsTarget(Button target)
    {
        if (Focus.Focused is not { } focused)
        {
            return GameKeys.FocusDown;
        }
        var gap = FocusNavigator.ScreenRectOf(target).Center - FocusNavigator.ScreenRectOf(focused).Center;
        return MathF.Abs(gap.X) > MathF.Abs(gap.Y)
            ? gap.X > 0f ? GameKeys.FocusRight : GameKeys.FocusLeft
            : gap.Y > 0f ? GameKeys.FocusUp : GameKeys.FocusDown;
    }
}
