using System.Globalization;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;

namespace DeadlineDrive.Game.Run;

// The upgrades from level 50: ten steps each of durability (every vehicle's health) and power (every gun's
// damage), each step for money or for diamonds.
public sealed partial class GameplayManager
{
    private const int LastUpgradeStep = 10;
    private const int MoneyPerUpgradeStep = 1_000_000;
    private const int DiamondsPerUpgradeStep = 5;

    public SceneObject upgradeButton = null!;
    public SceneObject moneyUpgradeButtonOfDurability = null!;
    public SceneObject diamondUpgradeButtonOfDurability = null!;
    public Text durabilityUpgradeText = null!;
    public SceneObject moneyUpgradeButtonOfPower = null!;
    public SceneObject diamondUpgradeButtonOfPower = null!;
    public Text powerUpgradeText = null!;

    private Transform durabilityUpgradeSteps = null!;
    private SceneObject durabilityUpgradeMaxText = null!;
    private Transform powerUpgradeSteps = null!;
    private SceneObject powerUpgradeMaxText = null!;

    private void SetUpUpgrades(Transform root)
    {
        upgradeButton = Child(root, InterfacePaths.MenuUpgrade).SceneObject;
        moneyUpgradeButtonOfDurability = Child(root, InterfacePaths.MoneyUpgradeOfDurability).SceneObject;
        diamondUpgradeButtonOfDurability = Child(root, InterfacePaths.DiamondUpgradeOfDurability).SceneObject;
        durabilityUpgradeText = Bound<Text>(root, InterfacePaths.DurabilityUpgradeLabel);
        moneyUpgradeButtonOfPower = Child(root, InterfacePaths.MoneyUpgradeOfPower).SceneObject;
        diamondUpgradeButtonOfPower = Child(root, InterfacePaths.DiamondUpgradeOfPower).SceneObject;
        powerUpgradeText = Bound<Text>(root, InterfacePaths.PowerUpgradeLabel);
        durabilityUpgradeSteps = Child(root, InterfacePaths.DurabilityUpgradeSteps);
        durabilityUpgradeMaxText = Child(root, InterfacePaths.DurabilityUpgradeMax).SceneObject;
        powerUpgradeSteps = Child(root, InterfacePaths.PowerUpgradeSteps);
        powerUpgradeMaxText = Child(root, InterfacePaths.PowerUpgradeMax).SceneObject;
        WireMenu(root, InterfacePaths.MenuUpgrade, InterfacePaths.UpgradePanel, InterfacePaths.UpgradeClose,
            InterfacePaths.MoneyUpgradeOfDurability, InterfacePaths.DiamondUpgradeOfDurability, InterfacePaths.MoneyUpgradeOfPower, InterfacePaths.DiamondUpgradeOfPower);
        OnClick(root, InterfacePaths.MenuUpgrade, () =>
        {
            LoadUpgrade();
            LoadDurabilityUpgrade();
            LoadPowerUpgrade();
        });
        OnClick(root, InterfacePaths.MoneyUpgradeOfDurability, MoneyUpgradeButtonOfDurability);
        OnClick(root, InterfacePaths.DiamondUpgradeOfDurability, DiamondUpgradeButtonOfDurability);
        OnClick(root, InterfacePaths.MoneyUpgradeOfPower, MoneyUpgradeButtonOfPower);
        OnClick(root, InterfacePaths.DiamondUpgradeOfPower, DiamondUpgradeButtonOfPower);
    }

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
        HideBadge(upgradeButton.Transform, stopShake: true);
    }

    /// <summary>Draws the durability row: its multiplier, its steps and, below the last step, its two prices.</summary>
    public void LoadDurabilityUpgrade() =>
        DrawUpgrade(Session.PlayerData.durabilityLevel, "Durability x", durabilityUpgradeText, moneyUpgradeButtonOfDurability, diamondUpgradeButtonOfDurability, durabilityUpgradeSteps, durabilityUpgradeMaxText);

    /// <summary>Draws the power row: its multiplier, its steps and, below the last step, its two prices.</summary>
    public void LoadPowerUpgrade() =>
        DrawUpgrade(Session.PlayerData.powerLevel, "Power x", powerUpgradeText, moneyUpgradeButtonOfPower, diamondUpgradeButtonOfPower, powerUpgradeSteps, powerUpgradeMaxText);

    /// <summary>Buys a durability step for money; the vehicle on the road is rebuilt with its new health.</summary>
    public void MoneyUpgradeButtonOfDurability() => BuyDurability(withMoney: true, moneyUpgradeButtonOfDurability);

    /// <summary>Buys a durability step for diamonds; the vehicle on the road is rebuilt with its new health.</summary>
    public void DiamondUpgradeButtonOfDurability() => BuyDurability(withMoney: false, diamondUpgradeButtonOfDurability);

    /// <summary>Buys a power step for money; the next gun fitted deals the new damage.</summary>
    public void MoneyUpgradeButtonOfPower() => BuyPower(withMoney: true, moneyUpgradeButtonOfPower);

    /// <summary>Buys a power step for diamonds; the next gun fitted deals the new damage.</summary>
    public void DiamondUpgradeButtonOfPower() => BuyPower(withMoney: false, diamondUpgradeButtonOfPower);

    private void BuyDurability(bool withMoney, SceneObject button)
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
        UpdateVehicle(data.currentVehicle);
    }

    private void BuyPower(bool withMoney, SceneObject button)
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
    private void PayForStep(int level, bool withMoney, SceneObject button)
    {
        if (withMoney)
        {
            UpdateMoney(-MoneyPriceOfStep(level), button.Transform.Position);
        }
        else
        {
            UpdateDiamond(-DiamondPriceOfStep(level), button.Transform.Position);
        }
    }

    private static int MoneyPriceOfStep(int level) => (level + 1) * MoneyPerUpgradeStep;

    private static int DiamondPriceOfStep(int level) => DiamondsPerUpgradeStep * (level + 1);

    private void DrawUpgrade(int level, string title, Text multiplierText, SceneObject moneyButton, SceneObject diamondButton, Transform steps, SceneObject maxText)
    {
        var data = Session.PlayerData;
        bool more = level < LastUpgradeStep;
        moneyButton.SetActive(more);
        diamondButton.SetActive(more);
        if (more)
        {
            DrawPrice(moneyButton, (level + 1).ToString(CultureInfo.InvariantCulture) + "M", data.money >= MoneyPriceOfStep(level));
            int diamonds = DiamondPriceOfStep(level);
            DrawPrice(diamondButton, diamonds.ToString(CultureInfo.InvariantCulture), data.diamond >= diamonds);
        }
        multiplierText.Value = title + string.Create(CultureInfo.InvariantCulture, $"{(level + 10) / 10}.{(level + 10) % 10}");
        for (int k = 0; k < steps.ChildCount; k++)
        {
            steps.GetChild(k).SceneObject.GetComponent<Image>()!.Color = k < level ? InterfaceStyle.reached : InterfaceStyle.track;
        }
        maxText.SetActive(!more);
    }

    private static void DrawPrice(SceneObject button, string price, bool affordable)
    {
        var caption = FirstText(button.Transform);
        caption.Value = price;
        ShowAffordable(button.GetComponent<Image>()!, caption, button.Transform.Find(InterfacePaths.ButtonIcon)!.SceneObject.GetComponent<Image>()!, affordable);
    }
}
