using System.Numerics;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Physics;

/// <summary>A box, turned with its object and scaled by its lossy scale.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>The box's size along the object's local axes.</summary>
    public Vector3 Size
    {
        get => _size;
        set => Reshape(ref _size, value);
    }

    internal override WorldShape ComputeShape()
    {
        var t = Transform;
        var halfExtents = Vector3.Abs(Size * t.LossyScale) * 0.5f;
        return WorldShape.Box(t.TransformPoint(Center), t.Rotation, halfExtents);
    }

    /// <summary>The size of <paramref name="prototype"/>.</summary>
    public override void ResetFrom(Component prototype)
    {
        base.ResetFrom(prototype);
        Size = ((BoxCollider)prototype).Size;
    }
}
