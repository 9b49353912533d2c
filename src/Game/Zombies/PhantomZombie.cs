using System.Numerics;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Game.Motion;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Game.Zombies;

/// <summary>
/// A zombie that strikes like the evil zombie and leaps: at the vehicle while the gun is not on it, aside while it
/// is. A leap flies at 10 units a second plus the vehicle's pace along the road, in an arc half as high as it is long.
/// </summary>
internal sealed class PhantomZombie : EvilZombie
{
    private const float LeapSpeed = 10f;
    private const float LeapReach = 5f;
    private const float NearestPounce = 2.25f;
    private const float DodgeBehind = 6f;
    private const float RemoveDistance = 7.5f;

    private readonly RechargeClock jumpClock = new(0f);
    private float jumpTime;
    private float currentJumpTime;
    private RigidBody body = null!;

    protected override float Recovery => attackTime + prepareTime;

    // It goes by its own clean-up, in the air or on the ground.
    protected internal override bool Renewable => false;

    protected override void OnFirstRun()
    {
        base.OnFirstRun();
        body = GetComponent<RigidBody>()!;
        jumpClock.Charge(2.5f / (velocityMagnitude - 10f));
    }

    protected override void OnStep()
    {
        // In the air nothing steers it, limits it or stops it.
        if (currentJumpTime <= 0f)
        {
            base.OnStep();
        }
        var run = this.Run();
        if (dead || !target.Exists())
        {
            if (!SceneObject.IsDestroyed && MathF.Abs(run.Vehicle.Transform.Position.Z - Transform.Position.Z) >= RemoveDistance)
            {
                run.Retire(this);
                SceneObject.Destroy();
            }
            return;
        }
        float dt = Time.DeltaTime;
        if (jumpClock.Ready && !isAttacking)
        {
            TryLeap(run);
        }
        if (currentJumpTime > 0f)
        {
            Fly(dt);
        }
        jumpClock.Step(target!, dt, velocityMagnitude, Pace);
    }

    private void TryLeap(RunState run)
    {
        var position = Transform.Position;
        var vehicleAt = target!.Transform.Position;
        Vector3 landing;
        if (run.Target == this)
        {
            var aside = Directions.Random(new Vector3(-1f, 0f, -1f), new Vector3(1f, 0f, 1f));
            landing = new Vector3(Math.Clamp(position.X + aside.X * LeapReach, -maxXValue, maxXValue), 0f,
                Math.Clamp(position.Z + aside.Z * LeapReach, vehicleAt.Z - DodgeBehind, vehicleAt.Z));
        }
        else if (Vector3.Distance(position, vehicleAt) > NearestPounce)
        {
            var behind = Directions.Random(new Vector3(-1f, 0f, -1f), new Vector3(1f, 0f, -0.1f));
            var aim = vehicleAt + behind * ((target.durability + 3) * 0.25f);
            var way = Vector3.Normalize(aim - position);
            landing = new Vector3(Math.Clamp(position.X + way.X * LeapReach, -maxXValue, maxXValue), 0f,
                MathF.Min(position.Z + way.Z * LeapReach, vehicleAt.Z));
        }
        else
        {
            return;
        }
        isAttacking = true;
        jumpClock.Use();
        animator.SetBool("Is Jumping", true);
        body.UseGravity = false;
        jumpTime = currentJumpTime = Vector3.Distance(position, landing) / LeapSpeed;
        if (landing != position)
        {
            Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(landing - position), Transform.Up);
        }
        else
        {
            // Pinned where it stands (at the road's edge, level with the vehicle): the leap is over before it began.
            Land();
        }
    }

    private void Fly(float dt)
    {
        var moved = Transform.Position + (Transform.Forward * LeapSpeed + Vector3.UnitZ * LeapSpeed) * dt;
        float half = jumpTime * 0.5f;
        float past = half - currentJumpTime;
        moved.Y = LeapSpeed * MathF.Sqrt(MathF.Max(half * half - past * past, 0f));
        Transform.Position = moved;
        currentJumpTime -= dt;
        if (currentJumpTime <= 0f)
        {
            Land();
        }
    }

    private void Land()
    {
        var position = Transform.Position;
        Transform.Position = new Vector3(position.X, 0f, position.Z);
        body.UseGravity = true;
        animator.SetBool("Is Jumping", false);
        isAttacking = false;
    }
}
