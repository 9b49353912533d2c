using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game;

// The vehicle shop: the equipped vehicle's menu button and the panel's common and special sides. Its arrows,
// buy and equip buttons get their operations with the shop itself.
public sealed partial class GameplayManager
{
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
        WireMenu(root, InterfacePaths.MenuVehicle, InterfacePaths.VehiclePanel, InterfacePaths.VehicleClose);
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
