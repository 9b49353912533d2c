using DeadlineDrive.Engine.Audio;
using Raylib_cs;

namespace DeadlineDrive.Desktop;

/// <summary>
/// One raylib audio stream fed from the engine's mixer on the frame thread. Without a sound device the
/// game runs silent (the engine then keeps its audio clock on real time) and says so once.
/// </summary>
public sealed class AudioOutput : IDisposable
{
    // Two buffers of about 46 ms each: enough to bridge a slow frame, short enough not to lag.
    private const int BufferFrames = 2048;

    private readonly float[] _buffer = new float[BufferFrames * AudioSystem.OutputChannels];
    private AudioStream _stream;

    private AudioOutput(bool ready) => IsPlaying = ready;

    /// <summary>True when a sound device was opened and the stream plays.</summary>
    public bool IsPlaying { get; }

    /// <summary>Opens the sound device and its stream, or reports on <paramref name="log"/> that the game runs silent.</summary>
    public static AudioOutput Open(TextWriter log)
    {
        AlsaMessages.Silence();
        // A missing device is reported below in one line, not in raylib's words.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            log.WriteLine("DeadlineDrive: no sound device could be opened; the game runs silent.");
            return new AudioOutput(false);
        }
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        var output = new AudioOutput(true)
        {
            _stream = Raylib.LoadAudioStream(AudioSystem.OutputRate, 32, AudioSystem.OutputChannels),
        };
        Raylib.PlayAudioStream(output._stream);
        return output;
    }

    /// <summary>Mixes into every buffer the device has finished with; call once a frame.</summary>
    public unsafe void Pump(AudioSystem audio)
    {
        if (!IsPlaying)
        {
            return;
        }
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            audio.Render(_buffer);
            fixed (float* data = _buffer)
            {
                Raylib.UpdateAudioStream(_stream, data, BufferFrames);
            }
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        if (IsPlaying)
        {
            Raylib.UnloadAudioStream(_stream);
            Raylib.CloseAudioDevice();
        }
    }
}
