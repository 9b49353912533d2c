/*
 * Checks how pointer, key and back events turn into what the game reads each frame. Events go into
 * the world's InputState between frames, and the static GameInput shows their effect once the host
 * runs a frame. Frame does both halves, running one frame and writing its touches as text, so a
 * test reads as a list of events and the lines they give.
 */
using System.Numerics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Tests.Input;

public class InputStateTests
{
    private readonly HeadlessHost _host = new();
    private InputState Input => _host.World.Input;

    /// <summary>
    /// Writes each touch as id:phase@x,y in the order GameInput lists them; no touches give an
    /// empty string.
    /// </summary>
    private string Frame()
    {
        _host.RunFrame();
        return string.Join(" ", Enumerable.Range(0, GameInput.TouchCount).Select(i =>
        {
            var t = GameInput.GetTouch(i);
            return $"{t.Id}:{t.Phase}@{t.Position.X},{t.Position.Y}";
        }));
    }

    [Fact]
    public void ATouchGoesThroughBeganMovedStationaryEnded()
    {
        Input.Press(3, new Vector2(10, 20));
        Assert.Equal("3:Began@10,20", Frame());
        Input.Move(3, new Vector2(15, 20));
        Assert.Equal("3:Moved@15,20", Frame());
        Assert.Equal("3:Stationary@15,20", Frame());
        Input.Release(3);
        Assert.Equal("3:Ended@15,20", Frame());
        Assert.Equal("", Frame());
    }

    /// <summary>
    /// A quick tap is spread over two frames, so a game that looks once a frame still sees both
    /// ends of it.
    /// </summary>
    [Fact]
    public void APressAndReleaseWithinOneFrameStillBeginsThenEnds()
    {
        Input.Press(0, new Vector2(5, 5));
        Input.Release(0);

        Assert.Equal("0:Began@5,5", Frame());
        Assert.Equal("0:Ended@5,5", Frame());
        Assert.Equal("", Frame());
    }

    [Fact]
    public void AReleaseAndNewPressWithinOneFrameEndsThenBeginsAgain()
    {
        Input.Press(0, new Vector2(1, 1));
        Frame();
        Input.Release(0);
        Input.Press(0, new Vector2(9, 9));

        // The end of the old touch comes first and the new begin waits a frame. The ending touch
        // already shows the new position, 9,9.
        Assert.Equal("0:Ended@9,9", Frame());
        Assert.Equal("0:Began@9,9", Frame());
        Assert.Equal("0:Stationary@9,9", Frame());
    }

    [Fact]
    public void TouchesKeepTheOrderTheyWentDownIn()
    {
        Input.Press(7, new Vector2(1, 1));
        Frame();
        Input.Press(2, new Vector2(2, 2));

        Assert.Equal("7:Stationary@1,1 2:Began@2,2", Frame());
        Input.Release(7);
        Assert.Equal("7:Ended@1,1 2:Stationary@2,2", Frame());
        // The ended touch is gone, and the one that went down later has moved to the front.
        Assert.Equal("2:Stationary@2,2", Frame());
    }

    [Fact]
    public void MovesAndReleasesOfUnknownPointersAreIgnored()
    {
        Input.Move(4, new Vector2(1, 1));
        Input.Release(4);

        Assert.Equal("", Frame());
    }

    /// <summary>
    /// The press stays hidden until a frame runs, then holds for that one frame and clears without
    /// a release.
    /// </summary>
    [Fact]
    public void BackKeyCountsInTheNextFrameOnly()
    {
        Input.PressBack();
        Assert.False(GameInput.BackPressed);

        _host.RunFrame();
        Assert.True(GameInput.BackPressed);
        _host.RunFrame();
        Assert.False(GameInput.BackPressed);
    }

    [Fact]
    public void StepsSeeABeginAndAnEndThatFellInFramesWithoutAStep()
    {
        var recorder = new SceneObject("Recorder").AddComponent<StepRecorder>();
        _host.World.Add(recorder.SceneObject);
        const double halfStep = 0.01;

        Input.Press(0, new Vector2(5, 5));
        _host.RunFrame(halfStep);
        Input.Move(0, new Vector2(8, 5));
        _host.RunFrame(halfStep);
        Input.Release(0);
        _host.RunFrame(halfStep);
        _host.RunFrame(halfStep);
        _host.RunFrame(halfStep);
        _host.RunFrame(halfStep);

        // Six half-step frames give three steps. The press and the move fall before the first,
        // which sees Began at the latest position, 8; the release comes before the second; the
        // third finds no touch.
        Assert.Equal(["Began@8", "Ended@8", ""], recorder.Seen);
    }

    [Fact]
    public void TheLastDeviceFollowsPressesButNotTheSteeringTouchOrWhatBefallsTheWindow()
    {
        Assert.Equal(InputDevice.Pointer, Input.LastDevice);
        Input.Press(GameKeys.FocusDown, InputDevice.Pad);
        Assert.Equal(InputDevice.Pad, Input.LastDevice);
        // From here on the pad must stay the last device: neither the steering touch nor the two
        // window and pad notices count as a press by the player.
        Input.Press(SteeringTouch.Id, new Vector2(5, 5));
        Input.Press(GameKeys.FocusLost);
        Input.Press(GameKeys.PadChanged);
        Assert.Equal(InputDevice.Pad, Input.LastDevice);
        // A key pressed without naming a device counts as the keyboard.
        Input.Press(GameKeys.Confirm);
        Assert.Equal(InputDevice.Keyboard, Input.LastDevice);
        Input.Press(0, new Vector2(5, 5));
        Assert.Equal(InputDevice.Pointer, Input.LastDevice);
    }

    /// <summary>
    /// Notes what a fixed step sees: the phase and x of the first touch, or an empty string when
    /// there is none.
    /// </summary>
    private sealed class StepRecorder : Component
    {
        public List<string> Seen { get; } = [];

        protected internal override void OnStep() =>
            Seen.Add(GameInput.TouchCount == 0 ? "" : $"{GameInput.GetTouch(0).Phase}@{GameInput.GetTouch(0).Position.X}");
    }
}
