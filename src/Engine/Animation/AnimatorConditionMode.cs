namespace DeadlineDrive.Engine.Animation;

/// <summary>How a transition condition tests its parameter.</summary>
public enum AnimatorConditionMode
{
    /// <summary>A bool parameter is true.</summary>
    If,

    /// <summary>A bool parameter is false.</summary>
    IfNot,

    /// <summary>A number parameter is above the threshold.</summary>
    Greater,

    /// <summary>A number parameter is below the threshold.</summary>
    Less,

    /// <summary>An integer parameter equals the threshold.</summary>
    EqualTo,

    /// <summary>An integer parameter differs from the threshold.</summary>
    NotEqualTo,
}
