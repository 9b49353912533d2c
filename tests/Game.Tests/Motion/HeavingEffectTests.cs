/*
 * Checks the endless pulse of a button between 100 % and 110 % of its size. HeavingEffect picks
 * the next goal and LocalPauseResizeTo carries the scale there, both on real time, so a time scale
 * of 0 must not stop them. The tests run a headless host frame by frame and compare the scale with
 * a computed triangle wave.
 */
using System.Numerics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Motion;

namespace DeadlineDrive.Game.Tests.Motion;

public class HeavingEffectTests
{
    // Sixteen frames a second keep the real-time sums exact in binary.
    private const double Frame = 1.0 / 16.0;

    private readonly HeadlessHost _host = new();
    private readonly SceneObject _button = new("Button");

    private static Vector3 Size(float s) => new(s, s, s);

    private SceneObject Build()
    {
        _button.AddComponent<LocalPauseResizeTo>();
        _button.AddComponent<HeavingEffect>();
        _host.World.Add(_button);
        return _button;
    }

    private void AssertSize(float expected) =>
        Assert.True(Vector3.Distance(Size(expected), _button.Transform.LocalScale) < 1e-5f,
            $"expected {expected}, scale is {_button.Transform.LocalScale}");

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void SwellsAndShrinksAQuarterSecondEachWayOnRealTime(float timeScale)
    {
        _host.World.Clock.TimeScale = timeScale;
        Build();

        // The first frame starts the swell; from then on four frames up, four frames down.
        for (int frame = 1; frame <= 13; frame++)
        {
            _host.RunFrame(Frame);
            // Frame 1 is phase 0 at size 1, frame 5 is phase 4 at 1.1, and frame 9 is phase 0
            // again.
            int phase = (frame - 1) % 8;
            float rise = phase <= 4 ? phase / 4f : (8 - phase) / 4f;
            AssertSize(1f + 0.1f * rise);
        }
        // Frame 13 is a peak, and the scale must be exactly the goal there, not merely close.
        Assert.Equal(Size(1.1f), _button.Transform.LocalScale);
    }

    [Fact]
    public void ScaleSetBySomethingElseDoesNotStartANewPulseBeforeTheTweenArrives()
    {
        Build();
        // Three frames bring the swell to 1.05, halfway up.
        _host.RunFrames(3, Frame);

        // Set onto the other end of the pulse, mid-swell: the swell still goes on to 110 %.
        _button.Transform.LocalScale = Vector3.One;
        _host.RunFrame(Frame);
        // Two frames of the swell remain, so the first covers half of the way from the new scale:
        // 1 + 0.1 / 2.
        AssertSize(1.05f);
        _host.RunFrame(Frame);
        Assert.Equal(Size(1.1f), _button.Transform.LocalScale);
        _host.RunFrames(4, Frame);
        Assert.Equal(Vector3.One, _button.Transform.LocalScale);
    }

    [Fact]
    public void ObjectWithoutItsTweenGetsOneAndPulses()
    {
        // Added without Build, which would supply the tween; the effect must add its own.
        _button.AddComponent<HeavingEffect>();
        _host.World.Add(_button);

        _host.RunFrames(3, Frame);

        Assert.NotNull(_button.GetComponent<LocalPauseResizeTo>());
        Assert.True(_button.Transform.LocalScale.X > 1.02f);
    }
}
