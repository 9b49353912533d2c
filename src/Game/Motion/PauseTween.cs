using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Game.Motion;

// A tween on real time: it advances every frame by the real seconds since it last advanced, so it keeps
// moving while the game is paused and catches up on frames it missed.
internal abstract class PauseTween<TValue, TProperty> : Tween<TValue, TProperty>
    where TValue : struct
    where TProperty : struct, ITweenProperty<TValue>
{
    private float currentTime;

    public void Begin(TValue newTarget, float newTime)
    {
        Restart(newTarget, newTime);
        currentTime = Time.RealTimeSinceStart;
    }

    protected override void OnFrame()
    {
        if (!Running)
        {
            return;
        }
        float now = Time.RealTimeSinceStart;
        float dt = now - currentTime;
        currentTime = now;
        Advance(dt);
    }
}
