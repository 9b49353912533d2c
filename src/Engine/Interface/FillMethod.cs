namespace DeadlineDrive.Engine.Interface;

/// <summary>How an image shows a part of itself for its fill fraction.</summary>
public enum FillMethod
{
    /// <summary>From the left edge to the right.</summary>
    Horizontal,

    /// <summary>From the bottom edge up.</summary>
    Vertical,

    /// <summary>A sector clockwise from the top.</summary>
    Radial,
}
