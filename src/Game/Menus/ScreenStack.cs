using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Menus;

/// <summary>
/// The screens of one game, open over one another: the main screen at the bottom, then panels and result cards,
/// dialogs, notices and the video cover. The top one takes every touch and key while it is open; nothing under it
/// acts. A screen opens over those of its own layer and below it, so a panel opened under a notice waits under it.
/// The keyboard and pad focus follows the top screen: Confirm presses its focused button.
/// </summary>
internal sealed class ScreenStack
{
    private readonly List<Screen> screens = [];
    // The screens told of a lost focus, kept so that telling them makes no garbage.
    private readonly List<Screen> told = [];
    private readonly World world;

    /// <summary>A stack over <paramref name="main"/>, the screen that is always open, in <paramref name="world"/>.</summary>
    public ScreenStack(World world, Screen main)
    {
        this.world = world;
        screens.Add(main);
        Apply();
    }

    /// <summary>The screen that takes the touches and keys now.</summary>
    public Screen Top => screens[^1];

    /// <summary>The open screens, the bottom first.</summary>
    public IReadOnlyList<Screen> Open => screens;

    /// <summary>Told whenever a screen opens or closes, once the stack is in its new order.</summary>
    public event Action? Changed;

    /// <summary>True while <paramref name="screen"/> is open, on top or under another.</summary>
    public bool IsOpen(Screen screen) => screens.Contains(screen);

    /// <summary>Opens <paramref name="screen"/> over the screens of its layer and below; an open one moves there.</summary>
    public void Show(Screen screen)
    {
        screens.Remove(screen);
        int at = screens.Count;
        while (at > 1 && screens[at - 1].Layer > screen.Layer)
        {
            at--;
        }
        screens.Insert(at, screen);
        Apply();
    }

    /// <summary>Closes <paramref name="screen"/> wherever it stands; the main screen stays.</summary>
    public void Hide(Screen screen)
    {
        int at = screens.IndexOf(screen);
        if (at > 0)
        {
            screens.RemoveAt(at);
            Apply();
        }
    }

    /// <summary>Once a frame, after the buttons had their touches: the keys and the free touches go to the top.</summary>
    public void Follow()
    {
        var input = world.Input;
        var focus = world.Interface.Focus;
        // A pad plugged in or out mid-run stops it as leaving the window does: the player's hands are elsewhere.
        if (input.IsPressed(GameKeys.FocusLost | GameKeys.PadChanged) && Top.Layer != ScreenLayer.Video)
        {
            told.AddRange(screens);
            foreach (var screen in told)
            {
                screen.FocusLost();
            }
            told.Clear();
        }
        var touches = input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].Phase == TouchPhase.Began && world.Interface.Raycast(touches[i].Position) is null)
            {
                Top.FreeTouch(touches[i].Position);
            }
        }
        if (input.BackPressed)
        {
            Top.Back();
        }
        else if (input.IsPressed(GameKeys.Confirm))
        {
            if (!focus.Press(Top))
            {
                Top.Confirm();
            }
        }
        else if (input.IsPressed(GameKeys.Pause))
        {
            Top.Pause();
        }
        focus.Follow(input, Top);
    }

    private void Apply()
    {
        world.Interface.InputRoot = Top.Root;
        Changed?.Invoke();
    }
}
