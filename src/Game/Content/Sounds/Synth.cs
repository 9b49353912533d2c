namespace DeadlineDrive.Game.Content;

// The building blocks of the game's sounds: oscillators, filtered noise and crackle added into mono buffers
// at 44.1 kHz, and the finishing that makes a buffer a clip (loudness, soft ends, seamless loops).
internal static class Synth
{
    public const int SampleRate = 44100;

    public static float[] Buffer(float seconds) => new float[Frames(seconds)];

    public static int Frames(float seconds) => (int)MathF.Ceiling(seconds * SampleRate);

    // Adds an oscillator from start for length seconds; frequency and gain follow the tone's own time.
    public static void Tone(float[] into, float start, float length, Func<float, float> hertz, Wave wave, Func<float, float> gain)
    {
        int first = Frames(start);
        int count = Math.Min(Frames(length), into.Length - first);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            float step = hertz(t) / SampleRate;
            into[first + i] += Oscillate(wave, (float)phase, step) * gain(t);
            phase += step;
            phase -= Math.Floor(phase);
        }
    }

    // Adds white noise through a filter whose cutoff may move.
    public static void Noise(float[] into, float start, float length, uint seed, FilterMode mode, Func<float, float> cutoff, float q, Func<float, float> gain)
    {
        var noise = new NoiseSource(seed);
        var filter = new StateVariableFilter();
        int first = Frames(start);
        int count = Math.Min(Frames(length), into.Length - first);
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            into[first + i] += filter.Process(noise.Next(), cutoff(t), q, mode) * gain(t);
        }
    }

    // Adds sparse crackles: short bursts of bright noise at random moments, about rate per second.
    public static void Crackle(float[] into, float start, float length, uint seed, float rate, Func<float, float> gain)
    {
        var noise = new NoiseSource(seed);
        var filter = new StateVariableFilter();
        int first = Frames(start);
        int count = Math.Min(Frames(length), into.Length - first);
        float chance = rate / SampleRate;
        float burst = 0f;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            if ((noise.Next() + 1f) * 0.5f < chance)
            {
                burst = 0.4f + 0.6f * (noise.Next() + 1f) * 0.5f;
            }
            burst *= 0.9965f;
            into[first + i] += filter.Process(noise.Next() * burst, 2600f, 0.8f, FilterMode.High) * gain(t);
        }
    }

    // Filters a buffer in place.
    public static void Filter(float[] buffer, FilterMode mode, Func<float, float> cutoff, float q)
    {
        var filter = new StateVariableFilter();
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] = filter.Process(buffer[i], cutoff(i / (float)SampleRate), q, mode);
        }
    }

    // Adds a buffer into another from start seconds on.
    public static void Mix(float[] into, float[] sound, float start, float gain)
    {
        int first = Frames(start);
        int count = Math.Min(sound.Length, into.Length - first);
        for (int i = 0; i < count; i++)
        {
            into[first + i] += sound[i] * gain;
        }
    }

    // Scales the buffer so its loudest sample reaches peak.
    public static void Normalize(float[] buffer, float peak)
    {
        float max = 0f;
        foreach (float s in buffer)
        {
            max = MathF.Max(max, MathF.Abs(s));
        }
        if (max > 0f)
        {
            float scale = peak / max;
            for (int i = 0; i < buffer.Length; i++)
            {
                buffer[i] *= scale;
            }
        }
    }

    // Raised-cosine fades at both ends, so a clip starts and stops without a click.
    public static void FadeEnds(float[] buffer, float fadeIn, float fadeOut)
    {
        int inFrames = Math.Min(Frames(fadeIn), buffer.Length);
        for (int i = 0; i < inFrames; i++)
        {
            buffer[i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / inFrames);
        }
        int outFrames = Math.Min(Frames(fadeOut), buffer.Length);
        for (int i = 0; i < outFrames; i++)
        {
            buffer[buffer.Length - 1 - i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / outFrames);
        }
    }

    // Folds the last overlap seconds onto the start with a crossfade and drops them, so that the clip plays
    // on from its end into its start without a seam.
    public static float[] Loop(float[] buffer, float overlap)
    {
        int fold = Frames(overlap);
        var looped = buffer[..^fold];
        for (int i = 0; i < fold; i++)
        {
            float f = i / (float)fold;
            looped[i] = looped[i] * f + buffer[looped.Length + i] * (1f - f);
        }
        return looped;
    }

    // One sample of a waveform at phase [0, 1); saw and square are smoothed at their jumps (polyBLEP)
    // so high notes do not alias into a harsh buzz.
    private static float Oscillate(Wave wave, float phase, float step) => wave switch
    {
        Wave.Sine => MathF.Sin(MathF.Tau * phase),
        Wave.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Wave.Saw => 2f * phase - 1f - Blep(phase, step),
        _ => (phase < 0.5f ? 1f : -1f) + Blep(phase, step) - Blep((phase + 0.5f) % 1f, step),
    };

    private static float Blep(float phase, float step)
    {
        if (phase < step)
        {
            float x = phase / step;
            return x + x - x * x - 1f;
        }
        if (phase > 1f - step)
        {
            float x = (phase - 1f) / step;
            return x * x + x + x + 1f;
        }
        return 0f;
    }
}
