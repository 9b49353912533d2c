/*
 * Checks when touches on the canvas turn into button clicks. The constructor lays out three
 * buttons and stores, under each name, its image, its click count and a screen point to touch. The
 * tests send pointer events to the host's input, run frames so the interface handles them, and
 * then read the counts. A click belongs to the button that one pointer both pressed and released.
 */
using System.Numerics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Timing;
using static DeadlineDrive.Engine.Tests.Interface.TestInterface;

namespace DeadlineDrive.Engine.Tests.Interface;

public class ButtonTests
{
    private readonly HeadlessHost _host = new();
    private readonly Dictionary<string, Vector2> _points = [];
    private readonly Dictionary<string, int> _clicks = [];
    private readonly Dictionary<string, Image> _buttons = [];

    /// <summary>
    /// Two buttons side by side (the left one with a label child that catches touches), a third button under a
    /// cover image, and open ground below them.
    /// </summary>
    public ButtonTests()
    {
        var root = AddCanvas(_host.World);
        AddButton(root, "Left", new Vector2(-300f, 0f));
        var label = Add<Text>(_buttons["Left"], "Text", AnchorPreset.Center, new Vector2(100f, 50f), Vector2.Zero);
        // Makes the label take the touch in place of the image behind it, so a click there has to
        // find its way up to the parent's button.
        label.RaycastTarget = true;
        AddButton(root, "Right", new Vector2(300f, 0f));
        AddButton(root, "Covered", new Vector2(0f, 500f));
        // Added after the covered button, the same centre but larger, so it lies on top and
        // catches the touches.
        Add<Image>(root, "Cover", AnchorPreset.Center, new Vector2(300f), new Vector2(0f, 500f));
        _points["Label"] = new Vector2(540f - 300f, 960f);
        // The button is 200 wide, so 90 left of its centre is still inside it, but outside the
        // label, which reaches only 50.
        _points["LeftEdge"] = new Vector2(540f - 300f - 90f, 960f);
        _points["Ground"] = new Vector2(540f, 200f);
    }

    private void AddButton(RectTransform root, string name, Vector2 at)
    {
        var image = Add<Image>(root, name, AnchorPreset.Center, new Vector2(200f, 200f), at);
        var button = image.SceneObject.AddComponent<Button>();
        _clicks[name] = 0;
        button.OnClick.Add(() => _clicks[name]++);
        _buttons[name] = image;
        // Screen points count from the lower left corner, and (540, 960) is the middle of the
        // canvas where the anchors sit.
        _points[name] = new Vector2(540f, 960f) + at;
    }

    private Button ButtonOf(string name) => _buttons[name].GetComponent<Button>()!;

    /// <summary>
    /// A frame runs after each event, so the press, the move and the release are handled one at a
    /// time.
    /// </summary>
    private void PressMoveRelease(string press, string release)
    {
        _host.World.Input.Press(0, _points[press]);
        _host.RunFrame();
        _host.World.Input.Move(0, _points[release]);
        _host.RunFrame();
        _host.World.Input.Release(0);
        _host.RunFrame();
    }

    [Theory]
    [InlineData("Left", "Left", "Left")]
    [InlineData("Label", "LeftEdge", "Left")]
    [InlineData("LeftEdge", "Label", "Left")]
    [InlineData("Right", "Right", "Right")]
    [InlineData("Left", "Right", null)]
    [InlineData("Right", "Left", null)]
    [InlineData("Ground", "Left", null)]
    [InlineData("Left", "Ground", null)]
    [InlineData("Covered", "Covered", null)]
    public void AClickNeedsThePressAndTheReleaseOverTheSameButton(string press, string release, string? clicked)
    {
        PressMoveRelease(press, release);

        // Looks at all the buttons, not only the expected one, so a stray click elsewhere fails
        // too. A null name expects zero everywhere.
        foreach (var (name, count) in _clicks)
        {
            Assert.True(count == (name == clicked ? 1 : 0), $"{name} clicked {count} times after a press on {press} and a release on {release}.");
        }
    }

    [Fact]
    public void ATapClicksOnceEvenWithTheGameFrozenOrWithinOneFrame()
    {
        Time.TimeScale = 0f;
        _host.Tap(_points["Right"]);
        Assert.Equal(1, _clicks["Right"]);

        // Input reports the release one frame after the press here, so several frames are run
        // before counting.
        _host.World.Input.Press(0, _points["Right"]);
        _host.World.Input.Release(0);
        _host.RunFrames(3);
        Assert.Equal(2, _clicks["Right"]);
    }

    [Fact]
    public void AButtonIsPressedWhileHeldAndIgnoresTouchesWhenNotInteractable()
    {
        var right = ButtonOf("Right");
        _host.World.Input.Press(0, _points["Right"]);
        _host.RunFrame();
        Assert.True(right.IsPressed);
        _host.World.Input.Release(0);
        _host.RunFrame();
        Assert.False(right.IsPressed);

        // The one click counted so far came from the press and release above. The two taps below
        // must add none, the first with Interactable off, the second with the component disabled.
        right.Interactable = false;
        _host.Tap(_points["Right"]);
        right.Interactable = true;
        right.Enabled = false;
        _host.Tap(_points["Right"]);
        Assert.Equal(1, _clicks["Right"]);
    }

    [Fact]
    public void TwoTouchesPairTheirOwnPressesAndReleases()
    {
        var input = _host.World.Input;
        input.Press(0, _points["Left"]);
        input.Press(1, _points["Right"]);
        _host.RunFrame();
        // Pointer 0 ends over Right, where pointer 1 makes a proper click. If presses were matched
        // by place and not by pointer, the last release would count a second click on Right.
        input.Move(0, _points["Right"]);
        input.Release(1);
        _host.RunFrame();
        input.Release(0);
        _host.RunFrame();

        Assert.Equal(0, _clicks["Left"]);
        Assert.Equal(1, _clicks["Right"]);
    }
}
