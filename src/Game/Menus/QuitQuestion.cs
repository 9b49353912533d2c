using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Game.Menus;

/// <summary>"Quit the game?": Confirm quits, Back stays.</summary>
internal sealed class QuitQuestion(GameplayManager game, Transform root, Button quit) : Screen(ScreenLayer.Dialog)
{
    public override Transform Root => root;

    public override Button? Main => quit;

    public override void Back() => game.CancelQuit();

    public override void Confirm() => game.QuitGame();
}
