using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;

namespace DeadlineDrive.Desktop.Tests;

/// <summary>The menu played with real key presses through the X server: the focus, its ring, a panel and back.</summary>
[Collection(WindowCollection.Name)]
public sealed class KeyboardFocusTests(WindowFixture window) : IDisposable
{
    private readonly string _profile = Directory.CreateTempSubdirectory("DeadlineDrive-focus-").FullName;

    [Fact]
    public void TheKeysWalkToTheVehiclesPanelOpenItAndComeBackWithTheRingShown()
    {
        var game = window.StartGame(_profile, seed: 3, frames: 4);
        var focus = World.Current.Interface.Focus;
        var vehicles = InterfacePaths.ButtonAt(game.playerInterface, InterfacePaths.MenuVehicle);
        Assert.Equal(0, RingPixels(window.Capture(framesFirst: 0), vehicles));

        // The first Tab shows the focus on the road's start, the next one walks on round to the first button.
        RealInput.Key(window, "Tab");
        Assert.True(focus.Shown, "Tab did not show the focus.");
        Assert.Equal(InterfacePaths.ButtonAt(game.playerInterface, InterfacePaths.SlideHint), focus.Focused);
        RealInput.Key(window, "Tab");
        Assert.Equal(vehicles, focus.Focused);
        int ring = RingPixels(window.Capture(framesFirst: 0), vehicles);
        Assert.True(ring > 20, $"Only {ring} pixels of the ring show beside the Vehicles button.");

        RealInput.Key(window, "Return");
        Assert.Equal(InterfacePaths.At(game.playerInterface, InterfacePaths.VehiclePanel).SceneObject, game.activeBackground);
        RealInput.Key(window, "Escape");
        Assert.Null(game.activeBackground);
        Assert.Equal(vehicles, focus.Focused);

        // Off the road W/A/S/D move the focus too, and no run starts from the menu.
        RealInput.Key(window, "s");
        Assert.Equal(InterfacePaths.ButtonAt(game.playerInterface, InterfacePaths.MenuExploration), focus.Focused);
        RealInput.Key(window, "shift+Tab");
        Assert.Equal(InterfacePaths.ButtonAt(game.playerInterface, InterfacePaths.MenuSetting), focus.Focused);
        RealInput.HoldKey(window, "Left", frames: 10);
        Assert.False(game.started, "An arrow key started a run from the menu.");
        Assert.Equal(vehicles, focus.Focused);
    }

    public void Dispose() => Directory.Delete(_profile, recursive: true);

    // Gold pixels in the band just left of the button, where the ring runs down its side.
    private static int RingPixels(Screenshot shot, Button button)
    {
        var r = FocusNavigator.ScreenRectOf(button);
        float scale = Canvas.Scale;
        int x0 = (int)(r.X - 22f * scale);
        int x1 = (int)(r.X - 8f * scale);
        int count = 0;
        for (int y = (int)(r.Y + r.Height * 0.3f); y < (int)(r.Y + r.Height * 0.7f); y++)
        {
            for (int x = Math.Max(x0, 0); x <= x1; x++)
            {
                var c = shot.Pixel(x, y);
                count += c.R > 220 && c.G > 170 && c.B < 120 ? 1 : 0;
            }
        }
        return count;
    }
}
