using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Content;

// Pictures rendered from the 3D models: the vehicles for the shop and the menu, the zombie kinds for the
// exploration collection. The host renders each portrait once, when it first draws it.
internal static class PortraitPictures
{
    public const int VehicleWidth = 256;
    public const int VehicleHeight = 192;
    public const int ZombieWidth = 192;
    public const int ZombieHeight = 256;


    public static Picture Vehicle(int number) =>
        Of(Pictures.Vehicle(number), VehicleContent.PathOf(number), VehicleWidth, VehicleHeight);

    public static Picture Zombie(int number) =>
        Of(Pictures.Zombie(number), ExplorationModel(number), ZombieWidth, ZombieHeight);

    // The model shown for exploration n: every kind of the collection is met first in green, wearing its first model.
    public static string ExplorationModel(int number) => ZombieModels.PathOf(new ZombieName(0, ZombieKind.Collected(number)).text, 1);

    public static Picture Of(string name, string modelPath, int width, int height) =>
        new(name, new Texture(name, width, height, new Portrait(AssetRegistry.Load(modelPath))));
}
