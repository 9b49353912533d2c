namespace DeadlineDrive.Engine.Animation;

/// <summary>A layer of a controller: its states, the first of which is where an animator starts, and its transitions.</summary>
public sealed class AnimatorLayer
{
    private readonly AnimatorController _controller;
    private readonly List<AnimatorState> _states = [];
    private readonly List<AnimatorTransition> _anyStateTransitions = [];

    internal AnimatorLayer(AnimatorController controller, string name, int index)
    {
        _controller = controller;
        Name = name;
        Index = index;
    }

    /// <summary>The layer's name.</summary>
    public string Name { get; }

    /// <summary>The layer's number, 0 for the first.</summary>
    public int Index { get; }

    /// <summary>The state an animator starts in: the first one added.</summary>
    public AnimatorState? DefaultState => _states.Count > 0 ? _states[0] : null;

    /// <summary>Transitions that can leave whichever state plays, tested before the state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyStateTransitions;

    /// <summary>
    /// Adds a state of <paramref name="length"/> seconds; its speed is <paramref name="speed"/>, multiplied by
    /// the float parameter named <paramref name="speedParameter"/> when one is given.
    /// </summary>
    public AnimatorState AddState(string name, float length, bool loop, float speed = 1f, string? speedParameter = null)
    {
        _controller.ThrowIfInUse();
        ArgumentNullException.ThrowIfNull(name);
        if (FindState(name) is not null)
        {
            throw new ArgumentException($"Layer '{Name}' of '{_controller.Name}' already has a state '{name}'.", nameof(name));
        }
        if (!(length > 0) || !float.IsFinite(length))
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, $"State '{name}' needs a positive length in seconds.");
        }
        AnimatorParameter? parameter = null;
        if (speedParameter is not null)
        {
            parameter = _controller.GetParameter(speedParameter);
            if (parameter.Type != AnimatorParameterType.Float)
            {
                throw new ArgumentException($"Speed parameter '{speedParameter}' of state '{name}' must be a Float, not {parameter.Type}.", nameof(speedParameter));
            }
        }
        var state = new AnimatorState(this, name, length, loop, speed, parameter);
        _states.Add(state);
        return state;
    }

    /// <summary>Adds a transition from <paramref name="from"/> to <paramref name="to"/>; add conditions with <see cref="AnimatorTransition.When"/>.</summary>
    public AnimatorTransition AddTransition(AnimatorState from, AnimatorState to, float? exitTime = null)
    {
        ArgumentNullException.ThrowIfNull(from);
        var transition = NewTransition(from, to, exitTime);
        from.AddTransition(transition);
        return transition;
    }

    /// <summary>Adds a transition into <paramref name="to"/> from whichever other state plays.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState to, float? exitTime = null)
    {
        var transition = NewTransition(null, to, exitTime);
        _anyStateTransitions.Add(transition);
        return transition;
    }

    /// <summary>The state named <paramref name="name"/> on this layer, or null.</summary>
    public AnimatorState? FindState(string name)
    {
        for (int i = 0; i < _states.Count; i++)
        {
            if (_states[i].Name == name)
            {
                return _states[i];
            }
        }
        return null;
    }

    private AnimatorTransition NewTransition(AnimatorState? from, AnimatorState to, float? exitTime)
    {
        _controller.ThrowIfInUse();
        ArgumentNullException.ThrowIfNull(to);
        if ((from is not null && from.Layer != this) || to.Layer != this)
        {
            throw new ArgumentException($"A transition on layer '{Name}' must join states of that layer.");
        }
        return new AnimatorTransition(_controller, from, to, exitTime);
    }
}
