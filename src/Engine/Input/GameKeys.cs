namespace DeadlineDrive.Engine.Input;

/// <summary>The keys the game reads, whatever the host maps onto them (keyboard keys, gamepad buttons, the window).</summary>
[Flags]
public enum GameKeys
{
    /// <summary>No key.</summary>
    None = 0,

    /// <summary>Closes the open panel or asks before leaving.</summary>
    Back = 1,

    /// <summary>Starts a run from the menu and presses the front panel's main button.</summary>
    Confirm = 2,

    /// <summary>Pauses a run and resumes it.</summary>
    Pause = 4,

    /// <summary>The game's window lost the focus.</summary>
    FocusLost = 8,
}
