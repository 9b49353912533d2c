using System.Numerics;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Game.Motion;

// Carries the world position, on game time, to a point fixed to another (possibly moving) object.
internal sealed class MoveFollow : Component
{
    private Transform? target;
    private Vector3 deviationPosition;
    private float time;

    public void Begin(Transform? newTarget, Vector3 newDeviationPosition, float newTime)
    {
        target = newTarget;
        deviationPosition = newDeviationPosition;
        time = newTime;
    }

    protected override void OnStep()
    {
        // A lost anchor stops the motion where it stands until Begin gives it another.
        if (!(time > 0f) || !target.Exists())
        {
            return;
        }
        var goal = target!.TransformPoint(deviationPosition);
        if (TweenStep.Advance<Vector3, PositionProperty>(Transform, goal, ref time, Time.DeltaTime))
        {
            // Taken again after the move, which carries along an anchor that hangs below this object.
            Transform.Position = target.TransformPoint(deviationPosition);
        }
    }
}
