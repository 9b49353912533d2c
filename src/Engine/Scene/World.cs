using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Engine.Scene;

/// <summary>
/// One running game: its scene (root objects, the components that get hooks) and every service it runs on
/// (clocks, physics, input, audio, interface, screen, assets, random source, application state), and the frame
/// that drives them. The static front classes (<see cref="Timing.Time"/>, <see cref="AssetRegistry"/> ...) resolve
/// through <see cref="Current"/>, which is per thread, so several worlds run side by side on their own threads.
/// </summary>
public sealed class World
{
    /// <summary>Physics steps at most per frame, so that a long frame cannot spiral.</summary>
    public const int MaxStepsPerFrame = 5;

    private readonly List<Transform> _roots = [];
    private readonly List<Component> _components = [];
    private readonly List<Component> _unstarted = [];
    private readonly List<SceneObject> _removals = [];
    private int _removedComponents;
    private object?[] _states = [];

    // Per thread, and a plain field rather than an async-local one: the hot paths read it many times a frame.
    [ThreadStatic]
    private static World? _current;

    private static int _stateTypes;

    /// <summary>The world this thread runs: the one last created or run on it; none yet is a fault of the caller.</summary>
    public static World Current => _current ?? throw new InvalidOperationException(
        "No world is set on this thread: create a World (or a host) before using the game's services.");

    /// <summary>True when this thread has a current world.</summary>
    public static bool HasCurrent => _current is not null;

    /// <summary>Creates an empty world and makes it this thread's current one.</summary>
    public World()
    {
        Screen = new ScreenState(Interface);
        Assets = new AssetLibrary(this);
        _current = this;
    }

    /// <summary>The game's clocks.</summary>
    public Clock Clock { get; } = new();

    /// <summary>Timed sequences of this world's components.</summary>
    public SequenceRunner Sequences { get; } = new();

    /// <summary>Colliders, rigid bodies and trigger contacts.</summary>
    public PhysicsWorld Physics { get; } = new();

    /// <summary>Touches and the back key, fed by the host.</summary>
    public InputState Input { get; } = new();

    /// <summary>Cameras, lights and renderers, for the host to draw.</summary>
    public RenderWorld Rendering { get; } = new();

    /// <summary>The interface's canvases, their layout, hit tests and button presses.</summary>
    public InterfaceWorld Interface { get; } = new();

    /// <summary>The size of the screen this world is shown on.</summary>
    public ScreenState Screen { get; }

    /// <summary>The named assets this world builds its objects from.</summary>
    public AssetLibrary Assets { get; }

    /// <summary>The world's one seeded random source.</summary>
    public RandomSource Random { get; } = new();

    /// <summary>The frame rate, the quit request, the data directory and the error output of the game in this world.</summary>
    public ApplicationState Application { get; } = new();

    /// <summary>Audio sources, the master volume, the audio clock and the mixer; made on first use.</summary>
    public AudioSystem Audio => field ??= new AudioSystem(this);

    /// <summary>Hooks run by the host after the scene's own work each frame (renderers, mixers).</summary>
    public event Action? FrameEnded;

    /// <summary>The root objects in their order.</summary>
    public IReadOnlyList<Transform> Roots => _roots;

    /// <summary>Makes room for <paramref name="more"/> roots beyond those there are, so that copies handed out as roots later allocate nothing.</summary>
    public void ReserveRoots(int more) => _roots.EnsureCapacity(_roots.Count + more);

    /// <summary>Number of frames run so far.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Places an object that stands outside the scene into it as a root.</summary>
    public SceneObject Add(SceneObject sceneObject)
    {
        if (sceneObject.Transform.Parent is not null)
        {
            sceneObject.Transform.SetParent(null);
        }
        if (sceneObject.World == this)
        {
            return sceneObject;
        }
        AddRoot(sceneObject.Transform);
        return sceneObject;
    }

    /// <summary>The first active object in the scene named <paramref name="name"/>, depth first, or null.</summary>
    public SceneObject? Find(string name)
    {
        for (int i = 0; i < _roots.Count; i++)
        {
            var found = FindActive(_roots[i], name);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    private static SceneObject? FindActive(Transform t, string name)
    {
        var o = t.SceneObject;
        if (!o.ActiveInHierarchy || o.IsDestroyed)
        {
            return null;
        }
        if (o.Name == name)
        {
            return o;
        }
        for (int i = 0; i < t.ChildCount; i++)
        {
            var found = FindActive(t.GetChild(i), name);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Every live component in the scene that is of type <typeparamref name="T"/>, in hook order.</summary>
    public void FindComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>
    /// This world's one <typeparamref name="T"/>, made on first use: the state a game keeps per world (its
    /// controller, its profile) without the engine knowing its types.
    /// </summary>
    public T State<T>() where T : class, new()
    {
        int slot = StateSlot<T>.Index;
        var states = _states;
        if (slot < states.Length && states[slot] is T state)
        {
            return state;
        }
        if (slot >= states.Length)
        {
            Array.Resize(ref _states, slot + 1);
        }
        state = new T();
        _states[slot] = state;
        return state;
    }

    /// <summary>Runs one frame of <paramref name="realSeconds"/> of real time; the world becomes this thread's current one.</summary>
    public void RunFrame(double realSeconds)
    {
        _current = this;
        FrameCount++;
        Input.Sample();
        Clock.BeginFrame(realSeconds);
        int steps = Clock.TakeSteps(MaxStepsPerFrame);
        for (int s = 0; s < steps; s++)
        {
            Clock.EnterStep();
            RunFirstRuns();
            for (int i = 0; i < _components.Count; i++)
            {
                var c = _components[i];
                if (c.IsActiveAndEnabled && c.HasStarted)
                {
                    c.OnStep();
                }
            }
            Physics.Step(Clock.FixedDeltaTime);
            Clock.LeaveStep();
        }
        if (steps > 0)
        {
            Input.MarkStepsRan();
        }
        RunFirstRuns();
        for (int i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            if (c.IsActiveAndEnabled && c.HasStarted)
            {
                c.OnFrame();
            }
        }
        Sequences.Advance(Clock, FrameCount);
        FlushRemovals();
        FrameEnded?.Invoke();
    }

    private void RunFirstRuns()
    {
        // Index loop: first runs may add components, which join this pass.
        bool anyLeft = false;
        for (int i = 0; i < _unstarted.Count; i++)
        {
            var c = _unstarted[i];
            if (c.IsDestroyed || c.HasStarted)
            {
                continue;
            }
            if (!c.IsActiveAndEnabled)
            {
                // Switched off, it waits out of this pass (a pool's stock can hold thousands) until it is switched on.
                c.Dormant = true;
                anyLeft = true;
                continue;
            }
            c.HasStarted = true;
            c.OnFirstRun();
        }
        if (anyLeft)
        {
            _unstarted.RemoveAll(static c => c.HasStarted || c.IsDestroyed || c.Dormant);
        }
        else
        {
            _unstarted.Clear();
        }
    }

    // A dormant component switched on joins the next first-run pass.
    internal void Rouse(Component component)
    {
        component.Dormant = false;
        _unstarted.Add(component);
    }

    // An object just switched on in the scene: its dormant components wake, its colliders rejoin the physics' sweeps.
    internal void Activated(SceneObject sceneObject)
    {
        var components = sceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.Dormant && c.Enabled)
            {
                Rouse(c);
            }
            if (c is Collider collider)
            {
                Physics.Rejoin(collider);
            }
        }
    }

    internal void AddRoot(Transform root)
    {
        _roots.Add(root);
        if (root.SceneObject.World != this)
        {
            Enter(root.SceneObject);
        }
    }

    internal void RemoveRoot(Transform root) => _roots.Remove(root);

    internal void Enter(SceneObject sceneObject)
    {
        sceneObject.World = this;
        var components = sceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Register(components[i]);
        }
        var children = sceneObject.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Enter(children[i].SceneObject);
        }
    }

    internal void Leave(SceneObject sceneObject)
    {
        var components = sceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Unregister(components[i]);
        }
        sceneObject.World = null;
        var children = sceneObject.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Leave(children[i].SceneObject);
        }
    }

    internal void Register(Component component)
    {
        component.RegistryIndex = _components.Count;
        _components.Add(component);
        if (!component.HasStarted)
        {
            _unstarted.Add(component);
        }
        component.OnEnterWorld(this);
    }

    internal void Unregister(Component component)
    {
        component.OnLeaveWorld(this);
        Sequences.StopOwnedBy(component);
        // Removed lazily at the end of the frame so hook loops never shift under their index.
        int index = component.RegistryIndex;
        if (index >= 0)
        {
            _components[index] = Tombstone.Instance;
            component.RegistryIndex = -1;
            _removedComponents++;
        }
    }

    internal void QueueRemoval(SceneObject sceneObject) => _removals.Add(sceneObject);

    private void FlushRemovals()
    {
        for (int i = 0; i < _removals.Count; i++)
        {
            var o = _removals[i];
            if (o.World != this)
            {
                continue;
            }
            o.Transform.DetachFromParent();
            Leave(o);
        }
        _removals.Clear();
        if (_removedComponents > 0)
        {
            _components.RemoveAll(static c => c == Tombstone.Instance);
            for (int i = 0; i < _components.Count; i++)
            {
                _components[i].RegistryIndex = i;
            }
            _removedComponents = 0;
        }
    }

    // One slot index per state type, shared by all worlds, so a look-up is an array read.
    private static class StateSlot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _stateTypes) - 1;
    }

    /// <summary>Stands in for a removed component until the list is compacted.</summary>
    private sealed class Tombstone : Component
    {
        public static readonly Tombstone Instance = new() { IsDestroyed = true };
    }
}
