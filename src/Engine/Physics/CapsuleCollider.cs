using System.Numerics;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Physics;

/// <summary>
/// A capsule: a cylinder of <see cref="Radius"/> with half-sphere ends, <see cref="Height"/> from end to end
/// along <see cref="Direction"/>. The height scales with that axis, the radius with the larger of the other two.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleDirection _direction = CapsuleDirection.Y;

    /// <summary>The radius in the object's local units.</summary>
    public float Radius
    {
        get => _radius;
        set => Reshape(ref _radius, value);
    }

    /// <summary>The full height, end to end, in the object's local units; never less than twice the radius in effect.</summary>
    public float Height
    {
        get => _height;
        set => Reshape(ref _height, value);
    }

    /// <summary>The local axis the capsule stands along.</summary>
    public CapsuleDirection Direction
    {
        get => _direction;
        set => Reshape(ref _direction, value);
    }

    internal override WorldShape ComputeShape()
    {
        var t = Transform;
        var scale = t.LossyScale;
        (Vector3 axis, float along, float across) = Direction switch
        {
            CapsuleDirection.X => (Vector3.UnitX, scale.X, MaxAbs(scale.Y, scale.Z)),
            CapsuleDirection.Z => (Vector3.UnitZ, scale.Z, MaxAbs(scale.X, scale.Y)),
            _ => (Vector3.UnitY, scale.Y, MaxAbs(scale.X, scale.Z)),
        };
        float radius = MathF.Abs(Radius) * across;
        float halfSegment = MathF.Max(0f, MathF.Abs(Height * along) * 0.5f - radius);
        var center = t.TransformPoint(Center);
        var offset = Vector3.Transform(axis, t.Rotation) * halfSegment;
        return WorldShape.Capsule(center - offset, center + offset, radius);
    }

    /// <summary>The size and direction of <paramref name="prototype"/>.</summary>
    public override void ResetFrom(Component prototype)
    {
        base.ResetFrom(prototype);
        var asset = (CapsuleCollider)prototype;
        Radius = asset.Radius;
        Height = asset.Height;
        Direction = asset.Direction;
    }
}
