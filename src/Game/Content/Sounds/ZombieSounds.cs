using static DeadlineDrive.Game.Content.Envelope;
using static DeadlineDrive.Game.Content.Synth;

namespace DeadlineDrive.Game.Content;

// The zombies: three groans (a rough voice through the formants of a vowel) and a claw hitting metal.
internal static class ZombieSounds
{
    public const int GroanCount = 3;

    // Voice pitch, length and the vowel's three formants for each groan.
    private static readonly (float pitch, float length, float f1, float f2, float f3)[] groans =
    [
        (92f, 1.5f, 700f, 1100f, 2500f),
        (78f, 1.7f, 450f, 800f, 2400f),
        (108f, 1.3f, 600f, 1000f, 2450f),
    ];

    public static float[] Groan(int number)
    {
        var (pitch, length, f1, f2, f3) = groans[number - 1];
        var voice = Buffer(length);
        var contour = Vibrato(Glide(pitch * 1.15f, pitch * 0.8f, length), 0.04f, 5.3f);
        // A rough, uneven voice: a low flutter and a slow swell and sag of breath.
        Func<float, float> roughness = t => Swell(0.18f, 0.45f, length)(t)
            * (1f + 0.2f * MathF.Sin(MathF.Tau * 3.7f * t)) * (0.75f + 0.25f * MathF.Sin(MathF.Tau * 28f * t));
        Tone(voice, 0f, length, contour, Wave.Saw, roughness);
        Noise(voice, 0f, length, 80u + (uint)number, FilterMode.Low, Constant(3000f), 0.7f, t => roughness(t) * 0.25f);
        var b = Buffer(length);
        foreach (var (formant, gain, q) in (ReadOnlySpan<(float, float, float)>)[(f1, 1f, 6f), (f2, 0.6f, 7f), (f3, 0.25f, 9f)])
        {
            var band = (float[])voice.Clone();
            Filter(band, FilterMode.Band, Constant(formant), q);
            Mix(b, band, 0f, gain);
        }
        return b;
    }

    // A claw on the car: a metallic clank over a dull thud.
    public static float[] Hit()
    {
        var b = Buffer(0.35f);
        foreach (var (hertz, tau, gain) in (ReadOnlySpan<(float, float, float)>)[(420f, 0.12f, 0.5f), (1130f, 0.08f, 0.35f), (2210f, 0.05f, 0.25f), (3370f, 0.03f, 0.15f)])
        {
            Tone(b, 0f, 0.35f, Constant(hertz), Wave.Sine, t => Strike(0.001f, tau)(t) * gain);
        }
        Noise(b, 0f, 0.05f, 90u, FilterMode.Band, Constant(2500f), 0.8f, t => Strike(0.0005f, 0.01f)(t) * 0.5f);
        Tone(b, 0f, 0.2f, Glide(140f, 60f, 0.05f), Wave.Sine, t => Strike(0.001f, 0.04f)(t) * 0.6f);
        return b;
    }
}
