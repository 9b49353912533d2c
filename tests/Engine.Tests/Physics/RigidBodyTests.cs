/*
 * Checks how rigid bodies move in the physics step: falling, resting on the road at y = 0, frozen
 * axes, removal, and their order relative to trigger tests. Each test places bodies through a
 * small helper, sets velocities or constraints, and runs frames of 0.02 seconds, so 50 frames make
 * one second. Results are read back from the transform and the body's velocity.
 */
using System.Numerics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Tests.Scene;

namespace DeadlineDrive.Engine.Tests.Physics;

public class RigidBodyTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no bodies carry over from
    /// one case to the next.
    /// </summary>
    private readonly HeadlessHost _host = new();

    private RigidBody Body(Vector3 position)
    {
        var obj = _host.World.Add(new SceneObject("Body"));
        obj.Transform.Position = position;
        return obj.AddComponent<RigidBody>();
    }

    [Fact]
    public void GravityPullsABodyDownToTheRoadWhereItRests()
    {
        var body = Body(new Vector3(1, 10, 2));
        float lowest = float.MaxValue;

        for (int i = 0; i < 50; i++)
        {
            _host.RunFrame(0.02);
        }
        // After one second: 10 − ½ × 9.81 × 1², give or take the step's rounding.
        Assert.InRange(body.Transform.Position.Y, 4.9f, 5.2f);
        Assert.InRange(body.Velocity.Y, -9.9f, -9.7f);

        for (int i = 0; i < 100; i++)
        {
            _host.RunFrame(0.02);
            // Taking the minimum after every frame catches a body that sinks below the road for a
            // moment and is then pushed back up.
            lowest = MathF.Min(lowest, body.Transform.Position.Y);
        }
        Assert.Equal(0f, lowest);
        Assert.Equal(new Vector3(1, 0, 2), body.Transform.Position);
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Fact]
    public void WithoutGravityABodyKeepsItsVelocityAndTheRoadStillHoldsIt()
    {
        var body = Body(new Vector3(0, 1, 0));
        body.UseGravity = false;
        body.Velocity = new Vector3(1, 0, 2);

        _host.RunFrames(50, 0.02);
        Approx.Equal(new Vector3(1, 1, 2), body.Transform.Position, 1e-3f);

        // At 5 units per second the body reaches the road after about 0.2 seconds. The rest of the
        // second shows that it is held there and its downward speed cleared.
        body.Velocity = new Vector3(0, -5, 0);
        _host.RunFrames(50, 0.02);
        Assert.Equal(0f, body.Transform.Position.Y);
        Assert.Equal(0f, body.Velocity.Y);
    }

    /// <summary>
    /// The expected numbers are positions after one second: a free axis reaches x = 1, z = 2 or y
    /// near 5, and a frozen one keeps its start of 0 or 10.
    /// </summary>
    [Theory]
    [InlineData(RigidBodyConstraints.FreezePositionX, 0, 5, 2)]
    [InlineData(RigidBodyConstraints.FreezePositionY, 1, 10, 2)]
    [InlineData(RigidBodyConstraints.FreezePositionZ, 1, 5, 0)]
    [InlineData(RigidBodyConstraints.FreezePosition, 0, 10, 0)]
    [InlineData(RigidBodyConstraints.FreezeAll, 0, 10, 0)]
    public void FrozenPositionAxesDoNotMove(RigidBodyConstraints constraints, float x, float y, float z)
    {
        var body = Body(new Vector3(0, 10, 0));
        body.Velocity = new Vector3(1, 0, 2);
        body.Constraints = constraints;

        _host.RunFrames(50, 0.02);

        var p = body.Transform.Position;
        Assert.Equal(x, p.X, 3);
        Assert.InRange(p.Y, y - 0.2f, y + 0.2f);
        Assert.Equal(z, p.Z, 3);
    }

    /// <summary>
    /// A turn of π/2 per second for one second gives 90° about y. Freezing x leaves that turn
    /// alone, which shows that the axes are frozen separately.
    /// </summary>
    [Theory]
    [InlineData(RigidBodyConstraints.None, 90)]
    [InlineData(RigidBodyConstraints.FreezeRotationY, 0)]
    [InlineData(RigidBodyConstraints.FreezeRotationX, 90)]
    [InlineData(RigidBodyConstraints.FreezeRotation, 0)]
    public void FrozenRotationAxesDoNotTurn(RigidBodyConstraints constraints, float expectedDegrees)
    {
        var body = Body(Vector3.Zero);
        body.AngularVelocity = new Vector3(0, MathF.PI / 2, 0);
        body.Constraints = constraints;

        _host.RunFrames(50, 0.02);

        Assert.Equal(expectedDegrees, Rotations.Angle(Quaternion.Identity, body.Transform.Rotation), 1);
        if (expectedDegrees > 0)
        {
            // The angle alone has no sign; the forward direction ending on +x shows which way the
            // body turned.
            Approx.Equal(Vector3.UnitX, body.Transform.Forward, 1e-3f);
        }
    }

    [Fact]
    public void ARemovedOrDisabledBodyNoLongerMoves()
    {
        var removed = Body(new Vector3(0, 10, 0));
        var disabled = Body(new Vector3(0, 10, 0));
        var kept = Body(new Vector3(0, 10, 0));
        _host.RunFrame(0.02);

        removed.Destroy();
        disabled.Enabled = false;
        _host.RunFrames(10, 0.02);

        // Both started at the same height and fell for one frame, so they stay equal only if
        // neither moves afterwards.
        Assert.Equal(removed.Transform.Position, disabled.Transform.Position);
        Assert.True(kept.Transform.Position.Y < removed.Transform.Position.Y);
        Assert.Null(removed.SceneObject.GetComponent<RigidBody>());
        // The disabled body still counts along with the kept one; only the destroyed body has left
        // the world's count.
        Assert.Equal(2, _host.World.Physics.RigidBodyCount);
    }

    [Fact]
    public void BodiesMoveBeforeTriggersAreTested()
    {
        var gate = _host.World.Add(new SceneObject("Gate"));
        gate.AddComponent(new BoxCollider { IsTrigger = true });
        var log = new List<string>();
        Probe.On(gate, log, "gate");
        // The sphere's front starts at z = −1 and the gate's face is at −0.5, so they are apart
        // before the step. Testing triggers before moving would report nothing in this frame.
        var body = Body(new Vector3(0, 0, -1.5f));
        body.SceneObject.AddComponent(new SphereCollider { Radius = 0.5f });
        body.Velocity = new Vector3(0, 0, 30);

        _host.RunFrame(0.02);

        // Within one step the body moves 0.6 to z = −0.9 and touches the gate at once.
        Assert.Contains("gate:enter Body", log);
    }
}
