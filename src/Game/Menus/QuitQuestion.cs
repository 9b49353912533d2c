using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;

namespace DeadlineDrive.Game.Menus;

/// <summary>
/// "Quit the game?" over the menu or a result panel: Quit ends the game, Cancel or Back stays. The focus starts on
/// Cancel, so a Confirm pressed by mistake after Escape keeps the game.
/// </summary>
internal sealed class QuitQuestion : Screen
{
    private readonly ScreenStack screens;

    public QuitQuestion(ScreenStack screens, QuitDialogView view)
        : base(ScreenLayer.Dialog)
    {
        this.screens = screens;
        View = view;
        view.Quit.OnClick.Add(QuitGame);
        view.Cancel.OnClick.Add(CancelQuit);
        Buttons = [view.Quit, view.Cancel];
    }

    public QuitDialogView View { get; }

    public override Transform Root => View.Background.Transform;

    public override IReadOnlyList<Button> Buttons { get; }

    public override Button? Main => View.Cancel;

    /// <summary>Asks "Quit the game?".</summary>
    public void AskQuit()
    {
        View.Background.SetActive(true);
        screens.Show(this);
    }

    /// <summary>Closes the question and stays.</summary>
    public void CancelQuit()
    {
        View.Background.SetActive(false);
        screens.Hide(this);
    }

    /// <summary>Ends the game; the profile was saved when it last changed.</summary>
    public static void QuitGame() => Application.Quit();

    public override void Back() => CancelQuit();

    public override void Confirm() => CancelQuit();
}
