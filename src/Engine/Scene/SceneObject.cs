using System.Numerics;
using DeadlineDrive.Engine.Physics;

namespace DeadlineDrive.Engine.Scene;

/// <summary>
/// A named object with a transform, components and children. A new object stands outside the scene
/// until it is added to the world or parented under an object in it; outside the scene nothing runs.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private int _layer;
    private uint _lastComponentSerial;

    /// <summary>Creates an object outside the scene.</summary>
    public SceneObject(string name = "Object")
    {
        Name = name;
        Transform = new Transform(this);
    }

    /// <summary>The object's name, used by find-by-name and child paths.</summary>
    public string Name { get; set; }

    /// <summary>The collision layer number, 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = LayerMatrix.Check(value);
    }

    /// <summary>The asset path this object was built from, or null.</summary>
    public string? AssetPath { get; internal set; }

    /// <summary>The object's place in space and in the hierarchy.</summary>
    public Transform Transform { get; }

    /// <summary>The world the object is in, or null while it stands outside the scene.</summary>
    public World? World { get; internal set; }

    /// <summary>
    /// Which life of a pooled copy this is: a pool moves it on when it puts the copy away and when it hands it out
    /// again, so a <see cref="Handle{T}"/> held in one life lets go in the next.
    /// </summary>
    public int Life { get; private set; }

    /// <summary>True once destroyed; a destroyed object counts as none everywhere.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The components as a list, for walks that must not go through the interface.</summary>
    internal List<Component> ComponentList => _components;

    /// <summary>Counts the components removed so far: a walk over the list sees from it that the list shifted.</summary>
    internal int ComponentRemovals { get; private set; }

    /// <summary>Sets the object's own active flag.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }
        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        bool now = _activeSelf && (parent is null || parent.SceneObject.ActiveInHierarchy);
        if (now == ActiveInHierarchy)
        {
            return;
        }
        ActiveInHierarchy = now;
        for (int i = 0; i < _components.Count; i++)
        {
            _components[i].ObjectActive = now;
        }
        if (now)
        {
            World?.Activated(this);
        }
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.RefreshActiveInHierarchy();
        }
    }

    /// <summary>Adds a new child object named <paramref name="name"/> at <paramref name="localPosition"/> in this object's space.</summary>
    public SceneObject AddChild(string name, Vector3 localPosition = default)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(Transform, keepWorld: false);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    /// <summary>Adds a new component of type <typeparamref name="T"/>; in the scene it starts running at once.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds the given new component.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.SceneObject is not null)
        {
            throw new InvalidOperationException($"Component {component.GetType().Name} is already on an object.");
        }
        component.SceneObject = this;
        component.ObjectActive = ActiveInHierarchy;
        // A destroyed object counts as none, and so does anything added to it before it leaves.
        component.IsDestroyed = IsDestroyed;
        component.Serial = ++_lastComponentSerial;
        _components.Add(component);
        World?.Register(component);
        return component;
    }

    internal void RemoveComponent(Component component)
    {
        if (component.IsDestroyed || !_components.Remove(component))
        {
            return;
        }
        ComponentRemovals++;
        component.IsDestroyed = true;
        World?.Unregister(component);
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match)
            {
                return match;
            }
        }
        return null;
    }

    /// <summary>Adds every component of type <typeparamref name="T"/> on this object to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Adds every component of type <typeparamref name="T"/> on this object and its descendants, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        GetComponents(results);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>The component of type <typeparamref name="T"/> on this object or its nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Ends the present life of this copy (see <see cref="Life"/>); for pools.</summary>
    internal void EndLife() => Life++;

    /// <summary>Destroys the object and its descendants: they count as none from now on and leave the scene at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }
        MarkDestroyed();
        if (World is not null)
        {
            World.QueueRemoval(this);
        }
        else
        {
            Transform.DetachFromParent();
        }
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        for (int i = 0; i < _components.Count; i++)
        {
            _components[i].IsDestroyed = true;
        }
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.MarkDestroyed();
        }
    }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
