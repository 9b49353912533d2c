using System.Numerics;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Physics;

/// <summary>
/// A collision shape on an object, placed by the object's transform (lossy scale included). A trigger
/// reports the colliders that enter and stay inside it; the object's <see cref="SceneObject.Layer"/> is its layer.
/// Where a level turns against a non-uniformly scaled parent (a sheared frame), the shape keeps its own axes
/// and takes the lossy scale along them.
/// </summary>
public abstract class Collider : Component
{
    private Vector3 _center;
    private uint _shapedAt;

    /// <summary>True for a trigger volume.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set => Reshape(ref _center, value);
    }

    /// <summary>Names this collider in contact keys and orders its calls; renewed when it drops out, so a return is a new contact.</summary>
    internal uint ContactId { get; set; }

    /// <summary>True while the collider is in its world's physics.</summary>
    internal bool Registered { get; set; }

    /// <summary>True while the collider has a place in the physics' sweep list, which is compacted lazily.</summary>
    internal bool Listed { get; set; }

    /// <summary>The layer whose sweep list holds this collider.</summary>
    internal int SweepLayer { get; set; }

    /// <summary>Takes part in this step's detection: set at the start of each step.</summary>
    internal bool Live { get; set; }

    /// <summary>The world shape of the current step; a field, so the sweep reads it in place.</summary>
    internal WorldShape Shape;

    /// <summary>Brings <see cref="Shape"/> up to date; a collider whose transform and sizes stayed as they were keeps it.</summary>
    internal void UpdateShape()
    {
        uint placed = Transform.WorldVersion;
        if (placed != _shapedAt)
        {
            Shape = ComputeShape();
            _shapedAt = placed;
        }
    }

    /// <summary>Sets a size or place of the shape and makes the next step compute the world shape again.</summary>
    private protected void Reshape<T>(ref T field, T value)
    {
        field = value;
        _shapedAt = 0;
    }

    /// <summary>The shape in world space as the transform now places it.</summary>
    internal abstract WorldShape ComputeShape();

    /// <summary>The largest of the absolute values of the given scale factors.</summary>
    private protected static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));

    /// <inheritdoc/>
    protected override void OnEnabledChanged(bool enabled)
    {
        if (!enabled)
        {
            SceneObject.World?.Physics.Renew(this);
        }
    }

    internal override void OnEnterWorld(World world) => world.Physics.Add(this);

    internal override void OnLeaveWorld(World world) => world.Physics.Remove(this);
}
