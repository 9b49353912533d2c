/*
 * Drives the interface's focus through the world's input: which button a screen opens on, how keys
 * show, move and press it, how a pointer hides it, and what happens when a screen or button goes
 * away. Frame presses the keys, runs the host for one frame and then calls Follow with the screen
 * on top, while confirming goes straight through Press. The buttons write their names into a
 * shared click list, which tells a press from a mere move.
 */
using System.Numerics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Interface;
using static DeadlineDrive.Engine.Tests.Interface.TestInterface;

namespace DeadlineDrive.Engine.Tests.Interface;

/// <summary>
/// The focus on two screens: a shop of two sides, each with its arrows (left, right) and a buy button under them,
/// and a dialog with one button. The test hands the focus its top screen after each frame, as the game does; the
/// lists are out of reading order on purpose.
/// </summary>
public class InterfaceFocusTests
{
    private readonly HeadlessHost _host = new();
    private readonly Dictionary<string, Button> _buttons = [];
    private readonly List<string> _clicks = [];
    private readonly Screen _shop;
    private readonly Screen _dialog;

    public InterfaceFocusTests()
    {
        var root = AddCanvas(_host.World);
        foreach (var (name, x, y) in new[] { ("CommonLeft", -450f, 0f), ("CommonRight", -150f, 0f), ("CommonBuy", -300f, -300f), ("SpecialLeft", 150f, 0f), ("SpecialRight", 450f, 0f), ("SpecialBuy", 300f, -300f), ("Ok", 0f, 600f) })
        {
            var image = Add<Image>(root, name, AnchorPreset.Center, new Vector2(140f, 140f), new Vector2(x, y));
            var button = image.SceneObject.AddComponent<Button>();
            // The loop variable is new in each round, so every handler records its own button's
            // name.
            button.OnClick.Add(() => _clicks.Add(name));
            _buttons[name] = button;
        }
        _shop = new Screen(
            [_buttons["SpecialBuy"], _buttons["CommonLeft"], _buttons["SpecialRight"], _buttons["CommonBuy"], _buttons["SpecialLeft"], _buttons["CommonRight"]],
            _buttons["CommonBuy"],
            [new PageArrows(_buttons["CommonLeft"], _buttons["CommonRight"]), new PageArrows(_buttons["SpecialLeft"], _buttons["SpecialRight"])]);
        _dialog = new Screen([_buttons["Ok"]], _buttons["Ok"], []);
        // Follows the shop once, so each test starts with the focus already on its main button.
        Frame(_shop);
    }

    private InterfaceFocus Focus => _host.World.Interface.Focus;

    private string? Focused => _buttons.FirstOrDefault(b => b.Value == Focus.Focused).Key;

    private void Frame(Screen? top, params GameKeys[] keys)
    {
        foreach (var key in keys)
        {
            _host.World.Input.Press(key);
        }
        // The frame runs between the key presses and Follow, so that Follow reads the input this
        // frame has taken in.
        _host.RunFrame();
        Focus.Follow(_host.World.Input, top);
    }

    [Fact]
    public void AnOpeningScreenFocusesItsMainActionAndTheFirstKeyOnlyShowsIt()
    {
        Assert.Equal("CommonBuy", Focused);
        Assert.False(Focus.Shown);

        Frame(_shop, GameKeys.FocusRight);
        Assert.Equal("CommonBuy", Focused);
        Assert.True(Focus.Shown);

        Frame(_shop, GameKeys.FocusRight);
        // The two buy buttons share a height, so right crosses to the other side. Going up from
        // there, SpecialLeft and SpecialRight lie 150 units to either side, and the left one is
        // taken.
        Assert.Equal("SpecialBuy", Focused);
        Frame(_shop, GameKeys.FocusUp);
        Assert.Equal("SpecialLeft", Focused);
        Frame(_shop, GameKeys.FocusNext);
        Assert.Equal("SpecialRight", Focused);
        // The upper row reads CommonLeft, CommonRight, SpecialLeft, SpecialRight, so two steps
        // back from SpecialRight end on CommonRight.
        Frame(_shop, GameKeys.FocusPrevious);
        Frame(_shop, GameKeys.FocusPrevious);
        Assert.Equal("CommonRight", Focused);
        Assert.Empty(_clicks);
    }

    [Fact]
    public void ConfirmPressesTheFocusedButtonEvenBeforeTheFocusShowsAndNothingOnAScreenWithoutOne()
    {
        Assert.True(Focus.Press(_shop));
        Assert.Equal(["CommonBuy"], _clicks);
        Assert.True(Focus.Shown);

        // The dialog opens in the same frame as the press: its own button is pressed, not the shop's.
        Assert.True(Focus.Press(_dialog));
        // With its only button greyed the dialog has nothing to press: Press returns false and the
        // click list does not grow.
        _buttons["Ok"].Interactable = false;
        Assert.False(Focus.Press(_dialog));
        Assert.Equal(["CommonBuy", "Ok"], _clicks);
    }

    [Fact]
    public void APointerInUseHidesTheFocusUntilTheNextKey()
    {
        Frame(_shop, GameKeys.FocusDown);
        Assert.True(Focus.Shown);
        _host.World.Input.Press(0, new Vector2(10f, 10f));
        Frame(_shop);
        Assert.False(Focus.Shown);
        // The steering keys' own touch is no pointer.
        _host.World.Input.Release(0);
        Frame(_shop, GameKeys.FocusDown);
        Assert.True(Focus.Shown);
        // Marking the pointer as the device in use hides the focus as well, with no finger down.
        _host.World.Input.Use(InputDevice.Pointer);
        Frame(_shop);
        Assert.False(Focus.Shown);
        Frame(_shop, GameKeys.FocusDown);
        _host.World.Input.Press(SteeringTouch.Id, new Vector2(10f, 10f));
        Frame(_shop);
        Assert.True(Focus.Shown);
    }

    [Fact]
    public void AScreenThatComesBackOnTopGetsBackItsButton()
    {
        // The first key only shows the focus and the second moves it off the main button. Coming
        // back to CommonLeft can then be told from a fresh opening, which would choose CommonBuy.
        Frame(_shop, GameKeys.FocusUp);
        Frame(_shop, GameKeys.FocusUp);
        Assert.Equal("CommonLeft", Focused);

        Frame(_dialog);
        Assert.Equal("Ok", Focused);
        Frame(_shop);
        Assert.Equal("CommonLeft", Focused);
        // No screen (a run on the road) holds no focus, and the shop comes back as it was left.
        Frame(null);
        Assert.Null(Focus.Screen);
        Frame(_shop);
        Assert.Equal("CommonLeft", Focused);
    }

    [Fact]
    public void AFocusedButtonThatGoesAwayHandsTheFocusToTheNearestOne()
    {
        _buttons["CommonBuy"].SceneObject.SetActive(false);
        Frame(_shop);
        // CommonLeft and CommonRight are equally far from the hidden button, and the tie goes to
        // the left one.
        Assert.Equal("CommonLeft", Focused);
        _buttons["CommonLeft"].Interactable = false;
        Frame(_shop);
        Assert.Equal("CommonRight", Focused);
    }

    [Fact]
    public void ThePageKeysPressTheArrowsOfTheSideTheFocusIsOn()
    {
        Frame(_shop, GameKeys.PageForward);
        Frame(_shop, GameKeys.PageBack);
        // A single key is enough to cross to the special side, because the page keys before it
        // have already brought the focus into view.
        Frame(_shop, GameKeys.FocusRight);
        Frame(_shop, GameKeys.PageForward);
        // A greyed arrow does not page.
        _buttons["SpecialLeft"].Interactable = false;
        Frame(_shop, GameKeys.PageBack);
        // The dialog has no page arrows, so this key presses nothing and only the change of screen
        // moves the focus.
        Frame(_dialog, GameKeys.PageBack);

        Assert.Equal(["CommonRight", "CommonLeft", "SpecialRight"], _clicks);
        Assert.Equal("Ok", Focused);
    }

    /// <summary>
    /// Holds no state beyond what it is given: greying or hiding a button reaches the focus through
    /// the shared Button objects.
    /// </summary>
    private sealed class Screen(List<Button> buttons, Button? mainAction, List<PageArrows> pages) : IFocusScreen
    {
        public IReadOnlyList<Button> Buttons => buttons;

        public Button? Main => mainAction;

        public IReadOnlyList<PageArrows> Pages => pages;
    }
}
