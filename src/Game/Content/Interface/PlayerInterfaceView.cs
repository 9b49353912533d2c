using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Content;

/// <summary>
/// "PlayerInterface" as its builder made it: its root, outside the scene until added, the parent of the floating
/// texts that follow the road, the shade under the result cards, and each part's view.
/// </summary>
internal sealed record PlayerInterfaceView(
    SceneObject Root,
    Transform WorldInterface,
    MenuScreenView Game,
    VehiclePanelView Vehicles,
    ExplorationPanelView Zombies,
    UpgradePanelView Upgrades,
    SettingPanelView Settings,
    SceneObject ResultShade,
    ResultPanelView Win,
    ResultPanelView Lose,
    TopBarView TopBar,
    DialogsView Dialogs);
