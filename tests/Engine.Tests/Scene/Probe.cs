/*
 * Records hook calls for the scene tests. Several probes usually share one log, so the order of
 * its entries shows the order of hooks across objects. The step, frame and trigger-enter hooks can
 * also run a callback given by the test, which lets it destroy or add things in the middle of a
 * frame.
 */
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Tests.Scene;

/// <summary>A component that writes every hook it gets into a shared log, and can act inside its hooks.</summary>
public sealed class Probe : Component
{
    public List<string> Log { get; set; } = [];

    public string Label { get; set; } = "p";

    public Action<Probe>? OnStepDo { get; set; }

    public Action<Probe>? OnFrameDo { get; set; }

    public Action<Probe, Collider>? OnEnterDo { get; set; }

    public static Probe On(SceneObject obj, List<string> log, string label)
    {
        // Log and label are set before the component is attached, so even its earliest hook writes
        // to the shared log under the right name.
        var probe = new Probe { Log = log, Label = label };
        return obj.AddComponent(probe);
    }

    protected internal override void OnFirstRun() => Log.Add($"{Label}:first");

    protected internal override void OnStep()
    {
        // Logged before the callback runs, so whatever the callback causes appears after this
        // entry.
        Log.Add($"{Label}:step");
        OnStepDo?.Invoke(this);
    }

    protected internal override void OnFrame()
    {
        Log.Add($"{Label}:frame");
        OnFrameDo?.Invoke(this);
    }

    protected internal override void OnTriggerEnter(Collider other)
    {
        Log.Add($"{Label}:enter {other.SceneObject.Name}");
        OnEnterDo?.Invoke(this, other);
    }

    protected internal override void OnTriggerStay(Collider other) => Log.Add($"{Label}:stay {other.SceneObject.Name}");
}
