namespace DeadlineDrive.Engine.Input;

/// <summary>The keys the game reads, whatever the host maps onto them (keyboard keys, gamepad buttons, the window).</summary>
[Flags]
public enum GameKeys
{
    /// <summary>No key.</summary>
    None = 0,

    /// <summary>Closes the open panel or asks before leaving.</summary>
    Back = 1,

    /// <summary>Presses the focused button of the top screen.</summary>
    Confirm = 2,

    /// <summary>Pauses a run and resumes it.</summary>
    Pause = 4,

    /// <summary>The game's window lost the focus.</summary>
    FocusLost = 8,

    /// <summary>Moves the focus to the nearest button above.</summary>
    FocusUp = 16,

    /// <summary>Moves the focus to the nearest button below.</summary>
    FocusDown = 32,

    /// <summary>Moves the focus to the nearest button on the left.</summary>
    FocusLeft = 64,

    /// <summary>Moves the focus to the nearest button on the right.</summary>
    FocusRight = 128,

    /// <summary>Moves the focus to the next button in reading order.</summary>
    FocusNext = 256,

    /// <summary>Moves the focus to the previous button in reading order.</summary>
    FocusPrevious = 512,

    /// <summary>Pages the top screen back, as its left arrow does.</summary>
    PageBack = 1024,

    /// <summary>Pages the top screen on, as its right arrow does.</summary>
    PageForward = 2048,

    /// <summary>A gamepad was plugged in or out.</summary>
    PadChanged = 4096,
}
