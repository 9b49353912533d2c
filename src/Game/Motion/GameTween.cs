using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Game.Motion;

// A tween on game time: it advances every physics step, so it freezes with the time scale at 0.
internal abstract class GameTween<TValue, TProperty> : Tween<TValue, TProperty>
    where TValue : struct
    where TProperty : struct, ITweenProperty<TValue>
{
    public void Begin(TValue newTarget, float newTime) => Restart(newTarget, newTime);

    protected override void OnStep()
    {
        if (Running)
        {
            Advance(Time.DeltaTime);
        }
    }
}
