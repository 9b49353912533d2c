/*
 * Connects the controller to the interface and the start-up scene. Bind copies the elements that
 * the run changes directly out of View into fields, then creates the presenters in the order they
 * depend on each other: panels, menu, screen stack, then the result panels and dialogs that take
 * the stack. View has to be set before it runs, and BuildGame relies on the fields and presenters
 * it leaves behind.
 */
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Menus;

namespace DeadlineDrive.Game.Run;

// The binding of the interface: the run's own elements taken from the view its builder returned, and one presenter
// for each screen, each wiring its own buttons, all on one stack.
public sealed partial class GameplayManager
{
    private void Bind()
    {
        var view = View;
        playerInterface = view.Root.Transform;
        worldInterface = view.WorldInterface;
        var game = view.Game;
        gameBackground = game.Background.SceneObject;
        menuBackground = game.Menu;
        moneyText = view.TopBar.MoneyText;
        diamondText = view.TopBar.DiamondText;
        extendCompleteBar = game.Bars.ExtendCompleteBar;
        extendCompleteBarImage = game.Bars.ExtendCompleteBarImage;
        // Appends to the list, so binding twice would double the badges that ShowLevelProgress
        // counts through.
        levelImages.AddRange(game.Bars.LevelImages);
        completeBar = game.Bars.CompleteBar;
        completeBarImage = game.Bars.CompleteBarImage;
        startImage = game.Bars.StartImage;
        endImage = game.Bars.EndImage;
        scoreText = game.ScoreText;
        multiplyText = game.MultiplyText;
        slideImage = game.SlideImage;
        // The container belongs to the scene, not to the view, so it is found by the name
        // GameScene.Create gives it; the two names must match.
        cameraContainer = SceneObjectNamed("CameraContainer").Transform;
        winBackground = view.Win.Background;
        loseBackground = view.Lose.Background;

        VehicleShop = new VehicleShop(this, view.Vehicles, game.VehicleButton);
        Exploration = new ExplorationPanel(this, view.Zombies, game.ExplorationButton.Transform);
        Upgrades = new UpgradePanel(this, view.Upgrades, game.UpgradeButton.Transform);
        Settings = new SettingsPanel(this, view.Settings);
        // Takes the four panels made just above, so they must exist first.
        Menu = new MainMenu(this, game, VehicleShop, Exploration, Upgrades, Settings, new ShooterTrial(this, game.Shooter));
        Screens = new ScreenStack(SceneObject.World!, Menu);
        menuPanels.AddRange([VehicleShop, Exploration, Upgrades, Settings]);
        WinPanel = new ResultPanel(this, Screens, view.Win, view.ResultShade);
        LosePanel = new ResultPanel(this, Screens, view.Lose, view.ResultShade);
        PauseOverlay = new PauseOverlay(this, Screens, view.Dialogs.Pause);
        QuitQuestion = new QuitQuestion(Screens, view.Dialogs.Quit);
        Notices = new NoticeCard(Session, Screens, view.Dialogs.Notice);
        var click = view.Root.GetComponent<AudioSource>()!;
        foreach (string path in InterfacePaths.Buttons)
        {
            // The one click source serves each listed button; a new button gets its sound here
            // only once its path is in InterfacePaths.Buttons.
            InterfacePaths.ButtonAt(playerInterface, path).OnClick.Add(click.Play);
        }
    }

    // The result panel of a panel's tween.
    private ResultPanel ResultPanelOf(Motion.LocalPauseMoveTo background) => background == winBackground ? WinPanel : LosePanel;
}
