using System.Numerics;
using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Game.Zombies;

/// <summary>
/// Carries a zombie thrown by the giant through the air to its landing pose, then lets it chase again. A thrown
/// zombie that is ever 7.5 units or more from the vehicle on the ground is removed, unscored.
/// </summary>
internal sealed class ZombieFlyTo : Component
{
    private const float LostDistance = 7.5f;

    private Vector3 targetPosition;
    private Quaternion targetRotation;
    private float time;

    public void Begin(Vector3 newTargetPosition, Quaternion newTargetRotation, float newTime)
    {
        targetPosition = newTargetPosition;
        targetRotation = newTargetRotation;
        time = newTime;
    }

    protected override void OnStep()
    {
        float dt = Time.DeltaTime;
        if (time > 0f)
        {
            float fraction = Math.Clamp(dt / time, 0f, 1f);
            Transform.Position += (targetPosition - Transform.Position) * fraction;
            Transform.Rotation = Rotations.Lerp(Transform.Rotation, targetRotation, fraction);
            time -= dt;
            if (time <= 0f)
            {
                Land();
            }
        }
        var run = this.Run();
        if (Vector3.Distance(Algorithm.RemoveY(Transform.Position), run.Vehicle.Transform.Position) >= LostDistance)
        {
            run.Zombies.Remove(GetComponent<Zombie>()!);
            SceneObject.Destroy();
        }
    }

    // Back on the road as an ordinary zombie: it stayed in the controller's list all along.
    private void Land()
    {
        Transform.Position = targetPosition;
        Transform.Rotation = targetRotation;
        GetComponent<Animator>()!.Enabled = true;
        GetComponent<Collider>()!.Enabled = true;
        var body = GetComponent<RigidBody>()!;
        body.Constraints = RigidBodyConstraints.FreezePositionY | RigidBodyConstraints.FreezeRotation;
        body.UseGravity = true;
        GetComponent<Zombie>()!.Enabled = true;
        Transform.FindChild("TriggerZone")!.SceneObject.GetComponent<Collider>()!.Enabled = true;
        Destroy();
    }
}
