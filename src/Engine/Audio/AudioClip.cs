namespace DeadlineDrive.Engine.Audio;

/// <summary>A sound as PCM: interleaved float samples in [−1, 1], one or two channels, at its own sample rate.</summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    /// <summary>Creates a clip from interleaved samples; the samples are copied.</summary>
    public AudioClip(string name, ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, $"Clip '{name}' must have 1 or 2 channels.");
        }
        if (sampleRate <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"Clip '{name}' needs a positive sample rate.");
        }
        if (samples.Length == 0 || samples.Length % channels != 0)
        {
            throw new ArgumentException($"Clip '{name}' needs at least one whole frame of {channels} samples; got {samples.Length} samples.", nameof(samples));
        }
        for (int i = 0; i < samples.Length; i++)
        {
            if (!float.IsFinite(samples[i]))
            {
                throw new ArgumentException($"Clip '{name}' has a sample that is not a finite number at index {i}.", nameof(samples));
            }
        }
        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        _samples = samples.ToArray();
    }

    /// <summary>The clip's name, for messages.</summary>
    public string Name { get; }

    /// <summary>1 for mono, 2 for stereo (left, right interleaved).</summary>
    public int Channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>Number of sample frames (one sample per channel each).</summary>
    public int FrameCount => _samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => FrameCount / (float)SampleRate;

    /// <summary>The interleaved samples.</summary>
    public ReadOnlySpan<float> Samples => _samples;

    /// <summary>
    /// Adds <paramref name="frames"/> stereo frames to <paramref name="output"/>, reading from clip frame
    /// <paramref name="start"/> onwards in steps of <paramref name="step"/> clip frames with linear interpolation.
    /// </summary>
    internal void MixInto(Span<float> output, int frames, double start, double step, bool loop, float gain)
    {
        int count = FrameCount;
        int last = count - 1;
        double position = start;
        for (int f = 0; f < frames; f++)
        {
            while (position >= count && loop)
            {
                position -= count;
            }
            int i0 = Math.Min((int)position, last);
            int i1 = i0 < last ? i0 + 1 : (loop ? 0 : last);
            float t = (float)(position - i0);
            int o = f * 2;
            if (Channels == 1)
            {
                float s = Lerp(_samples[i0], _samples[i1], t) * gain;
                output[o] += s;
                output[o + 1] += s;
            }
            else
            {
                output[o] += Lerp(_samples[i0 * 2], _samples[i1 * 2], t) * gain;
                output[o + 1] += Lerp(_samples[i0 * 2 + 1], _samples[i1 * 2 + 1], t) * gain;
            }
            position += step;
        }
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
