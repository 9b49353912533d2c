using System.Collections.Concurrent;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Assets;

/// <summary>
/// One world's named assets: each path has a deterministic builder. <see cref="Load"/> gives the asset's
/// prototype, built once and never in the scene; <see cref="Instantiate(string, Transform)"/> builds a fresh copy
/// into the world. Game code reaches the current world's library through <see cref="AssetRegistry"/>.
/// </summary>
public sealed class AssetLibrary
{
    // Resources that never change once built, made once per process and handed to every world.
    private static readonly ConcurrentDictionary<string, Lazy<object>> _shared = new(StringComparer.Ordinal);

    // Their builders, so that they can be built ahead of their first use.
    private static readonly ConcurrentDictionary<string, Func<object>> _sharedBuilders = new(StringComparer.Ordinal);

    private readonly World _world;
    private readonly Dictionary<string, Func<SceneObject>> _builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SceneObject> _prototypes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _resources = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<object>> _resourceBuilders = new(StringComparer.Ordinal);
    private readonly HashSet<string> _sets = new(StringComparer.Ordinal);
    private readonly HashSet<string> _loadedSinceMark = new(StringComparer.Ordinal);

    internal AssetLibrary(World world) => _world = world;

    /// <summary>Registers the builder of a scene-object asset; a later registration of the same path replaces it.</summary>
    public void Register(string path, Func<SceneObject> builder)
    {
        _builders[path] = builder;
        _prototypes.Remove(path);
    }

    /// <summary>Registers the builder of a non-object asset (a material, a clip, a picture), built once on first use.</summary>
    public void RegisterResource<T>(string path, Func<T> builder) where T : class
    {
        _resourceBuilders[path] = builder;
        _resources.Remove(path);
    }

    /// <summary>
    /// Registers a non-object asset that never changes once built (a drawn picture, a synthesised clip): it is
    /// built once per process, by whichever world first loads it, and shared by every world. Its path must name
    /// the same thing in every world.
    /// </summary>
    public void RegisterShared<T>(string path, Func<T> builder) where T : class
    {
        _sharedBuilders.TryAdd(path, builder);
        RegisterResource(path, () => (T)Shared(path, builder));
    }

    /// <summary>The shared resources built so far in this process (pictures, clips), for a census of memory.</summary>
    public static IEnumerable<object> SharedResources => _shared.Values.Where(static l => l.IsValueCreated).Select(static l => l.Value);

    /// <summary>
    /// Builds every shared resource registered so far on all cores, so that loading them later finds them made; a
    /// load of one still being built waits for it. Their builders must not use the current world.
    /// </summary>
    public static void BuildShared() => Parallel.ForEach(_sharedBuilders, static pair => Shared(pair.Key, pair.Value));

    private static object Shared(string path, Func<object> builder) =>
        _shared.GetOrAdd(path, static (_, build) => new Lazy<object>(build, LazyThreadSafetyMode.ExecutionAndPublication), builder).Value;

    /// <summary>
    /// Runs <paramref name="register"/> unless the set named <paramref name="name"/> is registered already;
    /// <see cref="Clear"/> forgets the set with its assets.
    /// </summary>
    public void RegisterSet(string name, Action register)
    {
        if (_sets.Add(name))
        {
            register();
        }
    }

    /// <summary>True when <paramref name="path"/> names an asset.</summary>
    public bool Contains(string path) => _builders.ContainsKey(path) || _resourceBuilders.ContainsKey(path);

    /// <summary>The prototype of a scene-object asset; read its fields, never put it in the scene.</summary>
    public SceneObject Load(string path)
    {
        _loadedSinceMark.Add(path);
        if (_prototypes.TryGetValue(path, out var prototype))
        {
            return prototype;
        }
        prototype = Build(path);
        _prototypes[path] = prototype;
        return prototype;
    }

    /// <summary>The component of type <typeparamref name="T"/> on the prototype of <paramref name="path"/>.</summary>
    public T Load<T>(string path) where T : class =>
        Load(path).GetComponent<T>() ?? throw new InvalidOperationException($"Asset '{path}' has no {typeof(T).Name}.");

    /// <summary>A non-object asset by path, built on first use and shared after.</summary>
    public T LoadResource<T>(string path) where T : class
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

    /// <summary>Builds a fresh copy of the asset at <paramref name="path"/> into the world, under <paramref name="parent"/> or as a root.</summary>
    public SceneObject Instantiate(string path, Transform? parent = null)
    {
        var instance = Build(path);
        if (parent is null)
        {
            _world.Add(instance);
        }
        else
        {
            instance.Transform.SetParent(parent, keepWorld: false);
        }
        return instance;
    }

    /// <summary>Builds a fresh copy of the asset a prototype was loaded from.</summary>
    public SceneObject Instantiate(SceneObject prototype, Transform? parent = null) =>
        Instantiate(prototype.AssetPath ?? throw new InvalidOperationException($"'{prototype.Name}' was not loaded from an asset."), parent);

    /// <summary>Starts a new count of the prototypes loaded (see <see cref="LoadedSinceMark"/>), as a level is built.</summary>
    public void MarkLoads() => _loadedSinceMark.Clear();

    /// <summary>True when the prototype of <paramref name="path"/> was loaded since <see cref="MarkLoads"/>.</summary>
    public bool LoadedSinceMark(string path) => _loadedSinceMark.Contains(path);

    /// <summary>
    /// Lets go of the prototypes <paramref name="levelBound"/> picks that were not loaded since <see cref="MarkLoads"/>,
    /// so that a long session keeps those of its present level only; a later load builds them again.
    /// </summary>
    public void LetGoUnloaded(Func<string, bool> levelBound)
    {
        foreach (string path in _prototypes.Keys)
        {
            if (levelBound(path) && !_loadedSinceMark.Contains(path))
            {
                _prototypes.Remove(path);
            }
        }
    }

    /// <summary>Forgets every asset and every registered set; for tests and hosts that rebuild the content.</summary>
    public void Clear()
    {
        _builders.Clear();
        _loadedSinceMark.Clear();
        _prototypes.Clear();
        _resources.Clear();
        _resourceBuilders.Clear();
        _sets.Clear();
    }

    private SceneObject Build(string path)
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
