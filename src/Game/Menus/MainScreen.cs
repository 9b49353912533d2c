using System.Numerics;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Game.Menus;

/// <summary>
/// The main game screen at the bottom of the stack: the menu and the shooter trial between runs, the counters of a
/// run. A free touch or Confirm starts the run from the menu; Back asks before quitting, and during a run Back or
/// Pause pauses it, as a lost focus does. The keyboard and pad focus starts on the road's start.
/// </summary>
internal sealed class MainScreen(GameplayManager game, Transform root, Button roadStart) : Screen(ScreenLayer.Game)
{
    public override Transform Root => root;

    public override Button? Main => roadStart;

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
