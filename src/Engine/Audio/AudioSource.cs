using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Audio;

/// <summary>
/// Plays a clip into the world's mixer. Only a source that is enabled, on an active object in the scene,
/// can play; one that is disabled, deactivated or destroyed while playing stops at the next mix.
/// </summary>
public sealed class AudioSource : Component, IPooled
{
    private const long NoEnd = long.MaxValue;

    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _playing;
    private bool _seeked;
    private double _position;
    private long _endFrame = NoEnd;

    internal int MixerIndex { get; set; } = -1;

    /// <summary>The clip to play. Giving a different clip stops the source and rewinds it.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (value != _clip)
            {
                Stop();
                _clip = value;
            }
        }
    }

    /// <summary>Loudness from 0 to 1; values outside are clamped.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback rate: 1 plays the clip as made, 2 twice as fast and an octave higher; clamped to 0.5 to 2.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0.5f, 2f);
    }

    /// <summary>Whether playback wraps to the clip's start instead of stopping at its end.</summary>
    public bool Loop { get; set; }

    /// <summary>Whether the source starts playing by itself when it first runs in the scene.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>True while the source plays: started, not yet stopped or ended, and active and enabled.</summary>
    public bool IsPlaying => _playing && IsActiveAndEnabled;

    /// <summary>
    /// The play position in seconds. Set while playing it jumps there; set while stopped, the next
    /// <see cref="Play"/> starts there. Clamped to the clip's length.
    /// </summary>
    public float Time
    {
        get => _clip is null ? 0f : (float)(_position / _clip.SampleRate);
        set
        {
            if (_clip is null)
            {
                throw new InvalidOperationException($"Audio source on '{SceneObject?.Name}' has no clip to set a play position in.");
            }
            if (float.IsNaN(value))
            {
                throw new ArgumentException("The play position must be a number.", nameof(value));
            }
            _position = Math.Clamp(value, 0f, _clip.Length) * (double)_clip.SampleRate;
            _seeked = true;
        }
    }

    /// <summary>
    /// Starts the clip: from the play position last set since the previous play, else from the start
    /// (so playing a playing source restarts it). Clears any scheduled end. Does nothing without a clip
    /// or while the source is not active and enabled in the scene.
    /// </summary>
    public void Play()
    {
        if (_clip is null || !IsActiveAndEnabled)
        {
            return;
        }
        if (!_seeked)
        {
            _position = 0;
        }
        _seeked = false;
        _endFrame = NoEnd;
        _playing = true;
    }

    /// <summary>Stops playback and rewinds to the start.</summary>
    public void Stop()
    {
        _playing = false;
        _seeked = false;
        _position = 0;
        _endFrame = NoEnd;
    }

    /// <summary>Stops the current playback once the audio clock reaches <paramref name="dspTime"/> seconds.</summary>
    public void SetScheduledEndTime(double dspTime) => _endFrame = AudioSystem.ToFrame(dspTime);

    /// <summary>Silent, rewound and set as <paramref name="prototype"/> is.</summary>
    public void ResetFrom(Component prototype)
    {
        var asset = (AudioSource)prototype;
        Stop();
        Clip = asset.Clip;
        Volume = asset.Volume;
        Pitch = asset.Pitch;
        Loop = asset.Loop;
        PlayOnAwake = asset.PlayOnAwake;
    }

    /// <summary>Starts playing, as on its first run, when it plays on awake.</summary>
    public void Wake() => OnFirstRun();

    /// <inheritdoc/>
    protected internal override void OnFirstRun()
    {
        if (PlayOnAwake && !_playing)
        {
            Play();
        }
    }

    internal override void OnEnterWorld(World world) => world.Audio.Add(this);

    internal override void OnLeaveWorld(World world)
    {
        Stop();
        world.Audio.Remove(this);
    }

    /// <summary>
    /// Plays <paramref name="frames"/> output frames starting at audio clock frame <paramref name="clockFrame"/>:
    /// adds them to <paramref name="output"/> unless it is empty, moves the play position, and stops at the
    /// clip's end (unless looping) or at the scheduled end.
    /// </summary>
    internal void Mix(Span<float> output, int frames, long clockFrame, float masterVolume)
    {
        if (!_playing)
        {
            return;
        }
        if (_clip is null || !IsActiveAndEnabled)
        {
            Stop();
            return;
        }
        int playable = frames;
        if (_endFrame != NoEnd)
        {
            playable = (int)Math.Clamp(_endFrame - clockFrame, 0, frames);
        }
        double step = _clip.SampleRate * (double)_pitch / AudioSystem.OutputRate;
        int count = _clip.FrameCount;
        if (!Loop)
        {
            double untilEnd = Math.Ceiling((count - _position) / step);
            playable = (int)Math.Min(playable, Math.Max(untilEnd, 0));
        }
        float gain = _volume * masterVolume;
        if (!output.IsEmpty && gain > 0f && playable > 0)
        {
            _clip.MixInto(output, playable, _position, step, Loop, gain);
        }
        _position += step * playable;
        if (Loop)
        {
            _position %= count;
        }
        bool reachedEnd = _endFrame != NoEnd && clockFrame + playable >= _endFrame;
        if (reachedEnd || (!Loop && _position >= count))
        {
            Stop();
        }
    }
}
