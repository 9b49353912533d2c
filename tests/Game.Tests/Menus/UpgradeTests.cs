/*
 * Drives the upgrade menu through a whole simulated game. Each test seeds a player profile, taps
 * buttons by their interface path, then compares the saved profile with the texts and colours on
 * screen and with the live vehicle or gun. Prices are read off the buttons, so they are checked
 * before and after a purchase. The tests also tell apart what takes effect at once, a new road
 * vehicle after a durability step, and what waits for the next run, the gun after a power step.
 */
using System.Numerics;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Hazards;
using DeadlineDrive.Game.Motion;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Tests.Run;

namespace DeadlineDrive.Game.Tests.Menus;

public class UpgradeTests
{
    /// <summary>
    /// The level is set before the caller's action runs, so a test can still override it. Level 50
    /// is the lowest at which the menu's upgrade button is shown, and the tap below needs that
    /// button. The caller owns the returned game and disposes it.
    /// </summary>
    private static GameSandbox OpenUpgrades(Action<PlayerData> profile)
    {
        var game = new GameSandbox(p =>
        {
            p.currentLevel = 50;
            profile(p);
        });
        game.TapButton(InterfacePaths.MenuUpgrade);
        return game;
    }

    /// <summary>
    /// Takes the first text found under the button and fails with a null reference if there is
    /// none.
    /// </summary>
    private static string Price(SceneObject button) => button.GetComponentInChildren<Text>()!.Value;

    [Theory]
    [InlineData(49, false)]
    [InlineData(50, true)]
    public void TheUpgradesOpenAtLevelFifty(int level, bool shown)
    {
        using var game = new GameSandbox(p => p.currentLevel = level);
        var m = game.Manager;

        Assert.Equal(shown, m.Menu.View.UpgradeButton.SceneObject.ActiveInHierarchy);
        // The shake's own flag is on even at level 49, where the button itself is hidden. It goes
        // off only once the menu has been opened.
        Assert.True(m.Menu.View.UpgradeButton.SceneObject.GetComponent<ShakeEffect>()!.Enabled);
        if (shown)
        {
            game.TapButton(InterfacePaths.MenuUpgrade);
            // Opening the menu is what uses up the "new" mark: the saved flag, the badge and the
            // shake all go together.
            Assert.False(game.SavedProfile().newUpgrade);
            Assert.False(m.Menu.View.UpgradeButton.SceneObject.Transform.Find(InterfacePaths.NewBadge)!.SceneObject.ActiveSelf);
            Assert.False(m.Menu.View.UpgradeButton.SceneObject.GetComponent<ShakeEffect>()!.Enabled);
            Assert.Equal("Durability x1.0", m.Upgrades.View.Durability.MultiplierText.Value);
            Assert.Equal("Power x1.0", m.Upgrades.View.Power.MultiplierText.Value);
            Assert.Equal("1M", Price(m.Upgrades.View.Durability.MoneyButton.SceneObject));
            Assert.Equal("5", Price(m.Upgrades.View.Durability.DiamondButton.SceneObject));
        }
    }

    [Fact]
    public void ADurabilityStepForMoneyRebuildsTheRoadVehicleWithMoreHealth()
    {
        // The first step costs 1M, so 500K is left. That is short of the next durability step at
        // 2M and of the first power step at 1M, which makes both rows grey at the end.
        using var game = OpenUpgrades(p => p.money = 1_500_000);
        var m = game.Manager;
        // Health and vehicle are kept from before the tap, because the purchase puts another
        // object into m.vehicle.
        float health = m.vehicle.fullHealth;
        var road = m.vehicle;

        game.TapButton(InterfacePaths.MoneyUpgradeOfDurability);
        game.Host.RunFrame();

        var saved = game.SavedProfile();
        Assert.Equal(1, saved.durabilityLevel);
        Assert.Equal(500_000, saved.money);
        Assert.Equal("Durability x1.1", m.Upgrades.View.Durability.MultiplierText.Value);
        Assert.Equal("2M", Price(m.Upgrades.View.Durability.MoneyButton.SceneObject));
        Assert.Equal("10", Price(m.Upgrades.View.Durability.DiamondButton.SceneObject));
        Assert.NotSame(road, m.vehicle);
        // Level 1 multiplies by 1.1, the same figure the row shows; the last argument compares to
        // three decimals.
        Assert.Equal(health * 1.1f, m.vehicle.fullHealth, 3);
        // What is left buys no other step, and both rows show it.
        Assert.Equal(Color.Grey, m.Upgrades.View.Durability.MoneyButton.SceneObject.GetComponent<Image>()!.Color);
        Assert.Equal(Color.Grey, m.Upgrades.View.Power.MoneyButton.SceneObject.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void APowerStepForDiamondsLeavesTheRoadVehicleAlone()
    {
        // Seven diamonds pay for the first step at 5 and leave 2.
        using var game = OpenUpgrades(p => p.diamond = 7);
        var m = game.Manager;
        var road = m.vehicle;

        game.TapButton(InterfacePaths.DiamondUpgradeOfPower);

        var saved = game.SavedProfile();
        Assert.Equal(1, saved.powerLevel);
        Assert.Equal(0, saved.durabilityLevel);
        Assert.Equal(2, saved.diamond);
        Assert.Equal("Power x1.1", m.Upgrades.View.Power.MultiplierText.Value);
        Assert.Equal("10", Price(m.Upgrades.View.Power.DiamondButton.SceneObject));
        Assert.Same(road, m.vehicle);
    }

    [Fact]
    public void APowerStepReachesTheNextGunFittedAndNotTheOneMounted()
    {
        using var game = OpenUpgrades(p => p.diamond = 5);
        var m = game.Manager;
        // Kept from before the purchase, to show that buying leaves this gun in place and that
        // starting the run fits another one.
        var mounted = m.gun;

        game.TapButton(InterfacePaths.DiamondUpgradeOfPower);
        Assert.Same(mounted, m.gun);
        game.TapButton(InterfacePaths.UpgradeClose);
        game.StartRunWithoutZombies();
        Assert.NotSame(mounted, m.gun);
        FightRig.Spawn(game, new Vector3(1f, 0f, -4f));

        // The first gun's bullets hurt 20; a tenth more now.
        Assert.True(game.Host.RunUntil(() => Bullets().Count > 0, 200, FightRig.Step));
        // The bullet is held by reference, so later shots during the five extra frames can't take
        // its place in the damage check.
        var bullet = Bullets()[0];
        game.Host.RunFrames(5, FightRig.Step);
        Assert.Equal(22f, bullet.GetComponent<Damage>()!.damage, 1e-3f);
    }

    /// <summary>
    /// Looks only among the root objects of the current world, so a bullet parented to something
    /// else would be missed. Destroyed bullets are left out.
    /// </summary>
    private static List<SceneObject> Bullets() =>
        [.. World.Current.Roots.Select(t => t.SceneObject).Where(o => o.AssetPath == MissileContent.MachineBullet && !o.IsDestroyed)];

    [Theory]
    [InlineData(InterfacePaths.MoneyUpgradeOfDurability)]
    [InlineData(InterfacePaths.DiamondUpgradeOfDurability)]
    [InlineData(InterfacePaths.MoneyUpgradeOfPower)]
    [InlineData(InterfacePaths.DiamondUpgradeOfPower)]
    public void AStepJustOutOfReachIsGreyAndItsPressChangesNothing(string button)
    {
        // From level 4 the fifth step costs 5M or 25 diamonds. The profile is one short of each,
        // so a single setup serves all four buttons.
        using var game = OpenUpgrades(p =>
        {
            p.durabilityLevel = 4;
            p.powerLevel = 4;
            p.money = 4_999_999;
            p.diamond = 24;
        });
        var m = game.Manager;
        var look = InterfacePaths.ButtonAt(m.playerInterface, button).GetComponent<Image>()!;
        Assert.Equal(Color.Grey, look.Color);

        game.TapButton(button);

        var saved = game.SavedProfile();
        Assert.Equal((4, 4, 4_999_999, 24), (saved.durabilityLevel, saved.powerLevel, saved.money, saved.diamond));
        // A purchase sends a price text flying over the interface; a refused press must not add
        // one.
        Assert.DoesNotContain(m.playerInterface.Children, c => c.SceneObject.AssetPath is TextAssets.MoneyText or TextAssets.DiamondText);
    }

    [Theory]
    [InlineData(true, 55_000_000)]
    [InlineData(false, 275)]
    public void TenStepsCostTheirSumAndTheLastHidesTheButtons(bool withMoney, int total)
    {
        // Step n costs n million or 5n diamonds: 1M + 2M + ... + 10M is 55M, and 5 x 55 is 275.
        // The other currency is zero, so it can't pay for any step.
        using var game = OpenUpgrades(p =>
        {
            p.money = withMoney ? total : 0;
            p.diamond = withMoney ? 0 : total;
        });
        var m = game.Manager;
        var buy = withMoney ? InterfacePaths.MoneyUpgradeOfDurability : InterfacePaths.DiamondUpgradeOfDurability;
        for (int step = 1; step <= 10; step++)
        {
            // The price is read before each tap, as the tenth tap hides both buttons.
            Assert.Equal(withMoney ? step + "M" : (5 * step).ToString(System.Globalization.CultureInfo.InvariantCulture),
                Price(withMoney ? m.Upgrades.View.Durability.MoneyButton.SceneObject : m.Upgrades.View.Durability.DiamondButton.SceneObject));
            game.TapButton(buy);
        }

        var saved = game.SavedProfile();
        Assert.Equal(10, saved.durabilityLevel);
        // The balance ends at exactly zero, which ties the ten single prices to the total.
        Assert.Equal(0, withMoney ? saved.money : saved.diamond);
        Assert.Equal("Durability x2.0", m.Upgrades.View.Durability.MultiplierText.Value);
        Assert.False(m.Upgrades.View.Durability.MoneyButton.SceneObject.ActiveSelf);
        Assert.False(m.Upgrades.View.Durability.DiamondButton.SceneObject.ActiveSelf);
        // The power row has its own level, still 0 here, so it keeps its buttons although nothing
        // is left to spend.
        Assert.True(m.Upgrades.View.Power.MoneyButton.SceneObject.ActiveSelf);

        // Reopened, the row stays at its end.
        game.TapButton(InterfacePaths.UpgradeClose);
        game.TapButton(InterfacePaths.MenuUpgrade);
        Assert.Equal("Durability x2.0", m.Upgrades.View.Durability.MultiplierText.Value);
        Assert.False(m.Upgrades.View.Durability.MoneyButton.SceneObject.ActiveSelf);
    }
}
