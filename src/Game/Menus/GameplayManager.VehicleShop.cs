using System.Globalization;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Vehicles;

namespace DeadlineDrive.Game.Run;

// The vehicle shop: the equipped vehicle's menu button and the panel's two sides, a common vehicle for money
// beside a special one for diamonds, each browsed, bought and equipped.
public sealed partial class GameplayManager
{
    // The common vehicles are those the shop opens by level; the special ones follow them to the last design.
    private static int LastCommonVehicle => Data.unlockLevelOfVehicle.Length - 1;
    private static int FirstSpecialVehicle => LastCommonVehicle + 1;
    private static int LastSpecialVehicle => VehicleContent.Count;
    private const int StatSegments = 5;

    public int currentCommonVehicle;
    public int currentSpecialVehicle;
    public Image vehicleButton = null!;
    public Image commonVehicleImage = null!;
    public Transform commonDurabilityImage = null!;
    public Transform commonSpeedImage = null!;
    public Transform commonNitroImage = null!;
    public SceneObject commonBuyButton = null!;
    public SceneObject commonEquipButton = null!;
    public SceneObject commonNewText = null!;
    public Image specialVehicleImage = null!;
    public Transform specialDurabilityImage = null!;
    public Transform specialSpeedImage = null!;
    public Transform specialNitroImage = null!;
    public SceneObject specialBuyButton = null!;
    public SceneObject specialEquipButton = null!;

    private void SetUpVehicleShop(Transform root)
    {
        vehicleButton = Bound<Image>(root, InterfacePaths.MenuVehicle);
        (commonVehicleImage, commonDurabilityImage, commonSpeedImage, commonNitroImage, commonBuyButton, commonEquipButton) =
            VehicleSide.Bind(root, InterfacePaths.CommonSide);
        (specialVehicleImage, specialDurabilityImage, specialSpeedImage, specialNitroImage, specialBuyButton, specialEquipButton) =
            VehicleSide.Bind(root, InterfacePaths.SpecialSide);
        commonNewText = Child(root, InterfacePaths.CommonNew).SceneObject;
        WireMenu(root, InterfacePaths.MenuVehicle, InterfacePaths.VehiclePanel, InterfacePaths.VehicleClose, InterfacePaths.CommonBuy, InterfacePaths.CommonEquip);
        OnClick(root, InterfacePaths.MenuVehicle, () =>
        {
            UpdateVehicleShop();
            LoadCommonVehicle();
            LoadSpecialVehicle();
        });
        OnClick(root, InterfacePaths.CommonLeft, () => BrowseCommon(-1));
        OnClick(root, InterfacePaths.CommonRight, () => BrowseCommon(1));
        OnClick(root, InterfacePaths.SpecialLeft, () => BrowseSpecial(-1));
        OnClick(root, InterfacePaths.SpecialRight, () => BrowseSpecial(1));
        OnClick(root, InterfacePaths.CommonBuy, CommonBuyButton);
        OnClick(root, InterfacePaths.SpecialBuy, SpecialBuyButton);
        OnClick(root, InterfacePaths.CommonEquip, CommonEquipButton);
        OnClick(root, InterfacePaths.SpecialEquip, SpecialEquipButton);
    }

    /// <summary>Opens the shop on the newest tier when it is new, else on the vehicles equipped or owned.</summary>
    public void UpdateVehicleShop()
    {
        var data = Session.PlayerData;
        if (data.newVehicle)
        {
            data.newVehicle = false;
            Session.Save();
            commonNewText.SetActive(true);
            HideBadge(vehicleButton.Transform, data.currentLevel <= 9);
            currentCommonVehicle = Data.representativeVehicles[Math.Min(data.currentLevel / 10, 5)];
        }
        else
        {
            commonNewText.SetActive(false);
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
        if (!DrawVehicle(n, commonVehicleImage, commonDurabilityImage, commonSpeedImage, commonNitroImage, commonBuyButton, commonEquipButton))
        {
            return;
        }
        var button = commonBuyButton.GetComponent<Image>()!;
        var icon = commonBuyButton.Transform.Find(InterfacePaths.ButtonIcon)!.SceneObject.GetComponent<Image>()!;
        var caption = FirstText(commonBuyButton.Transform);
        int unlockLevel = Data.unlockLevelOfVehicle[n];
        if (data.currentLevel < unlockLevel)
        {
            button.Picture = Pictures.Background(ButtonPictures.Locked);
            caption.Value = "Lv " + unlockLevel.ToString(CultureInfo.InvariantCulture);
            icon.Picture = Pictures.Load(Pictures.Lock);
            ShowAffordable(button, caption, icon, false);
            return;
        }
        int price = Data.priceOfVehicle[n];
        button.Picture = Pictures.Background(ButtonPictures.Buy);
        caption.Value = Algorithm.AbbreviationOfNumber(price);
        icon.Picture = Pictures.Load(Pictures.Money);
        ShowAffordable(button, caption, icon, data.money >= price);
    }

    /// <summary>Draws the special side: picture, stats and its buy or equip button.</summary>
    public void LoadSpecialVehicle()
    {
        int n = currentSpecialVehicle;
        if (!DrawVehicle(n, specialVehicleImage, specialDurabilityImage, specialSpeedImage, specialNitroImage, specialBuyButton, specialEquipButton))
        {
            return;
        }
        int price = Data.priceOfVehicle[n];
        var caption = FirstText(specialBuyButton.Transform);
        caption.Value = price.ToString(CultureInfo.InvariantCulture);
        var icon = specialBuyButton.Transform.Find(InterfacePaths.ButtonIcon)!.SceneObject.GetComponent<Image>()!;
        ShowAffordable(specialBuyButton.GetComponent<Image>()!, caption, icon, Session.PlayerData.diamond >= price);
    }

    /// <summary>Browses the common side by one, from 1 round to 25.</summary>
    public void UpdateCommonVehicle(int newInt)
    {
        commonNewText.SetActive(false);
        currentCommonVehicle = Algorithm.WrapAround(currentCommonVehicle + newInt, 1, LastCommonVehicle);
    }

    /// <summary>Browses the special side by one, from 26 round to 35.</summary>
    public void UpdateSpecialVehicle(int newInt)
    {
        currentSpecialVehicle = Algorithm.WrapAround(currentSpecialVehicle + newInt, FirstSpecialVehicle, LastSpecialVehicle);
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
        commonBuyButton.SetActive(false);
        commonEquipButton.SetActive(true);
        // Owned before the money goes, so the one save of the payment holds both.
        data.ownVehicles.Add(n);
        UpdateMoney(-price, commonBuyButton.Transform.Position);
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
        specialBuyButton.SetActive(false);
        specialEquipButton.SetActive(true);
        data.ownVehicles.Add(n);
        UpdateDiamond(-price, specialBuyButton.Transform.Position);
        SpecialEquipButton();
    }

    /// <summary>Equips the common vehicle shown: it replaces the vehicle on the road at once.</summary>
    public void CommonEquipButton() =>
        Equip(currentCommonVehicle, commonEquipButton, currentSpecialVehicle, specialEquipButton);

    /// <summary>Equips the special vehicle shown: it replaces the vehicle on the road at once.</summary>
    public void SpecialEquipButton() =>
        Equip(currentSpecialVehicle, specialEquipButton, currentCommonVehicle, commonEquipButton);

    private void Equip(int shown, SceneObject equipButton, int otherShown, SceneObject otherEquipButton)
    {
        var data = Session.PlayerData;
        if (data.currentVehicle == shown)
        {
            return;
        }
        if (data.currentVehicle == otherShown)
        {
            ShowEquipButton(otherEquipButton, equipped: false);
        }
        data.currentVehicle = shown;
        Session.Save();
        ShowEquipButton(equipButton, equipped: true);
        UpdateVehicle(data.currentVehicle);
        vehicleButton.Picture = Pictures.Load(Pictures.Vehicle(data.currentVehicle));
    }

    // The picture, the three stat bars and, for an owned vehicle, its equip button; false when it is still for sale
    // and the caller dresses the buy button.
    private bool DrawVehicle(int n, Image image, Transform durabilityBar, Transform speedBar, Transform nitroBar, SceneObject buyButton, SceneObject equipButton)
    {
        image.Picture = Pictures.Load(Pictures.Vehicle(n));
        var stats = AssetRegistry.Load<Vehicle>(VehicleContent.PathOf(n));
        ShowStat(durabilityBar, stats.durability);
        ShowStat(speedBar, stats.speed);
        ShowStat(nitroBar, stats.nitro);
        var data = Session.PlayerData;
        bool owned = data.ownVehicles.Contains(n);
        buyButton.SetActive(!owned);
        equipButton.SetActive(owned);
        if (owned)
        {
            ShowEquipButton(equipButton, data.currentVehicle == n);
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

    private static void ShowEquipButton(SceneObject button, bool equipped)
    {
        button.GetComponent<Image>()!.Picture = Pictures.Background(equipped ? ButtonPictures.Equipped : ButtonPictures.Equip);
        FirstText(button.Transform).Value = equipped ? "Equipped" : "Equip";
    }

    // A price the balance covers shows in full colour; one it does not is greyed, and its press does nothing (the
    // focus passes it by).
    private static void ShowAffordable(Image button, Text caption, Image icon, bool affordable)
    {
        button.GetComponent<Button>()!.Interactable = affordable;
        var colour = affordable ? Color.White : Color.Grey;
        button.Color = colour;
        caption.Color = colour;
        icon.Color = colour;
    }

    // The elements either side of the shop holds at the same inner paths.
    private readonly record struct VehicleSide(Image Picture, Transform Durability, Transform Speed, Transform Nitro, SceneObject Buy, SceneObject Equip)
    {
        public static VehicleSide Bind(Transform root, string side)
        {
            var t = Child(root, side);
            return new VehicleSide(
                Bound<Image>(t, InterfacePaths.SideVehicleImage),
                Child(t, InterfacePaths.StatBar(InterfacePaths.Durability)),
                Child(t, InterfacePaths.StatBar(InterfacePaths.Speed)),
                Child(t, InterfacePaths.StatBar(InterfacePaths.Nitro)),
                Child(t, InterfacePaths.SideBuy).SceneObject,
                Child(t, InterfacePaths.SideEquip).SceneObject);
        }
    }
}
