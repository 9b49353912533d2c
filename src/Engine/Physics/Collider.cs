using System.Numerics;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Physics;

/// <summary>
/// A collision shape on an object, placed by the object's transform (lossy scale included). A trigger
/// reports the colliders that enter and stay inside it; the object's <see cref="SceneObject.Layer"/> is its layer.
/// Where a level turns against a non-uniformly scaled parent (a sheared frame), the shape keeps its own axes
/// and takes the lossy scale along them.
/// </summary>
public abstract class Collider : Component, IPooled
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

    /// <summary>A trigger or not, and centred, as <paramref name="prototype"/> is; each shape adds its own size.</summary>
    public virtual void ResetFrom(Component prototype)
    {
        var asset = (Collider)prototype;
        IsTrigger = asset.IsTrigger;
        Center = asset.Center;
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
        if (placed != _shapedAt || ReshapesEachStep)
        {
            Shape = ComputeShape();
            _shapedAt = placed;
        }
    }

    /// <summary>Marks whether the collider takes part in this step and, if it does, brings its shape up to date.</summary>
    internal void Refresh()
    {
        Live = IsActiveAndEnabled;
        if (Live)
        {
            UpdateShape();
        }
        else
        {
            OnLeftDetection();
        }
    }

    /// <summary>True for a shape that depends on more than its transform (a sweep), so it is computed every step.</summary>
    private protected virtual bool ReshapesEachStep => false;

    /// <summary>Called when the collider is disabled or leaves its world, and in each step it sits out (inactive or disabled).</summary>
    private protected virtual void OnLeftDetection()
    {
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
            OnLeftDetection();
            SceneObject.World?.Physics.Renew(this);
        }
        else
        {
            SceneObject.World?.Physics.Rejoin(this);
        }
    }

    internal override void OnEnterWorld(World world) => world.Physics.Add(this);

    internal override void OnLeaveWorld(World world)
    {
        OnLeftDetection();
        world.Physics.Remove(this);
    }
}
