using System.Numerics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Game;

namespace DeadlineDrive.Desktop.Tests;

/// <summary>The game's own start-up in the window: its main menu, and a run started by a real click.</summary>
[Collection(WindowCollection.Name)]
public sealed class GameScreenTests(WindowFixture window) : IDisposable
{
    private readonly string _profile = Directory.CreateTempSubdirectory("DeadlineDrive-screen-").FullName;

    // The first vehicle is painted red; nothing else on the first level is.
    private static bool IsCarRed(Raylib_cs.Color c) => c.R > 150 && c.G < 90 && c.B < 90;

    [Fact]
    public void TheMenuStandsOverTheWaitingCarAndAClickOnTheRoadDrivesOff()
    {
        var game = StartGame(seed: 5);
        var menu = window.Capture(framesFirst: 5);

        var sky = Pixels.Of(Camera.Main!.BackgroundColor);
        Assert.True(Pixels.Count(menu, c => Pixels.Near(c, sky), y0: Screen.Height / 2) > 5000, "The sky does not show above the road.");
        // Close up in the menu view, the car fills much of the lower half.
        int menuRed = Pixels.Count(menu, IsCarRed, y1: Screen.Height / 2);
        Assert.True(menuRed > 20000, $"Only {menuRed} red pixels of the waiting car.");
        var shopButton = game.vehicleButton.ScreenRect;
        var shopColour = menu.Pixel((int)shopButton.Center.X, (int)(shopButton.Y + shopButton.Height * 0.2f));
        Assert.True(shopColour.B > 180 && shopColour.R < 120, $"The vehicle shop button shows {shopColour}.");

        var touch = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f);
        Assert.False(InterfaceRaycast.IsOverElement(touch));
        RealInput.Press(window, touch);
        Assert.True(game.started);
        RealInput.Release(window);
        float startedAt = Time.GameTime;
        window.RunUntil(() => Time.GameTime - startedAt >= 3f, maxFrames: 1000);
        var run = window.Capture(framesFirst: 0);

        Assert.True(game.vehicle.Transform.Position.Z > 0f, "The car has not reached the road after three seconds.");
        // The chase view sees the car small, where the camera projects it.
        var car = Camera.Main.WorldToScreenPoint(game.vehicle.Transform.Position);
        int nearCar = Pixels.Count(run, IsCarRed, (int)car.X - 80, (int)car.Y - 80, (int)car.X + 80, (int)car.Y + 80);
        int allRed = Pixels.Count(run, IsCarRed);
        Assert.True(nearCar > 300, $"Only {nearCar} red pixels around the car's screen point {car}.");
        Assert.True(allRed < menuRed / 4 && nearCar > allRed * 0.8f, $"{allRed} red pixels in all, {nearCar} of them at the car.");
        // The menu buttons have gone, and the road shows where the shop button stood.
        var behindShop = run.Pixel((int)shopButton.Center.X, (int)(shopButton.Y + shopButton.Height * 0.2f));
        Assert.False(Pixels.Near(behindShop, shopColour, tolerance: 20), "The vehicle shop button still shows in the run.");
    }

    public void Dispose() => Directory.Delete(_profile, recursive: true);

    private GameplayManager StartGame(int seed)
    {
        window.NewWorld();
        Application.PersistentDataPath = _profile;
        GameRandom.Seed(seed);
        return GameScene.Create(World.Current, new GameSettings());
    }
}
