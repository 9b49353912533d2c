using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Game.Motion;

namespace DeadlineDrive.Game.Run;

// A paused run under the pause overlay, left again for the run or for the menu, and the question before quitting.
public sealed partial class GameplayManager
{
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
        PauseOverlay.Show();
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
        PauseOverlay.Hide();
    }

    /// <summary>Leaves the paused run for the menu: the run is lost and pays nothing, and the level waits again as after a Retry.</summary>
    public void QuitRun()
    {
        if (!paused)
        {
            return;
        }
        Resume();
        run.End();
        run.Publish(won: false, MathF.Max(vehicle.Health, 0f) / vehicle.fullHealth);
        Application.HideCursor = false;
        // The chase view may still be on its way from the menu's.
        mainCamera.GetComponent<LocalMoveTo>()!.Begin(mainCamera.Transform.LocalPosition, 0f);
        mainCamera.GetComponent<LocalRotateTo>()!.Begin(mainCamera.Transform.LocalRotation, 0f);
        BuildGame();
    }

    /// <summary>Asks "Quit the game?" over the menu or a result panel.</summary>
    public void AskQuit() => QuitQuestion.AskQuit();
}
