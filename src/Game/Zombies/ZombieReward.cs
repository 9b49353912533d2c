using System.Numerics;
using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Game.Motion;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Run;
using DeadlineDrive.Game.Vehicles;

namespace DeadlineDrive.Game.Zombies;

/// <summary>
/// A bonus zombie of the end zone: it rests and strolls around its home spot until the vehicle runs it down,
/// then raises the multiplier by <see cref="multiplyValue"/> tenths, shows the new multiplier, is flung aside
/// and vanishes.
/// </summary>
internal sealed class ZombieReward : Component
{
    // Farthest a walk may end from home, and the turn of a walker in degrees per second.
    private const float HomeRange = 5f;
    private const float TurnSpeed = 360f;
    private const float FlingDistance = 5f;

    public int multiplyValue;
    public float speed;

    private Animator animator = null!;
    private Vector3 fixedPosition;
    private Vector3 destination;
    private float restTime;
    private float moveTime;
    private float maxXValue;
    private bool dead;

    protected override void OnFirstRun()
    {
        animator = GetComponent<Animator>()!;
        fixedPosition = destination = Transform.Position;
        restTime = GameRandom.Range(2.5f, 5f) / speed;
        maxXValue = this.Run().MaxXValue - GetComponent<CapsuleCollider>()!.Radius;
    }

    protected override void OnStep()
    {
        if (dead)
        {
            return;
        }
        float dt = Time.DeltaTime;
        Transform.Rotation = Rotations.Upright(Transform.Rotation);
        Walk(dt);
        Wander(dt);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var vehicle = other.GetComponent<Vehicle>();
        if (vehicle is null)
        {
            return;
        }
        dead = true;
        var manager = this.Controller();
        manager.UpdateMultiply(multiplyValue);
        var label = FloatingLabel.Show(this, Transform.Position + Vector3.UnitY * 1.5f, manager.multiplyText.Value);
        label.Color = manager.multiplyText.Color;
        // Without its body and colliders nothing can hit it again.
        GetComponent<RigidBody>()?.Destroy();
        // From the end, as each one leaves the list.
        var components = SceneObject.Components;
        for (int i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Collider collider)
            {
                collider.Destroy();
            }
        }
        GetComponent<DestroyWithTime>()!.Enabled = true;
        var away = Algorithm.RemoveZ(Transform.Position - vehicle.Transform.Position);
        away = away == Vector3.Zero ? away : Vector3.Normalize(away);
        GetComponent<MoveTo>()!.Begin(Transform.Position + away * FlingDistance, 1f);
        animator.SetInteger("Status", 2);
    }

    private void Walk(float dt)
    {
        var position = Transform.Position;
        var way = destination - position;
        float distance = way.Length();
        if (distance <= 0.1f)
        {
            animator.SetInteger("Status", 0);
            return;
        }
        animator.SetInteger("Status", 1);
        var look = Rotations.LookRotation(way / distance, Transform.Up);
        Transform.Position = position + way * Math.Clamp(speed * dt / distance, 0f, 1f);
        Transform.Rotation = Rotations.TurnTowards(Transform.Rotation, look, TurnSpeed * dt);
    }

    // Rests, then walks in a random direction for a while, never ending more than HomeRange from home.
    private void Wander(float dt)
    {
        if (moveTime > 0f)
        {
            moveTime -= dt;
            return;
        }
        restTime -= dt;
        if (restTime > 0f)
        {
            destination = Transform.Position;
            return;
        }
        restTime = GameRandom.Range(2.5f, 5f) / speed;
        moveTime = GameRandom.Range(2.5f, 5f) / speed;
        var direction = Directions.Random(new Vector3(-1f, 0f, -1f), new Vector3(1f, 0f, 1f));
        destination = Transform.TransformPoint(direction * moveTime * speed);
        var fromHome = destination - fixedPosition;
        if (fromHome.Length() > HomeRange)
        {
            destination = fixedPosition + Vector3.Normalize(fromHome) * HomeRange;
            destination.X = Math.Clamp(destination.X, -maxXValue, maxXValue);
        }
    }
}
