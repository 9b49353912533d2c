namespace DeadlineDrive.Engine.Timing;

/// <summary>
/// The world's clocks: real time, scaled game time, the fixed physics step fed by scaled time with a
/// bounded catch-up, and the duration that hooks see (the frame's, or the step's inside a step).
/// </summary>
public sealed class Clock
{
    /// <summary>The physics step in seconds.</summary>
    public const float Step = 0.02f;

    private double _accumulator;
    private bool _inStep;
    private float _timeScale = 1f;

    /// <summary>Multiplies game time; 0 stops game time, physics steps and game-time waits. Never negative.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            // Negative time would wind the step accumulator back and hold off steps long after.
            if (!(value >= 0f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be 0 or more.");
            }
            _timeScale = value;
        }
    }

    /// <summary>Real seconds since the world started.</summary>
    public double RealTimeSinceStart { get; private set; }

    /// <summary>Game seconds since the world started.</summary>
    public double GameTime { get; private set; }

    /// <summary>The current frame's real duration.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>The current frame's scaled duration.</summary>
    public float FrameDeltaTime { get; private set; }

    /// <summary>The length of a physics step.</summary>
    public float FixedDeltaTime => Step;

    /// <summary>The duration hooks see: the step's length inside a physics step, else the frame's scaled duration.</summary>
    public float DeltaTime => _inStep ? Step : FrameDeltaTime;

    /// <summary>True while physics-step hooks run.</summary>
    public bool InStep => _inStep;

    internal void BeginFrame(double realSeconds)
    {
        if (realSeconds < 0 || double.IsNaN(realSeconds))
        {
            realSeconds = 0;
        }
        UnscaledDeltaTime = (float)realSeconds;
        RealTimeSinceStart += realSeconds;
        FrameDeltaTime = (float)(realSeconds * TimeScale);
        GameTime += FrameDeltaTime;
        _accumulator += FrameDeltaTime;
    }

    internal int TakeSteps(int max)
    {
        int steps = (int)(_accumulator / Step);
        if (steps > max)
        {
            // Past the catch-up limit the rest is dropped: the game slows instead of spiralling.
            _accumulator = 0;
            return max;
        }
        _accumulator -= steps * (double)Step;
        return steps;
    }

    internal void EnterStep() => _inStep = true;

    internal void LeaveStep() => _inStep = false;
}
