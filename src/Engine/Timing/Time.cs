using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Timing;

/// <summary>The current world's clocks, for game code.</summary>
public static class Time
{
    /// <summary>The duration of this frame, or of this physics step inside a step hook; scaled.</summary>
    public static float DeltaTime => World.Current.Clock.DeltaTime;

    /// <summary>The real duration of this frame.</summary>
    public static float UnscaledDeltaTime => World.Current.Clock.UnscaledDeltaTime;

    /// <summary>The length of a physics step.</summary>
    public static float FixedDeltaTime => World.Current.Clock.FixedDeltaTime;

    /// <summary>Game time's speed; 0 freezes the game.</summary>
    public static float TimeScale
    {
        get => World.Current.Clock.TimeScale;
        set => World.Current.Clock.TimeScale = value;
    }

    /// <summary>Real seconds since start.</summary>
    public static float RealTimeSinceStart => (float)World.Current.Clock.RealTimeSinceStart;

    /// <summary>Game seconds since start.</summary>
    public static float GameTime => (float)World.Current.Clock.GameTime;
}
