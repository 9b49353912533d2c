using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Menus;

namespace DeadlineDrive.Game.Run;

// The binding of the main game screen, found once by its paths; each part of the game binds its own
// elements and wires its own buttons in its partial file.
public sealed partial class GameplayManager
{
    private void Bind()
    {
        playerInterface = SceneObjectNamed("PlayerInterface").Transform;
        var root = playerInterface;
        worldInterface = Child(root, InterfacePaths.WorldInterface);
        gameBackground = Child(root, InterfacePaths.Game).SceneObject;
        menuBackground = Child(root, InterfacePaths.Menu).SceneObject;
        moneyText = FirstText(Child(root, InterfacePaths.MoneyCounter));
        diamondText = FirstText(Child(root, InterfacePaths.DiamondCounter));
        extendCompleteBar = Child(root, InterfacePaths.ExtendBar);
        extendCompleteBarImage = Bound<Image>(root, InterfacePaths.ExtendBarFill);
        Child(root, InterfacePaths.ExtendBarBadges).SceneObject.GetComponentsInChildren(levelImages, includeInactive: true);
        completeBar = Child(root, InterfacePaths.RunBar);
        completeBarImage = Bound<Image>(root, InterfacePaths.RunBarFill);
        startImage = Bound<Image>(root, InterfacePaths.RunBarStart);
        endImage = Bound<Image>(root, InterfacePaths.RunBarEnd);
        scoreText = Bound<Text>(root, InterfacePaths.Score);
        multiplyText = Bound<Text>(root, InterfacePaths.Multiply);
        slideImage = Child(root, InterfacePaths.SlideHint).SceneObject;
        cameraContainer = SceneObjectNamed("CameraContainer").Transform;
        screens = new ScreenStack(SceneObject.World!, new MainScreen(this, gameBackground.Transform, InterfacePaths.ButtonAt(root, InterfacePaths.SlideHint)));
        OnClick(root, InterfacePaths.SlideHint, StartGame);

        SetUpVehicleShop(root);
        SetUpShooterTrial(root);
        SetUpExploration(root);
        SetUpUpgrades(root);
        SetUpSettings(root);
        SetUpResults(root);
        SetUpDialogs(root);
    }

    // A menu button opens its panel over the game screen; the panel's close button goes back. The keys' focus starts
    // on the first of its main buttons shown.
    private void WireMenu(Transform root, string openButton, string panel, string closeButton, params string[] mainButtons)
    {
        var background = Child(root, panel).SceneObject;
        menuPanels.Add(new MenuPanel(this, background.Transform, [.. mainButtons.Select(path => InterfacePaths.ButtonAt(root, path))]));
        OnClick(root, openButton, () => Open(background));
        OnClick(root, closeButton, Back);
    }

    private static void OnClick(Transform root, string buttonPath, Action action) =>
        InterfacePaths.ButtonAt(root, buttonPath).OnClick.Add(action);

    // The scene is trusted to hold every bound element; a missing one is named rather than left to fail later.
    private static Transform Child(Transform under, string path) => InterfacePaths.At(under, path);

    private static T Bound<T>(Transform under, string path)
        where T : class =>
        Child(under, path).SceneObject.GetComponent<T>()
            ?? throw new InvalidOperationException($"The interface element '{path}' under '{under.SceneObject.Name}' has no {typeof(T).Name}.");

    private static Text FirstText(Transform under) =>
        under.SceneObject.GetComponentInChildren<Text>(includeInactive: true)
            ?? throw new InvalidOperationException($"The interface element '{under.SceneObject.Name}' has no text.");
}
