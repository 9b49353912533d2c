namespace DeadlineDrive.Engine.Interface;

/// <summary>A way the focus moves across a screen.</summary>
public enum FocusDirection
{
    /// <summary>Towards the top of the screen.</summary>
    Up,

    /// <summary>Towards the bottom of the screen.</summary>
    Down,

    /// <summary>Towards the left.</summary>
    Left,

    /// <summary>Towards the right.</summary>
    Right,
}
