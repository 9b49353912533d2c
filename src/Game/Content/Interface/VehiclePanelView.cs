using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Content;

/// <summary>The vehicle shop as its builder made it: the common side, the special side and the common side's "new" badge.</summary>
internal sealed record VehiclePanelView(MenuPanelView Panel, VehicleSideView Common, VehicleSideView Special, SceneObject CommonNewText);

/// <summary>One side of the shop: the vehicle's picture and arrows, its three stat bars (tracks of five segments), and its buy and equip buttons.</summary>
internal sealed record VehicleSideView(
    Image VehicleImage,
    Button Left,
    Button Right,
    Transform DurabilityImage,
    Transform SpeedImage,
    Transform NitroImage,
    Image BuyButton,
    Image BuyIcon,
    Image EquipButton);
