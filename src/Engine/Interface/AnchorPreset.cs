namespace DeadlineDrive.Engine.Interface;

/// <summary>Common anchors: where in its parent an element keeps its place when the parent's size changes.</summary>
public enum AnchorPreset
{
    /// <summary>The parent's centre.</summary>
    Center,

    /// <summary>The middle of the parent's top edge.</summary>
    Top,

    /// <summary>The middle of the parent's bottom edge.</summary>
    Bottom,

    /// <summary>The middle of the parent's left edge.</summary>
    Left,

    /// <summary>The middle of the parent's right edge.</summary>
    Right,

    /// <summary>The parent's top-left corner.</summary>
    TopLeft,

    /// <summary>The parent's top-right corner.</summary>
    TopRight,

    /// <summary>The parent's bottom-left corner.</summary>
    BottomLeft,

    /// <summary>The parent's bottom-right corner.</summary>
    BottomRight,

    /// <summary>The whole parent: the element grows and shrinks with it.</summary>
    Stretch,

    /// <summary>The parent's top edge, across its width.</summary>
    TopStretch,

    /// <summary>The parent's bottom edge, across its width.</summary>
    BottomStretch,
}
