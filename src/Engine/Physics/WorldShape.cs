using System.Numerics;

namespace DeadlineDrive.Engine.Physics;

/// <summary>
/// A collider's shape in world space: an oriented box, or a segment swept by a radius (a capsule;
/// a sphere is a capsule whose segment is a point). Carries its axis-aligned bounds for the broad phase.
/// </summary>
internal readonly struct WorldShape
{
    private WorldShape(bool isBox, Vector3 center, Quaternion rotation, Vector3 halfExtents, Vector3 start, Vector3 end, float radius)
    {
        IsBox = isBox;
        Center = center;
        AxisX = Vector3.Transform(Vector3.UnitX, rotation);
        AxisY = Vector3.Transform(Vector3.UnitY, rotation);
        AxisZ = Vector3.Transform(Vector3.UnitZ, rotation);
        HalfExtents = halfExtents;
        Start = start;
        End = end;
        Radius = radius;
        if (isBox)
        {
            var reach = Vector3.Abs(AxisX) * halfExtents.X + Vector3.Abs(AxisY) * halfExtents.Y + Vector3.Abs(AxisZ) * halfExtents.Z;
            Min = center - reach;
            Max = center + reach;
        }
        else
        {
            var reach = new Vector3(radius);
            Min = Vector3.Min(start, end) - reach;
            Max = Vector3.Max(start, end) + reach;
        }
    }

    /// <summary>True for an oriented box, false for a capsule or sphere.</summary>
    public bool IsBox { get; }

    /// <summary>The box's centre.</summary>
    public Vector3 Center { get; }

    /// <summary>The box's local +X in world space.</summary>
    public Vector3 AxisX { get; }

    /// <summary>The box's local +Y in world space.</summary>
    public Vector3 AxisY { get; }

    /// <summary>The box's local +Z in world space.</summary>
    public Vector3 AxisZ { get; }

    /// <summary>Half the box's size along its own axes.</summary>
    public Vector3 HalfExtents { get; }

    /// <summary>One end of the capsule's core segment.</summary>
    public Vector3 Start { get; }

    /// <summary>The other end of the capsule's core segment.</summary>
    public Vector3 End { get; }

    /// <summary>The capsule's radius.</summary>
    public float Radius { get; }

    /// <summary>The least corner of the world-aligned bounds.</summary>
    public Vector3 Min { get; }

    /// <summary>The greatest corner of the world-aligned bounds.</summary>
    public Vector3 Max { get; }

    /// <summary>An oriented box.</summary>
    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents) =>
        new(true, center, rotation, halfExtents, center, center, 0f);

    /// <summary>All points within <paramref name="radius"/> of the segment from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static WorldShape Capsule(Vector3 start, Vector3 end, float radius) =>
        new(false, (start + end) * 0.5f, Quaternion.Identity, Vector3.Zero, start, end, radius);

    /// <summary>True when the two shapes' bounds overlap; touching counts.</summary>
    public static bool BoundsOverlap(in WorldShape a, in WorldShape b) =>
        a.Min.X <= b.Max.X && b.Min.X <= a.Max.X &&
        a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y &&
        a.Min.Z <= b.Max.Z && b.Min.Z <= a.Max.Z;

    /// <summary>True when the two shapes share a point; touching counts.</summary>
    public static bool Overlap(in WorldShape a, in WorldShape b)
    {
        if (a.IsBox && b.IsBox)
        {
            return ShapeMath.BoxesOverlap(a, b);
        }
        if (a.IsBox || b.IsBox)
        {
            ref readonly var box = ref a.IsBox ? ref a : ref b;
            ref readonly var capsule = ref a.IsBox ? ref b : ref a;
            return ShapeMath.SegmentBoxDistanceSquared(capsule.Start, capsule.End, box) <= capsule.Radius * capsule.Radius;
        }
        float reach = a.Radius + b.Radius;
        return ShapeMath.SegmentSegmentDistanceSquared(a.Start, a.End, b.Start, b.End) <= reach * reach;
    }
}
