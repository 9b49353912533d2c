/*
 * Pins down what Destroy does at once and what waits for the end of the frame. The tests attach
 * Probe components that write their hooks into the shared _log, call Destroy, run frames on _host
 * and compare the log, the world's roots and its count of running sequences. xUnit creates a new
 * instance of the class for each test, so host and log start fresh.
 */
using System.Collections;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Tests.Scene;

public class DestroyTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = [];

    [Fact]
    public void DestroyedObjectCountsAsNoneAtOnceAndLeavesAtTheEndOfTheFrame()
    {
        var victim = _host.World.Add(new SceneObject("Victim"));
        var child = new SceneObject("Child");
        child.Transform.SetParent(victim.Transform);
        var victimProbe = Probe.On(victim, _log, "victim");
        Probe.On(child, _log, "child");
        var killer = Probe.On(_host.World.Add(new SceneObject("Killer")), _log, "killer");
        // Both flags start at the value the test rejects, so it also fails if the killer's step
        // never runs.
        bool existedAfterDestroy = true;
        bool stillRootDuringFrame = false;
        // The killer was added last, so its step comes after those of the victim and child, which
        // are therefore still logged in this frame.
        killer.OnStepDo = _ =>
        {
            victim.Destroy();
            // Destroying the victim must also end its child, its component and the child's
            // transform, all within the same step.
            existedAfterDestroy = victim.Exists() || child.Exists() || victimProbe.Exists() || child.Transform.Exists();
            stillRootDuringFrame = _host.World.Roots.Contains(victim.Transform);
        };

        _host.RunFrame(0.02);

        Assert.False(existedAfterDestroy);
        Assert.True(stillRootDuringFrame);
        // The victim's and child's hooks ran before the killer's step; after it, none of theirs.
        Assert.Equal(["victim:first", "child:first", "killer:first", "victim:step", "child:step", "killer:step", "killer:frame"], _log);
        Assert.DoesNotContain(victim.Transform, _host.World.Roots);
        Assert.Null(victim.World);
        Assert.Null(child.World);
        var probes = new List<Probe>();
        _host.World.FindComponents(probes);
        Assert.Equal([killer], probes);

        _log.Clear();
        // Keeps the killer from destroying the victim a second time.
        killer.OnStepDo = null;
        _host.RunFrame(0.02);
        Assert.Equal(["killer:step", "killer:frame"], _log);
    }

    [Fact]
    public void DestroyingAComponentRemovesOnlyThatComponent()
    {
        var obj = _host.World.Add(new SceneObject("A"));
        var gone = Probe.On(obj, _log, "gone");
        Probe.On(obj, _log, "kept");
        _host.RunFrame(0.02);
        _log.Clear();

        gone.Destroy();

        Assert.False(gone.Exists());
        Assert.True(obj.Exists());
        // The destroyed probe was added first, so a lookup that still counted it would return
        // "gone".
        Assert.Equal("kept", obj.GetComponent<Probe>()!.Label);
        _host.RunFrame(0.02);
        // No "kept:first" here, because that hook already ran in the frame before the log was
        // cleared.
        Assert.Equal(["kept:step", "kept:frame"], _log);
    }

    [Fact]
    public void DestroyStopsTheOwnersSequences()
    {
        var obj = _host.World.Add(new SceneObject("A"));
        var probe = Probe.On(obj, _log, "a");
        int ticks = 0;
        probe.StartSequence(Count());
        _host.RunFrames(3);
        // Three frames give four ticks: one on starting, up to the first yield, and one for each
        // frame.
        Assert.Equal(4, ticks);

        obj.Destroy();
        _host.RunFrames(3);

        Assert.Equal(4, ticks);
        Assert.Equal(0, _host.World.Sequences.Count);

        IEnumerator Count()
        {
            // Never finishes by itself, so the count can stop only because the owner was
            // destroyed.
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void ComponentAddedToADestroyedObjectNeverRuns()
    {
        var obj = _host.World.Add(new SceneObject("A"));
        obj.Destroy();

        // Adding is allowed and returns a component, but it counts as destroyed from the start and
        // gets no hooks.
        var late = Probe.On(obj, _log, "late");
        _host.RunFrame(0.02);

        Assert.False(late.Exists());
        Assert.Empty(_log);
    }

    [Fact]
    public void DestroyingARootStopsTheSequencesOfItsDescendants()
    {
        var root = _host.World.Add(new SceneObject("Level"));
        for (int i = 0; i < 3; i++)
        {
            var piece = new SceneObject($"Piece{i}");
            piece.Transform.SetParent(root.Transform);
            Probe.On(piece, _log, "p").StartSequence(Forever());
        }
        _host.RunFrame(0.02);
        // One sequence for each piece, still running after a frame, so the later zero is not just
        // sequences that ended early.
        Assert.Equal(3, _host.World.Sequences.Count);

        // Only the root is destroyed directly; the sequences belong to probes on its children.
        root.Destroy();
        _host.RunFrame(0.02);

        Assert.Equal(0, _host.World.Sequences.Count);
        Assert.Empty(_host.World.Roots);

        static IEnumerator Forever()
        {
            while (true)
            {
                yield return null;
            }
        }
    }
}
