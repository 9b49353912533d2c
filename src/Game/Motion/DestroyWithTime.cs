using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Game;

// Removes its object once its game-time life is used up; it counts only while enabled.
public sealed class DestroyWithTime : Component
{
    public float time;

    protected override void OnFrame()
    {
        if (time <= 0f)
        {
            SceneObject.Destroy();
        }
        time -= Time.DeltaTime;
    }
}
