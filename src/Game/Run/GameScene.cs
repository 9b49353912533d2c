using System.Numerics;
using DeadlineDrive.Engine.Advertising;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game;

/// <summary>
/// The start-up scene: the sun, the camera in its container, the screen interface with its buttons wired, the
/// advertising listener and the controller. The controller starts up on the first frame and builds the profile's
/// level behind the main menu.
/// </summary>
public static class GameScene
{
    /// <summary>Registers the content and builds the start-up scene into <paramref name="world"/>, the current world.</summary>
    public static GameplayManager Create(World world, GameSettings settings)
    {
        if (world != World.Current)
        {
            throw new ArgumentException("The game is built into the current world.", nameof(world));
        }
        GameContent.Register();

        var sun = world.Add(new SceneObject("Sun")).AddComponent<Light>();
        sun.Transform.LocalEulerAngles = new Vector3(50f, -30f, 0f);

        var cameraContainer = world.Add(new SceneObject("CameraContainer"));
        var camera = new SceneObject("MainCamera");
        camera.Transform.SetParent(cameraContainer.Transform, keepWorld: false);
        camera.AddComponent<Camera>();
        camera.AddComponent<LocalMoveTo>();
        camera.AddComponent<LocalRotateTo>();

        var playerInterface = world.Add(PlayerInterfaceBuilder.Build());

        var adObject = world.Add(new SceneObject("AdManager"));
        var adManager = adObject.AddComponent<AdManager>();
        adManager.gameId = settings.GameId;
        adManager.service = settings.Advertising ?? adObject.AddComponent<LocalAdvertisingService>();

        var manager = world.Add(new SceneObject("GameplayManager")).AddComponent<GameplayManager>();
        WireButtons(playerInterface.Transform, manager);
        return manager;
    }

    // The buttons whose operations exist so far; the others stand in place until their menus are built.
    private static void WireButtons(Transform root, GameplayManager manager)
    {
        OpenOnClick(root, InterfacePaths.VehicleButton, "VehicleBackground", manager);
        OpenOnClick(root, InterfacePaths.ExplorationButton, "ExplorationBackground", manager);
        OpenOnClick(root, InterfacePaths.UpgradeButton, "UpgradeBackground", manager);
        OpenOnClick(root, InterfacePaths.SettingButton, "SettingBackground", manager);
        foreach (string close in (ReadOnlySpan<string>)[
            InterfacePaths.VehicleCloseButton, InterfacePaths.ExplorationCloseButton,
            InterfacePaths.UpgradeCloseButton, InterfacePaths.SettingCloseButton])
        {
            OnClick(root, close, manager.Back);
        }
        OnClick(root, InterfacePaths.WinContinueButton, () => manager.NewGame(manager.winBackground));
        OnClick(root, InterfacePaths.LoseContinueButton, () => manager.NewGame(manager.loseBackground));
        OnClick(root, InterfacePaths.WinVideoButton, manager.VideoButton);
        OnClick(root, InterfacePaths.LoseVideoButton, manager.VideoButton);
        OnClick(root, InterfacePaths.AudioButton, manager.AudioButton);
        OnClick(root, InterfacePaths.GraphicButton, manager.GraphicButton);
    }

    private static void OpenOnClick(Transform root, string buttonPath, string panelName, GameplayManager manager)
    {
        var panel = root.Find(panelName)?.SceneObject
            ?? throw new InvalidOperationException($"The interface has no panel '{panelName}'.");
        OnClick(root, buttonPath, () => manager.Open(panel));
    }

    private static void OnClick(Transform root, string buttonPath, Action action) =>
        InterfacePaths.ButtonAt(root, buttonPath).OnClick.Add(action);
}
