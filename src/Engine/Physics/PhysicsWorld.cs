namespace DeadlineDrive.Engine.Physics;

/// <summary>The colliders and rigid bodies of a world and the trigger contacts between them.</summary>
public sealed class PhysicsWorld
{
    private readonly List<Collider> _colliders = [];

    /// <summary>The colliders in the scene.</summary>
    public IReadOnlyList<Collider> Colliders => _colliders;

    internal void Add(Collider collider) => _colliders.Add(collider);

    internal void Remove(Collider collider) => _colliders.Remove(collider);

    /// <summary>Moves rigid bodies by one step and reports trigger contacts.</summary>
    internal void Step(float seconds)
    {
    }
}
