using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Desktop.Tests;

/// <summary>The chase view held at either kerb of every road look, in a portrait and a wide window: scenery never fills it.</summary>
[Collection(WindowCollection.Name)]
public sealed class KerbViewTests(WindowFixture window) : IDisposable
{
    private readonly string _profile = Directory.CreateTempSubdirectory("DeadlineDrive-kerb-").FullName;

    // One level of each look: fields, town, desert, city and wasteland.
    [Theory]
    [InlineData(1, 540, 960)]
    [InlineData(21, 540, 960)]
    [InlineData(41, 540, 960)]
    [InlineData(73, 540, 960)]
    [InlineData(81, 540, 960)]
    [InlineData(1, 1200, 700)]
    [InlineData(21, 1200, 700)]
    [InlineData(41, 1200, 700)]
    [InlineData(73, 1200, 700)]
    [InlineData(81, 1200, 700)]
    public void AtEitherKerbTheViewBelowTheCountersIsNeverOneOrTwoFlatColours(int level, int width, int height)
    {
        var game = window.StartGame(_profile, seed: 7, p => p.currentLevel = level, frames: 2);
        if (width != GameWindow.Width || height != GameWindow.Height)
        {
            GameWindow.Resize(width, height);
            window.RunUntil(() => GameWindow.Width == width && GameWindow.Height == height);
        }
        // The road alone, so nothing but the scenery can fill the view and the car lives through the drive.
        game.zombieQuantity = 0;
        game.StartGame();
        window.RunUntil(() => game.vehicle.Transform.Position.Z > 0f, maxFrames: 1000);
        // Barriers would stop it at the kerbs before the view had been looked at.
        game.vehicle.fullHealth = 1e9f;
        game.vehicle.UpdateHealth(1e9f);

        HoldAtKerb(game, level, "Right", 1f);
        HoldAtKerb(game, level, "Left", -1f);
    }

    public void Dispose()
    {
        Time.TimeScale = 1f;
        Directory.Delete(_profile, recursive: true);
    }

    // Steers to the kerb, then looks at every fifth frame of two seconds there.
    private void HoldAtKerb(GameplayManager game, int level, string key, float side)
    {
        // A key steers as one drag from the screen's centre, which may end at the window's edge short of the
        // kerb: then it is pressed anew, as a finger is put down again.
        for (int press = 0; side * game.vehicle.Transform.Position.X < game.maxXValue - 1f; press++)
        {
            Assert.True(press < 4, $"The car did not reach the {key.ToLowerInvariant()} kerb.");
            RealInput.HoldKey(window, key, 90);
        }
        RealInput.KeyDown(key);
        try
        {
            float counters = CountersBottom(game);
            for (int frame = 0; frame < 120; frame += 5)
            {
                var shot = window.Capture(framesFirst: 4);
                var (share, colours) = TwoColours(shot, (int)counters);
                if (share > 0.9f && !colours.SetEquals(TwoColours(WithoutScenery(game), (int)counters).Colours))
                {
                    string path = Path.Combine(Path.GetTempPath(), $"kerb-{level}-{key}-{GameWindow.Width}x{GameWindow.Height}.png");
                    shot.SavePng(path);
                    Assert.Fail($"At the {key.ToLowerInvariant()} kerb two colours of scenery cover {share:P0} of the view below the counters (frame in {path}).");
                }
            }
        }
        finally
        {
            RealInput.KeyUp(key);
        }
        window.Host.RunFrame();
    }

    // The lowest edge of the run's counters along the top: the score and the run's bar.
    private static float CountersBottom(GameplayManager game)
    {
        var root = game.playerInterface;
        float bottom = float.MaxValue;
        foreach (string path in new[] { InterfacePaths.Score, InterfacePaths.RunBar, InterfacePaths.MoneyCounter })
        {
            bottom = MathF.Min(bottom, root.Find(path)!.SceneObject.GetComponent<RectTransform>()!.ScreenRect.Y);
        }
        return bottom;
    }

    // The same moment with the roadside models hidden: two colours there are the bare road and land.
    private Screenshot WithoutScenery(GameplayManager game)
    {
        Time.TimeScale = 0f;
        var decorations = game.gameObjects.Children.Select(static piece => piece.Find("Decoration")).OfType<Transform>().ToList();
        decorations.ForEach(static d => d.SceneObject.SetActive(false));
        var bare = window.Capture(framesFirst: 0);
        decorations.ForEach(static d => d.SceneObject.SetActive(true));
        Time.TimeScale = 1f;
        return bare;
    }

    // The share of the two commonest colours in the picture below the counters, and the two.
    private static (float Share, HashSet<int> Colours) TwoColours(Screenshot shot, int top)
    {
        var counts = new Dictionary<int, int>();
        int all = 0;
        for (int y = 0; y < Math.Min(top, shot.Height); y += 2)
        {
            for (int x = 0; x < shot.Width; x += 2)
            {
                var c = shot.Pixel(x, y);
                int key = c.R << 16 | c.G << 8 | c.B;
                counts[key] = counts.GetValueOrDefault(key) + 1;
                all++;
            }
        }
        var two = counts.OrderByDescending(static pair => pair.Value).Take(2).ToList();
        return ((float)two.Sum(static pair => pair.Value) / all, two.Select(static pair => pair.Key).ToHashSet());
    }
}
