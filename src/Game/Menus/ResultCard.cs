using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Motion;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Game.Menus;

/// <summary>The win or the lose card of an ended run: Confirm presses its Continue or Retry, Back asks before quitting.</summary>
internal sealed class ResultCard(GameplayManager game, LocalPauseMoveTo panel, Button next) : Screen(ScreenLayer.Panel)
{
    public override Transform Root => panel.Transform;

    public override Button? Main => next;

    public override void Back() => game.AskQuit();

    public override void Confirm() => game.NewGame(panel);
}
