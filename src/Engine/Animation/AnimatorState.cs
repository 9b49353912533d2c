namespace DeadlineDrive.Engine.Animation;

/// <summary>A named motion on a layer: its length in seconds, whether it loops, and how fast it plays.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = [];

    internal AnimatorState(AnimatorLayer layer, string name, float length, bool loop, float speed, AnimatorParameter? speedParameter)
    {
        Layer = layer;
        Name = name;
        Length = length;
        Loop = loop;
        Speed = speed;
        SpeedParameter = speedParameter;
    }

    /// <summary>The layer the state is on.</summary>
    public AnimatorLayer Layer { get; }

    /// <summary>The state's name, unique on its layer.</summary>
    public string Name { get; }

    /// <summary>Seconds one pass of the motion takes at speed 1.</summary>
    public float Length { get; }

    /// <summary>Whether the motion repeats; a state that does not loop rests at its end.</summary>
    public bool Loop { get; }

    /// <summary>The state's own speed factor.</summary>
    public float Speed { get; }

    /// <summary>A float parameter that further multiplies the speed, or null.</summary>
    public AnimatorParameter? SpeedParameter { get; }

    /// <summary>The transitions out of this state, tested in order.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    internal void AddTransition(AnimatorTransition transition) => _transitions.Add(transition);
}
