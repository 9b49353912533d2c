using System.Numerics;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Game.Menus;

/// <summary>
/// The main game screen at the bottom of the stack: between runs the menu, whose buttons open its panels, and the
/// shooter trial; during a run its counters. A free touch or Confirm starts the run from the menu; Back asks before
/// quitting, and during a run Back or Pause pauses it, as a lost focus does. The keyboard and pad focus starts on the
/// road's start.
/// </summary>
internal sealed class MainMenu : Screen
{
    private readonly GameplayManager game;

    public MainMenu(GameplayManager game, MenuScreenView view, VehicleShop vehicles, ExplorationPanel zombies, UpgradePanel upgrades, SettingsPanel settings, ShooterTrial shooterTrial)
        : base(ScreenLayer.Game)
    {
        this.game = game;
        View = view;
        ShooterTrial = shooterTrial;
        Clicks(view.VehicleButton).Add(vehicles.Open);
        Clicks(view.ExplorationButton).Add(zombies.Open);
        Clicks(view.SettingButton).Add(settings.Open);
        Clicks(view.UpgradeButton).Add(upgrades.Open);
        view.RoadStart.OnClick.Add(game.StartGame);
        Buttons =
        [
            view.RoadStart,
            ButtonOf(view.VehicleButton), ButtonOf(view.SettingButton), ButtonOf(view.ExplorationButton), ButtonOf(view.UpgradeButton),
            shooterTrial.View.Left, ButtonOf(shooterTrial.View.VideoButton), shooterTrial.View.Right,
        ];
    }

    public MenuScreenView View { get; }

    public ShooterTrial ShooterTrial { get; }

    public override Transform Root => View.Background;

    public override IReadOnlyList<Button> Buttons { get; }

    public override Button? Main => View.RoadStart;

    /// <summary>The menu's buttons as the profile has them: the badges of what is new, shaking early in the game, and the upgrades from level 50.</summary>
    public void ShowBadges()
    {
        var data = game.Session().PlayerData;
        if (data.newVehicle)
        {
            Attention.ShowBadge(View.VehicleButton.Transform, data.currentLevel <= 9);
        }
        if (data.newExploration)
        {
            Attention.ShowBadge(View.ExplorationButton.Transform, data.currentLevel <= 4);
        }
        View.UpgradeButton.SceneObject.SetActive(data.currentLevel > 49);
        if (data.newUpgrade)
        {
            Attention.ShowBadge(View.UpgradeButton.Transform, true);
        }
    }

    public override void Back()
    {
        if (Running)
        {
            game.Pause();
        }
        else
        {
            game.AskQuit();
        }
    }

    public override void Confirm()
    {
        if (!game.started)
        {
            game.StartGame();
        }
    }

    public override void Pause()
    {
        if (Running)
        {
            game.Pause();
        }
    }

    public override void FocusLost() => Pause();

    public override void FreeTouch(Vector2 point) => Confirm();

    private bool Running => game.started && !game.ended;
}
