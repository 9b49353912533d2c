using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;

namespace DeadlineDrive.Game.Run;

/// <summary>
/// The slim bar under the run's progress bar that shows the car's health: read every frame, so it follows each hit
/// and repair as it happens, and red once little is left.
/// </summary>
internal sealed class HealthBar : Component
{
    // At or below this share of its full health the car is in danger.
    public const float Low = 0.3f;

    private Image fill = null!;

    protected override void OnFirstRun() => fill = Transform.Find(InterfacePaths.BarFill)!.SceneObject.GetComponent<Image>()!;

    protected override void OnFrame()
    {
        var car = this.Run().Vehicle;
        if (!car.Exists() || car.fullHealth <= 0f)
        {
            return;
        }
        float share = Math.Clamp(car.Health / car.fullHealth, 0f, 1f);
        fill.FillAmount = share;
        fill.Color = share <= Low ? InterfaceStyle.durability : InterfaceStyle.reached;
    }
}
