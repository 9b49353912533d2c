/*
 * Checks when coroutine-like sequences advance, by running them on one owner component in a
 * headless world and recording what they did after a known number of frames. StartSequence runs
 * the iterator up to its first yield straight away; after that the world's frames resume it once
 * its wait is over. The tests therefore count frames of 1/60 s, the host's default, against waits
 * of half a second.
 */
using System.Collections;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Tests.Scene;
using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Engine.Tests.Timing;

public class SequenceTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = [];
    private readonly Probe _owner;

    public SequenceTests() => _owner = Probe.On(_host.World.Add(new SceneObject("Owner")), [], "owner");

    [Fact]
    public void RunsToItsFirstWaitAtOnceThenOnceAFrameAfterTheFrameHooks()
    {
        // The probe was created with a different list, so its hooks write to _log only from here
        // on.
        _owner.Log = _log;
        _owner.StartSequence(Stages());
        Assert.Equal(["stage 0"], _log);

        _host.RunFrame(0.02);
        _host.RunFrame(0.02);

        // A frame of 0.02 s holds exactly one step, so each frame logs step, frame and then the
        // resumed stage; "owner:first" comes only in the first.
        Assert.Equal(["stage 0", "owner:first", "owner:step", "owner:frame", "stage 1", "owner:step", "owner:frame", "stage 2"], _log);

        IEnumerator Stages()
        {
            for (int i = 0; ; i++)
            {
                _log.Add($"stage {i}");
                yield return null;
            }
        }
    }

    [Fact]
    public void GameTimeWaitsStandStillAtTimeScaleZeroWhileRealTimeWaitsGoOn()
    {
        bool gameDone = false, realDone = false;
        _owner.StartSequence(After(Wait.Seconds(0.5f), () => gameDone = true));
        _owner.StartSequence(After(Wait.RealSeconds(0.5f), () => realDone = true));
        Time.TimeScale = 0f;

        // Real time passes the half second four times over here, while game time gains nothing.
        _host.RunSeconds(2);

        Assert.True(realDone);
        Assert.False(gameDone);

        Time.TimeScale = 1f;
        // Half a second is 30 frames: after 29 the game wait is still short, and after 31 it is
        // over even if rounding costs a frame.
        _host.RunFrames(29);
        Assert.False(gameDone);
        _host.RunFrames(2);
        Assert.True(gameDone);
    }

    [Fact]
    public void AKeptWaitCanBeYieldedAgainAndByOtherSequences()
    {
        var halfSecond = Wait.Seconds(0.5f);
        var ends = new List<long>();
        _owner.StartSequence(Twice());
        _host.RunFrames(15);
        _owner.StartSequence(Twice());

        _host.RunFrames(120);

        // 30 frames of 1/60 s per wait, give or take one for rounding: 60 after each start.
        Assert.Equal(2, ends.Count);
        // The first run starts at frame 0 and ends near 60, the second starts at 15 and ends near
        // 75. Progress stored in the shared wait itself would disturb these ends, as the two runs
        // overlap.
        Assert.InRange(ends[0], 60, 62);
        Assert.InRange(ends[1], 75, 77);

        IEnumerator Twice()
        {
            yield return halfSecond;
            yield return halfSecond;
            ends.Add(_host.World.FrameCount);
        }
    }

    [Fact]
    public void UntilWaitsForItsCondition()
    {
        bool open = false, done = false;
        _owner.StartSequence(After(Wait.Until(() => open), () => done = true));

        _host.RunFrames(5);
        Assert.False(done);

        open = true;
        _host.RunFrame();
        Assert.True(done);
    }

    [Fact]
    public void StoppedAndInactiveOwnersSequencesDoNotAdvance()
    {
        int ticks = 0;
        var sequence = _owner.StartSequence(Tick());
        _owner.SceneObject.SetActive(false);
        _host.RunFrames(3);
        // The single tick comes from StartSequence itself; the three inactive frames add none, yet
        // the sequence survives and resumes below.
        Assert.Equal(1, ticks);

        _owner.SceneObject.SetActive(true);
        _host.RunFrames(2);
        Assert.Equal(3, ticks);

        sequence.Stop();
        _host.RunFrames(2);
        Assert.Equal(3, ticks);
        Assert.True(sequence.IsDone);

        _owner.StartSequence(Tick());
        _owner.StopAllSequences();
        _host.RunFrames(2);
        // The new sequence ticks once inside StartSequence, before StopAllSequences can reach it,
        // hence 4 and not 3.
        Assert.Equal(4, ticks);
        Assert.Equal(0, _host.World.Sequences.Count);

        IEnumerator Tick()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }

    /// <summary>
    /// Calls the action only when the sequence is resumed after the wait, so a flag set by it shows
    /// that the wait has ended.
    /// </summary>
    private static IEnumerator After(Wait wait, Action then)
    {
        yield return wait;
        then();
    }
}
