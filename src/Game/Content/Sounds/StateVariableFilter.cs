namespace DeadlineDrive.Game.Content;

// A resonant two-pole filter (trapezoidal state-variable form) that stays stable while its cutoff sweeps,
// which the whooshes and wah notes need.
internal struct StateVariableFilter
{
    private float ic1;
    private float ic2;

    public float Process(float input, float cutoff, float q, FilterMode mode)
    {
        float g = MathF.Tan(MathF.PI * Math.Clamp(cutoff, 10f, Synth.SampleRate * 0.45f) / Synth.SampleRate);
        float k = 1f / q;
        float a1 = 1f / (1f + g * (g + k));
        float a2 = g * a1;
        float a3 = g * a2;
        float v3 = input - ic2;
        float v1 = a1 * ic1 + a2 * v3;
        float v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        return mode switch
        {
            FilterMode.Low => v2,
            FilterMode.Band => v1,
            _ => input - k * v1 - v2,
        };
    }
}
