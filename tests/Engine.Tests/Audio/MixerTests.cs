/*
 * Checks the audio mixer by rendering short buffers and comparing samples with values worked out
 * by hand. AudioFixture supplies ramp clips, whose sample values tell which clip frame was read,
 * constant clips, and sources placed in a world. A test starts sources with Play, and Render then
 * mixes them, moves their positions and advances the audio clock by the frames rendered. Output is
 * interleaved stereo, so frame f has its left sample at f * 2 and its right at f * 2 + 1.
 */
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Scene;
using static DeadlineDrive.Engine.Tests.Audio.AudioFixture;

namespace DeadlineDrive.Engine.Tests.Audio;

/// <summary>
/// The allocation count in the last test needs the class to run apart from other tests.
/// </summary>
[Collection(AllocationCollection.Name)]
public class MixerTests
{
    private const float Tolerance = 1e-6f;

    [Fact]
    public void MonoClipAtVolumeGivesScaledSamplesOnBothChannels()
    {
        var world = new World();
        AddSource(world, Ramp(8), volume: 0.5f).Play();

        var output = Render(world, 8);

        for (int f = 0; f < 8; f++)
        {
            float expected = (f + 1) / 1000f * 0.5f;
            Assert.Equal(expected, output[f * 2], Tolerance);
            Assert.Equal(expected, output[f * 2 + 1], Tolerance);
        }
    }

    /// <summary>
    /// With the clip at the output rate and volume 1, the samples must come out exactly as stored,
    /// left and right not mixed.
    /// </summary>
    [Fact]
    public void StereoClipKeepsItsChannelsApart()
    {
        var world = new World();
        var clip = new AudioClip("Stereo", [0.1f, -0.2f, 0.3f, -0.4f], 2, AudioSystem.OutputRate);
        AddSource(world, clip).Play();

        var output = Render(world, 2);

        Assert.Equal([0.1f, -0.2f, 0.3f, -0.4f], output);
    }

    [Fact]
    public void TwoSourcesAdd()
    {
        var world = new World();
        AddSource(world, Constant(1f, 0.1f), volume: 0.5f).Play();
        AddSource(world, Constant(1f, 0.2f)).Play();

        var output = Render(world, 16);

        // 0.1 * 0.5 + 0.2 = 0.25: each volume applies to its own source before the sum, and a sum
        // this low passes the limiter unchanged.
        Assert.All(output, s => Assert.Equal(0.25f, s, Tolerance));
    }

    /// <summary>
    /// Silence must not pause anything: 4410 frames are a tenth of a second, and the source's time
    /// has to show them.
    /// </summary>
    [Fact]
    public void MasterVolumeZeroSilencesEverythingWhileSourcesPlayOn()
    {
        var world = new World();
        var source = AddSource(world, Constant(1f));
        source.Play();
        world.Audio.MasterVolume = 0f;

        var output = Render(world, 4410);

        Assert.All(output, s => Assert.Equal(0f, s));
        Assert.True(source.IsPlaying);
        Assert.Equal(0.1f, source.Time, 1e-5f);
    }

    [Fact]
    public void LoopingSourceWrapsToTheClipsStart()
    {
        var world = new World();
        var source = AddSource(world, Ramp(4), loop: true);
        source.Play();

        var output = Render(world, 10);

        float[] left = [.. Enumerable.Range(0, 10).Select(f => output[f * 2])];
        // Ten frames are two passes of the four-frame clip and two frames more, so the position
        // ends at frame 2 with no gap at the seam.
        Assert.Equal([0.001f, 0.002f, 0.003f, 0.004f, 0.001f, 0.002f, 0.003f, 0.004f, 0.001f, 0.002f], left);
        Assert.True(source.IsPlaying);
        Assert.Equal(2f / AudioSystem.OutputRate, source.Time, 1e-9f);
    }

    [Fact]
    public void NonLoopingSourceStopsAtTheClipsEnd()
    {
        var world = new World();
        var source = AddSource(world, Ramp(4));
        source.Play();

        var output = Render(world, 10);

        // Index 6 is the left sample of frame 3, the clip's last; from index 8 the clip is over
        // and the rest of the buffer is silence. The source also rewinds to zero.
        Assert.Equal(0.004f, output[6]);
        Assert.All(output[8..], s => Assert.Equal(0f, s));
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void ScheduledEndStopsAtTheGivenAudioClock()
    {
        var world = new World();
        // Moves the audio clock off zero, so an end time mistaken for one counted from the
        // source's start would show.
        Render(world, 300);
        var source = AddSource(world, Constant(1f), loop: true);
        source.Play();
        source.SetScheduledEndTime(world.Audio.DspTime + 100.0 / AudioSystem.OutputRate);

        var output = Render(world, 256);

        // The end lies at clock frame 400, 100 frames into this buffer, so frame 99 is the last
        // one heard. The clock still counts the whole buffer: 300 + 256 = 556.
        Assert.Equal(0.1f, output[99 * 2], Tolerance);
        Assert.All(output[(100 * 2)..], s => Assert.Equal(0f, s));
        Assert.False(source.IsPlaying);
        Assert.Equal(556.0 / AudioSystem.OutputRate, world.Audio.DspTime, 12);
    }

    [Fact]
    public void PlayStartsAtThePositionSetBeforeIt()
    {
        var world = new World();
        var source = AddSource(world, Ramp(1000, sampleRate: 1000));
        source.Time = 0.5f;
        source.Play();

        var output = Render(world, 2);

        // At 1000 frames a second, 0.5 seconds is frame 500, which holds 0.501. One output frame
        // moves only 1000 / OutputRate of a clip frame, so the next sample is interpolated between
        // 0.501 and 0.502.
        Assert.Equal(0.501f, output[0], Tolerance);
        Assert.Equal(0.501f + 0.001f * 1000f / AudioSystem.OutputRate, output[2], Tolerance);
        Assert.Equal(0.5f + 2f / AudioSystem.OutputRate, source.Time, 1e-6f);
    }

    [Fact]
    public void PlayingAPlayingSourceRestartsItUnlessAPositionWasSet()
    {
        var world = new World();
        var source = AddSource(world, Ramp(100));
        source.Play();
        Render(world, 10);

        source.Play();
        Assert.Equal(0f, source.Time);
        Assert.Equal(0.001f, Render(world, 1)[0], Tolerance);

        // A position set on a playing source is kept by the next Play, which starts at frame 50,
        // holding 0.051, and not at zero.
        source.Time = 50f / AudioSystem.OutputRate;
        source.Play();
        Assert.Equal(0.051f, Render(world, 1)[0], Tolerance);
    }

    [Fact]
    public void ClipAtAnotherRateIsResampledLinearly()
    {
        var world = new World();
        AddSource(world, Ramp(4, AudioSystem.OutputRate / 2)).Play();

        var output = Render(world, 8);

        float[] left = [.. Enumerable.Range(0, 8).Select(f => output[f * 2])];
        // At half the output rate each output frame moves half a clip frame, so every other value
        // is the mean of its neighbours. The last 0.004 is repeated because no later frame exists
        // to blend with.
        float[] expected = [0.001f, 0.0015f, 0.002f, 0.0025f, 0.003f, 0.0035f, 0.004f, 0.004f];
        for (int f = 0; f < expected.Length; f++)
        {
            Assert.Equal(expected[f], left[f], Tolerance);
        }
    }

    [Fact]
    public void APitchedSourceStepsThroughItsClipFasterAndEndsSooner()
    {
        var world = new World();
        var source = AddSource(world, Ramp(8));
        source.Pitch = 2f;
        source.Play();

        var output = Render(world, 6);

        float[] left = [.. Enumerable.Range(0, 6).Select(f => output[f * 2])];
        // Pitch 2 reads clip frames 0, 2, 4 and 6, so eight frames last four output frames.
        // Rounding removes float noise before the exact comparison.
        Assert.Equal([0.001f, 0.003f, 0.005f, 0.007f, 0f, 0f], left.Select(static v => MathF.Round(v, 6)));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void LoudSumIsSoftLimitedAndStaysOrdered()
    {
        var world = new World();
        var sources = Enumerable.Range(0, 4).Select(_ => AddSource(world, Constant(1f, 0.6f))).ToList();
        sources[0].Play();
        sources[1].Play();
        float two = Render(world, 1)[0];
        sources[2].Play();
        sources[3].Play();
        // The first two sources are still playing, so the raw sums are 1.2 and then 2.4. Both must
        // come out between the knee and 1, the larger one still measurably louder, which a hard
        // cut at 1 would not give.
        float four = Render(world, 1)[0];

        Assert.InRange(two, SoftLimiter.Knee, 1f);
        Assert.InRange(four, two + 1e-3f, 1f);
    }

    /// <summary>
    /// The ways of taking a source out of play that the next test goes through. It is public
    /// because a public test method takes it as a parameter.
    /// </summary>
    public enum Silencing
    {
        DisableSource,
        DeactivateObject,
        DeactivateParent,
        DestroyObject,
        DestroySource,
    }

    [Theory]
    [InlineData(Silencing.DisableSource)]
    [InlineData(Silencing.DeactivateObject)]
    [InlineData(Silencing.DeactivateParent)]
    [InlineData(Silencing.DestroyObject)]
    [InlineData(Silencing.DestroySource)]
    public void SourceThatIsNoLongerActiveAndEnabledFallsSilentAndStops(Silencing how)
    {
        var world = new World();
        var parent = world.Add(new SceneObject("Parent"));
        var speaker = new SceneObject("Speaker");
        // The speaker enters the world through its parent, so that switching off the parent alone
        // can be tested.
        speaker.Transform.SetParent(parent.Transform);
        var source = speaker.AddComponent<AudioSource>();
        source.Clip = Constant(1f);
        source.Loop = true;
        source.Play();
        // Shows that the source is heard beforehand; without this, the silence checked later would
        // prove nothing.
        Assert.NotEqual(0f, Render(world, 1)[0]);

        switch (how)
        {
            case Silencing.DisableSource: source.Enabled = false; break;
            case Silencing.DeactivateObject: speaker.SetActive(false); break;
            case Silencing.DeactivateParent: parent.SetActive(false); break;
            case Silencing.DestroyObject: speaker.Destroy(); break;
            case Silencing.DestroySource: source.Destroy(); break;
        }

        Assert.All(Render(world, 8), s => Assert.Equal(0f, s));
        Assert.False(source.IsPlaying);
        // These three can be undone. Switching everything back on must not resume the sound: the
        // source was stopped, not paused.
        if (how is Silencing.DisableSource or Silencing.DeactivateObject or Silencing.DeactivateParent)
        {
            source.Enabled = true;
            speaker.SetActive(true);
            parent.SetActive(true);
            Assert.False(source.IsPlaying);
            Assert.All(Render(world, 8), s => Assert.Equal(0f, s));
        }
    }

    [Fact]
    public void SourceOutsideTheSceneDoesNotPlay()
    {
        _ = new World();
        // Never added to the world, so Play on its source has no effect and raises no error.
        var prototype = new SceneObject("Prototype");
        var source = prototype.AddComponent<AudioSource>();
        source.Clip = Constant(1f);

        source.Play();

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void GivingAnotherClipStopsAndRewinds()
    {
        var world = new World();
        var source = AddSource(world, Constant(1f));
        source.Play();
        Render(world, 100);

        source.Clip = Ramp(10);

        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void BufferOfPartFramesIsRefused()
    {
        var world = new World();

        // Three samples are one and a half stereo frames; the message has to give the length
        // received.
        var error = Assert.Throws<ArgumentException>(() => world.Audio.Render(new float[3]));

        Assert.Contains("3 samples", error.Message);
    }

    [Fact]
    public void WarmRenderAllocatesNothing()
    {
        // The sources cover a mono loop at the output rate, a resampled mono loop, a resampled
        // stereo loop and a scheduled end. The first render is left out of the count, as it may do
        // one-time work.
        var world = new World();
        AddSource(world, Constant(1f), loop: true).Play();
        AddSource(world, Ramp(500, 22050), loop: true).Play();
        AddSource(world, new AudioClip("Stereo", new float[2000], 2, 48000), loop: true).Play();
        var scheduled = AddSource(world, Constant(1f));
        scheduled.Play();
        scheduled.SetScheduledEndTime(world.Audio.DspTime + 0.5);
        var buffer = new float[2048 * AudioSystem.OutputChannels];
        world.Audio.Render(buffer);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            world.Audio.Render(buffer);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // All 21 renders make 43008 frames, less than the one-second clip but past the end set at
        // 0.5 seconds. The scheduled stop therefore fell within the counted renders.
        Assert.False(scheduled.IsPlaying);
    }
}
