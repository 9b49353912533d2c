namespace DeadlineDrive.Engine.Animation;

/// <summary>
/// The definition animators share: parameters with their defaults, and layers of states with transitions.
/// Build it completely, then give it to animators; once an animator uses it, it can no longer change.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorLayer> _layers = [];
    private readonly List<AnimatorParameter> _parameters = [];
    private readonly Dictionary<string, AnimatorParameter> _parametersByName = new(StringComparer.Ordinal);

    /// <summary>Creates an empty controller.</summary>
    public AnimatorController(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
    }

    /// <summary>The controller's name, for messages.</summary>
    public string Name { get; }

    /// <summary>The layers, layer 0 first.</summary>
    public IReadOnlyList<AnimatorLayer> Layers => _layers;

    /// <summary>The parameters in the order they were added.</summary>
    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    /// <summary>True once an animator uses the controller.</summary>
    public bool IsInUse { get; private set; }

    /// <summary>Adds a layer; the first one added is layer 0.</summary>
    public AnimatorLayer AddLayer(string name)
    {
        ThrowIfInUse();
        ArgumentNullException.ThrowIfNull(name);
        var layer = new AnimatorLayer(this, name, _layers.Count);
        _layers.Add(layer);
        return layer;
    }

    /// <summary>Adds a bool parameter.</summary>
    public AnimatorParameter AddBool(string name, bool defaultValue = false) =>
        AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1 : 0);

    /// <summary>Adds an integer parameter.</summary>
    public AnimatorParameter AddInteger(string name, int defaultValue = 0) =>
        AddParameter(name, AnimatorParameterType.Integer, defaultValue);

    /// <summary>Adds a float parameter.</summary>
    public AnimatorParameter AddFloat(string name, float defaultValue = 0f) =>
        AddParameter(name, AnimatorParameterType.Float, defaultValue);

    /// <summary>The parameter named <paramref name="name"/>; throws naming it when there is none.</summary>
    public AnimatorParameter GetParameter(string name) =>
        _parametersByName.TryGetValue(name, out var parameter)
            ? parameter
            : throw new ArgumentException($"Animator controller '{Name}' has no parameter '{name}'.", nameof(name));

    internal void MarkInUse()
    {
        for (int i = 0; i < _layers.Count; i++)
        {
            if (_layers[i].DefaultState is null)
            {
                throw new InvalidOperationException($"Layer '{_layers[i].Name}' of animator controller '{Name}' has no states.");
            }
        }
        IsInUse = true;
    }

    internal void ThrowIfInUse()
    {
        if (IsInUse)
        {
            throw new InvalidOperationException($"Animator controller '{Name}' is in use by an animator and can no longer change.");
        }
    }

    private AnimatorParameter AddParameter(string name, AnimatorParameterType type, double defaultValue)
    {
        ThrowIfInUse();
        ArgumentNullException.ThrowIfNull(name);
        if (_parametersByName.ContainsKey(name))
        {
            throw new ArgumentException($"Animator controller '{Name}' already has a parameter '{name}'.", nameof(name));
        }
        var parameter = new AnimatorParameter(name, type, _parameters.Count, defaultValue);
        _parameters.Add(parameter);
        _parametersByName.Add(name, parameter);
        return parameter;
    }
}
