using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Interface;

namespace DeadlineDrive.Game;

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
    public const int VehicleCount = 35;
    public const int ZombieCount = 11;

    public static void Register()
    {
        AssetRegistry.RegisterResource(Backgrounds, () => ButtonPictures.Backgrounds(Backgrounds));
        AssetRegistry.RegisterResource(Panel, () => ButtonPictures.Panel(Panel));
        AssetRegistry.RegisterResource(Plate, () => ButtonPictures.Plate(Plate));
        AssetRegistry.RegisterResource(Bar, () => ButtonPictures.Bar(Bar));
        AssetRegistry.RegisterResource(Circle, () => IconPictures.Circle(Circle));
        AssetRegistry.RegisterResource(Skull, () => IconPictures.Skull(Skull));
        AssetRegistry.RegisterResource(Lock, () => IconPictures.Lock(Lock));
        AssetRegistry.RegisterResource(Money, () => IconPictures.Money(Money));
        AssetRegistry.RegisterResource(Diamond, () => IconPictures.Diamond(Diamond));
        AssetRegistry.RegisterResource(Arrow, () => SymbolPictures.Arrow(Arrow));
        AssetRegistry.RegisterResource(Close, () => SymbolPictures.Close(Close));
        AssetRegistry.RegisterResource(Hand, () => SymbolPictures.Hand(Hand));
        AssetRegistry.RegisterResource(Play, () => SymbolPictures.Play(Play));
        AssetRegistry.RegisterResource(Loading, () => SymbolPictures.Loading(Loading));
        AssetRegistry.RegisterResource(Gear, () => SymbolPictures.Gear(Gear));
        AssetRegistry.RegisterResource(Upgrade, () => SymbolPictures.Upgrade(Upgrade));
        AssetRegistry.RegisterResource(Shield, () => SymbolPictures.Shield(Shield));
        AssetRegistry.RegisterResource(Bolt, () => SymbolPictures.Bolt(Bolt));
        for (int n = 1; n <= VehicleCount; n++)
        {
            int number = n;
            AssetRegistry.RegisterResource("Images/Vehicle" + number, () => PortraitPictures.Vehicle(number));
        }
        for (int n = 1; n <= ZombieCount; n++)
        {
            int number = n;
            AssetRegistry.RegisterResource("Images/Zombie" + number, () => PortraitPictures.Zombie(number));
        }
    }

    /// <summary>A picture by path.</summary>
    public static Picture Load(string path) => AssetRegistry.LoadResource<Picture>(path);

    /// <summary>Picture <paramref name="index"/> of the shared button backgrounds.</summary>
    public static Picture Background(int index) => AssetRegistry.LoadResource<Picture[]>(Backgrounds)[index];
}
