/*
 * Compares the trigger calls of the physics step with those from a plain test of every pair, and
 * checks layers and changed shapes. The main test moves, toggles and relayers many colliders, runs
 * one frame, and then computes the expected calls from the same positions. Listener components on
 * the objects write each enter or stay into a shared list, which is cleared before each frame. The
 * expected side carries its own set of touching pairs from step to step, so it must be updated
 * exactly once per step. The smaller tests use the same listeners on two objects.
 */
using System.Numerics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Tests.Physics;

public class BroadPhaseTests
{
    private const int Spread = 0;
    private const int Crowd = 3;
    private const int Reach = 5;
    /// <summary>
    /// Objects take their first layer from this cycle, and a later change moves them to the next
    /// entry, wrapping from the last back to the first.
    /// </summary>
    private static readonly int[] _cycle = [Spread, Crowd, Reach];

    /// <summary>
    /// A recorded scene against a test of every pair: colliders spread along the road and packed into a crowd,
    /// on three layers of which two do not meet, drifting, switching off and on and changing layer. Every call,
    /// enter or stay, must come in the order and to the receivers that testing every pair gives.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSweepsMakeTheCallsATestOfEveryPairMakesInTheSameOrder(bool matrix)
    {
        var host = new HeadlessHost(seed: 12);
        var layers = host.World.Physics.Layers;
        if (matrix)
        {
            // Crowd now meets neither itself nor Reach, but still meets Spread. Without the matrix
            // the three layers meet freely.
            layers.Set(Crowd, Crowd, meet: false);
            layers.Set(Crowd, Reach, meet: false);
        }
        var heard = new List<(Collider Own, Collider Other, bool Stay)>();
        var colliders = new List<Collider>();
        for (int i = 0; i < 160; i++)
        {
            var obj = host.World.Add(new SceneObject($"O{i}") { Layer = _cycle[i % 3] });
            // Even objects are packed into 4 units of road and odd ones spread over 60, so one
            // scene has both dense and sparse stretches.
            bool crowded = i % 2 == 0;
            obj.Transform.Position = new Vector3(GameRandom.Range(-3f, 3f), GameRandom.Range(0f, 2f), crowded ? GameRandom.Range(20f, 24f) : GameRandom.Range(0f, 60f));
            obj.Transform.LocalEulerAngles = new Vector3(GameRandom.Range(0f, 360f), GameRandom.Range(0f, 360f), 0f);
            Collider c = (i % 5) switch
            {
                0 or 3 => new BoxCollider { Size = new Vector3(GameRandom.Range(0.2f, 3f), 1f, GameRandom.Range(0.2f, 3f)) },
                1 => new SphereCollider { Radius = GameRandom.Range(0.1f, 1.5f) },
                _ => new CapsuleCollider { Radius = 0.3f, Height = GameRandom.Range(0.6f, 4f), Direction = (CapsuleDirection)(i % 3) },
            };
            // One collider in four is solid. Two solids make no calls, so the scene also holds
            // overlapping pairs that must stay silent.
            c.IsTrigger = i % 4 != 1;
            colliders.Add(obj.AddComponent(c));
            obj.AddComponent(new Ear(heard));
        }

        // Outlives the loop on purpose: a pair found here from the step before is expected as a
        // stay, otherwise as an enter.
        var touching = new HashSet<(Collider, Collider)>();
        int enters = 0, stays = 0;
        for (int step = 0; step < 40; step++)
        {
            for (int i = 0; i < colliders.Count; i++)
            {
                var c = colliders[i];
                // Everything drifts along the road at its own pace, so the sorted order keeps changing.
                c.Transform.Position += new Vector3(GameRandom.Range(-0.2f, 0.2f), 0f, GameRandom.Range(-1.5f, 1.5f));
                if (GameRandom.Range(0, 25) == 0)
                {
                    // A pair loses its contact while one side is off, so if it touches again after
                    // being switched back on, it must count as an enter.
                    c.Enabled = !c.Enabled;
                }
                if (GameRandom.Range(0, 40) == 0)
                {
                    c.SceneObject.Layer = _cycle[(Array.IndexOf(_cycle, c.SceneObject.Layer) + 1) % _cycle.Length];
                }
            }
            heard.Clear();
            host.RunFrame(0.02);

            // Computing this after the frame is sound because the objects carry no rigid bodies,
            // so the frame leaves them where the loop above put them.
            var expected = EveryPair(colliders, layers, touching);
            Assert.Equal(expected, heard);
            enters += heard.Count(h => !h.Stay);
            stays += heard.Count(h => h.Stay);
        }
        // Two empty lists would also be equal, so this makes sure that the comparison had enough
        // calls of both kinds to work on.
        Assert.True(enters > 300 && stays > 300, $"Only {enters} enters and {stays} stays: the scene is too sparse to test the sweeps.");
    }

    // The calls of one step as testing every pair gives them: sorted by the pair's contact ids, the trigger's
    // object first; a pair touching in the step before is a stay.
    private static List<(Collider, Collider, bool)> EveryPair(List<Collider> colliders, LayerMatrix layers, HashSet<(Collider, Collider)> touching)
    {
        var pairs = new List<(Collider Low, Collider High)>();
        foreach (var a in colliders)
        {
            foreach (var b in colliders)
            {
                // Requiring the lower contact id first takes each pair once and keeps a collider
                // from meeting itself.
                if (a.ContactId < b.ContactId && a.IsActiveAndEnabled && b.IsActiveAndEnabled && (a.IsTrigger || b.IsTrigger) &&
                    layers.Meet(a.SceneObject.Layer, b.SceneObject.Layer) && WorldShape.Overlap(a.ComputeShape(), b.ComputeShape()))
                {
                    pairs.Add((a, b));
                }
            }
        }
        // The lower id decides and the higher one breaks ties, so the pair (2, 9) comes before (3,
        // 4) whatever order the colliders have in the list.
        pairs.Sort((x, y) => (x.Low.ContactId, x.High.ContactId).CompareTo((y.Low.ContactId, y.High.ContactId)));
        var calls = new List<(Collider, Collider, bool)>();
        var now = new HashSet<(Collider, Collider)>();
        foreach (var (low, high) in pairs)
        {
            bool stay = touching.Contains((low, high));
            // If both are triggers, the one with the lower id goes first. Each pair yields two
            // calls, one for each side.
            var (trigger, other) = low.IsTrigger ? (low, high) : (high, low);
            calls.Add((trigger, other, stay));
            calls.Add((other, trigger, stay));
            now.Add((low, high));
        }
        // The set is replaced rather than added to, so a pair that parted counts as an enter when
        // it meets again.
        touching.Clear();
        touching.UnionWith(now);
        return calls;
    }

    [Fact]
    public void LayersKeptApartReportNothingAndAnObjectThatChangesLayerMeetsByItsNewOne()
    {
        var host = new HeadlessHost();
        host.World.Physics.Layers.Set(Crowd, Crowd, meet: false);
        var heard = new List<(Collider Own, Collider Other, bool Stay)>();
        // Both spheres stay at the origin and overlap throughout; only their layers decide whether
        // they meet.
        var a = host.World.Add(new SceneObject("A") { Layer = Crowd }).AddComponent(new SphereCollider { IsTrigger = true });
        var b = host.World.Add(new SceneObject("B") { Layer = Crowd }).AddComponent(new SphereCollider { IsTrigger = true });
        a.SceneObject.AddComponent(new Ear(heard));
        host.RunFrame(0.02);
        Assert.Empty(heard);

        b.SceneObject.Layer = Spread;
        host.RunFrame(0.02);
        // Both are triggers, but only A carries a listener, so a single call is heard.
        Assert.Equal([(a, b, false)], heard);
        Assert.False(host.World.Physics.Layers.Meet(Crowd, Crowd));
        Assert.True(host.World.Physics.Layers.Meet(Crowd, Spread));
        // Layers count from zero, so the count itself is the first number out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => a.SceneObject.Layer = LayerMatrix.LayerCount);
    }

    /// <summary>
    /// The ways a collider's world shape can change here: through an ancestor's transform, its own
    /// size or its own centre.
    /// </summary>
    public enum Change
    {
        MoveParent,
        GrowBox,
        ShiftCenter,
    }

    /// <summary>A collider keeps its world shape between steps only while nothing that places or sizes it changed.</summary>
    [Theory]
    [InlineData(Change.MoveParent)]
    [InlineData(Change.GrowBox)]
    [InlineData(Change.ShiftCenter)]
    public void AStillColliderIsReshapedWhenWhatPlacesOrSizesItChanges(Change change)
    {
        var host = new HeadlessHost();
        var heard = new List<(Collider Own, Collider Other, bool Stay)>();
        var holder = host.World.Add(new SceneObject("Holder"));
        var gate = new SceneObject("Gate");
        gate.Transform.SetParent(holder.Transform, keepWorld: false);
        var box = gate.AddComponent(new BoxCollider { IsTrigger = true });
        gate.AddComponent(new Ear(heard));
        var car = host.World.Add(new SceneObject("Car")).AddComponent(new SphereCollider { Radius = 0.25f });
        car.Transform.Position = new Vector3(0f, 0f, 3f);
        // This first step lets the gate's shape be worked out in its old place. The gate reaches z
        // = 0.5 and the car begins at 2.75, so nothing may be heard yet.
        host.RunFrame(0.02);
        Assert.Empty(heard);

        switch (change)
        {
            case Change.MoveParent:
                holder.Transform.Position = new Vector3(0f, 0f, 3f);
                break;
            case Change.GrowBox:
                // Half of 6 takes the box to z = 3, past the near side of the car at 2.75. The
                // other two changes put the box's centre on the car.
                box.Size = new Vector3(1f, 1f, 6f);
                break;
            default:
                box.Center = new Vector3(0f, 0f, 3f);
                break;
        }
        host.RunFrame(0.02);
        Assert.Equal([(box, car, false)], heard);
    }

    /// <summary>
    /// Writes each call with the collider on its own object as the receiver, so that object must
    /// have a collider. The flag is false for an enter and true for a stay.
    /// </summary>
    private sealed class Ear(List<(Collider, Collider, bool)> heard) : Component
    {
        protected internal override void OnTriggerEnter(Collider other) => heard.Add((GetComponent<Collider>()!, other, false));

        protected internal override void OnTriggerStay(Collider other) => heard.Add((GetComponent<Collider>()!, other, true));
    }
}
