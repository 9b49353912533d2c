/*
 * Clicks the showcase's button with real mouse input and checks that its status text changes on
 * the release. The press and the release are sent separately, with the text's value checked after
 * each. Captures from before and after the click are then compared inside the text's rectangle, so
 * the change must also be drawn.
 */
using DeadlineDrive.Bench.Frames;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;
using Image = DeadlineDrive.Engine.Interface.Image;

namespace DeadlineDrive.Desktop.Tests.Interface;

/// <summary>A real mouse click, sent to the window through the X server, on the showcase's button.</summary>
[Collection(WindowCollection.Name)]
public sealed class ButtonClickTests(WindowFixture window)
{
    [Fact]
    public void MouseDownAndUpOnTheButtonChangesTheText()
    {
        window.NewWorld();
        Showcase.Build();
        var status = World.Current.Find(Showcase.StatusName)!.GetComponent<Text>()!;
        var button = World.Current.Find(Showcase.ButtonName)!.GetComponent<Image>()!;
        var before = window.Capture();
        RealInput.Press(window, button.ScreenRect.Center);
        // The press alone must leave the text idle, which shows that the release completes the
        // click.
        Assert.Equal(Showcase.IdleStatus, status.Value);
        RealInput.Release(window);
        var after = window.Capture();

        Assert.Equal("Clicked once", status.Value);
        var r = status.ScreenRect;
        int changed = 0;
        for (int y = (int)r.Y; y < (int)(r.Y + r.Height); y++)
        {
            for (int x = (int)r.X; x < (int)(r.X + r.Width); x++)
            {
                changed += before.Pixel(x, y).Equals(after.Pixel(x, y)) ? 0 : 1;
            }
        }
        Assert.True(changed > 200, $"Only {changed} pixels of the status text changed.");
    }
}
