/*
 * Checks that a test suits its parameter's type once, when the condition is built, so that
 * evaluation is a plain numeric comparison. AnimatorTransition.When creates conditions, and
 * CanFire passes each one the animator's current value for its parameter.
 */
namespace DeadlineDrive.Engine.Animation;

/// <summary>One test of a parameter that a transition needs to hold.</summary>
public sealed class AnimatorCondition
{
    internal AnimatorCondition(AnimatorParameter parameter, AnimatorConditionMode mode, double threshold)
    {
        // The last arm takes EqualTo and NotEqualTo, so exact comparison is refused for Float as
        // well as Bool; a new mode would land there too, and in the last arm of Holds.
        bool fits = mode switch
        {
            AnimatorConditionMode.If or AnimatorConditionMode.IfNot => parameter.Type == AnimatorParameterType.Bool,
            AnimatorConditionMode.Greater or AnimatorConditionMode.Less => parameter.Type != AnimatorParameterType.Bool,
            _ => parameter.Type == AnimatorParameterType.Integer,
        };
        if (!fits)
        {
            throw new ArgumentException($"Condition {mode} cannot test the {parameter.Type} parameter '{parameter.Name}'.", nameof(mode));
        }
        Parameter = parameter;
        Mode = mode;
        Threshold = threshold;
    }

    /// <summary>The parameter tested.</summary>
    public AnimatorParameter Parameter { get; }

    /// <summary>The test.</summary>
    public AnimatorConditionMode Mode { get; }

    /// <summary>The value compared with (unused by bool tests).</summary>
    public double Threshold { get; }

    /// <summary>
    /// Bools arrive as 0 or 1. Greater and Less are strict: with threshold 3, a value of 3
    /// satisfies neither.
    /// </summary>
    internal bool Holds(double value) => Mode switch
    {
        AnimatorConditionMode.If => value != 0,
        AnimatorConditionMode.IfNot => value == 0,
        AnimatorConditionMode.Greater => value > Threshold,
        AnimatorConditionMode.Less => value < Threshold,
        AnimatorConditionMode.EqualTo => value == Threshold,
        _ => value != Threshold,
    };
}
