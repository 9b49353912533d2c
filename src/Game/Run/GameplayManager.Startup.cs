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
        Session.Load(world.Application);
        var data = Session.PlayerData;
        world.Application.TargetFrameRate = 60;
        mainCamera = Camera.Main ?? throw new InvalidOperationException("The scene has no active camera for the controller.");
        ApplyFieldOfView();
        dayTime = world.Random.Range(0, 5);
        colorMaterial = world.Assets.LoadResource<Material>(Materials.ColorPath);
        darkMaterial = world.Assets.LoadResource<Material>(Materials.DarkPath);
        sun = SceneObjectNamed("Sun").GetComponent<Light>()!;
        Bind();

        VehicleShop.ShowEquippedVehicle();
        Menu.ShowBadges();
        Settings.ShowAll();
        moneyText.Value = Algorithm.AbbreviationOfNumber(data.money);
        diamondText.Value = Algorithm.AbbreviationOfNumber(data.diamond);

        BuildGame();
    }

    private SceneObject SceneObjectNamed(string name) =>
        world.Find(name) ?? throw new InvalidOperationException($"The scene has no object named '{name}'.");

    // The camera keeps about 36 degrees across whatever the screen's shape.
    private void ApplyFieldOfView()
    {
        fieldOfViewAspect = mainCamera.Aspect;
        mainCamera.FieldOfView = 2f * MathF.Atan(FieldOfViewFactor / MathF.Min(fieldOfViewAspect, WidestFramedAspect)) * (180f / MathF.PI);
    }
}
