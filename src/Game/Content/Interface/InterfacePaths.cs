using System.Collections.Immutable;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game;

/// <summary>
/// Where the buttons of "PlayerInterface" stand, as child paths under its root. Every one carries a
/// <see cref="Button"/> whose click actions the controller adds.
/// </summary>
public static class InterfacePaths
{
    public const string VehicleButton = "GameBackground/MenuBackground/VehicleButton";
    public const string ExplorationButton = "GameBackground/MenuBackground/ExplorationButton";
    public const string UpgradeButton = "GameBackground/MenuBackground/UpgradeButton";
    public const string SettingButton = "GameBackground/MenuBackground/SettingButton";

    public const string ShooterLeftButton = "GameBackground/ShooterBackground/LeftButton";
    public const string ShooterRightButton = "GameBackground/ShooterBackground/RightButton";
    public const string ShooterVideoButton = "GameBackground/ShooterBackground/VideoBackground/VideoButton";

    public const string VehicleCloseButton = "VehicleBackground/InformationBackground/CloseButton";
    public const string CommonLeftButton = "VehicleBackground/InformationBackground/CommonBackground/LeftButton";
    public const string CommonRightButton = "VehicleBackground/InformationBackground/CommonBackground/RightButton";
    public const string CommonBuyButton = "VehicleBackground/InformationBackground/CommonBackground/BuyButton";
    public const string CommonEquipButton = "VehicleBackground/InformationBackground/CommonBackground/EquipButton";
    public const string SpecialLeftButton = "VehicleBackground/InformationBackground/SpecialBackground/LeftButton";
    public const string SpecialRightButton = "VehicleBackground/InformationBackground/SpecialBackground/RightButton";
    public const string SpecialBuyButton = "VehicleBackground/InformationBackground/SpecialBackground/BuyButton";
    public const string SpecialEquipButton = "VehicleBackground/InformationBackground/SpecialBackground/EquipButton";

    public const string ExplorationCloseButton = "ExplorationBackground/InformationBackground/CloseButton";
    public const string ExplorationLeftButton = "ExplorationBackground/InformationBackground/ViewBackground/LeftButton";
    public const string ExplorationRightButton = "ExplorationBackground/InformationBackground/ViewBackground/RightButton";
    public const string ClaimButton = "ExplorationBackground/InformationBackground/ViewBackground/ClaimButton";

    public const string UpgradeCloseButton = "UpgradeBackground/InformationBackground/CloseButton";
    public const string MoneyUpgradeButtonOfDurability = "UpgradeBackground/InformationBackground/DurabilityBackground/MoneyUpgradeButton";
    public const string DiamondUpgradeButtonOfDurability = "UpgradeBackground/InformationBackground/DurabilityBackground/DiamondUpgradeButton";
    public const string MoneyUpgradeButtonOfPower = "UpgradeBackground/InformationBackground/PowerBackground/MoneyUpgradeButton";
    public const string DiamondUpgradeButtonOfPower = "UpgradeBackground/InformationBackground/PowerBackground/DiamondUpgradeButton";

    public const string SettingCloseButton = "SettingBackground/InformationBackground/CloseButton";
    public const string AudioButton = "SettingBackground/InformationBackground/AudioBackground/Button";
    public const string GraphicButton = "SettingBackground/InformationBackground/GraphicBackground/Button";

    public const string WinContinueButton = "WinBackground/ContinueButton";
    public const string WinVideoButton = "WinBackground/VideoBackground/VideoButton";
    public const string LoseContinueButton = "LoseBackground/ContinueButton";
    public const string LoseVideoButton = "LoseBackground/VideoBackground/VideoButton";

    /// <summary>Every button path above.</summary>
    public static ImmutableArray<string> Buttons { get; } =
    [
        VehicleButton, ExplorationButton, UpgradeButton, SettingButton,
        ShooterLeftButton, ShooterRightButton, ShooterVideoButton,
        VehicleCloseButton, CommonLeftButton, CommonRightButton, CommonBuyButton, CommonEquipButton,
        SpecialLeftButton, SpecialRightButton, SpecialBuyButton, SpecialEquipButton,
        ExplorationCloseButton, ExplorationLeftButton, ExplorationRightButton, ClaimButton,
        UpgradeCloseButton, MoneyUpgradeButtonOfDurability, DiamondUpgradeButtonOfDurability, MoneyUpgradeButtonOfPower, DiamondUpgradeButtonOfPower,
        SettingCloseButton, AudioButton, GraphicButton,
        WinContinueButton, WinVideoButton, LoseContinueButton, LoseVideoButton,
    ];

    /// <summary>The button at <paramref name="path"/> under the interface's root; a missing one is named.</summary>
    public static Button ButtonAt(Transform root, string path) =>
        root.Find(path)?.SceneObject.GetComponent<Button>()
            ?? throw new InvalidOperationException($"The interface has no button at '{path}'.");
}
