using System.Numerics;
using DeadlineDrive.Engine.Advertising;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Menus;
using DeadlineDrive.Game.Motion;

namespace DeadlineDrive.Game.Run;

/// <summary>
/// The start-up scene: the sun, the camera in its container, the screen interface, the
/// advertising listener and the controller. The controller starts up on the first frame, wires the
/// interface's buttons and builds the profile's level behind the main menu.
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
        Layers.Configure(world.Physics.Layers);

        var sun = world.Add(new SceneObject("Sun")).AddComponent<Light>();
        sun.Transform.LocalEulerAngles = new Vector3(50f, -30f, 0f);

        var cameraContainer = world.Add(new SceneObject("CameraContainer"));
        var camera = cameraContainer.AddChild("MainCamera");
        camera.AddComponent<Camera>();
        camera.AddComponent<LocalMoveTo>();
        camera.AddComponent<LocalRotateTo>();

        var view = PlayerInterfaceBuilder.Build();
        world.Add(view.Root);

        var adObject = world.Add(new SceneObject("AdManager"));
        var adManager = adObject.AddComponent<AdManager>();
        adManager.gameId = settings.GameId;
        if (settings.Advertising is { } service)
        {
            adManager.service = service;
        }
        else
        {
            var local = adObject.AddComponent(new LocalAdvertisingService([adManager.rewardedAd, adManager.unlockAd]));
            local.CoverBuilder = AdCoverBuilder.Build;
            adManager.service = local;
        }

        var manager = world.Add(new SceneObject("GameplayManager")).AddComponent<GameplayManager>();
        manager.View = view;
        return manager;
    }
}
