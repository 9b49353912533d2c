using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Game.Motion;

// Removes its object once its game-time life is used up, or puts it away for reuse when it is a recycled copy;
// it counts only while enabled.
internal sealed class DestroyWithTime : Component, IPooled
{
    public float time;

    public void ResetFrom(Component prototype) => time = ((DestroyWithTime)prototype).time;

    protected override void OnFrame()
    {
        if (time <= 0f)
        {
            this.Recycler().Spend(SceneObject);
            return;
        }
        time -= Time.DeltaTime;
    }
}
