/*
 * Checks that a follower glides to a point given in its anchor's space and then lets go. The
 * constructor places anchor and follower in one world, with a Disturber on the anchor that moves
 * it on every physics step while it has ticks left. Tests call Begin, run frames of 0.02 s and
 * compare the follower with AnchorPoint, or with the place where it lost its anchor.
 */
using System.Numerics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Motion;

namespace DeadlineDrive.Game.Tests.Motion;

public class MoveFollowTests
{
    private static readonly Vector3 Deviation = new(0f, 1f, 2f);

    private readonly HeadlessHost _host = new();
    private readonly SceneObject _anchor = new("Anchor");
    private readonly SceneObject _follower = new("Follower");
    private readonly MoveFollow _follow;
    private readonly Disturber _mover;

    public MoveFollowTests()
    {
        _anchor.Transform.LocalPosition = new Vector3(3f, 0f, 5f);
        // The quarter turn makes the deviation point another way in the world than in the anchor's
        // space, so adding it unturned would miss.
        _anchor.Transform.LocalRotation = Rotations.FromEuler(0f, 90f, 0f);
        // On the anchor, added to the scene first: it moves the anchor before the follower's step.
        _mover = _anchor.AddComponent<Disturber>();
        _mover.OnSteps = true;
        _mover.Disturb = static t => t.LocalPosition += new Vector3(0f, 0f, 0.1f);
        _follow = _follower.AddComponent<MoveFollow>();
        _host.World.Add(_anchor);
        _host.World.Add(_follower);
    }

    /// <summary>
    /// Worked out anew on each read, so it moves with the anchor.
    /// </summary>
    private Vector3 AnchorPoint => _anchor.Transform.TransformPoint(Deviation);

    [Fact]
    public void FollowsAMovingAnchorAndLandsOnItsPointWhenTimeIsUp()
    {
        // Ticks start at 0, so the anchor stands still in any test that doesn't set them.
        _mover.Ticks = int.MaxValue;
        _follow.Begin(_anchor.Transform, Deviation, 0.5f);

        // 24 frames make 0.48 s, just short of the 0.5 s given; the 25th must land.
        _host.RunFrames(24, 0.02);
        Assert.True(Vector3.Distance(_follower.Transform.Position, AnchorPoint) > 0.05f);
        _host.RunFrames(1, 0.02);
        Assert.True(Vector3.Distance(_follower.Transform.Position, AnchorPoint) < 1e-5f);

        // Arrived: it rests while the anchor drives on.
        var landed = _follower.Transform.Position;
        _host.RunFrames(10, 0.02);
        Assert.Equal(landed, _follower.Transform.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutAnAnchorItStandsStillUntilBegunWithANewOne(bool destroyedMidWay)
    {
        if (destroyedMidWay)
        {
            _follow.Begin(_anchor.Transform, Deviation, 1f);
            _host.RunFrames(10, 0.02);
            // Destroyed after 0.2 s of a 1 s move, so most of the way is still open and any
            // further motion would show.
            _anchor.Destroy();
        }
        else
        {
            _follow.Begin(null, Deviation, 1f);
        }
        var stopped = _follower.Transform.Position;

        _host.RunFrames(20, 0.02);

        Assert.Equal(stopped, _follower.Transform.Position);
        var other = new SceneObject("Other");
        _host.World.Add(other);
        _follow.Begin(other.Transform, Deviation, 0.1f);
        // 0.1 s takes five frames of 0.02 s; the sixth is one to spare.
        _host.RunFrames(6, 0.02);
        Assert.True(Vector3.Distance(_follower.Transform.Position, other.Transform.TransformPoint(Deviation)) < 1e-5f);
    }
}
