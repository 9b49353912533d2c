/*
 * Exercises trigger contacts by placing a trigger box and spheres in a headless world, running
 * physics a step at a time and comparing the calls received. Gate and Car build the objects and
 * attach a Probe, which writes lines such as "gate:enter Car" to the one shared log. A test moves,
 * switches or destroys objects, then calls Step, which empties the log, runs a frame and returns
 * that frame's enter and stay lines. Expected lists are compared in order, so they fix who is
 * called first as well as who is called.
 */
using System.Numerics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Tests.Scene;

namespace DeadlineDrive.Engine.Tests.Physics;

public class TriggerTests
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Every probe of a test writes here. xUnit builds a new instance for each test, so neither the
    /// log nor the world carries over.
    /// </summary>
    private readonly List<string> _log = [];

    /// <summary>
    /// The box is 1 deep and centred on z, so at z 0 it spans -0.5 to 0.5. The probe's tag is the
    /// name in lower case, which tells the hearer from the partner in a line: "gate:enter Car".
    /// </summary>
    private SceneObject Gate(string name = "Gate", float z = 0f)
    {
        var gate = _host.World.Add(new SceneObject(name));
        gate.Transform.Position = new Vector3(0, 0, z);
        gate.AddComponent(new BoxCollider { Size = new Vector3(4, 2, 1), IsTrigger = true });
        Probe.On(gate, _log, name.ToLowerInvariant());
        return gate;
    }

    /// <summary>
    /// With radius 0.5, the default z of -5 leaves the ball well clear of a gate at 0. It is solid
    /// unless trigger is set, so in most tests the gate is the side that makes the contact a
    /// trigger one.
    /// </summary>
    private SceneObject Car(string name = "Car", float z = -5f, bool trigger = false)
    {
        var car = _host.World.Add(new SceneObject(name));
        car.Transform.Position = new Vector3(0, 0, z);
        car.AddComponent(new SphereCollider { Radius = 0.5f, IsTrigger = trigger });
        Probe.On(car, _log, name.ToLowerInvariant());
        return car;
    }

    /// <summary>Runs one frame with one physics step and returns the trigger calls it made.</summary>
    private List<string> Step()
    {
        // Clearing first limits the result to this frame; lines logged by the previous step would
        // otherwise be returned again.
        _log.Clear();
        _host.RunFrame(0.02);
        return _log.Where(l => l.Contains("enter") || l.Contains("stay")).ToList();
    }

    [Fact]
    public void EnterThenStayThenNothingOnceApart()
    {
        Gate();
        var car = Car();
        Assert.Empty(Step());

        // At -0.9 the ball spans -1.4 to -0.4 and reaches 0.1 into the gate, whose near face is at
        // -0.5.
        car.Transform.Position = new Vector3(0, 0, -0.9f);
        Assert.Equal(["gate:enter Car", "car:enter Gate"], Step());
        Assert.Equal(["gate:stay Car", "car:stay Gate"], Step());
        Assert.Equal(["gate:stay Car", "car:stay Gate"], Step());

        // At 1.1 the ball starts at 0.6, a gap of 0.1 past the far face at 0.5. Parting makes no
        // call, and touching again must give enter, not stay.
        car.Transform.Position = new Vector3(0, 0, 1.1f);
        Assert.Empty(Step());
        car.Transform.Position = Vector3.Zero;
        Assert.Equal(["gate:enter Car", "car:enter Gate"], Step());
    }

    // The gate is 1 deep; a ball of radius 0.5 jumping from z -3 to +3 is never inside it at a step.
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void ASweepingBallMeetsWhatItJumpedAcrossUnlessItWasPutThere(bool sweeps, bool put, bool met)
    {
        Gate();
        var ball = Car(z: -3f);
        var shape = ball.GetComponent<SphereCollider>()!;
        shape.Sweeps = sweeps;
        Assert.Empty(Step());

        // ForgetWay drops the path from the last step, so the move to +3 counts as a placement and
        // the gate in between is not met.
        if (put)
        {
            shape.ForgetWay();
        }
        ball.Transform.Position = new Vector3(0, 0, 3f);
        Assert.Equal(met, Step().Contains("gate:enter Car"));
        // The way starts at the last step's place, so standing still touches nothing.
        Assert.Empty(Step());
    }

    /// <summary>
    /// Switching off must discard the remembered place at z -3. If it survived, switching on at +3
    /// would sweep through the gate and report an enter.
    /// </summary>
    [Fact]
    public void ASweepingBallSwitchedOffStartsItsWayAfreshWhereItIsSwitchedOn()
    {
        Gate();
        var ball = Car(z: -3f);
        ball.GetComponent<SphereCollider>()!.Sweeps = true;
        Assert.Empty(Step());

        ball.SetActive(false);
        Assert.Empty(Step());
        ball.Transform.Position = new Vector3(0, 0, 3f);
        ball.SetActive(true);
        Assert.Empty(Step());
    }

    [Fact]
    public void SolidsDoNotReportEachOtherButTwoTriggersReportOnce()
    {
        // The centres are 0.5 apart and the radii add up to 1, so the two overlap from the start;
        // only the trigger flags decide whether they report.
        Car("A", 0f);
        Car("B", 0.5f);
        Assert.Empty(Step());

        // The flags change while the colliders already overlap, and the next step must still say
        // enter because no trigger contact existed before. Each side hears the pair once, although
        // both are triggers.
        _host.World.Find("A")!.GetComponent<SphereCollider>()!.IsTrigger = true;
        _host.World.Find("B")!.GetComponent<SphereCollider>()!.IsTrigger = true;
        Assert.Equal(["a:enter B", "b:enter A"], Step());
    }

    [Fact]
    public void CollidersOfOneObjectDoNotReportEachOtherButAChildsDo()
    {
        var gate = Gate();
        gate.AddComponent(new SphereCollider { Radius = 1f });
        Assert.Empty(Step());

        // The child has no probe, so the gate's line is the only one to expect. The partner is
        // named after the child, the object that holds the collider, not after its parent.
        var child = new SceneObject("Child");
        child.AddComponent(new SphereCollider { Radius = 1f });
        child.Transform.SetParent(gate.Transform, keepWorld: false);
        Assert.Equal(["gate:enter Child"], Step());
    }

    [Fact]
    public void OnlyEnabledStartedComponentsHearAndEachHearsOnce()
    {
        var gate = Gate();
        // This second probe on the gate would write "deaf:enter Car" if disabled components were
        // called.
        var deaf = Probe.On(gate, _log, "deaf");
        deaf.Enabled = false;
        Car(z: 0f);

        Assert.Equal(["gate:enter Car", "car:enter Gate"], Step());
    }

    public enum Drop
    {
        DisableCollider,
        DeactivateObject,
        DeactivateParent,
        DestroyCollider,
        DestroyObject,
    }

    [Theory]
    [InlineData(Drop.DisableCollider, true)]
    [InlineData(Drop.DeactivateObject, true)]
    [InlineData(Drop.DeactivateParent, true)]
    [InlineData(Drop.DestroyCollider, false)]
    [InlineData(Drop.DestroyObject, false)]
    public void AColliderThatDropsOutLeavesItsContactsSilentlyAndComesBackWithANewEnter(Drop drop, bool canComeBack)
    {
        var holder = _host.World.Add(new SceneObject("Holder"));
        var gate = Gate();
        gate.Transform.SetParent(holder.Transform);
        Car(z: 0f);
        // The first step uses up the enter, so the next line can show an established contact
        // before the collider drops out.
        Step();
        Assert.Equal(["gate:stay Car", "car:stay Gate"], Step());
        var collider = gate.GetComponent<BoxCollider>()!;

        // For the three switches, the first call turns the thing off and the second turns it on
        // again, since Toggle keeps its state between calls. The two destroying actions are called
        // only once, because canComeBack is false for them.
        Action undo = drop switch
        {
            Drop.DisableCollider => Toggle(v => collider.Enabled = v),
            Drop.DeactivateObject => Toggle(gate.SetActive),
            Drop.DeactivateParent => Toggle(holder.SetActive),
            Drop.DestroyCollider => () => collider.Destroy(),
            _ => () => gate.Destroy(),
        };
        undo();

        Assert.Empty(Step());
        Assert.Empty(Step());
        if (canComeBack)
        {
            undo();
            Assert.Equal(["gate:enter Car", "car:enter Gate"], Step());
        }
        else
        {
            // Silence alone could hide a contact that is still stored, so the count must show that
            // it is gone.
            Assert.Equal(0, _host.World.Physics.ContactCount);
        }

        static Action Toggle(Action<bool> set)
        {
            bool on = true;
            return () => set(on = !on);
        }
    }

    /// <summary>
    /// No step sees the collider disabled, yet the old contact must end: comparing overlaps from
    /// one step to the next would wrongly give stay.
    /// </summary>
    [Fact]
    public void SwitchingAColliderOffAndOnBetweenStepsIsANewContact()
    {
        Gate();
        var car = Car(z: 0f);
        Step();
        var sphere = car.GetComponent<SphereCollider>()!;

        sphere.Enabled = false;
        sphere.Enabled = true;

        Assert.Equal(["gate:enter Car", "car:enter Gate"], Step());
    }

    [Fact]
    public void ADestroyedPartnerGetsNoCallOfThatContact()
    {
        var pickup = Gate("Pickup");
        // The pickup is the trigger and is called first. It destroys itself in that call, so the
        // car's half of the same contact, "car:enter Pickup", must not follow.
        pickup.GetComponent<Probe>()!.OnEnterDo = (p, _) => p.SceneObject.Destroy();
        Car(z: 0f);

        Assert.Equal(["pickup:enter Car"], Step());
        Assert.Empty(Step());
    }

    [Fact]
    public void CallsComeInTheOrderTheCollidersJoinedWhateverTheirPositions()
    {
        var car = Car(z: 0f);
        // Scaling z by 40 makes the radius 0.5 reach 20, enough to touch the gates at 10 and -10
        // and later at 12 and -12.
        car.Transform.LocalScale = new Vector3(1, 1, 40);
        Gate("G1", 10f);
        Gate("G2", -10f);
        Gate("G3", 0f);

        // Pairs follow the order in which the gates joined. Within a pair the trigger hears first,
        // even though the car joined before any gate.
        var first = Step();
        Assert.Equal(["g1:enter Car", "car:enter G1", "g2:enter Car", "car:enter G2", "g3:enter Car", "car:enter G3"], first);

        // G1 and G2 swap sides but stay in reach, so the contacts persist; an order taken from
        // positions would change here.
        _host.World.Find("G1")!.Transform.Position = new Vector3(0, 0, -12f);
        _host.World.Find("G2")!.Transform.Position = new Vector3(0, 0, 12f);
        Assert.Equal(first.Select(l => l.Replace("enter", "stay")), Step());
    }

    [Fact]
    public void TriggersOfObjectsAddedDuringACallJoinTheNextStep()
    {
        var gate = Gate();
        gate.GetComponent<Probe>()!.OnEnterDo = (p, _) =>
        {
            var spawned = _host.World.Add(new SceneObject("Spawned"));
            spawned.AddComponent(new SphereCollider { IsTrigger = true, Radius = 2f });
            Probe.On(spawned, _log, "spawned");
            // Without this, the gate's enter for the spawned object in the second step would run
            // the action again and add another object.
            p.OnEnterDo = null;
        };
        Car(z: 0f);

        Assert.Equal(["gate:enter Car", "car:enter Gate"], Step());
        Assert.Equal(["gate:stay Car", "car:stay Gate", "gate:enter Spawned", "spawned:enter Gate", "spawned:enter Car", "car:enter Spawned"], Step());
    }

    [Fact]
    public void NoStepsMeansNoTriggerCalls()
    {
        Gate();
        Car(z: 0f);
        // The ball already overlaps the gate, so only the missing physics step keeps the log
        // empty: a time scale of 0 still runs the frame but lets no simulated time pass.
        _host.World.Clock.TimeScale = 0f;

        Assert.Empty(Step());
    }

    public enum Edit
    {
        RemoveEarlier,
        RemoveLater,
        AddOne,
    }

    /// <summary>Components that a call adds or removes change who hears the contact as if the list had been copied first.</summary>
    [Theory]
    [InlineData(Edit.RemoveEarlier, new[] { "first:enter Car", "second:enter Car", "third:enter Car", "car:enter Gate" })]
    [InlineData(Edit.RemoveLater, new[] { "first:enter Car", "second:enter Car", "car:enter Gate" })]
    [InlineData(Edit.AddOne, new[] { "first:enter Car", "second:enter Car", "third:enter Car", "car:enter Gate" })]
    public void ComponentsEditedDuringACallHearAsTheyStoodWhenTheContactWasDelivered(Edit edit, string[] expected)
    {
        var gate = _host.World.Add(new SceneObject("Gate"));
        gate.AddComponent(new BoxCollider { Size = new Vector3(4, 2, 1), IsTrigger = true });
        var first = Probe.On(gate, _log, "first");
        var second = Probe.On(gate, _log, "second");
        var third = Probe.On(gate, _log, "third");
        Car(z: 0f);
        // The edit happens in the middle of the delivery, with first already called and third
        // still waiting. Removing first must not make third be skipped by a shifted index, a
        // destroyed third must not be called, and an added probe must wait for a later contact
        // call.
        second.OnEnterDo = (_, _) =>
        {
            switch (edit)
            {
                case Edit.RemoveEarlier:
                    first.Destroy();
                    break;
                case Edit.RemoveLater:
                    third.Destroy();
                    break;
                default:
                    Probe.On(gate, _log, "added");
                    break;
            }
        };

        Assert.Equal(expected, Step());
    }
}
