namespace DeadlineDrive.Engine.Timing;

/// <summary>
/// What a timed sequence yields to pause. Yielding null waits for the next frame. A wait holds no running
/// state, so one instance may be kept and yielded again and again, by one sequence or by many.
/// </summary>
public abstract class Wait
{
    /// <summary>Waits <paramref name="seconds"/> of game time (stands still while the time scale is 0).</summary>
    public static Wait Seconds(float seconds) => new GameSeconds(seconds);

    /// <summary>Waits <paramref name="seconds"/> of real time.</summary>
    public static Wait RealSeconds(float seconds) => new RealSecondsWait(seconds);

    /// <summary>Waits until <paramref name="condition"/> holds, tested once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    /// <summary>The seconds left when the wait begins; the sequence counts them down.</summary>
    internal virtual float Duration => 0f;

    /// <summary>Advances by one frame, counting down <paramref name="left"/>; true when the wait is over.</summary>
    internal abstract bool Advance(Clock clock, ref float left);

    private sealed class GameSeconds(float seconds) : Wait
    {
        internal override float Duration => seconds;

        internal override bool Advance(Clock clock, ref float left)
        {
            left -= clock.FrameDeltaTime;
            return left <= 0f;
        }
    }

    private sealed class RealSecondsWait(float seconds) : Wait
    {
        internal override float Duration => seconds;

        internal override bool Advance(Clock clock, ref float left)
        {
            left -= clock.UnscaledDeltaTime;
            return left <= 0f;
        }
    }

    private sealed class UntilWait(Func<bool> condition) : Wait
    {
        internal override bool Advance(Clock clock, ref float left) => condition();
    }
}
