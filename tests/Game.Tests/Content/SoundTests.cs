/*
 * Checks the game's sound clips by measuring their samples: level, length, clean edges or seams,
 * and the particular shape of the nitro sound. The constructor registers the content before each
 * case. Sounds.Paths supplies the clips for the general check, and Sounds.Loops decides whether a
 * clip is judged by its seam or by its silence at both ends. The helpers at the bottom give the
 * loudness and step sizes that these checks compare.
 */
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Game.Content;

namespace DeadlineDrive.Game.Tests.Content;

public class SoundTests
{
    public SoundTests() => ContentSetup.Register();

    public static TheoryData<string> Clips => new(Sounds.Paths);

    [Fact]
    public void EverySoundTheGameNamesIsRegistered()
    {
        string[] named =
        [
            "Audios/Nitro1", "Audios/Engine1", "Audios/Escape1", "Audios/Win1", "Audios/Lose1", "Audios/Click1",
            "Audios/Coin1", "Audios/Recovery1", "Audios/Power1", "Audios/Pickup1", "Audios/Groan1", "Audios/Groan2",
            "Audios/Groan3", "Audios/Shot1", "Audios/Blast1", "Audios/Flame1", "Audios/Frost1", "Audios/Zap1",
            "Audios/Laser1", "Audios/Fire2", "Audios/Ice2",
        ];
        // Both conditions matter: being registered lets the game load the clip, and being in
        // Sounds.Paths puts it through the checks of EveryClipIsShortCleanAndWithinFullScale.
        foreach (string path in named)
        {
            Assert.True(AssetRegistry.Contains(path), path);
            Assert.Contains(path, Sounds.Paths);
        }
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void EveryClipIsShortCleanAndWithinFullScale(string path)
    {
        var clip = AssetRegistry.LoadResource<AudioClip>(path);
        Assert.Equal(1, clip.Channels);
        Assert.InRange(clip.Length, 0.05f, 4f);
        var samples = clip.Samples;
        float peak = 0f;
        foreach (float s in samples)
        {
            Assert.True(float.IsFinite(s));
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        Assert.InRange(peak, 0.3f, 1f);
        if (Sounds.Loops(path))
        {
            // Played round and round: the last sample leads into the first as smoothly as any two neighbours.
            Assert.True(MathF.Abs(samples[^1] - samples[0]) <= LargestStep(samples) + 1e-6f, $"{path} jumps at its seam");
            // A smooth join can still pulse if the loudness differs across it, so the first and
            // last 20 ms must be within a factor of two of each other.
            float head = Rms(samples[..Window(clip)]);
            float tail = Rms(samples[^Window(clip)..]);
            Assert.InRange(head / tail, 0.5f, 2f);
        }
        else
        {
            Assert.True(MathF.Abs(samples[0]) < 0.01f, $"{path} starts with a click");
            Assert.True(MathF.Abs(samples[^1]) < 0.01f, $"{path} ends with a click");
            // One quiet last sample could be a chance zero crossing, so the last 2 ms are measured
            // as well: 88 samples at a rate of 44100.
            Assert.True(Rms(samples[^(clip.SampleRate / 500)..]) < 0.05f, $"{path} is still loud when it stops");
        }
    }

    [Fact]
    public void NitroLightsWithAWhooshThenRoarsEvenly()
    {
        var clip = AssetRegistry.LoadResource<AudioClip>(Sounds.Nitro);
        Assert.True(clip.Length > 2.15f, "the vehicle plays the start-up part up to 2.15 s in");
        var samples = clip.Samples;
        int rate = clip.SampleRate;
        // From 1.75 s on the vehicle loops stretches of at least 0.4 s: every tenth of a second sounds alike.
        var windows = new List<float>();
        // The last 0.05 s is left out of the windows. Ten windows, as required below, need a clip
        // of about 2.8 s: 1.75 + 0.9 + 0.1 + 0.05.
        for (float t = 1.75f; t + 0.1f <= clip.Length - 0.05f; t += 0.1f)
        {
            windows.Add(Rms(samples.Slice((int)(t * rate), rate / 10)));
        }
        Assert.True(windows.Count >= 10);
        Assert.True(windows.Max() / windows.Min() < 1.5f, "the roar stays even");
        float ignition = Rms(samples.Slice(0, rate / 4));
        Assert.True(ignition > windows.Average() * 0.5f, "it starts with a burst, not in silence");
    }

    [Fact]
    public void TheSameRecipeGivesTheSameSamples()
    {
        Sounds.Register();
        // ToArray takes a copy, so the second registration cannot alter the samples held for the
        // comparison.
        var first = AssetRegistry.LoadResource<AudioClip>(Sounds.Blast).Samples.ToArray();
        Sounds.Register();
        var second = AssetRegistry.LoadResource<AudioClip>(Sounds.Blast).Samples.ToArray();
        Assert.Equal(first, second);
    }

    [Fact]
    public void TheThreeGroansDiffer()
    {
        var groans = Enumerable.Range(1, 3).Select(n => AssetRegistry.LoadResource<AudioClip>(Sounds.Groan(n))).ToArray();
        // The groans are told apart by length alone, so two different recipes with equal frame
        // counts would fail.
        Assert.Equal(3, groans.Select(g => g.FrameCount).Distinct().Count());
    }

    private static int Window(AudioClip clip) => clip.SampleRate / 50;

    /// <summary>
    /// Returns 0 for fewer than two samples.
    /// </summary>
    private static float LargestStep(ReadOnlySpan<float> samples)
    {
        float largest = 0f;
        for (int i = 1; i < samples.Length; i++)
        {
            largest = MathF.Max(largest, MathF.Abs(samples[i] - samples[i - 1]));
        }
        return largest;
    }

    /// <summary>
    /// Root mean square: 0.3 and -0.4 give sqrt(0.25 / 2), about 0.354. An empty span gives NaN,
    /// and the comparisons in the callers are then false.
    /// </summary>
    private static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float s in samples)
        {
            sum += s * s;
        }
        return (float)Math.Sqrt(sum / samples.Length);
    }
}
