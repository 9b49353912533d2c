using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Timing;

/// <summary>The running sequences of a world, advanced once a frame.</summary>
public sealed class SequenceRunner
{
    private readonly List<Sequence> _running = [];

    /// <summary>The number of sequences still running.</summary>
    public int Count => _running.Count;

    internal void Add(Sequence sequence) => _running.Add(sequence);

    internal void StopOwnedBy(Component owner)
    {
        var owned = owner.OwnedSequences;
        if (owned is null)
        {
            return;
        }
        for (int i = 0; i < owned.Count; i++)
        {
            owned[i].Stop();
        }
        owned.Clear();
    }

    internal void Advance(Clock clock, long frame)
    {
        // Sequences started while advancing join the list and wait for the next frame.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            _running[i].Advance(clock, frame);
        }
        _running.RemoveAll(static s =>
        {
            if (!s.IsDone)
            {
                return false;
            }
            s.Owner.OwnedSequences?.Remove(s);
            return true;
        });
    }
}
