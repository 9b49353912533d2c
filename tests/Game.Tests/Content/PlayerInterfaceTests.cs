using System.Numerics;
using DeadlineDrive.Engine.Interface;

namespace DeadlineDrive.Game.Tests.Content;

public class PlayerInterfaceTests
{
    public enum Kind
    {
        Element,
        Image,
        Text,
        FirstText,
        PanelTween,
    }

    // The controller's binding table, each row's path taken from the interface's root.
    public static TheoryData<string, Kind> BoundElements => new()
    {
        { "WorldInterface", Kind.Element },
        { "GameBackground", Kind.Element },
        { "GameBackground/MenuBackground", Kind.Element },
        { "GameBackground/MenuBackground/VehicleButton", Kind.Image },
        { "VehicleBackground/InformationBackground/CommonBackground/VehicleImage", Kind.Image },
        { "VehicleBackground/InformationBackground/CommonBackground/DurabilityBackground/DurabilityImage", Kind.Element },
        { "VehicleBackground/InformationBackground/CommonBackground/SpeedBackground/SpeedImage", Kind.Element },
        { "VehicleBackground/InformationBackground/CommonBackground/NitroBackground/NitroImage", Kind.Element },
        { "VehicleBackground/InformationBackground/CommonBackground/BuyButton", Kind.Element },
        { "VehicleBackground/InformationBackground/CommonBackground/EquipButton", Kind.Element },
        { "VehicleBackground/InformationBackground/CommonBackground/NewText", Kind.Element },
        { "VehicleBackground/InformationBackground/SpecialBackground/VehicleImage", Kind.Image },
        { "VehicleBackground/InformationBackground/SpecialBackground/DurabilityBackground/DurabilityImage", Kind.Element },
        { "VehicleBackground/InformationBackground/SpecialBackground/SpeedBackground/SpeedImage", Kind.Element },
        { "VehicleBackground/InformationBackground/SpecialBackground/NitroBackground/NitroImage", Kind.Element },
        { "VehicleBackground/InformationBackground/SpecialBackground/BuyButton", Kind.Element },
        { "VehicleBackground/InformationBackground/SpecialBackground/EquipButton", Kind.Element },
        { "GameBackground/MenuBackground/ExplorationButton", Kind.Element },
        { "ExplorationBackground/InformationBackground/ViewBackground/NewText", Kind.Element },
        { "ExplorationBackground/InformationBackground/ViewBackground/ExplorationImage", Kind.Image },
        { "ExplorationBackground/InformationBackground/ViewBackground/NameText", Kind.Text },
        { "ExplorationBackground/InformationBackground/ViewBackground/ClaimButton", Kind.Element },
        { "GameBackground/MenuBackground/UpgradeButton", Kind.Element },
        { "UpgradeBackground/InformationBackground/DurabilityBackground/MoneyUpgradeButton", Kind.Element },
        { "UpgradeBackground/InformationBackground/DurabilityBackground/DiamondUpgradeButton", Kind.Element },
        { "UpgradeBackground/InformationBackground/DurabilityBackground/Image/Text", Kind.Text },
        { "UpgradeBackground/InformationBackground/PowerBackground/MoneyUpgradeButton", Kind.Element },
        { "UpgradeBackground/InformationBackground/PowerBackground/DiamondUpgradeButton", Kind.Element },
        { "UpgradeBackground/InformationBackground/PowerBackground/Image/Text", Kind.Text },
        { "SettingBackground/InformationBackground/HighScoreBackground/Text", Kind.Text },
        { "SettingBackground/InformationBackground/AudioBackground/Button", Kind.Image },
        { "SettingBackground/InformationBackground/AudioBackground/Button", Kind.FirstText },
        { "SettingBackground/InformationBackground/GraphicBackground/Button", Kind.Image },
        { "SettingBackground/InformationBackground/GraphicBackground/Button", Kind.FirstText },
        { "MoneyImage", Kind.FirstText },
        { "DiamondImage", Kind.FirstText },
        { "GameBackground/ExtendCompleteBar", Kind.Element },
        { "GameBackground/ExtendCompleteBar/FillImage", Kind.Image },
        { "GameBackground/CompleteBar", Kind.Element },
        { "GameBackground/CompleteBar/FillImage", Kind.Image },
        { "GameBackground/CompleteBar/StartImage", Kind.Image },
        { "GameBackground/CompleteBar/EndImage", Kind.Image },
        { "GameBackground/ScoreText", Kind.Text },
        { "GameBackground/ScoreText/MultiplyText", Kind.Text },
        { "WinBackground", Kind.PanelTween },
        { "WinBackground/ScoreTitleText", Kind.Text },
        { "WinBackground/ScoreBackground/Text", Kind.Text },
        { "WinBackground/VideoBackground", Kind.Element },
        { "WinBackground/VideoBackground/VideoButton", Kind.Image },
        { "WinBackground/VideoBackground/DiamondImage", Kind.Image },
        { "WinBackground/VideoBackground/DiamondImage", Kind.FirstText },
        { "WinBackground/VideoBackground/LoadingImage", Kind.Element },
        { "LoseBackground", Kind.PanelTween },
        { "LoseBackground/ScoreTitleText", Kind.Text },
        { "LoseBackground/ScoreBackground/Text", Kind.Text },
        { "LoseBackground/VideoBackground", Kind.Element },
        { "LoseBackground/VideoBackground/VideoButton", Kind.Image },
        { "LoseBackground/VideoBackground/DiamondImage", Kind.Image },
        { "LoseBackground/VideoBackground/DiamondImage", Kind.FirstText },
        { "LoseBackground/VideoBackground/LoadingImage", Kind.Element },
        { "GameBackground/ShooterBackground", Kind.Element },
        { "GameBackground/ShooterBackground/LockText", Kind.Text },
        { "GameBackground/ShooterBackground/VideoBackground", Kind.Element },
        { "GameBackground/ShooterBackground/VideoBackground/VideoButton", Kind.Image },
        { "GameBackground/ShooterBackground/VideoBackground/UnlockText", Kind.Text },
        { "GameBackground/ShooterBackground/VideoBackground/LoadingImage", Kind.Element },
        { "GameBackground/SlideImage", Kind.Element },
    };

    [Theory]
    [MemberData(nameof(BoundElements))]
    public void EveryBoundElementStandsAtItsPathWithItsKind(string path, Kind kind)
    {
        using var rig = new InterfaceRig();
        var element = rig.Root.Find(path);
        Assert.NotNull(element);
        var o = element.SceneObject;
        // Every element is laid out by the canvas, so it has a rect whatever its kind.
        Assert.NotNull(o.GetComponent<RectTransform>());
        switch (kind)
        {
            case Kind.Image:
                Assert.NotNull(o.GetComponent<Image>());
                break;
            case Kind.Text:
                Assert.NotNull(o.GetComponent<Text>());
                break;
            case Kind.FirstText:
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
        using var rig = new InterfaceRig();
        var badges = new List<Image>();
        rig.Find("GameBackground/ExtendCompleteBar/Images").SceneObject.GetComponentsInChildren(badges, includeInactive: true);
        Assert.Equal(5, badges.Count);
        float previousX = float.MinValue;
        foreach (var badge in badges)
        {
            Assert.False(badge.SceneObject.GetComponent<HeavingEffect>()!.Enabled);
            Assert.NotNull(badge.SceneObject.GetComponent<LocalPauseResizeTo>());
            Assert.NotNull(badge.SceneObject.GetComponentInChildren<Text>(includeInactive: true));
            Assert.True(badge.Transform.Position.X > previousX, "badges run left to right in child order");
            previousX = badge.Transform.Position.X;
        }
    }

    [Theory]
    [InlineData("GameBackground/MenuBackground/VehicleButton", true)]
    [InlineData("GameBackground/MenuBackground/ExplorationButton", true)]
    [InlineData("GameBackground/MenuBackground/UpgradeButton", true)]
    [InlineData("WinBackground/VideoBackground/VideoButton", false)]
    [InlineData("LoseBackground/VideoBackground/VideoButton", false)]
    [InlineData("GameBackground/ShooterBackground/VideoBackground/VideoButton", false)]
    public void AttentionEffectsAndBadgesStartSwitchedOff(string path, bool hasBadge)
    {
        using var rig = new InterfaceRig();
        rig.Host.RunFrames(10);
        var button = rig.Find(path);
        Assert.False(button.SceneObject.GetComponent<LocalPauseRotateTo>()!.Enabled);
        Assert.False(button.SceneObject.GetComponent<ShakeEffect>()!.Enabled);
        Assert.Equal(Quaternion.Identity, button.LocalRotation);
        if (hasBadge)
        {
            Assert.False(button.FindChild("Text")!.SceneObject.ActiveSelf);
        }
    }

    [Fact]
    public void TheMainMenuShowsAloneAtStart()
    {
        using var rig = new InterfaceRig();
        foreach (var panel in (string[])["VehicleBackground", "ExplorationBackground", "UpgradeBackground", "SettingBackground"])
        {
            Assert.False(rig.Find(panel).SceneObject.ActiveSelf, panel);
        }
        foreach (var panel in (string[])["WinBackground", "LoseBackground"])
        {
            Assert.Equal(new Vector3(-1080f, 0f, 0f), rig.Find(panel).LocalPosition);
            Assert.False(InterfaceRig.Overlap(rig.Bounds(panel), InterfaceRig.ScreenRect), panel + " waits off screen");
        }
        Assert.False(rig.Find("GameBackground/CompleteBar").SceneObject.ActiveSelf);
        Assert.False(rig.Find("GameBackground/ShooterBackground/LockText").SceneObject.ActiveSelf);
        Assert.False(rig.Find("GameBackground/ShooterBackground/VideoBackground").SceneObject.ActiveSelf);
        Assert.True(rig.Find("GameBackground/MenuBackground").SceneObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(540f, 960f)]
    [InlineData(540f, 1400f)]
    [InlineData(300f, 1300f)]
    [InlineData(780f, 1300f)]
    [InlineData(540f, 350f)]
    public void TouchesOnTheRoadReachTheGame(float x, float y)
    {
        using var rig = new InterfaceRig();
        Assert.Null(InterfaceRaycast.Raycast(new Vector2(x, y)));
    }

    [Theory]
    [MemberData(nameof(ButtonPaths))]
    public void EveryButtonTakesATapWhenItsPartIsShown(string path)
    {
        using var rig = new InterfaceRig();
        rig.Reveal(path);
        var button = InterfacePaths.ButtonAt(rig.Root, path);
        Assert.Empty(button.OnClick);
        int clicks = 0;
        button.OnClick.Add(() => clicks++);
        var target = button.SceneObject.GetComponent<Image>()!;
        Assert.True(InterfaceRig.Inside(target.ScreenRect, InterfaceRig.ScreenRect), $"{path} is on screen");
        rig.Host.Tap(target.ScreenRect.Center);
        Assert.Equal(1, clicks);
    }

    public static TheoryData<string> ButtonPaths => new(InterfacePaths.Buttons);

    // The screens players have: 9:16 at half size, 1:2 and 3:4.
    public static TheoryData<int, int> Screens => new() { { 540, 960 }, { 1080, 2160 }, { 1080, 1440 }, { 1080, 1920 } };

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheMainMenuFitsEveryScreenWithoutCrowding(int width, int height)
    {
        using var rig = new InterfaceRig(width, height);
        rig.Reveal("GameBackground/ShooterBackground/LockText");
        rig.Reveal("GameBackground/ShooterBackground/VideoBackground");
        AssertLaidOut(rig,
            "MoneyImage", "DiamondImage", "GameBackground/ExtendCompleteBar",
            "GameBackground/MenuBackground/VehicleTile", "GameBackground/MenuBackground/ExplorationButton",
            "GameBackground/MenuBackground/SettingButton", "GameBackground/MenuBackground/UpgradeButton",
            "GameBackground/ShooterBackground/LeftButton", "GameBackground/ShooterBackground/RightButton",
            "GameBackground/ShooterBackground/LockText", "GameBackground/ShooterBackground/VideoBackground",
            "GameBackground/SlideImage");
        var top = rig.Bounds("MoneyImage");
        Assert.True(top.Y + top.Height > height * 0.9f, "the counters sit along the top edge");
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheRunShowsItsBarAndScoreUnderTheCounters(int width, int height)
    {
        using var rig = new InterfaceRig(width, height);
        rig.Find("GameBackground/MenuBackground").SceneObject.SetActive(false);
        rig.Find("GameBackground/ExtendCompleteBar").SceneObject.SetActive(false);
        rig.Find("GameBackground/CompleteBar").SceneObject.SetActive(true);
        // A boss level's end badge is the larger skull.
        rig.Find("GameBackground/CompleteBar/EndImage").SceneObject.GetComponent<Image>()!.SizeDelta = new Vector2(160f, 160f);
        AssertLaidOut(rig, "MoneyImage", "DiamondImage", "GameBackground/CompleteBar", "GameBackground/ScoreText");
    }

    [Theory]
    [MemberData(nameof(PanelsOnScreens))]
    public void EveryPanelFitsUnderTheCounters(string panel, int width, int height)
    {
        using var rig = new InterfaceRig(width, height);
        string content = panel is "WinBackground" or "LoseBackground" ? panel + "/Card" : panel + "/InformationBackground";
        rig.Reveal(content);
        var bounds = rig.Bounds(panel is "WinBackground" or "LoseBackground" ? panel + "/BannerImage" : content);
        Assert.True(InterfaceRig.Inside(bounds, InterfaceRig.ScreenRect), $"{panel} fits {width} × {height}");
        Assert.False(InterfaceRig.Overlap(bounds, rig.Bounds("MoneyImage")), $"{panel} clears the money counter");
        Assert.False(InterfaceRig.Overlap(bounds, rig.Bounds("DiamondImage")), $"{panel} clears the diamond counter");
        Assert.True(InterfaceRig.Inside(rig.Bounds(content), InterfaceRig.ScreenRect));
    }

    public static TheoryData<string, int, int> PanelsOnScreens
    {
        get
        {
            var data = new TheoryData<string, int, int>();
            foreach (string panel in (string[])["VehicleBackground", "ExplorationBackground", "UpgradeBackground", "SettingBackground", "WinBackground", "LoseBackground"])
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
        using var rig = new InterfaceRig();
        rig.Reveal("SettingBackground/InformationBackground");
        Assert.NotNull(InterfaceRaycast.Raycast(new Vector2(540f, 960f)));
        Assert.NotNull(InterfaceRaycast.Raycast(new Vector2(20f, 20f)));
    }

    [Fact]
    public void TheCanvasScalesTheReferenceWidthOntoTheScreen()
    {
        using var rig = new InterfaceRig(540, 960);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), rig.Root.LocalScale);
        var money = rig.Bounds("MoneyImage");
        Assert.Equal(960f - 86f * 0.5f, money.Center.Y, 0.5f);
    }

    private static void AssertLaidOut(InterfaceRig rig, params string[] paths)
    {
        var bounds = paths.Select(rig.Bounds).ToArray();
        for (int i = 0; i < paths.Length; i++)
        {
            Assert.True(InterfaceRig.Inside(bounds[i], InterfaceRig.ScreenRect), $"{paths[i]} at {bounds[i]} is on the screen");
            for (int j = i + 1; j < paths.Length; j++)
            {
                Assert.False(InterfaceRig.Overlap(bounds[i], bounds[j]), $"{paths[i]} at {bounds[i]} overlaps {paths[j]} at {bounds[j]}");
            }
        }
    }
}
