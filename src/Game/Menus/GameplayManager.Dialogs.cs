using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Menus;
using DeadlineDrive.Game.Motion;

namespace DeadlineDrive.Game.Run;

// The desktop's dialogs: pausing a run or leaving it for the menu, asking before quitting the game, the notices of
// the profile; the keys and free touches go to the screen on top.
public sealed partial class GameplayManager
{
    public SceneObject pauseBackground = null!;
    public SceneObject quitBackground = null!;
    public SceneObject noticeBackground = null!;
    public Text noticeText = null!;
    internal ScreenStack screens = null!;

    // Notices wait here while another one is shown.
    private readonly Queue<string> notices = new();
    private LocalPauseMoveTo? resultPanel;
    private PauseOverlay pauseOverlay = null!;
    private QuitQuestion quitQuestion = null!;
    private NoticeCard noticeCard = null!;

    /// <summary>Pauses the run under the pause overlay: game time and every sound stand still.</summary>
    public void Pause()
    {
        if (!run.Pause())
        {
            return;
        }
        Time.TimeScale = 0f;
        GameAudio.Paused = true;
        Application.HideCursor = false;
        pauseBackground.SetActive(true);
        screens.Show(pauseOverlay);
    }

    /// <summary>Goes on with the paused run.</summary>
    public void Resume()
    {
        if (!run.Resume())
        {
            return;
        }
        Time.TimeScale = 1f;
        GameAudio.Paused = false;
        Application.HideCursor = true;
        pauseBackground.SetActive(false);
        screens.Hide(pauseOverlay);
    }

    /// <summary>Leaves the paused run for the menu: the run is lost and pays nothing, and the level waits again as after a Retry.</summary>
    public void QuitRun()
    {
        if (!paused)
        {
            return;
        }
        Resume();
        Application.HideCursor = false;
        // The chase view may still be on its way from the menu's.
        mainCamera.GetComponent<LocalMoveTo>()!.Begin(mainCamera.Transform.LocalPosition, 0f);
        mainCamera.GetComponent<LocalRotateTo>()!.Begin(mainCamera.Transform.LocalRotation, 0f);
        BuildGame();
    }

    /// <summary>Asks "Quit the game?" over the menu or a result panel.</summary>
    public void AskQuit()
    {
        quitBackground.SetActive(true);
        screens.Show(quitQuestion);
    }

    /// <summary>Closes the quit dialog and stays.</summary>
    public void CancelQuit()
    {
        quitBackground.SetActive(false);
        screens.Hide(quitQuestion);
    }

    /// <summary>Ends the game; the profile was saved when it last changed.</summary>
    public void QuitGame() => Application.Quit();

    /// <summary>Closes the notice shown and shows the next one waiting, if any.</summary>
    public void DismissNotice()
    {
        noticeBackground.SetActive(false);
        screens.Hide(noticeCard);
        ShowNextNotice();
    }

    private void SetUpDialogs(Transform root)
    {
        pauseBackground = Child(root, InterfacePaths.PausePanel).SceneObject;
        quitBackground = Child(root, InterfacePaths.QuitPanel).SceneObject;
        noticeBackground = Child(root, InterfacePaths.NoticePanel).SceneObject;
        noticeText = Bound<Text>(root, InterfacePaths.NoticeMessage);
        pauseOverlay = new PauseOverlay(this, pauseBackground.Transform, InterfacePaths.ButtonAt(root, InterfacePaths.Resume));
        quitQuestion = new QuitQuestion(this, quitBackground.Transform, InterfacePaths.ButtonAt(root, InterfacePaths.QuitConfirm));
        noticeCard = new NoticeCard(this, noticeBackground.Transform, InterfacePaths.ButtonAt(root, InterfacePaths.NoticeOk));
        OnClick(root, InterfacePaths.Resume, Resume);
        OnClick(root, InterfacePaths.PauseQuit, QuitRun);
        OnClick(root, InterfacePaths.QuitConfirm, QuitGame);
        OnClick(root, InterfacePaths.QuitCancel, CancelQuit);
        OnClick(root, InterfacePaths.NoticePanel, DismissNotice);
        OnClick(root, InterfacePaths.NoticeOk, DismissNotice);
    }

    // Once a frame, after the buttons had their touches: what the profile had to say, then the keys and the touches
    // on no element, which the screen on top takes.
    private void FollowDialogsAndKeys()
    {
        foreach (string notice in Session.TakeNotices())
        {
            notices.Enqueue(notice);
        }
        // A video covers the screen: a notice waits for its end.
        if (screens.Top.Layer != ScreenLayer.Video)
        {
            ShowNextNotice();
        }
        screens.Follow();
        // On the road the steering keys steer; anywhere else they move the focus.
        SceneObject.World!.Input.KeysSteer = started && !ended && screens.Top.Layer == ScreenLayer.Game;
    }

    private void ShowNextNotice()
    {
        if (!screens.IsOpen(noticeCard) && notices.TryDequeue(out string? notice))
        {
            noticeText.Value = notice;
            noticeBackground.SetActive(true);
            screens.Show(noticeCard);
        }
    }
}
