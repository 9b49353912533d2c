using System.Globalization;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game;

// Start-up: the profile, the camera and the look, the bound interface with the profile's values, the first level.
public sealed partial class GameplayManager
{
    // tan 30° × 9 ÷ 16: 60° on a 9:16 screen and about 36° across on every screen.
    private const float FieldOfViewFactor = 0.32475945f;
    private const int LargeScoreFontSize = 80;
    private const int LargeScore = 10_000_000;

    private float fieldOfViewAspect;

    protected override void OnFirstRun()
    {
        Instance = this;
        SaveSystem.Load();
        var data = SaveSystem.PlayerData;
        Application.TargetFrameRate = 60;
        mainCamera = Camera.Main ?? throw new InvalidOperationException("The scene has no active camera for the controller.");
        ApplyFieldOfView();
        dayTime = GameRandom.Range(0, 5);
        colorMaterial = AssetRegistry.LoadResource<Material>("Materials/Color");
        darkMaterial = AssetRegistry.LoadResource<Material>("Materials/Dark");
        sun = SceneObjectNamed("Sun").GetComponent<Light>()!;
        Bind();

        vehicleButton.Picture = AssetRegistry.LoadResource<Picture>("Images/Vehicle" + data.currentVehicle.ToString(CultureInfo.InvariantCulture));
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
        moneyText.Value = Algorithm.AbbreviationOfNumber(data.money);
        diamondText.Value = Algorithm.AbbreviationOfNumber(data.diamond);
        lockText.SceneObject.SetActive(false);
        shooterVideoBackground.SetActive(false);

        BuildGame();
    }

    private static SceneObject SceneObjectNamed(string name) =>
        World.Current.Find(name) ?? throw new InvalidOperationException($"The scene has no object named '{name}'.");

    // The camera keeps about 36 degrees across whatever the screen's shape.
    private void ApplyFieldOfView()
    {
        fieldOfViewAspect = mainCamera.Aspect;
        mainCamera.FieldOfView = 2f * MathF.Atan(FieldOfViewFactor / fieldOfViewAspect) * (180f / MathF.PI);
    }

    // The "new" badge of a menu button, with its attention shake when asked.
    private static void ShowBadge(Transform button, bool shake)
    {
        button.Find("Text")!.SceneObject.SetActive(true);
        if (shake)
        {
            SetShake(button.SceneObject, true);
        }
    }

    private void ShowHighScore()
    {
        int highScore = SaveSystem.PlayerData.highScore;
        highScoreText.Value = highScore.ToString(CultureInfo.InvariantCulture);
        if (highScore >= LargeScore)
        {
            highScoreText.FontSize = LargeScoreFontSize;
        }
    }

    private void ShowAudio()
    {
        bool on = SaveSystem.PlayerData.audioOn;
        audioText.Value = on ? "ON" : "OFF";
        audioButton.Picture = SettingPicture(on);
        GameAudio.MasterVolume = on ? 1f : 0f;
    }

    private void ShowGraphic()
    {
        bool high = SaveSystem.PlayerData.highGraphic;
        graphicText.Value = high ? "HIGH" : "LOW";
        graphicButton.Picture = SettingPicture(high);
        colorMaterial.Shader = Shader.Find(high ? Shader.ToonLitOutlineName : Shader.ToonLitName);
    }

    private static Picture SettingPicture(bool on) =>
        Pictures.Background(on ? ButtonPictures.On : ButtonPictures.Off);
}
