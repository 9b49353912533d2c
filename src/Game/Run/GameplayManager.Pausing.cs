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
        world.Clock.TimeScale = 0f;
        world.Audio.Paused = true;
        world.Application.HideCursor = false;
        PauseOverlay.Show();
    }

    /// <summary>Goes on with the paused run.</summary>
    public void Resume()
    {
        if (!run.Resume())
        {
            return;
        }
        world.Clock.TimeScale = 1f;
        world.Audio.Paused = false;
        world.Application.HideCursor = true;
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
        world.Application.HideCursor = false;
        scoreText.Value = "";
        multiplyText.Value = "";
        // The chase view may still be on its way from the menu's.
        mainCamera.GetComponent<LocalMoveTo>()!.Begin(mainCamera.Transform.LocalPosition, 0f);
        mainCamera.GetComponent<LocalRotateTo>()!.Begin(mainCamera.Transform.LocalRotation, 0f);
        BuildGame();
    }

    /// <summary>Asks "Quit the game?" over the menu or a result panel.</summary>
    public void AskQuit() => QuitQuestion.AskQuit();
}
