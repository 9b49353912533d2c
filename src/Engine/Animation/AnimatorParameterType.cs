namespace DeadlineDrive.Engine.Animation;

/// <summary>The kind of value an animator parameter holds.</summary>
public enum AnimatorParameterType
{
    /// <summary>A real number.</summary>
    Float,

    /// <summary>A whole number.</summary>
    Integer,

    /// <summary>True or false.</summary>
    Bool,
}
