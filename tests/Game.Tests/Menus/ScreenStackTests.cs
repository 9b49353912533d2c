/*
 * Touches the sides of a wide window while a screen lies over the game, and checks that nothing
 * behind that screen reacts. Open builds a sandbox and brings it to the named screen by taps, keys
 * or direct calls; the theory then compares the run flag, the car's position and the written
 * profile with copies taken before the touches. Two further tests carry on after such a touch with
 * a purchase and a finished video, where a run started by mistake would show. The caller owns the
 * sandbox that Open returns and disposes it.
 */
using System.Numerics;
using DeadlineDrive.Engine.Advertising;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Menus;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Tests.Run;

namespace DeadlineDrive.Game.Tests.Menus;

/// <summary>The screen on top takes every touch and key, wherever on the window they land; nothing under it acts.</summary>
public sealed class ScreenStackTests
{
    // A landscape window: the portrait column stands in its middle, the road shows at its sides.
    private static readonly (int, int) wide = (2000, 900);
    /// <summary>
    /// The window's middle is at x = 1000, and these points lie 700 or 940 pixels to either side of
    /// it, clear of the column.
    /// </summary>
    private static readonly Vector2[] besides = [new(60f, 450f), new(1940f, 450f), new(300f, 80f), new(1700f, 820f)];

    /// <summary>
    /// Each name must have a case in Open. A name without one would leave the game layer on top and
    /// fail at the check that ends Open.
    /// </summary>
    public static TheoryData<string> Screens => ["Vehicles", "Zombies", "Upgrades", "Settings", "Quit", "Notice", "Video", "Pause", "Win", "Lose"];

    private static GameSandbox Open(string screen)
    {
        var game = new GameSandbox(
            profile: p =>
            {
                p.currentLevel = 50;
                p.money = 10_000_000;
                p.diamond = 1000;
            },
            screen: wide,
            profileFile: screen == "Notice" ? [1, 2, 3] : null);
        var m = game.Manager;
        switch (screen)
        {
            case "Vehicles":
                game.TapButton(InterfacePaths.MenuVehicle);
                break;
            case "Zombies":
                game.TapButton(InterfacePaths.MenuExploration);
                break;
            case "Upgrades":
                game.TapButton(InterfacePaths.MenuUpgrade);
                break;
            case "Settings":
                game.TapButton(InterfacePaths.MenuSetting);
                break;
            case "Quit":
                game.Host.World.Input.Press(GameKeys.Back);
                game.Host.RunFrame();
                break;
            case "Notice":
                Assert.True(m.Notices.View.Background.ActiveSelf);
                break;
            // The arrow moves from shooter 1 to shooter 2, which is not owned and so offers the
            // unlock video. The placement must be ready before the video button is tapped.
            case "Video":
                game.Ads.Ready.Add("Unlock");
                game.TapButton(InterfacePaths.ShooterRight);
                game.TapButton(InterfacePaths.ShooterVideo);
                Assert.Equal(["Unlock"], game.Ads.Shown);
                break;
            // The run goes on for a second first, so the pause is tested with the car under way;
            // it must then hold its position exactly.
            case "Pause":
                game.StartRun();
                game.Host.RunSeconds(1.0);
                game.Host.World.Input.Press(GameKeys.Pause);
                game.Host.RunFrame();
                break;
            case "Win":
            case "Lose":
                game.StartRunWithoutZombies();
                if (screen == "Win")
                {
                    m.WinGame();
                }
                else
                {
                    m.LoseGame();
                }
                game.RunUntilPaid();
                break;
        }
        // Guards the setup: if the screen had failed to open, the tests would be touching the bare
        // game.
        Assert.NotEqual(ScreenLayer.Game, m.Screens.Top.Layer);
        return game;
    }

    /// <summary>
    /// Some screens lie over a run and others over the menu, so the run flag is compared with its
    /// earlier value and not with a fixed one. Comparing the written profile covers every value
    /// that would be saved.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void ATouchBesideTheScreenOnTopStartsNoRunAndChangesNothingBehindIt(string screen)
    {
        using var game = Open(screen);
        var m = game.Manager;
        var top = m.Screens.Top;
        bool started = m.started;
        var car = m.vehicle.Transform.Position;
        var saved = ProfileWriter.Write(game.Profile);

        if (screen == "Notice")
        {
            // A notice goes with a touch anywhere, and takes nothing else with it.
            Drag(game, besides[0]);
            Assert.False(m.Notices.View.Background.ActiveSelf);
        }
        else
        {
            foreach (var point in besides)
            {
                game.Host.Tap(point);
                Drag(game, point);
            }
            game.Host.RunFrames(5);
            // The same screen must still be on top, so a touch beside it may not close it either.
            // The notice is the exception and has its own branch.
            Assert.Same(top, m.Screens.Top);
        }
        Assert.Equal(started, m.started);
        Assert.Equal(car, m.vehicle.Transform.Position);
        Assert.Equal(saved, ProfileWriter.Write(game.Profile));
    }

    // A finger down beside the column and drawn across, as a steering drag would be.
    private static void Drag(GameSandbox game, Vector2 from)
    {
        // A frame runs after the press, after each move and after the release, so the game sees
        // every stage of the drag. Ten moves of 30 pixels make 300 in all: from x = 60 the finger
        // ends at 360.
        var input = game.Host.World.Input;
        input.Press(1, from);
        game.Host.RunFrame();
        for (int k = 1; k <= 10; k++)
        {
            input.Move(1, from + new Vector2(30f * k, 0f));
            game.Host.RunFrame();
        }
        input.Release(1);
        game.Host.RunFrame();
    }

    [Fact]
    public void ACarBoughtAfterATouchBesideTheShopWaitsAtTheStart()
    {
        using var game = new GameSandbox(
            p =>
            {
                p.money = 100_000;
                p.newVehicle = false;
            },
            screen: wide);
        var m = game.Manager;
        game.TapButton(InterfacePaths.MenuVehicle);
        game.Host.Tap(besides[0]);
        // If the touch had set off a run, a second would be enough to carry the car away from its
        // starting place at Z = -25, checked below.
        game.Host.RunSeconds(1.0);
        game.TapButton(InterfacePaths.CommonRight);
        game.TapButton(InterfacePaths.CommonBuy);

        Assert.False(m.started);
        Assert.Equal(2, game.Profile.currentVehicle);
        Assert.Equal(-25f, m.vehicle.Transform.Position.Z, 3);
    }

    [Fact]
    public void AnUnlockVideoFinishedAfterATouchBesideItsCoverFitsTheShooterBeforeAnyRun()
    {
        using var game = Open("Video");
        var m = game.Manager;
        game.Host.Tap(besides[1]);
        // The end of the video must remove its cover at once: no frame is run before the game
        // layer is expected on top.
        game.Ads.Finish("Unlock", ShowResult.Finished);

        Assert.False(m.started);
        Assert.Equal(ScreenLayer.Game, m.Screens.Top.Layer);
        Assert.Equal(2, game.Profile.currentShooter);
        game.StartRun();
    }
}
