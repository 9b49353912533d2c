using System.Numerics;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Game.Run;

// Start-up: the profile, the camera and the look, the bound interface with the profile's values, the first level.
public sealed partial class GameplayManager
{
    // tan 30° × 9 ÷ 16: 60° on a 9:16 screen and about 36° across on every portrait screen; a wider screen keeps
    // the 9:16 framing in its middle (where the interface stands) and sees more of the scene at the sides.
    private const float FieldOfViewFactor = 0.32475945f;
    private const float WidestFramedAspect = 9f / 16f;

    private float fieldOfViewAspect;

    protected override void OnFirstRun()
    {
        Session.manager = this;
        run.ZombieKilled += zombie => UpdateScore(zombie.score);
        run.EscapeReached += CallCrash;
        Session.Load(this.World().Application);
        var data = Session.PlayerData;
        Application.TargetFrameRate = 60;
        mainCamera = Camera.Main ?? throw new InvalidOperationException("The scene has no active camera for the controller.");
        ApplyFieldOfView();
        dayTime = GameRandom.Range(0, 5);
        colorMaterial = AssetRegistry.LoadResource<Material>(Materials.ColorPath);
        darkMaterial = AssetRegistry.LoadResource<Material>(Materials.DarkPath);
        sun = SceneObjectNamed("Sun").GetComponent<Light>()!;
        Bind();

        vehicleButton.Picture = AssetRegistry.LoadResource<Picture>(Pictures.Vehicle(data.currentVehicle));
        if (data.newVehicle)
        {
            ShowBadge(vehicleButton.Transform, data.currentLevel <= 9);
        }
        if (data.newExploration)
        {
            ShowBadge(explorationButton, data.currentLevel <= 4);
        }
        upgradeButton.SetActive(data.currentLevel > 49);
        if (data.newUpgrade)
        {
            ShowBadge(upgradeButton.Transform, true);
        }
        ShowHighScore();
        ShowAudio();
        ShowGraphic();
        ShowQuality();
        moneyText.Value = Algorithm.AbbreviationOfNumber(data.money);
        diamondText.Value = Algorithm.AbbreviationOfNumber(data.diamond);
        lockText.SceneObject.SetActive(false);
        shooterVideoBackground.SetActive(false);

        BuildGame();
    }

    private SceneObject SceneObjectNamed(string name) =>
        this.World().Find(name) ?? throw new InvalidOperationException($"The scene has no object named '{name}'.");

    // The camera keeps about 36 degrees across whatever the screen's shape.
    private void ApplyFieldOfView()
    {
        fieldOfViewAspect = mainCamera.Aspect;
        mainCamera.FieldOfView = 2f * MathF.Atan(FieldOfViewFactor / MathF.Min(fieldOfViewAspect, WidestFramedAspect)) * (180f / MathF.PI);
    }

    // The "new" badge of a menu button, with its attention shake when asked.
    private static void ShowBadge(Transform button, bool shake)
    {
        button.Find(InterfacePaths.NewBadge)!.SceneObject.SetActive(true);
        if (shake)
        {
            SetShake(button.SceneObject, true);
        }
    }

    // The first look at what was new: the badge goes, and with it the shake when asked, the button standing straight.
    private static void HideBadge(Transform button, bool stopShake)
    {
        button.Find(InterfacePaths.NewBadge)!.SceneObject.SetActive(false);
        if (stopShake)
        {
            SetShake(button.SceneObject, false);
            button.Rotation = Quaternion.Identity;
        }
    }
}
