using DeadlineDrive.Engine.Interface;

namespace DeadlineDrive.Game.Content;

/// <summary>The upgrades panel as its builder made it: the durability row and the power row.</summary>
internal sealed record UpgradePanelView(MenuPanelView Panel, UpgradeRowView Durability, UpgradeRowView Power);

/// <summary>
/// One upgrade: its multiplier in the header, its ten pips (one lit for each step bought), its two price buttons
/// (their faces, whose captions are the prices, and their currency icons) and the text once it is full.
/// </summary>
internal sealed record UpgradeRowView(
    Text MultiplierText,
    IReadOnlyList<Image> Steps,
    Image MoneyButton,
    Image MoneyIcon,
    Image DiamondButton,
    Image DiamondIcon,
    Text MaxText);
