/*
 * Plays the menus, a won and a lost run, the dialogs and a video's skip button by moving the
 * button focus, and checks where the focus lands after the steps that change the screen. Each test
 * builds its own GameSandbox, and the tests that play through screens hand it to a FocusPlayer,
 * whose Press sends a key and runs two frames and whose Activate walks to a button before
 * confirming. State carries on inside a test: the page shown, the money spent and the focused
 * button are where the next step starts, so steps cannot be reordered freely. Two tests look at
 * the interface itself: the hint text for each device, and the reach of the focus and size of the
 * text on a small landscape screen.
 */
using DeadlineDrive.Engine.Advertising;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Menus;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Tests.Run;

namespace DeadlineDrive.Game.Tests.Menus;

/// <summary>
/// Every screen played with the keyboard alone and with a pad alone, on a profile given money and diamonds; each
/// result is read back from the saved profile.
/// </summary>
public class PlayWithoutPointingTests
{
    /// <summary>
    /// Each device takes another way through FocusPlayer.Reach: the keyboard cycles with FocusNext,
    /// the pad steps towards the target by screen position. A button can therefore be reachable for
    /// one and fail for the other.
    /// </summary>
    public static TheoryData<InputDevice> Devices => new() { InputDevice.Keyboard, InputDevice.Pad };

    /// <summary>
    /// These amounts are the base of sums checked later, such as 5,000,000 less the price of car 2.
    /// Changing one here means changing the expected values in the tests that use it.
    /// </summary>
    private static GameSandbox RichProfile(int level) => new(p =>
    {
        p.currentLevel = level;
        p.money = 5_000_000;
        p.diamond = 500;
        p.newVehicle = false;
        p.ownShooters = [1, 2, 3];
        p.ownExplorations = [1, 2];
    });

    /// <summary>
    /// One long session on a single profile: the shooter page, a pass over the four panels, then a
    /// purchase, claim, upgrade or switch in each. Later sums depend on what was spent earlier.
    /// </summary>
    [Theory]
    [MemberData(nameof(Devices))]
    public void EveryPanelOpensAndEveryButtonOnItPresses(InputDevice device)
    {
        using var game = RichProfile(level: 50);
        var m = game.Manager;
        var player = new FocusPlayer(game, device);
        Assert.Equal(InterfacePaths.SlideHint, player.PathOfFocus());

        // The shooters page with the shoulder buttons (Q/E): an owned one is fitted at once.
        player.Press(GameKeys.PageForward);
        Assert.Equal(2, game.SavedProfile().currentShooter);

        // activeBackground holds the open panel and is null on the bare menu. Checking it on both
        // sides of Back proves that no panel is left open to take the keys of the next pass.
        foreach (var (button, panel) in new[]
        {
            (InterfacePaths.MenuVehicle, InterfacePaths.VehiclePanel), (InterfacePaths.MenuExploration, InterfacePaths.ExplorationPanel),
            (InterfacePaths.MenuUpgrade, InterfacePaths.UpgradePanel), (InterfacePaths.MenuSetting, InterfacePaths.SettingPanel),
        })
        {
            player.Activate(button);
            Assert.Equal(game.Interface.Find(panel)!.SceneObject, m.activeBackground);
            player.Press(GameKeys.Back);
            Assert.Null(m.activeBackground);
            // Back on the menu, the focus is where it was.
            Assert.Equal(button, player.PathOfFocus());
        }

        // The shop opens on the equipped car's button; paging the common side brings a car to buy.
        player.Activate(InterfacePaths.MenuVehicle);
        Assert.Equal(InterfacePaths.CommonEquip, player.PathOfFocus());
        // One page forward from car 1 shows car 2, which is why the checks below look for number
        // 2. Buying also equips, so currentVehicle changes without a separate press.
        player.Press(GameKeys.PageForward);
        player.Activate(InterfacePaths.CommonBuy);
        var saved = game.SavedProfile();
        Assert.Contains(2, saved.ownVehicles);
        Assert.Equal(2, saved.currentVehicle);
        Assert.Equal(5_000_000 - Data.priceOfVehicle[2], saved.money);
        // Car 26 is paid for in diamonds. Its price is not checked here but appears in the diamond
        // sum after the claims.
        player.Activate(InterfacePaths.SpecialBuy);
        Assert.Equal(26, game.SavedProfile().currentVehicle);
        // The common side still shows car 2, so its equip button puts that car back without paging
        // again.
        player.Activate(InterfacePaths.CommonEquip);
        Assert.Equal(2, game.SavedProfile().currentVehicle);
        player.Activate(InterfacePaths.VehicleClose);
        Assert.Null(m.activeBackground);

        // The collection opens on the claim of the kind shown; the next kind pages in with its own.
        player.Activate(InterfacePaths.MenuExploration);
        Assert.Equal(InterfacePaths.Claim, player.PathOfFocus());
        // Confirm is enough here because the focus already stands on the claim; after paging,
        // Activate walks to it again in case the focus has moved.
        player.Press(GameKeys.Confirm);
        player.Press(GameKeys.PageForward);
        player.Activate(InterfacePaths.Claim);
        saved = game.SavedProfile();
        Assert.Equal([1, 2], saved.claimedExplorations.Order());
        // The profile started with 500 diamonds; the two claims add 10 together, and the special
        // car's price comes off: 500 + 10 less the price.
        Assert.Equal(510 - Data.priceOfVehicle[26], saved.diamond);
        player.Press(GameKeys.Back);

        player.Activate(InterfacePaths.MenuUpgrade);
        Assert.Equal(InterfacePaths.MoneyUpgradeOfDurability, player.PathOfFocus());
        player.Press(GameKeys.Confirm);
        player.Activate(InterfacePaths.DiamondUpgradeOfPower);
        saved = game.SavedProfile();
        Assert.Equal((1, 1), (saved.durabilityLevel, saved.powerLevel));
        player.Press(GameKeys.Back);

        // Both values are read before the panel opens and compared negated afterwards, so the test
        // holds whichever way the switches stand by default.
        bool audio = saved.audioOn;
        bool graphic = saved.highGraphic;
        player.Activate(InterfacePaths.MenuSetting);
        Assert.Equal(InterfacePaths.AudioSwitch, player.PathOfFocus());
        player.Press(GameKeys.Confirm);
        player.Activate(InterfacePaths.GraphicSwitch);
        saved = game.SavedProfile();
        Assert.Equal((!audio, !graphic), (saved.audioOn, saved.highGraphic));
        player.Activate(InterfacePaths.SettingClose);
        Assert.Null(m.activeBackground);
    }

    /// <summary>
    /// Covers two runs in a row on one profile: level 1 is won, which saves level 2, and level 2 is
    /// then lost, which must leave the level at 2.
    /// </summary>
    [Theory]
    [MemberData(nameof(Devices))]
    public void ARunIsWonAndContinuedThenLostAndRetriedAndAVideoWatched(InputDevice device)
    {
        using var game = RichProfile(level: 1);
        var m = game.Manager;
        var player = new FocusPlayer(game, device);
        // Set before the run starts, so that no zombies stand between the vehicle and the win. No
        // key is pressed again until the run has ended.
        m.zombieQuantity = 0;

        // The focus starts on the road: confirming sets off.
        player.Press(GameKeys.Confirm);
        Assert.True(m.started);
        Assert.True(game.Host.World.Input.KeysSteer);
        Assert.True(game.Host.RunUntil(() => m.ended, 5000, 0.02));
        game.RunUntilPaid();
        Assert.Equal(InterfacePaths.WinContinue, player.PathOfFocus());
        Assert.Equal(2, game.SavedProfile().currentLevel);
        int money = game.SavedProfile().money;

        // Readiness is set and a frame run before the walk to the video button, so that the
        // interface has had a frame to take notice of it.
        game.Ads.Ready.Add(AdManager.Instance.rewardedAd);
        game.Host.RunFrame();
        player.Activate(InterfacePaths.WinVideo);
        Assert.Equal([AdManager.Instance.rewardedAd], game.Ads.Shown);
        // Show merely records the placement and reports the start; the video ends when the test
        // calls Finish, and the reward is paid after that.
        game.Ads.Finish(AdManager.Instance.rewardedAd, ShowResult.Finished);
        game.RunUntilPaid();
        // From 500 diamonds at the start, the win and the watched video together have added 25.
        Assert.Equal(525, game.SavedProfile().diamond);

        player.Activate(InterfacePaths.WinContinue);
        Assert.True(game.Host.RunUntil(() => !m.ended, 100));
        // One more frame after the reset lets the focus find the menu that has come back.
        game.Host.RunFrame();
        Assert.Equal(InterfacePaths.SlideHint, player.PathOfFocus());

        player.Press(GameKeys.Confirm);
        Assert.True(m.started);
        game.Host.RunFrames(30);
        // The change is negative and ten times the full health, so the vehicle is destroyed
        // whatever health it has left after the 30 frames.
        m.vehicle.UpdateHealth(-m.vehicle.fullHealth * 10f);
        Assert.True(game.Host.RunUntil(() => m.ended, 100));
        game.RunUntilPaid();
        Assert.Equal(InterfacePaths.LoseContinue, player.PathOfFocus());
        player.Press(GameKeys.Confirm);
        Assert.True(game.Host.RunUntil(() => !m.ended, 100));
        var saved = game.SavedProfile();
        Assert.Equal(2, saved.currentLevel);
        // A lost run may pay something, so the money saved after the win serves as a lower bound
        // and not as an exact sum.
        Assert.True(saved.money >= money);
        Assert.False(m.started);
    }

    /// <summary>
    /// The three bytes given as the profile file make the game come up with a notice already
    /// showing. The steps then follow on from each other: the notice must go before Back can raise
    /// the quit question, and cancelling that must return the focus to the road before Confirm can
    /// start a run.
    /// </summary>
    [Theory]
    [MemberData(nameof(Devices))]
    public void TheNoticeTheQuitDialogAndThePauseOverlayAnswerTheirButtons(InputDevice device)
    {
        using var game = new GameSandbox(profileFile: [1, 2, 3]);
        var m = game.Manager;
        var player = new FocusPlayer(game, device);
        Assert.True(m.Notices.View.Background.ActiveSelf);
        Assert.Equal(InterfacePaths.NoticeOk, player.PathOfFocus());
        player.Press(GameKeys.Confirm);
        Assert.False(m.Notices.View.Background.ActiveSelf);

        player.Press(GameKeys.Back);
        Assert.Equal(InterfacePaths.QuitCancel, player.PathOfFocus());
        player.Activate(InterfacePaths.QuitCancel);
        Assert.False(m.QuitQuestion.View.Background.ActiveSelf);
        Assert.False(Application.QuitRequested);

        player.Press(GameKeys.Confirm);
        Assert.True(m.started);
        player.Press(GameKeys.Pause);
        Assert.Equal(InterfacePaths.Resume, player.PathOfFocus());
        // KeysSteer is true during a run and must drop while paused, or the keys that move the
        // focus would steer the car as well.
        Assert.False(game.Host.World.Input.KeysSteer);
        player.Activate(InterfacePaths.PauseQuit);
        Assert.False(m.started);
        // Quitting from the pause overlay ends the run and returns to the menu; the application
        // itself is not asked to close.
        Assert.False(Application.QuitRequested);
        Assert.Equal(InterfacePaths.SlideHint, player.PathOfFocus());
    }

    /// <summary>
    /// With localAdvertising the video shows a screen with a button of its own. PathOfFocus knows
    /// no path for that button and so answers with its object's name. Skipping must close the video
    /// and leave shooter 1 as the only one owned.
    /// </summary>
    [Fact]
    public void TheVideosSkipIsPressedWithTheKeys()
    {
        using var game = new GameSandbox(static _ => { }, localAdvertising: true);
        var player = new FocusPlayer(game, InputDevice.Pad);
        var ads = AdManager.Instance;
        game.Host.RunSeconds(3.5);
        player.Activate(InterfacePaths.ShooterRight);
        player.Activate(InterfacePaths.ShooterVideo);
        Assert.True(ads.Showing);
        Assert.Equal("SkipButton", player.PathOfFocus());

        player.Press(GameKeys.Confirm);
        Assert.False(ads.Showing);
        Assert.Equal([1], game.SavedProfile().ownShooters);
    }

    /// <summary>
    /// The hint follows the device last used, whichever key was pressed: the same FocusDown gives
    /// two different texts. It is empty before any input and again once the pointer is used.
    /// </summary>
    [Fact]
    public void TheSlideHintNamesTheKeysOrThePadLastUsedAndNothingForAPointer()
    {
        using var game = new GameSandbox();
        var hint = InterfacePaths.At(game.Interface, InterfacePaths.SlideHintKeys).SceneObject.GetComponent<Text>()!;
        var input = game.Host.World.Input;
        Assert.Equal("", hint.Value);

        input.Press(GameKeys.FocusDown, InputDevice.Keyboard);
        game.Host.RunFrame();
        Assert.Equal("Enter, then \u2190 \u2192", hint.Value);
        input.Press(GameKeys.FocusDown, InputDevice.Pad);
        game.Host.RunFrame();
        Assert.Equal("A, then the stick", hint.Value);
        input.Use(InputDevice.Pointer);
        game.Host.RunFrame();
        Assert.Equal("", hint.Value);
        // The design's own hint stands as it is.
        Assert.Equal("Slide to drive", InterfacePaths.At(game.Interface, InterfacePaths.SlideHint + "/Text").SceneObject.GetComponent<Text>()!.Value);
    }

    // A handheld's landscape screen: the portrait column is 1280 × 800 fitted by its height.
    [Theory]
    [InlineData(InterfacePaths.MenuVehicle)]
    [InlineData(InterfacePaths.MenuExploration)]
    [InlineData(InterfacePaths.MenuUpgrade)]
    [InlineData(InterfacePaths.MenuSetting)]
    [InlineData(null)]
    public void OnAHandheldsScreenThePadReachesEveryButtonInsideItAndNoTextIsTooSmall(string? panel)
    {
        using var game = new GameSandbox(p =>
        {
            p.currentLevel = 50;
            p.money = 5_000_000;
            p.diamond = 500;
            p.ownExplorations = [1];
        }, screen: (1280, 800));
        var player = new FocusPlayer(game, InputDevice.Pad);
        if (panel is not null)
        {
            player.Activate(panel);
        }
        var area = Canvas.ScreenArea;
        var seen = new HashSet<Button>();
        player.Press(GameKeys.FocusDown);
        // seen.Add returns false when the focus comes round to a button already visited, which
        // ends the walk after one full circle. The limit of 40 stops a walk that never closes.
        for (int presses = 0; presses < 40 && player.Focus.Focused is { } focused && seen.Add(focused); presses++)
        {
            var r = FocusNavigator.ScreenRectOf(focused);
            // One pixel is taken off the far corner, so that a button flush with the column's edge
            // still counts as inside.
            Assert.True(area.Contains(r.Min) && area.Contains(r.Max - new System.Numerics.Vector2(1f)), $"{player.PathOfFocus()} at {r} leaves the screen's column {area}.");
            player.Press(GameKeys.FocusNext);
        }
        var screenRoot = panel is null ? game.Manager.gameBackground.Transform : game.Manager.activeBackground!.Transform;
        var usable = new List<Button>();
        screenRoot.SceneObject.GetComponentsInChildren(usable);
        // Without this floor, two empty sets would compare equal below and the test would pass
        // having reached nothing.
        Assert.True(seen.Count >= 3, $"Only {seen.Count} buttons were reached.");
        // Comparing sets catches both errors: a usable button that the focus misses, and a focus
        // that strays to a button outside the screen on top.
        Assert.Equal(usable.Where(FocusNavigator.IsUsable).ToHashSet(), seen);

        var texts = new List<Text>();
        screenRoot.SceneObject.GetComponentsInChildren(texts);
        foreach (var text in texts.Where(t => t.Value.Length > 0))
        {
            // The font size is in canvas units and the scale turns it into screen pixels. At a
            // scale of 0.5, for example, size 32 gives 16 pixels and just passes, while size 31
            // gives 15.5 and fails.
            float pixels = text.FontSize * Canvas.Scale;
            Assert.True(pixels >= 16f, $"\"{text.Value}\" is {pixels:0.#} pixels high.");
        }
    }
}
