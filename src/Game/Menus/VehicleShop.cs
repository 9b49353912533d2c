using System.Globalization;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Run;
using DeadlineDrive.Game.Vehicles;

namespace DeadlineDrive.Game.Menus;

/// <summary>
/// The vehicle shop: the equipped vehicle's menu button and the panel's two sides, a common vehicle for money
/// beside a special one for diamonds, each browsed, bought and equipped.
/// </summary>
internal sealed class VehicleShop : MenuPanel
{
    // The common vehicles are those the shop opens by level; the special ones follow them to the last design.
    private static int LastCommonVehicle => Data.unlockLevelOfVehicle.Length - 1;
    private static int FirstSpecialVehicle => LastCommonVehicle + 1;
    private static int LastSpecialVehicle => VehicleContent.Count;
    private const int StatSegments = 5;

    private readonly Image vehicleButton;

    /// <summary>The shop on <paramref name="view"/>; <paramref name="vehicleButton"/> opens it, shows the equipped vehicle and bears the badge of a new tier.</summary>
    public VehicleShop(GameplayManager game, VehiclePanelView view, Image vehicleButton)
        : base(game, view.Panel, InterfaceKit.ButtonOn(view.Common.BuyButton), InterfaceKit.ButtonOn(view.Common.EquipButton))
    {
        View = view;
        this.vehicleButton = vehicleButton;
        view.Common.Left.OnClick.Add(() => BrowseCommon(-1));
        view.Common.Right.OnClick.Add(() => BrowseCommon(1));
        view.Special.Left.OnClick.Add(() => BrowseSpecial(-1));
        view.Special.Right.OnClick.Add(() => BrowseSpecial(1));
        Clicks(view.Common.BuyButton).Add(CommonBuyButton);
        Clicks(view.Special.BuyButton).Add(SpecialBuyButton);
        Clicks(view.Common.EquipButton).Add(CommonEquipButton);
        Clicks(view.Special.EquipButton).Add(SpecialEquipButton);
        Buttons =
        [
            view.Panel.Close,
            view.Common.Left, view.Common.Right, view.Special.Left, view.Special.Right,
            ButtonOf(view.Common.BuyButton), ButtonOf(view.Common.EquipButton),
            ButtonOf(view.Special.BuyButton), ButtonOf(view.Special.EquipButton),
        ];
    }

    public VehiclePanelView View { get; }

    /// <summary>The common vehicle shown.</summary>
    public int currentCommonVehicle;

    /// <summary>The special vehicle shown.</summary>
    public int currentSpecialVehicle;

    public override IReadOnlyList<Button> Buttons { get; }

    /// <summary>Shows the equipped vehicle on the menu's button.</summary>
    public void ShowEquippedVehicle() =>
        vehicleButton.Picture = Pictures.Load(Pictures.Vehicle(Session.PlayerData.currentVehicle));

    /// <summary>Opens the shop on the newest tier when it is new, else on the vehicles equipped or owned.</summary>
    public void UpdateVehicleShop()
    {
        var data = Session.PlayerData;
        if (data.newVehicle)
        {
            data.newVehicle = false;
            Session.Save();
            View.CommonNewText.SetActive(true);
            Attention.HideBadge(vehicleButton.Transform);
            currentCommonVehicle = Data.representativeVehicles[Math.Min(data.currentLevel / 10, 5)];
        }
        else
        {
            View.CommonNewText.SetActive(false);
            // Vehicle 1 is owned from the start; it stands in should a profile have lost it.
            currentCommonVehicle = data.currentVehicle <= LastCommonVehicle
                ? data.currentVehicle
                : Math.Max(Algorithm.MaxNumberInRange(data.ownVehicles, 1, LastCommonVehicle), 1);
        }
        currentSpecialVehicle = data.currentVehicle >= FirstSpecialVehicle
            ? data.currentVehicle
            : Math.Max(Algorithm.MaxNumberInRange(data.ownVehicles, FirstSpecialVehicle, LastSpecialVehicle), FirstSpecialVehicle);
    }

    /// <summary>Draws the common side: picture, stats and its buy, locked or equip button.</summary>
    public void LoadCommonVehicle()
    {
        int n = currentCommonVehicle;
        var data = Session.PlayerData;
        var side = View.Common;
        if (!DrawVehicle(n, side))
        {
            return;
        }
        var caption = InterfaceKit.CaptionOf(side.BuyButton);
        int unlockLevel = Data.unlockLevelOfVehicle[n];
        if (data.currentLevel < unlockLevel)
        {
            side.BuyButton.Picture = Pictures.Background(ButtonPictures.Locked);
            caption.Value = "Lv " + unlockLevel.ToString(CultureInfo.InvariantCulture);
            side.BuyIcon.Picture = Pictures.Load(Pictures.Lock);
            Affordable.Show(side.BuyButton, caption, side.BuyIcon, false);
            return;
        }
        int price = Data.priceOfVehicle[n];
        side.BuyButton.Picture = Pictures.Background(ButtonPictures.Buy);
        caption.Value = Algorithm.AbbreviationOfNumber(price);
        side.BuyIcon.Picture = Pictures.Load(Pictures.Money);
        Affordable.Show(side.BuyButton, caption, side.BuyIcon, data.money >= price);
    }

    /// <summary>Draws the special side: picture, stats and its buy or equip button.</summary>
    public void LoadSpecialVehicle()
    {
        int n = currentSpecialVehicle;
        var side = View.Special;
        if (!DrawVehicle(n, side))
        {
            return;
        }
        int price = Data.priceOfVehicle[n];
        var caption = InterfaceKit.CaptionOf(side.BuyButton);
        caption.Value = price.ToString(CultureInfo.InvariantCulture);
        Affordable.Show(side.BuyButton, caption, side.BuyIcon, Session.PlayerData.diamond >= price);
    }

    /// <summary>Browses the common side by one, from 1 round to 25.</summary>
    public void UpdateCommonVehicle(int newInt)
    {
        View.CommonNewText.SetActive(false);
        currentCommonVehicle = Algorithm.WrapAround(currentCommonVehicle + newInt, 1, LastCommonVehicle);
    }

    /// <summary>Browses the special side by one, from 26 round to 35.</summary>
    public void UpdateSpecialVehicle(int newInt)
    {
        currentSpecialVehicle = Algorithm.WrapAround(currentSpecialVehicle + newInt, FirstSpecialVehicle, LastSpecialVehicle);
    }

    /// <summary>Buys the common vehicle shown when the level has opened it and the money suffices, and equips it.</summary>
    public void CommonBuyButton()
    {
        int n = currentCommonVehicle;
        int price = Data.priceOfVehicle[n];
        var data = Session.PlayerData;
        if (data.currentLevel < Data.unlockLevelOfVehicle[n] || data.money < price)
        {
            return;
        }
        var side = View.Common;
        side.BuyButton.SceneObject.SetActive(false);
        side.EquipButton.SceneObject.SetActive(true);
        // Owned before the money goes, so the one save of the payment holds both.
        data.ownVehicles.Add(n);
        Game.UpdateMoney(-price, side.BuyButton.Transform.Position);
        CommonEquipButton();
    }

    /// <summary>Buys the special vehicle shown when the diamonds suffice, and equips it.</summary>
    public void SpecialBuyButton()
    {
        int n = currentSpecialVehicle;
        int price = Data.priceOfVehicle[n];
        var data = Session.PlayerData;
        if (data.diamond < price)
        {
            return;
        }
        var side = View.Special;
        side.BuyButton.SceneObject.SetActive(false);
        side.EquipButton.SceneObject.SetActive(true);
        data.ownVehicles.Add(n);
        Game.UpdateDiamond(-price, side.BuyButton.Transform.Position);
        SpecialEquipButton();
    }

    /// <summary>Equips the common vehicle shown: it replaces the vehicle on the road at once.</summary>
    public void CommonEquipButton() => Equip(currentCommonVehicle, View.Common, currentSpecialVehicle, View.Special);

    /// <summary>Equips the special vehicle shown: it replaces the vehicle on the road at once.</summary>
    public void SpecialEquipButton() => Equip(currentSpecialVehicle, View.Special, currentCommonVehicle, View.Common);

    protected override void Opened()
    {
        UpdateVehicleShop();
        LoadCommonVehicle();
        LoadSpecialVehicle();
    }

    private void BrowseCommon(int step)
    {
        UpdateCommonVehicle(step);
        LoadCommonVehicle();
    }

    private void BrowseSpecial(int step)
    {
        UpdateSpecialVehicle(step);
        LoadSpecialVehicle();
    }

    private void Equip(int shown, VehicleSideView side, int otherShown, VehicleSideView otherSide)
    {
        var data = Session.PlayerData;
        if (data.currentVehicle == shown)
        {
            return;
        }
        if (data.currentVehicle == otherShown)
        {
            ShowEquipButton(otherSide.EquipButton, equipped: false);
        }
        data.currentVehicle = shown;
        Session.Save();
        ShowEquipButton(side.EquipButton, equipped: true);
        Game.UpdateVehicle(data.currentVehicle);
        ShowEquippedVehicle();
    }

    // The picture, the three stat bars and, for an owned vehicle, its equip button; false when it is still for sale
    // and the caller dresses the buy button.
    private bool DrawVehicle(int n, VehicleSideView side)
    {
        side.VehicleImage.Picture = Pictures.Load(Pictures.Vehicle(n));
        var stats = AssetRegistry.Load<Vehicle>(VehicleContent.PathOf(n));
        ShowStat(side.DurabilityImage, stats.durability);
        ShowStat(side.SpeedImage, stats.speed);
        ShowStat(side.NitroImage, stats.nitro);
        var data = Session.PlayerData;
        bool owned = data.ownVehicles.Contains(n);
        side.BuyButton.SceneObject.SetActive(!owned);
        side.EquipButton.SceneObject.SetActive(owned);
        if (owned)
        {
            ShowEquipButton(side.EquipButton, data.currentVehicle == n);
        }
        return !owned;
    }

    private static void ShowStat(Transform bar, int value)
    {
        for (int k = 0; k < StatSegments; k++)
        {
            bar.GetChild(k).SceneObject.SetActive(k < value);
        }
    }

    private static void ShowEquipButton(Image button, bool equipped)
    {
        button.Picture = Pictures.Background(equipped ? ButtonPictures.Equipped : ButtonPictures.Equip);
        InterfaceKit.CaptionOf(button).Value = equipped ? "Equipped" : "Equip";
    }
}
