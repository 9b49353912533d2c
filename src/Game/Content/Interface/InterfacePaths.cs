using System.Collections.Immutable;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Content;

/// <summary>
/// Where the elements of "PlayerInterface" stand, as child paths under its root: the one spelling the builders
/// name them by (<see cref="NameOf"/>) and the tests and tooling find them by; the game itself reaches them through
/// the views its builders return. Mirrored pairs (the win and lose panels, the common and special sides of the
/// vehicle shop) share their inner paths.
/// </summary>
internal static class InterfacePaths
{
    public const string WorldInterface = "WorldInterface";
    public const string MoneyCounter = "MoneyImage";
    public const string DiamondCounter = "DiamondImage";

    public const string Game = "GameBackground";
    public const string ExtendBar = Game + "/ExtendCompleteBar";
    public const string ExtendBarFill = ExtendBar + "/" + BarFill;
    public const string ExtendBarBadges = ExtendBar + "/Images";
    public const string RunBar = Game + "/CompleteBar";
    public const string RunBarFill = RunBar + "/" + BarFill;
    public const string RunBarStart = RunBar + "/StartImage";
    public const string RunBarEnd = RunBar + "/EndImage";
    public const string RunHealth = RunBar + "/HealthBar";
    public const string RunHealthFill = RunHealth + "/" + BarFill;
    public const string Score = Game + "/ScoreText";
    public const string Multiply = Score + "/MultiplyText";
    public const string SlideHint = Game + "/SlideImage";
    public const string SlideHintKeys = SlideHint + "/KeysText";

    public const string Menu = Game + "/MenuBackground";
    public const string MenuVehicle = Menu + "/VehicleButton";
    public const string MenuExploration = Menu + "/ExplorationButton";
    public const string MenuUpgrade = Menu + "/UpgradeButton";
    public const string MenuSetting = Menu + "/SettingButton";

    // A menu button's "new" badge, under the button.
    public const string NewBadge = "Text";

    public const string ShooterPanel = Game + "/ShooterBackground";
    public const string ShooterLeft = ShooterPanel + "/" + Left;
    public const string ShooterRight = ShooterPanel + "/" + Right;
    public const string ShooterLock = ShooterPanel + "/LockText";
    public const string ShooterVideoOffer = ShooterPanel + "/" + VideoOffer;
    public const string ShooterVideo = ShooterVideoOffer + "/" + VideoButton;
    public const string ShooterUnlock = ShooterVideoOffer + "/UnlockText";
    public const string ShooterLoading = ShooterVideoOffer + "/" + Loading;

    public const string VehiclePanel = "VehicleBackground";
    public const string VehicleClose = VehiclePanel + "/" + Card + "/" + Close;
    public const string CommonSide = VehiclePanel + "/" + Card + "/CommonBackground";
    public const string SpecialSide = VehiclePanel + "/" + Card + "/SpecialBackground";
    public const string CommonLeft = CommonSide + "/" + Left;
    public const string CommonRight = CommonSide + "/" + Right;
    public const string CommonBuy = CommonSide + "/" + SideBuy;
    public const string CommonEquip = CommonSide + "/" + SideEquip;
    public const string CommonNew = CommonSide + "/NewText";
    public const string SpecialLeft = SpecialSide + "/" + Left;
    public const string SpecialRight = SpecialSide + "/" + Right;
    public const string SpecialBuy = SpecialSide + "/" + SideBuy;
    public const string SpecialEquip = SpecialSide + "/" + SideEquip;

    // Inside either side of the vehicle shop; a stat's bar is "<stat>Background/<stat>Image".
    public const string SideVehicleImage = "VehicleImage";
    public const string SideBuy = "BuyButton";
    public const string SideEquip = "EquipButton";
    public const string Durability = "Durability";
    public const string Speed = "Speed";
    public const string Nitro = "Nitro";

    public const string ExplorationPanel = "ExplorationBackground";
    public const string ExplorationClose = ExplorationPanel + "/" + Card + "/" + Close;
    public const string ExplorationView = ExplorationPanel + "/" + Card + "/ViewBackground";
    public const string ExplorationLeft = ExplorationView + "/" + Left;
    public const string ExplorationRight = ExplorationView + "/" + Right;
    public const string ExplorationNew = ExplorationView + "/NewText";
    public const string ExplorationPicture = ExplorationView + "/ExplorationImage";
    public const string ExplorationName = ExplorationView + "/NameText";
    public const string ExplorationStatus = ExplorationView + "/StatusText";
    public const string ExplorationCount = ExplorationView + "/CountText";
    public const string Claim = ExplorationView + "/ClaimButton";

    public const string UpgradePanel = "UpgradeBackground";
    public const string UpgradeClose = UpgradePanel + "/" + Card + "/" + Close;
    public const string DurabilityUpgrade = UpgradePanel + "/" + Card + "/DurabilityBackground";
    public const string PowerUpgrade = UpgradePanel + "/" + Card + "/PowerBackground";
    public const string MoneyUpgradeOfDurability = DurabilityUpgrade + "/" + MoneyUpgrade;
    public const string DiamondUpgradeOfDurability = DurabilityUpgrade + "/" + DiamondUpgrade;
    public const string DurabilityUpgradeLabel = DurabilityUpgrade + "/" + UpgradeLabel;
    public const string MoneyUpgradeOfPower = PowerUpgrade + "/" + MoneyUpgrade;
    public const string DiamondUpgradeOfPower = PowerUpgrade + "/" + DiamondUpgrade;
    public const string PowerUpgradeLabel = PowerUpgrade + "/" + UpgradeLabel;
    public const string DurabilityUpgradeSteps = DurabilityUpgrade + "/" + UpgradeSteps;

    // Inside either upgrade row.
    public const string MoneyUpgrade = "MoneyUpgradeButton";
    public const string DiamondUpgrade = "DiamondUpgradeButton";
    public const string UpgradeHeader = "Image";
    public const string UpgradeLabel = UpgradeHeader + "/Text";
    public const string UpgradeSteps = "StepImage";
    public const string UpgradeMax = "MaxText";

    public const string SettingPanel = "SettingBackground";
    public const string SettingClose = SettingPanel + "/" + Card + "/" + Close;
    public const string HighScorePlate = SettingPanel + "/" + Card + "/HighScoreBackground";
    public const string HighScore = HighScorePlate + "/Text";
    public const string AudioSetting = SettingPanel + "/" + Card + "/AudioBackground";
    public const string GraphicSetting = SettingPanel + "/" + Card + "/GraphicBackground";
    public const string AudioSwitch = AudioSetting + "/" + Switch;
    public const string GraphicSwitch = GraphicSetting + "/" + Switch;
    public const string QualitySetting = SettingPanel + "/" + Card + "/QualityBackground";
    public const string QualitySwitch = QualitySetting + "/" + Switch;

    // A setting's switch, under its row.
    public const string Switch = "Button";

    public const string ResultShade = "ResultShade";
    public const string WinPanel = "WinBackground";
    public const string LosePanel = "LoseBackground";
    public const string WinContinue = WinPanel + "/" + ResultContinue;
    public const string WinVideo = WinPanel + "/" + VideoOffer + "/" + VideoButton;
    public const string LoseContinue = LosePanel + "/" + ResultContinue;
    public const string LoseVideo = LosePanel + "/" + VideoOffer + "/" + VideoButton;

    // Inside either result panel; the video offer's parts are under VideoOffer.
    public const string ResultScoreTitle = "ScoreTitleText";
    public const string ResultScorePlate = "ScoreBackground";
    public const string ResultScore = ResultScorePlate + "/Text";
    public const string ResultContinue = "ContinueButton";
    public const string ResultDiamond = "DiamondImage";

    // The dialogs over everything; each one's parts are on its DialogCard.
    public const string PausePanel = "PauseBackground";
    public const string Resume = PausePanel + "/" + DialogCard + "/ResumeButton";
    public const string PauseQuit = PausePanel + "/" + DialogCard + "/" + QuitButton;
    public const string QuitPanel = "QuitBackground";
    public const string QuitConfirm = QuitPanel + "/" + DialogCard + "/" + QuitButton;
    public const string QuitCancel = QuitPanel + "/" + DialogCard + "/CancelButton";
    public const string NoticePanel = "NoticeBackground";
    public const string NoticeOk = NoticePanel + "/" + DialogCard + "/OkButton";
    public const string DialogCard = "Card";
    public const string QuitButton = "QuitButton";

    // Shared inner names: a menu panel's card and close button, the arrows, a video offer, a bar's fill.
    public const string Card = "InformationBackground";
    public const string Close = "CloseButton";
    public const string Left = "LeftButton";
    public const string Right = "RightButton";
    public const string VideoOffer = "VideoBackground";
    public const string VideoButton = "VideoButton";
    public const string Loading = "LoadingImage";
    public const string BarFill = "FillImage";

    // The currency or lock icon on a buy, price or claim button.
    public const string ButtonIcon = "Image";

    /// <summary>Every button path above.</summary>
    public static ImmutableArray<string> Buttons { get; } =
    [
        MenuVehicle, MenuExploration, MenuUpgrade, MenuSetting,
        ShooterLeft, ShooterRight, ShooterVideo,
        VehicleClose, CommonLeft, CommonRight, CommonBuy, CommonEquip,
        SpecialLeft, SpecialRight, SpecialBuy, SpecialEquip,
        ExplorationClose, ExplorationLeft, ExplorationRight, Claim,
        UpgradeClose, MoneyUpgradeOfDurability, DiamondUpgradeOfDurability, MoneyUpgradeOfPower, DiamondUpgradeOfPower,
        SettingClose, AudioSwitch, GraphicSwitch, QualitySwitch,
        WinContinue, WinVideo, LoseContinue, LoseVideo,
        Resume, PauseQuit, QuitConfirm, QuitCancel, NoticePanel, NoticeOk,
    ];

    /// <summary>The last name of <paramref name="path"/>: what the builder calls the element there.</summary>
    public static string NameOf(string path) => path[(path.LastIndexOf('/') + 1)..];

    /// <summary>The path of a stat's bar inside a vehicle shop side: the track in the stat's row.</summary>
    public static string StatBar(string stat) => StatRow(stat) + "/" + StatTrack(stat);

    public static string StatRow(string stat) => stat + "Background";

    public static string StatTrack(string stat) => stat + "Image";

    /// <summary>The element at <paramref name="path"/> under <paramref name="under"/>; a missing one is named.</summary>
    public static Transform At(Transform under, string path) =>
        under.Find(path) ?? throw new InvalidOperationException($"The interface has no '{path}' under '{under.SceneObject.Name}'.");

    /// <summary>The button at <paramref name="path"/> under the interface's root; a missing one is named.</summary>
    public static Button ButtonAt(Transform root, string path) =>
        root.Find(path)?.SceneObject.GetComponent<Button>()
            ?? throw new InvalidOperationException($"The interface has no button at '{path}'.");
}
