using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Menus;
using DeadlineDrive.Game.Motion;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Game.Run;

// The desktop's keys and dialogs: pausing a run, asking before quitting, the notices of the profile, and the
// keys that start a run and press a result panel's continue.
public sealed partial class GameplayManager
{
    public SceneObject pauseBackground = null!;
    public SceneObject quitBackground = null!;
    public SceneObject noticeBackground = null!;
    public Text noticeText = null!;
    public bool paused;

    // Notices wait here while another one is shown.
    private readonly Queue<string> notices = new();
    private LocalPauseMoveTo? resultPanel;

    /// <summary>Pauses the run under the pause overlay: game time and every sound stand still.</summary>
    public void Pause()
    {
        if (!started || ended || paused)
        {
            return;
        }
        paused = true;
        Time.TimeScale = 0f;
        GameAudio.Paused = true;
        Application.HideCursor = false;
        pauseBackground.SetActive(true);
    }

    /// <summary>Goes on with the paused run.</summary>
    public void Resume()
    {
        if (!paused)
        {
            return;
        }
        paused = false;
        Time.TimeScale = 1f;
        GameAudio.Paused = false;
        Application.HideCursor = true;
        pauseBackground.SetActive(false);
    }

    /// <summary>Asks "Quit the game?" over the menu or a result panel.</summary>
    public void AskQuit() => quitBackground.SetActive(true);

    /// <summary>Closes the quit dialog and stays.</summary>
    public void CancelQuit() => quitBackground.SetActive(false);

    /// <summary>Ends the game; the profile was saved when it last changed.</summary>
    public void QuitGame() => Application.Quit();

    /// <summary>Closes the notice shown and shows the next one waiting, if any.</summary>
    public void DismissNotice()
    {
        noticeBackground.SetActive(false);
        ShowNextNotice();
    }

    private void SetUpDialogs(Transform root)
    {
        pauseBackground = Child(root, InterfacePaths.PausePanel).SceneObject;
        quitBackground = Child(root, InterfacePaths.QuitPanel).SceneObject;
        noticeBackground = Child(root, InterfacePaths.NoticePanel).SceneObject;
        noticeText = Bound<Text>(root, InterfacePaths.NoticeMessage);
        OnClick(root, InterfacePaths.Resume, Resume);
        OnClick(root, InterfacePaths.PauseQuit, QuitGame);
        OnClick(root, InterfacePaths.QuitConfirm, QuitGame);
        OnClick(root, InterfacePaths.QuitCancel, CancelQuit);
        OnClick(root, InterfacePaths.NoticePanel, DismissNotice);
        OnClick(root, InterfacePaths.NoticeOk, DismissNotice);
    }

    // Once a frame, after the touches: what the profile had to say, then the keys.
    private void FollowDialogsAndKeys()
    {
        foreach (string notice in SaveSystem.TakeNotices())
        {
            notices.Enqueue(notice);
        }
        // A video covers the screen: what lies under it waits for its end.
        if (AdManager.Instance.Showing)
        {
            return;
        }
        ShowNextNotice();
        if (GameInput.IsPressed(GameKeys.FocusLost))
        {
            Pause();
        }
        bool back = GameInput.BackPressed;
        bool confirm = GameInput.IsPressed(GameKeys.Confirm);
        bool pause = GameInput.IsPressed(GameKeys.Pause);
        if (noticeBackground.ActiveSelf)
        {
            if (back || confirm)
            {
                DismissNotice();
            }
        }
        else if (quitBackground.ActiveSelf)
        {
            if (back)
            {
                CancelQuit();
            }
            else if (confirm)
            {
                QuitGame();
            }
        }
        else if (paused)
        {
            if (back || confirm || pause)
            {
                Resume();
            }
        }
        else if (started && !ended)
        {
            if (back || pause)
            {
                Pause();
            }
        }
        else if (back && activeBackground.Exists())
        {
            Back();
        }
        else if (back)
        {
            AskQuit();
        }
        else if (confirm && ended && resultPanel is not null)
        {
            NewGame(resultPanel);
        }
        else if (confirm && !started && !activeBackground.Exists())
        {
            StartGame();
        }
    }

    private void ShowNextNotice()
    {
        if (!noticeBackground.ActiveSelf && notices.TryDequeue(out string? notice))
        {
            noticeText.Value = notice;
            noticeBackground.SetActive(true);
        }
    }
}
