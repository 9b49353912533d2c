using System.Numerics;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Physics;

/// <summary>
/// A minimal rigid body: each physics step, before trigger detection, gravity pulls it down and its
/// velocities move and turn its object, except along frozen axes. The road plane y = 0 holds it up,
/// measured at the object's position; solid colliders do not push each other, since the game needs
/// no collision response beyond the road.
/// </summary>
public sealed class RigidBody : Component, IPooled
{
    /// <summary>Velocity in world units per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Turning speed about the world axes, in radians per second.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>Whether gravity pulls the body down.</summary>
    public bool UseGravity { get; set; } = true;

    /// <summary>The axes along which the body may not move or turn.</summary>
    public RigidBodyConstraints Constraints { get; set; }

    /// <summary>The body's place in its physics' list, or -1.</summary>
    internal int BodyIndex { get; set; } = -1;

    /// <summary>Moves the body by one step of <paramref name="seconds"/>.</summary>
    internal void Integrate(float seconds)
    {
        var velocity = Velocity;
        if (UseGravity)
        {
            velocity.Y -= PhysicsWorld.Gravity * seconds;
        }
        velocity = Free(velocity, RigidBodyConstraints.FreezePositionX, RigidBodyConstraints.FreezePositionY, RigidBodyConstraints.FreezePositionZ);
        var position = Transform.Position;
        var moved = position + velocity * seconds;
        if (moved.Y < PhysicsWorld.GroundHeight && !IsFrozen(RigidBodyConstraints.FreezePositionY))
        {
            moved.Y = PhysicsWorld.GroundHeight;
            velocity.Y = MathF.Max(velocity.Y, 0f);
        }
        Velocity = velocity;
        if (moved != position)
        {
            Transform.Position = moved;
        }
        var spin = Free(AngularVelocity, RigidBodyConstraints.FreezeRotationX, RigidBodyConstraints.FreezeRotationY, RigidBodyConstraints.FreezeRotationZ);
        AngularVelocity = spin;
        float angle = spin.Length() * seconds;
        if (angle > 0f)
        {
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(spin), angle) * Transform.Rotation;
        }
    }

    private bool IsFrozen(RigidBodyConstraints axis) => (Constraints & axis) != 0;

    private Vector3 Free(Vector3 v, RigidBodyConstraints x, RigidBodyConstraints y, RigidBodyConstraints z) =>
        new(IsFrozen(x) ? 0f : v.X, IsFrozen(y) ? 0f : v.Y, IsFrozen(z) ? 0f : v.Z);

    internal override void OnEnterWorld(World world) => world.Physics.Add(this);

    internal override void OnLeaveWorld(World world) => world.Physics.Remove(this);

    /// <summary>At rest, with the gravity and constraints of <paramref name="prototype"/>.</summary>
    public void ResetFrom(Component prototype)
    {
        var asset = (RigidBody)prototype;
        Velocity = asset.Velocity;
        AngularVelocity = asset.AngularVelocity;
        UseGravity = asset.UseGravity;
        Constraints = asset.Constraints;
    }
}
