using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Assets;

/// <summary>
/// Named assets: each path has a deterministic builder. <see cref="Load"/> gives the asset's prototype,
/// built once and never in the scene; <see cref="Instantiate(string, Transform)"/> builds a fresh copy into the scene.
/// </summary>
public static class AssetRegistry
{
    private static readonly Dictionary<string, Func<SceneObject>> _builders = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, SceneObject> _prototypes = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, object> _resources = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Func<object>> _resourceBuilders = new(StringComparer.Ordinal);

    /// <summary>Registers the builder of a scene-object asset; a later registration of the same path replaces it.</summary>
    public static void Register(string path, Func<SceneObject> builder)
    {
        _builders[path] = builder;
        _prototypes.Remove(path);
    }

    /// <summary>Registers the builder of a non-object asset (a material, a clip, a picture), built once on first use.</summary>
    public static void RegisterResource<T>(string path, Func<T> builder) where T : class
    {
        _resourceBuilders[path] = builder;
        _resources.Remove(path);
    }

    /// <summary>True when <paramref name="path"/> names an asset.</summary>
    public static bool Contains(string path) => _builders.ContainsKey(path) || _resourceBuilders.ContainsKey(path);

    /// <summary>The prototype of a scene-object asset; read its fields, never put it in the scene.</summary>
    public static SceneObject Load(string path)
    {
        if (_prototypes.TryGetValue(path, out var prototype))
        {
            return prototype;
        }
        prototype = Build(path);
        _prototypes[path] = prototype;
        return prototype;
    }

    /// <summary>The component of type <typeparamref name="T"/> on the prototype of <paramref name="path"/>.</summary>
    public static T Load<T>(string path) where T : class =>
        Load(path).GetComponent<T>() ?? throw new InvalidOperationException($"Asset '{path}' has no {typeof(T).Name}.");

    /// <summary>A non-object asset by path, built on first use and shared after.</summary>
    public static T LoadResource<T>(string path) where T : class
    {
        if (!_resources.TryGetValue(path, out var resource))
        {
            if (!_resourceBuilders.TryGetValue(path, out var builder))
            {
                throw new KeyNotFoundException($"No asset at path '{path}'.");
            }
            resource = builder();
            _resources[path] = resource;
        }
        return resource as T ?? throw new InvalidCastException($"Asset '{path}' is a {resource.GetType().Name}, not a {typeof(T).Name}.");
    }

    /// <summary>Builds a fresh copy of the asset at <paramref name="path"/> into the scene, under <paramref name="parent"/> or as a root.</summary>
    public static SceneObject Instantiate(string path, Transform? parent = null)
    {
        var instance = Build(path);
        if (parent is null)
        {
            World.Current.Add(instance);
        }
        else
        {
            instance.Transform.SetParent(parent, keepWorld: false);
        }
        return instance;
    }

    /// <summary>Builds a fresh copy of the asset a prototype was loaded from.</summary>
    public static SceneObject Instantiate(SceneObject prototype, Transform? parent = null) =>
        Instantiate(prototype.AssetPath ?? throw new InvalidOperationException($"'{prototype.Name}' was not loaded from an asset."), parent);

    /// <summary>Forgets every asset; for tests and hosts that rebuild the content.</summary>
    public static void Clear()
    {
        _builders.Clear();
        _prototypes.Clear();
        _resources.Clear();
        _resourceBuilders.Clear();
    }

    private static SceneObject Build(string path)
    {
        if (!_builders.TryGetValue(path, out var builder))
        {
            throw new KeyNotFoundException($"No asset at path '{path}'.");
        }
        var built = builder();
        built.AssetPath = path;
        return built;
    }
}
