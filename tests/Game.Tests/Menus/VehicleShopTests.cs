/*
 * Browses, buys and equips in the vehicle shop of a simulated game, whose common side holds
 * vehicles 1 to 25 and special side 26 to 35. Tests seed a profile, open the shop from the menu
 * and tap arrows or buttons. They then compare the shop's current numbers and pictures with the
 * saved profile and the vehicle on the road. The profile's newVehicle flag decides where the shop
 * opens, so OpenShop turns it off for the tests that count taps from a known vehicle.
 */
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Motion;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Run;
using DeadlineDrive.Game.Tests.Run;
using DeadlineDrive.Game.Vehicles;

namespace DeadlineDrive.Game.Tests.Menus;

public class VehicleShopTests
{
    /// <summary>
    /// The tests compare pictures by reference, which works only while loading the same path twice
    /// yields the same object.
    /// </summary>
    private static Picture VehiclePicture(int n) => AssetRegistry.LoadResource<Picture>(Pictures.Vehicle(n));

    private static Text TextOf(SceneObject button) => button.GetComponentInChildren<Text>()!;

    // A profile that has seen the shop since its last new tier.
    private static GameSandbox OpenShop(Action<PlayerData>? profile = null)
    {
        var game = new GameSandbox(p =>
        {
            // With the flag on, the shop would open on the newest tier's first vehicle instead of
            // an owned one. The caller's action runs afterwards and can change it again.
            p.newVehicle = false;
            profile?.Invoke(p);
        });
        game.TapButton(InterfacePaths.MenuVehicle);
        return game;
    }

    /// <summary>
    /// Checks number and picture on both sides, so a tap that moves the wrong side, or moves the
    /// number without redrawing, fails.
    /// </summary>
    private static void AssertShows(GameplayManager m, int common, int special)
    {
        Assert.Equal(common, m.VehicleShop.currentCommonVehicle);
        Assert.Same(VehiclePicture(common), m.VehicleShop.View.Common.VehicleImage.Picture);
        Assert.Equal(special, m.VehicleShop.currentSpecialVehicle);
        Assert.Same(VehiclePicture(special), m.VehicleShop.View.Special.VehicleImage.Picture);
    }

    [Fact]
    public void TheArrowsBrowseEachSideRoundItsEnds()
    {
        using var game = OpenShop();
        var m = game.Manager;
        AssertShows(m, 1, 26);

        // Left from the first vehicle wraps to the last, 1 to 25 and 26 to 35; the right arrows
        // below wrap back.
        game.TapButton(InterfacePaths.CommonLeft);
        game.TapButton(InterfacePaths.SpecialLeft);
        AssertShows(m, 25, 35);

        game.TapButton(InterfacePaths.CommonRight);
        game.TapButton(InterfacePaths.SpecialRight);
        AssertShows(m, 1, 26);
        game.TapButton(InterfacePaths.CommonRight);
        AssertShows(m, 2, 26);
    }

    [Fact]
    public void TheStatBarsLightOneSegmentPerPointOfTheVehicle()
    {
        using var game = OpenShop();
        var m = game.Manager;
        // The tap at the end of each round keeps the shop on vehicle n, so the loop relies on
        // starting at 1. The last tap wraps round unused.
        for (int n = 1; n <= 25; n++)
        {
            // The expected values come from the vehicle's own asset, so a change to its stats
            // needs no change here.
            var stats = AssetRegistry.Load<Vehicle>(VehicleContent.PathOf(n));
            foreach (var (bar, value) in new[] { (m.VehicleShop.View.Common.DurabilityImage, stats.durability), (m.VehicleShop.View.Common.SpeedImage, stats.speed), (m.VehicleShop.View.Common.NitroImage, stats.nitro) })
            {
                // Compares the on and off states of the first five segments in order: a value of 3
                // must give on, on, on, off, off.
                Assert.Equal(Enumerable.Range(0, 5).Select(k => k < value), Enumerable.Range(0, 5).Select(k => bar.GetChild(k).SceneObject.ActiveSelf));
            }
            game.TapButton(InterfacePaths.CommonRight);
        }
    }

    [Fact]
    public void TheFirstOpeningAfterANewTierJumpsToItOnceAndClearsTheBadge()
    {
        // Built without OpenShop, because this test needs the newVehicle flag still set.
        using var game = new GameSandbox();
        var m = game.Manager;
        var badge = m.Menu.View.VehicleButton.Transform.Find(InterfacePaths.NewBadge)!.SceneObject;
        Assert.True(badge.ActiveSelf);
        Assert.True(m.Menu.View.VehicleButton.GetComponent<ShakeEffect>()!.Enabled);

        game.TapButton(InterfacePaths.MenuVehicle);

        // The shop jumps to vehicle 2 although vehicle 1 is equipped, and marks it as new until
        // the player browses away.
        AssertShows(m, 2, 26);
        Assert.True(m.VehicleShop.View.CommonNewText.ActiveSelf);
        Assert.False(badge.ActiveSelf);
        Assert.False(m.Menu.View.VehicleButton.GetComponent<ShakeEffect>()!.Enabled);
        Assert.False(m.Menu.View.VehicleButton.GetComponent<LocalPauseRotateTo>()!.Enabled);
        Assert.False(game.SavedProfile().newVehicle);

        game.TapButton(InterfacePaths.CommonRight);
        Assert.False(m.VehicleShop.View.CommonNewText.ActiveSelf);

        game.TapButton(InterfacePaths.VehicleClose);
        game.TapButton(InterfacePaths.MenuVehicle);
        // The flag was saved as false by the first opening, so this time the shop opens on the
        // equipped vehicle.
        AssertShows(m, 1, 26);
        Assert.False(m.VehicleShop.View.CommonNewText.ActiveSelf);
        Assert.Equal("Equipped", TextOf(m.VehicleShop.View.Common.EquipButton.SceneObject).Value);
        Assert.Same(Pictures.Background(9), m.VehicleShop.View.Common.EquipButton.SceneObject.GetComponent<Image>()!.Picture);
    }

    [Theory]
    [InlineData(9, 2)]
    [InlineData(10, 4)]
    [InlineData(49, 16)]
    [InlineData(50, 21)]
    [InlineData(140, 21)]
    public void ANewTierOpensTheShopOnItsFirstVehicle(int level, int shown)
    {
        // The new flag is left on, so the shop jumps. Levels 9 and 10 lie on either side of one
        // tier's start and 49 and 50 of another's; from 50 up to 140 the answer stays 21.
        using var game = new GameSandbox(p => p.currentLevel = level);
        game.TapButton(InterfacePaths.MenuVehicle);

        Assert.Equal(shown, game.Manager.VehicleShop.currentCommonVehicle);
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void ACommonVehicleStaysLockedBelowItsLevelWhateverTheMoney(int level, bool open)
    {
        using var game = OpenShop(p =>
        {
            p.currentLevel = level;
            p.money = 1_000_000;
        });
        var m = game.Manager;
        // Three taps lead from vehicle 1 to 4. This counts on OpenShop having cleared the new
        // flag: at level 10 the shop would otherwise open on 4 and end on 7.
        for (int i = 0; i < 3; i++)
        {
            game.TapButton(InterfacePaths.CommonRight);
        }
        Assert.Equal(4, m.VehicleShop.currentCommonVehicle);
        var button = m.VehicleShop.View.Common.BuyButton.SceneObject.GetComponent<Image>()!;
        var icon = m.VehicleShop.View.Common.BuyButton.SceneObject.Transform.Find(InterfacePaths.ButtonIcon)!.SceneObject.GetComponent<Image>()!;

        // Below level 10 the button names the level it needs instead of the price, even though
        // 1,000,000 would cover 20K many times over.
        Assert.Equal(open ? "20K" : "Lv 10", TextOf(m.VehicleShop.View.Common.BuyButton.SceneObject).Value);
        Assert.Same(Pictures.Background(open ? 3 : 0), button.Picture);
        Assert.Same(AssetRegistry.LoadResource<Picture>(open ? Pictures.Money : Pictures.Lock), icon.Picture);
        Assert.Equal(open ? Color.White : Color.Grey, button.Color);
        Assert.Equal(open ? Color.White : Color.Grey, icon.Color);

        game.TapButton(InterfacePaths.CommonBuy);

        var saved = game.SavedProfile();
        // An unlocked purchase takes 20,000 off and equips the vehicle in the same tap; a locked
        // one leaves ownership, money and the equipped vehicle as they were.
        Assert.Equal(open, saved.ownVehicles.Contains(4));
        Assert.Equal(open ? 980_000 : 1_000_000, saved.money);
        Assert.Equal(open ? 4 : 1, saved.currentVehicle);
    }

    [Theory]
    [InlineData(false, 4000, true)]
    [InlineData(false, 3999, false)]
    [InlineData(true, 125, true)]
    [InlineData(true, 124, false)]
    public void ABalanceOfThePriceBuysAndEquipsAndLessChangesNothing(bool special, int balance, bool buys)
    {
        // Only the currency under test is filled, so a purchase charged to the other one would
        // fail.
        using var game = OpenShop(p =>
        {
            p.money = special ? 0 : balance;
            p.diamond = special ? balance : 0;
        });
        var m = game.Manager;
        // The special side already opens on 26, the vehicle to buy; the common side opens on the
        // owned 1 and needs one step to 2.
        if (!special)
        {
            game.TapButton(InterfacePaths.CommonRight);
        }
        int n = special ? 26 : 2;
        var buyButton = special ? m.VehicleShop.View.Special.BuyButton.SceneObject : m.VehicleShop.View.Common.BuyButton.SceneObject;
        var equipButton = special ? m.VehicleShop.View.Special.EquipButton.SceneObject : m.VehicleShop.View.Common.EquipButton.SceneObject;
        Assert.Equal(special ? "125" : "4K", TextOf(buyButton).Value);
        Assert.Equal(buys ? Color.White : Color.Grey, buyButton.GetComponent<Image>()!.Color);
        Assert.Equal(buys ? Color.White : Color.Grey, TextOf(buyButton).Color);
        // Kept from before the tap, to prove that a refused purchase doesn't rebuild the road
        // vehicle.
        var roadVehicle = m.vehicle;

        game.TapButton(special ? InterfacePaths.SpecialBuy : InterfacePaths.CommonBuy);

        var saved = game.SavedProfile();
        Assert.Equal(buys ? [1, n] : [1], saved.ownVehicles);
        Assert.Equal(buys ? 0 : balance, special ? saved.diamond : saved.money);
        Assert.Equal(buys ? n : 1, saved.currentVehicle);
        // The buy and equip buttons trade places: exactly one of them is active before and after.
        Assert.Equal(!buys, buyButton.ActiveSelf);
        Assert.Equal(buys, equipButton.ActiveSelf);
        if (!buys)
        {
            Assert.Same(roadVehicle, m.vehicle);
            return;
        }
        Assert.Equal("Equipped", TextOf(equipButton).Value);
        Assert.Equal(VehicleContent.PathOf(n), m.vehicle.SceneObject.AssetPath);
        Assert.Same(VehiclePicture(n), m.Menu.View.VehicleButton.Picture);
        // Single also fails on a second price text, so one purchase must send off exactly one. It
        // spells the amount in full, -4000, where the button says 4K.
        var flying = m.playerInterface.Children.Single(c => c.SceneObject.AssetPath == (special ? TextAssets.DiamondText : TextAssets.MoneyText));
        Assert.Equal(special ? "-125" : "-4000", flying.SceneObject.GetComponent<Text>()!.Value);
        // The saved balance is already 0, but the counter on screen is checked only once the
        // flying text has gone.
        Assert.True(game.Host.RunUntil(() => !flying.Exists(), 200));
        Assert.Equal("0", (special ? m.diamondText : m.moneyText).Value);
    }

    [Fact]
    public void EquippingOneSideGivesTheOtherSidesEquippedVehicleBackItsEquipButton()
    {
        // Vehicle 30 is equipped on the special side, so the common side has no equipped vehicle
        // to open on and shows 7 of its owned 1, 2 and 7.
        using var game = OpenShop(p =>
        {
            p.ownVehicles = [1, 2, 7, 30];
            p.currentVehicle = 30;
        });
        var m = game.Manager;
        AssertShows(m, 7, 30);
        Assert.Equal("Equip", TextOf(m.VehicleShop.View.Common.EquipButton.SceneObject).Value);
        Assert.Equal("Equipped", TextOf(m.VehicleShop.View.Special.EquipButton.SceneObject).Value);

        game.TapButton(InterfacePaths.CommonEquip);

        Assert.Equal("Equipped", TextOf(m.VehicleShop.View.Common.EquipButton.SceneObject).Value);
        Assert.Same(Pictures.Background(9), m.VehicleShop.View.Common.EquipButton.SceneObject.GetComponent<Image>()!.Picture);
        // The tap was on the common side, yet the special side must be redrawn too, or two
        // vehicles would read as equipped.
        Assert.Equal("Equip", TextOf(m.VehicleShop.View.Special.EquipButton.SceneObject).Value);
        Assert.Same(Pictures.Background(6), m.VehicleShop.View.Special.EquipButton.SceneObject.GetComponent<Image>()!.Picture);
        Assert.Equal(VehicleContent.PathOf(7), m.vehicle.SceneObject.AssetPath);
        // The shooter has to be handed the new vehicle's transform, as the old vehicle is no
        // longer the one on the road.
        Assert.Same(m.vehicle.Transform, m.shooter.Root);
        Assert.Same(VehiclePicture(7), m.Menu.View.VehicleButton.Picture);
        Assert.Equal(7, game.SavedProfile().currentVehicle);

        // The vehicle already on the road is not built again.
        var road = m.vehicle;
        game.TapButton(InterfacePaths.CommonEquip);
        Assert.Same(road, m.vehicle);
    }
}
