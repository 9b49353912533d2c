using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Engine.Audio;

/// <summary>
/// The world's audio: its sources, the master volume, the audio clock and the software mixer.
/// The clock counts output frames. A host with a sound device calls <see cref="Render"/> and from its
/// first call the frames it renders drive the clock. Until then (headless, or no device) the end of
/// every world frame plays the sources silently up to the world's real time, so positions, ends and
/// scheduled ends still happen on time. Not thread-safe: render on the thread that runs the frames.
/// </summary>
public sealed class AudioSystem
{
    /// <summary>Output sample frames per second.</summary>
    public const int OutputRate = 44100;

    /// <summary>Output channels: interleaved left and right.</summary>
    public const int OutputChannels = 2;

    private readonly List<AudioSource> _sources = [];
    private readonly Clock _clock;
    private long _clockFrame;
    // Real time that passed while paused, which a headless clock must not play later.
    private long _pausedFrames;
    private float _masterVolume = 1f;

    internal AudioSystem(World world)
    {
        _clock = world.Clock;
        // The clock starts at the current frame's beginning, which a headless frame's end then renders.
        _clockFrame = ToFrame(_clock.RealTimeSinceStart - _clock.UnscaledDeltaTime);
        world.FrameEnded += OnFrameEnded;
    }

    /// <summary>The audio clock: seconds of audio played.</summary>
    public double DspTime => _clockFrame / (double)OutputRate;

    /// <summary>Loudness of everything, 0 to 1; 0 silences all sources, which still play on.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>True to hold every source where it is: rendering gives silence and the audio clock stands still.</summary>
    public bool Paused { get; set; }

    /// <summary>True once a host has rendered: from then on only rendering moves the audio clock.</summary>
    public bool IsDeviceDriven { get; private set; }

    /// <summary>
    /// Mixes every playing source into <paramref name="output"/> (interleaved stereo, overwritten) and
    /// advances the audio clock by its frames. The sum is soft-limited into [−1, 1].
    /// </summary>
    public void Render(Span<float> output)
    {
        if (output.Length % OutputChannels != 0)
        {
            throw new ArgumentException($"The buffer holds {output.Length} samples, not whole stereo frames.", nameof(output));
        }
        IsDeviceDriven = true;
        output.Clear();
        if (Paused)
        {
            return;
        }
        int frames = output.Length / OutputChannels;
        MixSources(output, frames);
        SoftLimiter.Apply(output);
    }

    internal static long ToFrame(double seconds) => (long)Math.Round(seconds * OutputRate);

    internal void Add(AudioSource source)
    {
        source.MixerIndex = _sources.Count;
        _sources.Add(source);
    }

    internal void Remove(AudioSource source)
    {
        int index = source.MixerIndex;
        if (index < 0)
        {
            return;
        }
        // Swap-remove: mixing order does not matter and removal stays constant-time.
        int last = _sources.Count - 1;
        var moved = _sources[last];
        _sources[index] = moved;
        moved.MixerIndex = index;
        _sources.RemoveAt(last);
        source.MixerIndex = -1;
    }

    private void OnFrameEnded()
    {
        if (IsDeviceDriven)
        {
            return;
        }
        long frames = ToFrame(_clock.RealTimeSinceStart) - _clockFrame - _pausedFrames;
        if (Paused)
        {
            _pausedFrames += frames;
            return;
        }
        while (frames > 0)
        {
            int chunk = (int)Math.Min(frames, int.MaxValue);
            MixSources(Span<float>.Empty, chunk);
            frames -= chunk;
        }
    }

    private void MixSources(Span<float> output, int frames)
    {
        float master = _masterVolume;
        for (int i = 0; i < _sources.Count; i++)
        {
            _sources[i].Mix(output, frames, _clockFrame, master);
        }
        _clockFrame += frames;
    }
}
