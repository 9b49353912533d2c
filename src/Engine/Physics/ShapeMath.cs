using System.Numerics;

namespace DeadlineDrive.Engine.Physics;

/// <summary>Exact overlap and distance tests between the world shapes.</summary>
internal static class ShapeMath
{
    // Added to the axis cosines so that near-parallel edges cannot produce a false separating axis;
    // it can only make boxes count as overlapping a hair early, never miss a contact.
    private const float ParallelSlack = 1e-6f;
    private const float DegenerateLengthSquared = 1e-12f;

    /// <summary>Separating-axis test of two oriented boxes (their 3 + 3 face axes and 9 edge cross products).</summary>
    public static bool BoxesOverlap(in WorldShape a, in WorldShape b)
    {
        Span<Vector3> axesA = [a.AxisX, a.AxisY, a.AxisZ];
        Span<Vector3> axesB = [b.AxisX, b.AxisY, b.AxisZ];
        Span<float> extentA = [a.HalfExtents.X, a.HalfExtents.Y, a.HalfExtents.Z];
        Span<float> extentB = [b.HalfExtents.X, b.HalfExtents.Y, b.HalfExtents.Z];
        // r[i, j] is b's axis j in a's frame; t is b's centre in a's frame.
        Span<float> r = stackalloc float[9];
        Span<float> absR = stackalloc float[9];
        Span<float> t = stackalloc float[3];
        var offset = b.Center - a.Center;
        for (int i = 0; i < 3; i++)
        {
            t[i] = Vector3.Dot(offset, axesA[i]);
            for (int j = 0; j < 3; j++)
            {
                r[i * 3 + j] = Vector3.Dot(axesA[i], axesB[j]);
                absR[i * 3 + j] = MathF.Abs(r[i * 3 + j]) + ParallelSlack;
            }
        }
        for (int i = 0; i < 3; i++)
        {
            float reachB = extentB[0] * absR[i * 3] + extentB[1] * absR[i * 3 + 1] + extentB[2] * absR[i * 3 + 2];
            if (MathF.Abs(t[i]) > extentA[i] + reachB)
            {
                return false;
            }
        }
        for (int j = 0; j < 3; j++)
        {
            float reachA = extentA[0] * absR[j] + extentA[1] * absR[3 + j] + extentA[2] * absR[6 + j];
            float distance = t[0] * r[j] + t[1] * r[3 + j] + t[2] * r[6 + j];
            if (MathF.Abs(distance) > reachA + extentB[j])
            {
                return false;
            }
        }
        for (int i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (int j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                float reachA = extentA[i1] * absR[i2 * 3 + j] + extentA[i2] * absR[i1 * 3 + j];
                float reachB = extentB[j1] * absR[i * 3 + j2] + extentB[j2] * absR[i * 3 + j1];
                float distance = t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j];
                if (MathF.Abs(distance) > reachA + reachB)
                {
                    return false;
                }
            }
        }
        return true;
    }

    /// <summary>
    /// The squared distance between a segment and a solid oriented box. Along the segment it is a convex
    /// function made of quadratic pieces that change where the segment crosses a face plane, so the least
    /// value of each piece is found in closed form.
    /// </summary>
    public static float SegmentBoxDistanceSquared(Vector3 start, Vector3 end, in WorldShape box)
    {
        var relative = start - box.Center;
        var direction = end - start;
        Span<Vector3> axes = [box.AxisX, box.AxisY, box.AxisZ];
        Span<float> extent = [box.HalfExtents.X, box.HalfExtents.Y, box.HalfExtents.Z];
        Span<float> p = stackalloc float[3];
        Span<float> d = stackalloc float[3];
        Span<float> breaks = stackalloc float[8];
        int count = 0;
        breaks[count++] = 0f;
        breaks[count++] = 1f;
        for (int k = 0; k < 3; k++)
        {
            p[k] = Vector3.Dot(relative, axes[k]);
            d[k] = Vector3.Dot(direction, axes[k]);
            if (d[k] == 0f)
            {
                continue;
            }
            for (int side = -1; side <= 1; side += 2)
            {
                float at = (side * extent[k] - p[k]) / d[k];
                if (at > 0f && at < 1f)
                {
                    breaks[count++] = at;
                }
            }
        }
        breaks = breaks[..count];
        breaks.Sort();
        float best = float.MaxValue;
        for (int m = 0; m + 1 < count; m++)
        {
            float lo = breaks[m], hi = breaks[m + 1];
            float mid = (lo + hi) * 0.5f;
            float curvature = 0f, slope = 0f;
            for (int k = 0; k < 3; k++)
            {
                float x = p[k] + mid * d[k];
                float outside;
                if (x > extent[k])
                {
                    outside = p[k] - extent[k];
                }
                else if (x < -extent[k])
                {
                    outside = p[k] + extent[k];
                }
                else
                {
                    continue;
                }
                curvature += d[k] * d[k];
                slope += outside * d[k];
            }
            float at = curvature > 0f ? Math.Clamp(-slope / curvature, lo, hi) : lo;
            best = MathF.Min(best, DistanceSquaredAt(at, p, d, extent));
            if (best == 0f)
            {
                break;
            }
        }
        return best;
    }

    private static float DistanceSquaredAt(float at, ReadOnlySpan<float> p, ReadOnlySpan<float> d, ReadOnlySpan<float> extent)
    {
        float sum = 0f;
        for (int k = 0; k < 3; k++)
        {
            float outside = MathF.Abs(p[k] + at * d[k]) - extent[k];
            if (outside > 0f)
            {
                sum += outside * outside;
            }
        }
        return sum;
    }

    /// <summary>The squared distance between the closest points of two segments (either may be a point).</summary>
    public static float SegmentSegmentDistanceSquared(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared();
        float e = d2.LengthSquared();
        float f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= DegenerateLengthSquared && e <= DegenerateLengthSquared)
        {
            return r.LengthSquared();
        }
        if (a <= DegenerateLengthSquared)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= DegenerateLengthSquared)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denominator = a * e - b * b;
                // Parallel segments: any point of the first will do, the clamping below finds its partner.
                s = denominator > 0f ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        return Vector3.DistanceSquared(p1 + d1 * s, p2 + d2 * t);
    }
}
