using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Game.Menus;

/// <summary>The overlay of a paused run: Back, Confirm or Pause resumes it.</summary>
internal sealed class PauseOverlay(GameplayManager game, Transform root, Button resume) : Screen(ScreenLayer.Dialog)
{
    public override Transform Root => root;

    public override Button? Main => resume;

    public override void Back() => game.Resume();

    public override void Confirm() => game.Resume();

    public override void Pause() => game.Resume();
}
