using System.Globalization;
using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Content;

// The turrets "Models/Shooters/Shooter" + number, one for each row of ShooterKind, and the animation controller
// every mounted turret plays.
internal static class ShooterContent
{
    public const string AnimatorPath = "Models/Shooters/ShooterAnimator";

    // 4 → "Models/Shooters/Shooter4".
    public static string PathOf(int number) => "Models/Shooters/Shooter" + number.ToString(CultureInfo.InvariantCulture);

    public static void Register()
    {
        for (int number = 1; number <= ShooterKind.all.Length; number++)
        {
            int n = number;
            AssetRegistry.Register(PathOf(n), () => Build(n));
        }
        AssetRegistry.RegisterResource(AnimatorPath, BuildAnimator);
    }

    // The loadout adds the animator when it mounts a turret, so the model carries none.
    private static SceneObject Build(int number)
    {
        var root = new SceneObject("Shooter" + number);
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = ShooterModel.Of(number);
        renderer.SharedMaterial = AssetRegistry.LoadResource<Material>(Materials.ColorPath);
        return root;
    }

    // "Idle" sways while the menu is up; "Status" set at the start of a run switches the turret to "Aim".
    private static AnimatorController BuildAnimator()
    {
        var controller = new AnimatorController("ShooterAnimator");
        controller.AddBool("Status");
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState("Idle", 3f, loop: true);
        var aim = layer.AddState("Aim", 1f, loop: true);
        layer.AddTransition(idle, aim).When("Status", AnimatorConditionMode.If);
        layer.AddTransition(aim, idle).When("Status", AnimatorConditionMode.IfNot);
        return controller;
    }
}
