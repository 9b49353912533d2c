/*
 * Checks where anchored elements land on screens of different sizes and how they respond to later
 * changes. The tests build a canvas through the shared helpers, set the screen size before or
 * after, and compare each element's pixel rectangle with one worked out by hand. Expected values
 * start from a 1080 × 1920 design and multiply by the canvas scale. Other tests change sizes,
 * pivots and anchors, or use elements that have no parent rectangle or no scene object yet.
 */
using System.Numerics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using static DeadlineDrive.Engine.Tests.Interface.TestInterface;

namespace DeadlineDrive.Engine.Tests.Interface;

public sealed class InterfaceLayoutTests
{
    /// <summary>
    /// Compares with a tolerance of a hundredth of a pixel on each side, because scales such as 700
    /// / 1920 do not give exact floats.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        const float tolerance = 0.01f;
        Assert.True(MathF.Abs(expected.X - actual.X) < tolerance && MathF.Abs(expected.Y - actual.Y) < tolerance
            && MathF.Abs(expected.Width - actual.Width) < tolerance && MathF.Abs(expected.Height - actual.Height) < tolerance,
            $"Expected {expected}, got {actual}.");
    }

    /// <summary>
    /// These screens are 9:16 or taller, so the width sets the scale: 540 × 960 gives 0.5, while
    /// 1080 × 2160 stays at 1 and only gains height. The flag runs the same expectations with the
    /// size set after building, so a resize must give the same layout as a fresh build.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, false)]
    [InlineData(1080, 2160, false)]
    [InlineData(540, 960, false)]
    [InlineData(1080, 2160, true)]
    [InlineData(540, 960, true)]
    public void AnchoredElementsKeepTheirPlaceOnEveryPortraitScreen(int width, int height, bool resizeAfterBuilding)
    {
        var host = new HeadlessHost();
        if (!resizeAfterBuilding)
        {
            Screen.SetSize(width, height);
        }
        var root = AddCanvas(host.World);
        var topBar = Add<Image>(root, "TopBar", AnchorPreset.TopStretch, new Vector2(0f, 150f), Vector2.Zero, new Vector2(0.5f, 1f));
        var money = Add<Image>(root, "MoneyImage", AnchorPreset.TopRight, new Vector2(200f, 80f), new Vector2(-20f, -20f), Vector2.One);
        var start = Add<Image>(root, "StartButton", AnchorPreset.Bottom, new Vector2(400f, 120f), new Vector2(0f, 100f), new Vector2(0.5f, 0f));
        var badge = Add<Image>(root, "Badge", AnchorPreset.Center, new Vector2(128f, 128f), new Vector2(0f, 300f));
        var panel = Add<RectTransform>(root, "WinBackground", AnchorPreset.Stretch, Vector2.Zero, Vector2.Zero);
        var title = Add<Text>(panel, "ScoreTitleText", AnchorPreset.Top, new Vector2(800f, 100f), new Vector2(0f, -50f), new Vector2(0.5f, 1f));
        if (resizeAfterBuilding)
        {
            Screen.SetSize(width, height);
        }

        float s = width / 1080f;
        Assert.Equal(s, Canvas.Scale, 5);
        Assert.Equal(new Vector3(s), root.Transform.LossyScale);
        Assert.Equal(new Vector3(width / 2f, height / 2f, 0f), root.Transform.Position);
        AssertRect(new Rect(0f, 0f, width, height), root.ScreenRect);
        AssertRect(new Rect(0f, height - 150f * s, width, 150f * s), topBar.ScreenRect);
        // The pivot is the element's own top right corner, so 20 units of margin plus its 200 × 80
        // size give offsets of 220 and 100. On 540 × 960 this is x 430, y 910, size 100 × 40, with
        // y growing upwards.
        AssertRect(new Rect(width - 220f * s, height - 100f * s, 200f * s, 80f * s), money.ScreenRect);
        AssertRect(new Rect(width / 2f - 200f * s, 100f * s, 400f * s, 120f * s), start.ScreenRect);
        AssertRect(new Rect(0f, 0f, width, height), panel.ScreenRect);
        // The title's top edge hangs 50 units below the top of the panel, so its lower edge, where
        // the rectangle starts, is 150 below.
        AssertRect(new Rect(width / 2f - 400f * s, height - 150f * s, 800f * s, 100f * s), title.ScreenRect);
        // An element's world position is its screen pixel.
        Assert.True(Vector3.Distance(new Vector3(width / 2f, height / 2f + 300f * s, 0f), badge.Transform.Position) < 0.01f);
        // The anchored position stays in interface units and does not take on the screen's scale.
        Assert.Equal(new Vector2(0f, -50f), title.AnchoredPosition);

        // Panels slide between x −1080, 0 and 1080 in the root's space: just off screen on either side.
        panel.Transform.LocalPosition = new Vector3(-1080f, 0f, 0f);
        Assert.Equal(0f, panel.ScreenRect.Max.X, 2);
        panel.Transform.LocalPosition = new Vector3(1080f, 0f, 0f);
        Assert.Equal(width, panel.ScreenRect.Min.X, 2);
    }

    /// <summary>
    /// These screens are wider than 9:16, so the height sets the scale. For 1080 × 1440 the scale
    /// is 0.75 and the column 810 pixels wide, starting at x = 135.
    /// </summary>
    [Theory]
    [InlineData(1080, 1440)]
    [InlineData(1200, 700)]
    [InlineData(1000, 1000)]
    public void AWiderScreenFitsThePortraitByHeightInAColumnThatAloneCatchesTouches(int width, int height)
    {
        var host = new HeadlessHost();
        Screen.SetSize(width, height);
        var root = AddCanvas(host.World);
        var start = Add<Image>(root, "StartButton", AnchorPreset.Bottom, new Vector2(400f, 120f), new Vector2(0f, 100f), new Vector2(0.5f, 0f));
        var panel = Add<Image>(root, "WinBackground", AnchorPreset.Stretch, Vector2.Zero, Vector2.Zero);

        float s = height / 1920f;
        float column = 1080f * s;
        Assert.Equal(s, Canvas.Scale, 5);
        var area = new Rect((width - column) / 2f, 0f, column, height);
        AssertRect(area, Canvas.ScreenArea);
        AssertRect(area, root.ScreenRect);
        AssertRect(new Rect(width / 2f - 200f * s, 100f * s, 400f * s, 120f * s), start.ScreenRect);
        // Two pixels inside the column's left edge keeps the point clear of rounding at the
        // border.
        Assert.Same(panel, host.World.Interface.Raycast(new Vector2(area.X + 2f, height / 2f)));
        // A panel waiting beside the column is not in the way of the scene there.
        panel.Transform.LocalPosition = new Vector3(1080f, 0f, 0f);
        // On 1080 × 1440 the shifted panel spans x 945 to 1755, so the point at 947 lies within
        // its rectangle and yet must miss, because it is outside the column. The next check shows
        // that the place the panel left is free as well.
        Assert.Null(host.World.Interface.Raycast(new Vector2(area.Max.X + 2f, height / 2f)));
        Assert.Null(host.World.Interface.Raycast(new Vector2(area.X + 2f, height / 2f)));
    }

    [Fact]
    public void ResizingBackAndForthReturnsEveryElementToItsPlace()
    {
        var host = new HeadlessHost();
        var root = AddCanvas(host.World);
        var panel = Add<RectTransform>(root, "Panel", AnchorPreset.Stretch, new Vector2(-100f, -200f), new Vector2(10f, 20f));
        var button = Add<Image>(panel, "Button", AnchorPreset.BottomLeft, new Vector2(300f, 100f), new Vector2(40f, 40f), Vector2.Zero);
        // The stored values are compared without a tolerance at the end, so the trip to another
        // size and back may leave no drift at all.
        var before = (panel.Transform.LocalPosition, button.Transform.LocalPosition, button.ScreenRect);

        Screen.SetSize(540, 1440);
        Assert.Equal(new Vector2(10f, 20f), panel.AnchoredPosition);
        // At 540 × 1440 the scale is 0.5, which makes the root 1080 × 2880 units. A stretched
        // element adds its negative size delta to that, giving 980 × 2680.
        Assert.Equal(new Vector2(980f, 2880f - 200f), panel.Size);
        Screen.SetSize(1080, 1920);

        Assert.Equal(before, (panel.Transform.LocalPosition, button.Transform.LocalPosition, button.ScreenRect));
    }

    [Fact]
    public void AnElementFollowsItsParentsSizeAndKeepsItsAnchoredPositionWhenItsPivotOrAnchorsChange()
    {
        var host = new HeadlessHost();
        var root = AddCanvas(host.World);
        var bar = Add<Image>(root, "CompleteBar", AnchorPreset.Center, new Vector2(600f, 60f), Vector2.Zero);
        var end = Add<Image>(bar, "EndImage", AnchorPreset.Right, new Vector2(128f, 128f), Vector2.Zero);
        // The right anchor sits on the bar's edge, half of 600 from its centre. The later widths
        // of 800 and 700 move it to 400 and 350 without the child being touched.
        Assert.Equal(new Vector3(300f, 0f, 0f), end.Transform.LocalPosition);

        bar.SizeDelta = new Vector2(800f, 60f);
        Assert.Equal(new Vector3(400f, 0f, 0f), end.Transform.LocalPosition);
        bar.Size = new Vector2(700f, 60f);
        // The bar is anchored to a single point, so its parent adds nothing and setting the size
        // writes the same number to the size delta.
        Assert.Equal(new Vector2(700f, 60f), bar.SizeDelta);
        Assert.Equal(new Vector3(350f, 0f, 0f), end.Transform.LocalPosition);

        end.Pivot = new Vector2(1f, 0.5f);
        Assert.Equal(Vector2.Zero, end.AnchoredPosition);
        // Moving the pivot to the right edge shifts the rectangle around the pivot, which now
        // spans x from −128 to 0, while the anchored position stays at zero.
        Assert.Equal(new Rect(-128f, -64f, 128f, 128f), end.LocalRect);
        end.SetAnchors(AnchorPreset.Left);
        Assert.Equal(Vector2.Zero, end.AnchoredPosition);
        Assert.Equal(new Vector3(-350f, 0f, 0f), end.Transform.LocalPosition);
    }

    [Fact]
    public void ARectWithoutAParentRectIsItsOwnSize()
    {
        var loose = new SceneObject("Loose").AddComponent<Image>();
        // Stretch anchors would normally add the parent's size. With no parent rectangle there is
        // nothing to add, so the size is the size delta and the anchored position becomes the
        // local position directly.
        loose.SetAnchors(AnchorPreset.Stretch);
        loose.SizeDelta = new Vector2(64f, 32f);
        loose.AnchoredPosition = new Vector2(5f, 6f);

        Assert.Equal(new Vector2(64f, 32f), loose.Size);
        Assert.Equal(new Vector3(5f, 6f, 0f), loose.Transform.LocalPosition);
    }

    [Fact]
    public void ARectCanBeShapedBeforeItIsOnAnObjectButNotPlaced()
    {
        var badge = new Image { SizeDelta = new Vector2(160f, 160f), Pivot = Vector2.Zero };
        badge.SetAnchors(AnchorPreset.Top);
        // Size, pivot and anchors are plain values that can be set early, but a position needs a
        // transform to write to. The error names the element's type.
        var error = Assert.Throws<InvalidOperationException>(() => badge.AnchoredPosition = Vector2.One);
        Assert.Contains("Image", error.Message);
        var canvas = new Canvas { SortOrder = 2 };

        var host = new HeadlessHost();
        var root = AddCanvas(host.World);
        var o = new SceneObject("EndImage");
        o.Transform.SetParent(root.Transform, keepWorld: false);
        o.AddComponent(badge);
        badge.AnchoredPosition = new Vector2(0f, -200f);
        // The shape given before attaching still holds: the pivot is the lower left corner, so the
        // rectangle starts at the top centre (540, 1920) moved down by 200.
        Assert.Equal(new Rect(540f, 1920f - 200f, 160f, 160f), badge.ScreenRect);
        Assert.Equal(2, canvas.SortOrder);
    }
}
