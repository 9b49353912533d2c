using System.Collections;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Timing;

/// <summary>
/// A timed sequence: an iterator owned by a component, run up to its first wait when started and then
/// advanced once a frame. It ends with its owner and does not advance while the owner's object is inactive.
/// </summary>
public sealed class Sequence
{
    private readonly IEnumerator _routine;
    private Wait? _wait;
    private float _waitLeft;
    private long _startFrame;

    private Sequence(Component owner, IEnumerator routine)
    {
        Owner = owner;
        _routine = routine;
    }

    /// <summary>The component that owns the sequence.</summary>
    public Component Owner { get; }

    /// <summary>True once the sequence has finished or been stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Stops the sequence where it stands.</summary>
    public void Stop() => IsDone = true;

    internal static Sequence Start(Component owner, IEnumerator routine)
    {
        var world = owner.SceneObject.World ?? throw new InvalidOperationException(
            $"A sequence of '{owner.SceneObject.Name}' cannot start outside the scene.");
        var sequence = new Sequence(owner, routine) { _startFrame = world.FrameCount };
        sequence.MoveNext();
        if (!sequence.IsDone)
        {
            world.Sequences.Add(sequence);
            (owner.OwnedSequences ??= []).Add(sequence);
        }
        return sequence;
    }

    internal void Advance(Clock clock, long frame)
    {
        if (IsDone || Owner.IsDestroyed)
        {
            IsDone = true;
            return;
        }
        if (!Owner.SceneObject.ActiveInHierarchy || frame == _startFrame)
        {
            return;
        }
        if (_wait is not null && !_wait.Advance(clock, ref _waitLeft))
        {
            return;
        }
        MoveNext();
    }

    private void MoveNext()
    {
        if (!_routine.MoveNext())
        {
            IsDone = true;
            return;
        }
        _wait = _routine.Current as Wait;
        _waitLeft = _wait?.Duration ?? 0f;
    }
}
