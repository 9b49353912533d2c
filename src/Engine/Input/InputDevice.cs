namespace DeadlineDrive.Engine.Input;

/// <summary>What the player last played with, for hints that name a key or button.</summary>
public enum InputDevice
{
    /// <summary>The mouse or a touch screen.</summary>
    Pointer,

    /// <summary>The keyboard.</summary>
    Keyboard,

    /// <summary>A gamepad.</summary>
    Pad,
}
