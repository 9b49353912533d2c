using System.Numerics;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Physics;

/// <summary>A sphere; under a non-uniform scale it grows by the largest factor, so it never falls short of the scaled shape.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;
    private Vector3 _lastCenter;
    private bool _placed;

    /// <summary>The radius in the object's local units.</summary>
    public float Radius
    {
        get => _radius;
        set => Reshape(ref _radius, value);
    }

    /// <summary>
    /// When set, the sphere also covers the way it came since the previous physics step, so a small fast shape (a
    /// bullet) cannot jump past a thin one between two steps. The way starts afresh whenever the collider drops out
    /// of detection and after <see cref="ForgetWay"/>.
    /// </summary>
    public bool Sweeps { get; set; }

    /// <summary>Starts the way afresh at the next step: for a sphere put somewhere new rather than moved there.</summary>
    public void ForgetWay() => _placed = false;

    /// <summary>The size and sweeping of <paramref name="prototype"/>.</summary>
    public override void ResetFrom(Component prototype)
    {
        base.ResetFrom(prototype);
        var asset = (SphereCollider)prototype;
        Radius = asset.Radius;
        Sweeps = asset.Sweeps;
    }

    /// <summary>A copy handed out again is put somewhere new, so its way starts afresh.</summary>
    public void Wake() => ForgetWay();

    internal override WorldShape ComputeShape()
    {
        var t = Transform;
        var scale = t.LossyScale;
        var center = t.TransformPoint(Center);
        float radius = MathF.Abs(Radius) * MaxAbs(MaxAbs(scale.X, scale.Y), scale.Z);
        if (!Sweeps)
        {
            return WorldShape.Capsule(center, center, radius);
        }
        var from = _placed ? _lastCenter : center;
        _lastCenter = center;
        _placed = true;
        return WorldShape.Capsule(from, center, radius);
    }

    private protected override bool ReshapesEachStep => Sweeps;

    private protected override void OnLeftDetection() => _placed = false;
}
