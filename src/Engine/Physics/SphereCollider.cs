namespace DeadlineDrive.Engine.Physics;

/// <summary>A sphere; under a non-uniform scale it grows by the largest factor, so it never falls short of the scaled shape.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    /// <summary>The radius in the object's local units.</summary>
    public float Radius
    {
        get => _radius;
        set => Reshape(ref _radius, value);
    }

    internal override WorldShape ComputeShape()
    {
        var t = Transform;
        var scale = t.LossyScale;
        var center = t.TransformPoint(Center);
        return WorldShape.Capsule(center, center, MathF.Abs(Radius) * MaxAbs(MaxAbs(scale.X, scale.Y), scale.Z));
    }
}
