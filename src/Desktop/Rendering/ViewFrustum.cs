using System.Numerics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Desktop.Rendering;

/// <summary>
/// The six planes of what a camera sees, so that models wholly outside it are not sent to the GPU.
/// Built from view × projection in the row-vector convention onto OpenGL clip space (−w ≤ x, y, z ≤ w).
/// </summary>
internal readonly struct ViewFrustum
{
    private readonly Plane _left;
    private readonly Plane _right;
    private readonly Plane _bottom;
    private readonly Plane _top;
    private readonly Plane _near;
    private readonly Plane _far;

    public ViewFrustum(Matrix4x4 view, Matrix4x4 projection)
    {
        var m = view * projection;
        // Clip coordinate j of a point is its dot product with column j; each plane is w ± one of them.
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _left = new Plane(w + x);
        _right = new Plane(w - x);
        _bottom = new Plane(w + y);
        _top = new Plane(w - y);
        _near = new Plane(w + z);
        _far = new Plane(w - z);
    }

    /// <summary>False only when the box lies wholly outside one of the planes.</summary>
    public bool Sees(Bounds box)
    {
        var center = box.Center;
        var extents = box.Extents;
        return Reaches(_left, center, extents) && Reaches(_right, center, extents)
            && Reaches(_bottom, center, extents) && Reaches(_top, center, extents)
            && Reaches(_near, center, extents) && Reaches(_far, center, extents);
    }

    // The box's corner furthest along the plane's normal is on its inner side.
    private static bool Reaches(Plane plane, Vector3 center, Vector3 extents)
    {
        var n = plane.Normal;
        return Vector3.Dot(n, center) + plane.D + Vector3.Dot(Vector3.Abs(n), extents) >= 0f;
    }
}
