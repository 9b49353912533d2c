/*
 * Checks the rocking of a button: a tilt out to +10 degrees, then swings between -10 and +10.
 * ShakeEffect sets the goals and LocalPauseRotateTo turns the object, both on real time. Each
 * landing is checked from both sides, still short one frame earlier and there in the next.
 */
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Motion;

namespace DeadlineDrive.Game.Tests.Motion;

public class ShakeEffectTests
{
    // 32 frames a second keep the real-time sums exact: the 0.1-second tilt lands in its 4th frame, each 0.2-second swing in its 7th.
    private const double Frame = 1.0 / 32.0;

    private readonly HeadlessHost _host = new();
    private readonly SceneObject _button = new("Button");

    /// <summary>
    /// The angle has no sign, so it is measured from the expected tilt rather than read as a tilt
    /// itself.
    /// </summary>
    private float DegreesFromTilt(float z) => Rotations.Angle(Rotations.FromEuler(0f, 0f, z), _button.Transform.LocalRotation);

    private void Build(bool withTween = true)
    {
        if (withTween)
        {
            _button.AddComponent<LocalPauseRotateTo>();
        }
        _button.AddComponent<ShakeEffect>();
        _host.World.Add(_button);
    }

    private void AssertTilt(float z) => Assert.True(DegreesFromTilt(z) < 0.01f, $"{DegreesFromTilt(z)} degrees from {z}");

    private void AssertShortOf(float z) => Assert.True(DegreesFromTilt(z) > 0.1f, $"already at {z}");

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void TiltsOutThenRocksBetweenPlusAndMinusTenDegreesOnRealTime(float timeScale)
    {
        _host.World.Clock.TimeScale = timeScale;
        Build();

        // One frame starts the tilt and its fourth lands it, which is frame 5 of the host. The
        // swings then land at frames 12 and 19.
        _host.RunFrames(4, Frame);
        AssertShortOf(10f);
        _host.RunFrame(Frame);
        AssertTilt(10f);
        _host.RunFrames(6, Frame);
        AssertShortOf(-10f);
        _host.RunFrame(Frame);
        AssertTilt(-10f);
        _host.RunFrames(7, Frame);
        AssertTilt(10f);
    }

    [Fact]
    public void RockingDisabledMidSwingFinishesTheSwingInItsFirstFrameBackThenRocksOn()
    {
        Build();
        var shake = _button.GetComponent<ShakeEffect>()!;
        var tween = _button.GetComponent<LocalPauseRotateTo>()!;
        // Five frames for the tilt and three of the seven for the swing towards -10.
        _host.RunFrames(8, Frame);
        shake.Enabled = false;
        tween.Enabled = false;
        var held = _button.Transform.LocalRotation;

        _host.RunFrames(64, Frame);
        Assert.Equal(held, _button.Transform.LocalRotation);

        shake.Enabled = true;
        tween.Enabled = true;
        // Real time ran on during the 64 disabled frames, two seconds against a 0.2-second swing,
        // so the first frame back completes it. The next swing takes its usual seven frames.
        _host.RunFrame(Frame);
        AssertTilt(-10f);
        _host.RunFrames(6, Frame);
        AssertShortOf(10f);
        _host.RunFrame(Frame);
        AssertTilt(10f);
    }

    [Fact]
    public void ObjectWithoutItsTweenGetsOneAndRocks()
    {
        Build(withTween: false);

        _host.RunFrames(3, Frame);

        Assert.NotNull(_button.GetComponent<LocalPauseRotateTo>());
        // Asks for only 2 of the 10 degrees, as the exact pace is the other tests' business.
        Assert.True(DegreesFromTilt(0f) > 2f);
    }
}
