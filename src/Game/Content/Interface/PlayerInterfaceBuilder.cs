using System.Numerics;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Content;

/// <summary>
/// Builds "PlayerInterface", the whole screen interface, laid out on the 1080-wide portrait reference with
/// anchors so that taller and shorter screens keep it. The pictures of <see cref="Pictures"/> and the clips of <see cref="Sounds"/> must be registered.
/// </summary>
internal static class PlayerInterfaceBuilder
{
    /// <summary>The interface, outside the scene: add its root to the world to show it.</summary>
    public static PlayerInterfaceView Build()
    {
        var root = new SceneObject("PlayerInterface");
        var canvas = root.AddComponent<Canvas>();
        // The layout is drawn on the reference; the canvas takes the screen's own height when it enters the scene.
        canvas.SizeDelta = new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        var t = root.Transform;
        // Drawn in child order: the floating texts under the menus, the counters over every panel.
        var world = InterfaceKit.AddGroup(t, InterfacePaths.WorldInterface, Layout.Center(0f, 0f, 0f, 0f));
        var game = MenuScreenBuilder.Build(t);
        var vehicles = VehiclePanelBuilder.Build(t);
        var zombies = ExplorationPanelBuilder.Build(t);
        var upgrades = UpgradePanelBuilder.Build(t);
        var settings = SettingPanelBuilder.Build(t);
        var shade = ResultPanelBuilder.BuildShade(t);
        var win = ResultPanelBuilder.Build(t, InterfacePaths.WinPanel, won: true);
        var lose = ResultPanelBuilder.Build(t, InterfacePaths.LosePanel, won: false);
        var topBar = TopBarBuilder.Build(t);
        var dialogs = DialogBuilder.Build(t);
        // One click sound for every button, played by each button the controller binds.
        root.AddComponent<AudioSource>().Clip = AssetRegistry.LoadResource<AudioClip>(Sounds.Click);
        return new PlayerInterfaceView(root, world, game, vehicles, zombies, upgrades, settings, shade, win, lose, topBar, dialogs);
    }
}
