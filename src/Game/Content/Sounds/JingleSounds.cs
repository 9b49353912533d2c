using static DeadlineDrive.Game.Content.Envelope;
using static DeadlineDrive.Game.Content.Synth;

namespace DeadlineDrive.Game.Content;

// The interface's chimes and the two result jingles.
internal static class JingleSounds
{
    private const float C5 = 523.25f;
    private const float E5 = 659.26f;
    private const float G5 = 783.99f;
    private const float B5 = 987.77f;
    private const float C6 = 1046.5f;
    private const float D6 = 1174.66f;
    private const float E6 = 1318.51f;
    private const float G6 = 1567.98f;

    public static float[] Click()
    {
        var b = Buffer(0.08f);
        Tone(b, 0f, 0.08f, Constant(1300f), Wave.Sine, t => Strike(0.0008f, 0.012f)(t) * 0.8f);
        Tone(b, 0f, 0.08f, Constant(2600f), Wave.Sine, t => Strike(0.0005f, 0.006f)(t) * 0.3f);
        Noise(b, 0f, 0.02f, 71u, FilterMode.High, Constant(4000f), 0.7f, t => Strike(0.0003f, 0.003f)(t) * 0.3f);
        return b;
    }

    // Two quick notes up a fourth.
    public static float[] Coin()
    {
        var b = Buffer(0.5f);
        Note(b, 0f, 0.1f, B5, 0.05f);
        Note(b, 0.07f, 0.43f, E6, 0.16f);
        return b;
    }

    public static float[] Pickup()
    {
        var b = Buffer(0.3f);
        Tone(b, 0f, 0.3f, Glide(620f, 1860f, 0.14f), Wave.Triangle, Strike(0.003f, 0.09f));
        Tone(b, 0f, 0.3f, Glide(1240f, 3720f, 0.14f), Wave.Sine, t => Strike(0.003f, 0.09f)(t) * 0.3f);
        return b;
    }

    // A quick climbing arpeggio over a rising sweep: the gun grows.
    public static float[] Power()
    {
        const float length = 0.8f;
        var b = Buffer(length);
        ReadOnlySpan<float> notes = [C5, E5, G5, C6, E6];
        for (int i = 0; i < notes.Length; i++)
        {
            Note(b, i * 0.065f, length - i * 0.065f, notes[i], 0.12f);
        }
        var sweep = Buffer(length);
        Tone(sweep, 0f, length, Glide(200f, 800f, 0.5f), Wave.Saw, Swell(0.05f, 0.3f, length));
        Filter(sweep, FilterMode.Low, Constant(1500f), 0.7f);
        Mix(b, sweep, 0f, 0.15f);
        return b;
    }

    // Soft bells climbing a major chord: health comes back.
    public static float[] Recovery()
    {
        const float length = 0.9f;
        var b = Buffer(length);
        ReadOnlySpan<float> notes = [G5, B5, D6, G6];
        for (int i = 0; i < notes.Length; i++)
        {
            float hertz = notes[i];
            Tone(b, i * 0.09f, length - i * 0.09f, Constant(hertz), Wave.Sine, t => Strike(0.002f, 0.25f)(t) * 0.6f);
            // The bell's inharmonic partial.
            Tone(b, i * 0.09f, length - i * 0.09f, Constant(hertz * 2.76f), Wave.Sine, t => Strike(0.002f, 0.08f)(t) * 0.12f);
        }
        return b;
    }

    // A brass fanfare: up the chord, then a held high chord with vibrato.
    public static float[] Win()
    {
        const float length = 1.9f;
        var b = Buffer(length);
        ReadOnlySpan<float> run = [C5, E5, G5];
        for (int i = 0; i < run.Length; i++)
        {
            Brass(b, i * 0.12f, 0.14f, run[i], 0.04f, 1f);
        }
        Brass(b, 0.36f, length - 0.36f, C6, 0.5f, 1f);
        Brass(b, 0.36f, length - 0.36f, E6, 0.5f, 0.5f);
        Brass(b, 0.36f, length - 0.36f, G5, 0.5f, 0.5f);
        Tone(b, 0.36f, length - 0.36f, Constant(C6 * 2f), Wave.Sine, t => Strike(0.002f, 0.3f)(t) * 0.2f);
        return b;
    }

    // A short falling "wah" over a thump. It must end within the quarter second between the car's death and the
    // freeze, when the game falls silent.
    public static float[] Lose()
    {
        const float length = 0.22f;
        var horn = Buffer(length);
        Tone(horn, 0f, length, Glide(392f, 196f, length), Wave.Saw, Swell(0.008f, 0.1f, length));
        Filter(horn, FilterMode.Low, t => 2400f - 1900f * t / length, 1.2f);
        Tone(horn, 0f, length, Glide(120f, 55f, 0.15f), Wave.Sine, t => Strike(0.002f, 0.05f)(t) * MathF.Min(1f, (length - t) / 0.03f));
        return horn;
    }

    // A chiptune note: a soft square over a sine.
    private static void Note(float[] b, float start, float length, float hertz, float tau)
    {
        Tone(b, start, length, Constant(hertz), Wave.Square, t => Strike(0.002f, tau)(t) * 0.22f);
        Tone(b, start, length, Constant(hertz), Wave.Sine, t => Strike(0.002f, tau)(t) * 0.6f);
    }

    // A brass note: a saw through a gentle low-pass, with vibrato on the long ones.
    private static void Brass(float[] b, float start, float length, float hertz, float release, float gain)
    {
        var note = Buffer(length);
        Tone(note, 0f, length, Vibrato(Constant(hertz), length > 0.5f ? 0.01f : 0f, 5.5f), Wave.Saw, Swell(0.015f, release, length));
        Filter(note, FilterMode.Low, Constant(hertz * 3f), 0.8f);
        Mix(b, note, start, gain);
    }
}
