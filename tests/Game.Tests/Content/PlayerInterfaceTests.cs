/*
 * Checks the built player interface: that bound elements exist with the right components, that it
 * starts in the right state, that buttons and the road receive touches, and that the layout fits
 * several screen sizes. Each test makes its own InterfaceRig, which sets the static screen size,
 * builds the interface and runs one frame. The rig must come first, because ScreenRect and
 * InterfaceRaycast are static and reflect that setup. Tests then reveal or switch parts and
 * measure them with Bounds, Inside and Overlap.
 */
using System.Numerics;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Motion;

namespace DeadlineDrive.Game.Tests.Content;

public class PlayerInterfaceTests
{
    /// <summary>
    /// Says which component a row of BoundElements expects at its path. A path may appear twice
    /// with different kinds, as the switches do for their image and their label.
    /// </summary>
    public enum Kind
    {
        Element,
        Image,
        Text,
        /// <summary>
        /// The text may sit on the element itself or on any descendant, whereas Text must be on the
        /// element itself.
        /// </summary>
        FirstText,
        PanelTween,
    }

    // The controller's binding table, each row's path taken from the interface's root.
    public static TheoryData<string, Kind> BoundElements => new()
    {
        { InterfacePaths.WorldInterface, Kind.Element },
        { InterfacePaths.Game, Kind.Element },
        { InterfacePaths.Menu, Kind.Element },
        { InterfacePaths.MenuVehicle, Kind.Image },
        { InterfacePaths.CommonSide + "/" + InterfacePaths.SideVehicleImage, Kind.Image },
        { InterfacePaths.CommonSide + "/" + InterfacePaths.StatBar(InterfacePaths.Durability), Kind.Element },
        { InterfacePaths.CommonSide + "/" + InterfacePaths.StatBar(InterfacePaths.Speed), Kind.Element },
        { InterfacePaths.CommonSide + "/" + InterfacePaths.StatBar(InterfacePaths.Nitro), Kind.Element },
        { InterfacePaths.CommonBuy, Kind.Element },
        { InterfacePaths.CommonEquip, Kind.Element },
        { InterfacePaths.CommonNew, Kind.Element },
        { InterfacePaths.SpecialSide + "/" + InterfacePaths.SideVehicleImage, Kind.Image },
        { InterfacePaths.SpecialSide + "/" + InterfacePaths.StatBar(InterfacePaths.Durability), Kind.Element },
        { InterfacePaths.SpecialSide + "/" + InterfacePaths.StatBar(InterfacePaths.Speed), Kind.Element },
        { InterfacePaths.SpecialSide + "/" + InterfacePaths.StatBar(InterfacePaths.Nitro), Kind.Element },
        { InterfacePaths.SpecialBuy, Kind.Element },
        { InterfacePaths.SpecialEquip, Kind.Element },
        { InterfacePaths.MenuExploration, Kind.Element },
        { InterfacePaths.ExplorationNew, Kind.Element },
        { InterfacePaths.ExplorationPicture, Kind.Image },
        { InterfacePaths.ExplorationName, Kind.Text },
        { InterfacePaths.Claim, Kind.Element },
        { InterfacePaths.MenuUpgrade, Kind.Element },
        { InterfacePaths.MoneyUpgradeOfDurability, Kind.Element },
        { InterfacePaths.DiamondUpgradeOfDurability, Kind.Element },
        { InterfacePaths.DurabilityUpgradeLabel, Kind.Text },
        { InterfacePaths.MoneyUpgradeOfPower, Kind.Element },
        { InterfacePaths.DiamondUpgradeOfPower, Kind.Element },
        { InterfacePaths.PowerUpgradeLabel, Kind.Text },
        { InterfacePaths.HighScore, Kind.Text },
        { InterfacePaths.AudioSwitch, Kind.Image },
        { InterfacePaths.AudioSwitch, Kind.FirstText },
        { InterfacePaths.GraphicSwitch, Kind.Image },
        { InterfacePaths.GraphicSwitch, Kind.FirstText },
        { InterfacePaths.QualitySwitch, Kind.Image },
        { InterfacePaths.QualitySwitch, Kind.FirstText },
        { InterfacePaths.MoneyCounter, Kind.FirstText },
        { "DiamondImage", Kind.FirstText },
        { InterfacePaths.ExtendBar, Kind.Element },
        { InterfacePaths.ExtendBarFill, Kind.Image },
        { InterfacePaths.RunBar, Kind.Element },
        { InterfacePaths.RunBarFill, Kind.Image },
        { InterfacePaths.RunBarStart, Kind.Image },
        { InterfacePaths.RunBarEnd, Kind.Image },
        { InterfacePaths.Score, Kind.Text },
        { InterfacePaths.Multiply, Kind.Text },
        { InterfacePaths.WinPanel, Kind.PanelTween },
        { InterfacePaths.WinPanel + "/" + InterfacePaths.ResultScoreTitle, Kind.Text },
        { InterfacePaths.WinPanel + "/" + InterfacePaths.ResultScore, Kind.Text },
        { InterfacePaths.WinPanel + "/" + InterfacePaths.VideoOffer, Kind.Element },
        { InterfacePaths.WinVideo, Kind.Image },
        { InterfacePaths.WinPanel + "/" + InterfacePaths.VideoOffer + "/" + InterfacePaths.ResultDiamond, Kind.Image },
        { InterfacePaths.WinPanel + "/" + InterfacePaths.VideoOffer + "/" + InterfacePaths.ResultDiamond, Kind.FirstText },
        { InterfacePaths.WinPanel + "/" + InterfacePaths.VideoOffer + "/" + InterfacePaths.Loading, Kind.Element },
        { InterfacePaths.LosePanel, Kind.PanelTween },
        { InterfacePaths.LosePanel + "/" + InterfacePaths.ResultScoreTitle, Kind.Text },
        { InterfacePaths.LosePanel + "/" + InterfacePaths.ResultScore, Kind.Text },
        { InterfacePaths.LosePanel + "/" + InterfacePaths.VideoOffer, Kind.Element },
        { InterfacePaths.LoseVideo, Kind.Image },
        { InterfacePaths.LosePanel + "/" + InterfacePaths.VideoOffer + "/" + InterfacePaths.ResultDiamond, Kind.Image },
        { InterfacePaths.LosePanel + "/" + InterfacePaths.VideoOffer + "/" + InterfacePaths.ResultDiamond, Kind.FirstText },
        { InterfacePaths.LosePanel + "/" + InterfacePaths.VideoOffer + "/" + InterfacePaths.Loading, Kind.Element },
        { InterfacePaths.ShooterPanel, Kind.Element },
        { InterfacePaths.ShooterLock, Kind.Text },
        { InterfacePaths.ShooterVideoOffer, Kind.Element },
        { InterfacePaths.ShooterVideo, Kind.Image },
        { InterfacePaths.ShooterUnlock, Kind.Text },
        { InterfacePaths.ShooterLoading, Kind.Element },
        { InterfacePaths.SlideHint, Kind.Element },
    };

    /// <summary>
    /// A renamed or moved element fails here under its own path, rather than later when something
    /// tries to bind to it.
    /// </summary>
    [Theory]
    [MemberData(nameof(BoundElements))]
    public void EveryBoundElementStandsAtItsPathWithItsKind(string path, Kind kind)
    {
        var rig = new InterfaceRig();
        // Root.Find gives null for a missing path, which the next assertion reports; the rig's own
        // Find would throw instead.
        var element = rig.Root.Find(path);
        Assert.NotNull(element);
        var o = element.SceneObject;
        // Every element is laid out by the canvas, so it has a rect whatever its kind.
        Assert.NotNull(o.GetComponent<RectTransform>());
        // Element has no case because the rect checked above is all it asks for.
        switch (kind)
        {
            case Kind.Image:
                Assert.NotNull(o.GetComponent<Image>());
                break;
            case Kind.Text:
                Assert.NotNull(o.GetComponent<Text>());
                break;
            case Kind.FirstText:
                // Inactive children are searched too, since a label may lie in a part that starts
                // switched off.
                Assert.NotNull(o.GetComponentInChildren<Text>(includeInactive: true));
                break;
            case Kind.PanelTween:
                Assert.NotNull(o.GetComponent<LocalPauseMoveTo>());
                break;
        }
    }

    [Fact]
    public void TheLevelBarHoldsFiveBadgesThatCanPulse()
    {
        var rig = new InterfaceRig();
        var badges = new List<Image>();
        // Inactive badges are included, so the count covers the whole bar and not just what is
        // showing.
        rig.Find(InterfacePaths.ExtendBarBadges).SceneObject.GetComponentsInChildren(badges, includeInactive: true);
        Assert.Equal(5, badges.Count);
        // Starting from the lowest float lets the first badge pass whatever its position; each
        // later one must lie strictly further right.
        float previousX = float.MinValue;
        foreach (var badge in badges)
        {
            // The effect must be present but disabled: a missing component fails here as well,
            // through the null dereference.
            Assert.False(badge.SceneObject.GetComponent<HeavingEffect>()!.Enabled);
            Assert.NotNull(badge.SceneObject.GetComponent<LocalPauseResizeTo>());
            Assert.NotNull(badge.SceneObject.GetComponentInChildren<Text>(includeInactive: true));
            Assert.True(badge.Transform.Position.X > previousX, "badges run left to right in child order");
            previousX = badge.Transform.Position.X;
        }
    }

    [Theory]
    [InlineData(InterfacePaths.MenuVehicle, true)]
    [InlineData(InterfacePaths.MenuExploration, true)]
    [InlineData(InterfacePaths.MenuUpgrade, true)]
    [InlineData(InterfacePaths.WinVideo, false)]
    [InlineData(InterfacePaths.LoseVideo, false)]
    [InlineData(InterfacePaths.ShooterVideo, false)]
    public void AttentionEffectsAndBadgesStartSwitchedOff(string path, bool hasBadge)
    {
        var rig = new InterfaceRig();
        // An effect left enabled needs time to turn its button, so several frames pass before the
        // rotation is compared with identity.
        rig.Host.RunFrames(10);
        var button = rig.Find(path);
        Assert.False(button.SceneObject.GetComponent<LocalPauseRotateTo>()!.Enabled);
        Assert.False(button.SceneObject.GetComponent<ShakeEffect>()!.Enabled);
        Assert.Equal(Quaternion.Identity, button.LocalRotation);
        if (hasBadge)
        {
            // The badge is the direct child named "Text". Only its own flag is read, so the result
            // does not depend on whether its parents are showing.
            Assert.False(button.FindChild("Text")!.SceneObject.ActiveSelf);
        }
    }

    [Fact]
    public void TheMainMenuShowsAloneAtStart()
    {
        var rig = new InterfaceRig();
        foreach (var panel in (string[])[InterfacePaths.VehiclePanel, InterfacePaths.ExplorationPanel, InterfacePaths.UpgradePanel, InterfacePaths.SettingPanel])
        {
            Assert.False(rig.Find(panel).SceneObject.ActiveSelf, panel);
        }
        foreach (var panel in (string[])[InterfacePaths.WinPanel, InterfacePaths.LosePanel])
        {
            // The result panels wait one reference width, 1080 units, to the left. They are moved
            // rather than switched off, so Reveal brings one in by setting its local position to
            // zero.
            Assert.Equal(new Vector3(-1080f, 0f, 0f), rig.Find(panel).LocalPosition);
            Assert.False(InterfaceRig.Overlap(rig.Bounds(panel), InterfaceRig.ScreenRect), panel + " waits off screen");
        }
        Assert.False(rig.Find(InterfacePaths.RunBar).SceneObject.ActiveSelf);
        Assert.False(rig.Find(InterfacePaths.ShooterLock).SceneObject.ActiveSelf);
        Assert.False(rig.Find(InterfacePaths.ShooterVideoOffer).SceneObject.ActiveSelf);
        // ActiveInHierarchy also requires every parent to be active, so this proves the menu
        // really shows; the checks above read only each object's own flag.
        Assert.True(rig.Find(InterfacePaths.Menu).SceneObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(540f, 960f)]
    [InlineData(540f, 1400f)]
    [InlineData(300f, 1300f)]
    [InlineData(780f, 1300f)]
    [InlineData(540f, 350f)]
    public void TouchesOnTheRoadReachTheGame(float x, float y)
    {
        // The rig is built for its effect alone: the static raycast below searches the interface
        // it puts in the world.
        var rig = new InterfaceRig();
        // Null means that no interface element claims the point, so the touch is left for the
        // game. A new full-size image that takes touches would break this.
        Assert.Null(InterfaceRaycast.Raycast(new Vector2(x, y)));
    }

    [Theory]
    [MemberData(nameof(ButtonPaths))]
    public void EveryButtonTakesATapWhenItsPartIsShown(string path)
    {
        var rig = new InterfaceRig();
        // A button in a closed panel is inactive, so its part is opened and a frame is run before
        // its rectangle is read and tapped.
        rig.Reveal(path);
        var button = InterfacePaths.ButtonAt(rig.Root, path);
        // The builder must attach no handlers, so the click counted below can come only from the
        // one added here.
        Assert.Empty(button.OnClick);
        int clicks = 0;
        button.OnClick.Add(() => clicks++);
        var target = button.SceneObject.GetComponent<Image>()!;
        Assert.True(InterfaceRig.Inside(target.ScreenRect, InterfaceRig.ScreenRect), $"{path} is on screen");
        // The tap goes through the host at a screen position instead of calling the handlers
        // directly, so an element covering the button's centre would leave the count at 0.
        rig.Host.Tap(target.ScreenRect.Center);
        // Exactly one click is expected, so a tap that fires twice fails too.
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The rows come from the interface's own list of buttons, so a button added there is tapped
    /// without a change here.
    /// </summary>
    public static TheoryData<string> ButtonPaths => new(InterfacePaths.Buttons);

    // The screens players have: 9:16 at half size, 1:2 and 3:4.
    public static TheoryData<int, int> Screens => new() { { 540, 960 }, { 1080, 2160 }, { 1080, 1440 }, { 1080, 1920 } };

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheMainMenuFitsEveryScreenWithoutCrowding(int width, int height)
    {
        // The size goes into the rig's constructor because the screen must be set before the
        // interface is built and its first frame is run.
        var rig = new InterfaceRig(width, height);
        // The lock text and the video offer start switched off, so both are revealed to have their
        // boxes take part in the overlap check.
        rig.Reveal(InterfacePaths.ShooterLock);
        rig.Reveal(InterfacePaths.ShooterVideoOffer);
        AssertLaidOut(rig,
            InterfacePaths.MoneyCounter, "DiamondImage", InterfacePaths.ExtendBar,
            "GameBackground/MenuBackground/VehicleTile", InterfacePaths.MenuExploration,
            InterfacePaths.MenuSetting, InterfacePaths.MenuUpgrade,
            InterfacePaths.ShooterLeft, InterfacePaths.ShooterRight,
            InterfacePaths.ShooterLock, InterfacePaths.ShooterVideoOffer,
            InterfacePaths.SlideHint);
        var top = rig.Bounds(InterfacePaths.MoneyCounter);
        // Y grows upward, so Y plus Height is the top edge. On a screen 1920 high it must lie
        // above 1728.
        Assert.True(top.Y + top.Height > height * 0.9f, "the counters sit along the top edge");
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheRunShowsItsBarAndScoreUnderTheCounters(int width, int height)
    {
        var rig = new InterfaceRig(width, height);
        // These three switches put the interface into its state during a run: the menu and the
        // level bar give way to the run bar.
        rig.Find(InterfacePaths.Menu).SceneObject.SetActive(false);
        rig.Find(InterfacePaths.ExtendBar).SceneObject.SetActive(false);
        rig.Find(InterfacePaths.RunBar).SceneObject.SetActive(true);
        // A boss level's end badge is the larger skull.
        rig.Find(InterfacePaths.RunBarEnd).SceneObject.GetComponent<Image>()!.SizeDelta = new Vector2(160f, 160f);
        AssertLaidOut(rig, InterfacePaths.MoneyCounter, "DiamondImage", InterfacePaths.RunBar, InterfacePaths.Score);
    }

    [Theory]
    [MemberData(nameof(PanelsOnScreens))]
    public void EveryPanelFitsUnderTheCounters(string panel, int width, int height)
    {
        var rig = new InterfaceRig(width, height);
        // The result panels name their card with a literal path, while the menu panels use the
        // shared constant. Either way, revealing the card also activates the panel above it.
        string content = panel is InterfacePaths.WinPanel or InterfacePaths.LosePanel ? panel + "/Card" : panel + "/" + InterfacePaths.Card;
        rig.Reveal(content);
        // For a result panel the banner is the box measured against the counters, and the card is
        // checked separately at the end. For a menu panel both are the same box.
        var bounds = rig.Bounds(panel is InterfacePaths.WinPanel or InterfacePaths.LosePanel ? panel + "/BannerImage" : content);
        Assert.True(InterfaceRig.Inside(bounds, InterfaceRig.ScreenRect), $"{panel} fits {width} × {height}");
        Assert.False(InterfaceRig.Overlap(bounds, rig.Bounds(InterfacePaths.MoneyCounter)), $"{panel} clears the money counter");
        Assert.False(InterfaceRig.Overlap(bounds, rig.Bounds("DiamondImage")), $"{panel} clears the diamond counter");
        Assert.True(InterfaceRig.Inside(rig.Bounds(content), InterfaceRig.ScreenRect));
    }

    /// <summary>
    /// Six panels on three screen sizes give 18 rows. A new panel has to be added to this list to
    /// be checked.
    /// </summary>
    public static TheoryData<string, int, int> PanelsOnScreens
    {
        get
        {
            var data = new TheoryData<string, int, int>();
            foreach (string panel in (string[])[InterfacePaths.VehiclePanel, InterfacePaths.ExplorationPanel, InterfacePaths.UpgradePanel, InterfacePaths.SettingPanel, InterfacePaths.WinPanel, InterfacePaths.LosePanel])
            {
                data.Add(panel, 540, 960);
                data.Add(panel, 1080, 2160);
                data.Add(panel, 1080, 1440);
            }
            return data;
        }
    }

    [Fact]
    public void AnOpenPanelKeepsTouchesFromTheGame()
    {
        var rig = new InterfaceRig();
        // Revealing a menu panel also switches the game part off, so whatever catches these
        // touches must belong to the panel.
        rig.Reveal(InterfacePaths.SettingPanel + "/" + InterfacePaths.Card);
        Assert.NotNull(InterfaceRaycast.Raycast(new Vector2(540f, 960f)));
        // This point lies near a corner of the screen, so touches beside the card must be caught
        // as well as those in the middle.
        Assert.NotNull(InterfaceRaycast.Raycast(new Vector2(20f, 20f)));
    }

    [Fact]
    public void TheCanvasScalesTheReferenceWidthOntoTheScreen()
    {
        var rig = new InterfaceRig(540, 960);
        // The reference width is 1080, so a screen 540 wide gives a scale of 540 / 1080 = 0.5 on
        // each axis.
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), rig.Root.LocalScale);
        var money = rig.Bounds(InterfacePaths.MoneyCounter);
        // The counter's centre lies 86 reference units below the top edge. At half scale that is
        // 43 pixels, which puts it at 917, give or take half a pixel.
        Assert.Equal(960f - 86f * 0.5f, money.Center.Y, 0.5f);
    }

    /// <summary>
    /// Checks that the boxes at the given paths lie on the screen and that no two overlap. Boxes
    /// that only share an edge pass, since Overlap compares strictly, and Inside forgives half a
    /// pixel. Don't pass an element together with one of its active descendants: the parent's box
    /// takes in the child's, so the pair would count as overlapping.
    /// </summary>
    private static void AssertLaidOut(InterfaceRig rig, params string[] paths)
    {
        // Bounds covers only active elements, so callers must switch on the parts they want
        // measured before calling this. A path that does not exist throws from the rig's Find.
        var bounds = paths.Select(rig.Bounds).ToArray();
        for (int i = 0; i < paths.Length; i++)
        {
            Assert.True(InterfaceRig.Inside(bounds[i], InterfaceRig.ScreenRect), $"{paths[i]} at {bounds[i]} is on the screen");
            // Starting after i compares each pair once and never a box with itself, which would
            // overlap. The main menu's 12 paths give 66 pairs.
            for (int j = i + 1; j < paths.Length; j++)
            {
                Assert.False(InterfaceRig.Overlap(bounds[i], bounds[j]), $"{paths[i]} at {bounds[i]} overlaps {paths[j]} at {bounds[j]}");
            }
        }
    }
}
