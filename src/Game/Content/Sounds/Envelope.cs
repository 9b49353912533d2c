namespace DeadlineDrive.Game.Content;

// Loudness and pitch curves over a sound's own time in seconds.
internal static class Envelope
{
    // A quick rise, then an exponential fall with time constant tau.
    public static Func<float, float> Strike(float attack, float tau) =>
        t => t < attack ? t / attack : MathF.Exp(-(t - attack) / tau);

    // Rises over attack, holds, and falls to silence over release at the end of length.
    public static Func<float, float> Swell(float attack, float release, float length) =>
        t => MathF.Min(Math.Clamp(t / attack, 0f, 1f), Math.Clamp((length - t) / release, 0f, 1f));

    public static Func<float, float> Constant(float value) => _ => value;

    // Slides from one frequency to another over the given seconds, evenly in pitch, then stays.
    public static Func<float, float> Glide(float from, float to, float seconds) =>
        t => from * MathF.Pow(to / from, Math.Clamp(t / seconds, 0f, 1f));

    // A frequency wobbling around its centre: depth as a fraction, rate in hertz.
    public static Func<float, float> Vibrato(Func<float, float> center, float depth, float rate) =>
        t => center(t) * (1f + depth * MathF.Sin(MathF.Tau * rate * t));
}
