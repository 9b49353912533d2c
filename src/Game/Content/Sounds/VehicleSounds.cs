using static DeadlineDrive.Game.Content.Envelope;
using static DeadlineDrive.Game.Content.Synth;

namespace DeadlineDrive.Game.Content;

// The vehicle and the course: nitro, the engine, the escape gate's alarm.
internal static class VehicleSounds
{
    // The vehicle plays the nitro clip from its start when nitro is lit, then loops stretches of its
    // steady roar from 1.75 s on, so everything after that point stays even.
    public static float[] Nitro()
    {
        const float length = 3.4f;
        var b = Buffer(length);
        Tone(b, 0f, 0.5f, Glide(110f, 38f, 0.35f), Wave.Sine, t => Strike(0.004f, 0.12f)(t) * 0.9f);
        Noise(b, 0f, 0.45f, 11u, FilterMode.Low, Glide(3000f, 400f, 0.3f), 0.8f, t => Strike(0.002f, 0.08f)(t) * 0.8f);
        Noise(b, 0.05f, length, 12u, FilterMode.Band, Glide(300f, 2200f, 1.6f), 1.2f, t => Whoosh(t) * 4f);
        Noise(b, 0f, length, 13u, FilterMode.Low, Constant(800f), 0.7f, t => Rise(t, 0.4f, 1.5f) * 0.9f);
        var rumble = Buffer(length);
        Tone(rumble, 0f, length, Vibrato(Constant(52f), 0.03f, 9f), Wave.Saw, t => Rise(t, 0.4f, 1.5f));
        Filter(rumble, FilterMode.Low, Constant(420f), 0.9f);
        Mix(b, rumble, 0f, 0.5f);
        Noise(b, 0f, length, 14u, FilterMode.High, Constant(4200f), 0.7f, t => Rise(t, 0.6f, 1.5f) * 0.14f);
        return b;
    }

    // A loop of a low idle: a buzzing fundamental pulsed by the firing, over a little rumble.
    public static float[] Engine()
    {
        const float loop = 1f;
        const float overlap = 0.1f;
        var b = Buffer(loop + overlap);
        var engine = Buffer(loop + overlap);
        // Whole cycles in the loop's length, so the tones continue across the seam.
        Tone(engine, 0f, loop + overlap, Constant(46f), Wave.Saw, t => 0.7f + 0.3f * MathF.Sin(MathF.Tau * 12f * t));
        Tone(engine, 0f, loop + overlap, Constant(23f), Wave.Square, Constant(0.35f));
        Filter(engine, FilterMode.Low, Constant(420f), 1.2f);
        Mix(b, engine, 0f, 1f);
        Noise(b, 0f, loop + overlap, 21u, FilterMode.Low, Constant(300f), 0.7f, Constant(0.5f));
        return Loop(b, overlap);
    }

    // The escape gate: a two-voice horn that climbs and wails, the chase is over.
    public static float[] Escape()
    {
        const float length = 1.8f;
        var horn = Buffer(length);
        var pitch = Vibrato(Glide(300f, 480f, 1.3f), 0.015f, 5f);
        Tone(horn, 0f, length, pitch, Wave.Saw, Swell(0.05f, 0.35f, length));
        Tone(horn, 0f, length, t => pitch(t) * 1.5f, Wave.Saw, t => Swell(0.08f, 0.35f, length)(t) * 0.6f);
        Filter(horn, FilterMode.Low, Glide(800f, 2400f, 1.2f), 0.9f);
        var b = Buffer(length);
        Mix(b, horn, 0f, 1f);
        for (int i = 0; i < b.Length; i++)
        {
            b[i] *= 0.75f + 0.25f * MathF.Sin(MathF.Tau * 8f * i / SampleRate);
        }
        return b;
    }

    // The ignition whoosh swells, then settles to a steady hiss from about 1.5 s.
    private static float Whoosh(float t) => t < 1.2f ? 0.15f + t / 1.2f * 0.45f : MathF.Max(0.25f, 0.6f - (t - 1.2f) * 1.2f);

    // Zero before from, one after to, a straight ramp between.
    private static float Rise(float t, float from, float to) => Math.Clamp((t - from) / (to - from), 0f, 1f);
}
