using static DeadlineDrive.Game.Content.Envelope;
using static DeadlineDrive.Game.Content.Synth;

namespace DeadlineDrive.Game.Content;

// Fire and ice: the two guns' continuous streams, the burn on a zombie and the freeze.
internal static class ElementSounds
{
    // The flame gun plays random stretches of this, so it roars evenly from end to end.
    public static float[] Flame()
    {
        const float length = 2f;
        var b = Buffer(length);
        var envelope = Swell(0.03f, 0.06f, length);
        Noise(b, 0f, length, 51u, FilterMode.Low, t => 900f + 300f * MathF.Sin(MathF.Tau * 1.3f * t) + 200f * MathF.Sin(MathF.Tau * 3.1f * t), 0.8f, envelope);
        Noise(b, 0f, length, 52u, FilterMode.Band, Constant(380f), 1.5f, t => envelope(t) * 0.5f);
        Crackle(b, 0f, length, 53u, 25f, t => envelope(t) * 0.3f);
        return b;
    }

    // The ice gun: an icy hiss with a shimmer of high bells in it.
    public static float[] Frost()
    {
        const float length = 2f;
        var b = Buffer(length);
        var envelope = Swell(0.03f, 0.06f, length);
        Noise(b, 0f, length, 54u, FilterMode.High, Constant(3500f), 0.7f, t => envelope(t) * 0.22f);
        Noise(b, 0f, length, 55u, FilterMode.Band, t => 900f + 250f * MathF.Sin(MathF.Tau * 0.9f * t), 1.2f, t => envelope(t) * 0.6f);
        foreach (float hertz in (ReadOnlySpan<float>)[2637f, 3136f, 3951f])
        {
            float rate = hertz / 700f;
            Tone(b, 0f, length, Constant(hertz), Wave.Sine, t => envelope(t) * 0.05f * (1f + MathF.Sin(MathF.Tau * rate * t)));
        }
        return b;
    }

    // A burning zombie: a low roar with crackles, looping for as long as it burns.
    public static float[] Burn()
    {
        const float loop = 2f;
        const float overlap = 0.2f;
        var b = Buffer(loop + overlap);
        Noise(b, 0f, loop + overlap, 56u, FilterMode.Low, Constant(350f), 0.7f, Constant(0.7f));
        Noise(b, 0f, loop + overlap, 57u, FilterMode.Band, t => 900f + 200f * MathF.Sin(MathF.Tau * t), 1f, Constant(0.3f));
        Crackle(b, 0f, loop + overlap, 58u, 18f, Constant(0.35f));
        return Loop(b, overlap);
    }

    // A zombie freezing: a crack, then ice tinkling as it spreads.
    public static float[] Freeze()
    {
        const float length = 0.9f;
        var b = Buffer(length);
        Noise(b, 0f, 0.2f, 59u, FilterMode.High, Constant(2000f), 0.7f, t => Strike(0.001f, 0.05f)(t) * 0.6f);
        for (int k = 0; k < 8; k++)
        {
            float start = 0.03f + 0.085f * k * (1f - 0.05f * k);
            float hertz = 2400f + 350f * ((k * 5) % 8);
            Tone(b, start, 0.25f, Constant(hertz), Wave.Sine, t => Strike(0.001f, 0.06f)(t) * 0.35f);
        }
        Noise(b, 0f, length, 60u, FilterMode.High, Constant(6000f), 0.7f, t => Swell(0.05f, 0.4f, length)(t) * 0.15f);
        return b;
    }
}
