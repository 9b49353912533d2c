namespace DeadlineDrive.Engine.Audio;

/// <summary>Keeps a mix inside [−1, 1]: samples below the knee pass untouched, louder ones bend smoothly towards 1.</summary>
internal static class SoftLimiter
{
    /// <summary>Magnitude up to which samples pass unchanged.</summary>
    public const float Knee = 0.8f;

    public static void Apply(Span<float> samples)
    {
        const float room = 1f - Knee;
        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i];
            float magnitude = MathF.Abs(s);
            if (magnitude > Knee)
            {
                // tanh has slope 1 at 0, so the curve joins the straight part without a kink.
                samples[i] = MathF.CopySign(Knee + room * MathF.Tanh((magnitude - Knee) / room), s);
            }
        }
    }
}
