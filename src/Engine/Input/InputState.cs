using System.Numerics;

namespace DeadlineDrive.Engine.Input;

/// <summary>
/// The input model. Hosts and tests report pointers going down, moving and up and the back key at any
/// time; once a frame <see cref="Sample"/> turns them into touches with phases. A press and release
/// between two samples still gives a began touch, which ends in the next frame. Physics steps do not run
/// in every frame, so step hooks read <see cref="StepTouches"/>, where a began or ended phase waits for a step.
/// The game tells the host through <see cref="KeysSteer"/> whether steering keys steer or move the focus.
/// </summary>
public sealed class InputState
{
    private readonly List<Pointer> _pointers = [];
    private readonly List<Touch> _touches = [];
    private List<Touch> _stepTouches = [];
    private List<Touch> _merged = [];
    private bool _stepViewSeen = true;
    private GameKeys _keysPending;
    private GameKeys _keys;

    /// <summary>Hears every report as it is made, or none.</summary>
    public IInputListener? Listener { get; set; }

    /// <summary>The touches of this frame, in the order their pointers first went down.</summary>
    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>The number of touches this frame.</summary>
    public int TouchCount => _touches.Count;

    /// <summary>
    /// The touches that physics-step hooks see: this frame's, except that a touch that began or ended in a
    /// frame without a step keeps that phase until a step has seen it.
    /// </summary>
    public IReadOnlyList<Touch> StepTouches => _stepTouches;

    /// <summary>What the player last pressed a key or pointer with.</summary>
    public InputDevice LastDevice { get; private set; }

    /// <summary>
    /// Set by the game: true while a run takes the steering keys and the stick, false while they move the focus
    /// of a screen instead.
    /// </summary>
    public bool KeysSteer { get; set; }

    /// <summary>True in the frame after the back key was pressed.</summary>
    public bool BackPressed => IsPressed(GameKeys.Back);

    /// <summary>True in the frame after <paramref name="key"/> was pressed (or, for <see cref="GameKeys.FocusLost"/>, happened).</summary>
    public bool IsPressed(GameKeys key) => (_keys & key) != 0;

    /// <summary>The touch at <paramref name="index"/> of this frame.</summary>
    public Touch GetTouch(int index) => _touches[index];

    /// <summary>Reports a pointer going down at a screen position.</summary>
    public void Press(int id, Vector2 position)
    {
        Listener?.Pressed(id, position);
        if (id != SteeringTouch.Id)
        {
            LastDevice = InputDevice.Pointer;
        }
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
        Listener?.Moved(id, position);
        var p = Find(id);
        if (p is not null && p.Down)
        {
            p.Position = position;
        }
    }

    /// <summary>Reports a pointer going up.</summary>
    public void Release(int id)
    {
        Listener?.Released(id);
        var p = Find(id);
        if (p is not null && p.Down)
        {
            p.Down = false;
            p.ReleasedSinceSample = true;
        }
    }

    /// <summary>Reports the back key.</summary>
    public void PressBack() => Press(GameKeys.Back);

    /// <summary>Reports one of the game's keys, pressed on <paramref name="device"/> (what befell the window or pads names none).</summary>
    public void Press(GameKeys key, InputDevice device = InputDevice.Keyboard)
    {
        Listener?.KeyPressed(key);
        _keysPending |= key;
        if ((key & (GameKeys.FocusLost | GameKeys.PadChanged)) == 0)
        {
            Use(device);
        }
    }

    /// <summary>Reports that the player is playing with <paramref name="device"/> (steering with keys or a stick, say).</summary>
    public void Use(InputDevice device) => LastDevice = device;

    /// <summary>Turns what was reported since the last sample into this frame's touches.</summary>
    public void Sample()
    {
        _touches.Clear();
        _keys = _keysPending;
        _keysPending = GameKeys.None;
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
        UpdateStepView();
    }

    /// <summary>Tells the input that physics steps ran in this frame and saw <see cref="StepTouches"/>.</summary>
    public void MarkStepsRan() => _stepViewSeen = true;

    private void UpdateStepView()
    {
        if (_stepViewSeen)
        {
            _stepTouches.Clear();
            _stepTouches.AddRange(_touches);
            _stepViewSeen = false;
            return;
        }
        _merged.Clear();
        for (int i = 0; i < _touches.Count; i++)
        {
            var touch = _touches[i];
            int old = IndexOf(_stepTouches, touch.Id);
            bool beganUnseen = old >= 0 && _stepTouches[old].Phase == TouchPhase.Began;
            if (beganUnseen && touch.Phase is TouchPhase.Moved or TouchPhase.Stationary)
            {
                touch = touch with { Phase = TouchPhase.Began };
            }
            _merged.Add(touch);
        }
        for (int i = 0; i < _stepTouches.Count; i++)
        {
            if (_stepTouches[i].Phase == TouchPhase.Ended && IndexOf(_touches, _stepTouches[i].Id) < 0)
            {
                _merged.Add(_stepTouches[i]);
            }
        }
        (_stepTouches, _merged) = (_merged, _stepTouches);
    }

    private static int IndexOf(List<Touch> touches, int id)
    {
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].Id == id)
            {
                return i;
            }
        }
        return -1;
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
