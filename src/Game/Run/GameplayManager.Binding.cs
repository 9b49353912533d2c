using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game;

// The binding of the interface elements the game changes, found once by name and child path.
public sealed partial class GameplayManager
{
    private const string CommonPanel = "VehicleBackground/InformationBackground/CommonBackground/";
    private const string SpecialPanel = "VehicleBackground/InformationBackground/SpecialBackground/";
    private const string ExplorationPanel = "ExplorationBackground/InformationBackground/ViewBackground/";
    private const string UpgradePanel = "UpgradeBackground/InformationBackground/";
    private const string SettingPanel = "SettingBackground/InformationBackground/";

    private void Bind()
    {
        playerInterface = SceneObjectNamed("PlayerInterface").Transform;
        var root = playerInterface;
        worldInterface = Child(root, "WorldInterface");
        gameBackground = Child(root, "GameBackground").SceneObject;
        var game = gameBackground.Transform;
        menuBackground = Child(game, "MenuBackground").SceneObject;
        var menu = menuBackground.Transform;
        vehicleButton = Bound<Image>(menu, "VehicleButton");
        commonVehicleImage = Bound<Image>(root, CommonPanel + "VehicleImage");
        commonDurabilityImage = Child(root, CommonPanel + "DurabilityBackground/DurabilityImage");
        commonSpeedImage = Child(root, CommonPanel + "SpeedBackground/SpeedImage");
        commonNitroImage = Child(root, CommonPanel + "NitroBackground/NitroImage");
        commonBuyButton = Child(root, CommonPanel + "BuyButton").SceneObject;
        commonEquipButton = Child(root, CommonPanel + "EquipButton").SceneObject;
        commonNewText = Child(root, CommonPanel + "NewText").SceneObject;
        specialVehicleImage = Bound<Image>(root, SpecialPanel + "VehicleImage");
        specialDurabilityImage = Child(root, SpecialPanel + "DurabilityBackground/DurabilityImage");
        specialSpeedImage = Child(root, SpecialPanel + "SpeedBackground/SpeedImage");
        specialNitroImage = Child(root, SpecialPanel + "NitroBackground/NitroImage");
        specialBuyButton = Child(root, SpecialPanel + "BuyButton").SceneObject;
        specialEquipButton = Child(root, SpecialPanel + "EquipButton").SceneObject;
        explorationButton = Child(menu, "ExplorationButton");
        explorationNewText = Child(root, ExplorationPanel + "NewText").SceneObject;
        explorationImage = Bound<Image>(root, ExplorationPanel + "ExplorationImage");
        explorationNameText = Bound<Text>(root, ExplorationPanel + "NameText");
        claimButton = Child(root, ExplorationPanel + "ClaimButton").SceneObject;
        upgradeButton = Child(menu, "UpgradeButton").SceneObject;
        moneyUpgradeButtonOfDurability = Child(root, UpgradePanel + "DurabilityBackground/MoneyUpgradeButton").SceneObject;
        diamondUpgradeButtonOfDurability = Child(root, UpgradePanel + "DurabilityBackground/DiamondUpgradeButton").SceneObject;
        durabilityUpgradeText = Bound<Text>(root, UpgradePanel + "DurabilityBackground/Image/Text");
        moneyUpgradeButtonOfPower = Child(root, UpgradePanel + "PowerBackground/MoneyUpgradeButton").SceneObject;
        diamondUpgradeButtonOfPower = Child(root, UpgradePanel + "PowerBackground/DiamondUpgradeButton").SceneObject;
        powerUpgradeText = Bound<Text>(root, UpgradePanel + "PowerBackground/Image/Text");
        highScoreText = Bound<Text>(root, SettingPanel + "HighScoreBackground/Text");
        audioButton = Bound<Image>(root, SettingPanel + "AudioBackground/Button");
        audioText = FirstText(audioButton.Transform);
        graphicButton = Bound<Image>(root, SettingPanel + "GraphicBackground/Button");
        graphicText = FirstText(graphicButton.Transform);
        moneyText = FirstText(Child(root, "MoneyImage"));
        diamondText = FirstText(Child(root, "DiamondImage"));
        extendCompleteBar = Child(game, "ExtendCompleteBar");
        extendCompleteBarImage = Bound<Image>(extendCompleteBar, "FillImage");
        Child(extendCompleteBar, "Images").SceneObject.GetComponentsInChildren(levelImages, includeInactive: true);
        completeBar = Child(game, "CompleteBar");
        completeBarImage = Bound<Image>(completeBar, "FillImage");
        startImage = Bound<Image>(completeBar, "StartImage");
        endImage = Bound<Image>(completeBar, "EndImage");
        scoreText = Bound<Text>(game, "ScoreText");
        multiplyText = Bound<Text>(scoreText.Transform, "MultiplyText");
        winBackground = Bound<LocalPauseMoveTo>(root, "WinBackground");
        var win = winBackground.Transform;
        winScoreTitleText = Bound<Text>(win, "ScoreTitleText");
        winScoreText = Bound<Text>(win, "ScoreBackground/Text");
        winVideoBackground = Child(win, "VideoBackground").SceneObject;
        winVideoButton = Bound<Image>(winVideoBackground.Transform, "VideoButton");
        winDiamondImage = Bound<Image>(winVideoBackground.Transform, "DiamondImage");
        winDiamondText = FirstText(winDiamondImage.Transform);
        winLoadingImage = Child(winVideoBackground.Transform, "LoadingImage").SceneObject;
        loseBackground = Bound<LocalPauseMoveTo>(root, "LoseBackground");
        var lose = loseBackground.Transform;
        loseScoreTitleText = Bound<Text>(lose, "ScoreTitleText");
        loseScoreText = Bound<Text>(lose, "ScoreBackground/Text");
        loseVideoBackground = Child(lose, "VideoBackground").SceneObject;
        loseVideoButton = Bound<Image>(loseVideoBackground.Transform, "VideoButton");
        loseDiamondImage = Bound<Image>(loseVideoBackground.Transform, "DiamondImage");
        loseDiamondText = FirstText(loseDiamondImage.Transform);
        loseLoadingImage = Child(loseVideoBackground.Transform, "LoadingImage").SceneObject;
        shooterBackground = Child(game, "ShooterBackground").SceneObject;
        lockText = Bound<Text>(shooterBackground.Transform, "LockText");
        shooterVideoBackground = Child(shooterBackground.Transform, "VideoBackground").SceneObject;
        shooterVideoButton = Bound<Image>(shooterVideoBackground.Transform, "VideoButton");
        unlockText = Bound<Text>(shooterVideoBackground.Transform, "UnlockText");
        shooterLoadingImage = Child(shooterVideoBackground.Transform, "LoadingImage").SceneObject;
        slideImage = Child(game, "SlideImage").SceneObject;
        cameraContainer = SceneObjectNamed("CameraContainer").Transform;
    }

    // The scene is trusted to hold every bound element; a missing one is named rather than left to fail later.
    private static Transform Child(Transform under, string path) =>
        under.Find(path) ?? throw new InvalidOperationException($"The interface has no '{path}' under '{under.SceneObject.Name}'.");

    private static T Bound<T>(Transform under, string path)
        where T : class =>
        Child(under, path).SceneObject.GetComponent<T>()
            ?? throw new InvalidOperationException($"The interface element '{path}' under '{under.SceneObject.Name}' has no {typeof(T).Name}.");

    private static Text FirstText(Transform under) =>
        under.SceneObject.GetComponentInChildren<Text>(includeInactive: true)
            ?? throw new InvalidOperationException($"The interface element '{under.SceneObject.Name}' has no text.");
}
