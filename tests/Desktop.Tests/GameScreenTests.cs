using System.Numerics;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Game.Run;
using DeadlineDrive.Game.Zombies;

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
        var game = window.StartGame(_profile, seed: 5);
        var menu = window.Capture(framesFirst: 5);

        var sky = Pixels.Of(Camera.Main!.BackgroundColor);
        Assert.True(Pixels.Count(menu, c => Pixels.Near(c, sky), y0: Screen.Height / 2) > 5000, "The sky does not show above the road.");
        // Close up in the menu view, the car fills much of the lower half.
        int menuRed = Pixels.Count(menu, IsCarRed, y1: Screen.Height / 2);
        Assert.True(menuRed > 20000, $"Only {menuRed} red pixels of the waiting car.");
        var shopButton = game.Menu.View.VehicleButton.ScreenRect;
        var shopColour = menu.Pixel((int)shopButton.Center.X, (int)(shopButton.Y + shopButton.Height * 0.2f));
        Assert.True(shopColour.B > 180 && shopColour.R < 120, $"The vehicle shop button shows {shopColour}.");

        // The car drives off alone: zombies would cover it and bring red of their own.
        game.zombieQuantity = 0;
        ClickTheRoad(game);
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

    [Fact]
    public void TheTurretsBulletsShowOnTheirWayToAZombieThatFallsWhenKilled()
    {
        var game = window.StartGame(_profile, seed: 7);
        window.Capture(framesFirst: 5);
        game.zombieQuantity = 0;
        ClickTheRoad(game);
        float startedAt = Time.GameTime;
        // Past the start gate, which would hide a body behind the car.
        window.RunUntil(() => Time.GameTime - startedAt >= 4f, maxFrames: 1000);
        var o = AssetRegistry.Instantiate("Zombies/GreenZombie1");
        o.Transform.Position = game.vehicle.Transform.Position + new Vector3(1.5f, 0f, -4f);
        var zombie = o.GetComponent<Zombie>()!;
        // Tough enough to take a stream of bullets before it falls.
        zombie.fullHealth = 400f;
        game.zombies.Add(zombie);
        window.RunUntil(() => Bullets().Count >= 2, maxFrames: 300);

        Time.TimeScale = 0f;
        var bullets = Bullets();
        int shown = bullets.Count(b => DrawnAt(b.SceneObject, b.Position, 3));
        Assert.True(shown * 2 >= bullets.Count, $"Only {shown} of {bullets.Count} bullets in flight show on the screen.");
        var head = Vector3.UnitY * 1.6f;
        Assert.True(DrawnAt(o, o.Transform.Position + head, 4), "The zombie does not stand where it runs.");

        // It dies once it has caught up, so the car has not left the body out of view by the end of its fall.
        Time.TimeScale = 1f;
        window.RunUntil(() => game.vehicle.Transform.Position.Z - o.Transform.Position.Z < 1f, maxFrames: 300);
        zombie.UpdateHealth(-zombie.fullHealth);
        float diedAt = Time.GameTime;
        window.RunUntil(() => Time.GameTime - diedAt >= 0.4f, maxFrames: 300);
        Time.TimeScale = 0f;
        Assert.True(o.Exists(), "The body has already gone.");
        Assert.False(DrawnAt(o, o.Transform.Position + head, 4), "The zombie still stands after its death.");
        Assert.True(DrawnAt(o, o.Transform.Position + Vector3.UnitY * 0.2f, 12), "No body lies on the road.");
        Time.TimeScale = 1f;
    }

    private static List<Transform> Bullets() =>
        [.. World.Current.Roots.Where(t => t.SceneObject.AssetPath == "Missiles/MachineBullet" && !t.SceneObject.IsDestroyed)];

    // Whether the object draws pixels of its own around a world point: the frozen frame taken again without it differs there.
    private bool DrawnAt(SceneObject shown, Vector3 world, int reach)
    {
        var renderers = new List<Renderer>();
        shown.GetComponentsInChildren(renderers);
        var with = window.Capture(framesFirst: 0);
        renderers.ForEach(r => r.Enabled = false);
        var without = window.Capture(framesFirst: 0);
        renderers.ForEach(r => r.Enabled = true);
        var at = Camera.Main!.WorldToScreenPoint(world);
        int changed = 0;
        for (int y = (int)at.Y - reach; y <= (int)at.Y + reach; y++)
        {
            for (int x = (int)at.X - reach; x <= (int)at.X + reach; x++)
            {
                if (x >= 0 && y >= 0 && x < with.Width && y < with.Height && !Pixels.Near(with.Pixel(x, y), without.Pixel(x, y), 10))
                {
                    changed++;
                }
            }
        }
        return changed >= 3;
    }

    private void ClickTheRoad(GameplayManager game)
    {
        var touch = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f);
        Assert.False(InterfaceRaycast.IsOverElement(touch));
        RealInput.Press(window, touch);
        Assert.True(game.started);
        RealInput.Release(window);
    }

    public void Dispose() => Directory.Delete(_profile, recursive: true);

}
