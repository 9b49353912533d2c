using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Physics;

/// <summary>
/// The colliders and rigid bodies of a world. Each step moves the bodies, then finds every overlap between
/// a trigger and another collider on a different object (both enabled, on active objects) and calls
/// <see cref="Component.OnTriggerEnter"/> in the first overlapping step and <see cref="Component.OnTriggerStay"/>
/// in each later one on the enabled components of both objects. A collider that is disabled, deactivated or
/// destroyed leaves its contacts without calls. Calls come in the order of the colliders' contact ids (the
/// order they joined the physics, or were last enabled), the trigger's object before the other's.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>The pull of gravity in units per second squared, straight down.</summary>
    public const float Gravity = 9.81f;

    /// <summary>The height of the road plane that rigid bodies rest on.</summary>
    public const float GroundHeight = 0f;

    // Sorted by the least z of each shape: the road runs along z, so a sweep along it meets few neighbours.
    // Motion between steps is small, so an insertion sort puts the nearly sorted list right in about linear time.
    private readonly List<Collider> _sweep = [];
    private readonly List<RigidBody> _bodies = [];
    private readonly List<Contact> _contacts = [];
    private readonly List<Component> _receivers = [];
    private HashSet<ulong> _touching = [];
    private HashSet<ulong> _touchingNext = [];
    private bool _sweepHasLeavers;
    private uint _nextContactId = 1;

    /// <summary>The number of colliders in the scene.</summary>
    public int ColliderCount { get; private set; }

    /// <summary>The number of rigid bodies in the scene.</summary>
    public int RigidBodyCount => _bodies.Count;

    /// <summary>The number of trigger contacts found in the last step.</summary>
    public int ContactCount => _contacts.Count;

    internal void Add(Collider collider)
    {
        if (collider.Registered)
        {
            return;
        }
        collider.Registered = true;
        collider.ContactId = _nextContactId++;
        ColliderCount++;
        if (!collider.Listed)
        {
            collider.Listed = true;
            _sweep.Add(collider);
        }
    }

    internal void Remove(Collider collider)
    {
        if (!collider.Registered)
        {
            return;
        }
        // Left in the sweep list until the next step, so lists walked during trigger calls never shift.
        collider.Registered = false;
        ColliderCount--;
        _sweepHasLeavers = true;
    }

    /// <summary>Gives a collider that drops out of its contacts a fresh id, so coming back is a new contact.</summary>
    internal void Renew(Collider collider)
    {
        if (collider.Registered)
        {
            collider.ContactId = _nextContactId++;
        }
    }

    internal void Add(RigidBody body)
    {
        if (body.BodyIndex >= 0)
        {
            return;
        }
        body.BodyIndex = _bodies.Count;
        _bodies.Add(body);
    }

    internal void Remove(RigidBody body)
    {
        int index = body.BodyIndex;
        if (index < 0)
        {
            return;
        }
        // Bodies do not affect each other, so their order may change: swap the last one into the gap.
        var last = _bodies[^1];
        _bodies[index] = last;
        last.BodyIndex = index;
        _bodies.RemoveAt(_bodies.Count - 1);
        body.BodyIndex = -1;
    }

    /// <summary>Moves rigid bodies by one step and reports trigger contacts.</summary>
    internal void Step(float seconds)
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.IsActiveAndEnabled)
            {
                body.Integrate(seconds);
            }
        }
        RefreshSweep();
        FindContacts();
        Report();
    }

    private void RefreshSweep()
    {
        if (_sweepHasLeavers)
        {
            _sweep.RemoveAll(static c =>
            {
                if (c.Registered)
                {
                    return false;
                }
                c.Listed = false;
                return true;
            });
            _sweepHasLeavers = false;
        }
        for (int i = 0; i < _sweep.Count; i++)
        {
            var c = _sweep[i];
            c.Live = c.IsActiveAndEnabled;
            if (c.Live)
            {
                c.UpdateShape();
            }
        }
        // Colliders out of play keep their last key: the order stays valid and they are skipped below.
        for (int i = 1; i < _sweep.Count; i++)
        {
            var c = _sweep[i];
            float key = c.Shape.Min.Z;
            int j = i - 1;
            while (j >= 0 && _sweep[j].Shape.Min.Z > key)
            {
                _sweep[j + 1] = _sweep[j];
                j--;
            }
            _sweep[j + 1] = c;
        }
    }

    private void FindContacts()
    {
        _contacts.Clear();
        for (int i = 0; i < _sweep.Count; i++)
        {
            var a = _sweep[i];
            if (!a.Live)
            {
                continue;
            }
            float reach = a.Shape.Max.Z;
            for (int j = i + 1; j < _sweep.Count; j++)
            {
                var b = _sweep[j];
                if (b.Shape.Min.Z > reach)
                {
                    break;
                }
                if (!b.Live || !(a.IsTrigger || b.IsTrigger) || a.SceneObject == b.SceneObject)
                {
                    continue;
                }
                if (WorldShape.BoundsOverlap(a.Shape, b.Shape) && WorldShape.Overlap(a.Shape, b.Shape))
                {
                    _contacts.Add(a.ContactId < b.ContactId ? new Contact(a, b) : new Contact(b, a));
                }
            }
        }
        _contacts.Sort();
        (_touching, _touchingNext) = (_touchingNext, _touching);
        _touching.Clear();
        for (int i = 0; i < _contacts.Count; i++)
        {
            _touching.Add(_contacts[i].Key);
        }
    }

    private void Report()
    {
        // _touchingNext now holds the previous step's contacts.
        for (int i = 0; i < _contacts.Count; i++)
        {
            var contact = _contacts[i];
            bool stay = _touchingNext.Contains(contact.Key);
            var (trigger, other) = contact.Low.IsTrigger ? (contact.Low, contact.High) : (contact.High, contact.Low);
            Deliver(contact, trigger, other, stay);
            Deliver(contact, other, trigger, stay);
        }
        _receivers.Clear();
    }

    /// <summary>Calls the hook on the enabled components of <paramref name="receiver"/>'s object while the contact still holds.</summary>
    private void Deliver(in Contact contact, Collider receiver, Collider other, bool stay)
    {
        var components = receiver.SceneObject.Components;
        _receivers.Clear();
        for (int i = 0; i < components.Count; i++)
        {
            _receivers.Add(components[i]);
        }
        for (int i = 0; i < _receivers.Count; i++)
        {
            // Earlier calls may have switched either collider off or destroyed it: then the contact is gone.
            if (!contact.StillHolds())
            {
                return;
            }
            var c = _receivers[i];
            if (!c.IsActiveAndEnabled || !c.HasStarted)
            {
                continue;
            }
            if (stay)
            {
                c.OnTriggerStay(other);
            }
            else
            {
                c.OnTriggerEnter(other);
            }
        }
    }

    /// <summary>A trigger overlap found in a step; <see cref="Low"/> has the smaller contact id.</summary>
    private readonly struct Contact(Collider low, Collider high) : IComparable<Contact>
    {
        public Collider Low { get; } = low;

        public Collider High { get; } = high;

        public ulong Key { get; } = (ulong)low.ContactId << 32 | high.ContactId;

        public bool StillHolds() =>
            Low.IsActiveAndEnabled && High.IsActiveAndEnabled &&
            Key == ((ulong)Low.ContactId << 32 | High.ContactId);

        public int CompareTo(Contact other) => Key.CompareTo(other.Key);
    }
}
