namespace DeadlineDrive.Engine.Animation;

/// <summary>
/// A switch from one state (or from any state) to another, taken at the end of an animator's frame
/// when every condition holds and, with an exit time, once the source state's normalised time reaches it.
/// The switch is immediate: the target starts at normalised time 0.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorController _controller;
    private readonly List<AnimatorCondition> _conditions = [];

    internal AnimatorTransition(AnimatorController controller, AnimatorState? from, AnimatorState to, float? exitTime)
    {
        _controller = controller;
        From = from;
        To = to;
        ExitTime = exitTime;
    }

    /// <summary>The state left, or null for a transition from any state.</summary>
    public AnimatorState? From { get; }

    /// <summary>The state entered.</summary>
    public AnimatorState To { get; }

    /// <summary>The source state's normalised time the transition waits for, or null for none.</summary>
    public float? ExitTime { get; }

    /// <summary>Adds a condition on the parameter named <paramref name="parameter"/>; returns this transition.</summary>
    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, double threshold = 0)
    {
        _controller.ThrowIfInUse();
        _conditions.Add(new AnimatorCondition(_controller.GetParameter(parameter), mode, threshold));
        return this;
    }

    internal bool CanFire(ReadOnlySpan<double> values, float normalizedTime)
    {
        if (ExitTime is float exit && normalizedTime < exit)
        {
            return false;
        }
        for (int i = 0; i < _conditions.Count; i++)
        {
            var condition = _conditions[i];
            if (!condition.Holds(values[condition.Parameter.Index]))
            {
                return false;
            }
        }
        return true;
    }
}
