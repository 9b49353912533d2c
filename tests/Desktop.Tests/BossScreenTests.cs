/*
 * Each test starts a seeded game in the shared window on a profile of its own and runs frames
 * until the scene it wants has come about. It then sets the time scale to 0 and captures the
 * picture, so the pixels match the positions read from the scene. Camera.Main turns world
 * positions into window pixels, which tell where in the picture to look. Dispose undoes the time
 * scale, which outlives the test.
 */
using System.Numerics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Game.Zombies;

namespace DeadlineDrive.Desktop.Tests;

/// <summary>The giant of a boss level in the window, and a bonus zombie run down with its multiplier text.</summary>
[Collection(WindowCollection.Name)]
public sealed class BossScreenTests(WindowFixture window) : IDisposable
{
    private readonly string _profile = Directory.CreateTempSubdirectory("DeadlineDrive-boss-").FullName;

    [Fact]
    public void TheGiantOfABossLevelTowersOverTheRoadBehindTheCar()
    {
        var game = window.StartGame(_profile, seed: 3, p => p.currentLevel = 75, frames: 2);
        game.StartGame();
        // Single throws unless the level holds exactly one giant.
        var giant = game.zombies.OfType<GiantZombie>().Single();
        float startedAt = Time.GameTime;
        window.RunUntil(() => Time.GameTime - startedAt >= 1.5f, maxFrames: 1000);
        // Time stops before the first capture, so that hiding the giant is the difference between
        // the two pictures, not movement in between.
        Time.TimeScale = 0f;

        var shown = window.Capture();
        giant.SceneObject.SetActive(false);
        var hidden = window.Capture();
        giant.SceneObject.SetActive(true);

        var camera = Camera.Main!;
        var feet = camera.WorldToScreenPoint(giant.Transform.Position);
        var head = camera.WorldToScreenPoint(giant.Transform.Position + Vector3.UnitY * giant.Height);
        // Screen y grows upwards, so the head has the larger value.
        float tall = head.Y - feet.Y;
        Assert.True(tall > 200f, $"The giant stands only {tall} pixels tall on screen.");
        // It fills a good share of the screen, all of it about where it stands.
        int changed = Differing(shown, hidden, (int)(feet.X - tall), (int)(feet.Y - tall * 0.2f), (int)(feet.X + tall), (int)(head.Y + tall * 0.2f));
        // The whole window's difference less the box's leaves what changed outside it. With 40000
        // pixels changed in the box, at most 1999 may differ elsewhere.
        int elsewhere = Differing(shown, hidden, 0, 0, shown.Width, shown.Height) - changed;
        Assert.True(changed > 30000, $"Only {changed} pixels of the giant where it stands.");
        Assert.True(elsewhere < changed / 20, $"{elsewhere} pixels changed away from the giant.");
    }

    [Fact]
    public void ABonusZombieRunDownIsFlungAsideUnderItsRisingMultiplierText()
    {
        var game = window.StartGame(_profile, seed: 3, p => p.currentLevel = 1, frames: 2);
        game.StartGame();
        game.zombieQuantity = 0;
        window.RunUntil(() => game.vehicle.Transform.Position.Z > 2f, maxFrames: 1000);
        // One of the end zone's own, brought to the road ahead of the car.
        var bonus = game.gameObjects.Children.First(static c => c.SceneObject.GetComponent<ZombieReward>() is not null).SceneObject;
        bonus.Transform.Position = game.vehicle.Transform.Position + new Vector3(0.7f, 0f, 4f);
        window.RunUntil(() => game.multiplyValue > 0, maxFrames: 200);
        float hitAt = Time.GameTime;
        // Kept from the moment of the hit: the body moves on, while the text and the fling are
        // both measured from here.
        var hitPlace = bonus.Transform.Position;
        window.RunUntil(() => Time.GameTime - hitAt >= 0.3f, maxFrames: 200);
        Time.TimeScale = 0f;

        var shot = window.Capture();

        var colour = Pixels.Of(game.multiplyText.Color);
        var over = Camera.Main!.WorldToScreenPoint(hitPlace + Vector3.UnitY * 1.5f);
        // The box reaches 260 pixels above the projected point but only 40 below it, leaving room
        // for the text to rise.
        int text = Pixels.Count(shot, c => Pixels.Near(c, colour, 40), (int)over.X - 200, (int)over.Y - 40, (int)over.X + 200, (int)over.Y + 260);
        Assert.True(text > 150, $"Only {text} pixels of the multiplier text over the hit.");
        Assert.True(bonus.Transform.Position.X - hitPlace.X > 1f, "The bonus zombie was not flung away from the car.");
        var body = Camera.Main.WorldToScreenPoint(bonus.Transform.Position + Vector3.UnitY);
        Assert.InRange(body.X, 0f, shot.Width);
    }

    public void Dispose()
    {
        // The time scale is static and both tests set it to 0, so it must go back to 1 even when
        // an assertion fails.
        Time.TimeScale = 1f;
        Directory.Delete(_profile, recursive: true);
    }

    private static int Differing(Screenshot a, Screenshot b, int x0, int y0, int x1, int y1)
    {
        // The box is clamped to the picture and excludes its far edges: x from -50 to 30 counts
        // columns 0 to 29. The bounds come from the first shot, so the second must be at least as
        // large.
        int count = 0;
        for (int y = Math.Max(y0, 0); y < Math.Min(y1, a.Height); y++)
        {
            for (int x = Math.Max(x0, 0); x < Math.Min(x1, a.Width); x++)
            {
                if (!Pixels.Near(a.Pixel(x, y), b.Pixel(x, y), 12))
                {
                    count++;
                }
            }
        }
        return count;
    }
}
