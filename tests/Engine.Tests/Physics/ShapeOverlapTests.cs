/*
 * Checks the overlap tests between boxes, spheres and capsules, and the distance functions in the
 * shape maths. Hand-placed pairs just inside and just outside contact cover the collider side,
 * where each collider is turned into a world shape before the test. Random boxes and segments
 * cover the maths, compared with slower answers from edge checks or dense sampling. The random
 * tests set a fixed seed first, so a failure can be repeated. The helpers at the end supply the
 * random shapes and a simple distance from a point to a box.
 */
using System.Numerics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Tests.Physics;

public class ShapeOverlapTests
{
    private readonly World _world = new HeadlessHost().World;

    /// <summary>
    /// Uses the default sizes, on which the expected results depend: a unit box, a sphere of radius
    /// 0.5, and a capsule of radius 0.5 and height 2.
    /// </summary>
    private static Collider Make(string shape) => shape switch
    {
        "box" => new BoxCollider(),
        "sphere" => new SphereCollider(),
        "capsule" => new CapsuleCollider(),
        "capsuleZ" => new CapsuleCollider { Direction = CapsuleDirection.Z },
        "capsuleX" => new CapsuleCollider { Direction = CapsuleDirection.X },
        _ => throw new ArgumentException(shape),
    };

    private Collider Place(string shape, Vector3 position, Vector3 euler, Vector3 scale)
    {
        var obj = _world.Add(new SceneObject(shape));
        obj.Transform.Position = position;
        obj.Transform.LocalEulerAngles = euler;
        obj.Transform.LocalScale = scale;
        return obj.AddComponent(Make(shape));
    }

    /// <summary>
    /// Computes both shapes afresh on each call, so changes to a transform or collider made
    /// beforehand are included.
    /// </summary>
    private static bool Overlap(Collider a, Collider b) => WorldShape.Overlap(a.ComputeShape(), b.ComputeShape());

    /// <summary>
    /// For the sphere at (0.9, 0.9), the nearest box edge is at (0.5, 0.5), about 0.57 away and
    /// beyond the radius of 0.5. From (0.8, 0.6) it is only about 0.32 away.
    /// </summary>
    [Theory]
    // Unit boxes side by side: touching counts, a gap does not.
    [InlineData("box", 0, 0, 0, 0, "box", 1, 0, 0, true)]
    [InlineData("box", 0, 0, 0, 0, "box", 1.01f, 0, 0, false)]
    // A box turned 45° about up is a diamond reaching 0.707 along x and z: its bounds meet a box its body misses.
    [InlineData("box", 0, 0, 0, 45, "box", 1.15f, 0, 0.7f, false)]
    [InlineData("box", 0, 0, 0, 45, "box", 1.15f, 0, 0, true)]
    // A sphere off a box's edge: inside the box's bounds, outside its rounded reach.
    [InlineData("sphere", 0.9f, 0.9f, 0, 0, "box", 0, 0, 0, false)]
    [InlineData("sphere", 0.8f, 0.6f, 0, 0, "box", 0, 0, 0, true)]
    // A standing capsule (height 2) reaches 1 above its centre.
    [InlineData("capsule", 0, 1.49f, 0, 0, "box", 0, 0, 0, true)]
    [InlineData("capsule", 0, 1.51f, 0, 0, "box", 0, 0, 0, false)]
    [InlineData("capsule", 0.99f, 0, 0, 0, "capsule", 0, 0, 0, true)]
    [InlineData("capsule", 1.01f, 0, 0, 0, "capsule", 0, 0, 0, false)]
    // Crossing capsules, one along z, one along x, their segments 0.9 or 1.1 apart.
    [InlineData("capsuleZ", 0, 0.9f, 0, 0, "capsuleX", 0, 0, 0, true)]
    [InlineData("capsuleZ", 0, 1.1f, 0, 0, "capsuleX", 0, 0, 0, false)]
    // A capsule along z turned 90° about up lies along x.
    [InlineData("capsuleZ", 1.45f, 0, 0, 90, "sphere", 0, 0, 0, true)]
    [InlineData("capsuleZ", 0, 0, 1.45f, 90, "sphere", 0, 0, 0, false)]
    [InlineData("sphere", 0.99f, 0, 0, 0, "sphere", 0, 0, 0, true)]
    [InlineData("sphere", 1.01f, 0, 0, 0, "sphere", 0, 0, 0, false)]
    public void ShapesOverlapExactly(string shapeA, float ax, float ay, float az, float aTurnY, string shapeB, float bx, float by, float bz, bool expected)
    {
        var a = Place(shapeA, new Vector3(ax, ay, az), new Vector3(0, aTurnY, 0), Vector3.One);
        var b = Place(shapeB, new Vector3(bx, by, bz), Vector3.Zero, Vector3.One);

        Assert.Equal(expected, Overlap(a, b));
        // The answer must not depend on the order of the arguments, even when the two shapes are
        // of different kinds.
        Assert.Equal(expected, Overlap(b, a));
    }

    [Theory]
    [InlineData(1.9f, true)]
    [InlineData(2.1f, false)]
    public void TheParentsScalePassesDownToTheShape(float sphereY, bool expected)
    {
        var parent = _world.Add(new SceneObject("Parent"));
        parent.Transform.LocalScale = new Vector3(1, 3, 1);
        var boxObject = new SceneObject("Box");
        boxObject.Transform.SetParent(parent.Transform, keepWorld: false);
        boxObject.Transform.LocalEulerAngles = new Vector3(0, 30, 0);
        var box = boxObject.AddComponent(new BoxCollider());
        // With its radius of 0.5 the sphere touches the box's top at a height of 2, so 1.9 and 2.1
        // lie on either side of contact. The box's turn about y does not change its height.
        var sphere = Place("sphere", new Vector3(0, sphereY, 0), Vector3.Zero, Vector3.One);

        // A unit box under a parent stretched 3 along y stands 1.5 above its centre.
        Assert.Equal(expected, Overlap(box, sphere));
    }

    [Fact]
    public void BoxSeparatingAxesAgreeWithEdgeCrossings()
    {
        // Two convex solids meet exactly when an edge of one touches the other or one holds the other's centre.
        GameRandom.Seed(4);
        int overlapping = 0, apart = 0;
        for (int n = 0; n < 2000; n++)
        {
            var a = WorldShape.Box(Vector3.Zero, RandomRotation(), RandomHalfExtents());
            var b = WorldShape.Box(RandomPoint(1.6f), RandomRotation(), RandomHalfExtents());
            // Edges are checked both ways, because an edge of one box can pierce a face of the
            // other while the other's own edges touch nothing.
            float gap = MathF.Min(EdgeGap(a, b), EdgeGap(b, a));
            bool holds = PointBoxDistanceSquared(a.Center, b) == 0f || PointBoxDistanceSquared(b.Center, a) == 0f;
            // The gap is a squared distance, so this skips boxes less than 0.01 apart, where float
            // rounding could tip the answer either way. What remains is clear contact or a clear
            // gap.
            if (!holds && gap > 0f && gap < 1e-4f)
            {
                continue;
            }
            bool expected = holds || gap <= 1e-9f;

            Assert.Equal(expected, ShapeMath.BoxesOverlap(a, b));
            if (expected)
            {
                overlapping++;
            }
            else
            {
                apart++;
            }
        }
        // Guards against a sample in which nearly every pair gives the same answer, which would
        // hide an error in the other one.
        Assert.True(overlapping > 200 && apart > 200, $"{overlapping} overlapping, {apart} apart: the sample misses a side.");
    }

    /// <summary>
    /// Returns the least squared distance from the twelve edges of the first box to the solid
    /// second box, which is zero when an edge touches or enters it.
    /// </summary>
    private static float EdgeGap(in WorldShape box, in WorldShape other)
    {
        float least = float.MaxValue;
        Span<Vector3> axes = [box.AxisX * box.HalfExtents.X, box.AxisY * box.HalfExtents.Y, box.AxisZ * box.HalfExtents.Z];
        for (int along = 0; along < 3; along++)
        {
            // The edges along one axis lie at the four sign combinations of the other two half
            // axes. For the x axis these are +y+z, −y+z, +y−z and −y−z, picked by the two bits of
            // the corner number.
            var u = axes[(along + 1) % 3];
            var v = axes[(along + 2) % 3];
            for (int corner = 0; corner < 4; corner++)
            {
                var mid = box.Center + ((corner & 1) == 0 ? u : -u) + ((corner & 2) == 0 ? v : -v);
                // The axis vector is half an edge long, so stepping back and forth from the middle
                // covers the whole edge.
                least = MathF.Min(least, ShapeMath.SegmentBoxDistanceSquared(mid - axes[along], mid + axes[along], other));
            }
        }
        return least;
    }

    private static Vector3 RandomHalfExtents() => new(GameRandom.Range(0.1f, 1f), GameRandom.Range(0.1f, 1f), GameRandom.Range(0.1f, 1f));

    [Fact]
    public void CapsuleScalesItsHeightAlongItsAxisAndItsRadiusAcross()
    {
        var capsule = (CapsuleCollider)Place("capsule", Vector3.Zero, Vector3.Zero, new Vector3(2, 3, 1));
        // The centre is in local units, so the object's y scale of 3 also lifts it from 1 to 3.
        capsule.Center = new Vector3(0, 1, 0);

        var shape = capsule.ComputeShape();

        // Radius 0.5 × 2 = 1; height 2 × 3 = 6 about a centre raised to y = 3; segment ends 1 inside each tip.
        Assert.Equal(1f, shape.Radius, 5);
        Assert.Equal(1f, shape.Start.Y, 4);
        Assert.Equal(5f, shape.End.Y, 4);
        Assert.Equal(0f, shape.Min.Y, 4);
        Assert.Equal(6f, shape.Max.Y, 4);
    }

    [Fact]
    public void SegmentBoxDistanceMatchesDenseSampling()
    {
        GameRandom.Seed(5);
        for (int n = 0; n < 300; n++)
        {
            var box = WorldShape.Box(RandomPoint(2f), RandomRotation(), new Vector3(GameRandom.Range(0.1f, 1.5f), GameRandom.Range(0.1f, 1.5f), GameRandom.Range(0.1f, 1.5f)));
            var start = RandomPoint(3f);
            // Every tenth segment shrinks to a single point, which has no direction and would
            // expose a division by its length.
            var end = n % 10 == 0 ? start : RandomPoint(3f);

            float exact = ShapeMath.SegmentBoxDistanceSquared(start, end, box);

            float sampled = float.MaxValue;
            for (int i = 0; i <= 2000; i++)
            {
                var p = Vector3.Lerp(start, end, i / 2000f);
                sampled = MathF.Min(sampled, PointBoxDistanceSquared(p, box));
            }
            // Each sample lies on the segment, so the exact distance may exceed the best sample
            // only by rounding. It may be smaller because the true nearest point can fall between
            // samples: the longest segment is about 10.4, so they are at most 0.0052 apart.
            Assert.InRange(MathF.Sqrt(exact), MathF.Sqrt(sampled) - 0.01f, MathF.Sqrt(sampled) + 1e-4f);
        }
    }

    [Fact]
    public void SegmentSegmentDistanceMatchesDenseSampling()
    {
        GameRandom.Seed(6);
        for (int n = 0; n < 200; n++)
        {
            var p1 = RandomPoint(2f);
            // Every seventh first segment is a single point. When the pair is also made parallel,
            // as at n = 0, the second becomes a point as well.
            var q1 = n % 7 == 0 ? p1 : RandomPoint(2f);
            var p2 = RandomPoint(2f);
            // Every fifth pair parallel.
            var q2 = n % 5 == 0 ? p2 + (q1 - p1) * 0.5f : RandomPoint(2f);

            float exact = MathF.Sqrt(ShapeMath.SegmentSegmentDistanceSquared(p1, q1, p2, q2));

            float sampled = float.MaxValue;
            for (int i = 0; i <= 200; i++)
            {
                var a = Vector3.Lerp(p1, q1, i / 200f);
                for (int j = 0; j <= 200; j++)
                {
                    sampled = MathF.Min(sampled, Vector3.Distance(a, Vector3.Lerp(p2, q2, j / 200f)));
                }
            }
            // The longest segment is about 6.9, so samples are at most 0.035 apart and the nearest
            // is within half of that on each segment. Together that is less than the 0.05 allowed
            // below; above, only rounding is allowed.
            Assert.InRange(exact, sampled - 0.05f, sampled + 1e-4f);
        }
    }

    /// <summary>
    /// Picks each coordinate separately, so points fill a cube and can lie further from the origin
    /// than the reach.
    /// </summary>
    private static Vector3 RandomPoint(float reach) => new(GameRandom.Range(-reach, reach), GameRandom.Range(-reach, reach), GameRandom.Range(-reach, reach));

    private static Quaternion RandomRotation() => Rotations.FromEuler(GameRandom.Range(0f, 360f), GameRandom.Range(0f, 360f), GameRandom.Range(0f, 360f));

    /// <summary>
    /// Measures the point along the box's axes and keeps only what exceeds the half extents. With
    /// half extents of 1, the local point (3, −2, 0.5) leaves (2, 1, 0) and gives 5. A point inside
    /// gives exactly zero, which the box test relies on when it compares with 0.
    /// </summary>
    private static float PointBoxDistanceSquared(Vector3 p, in WorldShape box)
    {
        var d = p - box.Center;
        var local = new Vector3(Vector3.Dot(d, box.AxisX), Vector3.Dot(d, box.AxisY), Vector3.Dot(d, box.AxisZ));
        var outside = Vector3.Max(Vector3.Abs(local) - box.HalfExtents, Vector3.Zero);
        return outside.LengthSquared();
    }
}
