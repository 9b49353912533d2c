namespace DeadlineDrive.Engine.Animation;

/// <summary>What a layer of an animator plays: the state and how far into it, for game code and renderers.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState state, float normalizedTime)
    {
        State = state;
        NormalizedTime = normalizedTime;
    }

    /// <summary>The state playing.</summary>
    public AnimatorState State { get; }

    /// <summary>The state's name.</summary>
    public string Name => State.Name;

    /// <summary>
    /// Passes through the state: 0 at its start, 1 at its end. A looping state keeps counting past 1
    /// (its whole part is the passes done, its fraction the pose); a state that does not loop stops at 1.
    /// </summary>
    public float NormalizedTime { get; }

    /// <summary>Seconds of one pass.</summary>
    public float Length => State.Length;

    /// <summary>Whether the state loops.</summary>
    public bool Loop => State.Loop;

    /// <summary>True when the state playing is named <paramref name="name"/>.</summary>
    public bool IsName(string name) => State.Name == name;
}
