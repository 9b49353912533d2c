using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Physics;

/// <summary>
/// The colliders and rigid bodies of a world. Each step moves the bodies, then finds every overlap between
/// a trigger and another collider on a different object (both enabled, on active objects, on layers that
/// <see cref="Layers"/> lets meet) and calls <see cref="Component.OnTriggerEnter"/> in the first overlapping step
/// and <see cref="Component.OnTriggerStay"/> in each later one on the enabled components of both objects.
/// A collider that is disabled, deactivated or destroyed leaves its contacts without calls. Calls come in the
/// order of the colliders' contact ids (the order they joined the physics, or were last enabled), the trigger's
/// object before the other's.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>The pull of gravity in units per second squared, straight down.</summary>
    public const float Gravity = 9.81f;

    /// <summary>The height of the road plane that rigid bodies rest on.</summary>
    public const float GroundHeight = 0f;

    // One sweep list per layer, each sorted by the least z of its shapes: the road runs along z, so a sweep along
    // it meets few neighbours, and layers that do not meet are never swept against each other. Motion between
    // steps is small, so an insertion sort puts a nearly sorted list right in about linear time.
    private readonly List<Collider>[] _sweeps = new List<Collider>[LayerMatrix.LayerCount];
    private readonly List<Collider> _movers = [];
    private readonly List<RigidBody> _bodies = [];
    private readonly List<Contact> _contacts = [];
    private HashSet<ulong> _touching = [];
    private HashSet<ulong> _touchingNext = [];
    private uint _nextContactId = 1;

    /// <summary>Creates an empty physics where every layer meets every layer.</summary>
    public PhysicsWorld()
    {
        for (int i = 0; i < _sweeps.Length; i++)
        {
            _sweeps[i] = [];
        }
    }

    /// <summary>Which layers' colliders are tested against each other.</summary>
    public LayerMatrix Layers { get; } = new();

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
        // Room for as many contacts as colliders, reserved while a level is built and its copies are made, so that a
        // step with more contacts than any before does not grow the lists in the middle of a fight.
        if (ColliderCount > _contacts.Capacity)
        {
            _contacts.Capacity = ColliderCount;
            _movers.Capacity = ColliderCount;
            _touching.EnsureCapacity(ColliderCount);
            _touchingNext.EnsureCapacity(ColliderCount);
        }
        if (!collider.Listed)
        {
            collider.Listed = true;
            collider.SweepLayer = collider.SceneObject.Layer;
            _sweeps[collider.SweepLayer].Add(collider);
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
    }

    /// <summary>A collider switched on again: it joins its layer's sweep at the next step if it sat out of it.</summary>
    internal void Rejoin(Collider collider)
    {
        if (!collider.Registered || collider.Listed)
        {
            return;
        }
        collider.Listed = true;
        collider.SweepLayer = collider.SceneObject.Layer;
        _movers.Add(collider);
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
        for (int layer = 0; layer < _sweeps.Length; layer++)
        {
            var sweep = _sweeps[layer];
            if (sweep.Count == 0)
            {
                continue;
            }
            Compact(sweep, layer);
            for (int i = 0; i < sweep.Count; i++)
            {
                sweep[i].Refresh();
            }
        }
        for (int i = 0; i < _movers.Count; i++)
        {
            var c = _movers[i];
            c.Refresh();
            _sweeps[c.SweepLayer].Add(c);
        }
        _movers.Clear();
        for (int layer = 0; layer < _sweeps.Length; layer++)
        {
            SortByLeastZ(_sweeps[layer]);
        }
    }

    // Drops colliders that left the physics or are switched off, and hands those whose object changed layer to their new list.
    private void Compact(List<Collider> sweep, int layer)
    {
        int kept = 0;
        for (int i = 0; i < sweep.Count; i++)
        {
            var c = sweep[i];
            if (!c.Registered)
            {
                c.Listed = false;
                continue;
            }
            // Switched off, it sits out of the sweeps (a pool's spent copies can be hundreds) until it is switched on.
            if (!c.IsActiveAndEnabled)
            {
                c.Refresh();
                c.Listed = false;
                continue;
            }
            int now = c.SceneObject.Layer;
            if (now != layer)
            {
                c.SweepLayer = now;
                // Shaped here, as the colliders of its new list will be: it joins that list after this pass.
                c.Refresh();
                _movers.Add(c);
                continue;
            }
            sweep[kept++] = c;
        }
        if (kept < sweep.Count)
        {
            sweep.RemoveRange(kept, sweep.Count - kept);
        }
    }

    // Colliders out of play keep their last key: the order stays valid and the sweeps skip them.
    private static void SortByLeastZ(List<Collider> sweep)
    {
        for (int i = 1; i < sweep.Count; i++)
        {
            var c = sweep[i];
            float key = c.Shape.Min.Z;
            int j = i - 1;
            while (j >= 0 && sweep[j].Shape.Min.Z > key)
            {
                sweep[j + 1] = sweep[j];
                j--;
            }
            sweep[j + 1] = c;
        }
    }

    private void FindContacts()
    {
        _contacts.Clear();
        for (int a = 0; a < _sweeps.Length; a++)
        {
            if (_sweeps[a].Count == 0)
            {
                continue;
            }
            if (Layers.Meet(a, a))
            {
                SweepWithin(_sweeps[a]);
            }
            for (int b = a + 1; b < _sweeps.Length; b++)
            {
                if (_sweeps[b].Count > 0 && Layers.Meet(a, b))
                {
                    SweepBetween(_sweeps[a], _sweeps[b]);
                }
            }
        }
        // Pairs come per layer pair; the calls come in contact-id order.
        _contacts.Sort();
        (_touching, _touchingNext) = (_touchingNext, _touching);
        _touching.Clear();
        for (int i = 0; i < _contacts.Count; i++)
        {
            _touching.Add(_contacts[i].Key);
        }
    }

    private void SweepWithin(List<Collider> sweep)
    {
        for (int i = 0; i < sweep.Count; i++)
        {
            var a = sweep[i];
            if (!a.Live)
            {
                continue;
            }
            float reach = a.Shape.Max.Z;
            for (int j = i + 1; j < sweep.Count && sweep[j].Shape.Min.Z <= reach; j++)
            {
                Test(a, sweep[j]);
            }
        }
    }

    // Both lists are sorted by least z: whichever shape starts first is tested against the other list's shapes
    // that start before it ends, so each pair whose z ranges overlap is tested once.
    private void SweepBetween(List<Collider> first, List<Collider> second)
    {
        int i = 0, j = 0;
        while (i < first.Count && j < second.Count)
        {
            if (first[i].Shape.Min.Z <= second[j].Shape.Min.Z)
            {
                var a = first[i++];
                if (a.Live)
                {
                    float reach = a.Shape.Max.Z;
                    for (int k = j; k < second.Count && second[k].Shape.Min.Z <= reach; k++)
                    {
                        Test(a, second[k]);
                    }
                }
            }
            else
            {
                var b = second[j++];
                if (b.Live)
                {
                    float reach = b.Shape.Max.Z;
                    for (int k = i; k < first.Count && first[k].Shape.Min.Z <= reach; k++)
                    {
                        Test(b, first[k]);
                    }
                }
            }
        }
    }

    private void Test(Collider a, Collider b)
    {
        if (!b.Live || !(a.IsTrigger || b.IsTrigger) || a.SceneObject == b.SceneObject)
        {
            return;
        }
        if (WorldShape.BoundsOverlap(a.Shape, b.Shape) && WorldShape.Overlap(a.Shape, b.Shape))
        {
            _contacts.Add(a.ContactId < b.ContactId ? new Contact(a, b) : new Contact(b, a));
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
    }

    /// <summary>
    /// Calls the hook on the enabled components of <paramref name="receiver"/>'s object while the contact still
    /// holds: those the object had when delivery began, in their order. The list is walked in place; components
    /// added by a call wait for the next contact, and when a call removes some the walk picks up after the last
    /// component it reached.
    /// </summary>
    private static void Deliver(in Contact contact, Collider receiver, Collider other, bool stay)
    {
        var owner = receiver.SceneObject;
        var components = owner.ComponentList;
        if (components.Count == 0)
        {
            return;
        }
        uint newest = components[^1].Serial;
        uint reached = 0;
        int removals = owner.ComponentRemovals;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.Serial > newest)
            {
                return;
            }
            if (c.Serial <= reached)
            {
                continue;
            }
            reached = c.Serial;
            // Earlier calls may have switched either collider off or destroyed it: then the contact is gone.
            if (!contact.StillHolds())
            {
                return;
            }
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
            if (owner.ComponentRemovals != removals)
            {
                removals = owner.ComponentRemovals;
                i = -1;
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
