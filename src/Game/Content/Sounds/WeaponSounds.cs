/*
 * Synthesises weapon and impact sounds as arrays of samples. Each method makes a buffer sized in
 * seconds, adds noise and tone layers into it and returns it, keeping nothing between calls. A
 * layer is given a start and a duration, and its envelope runs from that start. Since a filter
 * works in place on a whole buffer, the zap's buzz is built and filtered apart before it is mixed
 * with the rest.
 */
using static DeadlineDrive.Game.Content.Envelope;
using static DeadlineDrive.Game.Content.Synth;

namespace DeadlineDrive.Game.Content;

// Guns and what they hit: machine, spread and sniper shots, the explosion, the laser and its charge, the
// sniper's lock-on beep and the electric zap.
internal static class WeaponSounds
{
    public static float[] Shot()
    {
        var b = Buffer(0.18f);
        Noise(b, 0f, 0.18f, 31u, FilterMode.Band, Constant(1800f), 0.6f, Strike(0.0015f, 0.03f));
        Tone(b, 0f, 0.18f, Glide(170f, 60f, 0.06f), Wave.Sine, t => Strike(0.002f, 0.035f)(t) * 1.2f);
        Noise(b, 0f, 0.03f, 32u, FilterMode.High, Constant(5000f), 0.7f, t => Strike(0.0005f, 0.006f)(t) * 0.5f);
        return b;
    }

    public static float[] Shotgun()
    {
        var b = Buffer(0.4f);
        Noise(b, 0f, 0.4f, 33u, FilterMode.Low, Glide(5000f, 700f, 0.2f), 0.7f, Strike(0.002f, 0.09f));
        Tone(b, 0f, 0.4f, Glide(130f, 45f, 0.12f), Wave.Sine, t => Strike(0.003f, 0.08f)(t) * 1.3f);
        return b;
    }

    /// <summary>
    /// Short layers make the crack and the body of the shot, while a quiet, slowly fading rumble
    /// carries on after them. That tail starts at 0.02 s and lasts 0.68 s, so it ends exactly with
    /// the 0.7 s buffer; change the three numbers together.
    /// </summary>
    public static float[] SniperShot()
    {
        var b = Buffer(0.7f);
        Noise(b, 0f, 0.05f, 34u, FilterMode.High, Constant(3000f), 0.7f, Strike(0.0005f, 0.008f));
        Noise(b, 0f, 0.3f, 35u, FilterMode.Band, Constant(1100f), 0.8f, Strike(0.002f, 0.05f));
        Tone(b, 0f, 0.3f, Glide(220f, 70f, 0.08f), Wave.Sine, Strike(0.002f, 0.05f));
        Noise(b, 0.02f, 0.68f, 36u, FilterMode.Low, Constant(600f), 0.7f, t => Strike(0.03f, 0.22f)(t) * 0.35f);
        return b;
    }

    public static float[] Blast()
    {
        var b = Buffer(1.5f);
        Noise(b, 0f, 1.5f, 37u, FilterMode.Low, Glide(5000f, 180f, 0.6f), 0.9f, Strike(0.003f, 0.35f));
        Tone(b, 0f, 1.5f, Glide(85f, 28f, 0.5f), Wave.Sine, t => Strike(0.005f, 0.3f)(t) * 1.2f);
        Crackle(b, 0.02f, 1f, 38u, 40f, t => Strike(0.01f, 0.25f)(t) * 0.4f);
        Noise(b, 0f, 0.06f, 39u, FilterMode.High, Constant(2500f), 0.7f, t => Strike(0.0005f, 0.015f)(t) * 0.6f);
        return b;
    }

    public static float[] Laser()
    {
        var beam = Buffer(0.4f);
        var pitch = Vibrato(Glide(1600f, 260f, 0.3f), 0.02f, 30f);
        Tone(beam, 0f, 0.4f, pitch, Wave.Square, t => Strike(0.003f, 0.12f)(t) * 0.4f);
        Tone(beam, 0f, 0.4f, pitch, Wave.Sine, t => Strike(0.003f, 0.12f)(t) * 0.6f);
        // Runs after both tones are in, so it softens their sum; a layer added below this line
        // would stay unfiltered.
        Filter(beam, FilterMode.Low, Constant(5000f), 0.7f);
        return beam;
    }

    public static float[] LaserCharge()
    {
        const float length = 0.7f;
        var b = Buffer(length);
        // The tremble quickens as the charge builds.
        Func<float, float> gain = t => Swell(0.05f, 0.08f, length)(t) * (0.65f + 0.35f * MathF.Sin(MathF.Tau * (6f * t + 20f * t * t)));
        // The gain's phase, 6t + 20t², makes the tremble run at 6 + 40t cycles a second: 6 at the
        // start, 34 at 0.7 s. It swings the level between 0.3 and 1 of the swell, and the quieter
        // tone an octave up shares it, so both pulse together.
        Tone(b, 0f, length, Glide(250f, 1400f, 0.6f), Wave.Sine, gain);
        Tone(b, 0f, length, Glide(500f, 2800f, 0.6f), Wave.Triangle, t => gain(t) * 0.15f);
        return b;
    }

    public static float[] Aim()
    {
        var b = Buffer(0.3f);
        foreach (float start in (ReadOnlySpan<float>)[0f, 0.12f])
        {
            // The beeps fill 0 to 0.07 s and 0.12 to 0.19 s, leaving a 0.05 s gap between them and
            // silence to the end of the buffer.
            Tone(b, start, 0.07f, Constant(1760f), Wave.Sine, Swell(0.005f, 0.02f, 0.07f));
            Tone(b, start, 0.07f, Constant(3520f), Wave.Sine, t => Swell(0.005f, 0.02f, 0.07f)(t) * 0.15f);
        }
        return b;
    }

    public static float[] Zap()
    {
        var buzz = Buffer(0.45f);
        // The two wobbles move the pitch by at most 40 + 25 Hz around 90, so it stays between 25
        // and 155 Hz. The band filter at 1400 Hz then favours the square wave's high harmonics
        // over that low fundamental.
        Tone(buzz, 0f, 0.45f, t => 90f + 40f * MathF.Sin(MathF.Tau * 37f * t) + 25f * MathF.Sin(MathF.Tau * 71f * t), Wave.Square, Strike(0.002f, 0.15f));
        Filter(buzz, FilterMode.Band, Constant(1400f), 0.9f);
        var b = Buffer(0.45f);
        Mix(b, buzz, 0f, 1.6f);
        Crackle(b, 0f, 0.45f, 41u, 120f, t => Strike(0.001f, 0.12f)(t) * 0.8f);
        Tone(b, 0f, 0.3f, Glide(3200f, 700f, 0.2f), Wave.Sine, t => Strike(0.001f, 0.08f)(t) * 0.2f);
        return b;
    }
}
