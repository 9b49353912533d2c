using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Motion;

// What every tween of one property shares: the value to reach and the seconds still to go.
internal abstract class Tween<TValue, TProperty> : Component, IPooled
    where TValue : struct
    where TProperty : struct, ITweenProperty<TValue>
{
    private TValue target;
    private float time;

    protected bool Running => time > 0f;

    // A copy handed out again stands still until its user starts the tween anew, as a fresh copy does.
    public void ResetFrom(Component prototype)
    {
        target = default;
        time = 0f;
    }

    protected void Restart(TValue newTarget, float newTime)
    {
        target = newTarget;
        time = newTime;
    }

    protected void Advance(float dt)
    {
        if (TweenStep.Advance<TValue, TProperty>(Transform, target, ref time, dt))
        {
            TProperty.Write(Transform, target);
        }
    }
}
