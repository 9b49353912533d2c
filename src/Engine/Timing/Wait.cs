namespace DeadlineDrive.Engine.Timing;

/// <summary>
/// What a timed sequence yields to pause. Yielding null waits for the next frame.
/// </summary>
public abstract class Wait
{
    /// <summary>Waits <paramref name="seconds"/> of game time (stands still while the time scale is 0).</summary>
    public static Wait Seconds(float seconds) => new GameSeconds(seconds);

    /// <summary>Waits <paramref name="seconds"/> of real time.</summary>
    public static Wait RealSeconds(float seconds) => new RealSecondsWait(seconds);

    /// <summary>Waits until <paramref name="condition"/> holds, tested once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    /// <summary>Advances by one frame; true when the wait is over.</summary>
    internal abstract bool Advance(Clock clock);

    private sealed class GameSeconds(float seconds) : Wait
    {
        private float _left = seconds;

        internal override bool Advance(Clock clock)
        {
            _left -= clock.FrameDeltaTime;
            return _left <= 0f;
        }
    }

    private sealed class RealSecondsWait(float seconds) : Wait
    {
        private float _left = seconds;

        internal override bool Advance(Clock clock)
        {
            _left -= clock.UnscaledDeltaTime;
            return _left <= 0f;
        }
    }

    private sealed class UntilWait(Func<bool> condition) : Wait
    {
        internal override bool Advance(Clock clock) => condition();
    }
}
