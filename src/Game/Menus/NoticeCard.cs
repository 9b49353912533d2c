using System.Numerics;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Game.Menus;

/// <summary>
/// The notices of the profile, one at a time, the others waiting their turn: OK, Back, Confirm or a touch anywhere
/// on the window dismisses the one shown.
/// </summary>
internal sealed class NoticeCard : Screen
{
    private readonly GameSession session;
    private readonly ScreenStack screens;
    private readonly Queue<string> waiting = new();

    public NoticeCard(GameSession session, ScreenStack screens, NoticeDialogView view)
        : base(ScreenLayer.Notice)
    {
        this.session = session;
        this.screens = screens;
        View = view;
        view.Shade.OnClick.Add(DismissNotice);
        view.Ok.OnClick.Add(DismissNotice);
        Buttons = [view.Ok];
    }

    public NoticeDialogView View { get; }

    public override Transform Root => View.Background.Transform;

    public override IReadOnlyList<Button> Buttons { get; }

    public override Button? Main => View.Ok;

    /// <summary>Once a frame: what the profile had to say joins the queue, and the next one shows unless a video covers the screen.</summary>
    public void Follow()
    {
        foreach (string notice in session.TakeNotices())
        {
            waiting.Enqueue(notice);
        }
        if (screens.Top.Layer != ScreenLayer.Video)
        {
            ShowNextNotice();
        }
    }

    /// <summary>Closes the notice shown and shows the next one waiting, if any.</summary>
    public void DismissNotice()
    {
        View.Background.SetActive(false);
        screens.Hide(this);
        ShowNextNotice();
    }

    public override void Back() => DismissNotice();

    public override void Confirm() => DismissNotice();

    public override void FreeTouch(Vector2 point) => DismissNotice();

    private void ShowNextNotice()
    {
        if (!screens.IsOpen(this) && waiting.TryDequeue(out string? notice))
        {
            View.Message.Value = notice;
            View.Background.SetActive(true);
            screens.Show(this);
        }
    }
}
