/*
 * Each test starts a seeded game on its own temporary profile, sends clicks and keys through
 * RealInput, and then reads the game's state or the pixels of a capture. The window is shared and
 * frames advance only as the tests ask, so whatever takes several frames, such as a resize or a
 * drive down the road, is waited for with RunUntil. Window size, fullscreen and focus belong to
 * that window and not to one game. AssertDrawn and Brightness judge captures where the state alone
 * would not show that something was drawn.
 */
using System.Numerics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Desktop.Tests;

/// <summary>The game played with a desktop's mouse and keyboard, through the X server.</summary>
[Collection(WindowCollection.Name)]
public sealed class DesktopInputTests(WindowFixture window) : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees a profile another has saved.
    /// </summary>
    private readonly string _profile = Directory.CreateTempSubdirectory("DeadlineDrive-input-").FullName;

    [Fact]
    public void ClicksOfNoDurationPressAButtonAndStartARun()
    {
        var game = window.StartGame(_profile, seed: 3, frames: 4);
        // Checked before the first click, so that a window without button events fails for that
        // reason and not as a button that does not respond.
        Assert.True(window.Host.ReadsButtonEvents, "The window reads no button events from the X server.");
        var setting = game.playerInterface.Find(InterfacePaths.SettingPanel)!.SceneObject;

        RealInput.Click(window, InterfacePaths.At(game.playerInterface, InterfacePaths.MenuSetting).SceneObject.GetComponent<Image>()!.ScreenRect.Center);
        Assert.True(setting.ActiveInHierarchy, "A quick click on the settings button did not open the panel.");
        RealInput.Key(window, "Escape");
        Assert.False(setting.ActiveInHierarchy, "Escape did not close the settings panel.");

        // The panel has been seen to close by now, so this click falls on the road and not on the
        // settings.
        RealInput.Click(window, new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f));
        Assert.True(game.started, "A quick click on the road did not start the run.");
    }

    [Fact]
    public void EnterStartsARunAndHeldArrowsSteerBothWays()
    {
        var game = window.StartGame(_profile, seed: 3, frames: 4);
        RealInput.Key(window, "Return");
        Assert.True(game.started, "Enter did not start the run.");
        // Steering is tried only once the car is under way.
        window.RunUntil(() => game.vehicle.Transform.Position.Z > 1f);

        RealInput.HoldKey(window, "Right", frames: 40);
        window.Host.RunFrame();
        float right = game.vehicle.Transform.Position.X;
        // Held twice as long as Right, because the car starts this leg from beyond x = 1 and has
        // to cross the middle to get below -1. Between them the two holds cover an arrow key and a
        // letter key.
        RealInput.HoldKey(window, "a", frames: 80);
        window.Host.RunFrame();
        float left = game.vehicle.Transform.Position.X;

        Assert.True(right > 1f, $"Holding Right moved the car only to x = {right}.");
        Assert.True(left < -1f, $"Holding A moved the car only to x = {left}.");
        Assert.True(left >= -game.maxXValue, $"The car left the road at x = {left}.");
    }

    [Fact]
    public void PAndALostFocusPauseARunUnderTheOverlayAndPResumes()
    {
        var game = window.StartGame(_profile, seed: 3, frames: 4);
        RealInput.Key(window, "space");
        window.RunUntil(() => game.vehicle.Transform.Position.Z > 1f);
        var running = window.Capture(framesFirst: 0);
        Assert.True(Raylib_cs.Raylib.IsCursorHidden(), "The cursor shows during the run.");

        RealInput.Key(window, "p");
        Assert.True(game.paused, "P did not pause the run.");
        Assert.False(Raylib_cs.Raylib.IsCursorHidden(), "The cursor is hidden over the pause overlay.");
        // The next capture lets 30 frames pass, and the position must then be exactly equal: a
        // paused car may not creep at all.
        float z = game.vehicle.Transform.Position.Z;
        var paused = window.Capture(framesFirst: 30);
        Assert.Equal(z, game.vehicle.Transform.Position.Z);
        // The shade darkens the whole window, and the overlay's buttons stand on it.
        Assert.True(Brightness(paused) < Brightness(running) * 0.5f, "The pause overlay does not shade the run.");
        AssertDrawn(paused, InterfacePaths.Resume, game);
        RealInput.Key(window, "p");
        Assert.False(game.paused, "P did not resume the run.");
        // The car must get more than one unit past where it was paused, which shows that the run
        // really moves again and not just that the flag was cleared.
        window.RunUntil(() => game.vehicle.Transform.Position.Z > z + 1f);

        FocusThief.TakeFocus();
        // The focus is given back even if the pause never comes, since later tests use the same
        // window, and before Escape is sent, which is meant for the game.
        try
        {
            window.RunUntil(() => game.paused, maxFrames: 120);
        }
        finally
        {
            FocusThief.GiveBack();
        }
        RealInput.Key(window, "Escape");
        Assert.False(game.paused, "Escape did not close the pause overlay.");
    }

    [Fact]
    public void EscapeOnTheMenuAsksBeforeQuittingAndEscapeAgainCancels()
    {
        var game = window.StartGame(_profile, seed: 3, frames: 4);

        RealInput.Key(window, "Escape");
        Assert.True(game.QuitQuestion.View.Background.ActiveSelf, "Escape on the menu did not ask.");
        // Checked after each Escape: the first may only ask, and the second may only take the
        // question away.
        Assert.False(Application.QuitRequested);
        AssertDrawn(window.Capture(framesFirst: 0), InterfacePaths.QuitCancel, game);
        RealInput.Key(window, "Escape");
        Assert.False(game.QuitQuestion.View.Background.ActiveSelf, "Escape again did not cancel.");
        Assert.False(Application.QuitRequested);
        Assert.False(game.started);
    }

    [Theory]
    [InlineData(1200, 700)]
    [InlineData(1000, 1000)]
    public void ALandscapeOrSquareWindowShowsEveryMenuButtonInside(int width, int height)
    {
        var game = window.StartGame(_profile, seed: 3, frames: 4);
        GameWindow.Resize(width, height);
        // The new size may take some frames to arrive, and a capture before then would have the
        // old dimensions.
        window.RunUntil(() => GameWindow.Width == width && GameWindow.Height == height);
        var menu = window.Capture(framesFirst: 5);
        // A second picture without the menu gives the background to compare with; a button counts
        // as shown where the two differ.
        game.menuBackground.SetActive(false);
        var bare = window.Capture(framesFirst: 1);
        game.menuBackground.SetActive(true);

        var buttons = new List<Button>();
        game.menuBackground.GetComponentsInChildren(buttons);
        Assert.True(buttons.Count >= 3);
        var area = Canvas.ScreenArea;
        foreach (var button in buttons)
        {
            var r = button.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
            // Sideways a button must stay within the interface's part of the window, but up and
            // down it has the window's full height.
            Assert.True(r.X >= area.X && r.Max.X <= area.Max.X && r.Y >= 0f && r.Max.Y <= height, $"{button.SceneObject.Name} at {r} leaves the interface's part {area} of the window.");
            int changed = 0;
            for (int y = (int)r.Y; y < (int)r.Max.Y; y += 2)
            {
                for (int x = (int)r.X; x < (int)r.Max.X; x += 2)
                {
                    changed += Pixels.Near(menu.Pixel(x, y), bare.Pixel(x, y), 10) ? 0 : 1;
                }
            }
            // Every second pixel is read in both directions, a quarter of them all, so a sixteenth
            // of the area means a quarter of the samples. A button of 200 by 80 gives 4000
            // samples, of which more than 1000 must differ.
            Assert.True(changed > r.Width * r.Height / 16f, $"{button.SceneObject.Name} at {r} hardly shows: {changed} pixels differ.");
        }
        // The scene fills the sides, as wide as the window.
        Assert.True(area.X > 50f);
        // Column 10 lies outside the interface's part, which was just found to begin beyond 50, so
        // this pixel can only be the scene's.
        Assert.True(Pixels.Brightness(menu.Pixel(10, height / 3)) > 40, "The side of the window is left black.");
    }

    [Fact]
    public void F11AndAltEnterToggleFullscreenAndBack()
    {
        window.StartGame(_profile, seed: 3, frames: 4);
        // Read before the switch, as the size the window must reach to count as fullscreen.
        int monitorWidth = Raylib_cs.Raylib.GetMonitorWidth(Raylib_cs.Raylib.GetCurrentMonitor());
        int monitorHeight = Raylib_cs.Raylib.GetMonitorHeight(Raylib_cs.Raylib.GetCurrentMonitor());

        RealInput.Key(window, "F11");
        window.RunUntil(() => GameWindow.Width == monitorWidth && GameWindow.Height == monitorHeight);
        Assert.True(GameWindow.IsFullscreen);
        // While fullscreen, the placement must still hold the windowed size beside the fullscreen
        // flag, not the monitor's size.
        Assert.Equal((GameWindow.DefaultWidth, GameWindow.DefaultHeight, true), (GameWindow.Placement.Width, GameWindow.Placement.Height, GameWindow.Placement.Fullscreen));
        // One shortcut enters and the other leaves, so both are tried and the shared window ends
        // at its default size.
        RealInput.Key(window, "alt+Return");
        window.RunUntil(() => GameWindow.Width == GameWindow.DefaultWidth && GameWindow.Height == GameWindow.DefaultHeight);
        Assert.False(GameWindow.IsFullscreen);
    }

    [Fact]
    public void ADamagedProfileIsToldInANoticeThatAQuickClickDismisses()
    {
        // The three bytes must be in place before the game starts, since that is when the profile
        // is read.
        File.WriteAllBytes(Path.Combine(_profile, "PlayerData.game"), [1, 2, 3]);
        var game = window.StartGame(_profile, seed: 3, frames: 4);

        Assert.True(game.Notices.View.Background.ActiveSelf, "No notice tells of the damaged profile.");
        AssertDrawn(window.Capture(framesFirst: 0), InterfacePaths.NoticeOk, game);
        Assert.Contains(".damaged-", game.Notices.View.Message.Value);
        RealInput.Click(window, new Vector2(Screen.Width * 0.5f, Screen.Height * 0.15f));
        Assert.False(game.Notices.View.Background.ActiveSelf, "A click did not dismiss the notice.");
        // In the first test a click on the road starts a run, so the notice has to use this one
        // up.
        Assert.False(game.started, "The click that dismissed the notice also started a run.");
    }

    public void Dispose() => Directory.Delete(_profile, recursive: true);

    // The mean brightness of the lowest fifth of the window, below the overlay's card.
    private static float Brightness(Screenshot shot)
    {
        // Every fourth pixel is read each way, from row 0 at the bottom. A shot of 720 by 1280
        // gives 64 rows of 180 samples, 11520 in all.
        long sum = 0;
        int count = 0;
        for (int y = 0; y < shot.Height / 5; y += 4)
        {
            for (int x = 0; x < shot.Width; x += 4)
            {
                sum += Pixels.Brightness(shot.Pixel(x, y));
                count++;
            }
        }
        // The cast keeps the fraction. A shot under five pixels high has no samples and gives NaN,
        // which fails any comparison made with it.
        return sum / (float)count;
    }

    // A button shows when its middle is a light colour of its own picture, not the dark shade around it.
    private static void AssertDrawn(Screenshot shot, string path, GameplayManager game)
    {
        // The rectangle is read now and not when the shot was taken, so no frame that moves the
        // button may run in between.
        var r = InterfacePaths.At(game.playerInterface, path).SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        // The sample is centred across the button but only a quarter of the way up: for a bottom
        // edge at 100 and a height of 80, row 120.
        var middle = shot.Pixel((int)r.Center.X, (int)(r.Y + r.Height * 0.25f));
        Assert.True(Pixels.Brightness(middle) > 120, $"The button at {path} shows {middle} at {r}.");
    }
}
