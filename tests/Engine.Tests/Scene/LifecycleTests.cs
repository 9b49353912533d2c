/*
 * Fixes when component hooks run and which components a search finds. Probes log each hook into
 * _log while _host runs frames of exactly one physics step, so a whole frame reads as first run,
 * step, frame. The tests switch components and objects on and off, add components in the middle of
 * a frame, and add whole trees to the world, then compare the log with the exact expected order.
 */
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Tests.Scene;

public class LifecycleTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = [];

    // Frames as long as one physics step.
    private const double OneStepFrame = 0.02;

    [Fact]
    public void FirstRunComesOnceBeforeTheFirstStepThenStepsThenFrames()
    {
        var obj = _host.World.Add(new SceneObject("A"));
        Probe.On(obj, _log, "a");
        // Two probes on one object show that each phase runs for both before the next begins:
        // a:step, b:step, then a:frame, b:frame.
        Probe.On(obj, _log, "b");

        _host.RunFrame(OneStepFrame);
        // The second frame must not repeat the first-run hooks.
        _host.RunFrame(OneStepFrame);

        Assert.Equal(
            ["a:first", "b:first", "a:step", "b:step", "a:frame", "b:frame", "a:step", "b:step", "a:frame", "b:frame"],
            _log);
    }

    [Fact]
    public void FirstRunWaitsUntilTheComponentIsEnabledAndItsObjectActive()
    {
        var obj = _host.World.Add(new SceneObject("A"));
        var probe = Probe.On(obj, _log, "a");
        probe.Enabled = false;
        _host.RunFrames(3, OneStepFrame);
        Assert.Empty(_log);

        // Switched off before the probe is enabled, so one of the two conditions is missing at
        // every moment until SetActive(true) below.
        obj.SetActive(false);
        probe.Enabled = true;
        _host.RunFrames(3, OneStepFrame);
        Assert.Empty(_log);
        Assert.False(probe.HasStarted);

        obj.SetActive(true);
        // The first run was postponed, not lost: it comes in the first frame in which both
        // conditions hold.
        _host.RunFrame(OneStepFrame);
        Assert.Equal(["a:first", "a:step", "a:frame"], _log);
    }

    [Fact]
    public void DisabledComponentsAndInactiveObjectsGetNoCalls()
    {
        var parent = _host.World.Add(new SceneObject("Parent"));
        var child = new SceneObject("Child");
        child.Transform.SetParent(parent.Transform);
        var own = Probe.On(parent, _log, "own");
        Probe.On(child, _log, "child");
        _host.RunFrame(OneStepFrame);
        _log.Clear();

        // Both switches are off for the parent's own probe, while the child is stopped only
        // through its parent.
        own.Enabled = false;
        parent.SetActive(false);
        _host.RunFrames(2, OneStepFrame);
        Assert.Empty(_log);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        _host.RunFrame(OneStepFrame);
        // Activating the parent brings back the child but not the probe that was disabled itself.
        // The child's first run is not repeated either.
        Assert.Equal(["child:step", "child:frame"], _log);
    }

    [Fact]
    public void ComponentsAddedWhileRunningStartBeforeTheirFirstHook()
    {
        var obj = _host.World.Add(new SceneObject("A"));
        var adder = Probe.On(obj, _log, "adder");
        // Each callback clears itself after one call. Otherwise every frame would add another
        // probe and the log would keep growing.
        adder.OnFrameDo = p =>
        {
            Probe.On(p.SceneObject, _log, "late");
            p.OnFrameDo = null;
        };
        adder.OnStepDo = p =>
        {
            Probe.On(p.SceneObject, _log, "stepborn");
            p.OnStepDo = null;
        };

        _host.RunFrame(OneStepFrame);
        _host.RunFrame(OneStepFrame);

        Assert.Equal(
        [
            "adder:first", "adder:step",
            // Added during the step: started before the frame hooks of the same frame.
            "stepborn:first", "adder:frame", "stepborn:frame",
            // Added during the frame hooks: starts at the next frame's first step.
            "late:first", "adder:step", "stepborn:step", "late:step", "adder:frame", "stepborn:frame", "late:frame",
        ], _log);
    }

    [Fact]
    public void ObjectsOutsideTheSceneDoNotRunUntilAdded()
    {
        var root = new SceneObject("Outside");
        var child = new SceneObject("Child");
        child.Transform.SetParent(root.Transform);
        // The probe sits on the child, so the test also shows that adding a root brings its whole
        // tree into the world.
        Probe.On(child, _log, "c");
        _host.RunFrames(2, OneStepFrame);
        Assert.Empty(_log);
        Assert.Null(child.World);

        _host.World.Add(root);
        _host.RunFrame(OneStepFrame);

        Assert.Same(_host.World, child.World);
        Assert.Equal(["c:first", "c:step", "c:frame"], _log);
    }

    [Fact]
    public void ComponentsFoundOnTheObjectItsChildrenAndAncestors()
    {
        var root = _host.World.Add(new SceneObject("Root"));
        var middle = new SceneObject("Middle");
        middle.Transform.SetParent(root.Transform);
        var leaf = new SceneObject("Leaf");
        leaf.Transform.SetParent(middle.Transform);
        var onMiddle = Probe.On(middle, _log, "m");
        var onLeaf = Probe.On(leaf, _log, "l");
        var tip = new SceneObject("Tip");
        tip.Transform.SetParent(leaf.Transform);

        // The search upwards starts at the object itself. The tip has no probe and gets its
        // parent's, while the middle finds its own.
        Assert.Same(onLeaf, tip.GetComponentInParent<Probe>());
        Assert.Same(onMiddle, middle.GetComponentInParent<Probe>());
        Assert.Same(onMiddle, root.GetComponentInChildren<Probe>());
        Assert.Null(root.GetComponent<Probe>());
        var all = new List<Probe>();
        root.GetComponentsInChildren(all);
        // Parents come before their children in the result.
        Assert.Equal([onMiddle, onLeaf], all);

        // The leaf is below the middle, so it becomes inactive too and the default search finds
        // neither probe.
        middle.SetActive(false);
        Assert.Null(root.GetComponentInChildren<Probe>());
        Assert.Same(onMiddle, root.GetComponentInChildren<Probe>(includeInactive: true));
        var found = new List<Probe>();
        _host.World.FindComponents(found);
        // The search through the world, unlike the default one from an object, returns probes on
        // inactive objects.
        Assert.Equal([onMiddle, onLeaf], found);
    }
}
