using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Assets;

/// <summary>
/// Spent copies of assets, kept switched off under one hidden object of the world and handed out again, so a game
/// that makes the same things many times a second makes no garbage once enough copies exist. Every hand-out is a
/// new life of the copy (<see cref="SceneObject.Life"/>): its transforms, switches and children's active flags are
/// put back as its asset's prototype has them, and each <see cref="IPooled"/> component takes back its own values
/// from the prototype before the copy is switched on, then wakes as a fresh copy starts.
/// </summary>
public sealed class AssetPool
{
    private readonly Dictionary<string, Shelf> _shelves = new(StringComparer.Ordinal);
    private readonly HashSet<SceneObject> _made = [];
    // Stocked copies not yet handed out: as built, so nothing of them is put back.
    private readonly HashSet<SceneObject> _unused = [];
    // The copies stocked since the last fit.
    private int _stocked;
    private readonly Predicate<SceneObject> _forget;
    private readonly List<string> _paths = [];
    private SceneObject? _store;

    /// <summary>Creates an empty pool.</summary>
    public AssetPool() => _forget = Forget;

    /// <summary>A copy of the asset <paramref name="prototype"/> was loaded from, under <paramref name="parent"/> or as a root.</summary>
    public SceneObject Take(SceneObject prototype, Transform? parent = null)
    {
        string path = prototype.AssetPath ?? throw new InvalidOperationException($"'{prototype.Name}' was not loaded from an asset.");
        var shelf = ShelfOf(path);
        while (shelf.Spent.Count > 0)
        {
            var copy = shelf.Spent.Pop();
            if (copy.IsDestroyed)
            {
                if (_made.Remove(copy))
                {
                    Forget(copy);
                }
                continue;
            }
            bool unused = _unused.Remove(copy);
            if (!unused)
            {
                Reset(copy.Transform, prototype.Transform);
            }
            copy.Transform.SetParent(parent, keepWorld: false);
            copy.SetActive(true);
            if (!unused)
            {
                Wake(copy.Transform);
            }
            shelf.CountOut();
            return copy;
        }
        // Copies destroyed in use (with their owner, or by a level build) are forgotten whenever a new one is made.
        _made.RemoveWhere(_forget);
        var fresh = AssetRegistry.Instantiate(prototype, parent);
        _made.Add(fresh);
        shelf.Made++;
        // Its stack holds every copy made from the start, so putting them all away never grows it.
        shelf.Spent.EnsureCapacity(shelf.Made);
        shelf.CountOut();
        return fresh;
    }

    /// <summary>
    /// Makes fresh copies of <paramref name="prototype"/>'s asset and puts them away until <paramref name="count"/>
    /// exist, so that a later <see cref="Take"/> of up to that many at once makes none: the copies a level can need,
    /// made as it is built rather than at their first use. A stocked copy is handed out as it was built, fresh.
    /// </summary>
    public void Stock(SceneObject prototype, int count)
    {
        string path = prototype.AssetPath ?? throw new InvalidOperationException($"'{prototype.Name}' was not loaded from an asset.");
        var shelf = ShelfOf(path);
        _made.RemoveWhere(_forget);
        shelf.Spent.EnsureCapacity(count);
        while (shelf.Made < count)
        {
            var fresh = AssetRegistry.Instantiate(prototype);
            _made.Add(fresh);
            shelf.Made++;
            Spend(fresh);
            _unused.Add(fresh);
        }
        // Any of them may be out as a root of the scene at once.
        _stocked += count;
        World.Current.ReserveRoots(_stocked);
    }

    /// <summary>
    /// Puts a copy made here away for its next use, ending its life; anything else is destroyed, and so is a copy
    /// that has gained or lost a part in use, which could not be handed out as its asset is.
    /// </summary>
    public void Spend(SceneObject copy)
    {
        if (!_made.Contains(copy) || !copy.IsDestroyed && !SameParts(copy.Transform, AssetRegistry.Load(copy.AssetPath!).Transform))
        {
            copy.Destroy();
            return;
        }
        if (copy.IsDestroyed || !copy.ActiveSelf)
        {
            return;
        }
        if (!_store.Exists())
        {
            _store = new SceneObject("Recycled");
            _store.SetActive(false);
            World.Current.Add(_store);
        }
        EndLife(copy.Transform);
        copy.SetActive(false);
        copy.Transform.SetParent(_store!.Transform, keepWorld: false);
        ShelfOf(copy.AssetPath!).Spent.Push(copy);
    }

    /// <summary>
    /// Fits the pool to what comes next: spent copies of assets <paramref name="usable"/> rejects are destroyed, and of
    /// the rest no more are kept than were out at once since the last fit; the count starts again from now.
    /// </summary>
    public void Fit(Func<string, bool> usable)
    {
        _paths.Clear();
        _paths.AddRange(_shelves.Keys);
        foreach (string path in _paths)
        {
            var shelf = _shelves[path];
            int keep = usable(path) ? shelf.Peak : 0;
            while (shelf.Spent.Count > keep)
            {
                var copy = shelf.Spent.Pop();
                if (!copy.IsDestroyed)
                {
                    copy.Destroy();
                }
            }
            shelf.Peak = shelf.Made - shelf.Spent.Count;
        }
        _made.RemoveWhere(_forget);
        _stocked = 0;
    }

    /// <summary>The paths of the assets this pool has handed out copies of.</summary>
    public IReadOnlyCollection<string> Assets => _shelves.Keys;

    /// <summary>How many spent copies of <paramref name="path"/> wait to be handed out again.</summary>
    public int SpentCount(string path) => _shelves.TryGetValue(path, out var shelf) ? shelf.Spent.Count : 0;

    private bool Forget(SceneObject copy)
    {
        if (!copy.IsDestroyed)
        {
            return false;
        }
        _shelves[copy.AssetPath!].Made--;
        _unused.Remove(copy);
        return true;
    }

    private Shelf ShelfOf(string path)
    {
        if (!_shelves.TryGetValue(path, out var shelf))
        {
            shelf = new Shelf();
            _shelves[path] = shelf;
        }
        return shelf;
    }

    private static bool SameParts(Transform copy, Transform asset)
    {
        if (copy.ChildCount != asset.ChildCount || copy.SceneObject.Components.Count != asset.SceneObject.Components.Count)
        {
            return false;
        }
        for (int i = 0; i < copy.ChildCount; i++)
        {
            if (!SameParts(copy.GetChild(i), asset.GetChild(i)))
            {
                return false;
            }
        }
        return true;
    }

    // Copy and asset come from one builder, so their children and components stand in the same order.
    private static void Reset(Transform copy, Transform asset)
    {
        copy.LocalPosition = asset.LocalPosition;
        copy.LocalRotation = asset.LocalRotation;
        copy.LocalScale = asset.LocalScale;
        var components = copy.SceneObject.Components;
        var original = asset.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            components[i].Enabled = original[i].Enabled;
            if (components[i] is IPooled pooled)
            {
                pooled.ResetFrom(original[i]);
            }
        }
        for (int i = 0; i < copy.ChildCount; i++)
        {
            var child = copy.GetChild(i);
            Reset(child, asset.GetChild(i));
            child.SceneObject.SetActive(asset.GetChild(i).SceneObject.ActiveSelf);
        }
    }

    // Only what is switched on and has run before wakes: a fresh copy starts only what is switched on.
    private static void Wake(Transform copy)
    {
        if (!copy.SceneObject.ActiveInHierarchy)
        {
            return;
        }
        var components = copy.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            // One that has not started yet still has its first run to come.
            if (components[i] is IPooled pooled && components[i].HasStarted)
            {
                pooled.Wake();
            }
        }
        for (int i = 0; i < copy.ChildCount; i++)
        {
            Wake(copy.GetChild(i));
        }
    }

    private static void EndLife(Transform copy)
    {
        copy.SceneObject.EndLife();
        for (int i = 0; i < copy.ChildCount; i++)
        {
            EndLife(copy.GetChild(i));
        }
    }

    // One asset's copies: those spent, how many were made and not yet forgotten, and the most out at once since the last fit.
    private sealed class Shelf
    {
        public readonly Stack<SceneObject> Spent = new();
        public int Made;
        public int Peak;

        // Copies destroyed in use count as out until they are forgotten.
        public void CountOut() => Peak = Math.Max(Peak, Made - Spent.Count);
    }
}
