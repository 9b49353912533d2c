using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Animation;

/// <summary>
/// Plays a controller on an object: holds its parameter values and, per layer, the current state and its
/// normalised time. Every frame it moves time on by the frame's scaled duration × <see cref="Speed"/> ×
/// the state's speed, then takes at most one transition per layer. A disabled animator holds still, but
/// still takes <see cref="Play"/> and parameter changes.
/// </summary>
public sealed class Animator : Component, IPooled
{
    private AnimatorController? _controller;
    private double[] _values = [];
    private AnimatorState[] _states = [];
    private float[] _times = [];

    /// <summary>
    /// The controller played. Giving one resets every parameter to its default and every layer to its
    /// first state at time 0, and fixes the controller against further change.
    /// </summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (value is not null)
            {
                value.MarkInUse();
                _values = new double[value.Parameters.Count];
                _states = new AnimatorState[value.Layers.Count];
                _times = new float[value.Layers.Count];
            }
            else
            {
                _values = [];
                _states = [];
                _times = [];
            }
            _controller = value;
            Restart();
        }
    }

    /// <summary>Every parameter back to its default and every layer to its first state at time 0, as on a new controller.</summary>
    public void Restart()
    {
        if (_controller is null)
        {
            return;
        }
        var parameters = _controller.Parameters;
        for (int i = 0; i < parameters.Count; i++)
        {
            _values[i] = parameters[i].DefaultValue;
        }
        var layers = _controller.Layers;
        for (int i = 0; i < layers.Count; i++)
        {
            _states[i] = layers[i].DefaultState!;
            _times[i] = 0f;
        }
    }

    /// <summary>Playback speed of every layer; 1 is normal, 0 holds the pose.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The state layer <paramref name="layer"/> plays and its normalised time.</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer)
    {
        CheckLayer(layer);
        return new AnimatorStateInfo(_states[layer], _times[layer]);
    }

    /// <summary>Switches layer <paramref name="layer"/> to the state named <paramref name="stateName"/> at <paramref name="normalizedTime"/>.</summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f)
    {
        CheckLayer(layer);
        var state = _controller!.Layers[layer].FindState(stateName)
            ?? throw new ArgumentException($"Animator controller '{_controller.Name}' has no state '{stateName}' on layer {layer}.", nameof(stateName));
        if (float.IsNaN(normalizedTime))
        {
            throw new ArgumentException("The normalised time must be a number.", nameof(normalizedTime));
        }
        _states[layer] = state;
        _times[layer] = Settle(state, normalizedTime);
    }

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1 : 0);

    /// <summary>Reads a bool parameter.</summary>
    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0;

    /// <summary>Sets an integer parameter.</summary>
    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Integer, value);

    /// <summary>Reads an integer parameter.</summary>
    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Integer);

    /// <summary>Sets a float parameter.</summary>
    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);

    /// <summary>Reads a float parameter.</summary>
    public float GetFloat(string name) => (float)Get(name, AnimatorParameterType.Float);

    /// <inheritdoc/>
    protected internal override void OnFrame()
    {
        if (_controller is null)
        {
            return;
        }
        float seconds = SceneObject.World!.Clock.FrameDeltaTime * Speed;
        for (int layer = 0; layer < _states.Length; layer++)
        {
            var state = _states[layer];
            float rate = state.Speed * (state.SpeedParameter is { } p ? (float)_values[p.Index] : 1f);
            _times[layer] = Settle(state, _times[layer] + seconds * rate / state.Length);
            TakeTransition(layer);
        }
    }

    private void TakeTransition(int layer)
    {
        var state = _states[layer];
        float time = _times[layer];
        var any = state.Layer.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            if (any[i].To != state && any[i].CanFire(_values, time))
            {
                Enter(layer, any[i].To);
                return;
            }
        }
        var own = state.Transitions;
        for (int i = 0; i < own.Count; i++)
        {
            if (own[i].CanFire(_values, time))
            {
                Enter(layer, own[i].To);
                return;
            }
        }
    }

    private void Enter(int layer, AnimatorState state)
    {
        _states[layer] = state;
        _times[layer] = 0f;
    }

    // A state that does not loop rests at its ends instead of running past them.
    private static float Settle(AnimatorState state, float normalizedTime) =>
        state.Loop ? normalizedTime : Math.Clamp(normalizedTime, 0f, 1f);

    private void Set(string name, AnimatorParameterType type, double value) => _values[Find(name, type).Index] = value;

    private double Get(string name, AnimatorParameterType type) => _values[Find(name, type).Index];

    private AnimatorParameter Find(string name, AnimatorParameterType type)
    {
        var parameter = RequireController().GetParameter(name);
        if (parameter.Type != type)
        {
            throw new ArgumentException($"Parameter '{name}' of animator controller '{_controller!.Name}' is a {parameter.Type}, not a {type}.", nameof(name));
        }
        return parameter;
    }

    private void CheckLayer(int layer)
    {
        var controller = RequireController();
        if ((uint)layer >= (uint)_states.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, $"Animator controller '{controller.Name}' has {_states.Length} layers.");
        }
    }

    private AnimatorController RequireController() =>
        _controller ?? throw new InvalidOperationException($"The animator on '{SceneObject?.Name}' has no controller.");

    /// <summary>Restarted, at the speed of <paramref name="prototype"/>.</summary>
    public void ResetFrom(Component prototype)
    {
        Restart();
        Speed = ((Animator)prototype).Speed;
    }
}
