using System.Globalization;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Content;

/// <summary>The interface's pictures under "Images/": button backgrounds, badges, icons and portraits.</summary>
public static class Pictures
{
    public const string Backgrounds = "Images/Backgrounds1";
    public const string Circle = "Images/Circle1";
    public const string Skull = "Images/Skull1";
    public const string Lock = "Images/Lock";
    public const string Money = "Images/Money";
    public const string Diamond = "Images/Diamond";
    public const string Panel = "Images/Panel1";
    public const string Plate = "Images/Plate1";
    public const string Bar = "Images/Bar1";
    public const string Arrow = "Images/Arrow1";
    public const string Close = "Images/Close1";
    public const string Hand = "Images/Hand1";
    public const string Play = "Images/Play1";
    public const string Loading = "Images/Loading1";
    public const string Gear = "Images/Gear1";
    public const string Upgrade = "Images/Upgrade1";
    public const string Shield = "Images/Shield1";
    public const string Bolt = "Images/Bolt1";
    public const string VehiclePrefix = "Images/Vehicle";
    public const string ZombiePrefix = "Images/Zombie";

    // The portrait of vehicle n, for the shop and the menu.
    public static string Vehicle(int number) => VehiclePrefix + number.ToString(CultureInfo.InvariantCulture);

    // The portrait of exploration n, the zombie collection's kind.
    public static string Zombie(int number) => ZombiePrefix + number.ToString(CultureInfo.InvariantCulture);

    // The game's own icon at size × size pixels, for its window and the players' packages; drawn anew each call.
    public static Texture GameIcon(int size) => IconPictures.GameIcon(size);

    // Drawn pictures are shared by every world; portraits show a world's own prototypes, so each world has its own.
    public static void Register()
    {
        AssetRegistry.RegisterShared(Backgrounds, () => ButtonPictures.Backgrounds(Backgrounds));
        AssetRegistry.RegisterShared(Panel, () => ButtonPictures.Panel(Panel));
        AssetRegistry.RegisterShared(Plate, () => ButtonPictures.Plate(Plate));
        AssetRegistry.RegisterShared(Bar, () => ButtonPictures.Bar(Bar));
        AssetRegistry.RegisterShared(Circle, () => IconPictures.Circle(Circle));
        AssetRegistry.RegisterShared(Skull, () => IconPictures.Skull(Skull));
        AssetRegistry.RegisterShared(Lock, () => IconPictures.Lock(Lock));
        AssetRegistry.RegisterShared(Money, () => IconPictures.Money(Money));
        AssetRegistry.RegisterShared(Diamond, () => IconPictures.Diamond(Diamond));
        AssetRegistry.RegisterShared(Arrow, () => SymbolPictures.Arrow(Arrow));
        AssetRegistry.RegisterShared(Close, () => SymbolPictures.Close(Close));
        AssetRegistry.RegisterShared(Hand, () => SymbolPictures.Hand(Hand));
        AssetRegistry.RegisterShared(Play, () => SymbolPictures.Play(Play));
        AssetRegistry.RegisterShared(Loading, () => SymbolPictures.Loading(Loading));
        AssetRegistry.RegisterShared(Gear, () => SymbolPictures.Gear(Gear));
        AssetRegistry.RegisterShared(Upgrade, () => SymbolPictures.Upgrade(Upgrade));
        AssetRegistry.RegisterShared(Shield, () => SymbolPictures.Shield(Shield));
        AssetRegistry.RegisterShared(Bolt, () => SymbolPictures.Bolt(Bolt));
        for (int n = 1; n <= VehicleContent.Count; n++)
        {
            int number = n;
            AssetRegistry.RegisterResource(Vehicle(number), () => PortraitPictures.Vehicle(number));
        }
        for (int n = 1; n <= ZombieKind.collected.Length; n++)
        {
            int number = n;
            AssetRegistry.RegisterResource(Zombie(number), () => PortraitPictures.Zombie(number));
        }
    }

    /// <summary>A picture by path.</summary>
    public static Picture Load(string path) => AssetRegistry.LoadResource<Picture>(path);

    /// <summary>Picture <paramref name="index"/> of the shared button backgrounds.</summary>
    public static Picture Background(int index) => AssetRegistry.LoadResource<Picture[]>(Backgrounds)[index];
}
