using System.Numerics;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Game.Menus;

/// <summary>
/// The main game screen at the bottom of the stack: the menu and the shooter trial between runs, the counters of a
/// run. A free touch or Confirm starts the run from the menu; Back asks before quitting, and during a run Back or
/// Pause pauses it, as a lost focus does.
/// </summary>
internal sealed class MainScreen(GameplayManager game, Transform root) : Screen(ScreenLayer.Game)
{
    public override Transform Root => root;

    public override void Back()
    {
        if (Running)
        {
            game.Pause();
        }
        else
        {
            game.AskQuit();
        }
    }

    public override void Confirm()
    {
        if (!game.started)
        {
            game.StartGame();
        }
    }

    public override void Pause()
    {
        if (Running)
        {
            game.Pause();
        }
    }

    public override void FocusLost() => Pause();

    public override void FreeTouch(Vector2 point)
    {
        if (!game.started)
        {
            game.StartGame();
        }
    }

    private bool Running => game.started && !game.ended;
}
