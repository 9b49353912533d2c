/*
 * Checks the transform hierarchy: how local values combine into world values, how parenting and
 * sibling order change, and how objects are found by name or path. Most tests start from Chain, a
 * parent, child and grandchild whose turns and uneven scale make a wrong order of operations
 * visible. The expected numbers follow from applying scale, then rotation, then translation at
 * each level, going up to the root.
 */
using System.Numerics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Tests.Scene;

public class TransformTests
{
    private readonly World _world = new HeadlessHost().World;

    /// <summary>Parent at (1,2,3) turned 90° about up and scaled 2; child at (1,0,0) turned 90° about X, scaled (1,3,1); grandchild at (0,0,1).</summary>
    private (Transform Parent, Transform Child, Transform Grandchild) Chain()
    {
        var parent = _world.Add(new SceneObject("Parent")).Transform;
        parent.LocalPosition = new Vector3(1, 2, 3);
        parent.LocalRotation = Rotations.FromEuler(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("Child").Transform;
        // With keepWorld false, the local values set below are simply relative to the new parent.
        child.SetParent(parent, keepWorld: false);
        child.LocalPosition = new Vector3(1, 0, 0);
        child.LocalRotation = Rotations.FromEuler(90, 0, 0);
        child.LocalScale = new Vector3(1, 3, 1);
        var grandchild = new SceneObject("Grandchild").Transform;
        grandchild.SetParent(child, keepWorld: false);
        grandchild.LocalPosition = new Vector3(0, 0, 1);
        return (parent, child, grandchild);
    }

    [Fact]
    public void NestedParentsComposeScaleRotationAndPosition()
    {
        var (_, child, grandchild) = Chain();

        // Worked by hand: scale, then rotate, then translate, from the grandchild up.
        Approx.Equal(new Vector3(1, 2, 1), child.Position);
        // In the child, (0, 0, 1) turns to (0, -1, 0) and moves to (1, -1, 0). The parent scales
        // that to (2, -2, 0), turns it to (0, -2, -2) and adds (1, 2, 3), which gives (1, 0, 1).
        Approx.Equal(new Vector3(1, 0, 1), grandchild.Position);
        Approx.Equal(new Vector3(0, -1, 0), grandchild.Forward);
        // The scales multiply per axis: 2 × 1, 2 × 3 and 2 × 1.
        Approx.Equal(new Vector3(2, 6, 2), grandchild.LossyScale);
        Approx.Equal(new Vector3(1, 0, 1), child.TransformPoint(new Vector3(0, 0, 1)));
        // A direction is only turned and keeps its length. TransformVector on the next line scales
        // as well, so its result is 2 long.
        Approx.Equal(new Vector3(0, -1, 0), child.TransformDirection(Vector3.UnitZ));
        Approx.Equal(new Vector3(0, -2, 0), child.TransformVector(Vector3.UnitZ));
        Approx.Equal(new Vector3(0, 0, 1), child.InverseTransformPoint(new Vector3(1, 0, 1)));
        Approx.Equal(Vector3.UnitZ, child.InverseTransformDirection(new Vector3(0, -1, 0)));
    }

    [Fact]
    public void ChangingAParentMovesItsDescendants()
    {
        var (parent, _, grandchild) = Chain();
        // Reads the world position once before the parent moves, so a value remembered from this
        // read would show up as stale below.
        _ = grandchild.Position;

        parent.LocalPosition += new Vector3(0, 0, 10);

        Approx.Equal(new Vector3(1, 0, 11), grandchild.Position);
    }

    [Fact]
    public void WorldPoseSetThenReadRoundTrips()
    {
        var (_, _, grandchild) = Chain();
        var position = new Vector3(-4, 5, 7);
        var rotation = Rotations.FromEuler(10, 200, 30);

        grandchild.Position = position;
        // Set after the position, which must not shift when the rotation changes.
        grandchild.Rotation = rotation;

        Approx.Equal(position, grandchild.Position);
        Approx.Same(rotation, grandchild.Rotation);
        grandchild.WorldEulerAngles = new Vector3(0, 90, 0);
        Approx.Equal(Vector3.UnitX, grandchild.Forward);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParentKeepsTheWorldPoseOrTheLocalValues(bool keepWorld)
    {
        var (parent, child, _) = Chain();
        var mover = _world.Add(new SceneObject("Mover")).Transform;
        mover.LocalPosition = new Vector3(3, 0, 0);
        mover.LocalRotation = Rotations.FromEuler(0, 45, 0);
        mover.LocalScale = new Vector3(4, 4, 4);
        // Taken before the parent changes, because later reads go through the child's pose.
        var (position, rotation, scale) = (mover.Position, mover.Rotation, mover.LossyScale);

        mover.SetParent(child, keepWorld);

        Assert.Same(child, mover.Parent);
        // The roots hold only transforms without a parent, so the mover leaves them here and
        // returns when its parent is set to null.
        Assert.DoesNotContain(mover, _world.Roots);
        if (keepWorld)
        {
            Approx.Equal(position, mover.Position);
            Approx.Same(rotation, mover.Rotation);
            Approx.Equal(scale, mover.LossyScale);
        }
        else
        {
            Approx.Equal(new Vector3(3, 0, 0), mover.LocalPosition);
            // The unchanged local position now counts from the child, so the mover's place in the
            // world changes.
            Approx.Equal(child.TransformPoint(new Vector3(3, 0, 0)), mover.Position);
        }

        mover.SetParent(null, keepWorld: true);
        Assert.Contains(mover, _world.Roots);
        Assert.Same(parent, child.Parent);
    }

    [Fact]
    public void ChildrenKeepTheirOrderAndMoveBetweenParents()
    {
        var a = _world.Add(new SceneObject("A")).Transform;
        var b = _world.Add(new SceneObject("B")).Transform;
        var kids = new[] { "K0", "K1", "K2" }.Select(n => new SceneObject(n).Transform).ToArray();
        foreach (var k in kids)
        {
            k.SetParent(a);
        }

        // Moving K2 to the front pushes K0 and K1 back by one place each.
        kids[2].SetSiblingIndex(0);
        Assert.Equal(["K2", "K0", "K1"], a.Children.Select(c => c.SceneObject.Name));
        Assert.Equal(1, kids[0].GetSiblingIndex());

        // The move takes K0 out of A's list as well as adding it to B's, and the remaining
        // children keep their order.
        kids[0].SetParent(b);
        Assert.Equal(["K2", "K1"], a.Children.Select(c => c.SceneObject.Name));
        Assert.Same(kids[0], b.GetChild(0));
        Assert.Same(a, kids[1].Root);
    }

    [Fact]
    public void ParentingUnderADescendantIsRefused()
    {
        var (parent, _, grandchild) = Chain();

        // Allowing this would close a loop in which the parent is its own ancestor. The message
        // must contain "Parent", the name of the object being moved.
        var error = Assert.Throws<InvalidOperationException>(() => parent.SetParent(grandchild));
        Assert.Contains("Parent", error.Message);
    }

    [Fact]
    public void FindFollowsChildPathsIncludingInactiveOnes()
    {
        var (parent, child, grandchild) = Chain();
        child.SceneObject.SetActive(false);

        Assert.Same(grandchild, parent.Find("Child/Grandchild"));
        Assert.Same(child, parent.FindChild("Child"));
        Assert.Null(parent.Find("Child/Nobody"));
        // A path starts at the direct children; a name further down is not found without the steps
        // leading to it.
        Assert.Null(parent.Find("Grandchild"));
    }

    [Fact]
    public void WorldFindSkipsInactiveAndDestroyedObjects()
    {
        var (parent, child, _) = Chain();
        // A second object with the same name, placed directly under the parent, so it stays active
        // when the child is switched off.
        var second = new SceneObject("Grandchild").Transform;
        second.SetParent(parent);

        // Makes the first grandchild inactive through its parent, which leaves only the second to
        // be found.
        child.SceneObject.SetActive(false);
        Assert.Same(second.SceneObject, _world.Find("Grandchild"));

        second.SceneObject.Destroy();
        // No frame has run since Destroy, so the search must skip the object before it is actually
        // removed.
        Assert.Null(_world.Find("Grandchild"));

        child.SceneObject.SetActive(true);
        Assert.Same(child.GetChild(0).SceneObject, _world.Find("Grandchild"));
        Assert.Null(_world.Find("Nobody"));
    }

    [Fact]
    public void LookAtTurnsForwardTowardsTheTarget()
    {
        var t = _world.Add(new SceneObject("Eye")).Transform;
        t.Position = new Vector3(1, 0, 1);

        t.LookAt(new Vector3(4, 0, 4));

        // From (1, 0, 1) to (4, 0, 4) is (3, 0, 3), which has the direction of (1, 0, 1).
        Approx.Equal(Vector3.Normalize(new Vector3(1, 0, 1)), t.Forward);
        Approx.Equal(Vector3.UnitY, t.Up);
    }
}
