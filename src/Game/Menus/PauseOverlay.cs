using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Game.Menus;

/// <summary>The overlay of a paused run: Resume, and Quit, which leaves the run for the menu; Back, Confirm or Pause resumes.</summary>
internal sealed class PauseOverlay : Screen
{
    private readonly GameplayManager game;
    private readonly ScreenStack screens;

    public PauseOverlay(GameplayManager game, ScreenStack screens, PauseDialogView view)
        : base(ScreenLayer.Dialog)
    {
        this.game = game;
        this.screens = screens;
        View = view;
        view.Resume.OnClick.Add(game.Resume);
        view.Quit.OnClick.Add(game.QuitRun);
        Buttons = [view.Resume, view.Quit];
    }

    public PauseDialogView View { get; }

    public override Transform Root => View.Background.Transform;

    public override IReadOnlyList<Button> Buttons { get; }

    public override Button? Main => View.Resume;

    /// <summary>Shows the overlay on top.</summary>
    public void Show()
    {
        View.Background.SetActive(true);
        screens.Show(this);
    }

    /// <summary>Takes the overlay away.</summary>
    public void Hide()
    {
        View.Background.SetActive(false);
        screens.Hide(this);
    }

    public override void Back() => game.Resume();

    public override void Confirm() => game.Resume();

    public override void Pause() => game.Resume();
}
