/*
 * Holds the shared rules of the ten tween components, each test running once for every name that
 * its data method supplies. A test builds a TweenRig, calls Begin with a goal and a time, runs
 * frames of 0.02 s and reads the result back through the rig. Game-time and real-time components
 * share most tests; the separate ones cover physics steps, inactive objects and very long frames.
 */
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Tests.Motion;

public class TweenTests
{
    public static TheoryData<string> Members() => new(TweenRig.AllMembers);

    public static TheoryData<string> GameTimeMembers() => new(TweenRig.GameTimeMembers);

    public static TheoryData<string> RealTimeMembers() => new(TweenRig.RealTimeMembers);

    public static TheoryData<string, bool> MembersWithAndWithoutDisturbance()
    {
        var data = new TheoryData<string, bool>();
        foreach (var member in TweenRig.AllMembers)
        {
            data.Add(member, false);
            data.Add(member, true);
        }
        return data;
    }

    public static TheoryData<string, float, bool> MembersWithNoTime()
    {
        var data = new TheoryData<string, float, bool>();
        foreach (var member in TweenRig.AllMembers)
        {
            data.Add(member, 0f, false);
            data.Add(member, -1f, false);
            // The third row calls Begin without time on top of a running tween, which has to stop
            // that tween as well.
            data.Add(member, 0f, true);
        }
        return data;
    }

    // A one-second tween after half a second of real time: game time stops at scale 0 and runs double at 2.
    public static TheoryData<string, float, float> RemainingAfterHalfASecond()
    {
        var data = new TheoryData<string, float, float>();
        foreach (var member in TweenRig.GameTimeMembers)
        {
            data.Add(member, 0f, 1f);
            data.Add(member, 1f, 0.5f);
            data.Add(member, 2f, 0f);
        }
        foreach (var member in TweenRig.RealTimeMembers)
        {
            data.Add(member, 0f, 0.5f);
            data.Add(member, 1f, 0.5f);
            data.Add(member, 2f, 0.5f);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(MembersWithAndWithoutDisturbance))]
    public void MemberLandsExactlyOnTargetWhenItsTimeIsUp(string member, bool disturbed)
    {
        int frames = TweenRig.FramesFor(0.5);
        // The disturber gets 12 of the 25 frames, so it is done well before the end and the tween
        // has time to make up for it.
        var rig = new TweenRig(member, disturbedTicks: disturbed ? frames / 2 : 0);
        rig.Begin(0, 0.5f);

        // Five of 25 frames are a fifth of the time, which leaves 0.8 of the way at constant
        // speed.
        rig.RunFrames(frames / 5);
        if (!disturbed)
        {
            // A straight path at constant speed, not an easing curve.
            Assert.Equal(0.8f, rig.Remaining(0), 0.01f);
        }
        // Brings the total to 24 frames, one short of the time, with about 0.04 of the way left
        // when undisturbed. The two frames after it leave one spare for rounding in the summed
        // time.
        rig.RunFrames(frames - 1 - frames / 5);
        Assert.True(rig.Remaining(0) > 0.01f, $"{member} arrived early");
        rig.RunFrames(2);
        rig.AssertAt(0);
    }

    [Theory]
    [MemberData(nameof(Members))]
    public void ArrivedMemberStaysIdleAndCanBeStartedAgain(string member)
    {
        var rig = new TweenRig(member);
        rig.Begin(0, 0.1f);
        rig.RunFor(0.2);
        var arrived = rig.Read();

        rig.RunFor(0.5);

        Assert.Equal(arrived, rig.Read());
        // Arriving must neither disable nor destroy the component, since the next Begin is made on
        // the same instance.
        Assert.True(rig.Member.Enabled && rig.Member.Exists());
        rig.Begin(1, 0.1f);
        // Seven frames for a tween of five.
        rig.RunFor(0.14);
        rig.AssertAt(1);
    }

    [Theory]
    [MemberData(nameof(MembersWithNoTime))]
    public void BeginWithNoTimeLeavesThePropertyWhereItStands(string member, float seconds, bool whileRunning)
    {
        var rig = new TweenRig(member);
        if (whileRunning)
        {
            rig.Begin(1, 1f);
            rig.RunFor(0.2);
        }
        // Taken after the partial run, so in the running case it is a value on the way to goal 1,
        // and the old tween may not move it any further.
        var before = rig.Read();

        rig.Begin(0, seconds);
        rig.RunFor(0.2);

        Assert.Equal(before, rig.Read());
    }

    [Theory]
    [MemberData(nameof(Members))]
    public void TimeShorterThanOneStepLandsInTheFirstAdvance(string member)
    {
        var rig = new TweenRig(member);
        rig.Begin(0, 0.005f);

        rig.RunFrames(1);

        rig.AssertAt(0);
    }

    [Theory]
    [MemberData(nameof(RemainingAfterHalfASecond))]
    public void GameTimeMembersFollowTheTimeScaleAndRealTimeMembersIgnoreIt(string member, float timeScale, float expectedRemaining)
    {
        var rig = new TweenRig(member);
        rig.Host.World.Clock.TimeScale = timeScale;
        rig.Begin(0, 1f);

        rig.RunFor(0.5);

        // One frame at scale 1 is 0.02 of the way, so a tolerance of 0.01 catches a count that is
        // off by a single frame.
        Assert.Equal(expectedRemaining, rig.Remaining(0), 0.01f);
    }

    [Theory]
    [MemberData(nameof(GameTimeMembers))]
    public void GameTimeMemberMovesInPhysicsStepsNotFrames(string member)
    {
        var rig = new TweenRig(member);
        rig.Begin(0, 1f);

        // Half a step: no physics step runs yet.
        rig.Host.RunFrame(TweenRig.Frame / 2);
        Assert.Equal(rig.Start, rig.Read());
        rig.Host.RunFrame(TweenRig.Frame / 2);
        // One step of 0.02 s out of a second leaves 0.98.
        Assert.Equal(0.98f, rig.Remaining(0), 0.002f);
    }

    [Theory]
    [MemberData(nameof(RealTimeMembers))]
    public void RealTimeMemberInactiveLongerThanItsTimeLandsInItsFirstFrameBack(string member)
    {
        var rig = new TweenRig(member);
        rig.Begin(0, 1f);
        rig.RunFor(0.2);
        rig.Object.SetActive(false);
        rig.RunFor(2);
        // Still where it was after 0.2 s: an inactive object gets no frames. The 2 s are made up
        // when it is active again, and by then the 1 s tween is long over.
        Assert.Equal(0.8f, rig.Remaining(0), 0.01f);

        rig.Object.SetActive(true);
        rig.RunFrames(1);

        rig.AssertAt(0);
    }

    [Theory]
    [MemberData(nameof(RealTimeMembers))]
    public void RealTimeMemberCountsAFrameLongerThanItsTimeWhole(string member)
    {
        var rig = new TweenRig(member);
        rig.Begin(0, 1f);

        // A single frame of three seconds must count in full; if it were capped below one second,
        // the tween would stop short.
        rig.Host.RunFrame(3.0);

        rig.AssertAt(0);
    }

    [Theory]
    [MemberData(nameof(Members))]
    public void BeginWhileRunningStartsAStraightPathFromThePresentValue(string member)
    {
        var rig = new TweenRig(member);
        rig.Begin(0, 1f);
        rig.RunFor(0.5);
        var turn = rig.Read();

        rig.Begin(1, 0.4f);
        rig.RunFor(0.2);

        var now = rig.Read();
        var leg = rig.Distance(turn, rig.Goal(1));
        // Half of the 0.4 s has run, so half of the new leg must be done.
        Assert.Equal(leg / 2f, rig.Distance(turn, now), leg * 0.01f);
        // The two parts add up to the whole leg only if the present value lies on the direct path
        // between turn and goal; a curve would make the sum longer.
        Assert.Equal(leg, rig.Distance(turn, now) + rig.Distance(now, rig.Goal(1)), leg * 0.01f);
        rig.RunFor(0.22);
        rig.AssertAt(1);
        // Carries on past the moment when the first tween would have ended, to show that its goal
        // no longer pulls.
        rig.RunFor(0.5);
        rig.AssertAt(1);
    }
}
