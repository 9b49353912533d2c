using System.Globalization;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Game.Menus;

/// <summary>
/// The upgrades from level 50: ten steps each of durability (every vehicle's health) and power (every gun's
/// damage), each step for money or for diamonds.
/// </summary>
internal sealed class UpgradePanel : MenuPanel
{
    private const int LastUpgradeStep = 10;
    private const int MoneyPerUpgradeStep = 1_000_000;
    private const int DiamondsPerUpgradeStep = 5;

    private readonly Transform menuButton;

    /// <summary>The upgrades on <paramref name="view"/>; <paramref name="menuButton"/> opens them and bears the badge of their arrival.</summary>
    public UpgradePanel(GameplayManager game, UpgradePanelView view, Transform menuButton)
        : base(
            game,
            view.Panel,
            InterfaceKit.ButtonOn(view.Durability.MoneyButton),
            InterfaceKit.ButtonOn(view.Durability.DiamondButton),
            InterfaceKit.ButtonOn(view.Power.MoneyButton),
            InterfaceKit.ButtonOn(view.Power.DiamondButton))
    {
        View = view;
        this.menuButton = menuButton;
        Clicks(view.Durability.MoneyButton).Add(MoneyUpgradeButtonOfDurability);
        Clicks(view.Durability.DiamondButton).Add(DiamondUpgradeButtonOfDurability);
        Clicks(view.Power.MoneyButton).Add(MoneyUpgradeButtonOfPower);
        Clicks(view.Power.DiamondButton).Add(DiamondUpgradeButtonOfPower);
        Buttons =
        [
            view.Panel.Close,
            ButtonOf(view.Durability.MoneyButton), ButtonOf(view.Durability.DiamondButton),
            ButtonOf(view.Power.MoneyButton), ButtonOf(view.Power.DiamondButton),
        ];
    }

    public UpgradePanelView View { get; }

    public override IReadOnlyList<Button> Buttons { get; }

    /// <summary>The first opening of the panel clears its badge and the shake of the menu's button.</summary>
    public void LoadUpgrade()
    {
        var data = Session.PlayerData;
        if (!data.newUpgrade)
        {
            return;
        }
        data.newUpgrade = false;
        Session.Save();
        Attention.HideBadge(menuButton);
    }

    /// <summary>Draws the durability row: its multiplier, its steps and, below the last step, its two prices.</summary>
    public void LoadDurabilityUpgrade() => DrawUpgrade(Session.PlayerData.durabilityLevel, "Durability x", View.Durability);

    /// <summary>Draws the power row: its multiplier, its steps and, below the last step, its two prices.</summary>
    public void LoadPowerUpgrade() => DrawUpgrade(Session.PlayerData.powerLevel, "Power x", View.Power);

    /// <summary>Buys a durability step for money; the vehicle on the road is rebuilt with its new health.</summary>
    public void MoneyUpgradeButtonOfDurability() => BuyDurability(withMoney: true, View.Durability.MoneyButton);

    /// <summary>Buys a durability step for diamonds; the vehicle on the road is rebuilt with its new health.</summary>
    public void DiamondUpgradeButtonOfDurability() => BuyDurability(withMoney: false, View.Durability.DiamondButton);

    /// <summary>Buys a power step for money; the next gun fitted deals the new damage.</summary>
    public void MoneyUpgradeButtonOfPower() => BuyPower(withMoney: true, View.Power.MoneyButton);

    /// <summary>Buys a power step for diamonds; the next gun fitted deals the new damage.</summary>
    public void DiamondUpgradeButtonOfPower() => BuyPower(withMoney: false, View.Power.DiamondButton);

    protected override void Opened()
    {
        LoadUpgrade();
        LoadDurabilityUpgrade();
        LoadPowerUpgrade();
    }

    private void BuyDurability(bool withMoney, Image button)
    {
        var data = Session.PlayerData;
        int level = data.durabilityLevel;
        if (!CanBuyStep(level, withMoney))
        {
            return;
        }
        data.durabilityLevel++;
        PayForStep(level, withMoney, button);
        LoadDurabilityUpgrade();
        // The balance both rows are priced in has changed.
        LoadPowerUpgrade();
        Game.UpdateVehicle(data.currentVehicle);
    }

    private void BuyPower(bool withMoney, Image button)
    {
        var data = Session.PlayerData;
        int level = data.powerLevel;
        if (!CanBuyStep(level, withMoney))
        {
            return;
        }
        data.powerLevel++;
        PayForStep(level, withMoney, button);
        LoadPowerUpgrade();
        LoadDurabilityUpgrade();
    }

    // The balance covers the step after `level`. The last step has no next one: a level past it would not
    // survive the profile's next load.
    private bool CanBuyStep(int level, bool withMoney)
    {
        var data = Session.PlayerData;
        return level < LastUpgradeStep
            && (withMoney ? data.money >= MoneyPriceOfStep(level) : data.diamond >= DiamondPriceOfStep(level));
    }

    // Spends the price of the step after `level`; the payment's save holds the step already taken.
    private void PayForStep(int level, bool withMoney, Image button)
    {
        if (withMoney)
        {
            Game.UpdateMoney(-MoneyPriceOfStep(level), button.Transform.Position);
        }
        else
        {
            Game.UpdateDiamond(-DiamondPriceOfStep(level), button.Transform.Position);
        }
    }

    private static int MoneyPriceOfStep(int level) => (level + 1) * MoneyPerUpgradeStep;

    private static int DiamondPriceOfStep(int level) => DiamondsPerUpgradeStep * (level + 1);

    private void DrawUpgrade(int level, string title, UpgradeRowView row)
    {
        var data = Session.PlayerData;
        bool more = level < LastUpgradeStep;
        row.MoneyButton.SceneObject.SetActive(more);
        row.DiamondButton.SceneObject.SetActive(more);
        if (more)
        {
            DrawPrice(row.MoneyButton, row.MoneyIcon, (level + 1).ToString(CultureInfo.InvariantCulture) + "M", data.money >= MoneyPriceOfStep(level));
            int diamonds = DiamondPriceOfStep(level);
            DrawPrice(row.DiamondButton, row.DiamondIcon, diamonds.ToString(CultureInfo.InvariantCulture), data.diamond >= diamonds);
        }
        row.MultiplierText.Value = title + string.Create(CultureInfo.InvariantCulture, $"{(level + 10) / 10}.{(level + 10) % 10}");
        for (int k = 0; k < row.Steps.Count; k++)
        {
            row.Steps[k].Color = k < level ? InterfaceStyle.reached : InterfaceStyle.track;
        }
        row.MaxText.SceneObject.SetActive(!more);
    }

    private static void DrawPrice(Image button, Image icon, string price, bool affordable)
    {
        var caption = InterfaceKit.CaptionOf(button);
        caption.Value = price;
        Affordable.Show(button, caption, icon, affordable);
    }
}
