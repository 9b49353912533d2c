using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Physics;

/// <summary>A collision shape on an object; a trigger reports what enters and stays inside it.</summary>
public abstract class Collider : Component
{
    /// <summary>True for a trigger volume.</summary>
    public bool IsTrigger { get; set; }

    internal override void OnEnterWorld(World world) => world.Physics.Add(this);

    internal override void OnLeaveWorld(World world) => world.Physics.Remove(this);
}
