using System.Collections;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Engine.Scene;

/// <summary>
/// A behaviour on a scene object. The world calls its hooks while the object is in the scene,
/// active, and the component is enabled: <see cref="OnFirstRun"/> once before any other hook,
/// then <see cref="OnStep"/> every physics step and <see cref="OnFrame"/> every frame.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    /// <summary>The object this component is on.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    /// <summary>The transform of the object this component is on.</summary>
    public Transform Transform => SceneObject.Transform;

    internal int RegistryIndex { get; set; } = -1;

    /// <summary>The sequences this component started that are still running, so stopping them walks only these.</summary>
    internal List<Sequence>? OwnedSequences { get; set; }

    /// <summary>True once the first-run hook has been called.</summary>
    public bool HasStarted { get; internal set; }

    /// <summary>Not started and switched off: left out of the first-run pass until it is switched on.</summary>
    internal bool Dormant { get; set; }

    /// <summary>Orders the components of one object: each one added gets a larger number than those before it.</summary>
    internal uint Serial { get; set; }

    /// <summary>True once the component or its object has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Whether the world calls this component's hooks.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            if (!IsDestroyed && SceneObject.ActiveInHierarchy)
            {
                if (value && Dormant)
                {
                    SceneObject.World?.Rouse(this);
                }
                OnEnabledChanged(value);
            }
        }
    }

    /// <summary>Enabled, on an active object in the scene, and not destroyed.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && ObjectActive && RegistryIndex >= 0;

    // Its object's active flag in the hierarchy, kept here: the hook loops test every component of the scene each
    // step and frame, a pool's spent copies among them, and reading it from the object costs a cache miss each.
    internal bool ObjectActive { get; set; }

    /// <summary>Called once, before the first step or frame hook, once the component is active and enabled.</summary>
    protected internal virtual void OnFirstRun()
    {
    }

    /// <summary>Called every frame with <see cref="Time.DeltaTime"/> the frame's scaled duration.</summary>
    protected internal virtual void OnFrame()
    {
    }

    /// <summary>Called every physics step with <see cref="Time.DeltaTime"/> the step's length.</summary>
    protected internal virtual void OnStep()
    {
    }

    /// <summary>Called in the step in which another collider starts overlapping a trigger on this object.</summary>
    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>Called in every later step while the other collider still overlaps.</summary>
    protected internal virtual void OnTriggerStay(Collider other)
    {
    }

    /// <summary>Called when the component becomes enabled or disabled while its object is active.</summary>
    protected virtual void OnEnabledChanged(bool enabled)
    {
    }

    /// <summary>Called when the component enters the scene (its object is added or it is added to an object in the scene).</summary>
    internal virtual void OnEnterWorld(World world)
    {
    }

    /// <summary>Called when the component leaves the scene or is destroyed.</summary>
    internal virtual void OnLeaveWorld(World world)
    {
    }

    /// <summary>Starts a timed sequence owned by this component; it ends when the component is destroyed.</summary>
    public Sequence StartSequence(IEnumerator routine) => Sequence.Start(this, routine);

    /// <summary>Stops every sequence this component owns.</summary>
    public void StopAllSequences() => SceneObject.World?.Sequences.StopOwnedBy(this);

    /// <summary>Destroys this component alone; its object stays.</summary>
    public void Destroy() => SceneObject.RemoveComponent(this);

    /// <summary>Shorthand for the component of type <typeparamref name="T"/> on the same object.</summary>
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
}
