/*
 * Checks the rectangles an image works out for drawing, the outline it reports and the limits on a
 * picture's border. No world or canvas is needed: the components sit on loose objects and their
 * properties are read straight back.
 */
using System.Numerics;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Tests.Interface;

public class ImageTests
{
    [Fact]
    public void TheFillFractionIsLimitedAndShowsThatPartOfTheImage()
    {
        var image = new SceneObject("FillImage").AddComponent<Image>();
        image.SizeDelta = new Vector2(400f, 100f);
        image.FillAmount = 0.25f;
        // The rect is centred on the origin, so it starts at x = -200, and a quarter of its width
        // of 400 is 100, kept at the left edge.
        Assert.Equal(new Rect(-200f, -50f, 100f, 100f), image.FilledRect);
        image.FillAmount = 7f;
        Assert.Equal(1f, image.FillAmount);
        image.FillAmount = -0.5f;
        Assert.Equal(0f, image.FillAmount);
        // NaN fails every ordered comparison, so a plain range check could let it through; it must
        // count as empty.
        image.FillAmount = float.NaN;
        Assert.Equal(0f, image.FillAmount);
    }

    [Fact]
    public void APreservedAspectCentresThePictureInTheRect()
    {
        var image = new SceneObject("VehicleImage").AddComponent<Image>();
        image.SizeDelta = new Vector2(400f, 100f);
        image.Picture = new Picture("Vehicle1", new Texture("Vehicle1", 64, 64));
        Assert.Equal(image.LocalRect, image.DrawRect);

        image.PreserveAspect = true;
        image.FillMethod = FillMethod.Vertical;
        image.FillAmount = 0.5f;
        // A square picture in a 400 by 100 rect is limited by the height, giving 100 by 100 around
        // the centre. The fill is taken from that drawn rect, so half of it is 50 high, starting
        // at y = -50.
        Assert.Equal(new Rect(-50f, -50f, 100f, 100f), image.DrawRect);
        Assert.Equal(new Rect(-50f, -50f, 100f, 50f), image.FilledRect);
        // With the rect turned on its side the width sets the limit, and the result is the same
        // square.
        image.SizeDelta = new Vector2(100f, 400f);
        Assert.Equal(new Rect(-50f, -50f, 100f, 100f), image.DrawRect);
    }

    [Fact]
    public void TheOutlineEffectCountsOnlyWhileEnabled()
    {
        var badge = new SceneObject("StartImage");
        var image = badge.AddComponent<Image>();
        Assert.Null(image.Outline);
        var outline = badge.AddComponent<Outline>();
        Assert.Same(outline, image.Outline);
        // The outline is looked up again after the switch, so disabling it takes effect without
        // removing the component.
        outline.Enabled = false;
        Assert.Null(image.Outline);
    }

    [Fact]
    public void APictureBorderMustFitItsTexture()
    {
        var texture = new Texture("Backgrounds1", 96, 96);
        // Borders of 32 on two sides take 64 of the 96 pixels and leave a middle to stretch. Two
        // of 50 make 100 and overlap, so the constructor refuses them, as it does a negative
        // border.
        Assert.True(new Picture("Button", texture, new Vector4(32f)).IsSliced);
        Assert.False(new Picture("Plain", texture).IsSliced);
        Assert.Throws<ArgumentOutOfRangeException>(() => new Picture("Wide", texture, new Vector4(50f, 0f, 50f, 0f)));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Picture("Negative", texture, new Vector4(-1f, 0f, 0f, 0f)));
    }
}
