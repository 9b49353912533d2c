namespace DeadlineDrive.Engine.Animation;

/// <summary>A named value of a controller that game code sets and transitions test.</summary>
public sealed class AnimatorParameter
{
    internal AnimatorParameter(string name, AnimatorParameterType type, int index, double defaultValue)
    {
        Name = name;
        Type = type;
        Index = index;
        DefaultValue = defaultValue;
    }

    /// <summary>The parameter's name.</summary>
    public string Name { get; }

    /// <summary>The kind of value it holds.</summary>
    public AnimatorParameterType Type { get; }

    /// <summary>The value a fresh animator starts with (bools as 0 or 1).</summary>
    public double DefaultValue { get; }

    internal int Index { get; }
}
