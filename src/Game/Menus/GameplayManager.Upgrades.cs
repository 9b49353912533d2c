using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game;

// The upgrades: their menu button and the durability and power rows. The price buttons get their operations
// with the upgrades themselves.
public sealed partial class GameplayManager
{
    public SceneObject upgradeButton = null!;
    public SceneObject moneyUpgradeButtonOfDurability = null!;
    public SceneObject diamondUpgradeButtonOfDurability = null!;
    public Text durabilityUpgradeText = null!;
    public SceneObject moneyUpgradeButtonOfPower = null!;
    public SceneObject diamondUpgradeButtonOfPower = null!;
    public Text powerUpgradeText = null!;

    private void SetUpUpgrades(Transform root)
    {
        upgradeButton = Child(root, InterfacePaths.MenuUpgrade).SceneObject;
        moneyUpgradeButtonOfDurability = Child(root, InterfacePaths.MoneyUpgradeOfDurability).SceneObject;
        diamondUpgradeButtonOfDurability = Child(root, InterfacePaths.DiamondUpgradeOfDurability).SceneObject;
        durabilityUpgradeText = Bound<Text>(root, InterfacePaths.DurabilityUpgradeLabel);
        moneyUpgradeButtonOfPower = Child(root, InterfacePaths.MoneyUpgradeOfPower).SceneObject;
        diamondUpgradeButtonOfPower = Child(root, InterfacePaths.DiamondUpgradeOfPower).SceneObject;
        powerUpgradeText = Bound<Text>(root, InterfacePaths.PowerUpgradeLabel);
        WireMenu(root, InterfacePaths.MenuUpgrade, InterfacePaths.UpgradePanel, InterfacePaths.UpgradeClose);
    }
}
