/*
 * Checks how interface elements are drawn by reading back the pixels of the captured window. Each
 * test starts a new world, sets up a camera and canvas elements through TestScenes, captures the
 * window and judges pixel counts, colours or positions, often against an element's ScreenRect.
 * Screen y grows upward, so a rectangle's Y is its lower edge. Roundness and Bounds measure shapes
 * from the pixels of one colour.
 */
using System.Numerics;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using Image = DeadlineDrive.Engine.Interface.Image;
using RaylibColor = Raylib_cs.Color;

namespace DeadlineDrive.Desktop.Tests.Interface;

/// <summary>
/// xUnit runs the tests of one collection one after another, so no other test of this collection
/// draws into the shared window between a set-up and its capture.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class InterfaceRendererTests(WindowFixture window)
{
    /// <summary>
    /// Pixels further than a small tolerance from this colour count as drawn, so the tests need
    /// elements that stand out from it.
    /// </summary>
    private static readonly RaylibColor _background = Pixels.Of(TestScenes.Background);

    [Fact]
    public void TextsDrawCrispWhereTheyStandAndNowhereElse()
    {
        window.NewWorld();
        TestScenes.Camera(new Vector3(0f, 0f, -6f), Vector3.Zero);
        var canvas = TestScenes.Canvas();
        var sizes = new[] { 30, 60, 120 };
        var texts = new Text[sizes.Length];
        for (int i = 0; i < sizes.Length; i++)
        {
            // The rectangles are centred 200, 500 and 800 units below the top and are 200 high,
            // which leaves 100 units between neighbours. No text's count takes in another's
            // rectangle.
            texts[i] = TestScenes.Element<Text>(canvas, AnchorPreset.Top, new Vector2(0f, -200f - 300f * i), new Vector2(1000f, 200f));
            texts[i].Value = "Deadline";
            texts[i].FontSize = sizes[i];
        }

        var shot = window.Capture();

        // Starting from 0 makes the smallest text cover at least one pixel; each later size must
        // then cover more than the one before.
        int previous = 0;
        foreach (var text in texts)
        {
            var r = text.ScreenRect;
            int inside = Pixels.Count(shot, c => !Pixels.Near(c, _background, 4), (int)r.X, (int)r.Y, (int)(r.X + r.Width), (int)(r.Y + r.Height));
            int white = Pixels.Count(shot, c => c.R > 235 && c.G > 235 && c.B > 235, (int)r.X, (int)r.Y, (int)(r.X + r.Width), (int)(r.Y + r.Height));
            Assert.True(inside > previous, $"Text of size {text.FontSize} covers {inside} pixels, not more than the smaller one's {previous}.");
            // Crisp: the strokes reach full white instead of blurring into grey.
            Assert.True(white > inside / 10, $"Text of size {text.FontSize}: only {white} of {inside} pixels are full white.");
            previous = inside;
        }
        var lowest = texts[^1].ScreenRect;
        // Looks at the rows from the bottom of the screen to just under the lowest text; the 2
        // pixels spare its smoothed edge.
        Assert.Equal(0, Pixels.Count(shot, c => !Pixels.Near(c, _background, 4), y1: (int)lowest.Y - 2));
    }

    /// <summary>
    /// The false case is the control: at size 92 the seven digits must spill out of the 160 units,
    /// which proves that the true case had something to shrink.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATextThatShrinksToFitStaysInsideItsRectangle(bool shrink)
    {
        window.NewWorld();
        TestScenes.Camera(new Vector3(0f, 0f, -6f), Vector3.Zero);
        var text = TestScenes.Element<Text>(TestScenes.Canvas(), AnchorPreset.Center, Vector2.Zero, new Vector2(160f, 120f));
        text.Value = "1000000";
        text.FontSize = 92;
        text.WrapWords = false;
        text.ShrinkToFit = shrink;

        var shot = window.Capture();

        var r = text.ScreenRect;
        int inked = Pixels.Count(shot, c => !Pixels.Near(c, _background, 4));
        // One pixel more on each side leaves room for smoothed edges and for the rounding to whole
        // pixels.
        int inside = Pixels.Count(shot, c => !Pixels.Near(c, _background, 4), (int)r.X - 1, (int)r.Y - 1, (int)(r.X + r.Width) + 1, (int)(r.Y + r.Height) + 1);
        Assert.True(inked > 100, $"Only {inked} pixels of text.");
        // One assertion serves both cases: with shrinking all the ink must lie inside, without it
        // some must lie outside.
        Assert.Equal(shrink, inside == inked);
    }

    [Fact]
    public void AWrappedWordWiderThanItsLineBreaksInsideItsRectangle()
    {
        window.NewWorld();
        TestScenes.Camera(new Vector3(0f, 0f, -6f), Vector3.Zero);
        var text = TestScenes.Element<Text>(TestScenes.Canvas(), AnchorPreset.Center, Vector2.Zero, new Vector2(300f, 400f));
        // The file name has no space to wrap at and is too long for 300 units at this size, so the
        // word itself has to be broken.
        text.Value = "Kept as PlayerData.game.damaged-20261224-183000 in its folder";
        text.FontSize = 40;
        text.WrapWords = true;

        var shot = window.Capture();

        var r = text.ScreenRect;
        int inked = Pixels.Count(shot, c => !Pixels.Near(c, _background, 4));
        // Only the left and right sides are judged here, since the search is not limited to the
        // rectangle's own height.
        int inside = Pixels.Count(shot, c => !Pixels.Near(c, _background, 4), (int)r.X - 1, 0, (int)(r.X + r.Width) + 1, shot.Height - 1);
        Assert.True(inked > 100, $"Only {inked} pixels of text.");
        Assert.Equal(inked, inside);
    }

    /// <summary>
    /// Each row gives the fill, a point as fractions from the lower left corner, and whether that
    /// point is painted. A horizontal fill of 0.25 reaches u 0.1 but not 0.4, and a vertical one of
    /// 0.5 grows from the bottom. A radial 0.25 paints the upper right quarter but neither
    /// neighbour; at 0.7 it has passed the middle of the lower left quarter.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0.25f, 0.1f, 0.5f, true)]
    [InlineData(FillMethod.Horizontal, 0.25f, 0.4f, 0.5f, false)]
    [InlineData(FillMethod.Vertical, 0.5f, 0.5f, 0.4f, true)]
    [InlineData(FillMethod.Vertical, 0.5f, 0.5f, 0.6f, false)]
    [InlineData(FillMethod.Radial, 0.25f, 0.75f, 0.75f, true)]
    [InlineData(FillMethod.Radial, 0.25f, 0.25f, 0.75f, false)]
    [InlineData(FillMethod.Radial, 0.25f, 0.75f, 0.25f, false)]
    [InlineData(FillMethod.Radial, 0.7f, 0.25f, 0.25f, true)]
    public void ImageShowsItsFillFraction(FillMethod method, float fill, float u, float v, bool filled)
    {
        window.NewWorld();
        TestScenes.Camera(new Vector3(0f, 0f, -6f), Vector3.Zero);
        var image = TestScenes.Element<Image>(TestScenes.Canvas(), AnchorPreset.Center, Vector2.Zero, new Vector2(800f, 800f));
        image.Color = Color.FromBytes(230, 40, 40);
        image.FillMethod = method;
        image.FillAmount = fill;

        var shot = window.Capture();

        var r = image.ScreenRect;
        var pixel = shot.Pixel((int)(r.X + r.Width * u), (int)(r.Y + r.Height * v));
        Assert.Equal(filled, Pixels.Near(pixel, new RaylibColor(230, 40, 40, 255)));
    }

    [Fact]
    public void PortraitPictureShowsItsModel()
    {
        window.NewWorld();
        TestScenes.Camera(new Vector3(0f, 0f, -6f), Vector3.Zero);
        var model = new SceneObject("Crate");
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.Mesh = Meshes.Box();
        renderer.SharedMaterial = new Material("Crate", Shader.Find(Shader.ToonLitName)) { Color = Color.FromBytes(40, 220, 60) };
        var texture = new Texture("Portrait", 128, 128, new Portrait(model));
        var image = TestScenes.Element<Image>(TestScenes.Canvas(), AnchorPreset.Center, Vector2.Zero, new Vector2(600f, 600f));
        image.Picture = new Picture("Portrait", texture);

        var shot = window.Capture();

        var r = image.ScreenRect;
        var middle = shot.Pixel((int)r.Center.X, (int)r.Center.Y);
        // Ratios are compared because the shading may darken the crate. Unshaded it is (40, 220,
        // 60), where both 40 and 60 lie under half of 220, and scaling all three channels alike
        // keeps that true.
        Assert.True(middle.G > 100 && middle.R < middle.G / 2 && middle.B < middle.G / 2, $"The portrait's middle is {middle}.");
        // The portrait's own background is clear, so the scene shows through its corners.
        Assert.True(Pixels.Near(shot.Pixel((int)r.X + 3, (int)r.Y + 3), _background, 4));
    }

    [Fact]
    public void AWiderWindowKeepsThePortraitLayoutCentredAndAnchoredAndTheViewUnstretched()
    {
        window.NewWorld();
        TestScenes.Camera(new Vector3(0f, 0f, -6f), Vector3.Zero);
        TestScenes.Model(Meshes.Sphere(24, 16), Shader.UnlitColorName, Color.FromBytes(40, 60, 250), new Vector3(0f, 2f, 0f));
        var canvas = TestScenes.Canvas();
        var middle = TestScenes.Element<Image>(canvas, AnchorPreset.Center, Vector2.Zero, new Vector2(400f, 400f));
        middle.Color = Color.FromBytes(40, 220, 60);
        // Wider than the interface: beside its portrait column nothing of it is drawn.
        var top = TestScenes.Element<Image>(canvas, AnchorPreset.Top, new Vector2(0f, -100f), new Vector2(2000f, 100f));
        top.Color = Color.FromBytes(230, 40, 40);
        // Measured before the resize as the baseline, since a sphere away from the middle of the
        // view need not come out exactly as wide as high.
        float roundness = Roundness(window.Capture());

        GameWindow.Resize(720, 1080);
        // Waits for the window to report the new size, so the capture is not taken at the old one.
        window.RunUntil(() => GameWindow.Width == 720 && GameWindow.Height == 1080);
        var shot = window.Capture();

        Assert.Equal((720, 1080), (shot.Width, shot.Height));
        var green = new RaylibColor(40, 220, 60, 255);
        var red = new RaylibColor(230, 40, 40, 255);
        var greenCentre = Pixels.Centroid(shot, c => Pixels.Near(c, green));
        Assert.True(Vector2.Distance(greenCentre, new Vector2(360f, 540f)) < 1.5f, $"The centred image stands at {greenCentre}.");
        // A 2:3 window is wider than 9:16, so the height sets the scale: 400 units are 400 × 1080 / 1920 pixels.
        const float scale = 1080f / 1920f;
        // A single row through the middle counts the image's width: 400 × 0.5625 = 225 pixels,
        // with 3 to spare either way.
        int run = Pixels.Count(shot, c => Pixels.Near(c, green), y0: 540, y1: 541);
        Assert.InRange(run, 222, 228);
        var redCentre = Pixels.Centroid(shot, c => Pixels.Near(c, red));
        // The offset of 100 units reaches the bar's centre, so it is expected at 1080 - 56.25 =
        // 1023.75.
        Assert.True(MathF.Abs(redCentre.Y - (1080f - 100f * scale)) < 1.5f, $"The top bar stands at {redCentre}.");
        Assert.True(MathF.Abs(redCentre.X - 360f) < 1.5f, $"The top bar is centred at {redCentre}.");
        // Unclipped, 2000 units would be 1125 pixels and fill the whole row. The 9:16 column in a
        // window 1080 high is 607.5 pixels wide, and the bar must end there.
        Assert.InRange(Pixels.Count(shot, c => Pixels.Near(c, red), y0: (int)redCentre.Y, y1: (int)redCentre.Y + 1), 605, 610);
        // The camera's aspect follows the window: the sphere keeps its shape.
        Assert.InRange(Roundness(shot), roundness - 0.03f, roundness + 0.03f);
    }

    /// <summary>The blue sphere's width over its height on the screen.</summary>
    private static float Roundness(Screenshot shot)
    {
        var blue = new RaylibColor(40, 60, 250, 255);
        var sphere = Pixels.Centroid(shot, c => Pixels.Near(c, blue));
        // Width and height are counted along the one row and the one column through the centroid.
        // The cast below keeps the fraction that an integer division would drop.
        int across = Pixels.Count(shot, c => Pixels.Near(c, blue), y0: (int)sphere.Y, y1: (int)sphere.Y + 1);
        int down = Pixels.Count(shot, c => Pixels.Near(c, blue), x0: (int)sphere.X, x1: (int)sphere.X + 1);
        return (float)across / down;
    }

    /// <summary>An outline rings its text or image as wide as asked (in interface units), under the element's own colour.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnOutlineRingsItsElementAsWideAsAsked(bool text)
    {
        window.NewWorld();
        TestScenes.Camera(new Vector3(0f, 0f, -6f), Vector3.Zero);
        var canvas = TestScenes.Canvas();
        Graphic element;
        if (text)
        {
            var label = TestScenes.Element<Text>(canvas, AnchorPreset.Center, Vector2.Zero, new Vector2(600f, 300f));
            label.Value = "HI";
            label.FontSize = 200;
            element = label;
        }
        else
        {
            element = TestScenes.Element<Image>(canvas, AnchorPreset.Center, Vector2.Zero, new Vector2(400f, 200f));
        }
        element.Color = Color.White;
        var outline = element.SceneObject.AddComponent<Outline>();
        outline.Color = Color.FromBytes(230, 40, 40);
        outline.Width = 16f;

        var shot = window.Capture();

        // The outline's width is in interface units while the bounds are in pixels. At a scale of
        // 0.5625, 16 units are 9 pixels, so each side may measure 7 to 11.
        float width = outline.Width * Canvas.Scale;
        var fill = Bounds(shot, c => c.R > 235 && c.G > 235 && c.B > 235);
        var ring = Bounds(shot, c => Pixels.Near(c, new RaylibColor(230, 40, 40, 255), 30));
        // The gap is measured on each of the four sides, so a ring that is shifted or drawn on
        // some sides only fails.
        Assert.InRange(fill.Left - ring.Left, width - 2f, width + 2f);
        Assert.InRange(ring.Right - fill.Right, width - 2f, width + 2f);
        Assert.InRange(ring.Top - fill.Top, width - 2f, width + 2f);
        Assert.InRange(fill.Bottom - ring.Bottom, width - 2f, width + 2f);
        if (!text)
        {
            // The outline lies under the image, which keeps its whole rectangle.
            var r = element.ScreenRect;
            // Left and Right are both matching pixels, hence the 1: from 100 to 324 there are 225.
            Assert.InRange(fill.Right - fill.Left + 1, r.Width - 1f, r.Width + 1f);
        }
    }

    // The least and greatest x and y of the matching pixels.
    private static (int Left, int Right, int Bottom, int Top) Bounds(Screenshot shot, Func<RaylibColor, bool> match)
    {
        // The limits start inverted, so the first match sets all four. Matches at (5, 9) and (8,
        // 2) give left 5, right 8, bottom 2 and top 9.
        int left = int.MaxValue, right = int.MinValue, bottom = int.MaxValue, top = int.MinValue;
        for (int y = 0; y < shot.Height; y++)
        {
            for (int x = 0; x < shot.Width; x++)
            {
                if (match(shot.Pixel(x, y)))
                {
                    (left, right, bottom, top) = (Math.Min(left, x), Math.Max(right, x), Math.Min(bottom, y), Math.Max(top, y));
                }
            }
        }
        // Without a match left is still int.MaxValue and right int.MinValue, so this stops the
        // test before the callers subtract meaningless limits.
        Assert.True(left <= right, "Nothing of that colour was drawn.");
        return (left, right, bottom, top);
    }
}
