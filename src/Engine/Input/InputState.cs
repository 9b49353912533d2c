using System.Numerics;

namespace DeadlineDrive.Engine.Input;

/// <summary>
/// The input model. Hosts and tests report pointers going down, moving and up and the back key at any
/// time; once a frame <see cref="Sample"/> turns them into touches with phases. A press and release
/// between two samples still gives a began touch, which ends in the next frame.
/// </summary>
public sealed class InputState
{
    private readonly List<Pointer> _pointers = [];
    private readonly List<Touch> _touches = [];
    private bool _backPending;

    /// <summary>The touches of this frame, in the order their pointers first went down.</summary>
    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>The number of touches this frame.</summary>
    public int TouchCount => _touches.Count;

    /// <summary>True in the frame after the back key was pressed.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>The touch at <paramref name="index"/> of this frame.</summary>
    public Touch GetTouch(int index) => _touches[index];

    /// <summary>Reports a pointer going down at a screen position.</summary>
    public void Press(int id, Vector2 position)
    {
        var p = FindOrAdd(id);
        p.Position = position;
        if (!p.Down)
        {
            p.Down = true;
            p.PressedSinceSample = true;
        }
    }

    /// <summary>Reports a pointer that is down moving to a screen position.</summary>
    public void Move(int id, Vector2 position)
    {
        var p = Find(id);
        if (p is not null && p.Down)
        {
            p.Position = position;
        }
    }

    /// <summary>Reports a pointer going up.</summary>
    public void Release(int id)
    {
        var p = Find(id);
        if (p is not null && p.Down)
        {
            p.Down = false;
            p.ReleasedSinceSample = true;
        }
    }

    /// <summary>Reports the back key.</summary>
    public void PressBack() => _backPending = true;

    /// <summary>Turns what was reported since the last sample into this frame's touches.</summary>
    public void Sample()
    {
        _touches.Clear();
        BackPressed = _backPending;
        _backPending = false;
        for (int i = 0; i < _pointers.Count; i++)
        {
            var p = _pointers[i];
            TouchPhase? phase = null;
            if (p.PressedSinceSample && !p.Seen)
            {
                phase = TouchPhase.Began;
                p.Seen = true;
                p.PressedSinceSample = false;
                // A release in the same frame waits for the next one, so the began touch is not lost.
            }
            else if (p.ReleasedSinceSample || (p.Seen && !p.Down))
            {
                phase = TouchPhase.Ended;
                p.Seen = false;
                p.ReleasedSinceSample = false;
                p.PressedSinceSample = p.Down;
            }
            else if (p.Down && p.Seen)
            {
                phase = p.Position == p.LastSampled ? TouchPhase.Stationary : TouchPhase.Moved;
            }
            if (phase is { } ph)
            {
                _touches.Add(new Touch(p.Id, ph, p.Position));
                p.LastSampled = p.Position;
            }
        }
        _pointers.RemoveAll(static p => !p.Down && !p.Seen && !p.PressedSinceSample);
    }

    private Pointer? Find(int id)
    {
        for (int i = 0; i < _pointers.Count; i++)
        {
            if (_pointers[i].Id == id)
            {
                return _pointers[i];
            }
        }
        return null;
    }

    private Pointer FindOrAdd(int id)
    {
        var p = Find(id);
        if (p is null)
        {
            p = new Pointer { Id = id };
            _pointers.Add(p);
        }
        return p;
    }

    private sealed class Pointer
    {
        public int Id;
        public Vector2 Position;
        public Vector2 LastSampled;
        public bool Down;
        public bool Seen;
        public bool PressedSinceSample;
        public bool ReleasedSinceSample;
    }
}
