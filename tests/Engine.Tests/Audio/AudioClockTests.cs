/*
 * Checks how audio time moves and when sources start and stop by it. Until something renders, each
 * host frame pushes the clock on by its real length; after the first Render call, only rendered
 * sample frames move it. The tests run frames of a chosen length and compare DspTime, source
 * positions and IsPlaying, mostly just before and just after a limit is reached.
 */
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Scene;
using static DeadlineDrive.Engine.Tests.Audio.AudioFixture;

namespace DeadlineDrive.Engine.Tests.Audio;

public class AudioClockTests
{
    /// <summary>
    /// Length of one output sample frame in seconds, used as the tolerance where the clock may be
    /// rounded to whole sample frames.
    /// </summary>
    private const double OneFrame = 1.0 / AudioSystem.OutputRate;

    [Fact]
    public void WithoutADeviceTheClockFollowsRealFrameTimeEvenWhenGameTimeStands()
    {
        var host = new HeadlessHost();
        _ = host.World.Audio;
        host.World.Clock.TimeScale = 0f;

        // 30 frames of 1/60 second make 0.5 seconds of real time, although a time scale of 0 holds
        // game time still.
        host.RunFrames(30, 1.0 / 60.0);

        Assert.Equal(0.5, host.World.Audio.DspTime, OneFrame);
        Assert.Equal(0.5, GameAudio.DspTime, OneFrame);
    }

    [Fact]
    public void WithoutADeviceScheduledEndStopsTheSourceWhenTheClockGetsThere()
    {
        var host = new HeadlessHost();
        // The clip loops, so nothing but the scheduled end can stop it.
        var source = AddSource(host.World, Constant(3f), loop: true);
        host.RunFrame(0.05);
        source.Play();
        source.SetScheduledEndTime(host.World.Audio.DspTime + 0.25);

        // Four frames reach 0.2 of the 0.25 seconds, and the fifth reaches the end time.
        host.RunFrames(4, 0.05);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.2f, source.Time, 1e-4f);

        host.RunFrame(0.05);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void WithoutADeviceNonLoopingSourceEndsAfterItsLength()
    {
        var host = new HeadlessHost();
        var source = AddSource(host.World, Constant(0.1f));
        source.Play();

        // Five frames are about 0.083 seconds, short of the 0.1 second clip; the sixth brings the
        // position to its end.
        host.RunFrames(5, 1.0 / 60.0);
        Assert.True(source.IsPlaying);

        host.RunFrame(1.0 / 60.0);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void MiddleOfAClipPlaysFromTheSetPositionForTheScheduledLength()
    {
        var host = new HeadlessHost();
        var source = AddSource(host.World, Constant(3f));
        host.RunFrames(7);

        // The position is set before Play, which starts from it. 12 frames of 0.025 add 0.3
        // seconds, giving 2.05, and four more pass the scheduled 0.4 seconds well before the clip
        // ends at 3.
        source.Time = 1.75f;
        source.Play();
        source.SetScheduledEndTime(GameAudio.DspTime + 0.4);
        host.RunFrames(12, 0.025);

        Assert.True(source.IsPlaying);
        Assert.Equal(2.05f, source.Time, 1e-4f);
        host.RunFrames(4, 0.025);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void OnceRenderedOnlyTheDeviceMovesTheClock()
    {
        var host = new HeadlessHost();
        host.RunFrames(3);
        var audio = host.World.Audio;
        double start = audio.DspTime;
        // This call switches the clock to device time, so the ten host frames below must add
        // nothing to the 1000 rendered ones.
        audio.Render(new float[1000 * AudioSystem.OutputChannels]);

        host.RunFrames(10);

        Assert.True(audio.IsDeviceDriven);
        Assert.Equal(start + 1000 * OneFrame, audio.DspTime, 1e-12);
    }

    [Fact]
    public void PlayOnAwakeStartsAnInstantiatedSourceWithTheVolumeSetBeforeItsFirstRun()
    {
        var host = new HeadlessHost();
        AssetRegistry.Register("Tests/Blast", () =>
        {
            var blast = new SceneObject("Blast");
            var source = blast.AddComponent<AudioSource>();
            source.Clip = Constant(1f, 0.5f);
            source.PlayOnAwake = true;
            return blast;
        });
        var blast = AssetRegistry.Instantiate("Tests/Blast");
        var source = blast.GetComponent<AudioSource>()!;
        // Instantiate has not started the source yet, so a caller can still set it up. The first
        // sample is then 0.5 * 0.2 = 0.1.
        source.Volume = 0.2f;
        Assert.False(source.IsPlaying);

        host.RunFrame();

        Assert.True(source.IsPlaying);
        Assert.Equal(0.1f, Render(host.World, 1)[0], 1e-6f);
        AssetRegistry.Clear();
    }

    [Fact]
    public void MasterVolumeIsClampedAndSharedWithTheFacade()
    {
        var host = new HeadlessHost();

        GameAudio.MasterVolume = 3f;
        Assert.Equal(1f, host.World.Audio.MasterVolume);
        host.World.Audio.MasterVolume = -1f;
        Assert.Equal(0f, GameAudio.MasterVolume);
    }
}
