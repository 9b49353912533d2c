using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Tests.Audio;

/// <summary>Small clips whose samples are easy to predict, and sources on objects in a world.</summary>
internal static class AudioFixture
{
    /// <summary>A mono ramp: frame i holds (i + 1) / 1000.</summary>
    public static AudioClip Ramp(int frames, int sampleRate = AudioSystem.OutputRate)
    {
        var samples = new float[frames];
        for (int i = 0; i < frames; i++)
        {
            samples[i] = (i + 1) / 1000f;
        }
        return new AudioClip("Ramp", samples, 1, sampleRate);
    }

    /// <summary>A constant clip of <paramref name="seconds"/> at <paramref name="value"/>.</summary>
    public static AudioClip Constant(float seconds, float value = 0.1f, int sampleRate = AudioSystem.OutputRate)
    {
        var samples = new float[(int)Math.Round(seconds * sampleRate)];
        Array.Fill(samples, value);
        return new AudioClip("Constant", samples, 1, sampleRate);
    }

    public static AudioSource AddSource(World world, AudioClip clip, float volume = 1f, bool loop = false)
    {
        var speaker = world.Add(new SceneObject("Speaker"));
        var source = speaker.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        source.Loop = loop;
        return source;
    }

    /// <summary>Renders <paramref name="frames"/> stereo frames and returns the buffer.</summary>
    public static float[] Render(World world, int frames)
    {
        var buffer = new float[frames * AudioSystem.OutputChannels];
        world.Audio.Render(buffer);
        return buffer;
    }
}
