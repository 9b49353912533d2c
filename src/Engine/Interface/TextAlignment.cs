namespace DeadlineDrive.Engine.Interface;

/// <summary>Where a text's lines sit in its rectangle.</summary>
public enum TextAlignment
{
    /// <summary>Top edge, left.</summary>
    TopLeft,

    /// <summary>Top edge, centred.</summary>
    TopCenter,

    /// <summary>Top edge, right.</summary>
    TopRight,

    /// <summary>Middle, left.</summary>
    MiddleLeft,

    /// <summary>Middle, centred.</summary>
    MiddleCenter,

    /// <summary>Middle, right.</summary>
    MiddleRight,

    /// <summary>Bottom edge, left.</summary>
    BottomLeft,

    /// <summary>Bottom edge, centred.</summary>
    BottomCenter,

    /// <summary>Bottom edge, right.</summary>
    BottomRight,
}
