/*
 * Checks how FocusNavigator picks a button by direction, by steps in reading order and by distance
 * to a point. The constructor builds seven buttons and runs one frame; the tests then pass the
 * same list to the navigator and compare the button it returns by name. xUnit makes a new instance
 * of the class for each test case, so a button hidden or greyed in one case does not carry over
 * into the next.
 */
using System.Numerics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Interface;
using static DeadlineDrive.Engine.Tests.Interface.TestInterface;

namespace DeadlineDrive.Engine.Tests.Interface;

/// <summary>
/// A shop-like screen on the 1080 × 1920 reference: two buttons on top, four in a row across the middle, a wide one
/// at the bottom, listed out of reading order.
/// <code>
///       A           B
///   C     D     E     F
///          G (wide)
/// </code>
/// </summary>
public class FocusNavigatorTests
{
    private readonly HeadlessHost _host = new();
    private readonly Dictionary<string, Button> _buttons = [];
    /// <summary>
    /// Kept in the order of the AddButton calls, G B C A D E F, so a walk in reading order has to
    /// come from the buttons' places and not from the list.
    /// </summary>
    private readonly List<Button> _order = [];

    public FocusNavigatorTests()
    {
        var root = AddCanvas(_host.World);
        AddButton(root, "G", new Vector2(0f, -400f), new Vector2(700f, 140f));
        AddButton(root, "B", new Vector2(250f, 400f), new Vector2(200f, 120f));
        AddButton(root, "C", new Vector2(-400f, 0f), new Vector2(160f, 160f));
        AddButton(root, "A", new Vector2(-250f, 400f), new Vector2(200f, 120f));
        AddButton(root, "D", new Vector2(-150f, 0f), new Vector2(160f, 160f));
        AddButton(root, "E", new Vector2(150f, 0f), new Vector2(160f, 160f));
        AddButton(root, "F", new Vector2(400f, 0f), new Vector2(160f, 160f));
        _host.RunFrame();
    }

    private void AddButton(RectTransform root, string name, Vector2 at, Vector2 size)
    {
        var image = Add<Image>(root, name, AnchorPreset.Center, size, at);
        var button = image.SceneObject.AddComponent<Button>();
        _buttons[name] = button;
        _order.Add(button);
    }

    /// <summary>
    /// A null button matches no entry, and FirstOrDefault then yields an empty pair whose Key is
    /// null, so null reads as "no button found".
    /// </summary>
    private string? NameOf(Button? button) => _buttons.FirstOrDefault(b => b.Value == button).Key;

    private string? Nearest(string from, FocusDirection direction) =>
        NameOf(FocusNavigator.Nearest(_order, FocusNavigator.ScreenRectOf(_buttons[from]), direction));

    /// <summary>
    /// From A down, D is 100 units to the side and C is 150, so D wins. From G up, D and E lie 150
    /// units to either side, and the row pins that tie to D.
    /// </summary>
    [Theory]
    [InlineData("D", FocusDirection.Right, "E")]
    [InlineData("D", FocusDirection.Left, "C")]
    [InlineData("C", FocusDirection.Left, null)]
    [InlineData("D", FocusDirection.Up, "A")]
    [InlineData("E", FocusDirection.Up, "B")]
    [InlineData("F", FocusDirection.Up, "B")]
    [InlineData("C", FocusDirection.Down, "G")]
    [InlineData("A", FocusDirection.Right, "B")]
    [InlineData("A", FocusDirection.Down, "D")]
    [InlineData("G", FocusDirection.Up, "D")]
    [InlineData("G", FocusDirection.Down, null)]
    [InlineData("B", FocusDirection.Up, null)]
    public void TheNearestButtonThatWayTakesTheFocus(string from, FocusDirection direction, string? expected)
    {
        Assert.Equal(expected, Nearest(from, direction));
    }

    [Fact]
    public void HiddenGreyedAndSwitchedOffButtonsArePassedOver()
    {
        _buttons["D"].SceneObject.SetActive(false);
        _buttons["E"].Interactable = false;
        _buttons["A"].Enabled = false;

        Assert.Equal("C", Nearest("F", FocusDirection.Left));
        // D is hidden itself, yet its rectangle still serves as the starting point; with A
        // switched off, B is the one left above it.
        Assert.Equal("B", Nearest("D", FocusDirection.Up));
        Assert.Equal("C", NameOf(FocusNavigator.Next(_order, _buttons["B"], 1)));
        Assert.Equal("B", NameOf(FocusNavigator.Next(_order, _buttons["C"], -1)));
        Assert.Equal("F", NameOf(FocusNavigator.Closest(_order, FocusNavigator.ScreenRectOf(_buttons["E"]).Center + new Vector2(20f, 0f))));
        Assert.False(FocusNavigator.IsUsable(_buttons["D"]));
    }

    /// <summary>
    /// The walk wraps at both ends, G to A and A to G. With no current button, a step of 1 starts
    /// at the first button and -1 at the last.
    /// </summary>
    [Theory]
    [InlineData("A", 1, "B")]
    [InlineData("F", 1, "G")]
    [InlineData("G", 1, "A")]
    [InlineData("A", -1, "G")]
    [InlineData(null, 1, "A")]
    [InlineData(null, -1, "G")]
    public void TheNextAndPreviousKeysWalkInReadingOrderRound(string? from, int step, string expected)
    {
        Assert.Equal(expected, NameOf(FocusNavigator.Next(_order, from is null ? null : _buttons[from], step)));
    }

    [Fact]
    public void AScreenWithNothingUsableHasNoNextButton()
    {
        foreach (var button in _order)
        {
            button.Interactable = false;
        }
        Assert.Null(FocusNavigator.Next(_order, _buttons["A"], 1));
        Assert.Null(FocusNavigator.Nearest(_order, FocusNavigator.ScreenRectOf(_buttons["A"]), FocusDirection.Down));
    }
}
