using System.Numerics;

namespace DeadlineDrive.Engine.Scene;

/// <summary>
/// Position, rotation and scale of an object, local to its parent, with the world pose derived and cached.
/// World space is left-handed: +X right, +Y up, +Z forward.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private bool _dirty = true;
    private bool _inverseDirty = true;
    private Matrix4x4 _localToWorld;
    private Matrix4x4 _worldToLocal;
    private Vector3 _position;
    private Quaternion _rotation;
    private Vector3 _lossyScale;
    private uint _worldVersion;

    internal Transform(SceneObject sceneObject) => SceneObject = sceneObject;

    /// <summary>The object this transform belongs to.</summary>
    public SceneObject SceneObject { get; }

    /// <summary>The parent transform, or null for a root.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>The children in their order.</summary>
    public IReadOnlyList<Transform> Children => _children;

    /// <summary>The number of children.</summary>
    public int ChildCount => _children.Count;

    /// <summary>The child at <paramref name="index"/>.</summary>
    public Transform GetChild(int index) => _children[index];

    /// <summary>Makes room for <paramref name="more"/> children beyond those it has, so that parenting them later allocates nothing.</summary>
    public void ReserveChildren(int more) => _children.EnsureCapacity(_children.Count + more);

    /// <summary>The top of this transform's hierarchy.</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null)
            {
                t = t.Parent;
            }
            return t;
        }
    }

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees (applied z, then x, then y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(_localRotation);
        set => LocalRotation = Rotations.FromEuler(value);
    }

    /// <summary>Position in world space.</summary>
    public Vector3 Position
    {
        get
        {
            Refresh();
            return _position;
        }
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>Rotation in world space.</summary>
    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _rotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    /// <summary>World rotation as Euler angles in degrees (applied z, then x, then y).</summary>
    public Vector3 WorldEulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>Changes whenever the world placement is recomputed after a move of this transform or an ancestor; never 0.</summary>
    internal uint WorldVersion
    {
        get
        {
            Refresh();
            return _worldVersion;
        }
    }

    /// <summary>The accumulated scale of the hierarchy, ignoring rotation between levels.</summary>
    public Vector3 LossyScale
    {
        get
        {
            Refresh();
            return _lossyScale;
        }
    }

    /// <summary>The matrix from local to world space (row-vector convention of System.Numerics).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    /// <summary>The matrix from world to local space.</summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            Refresh();
            if (_inverseDirty)
            {
                Matrix4x4.Invert(_localToWorld, out _worldToLocal);
                _inverseDirty = false;
            }
            return _worldToLocal;
        }
    }

    /// <summary>World +Z of this transform.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>World +Y of this transform.</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>World +X of this transform.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>A local point in world space.</summary>
    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    /// <summary>A world point in local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocal);

    /// <summary>A local direction in world space; rotation only, length kept.</summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    /// <summary>A world direction in local space; rotation only, length kept.</summary>
    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Conjugate(Rotation));

    /// <summary>A local vector in world space, scale included.</summary>
    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, LocalToWorld);

    /// <summary>Turns by <paramref name="degrees"/> about <paramref name="axis"/>, given in local space.</summary>
    public void Rotate(Vector3 axis, float degrees) =>
        LocalRotation = _localRotation * Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * (MathF.PI / 180f));

    /// <summary>Turns so that forward points at <paramref name="target"/>, keeping world up.</summary>
    public void LookAt(Vector3 target) => Rotation = Rotations.LookRotation(target - Position, Vector3.UnitY);

    /// <summary>Moves under <paramref name="parent"/> (null: a root); keeps the world pose or the local values.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent)
        {
            return;
        }
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{SceneObject.Name}' cannot be parented under its own descendant.");
            }
        }
        Vector3 position = Position;
        Quaternion rotation = Rotation;
        Vector3 scale = LossyScale;
        var oldWorld = SceneObject.World;
        DetachFromParent();
        Parent = parent;
        parent?._children.Add(this);
        if (keepWorld)
        {
            Vector3 parentScale = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
            _dirty = false;
            MarkDirty();
            Rotation = rotation;
            Position = position;
        }
        else
        {
            _dirty = false;
            MarkDirty();
        }
        SceneObject.RefreshActiveInHierarchy();
        var newWorld = parent is null ? oldWorld : parent.SceneObject.World;
        if (parent is null && oldWorld is not null)
        {
            oldWorld.AddRoot(this);
        }
        else if (oldWorld != newWorld)
        {
            oldWorld?.Leave(SceneObject);
            newWorld?.Enter(SceneObject);
        }
    }

    /// <summary>This transform's index among its parent's children.</summary>
    public int GetSiblingIndex() => Parent is null ? 0 : Parent._children.IndexOf(this);

    /// <summary>Moves this transform to <paramref name="index"/> among its parent's children.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            return;
        }
        var siblings = Parent._children;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    /// <summary>The direct child named <paramref name="name"/>, or null.</summary>
    public Transform? FindChild(string name) => FindChild(name.AsSpan());

    private Transform? FindChild(ReadOnlySpan<char> name)
    {
        for (int i = 0; i < _children.Count; i++)
        {
            if (name.SequenceEqual(_children[i].SceneObject.Name))
            {
                return _children[i];
            }
        }
        return null;
    }

    /// <summary>The descendant at a path of child names such as "A/B/C", inactive ones included, or null.</summary>
    public Transform? Find(string path)
    {
        // Walked name by name without splitting the path: components find their parts as they first run.
        var current = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            current = current.FindChild(path.AsSpan(range));
            if (current is null)
            {
                return null;
            }
        }
        return current;
    }

    internal void DetachFromParent()
    {
        if (Parent is null)
        {
            SceneObject.World?.RemoveRoot(this);
            return;
        }
        Parent._children.Remove(this);
        Parent = null;
    }

    private void MarkDirty()
    {
        if (_dirty)
        {
            return;
        }
        _dirty = true;
        _inverseDirty = true;
        for (int i = 0; i < _children.Count; i++)
        {
            _children[i].MarkDirty();
        }
    }

    private void Refresh()
    {
        if (!_dirty)
        {
            return;
        }
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (Parent is null)
        {
            _localToWorld = local;
            _position = _localPosition;
            _rotation = _localRotation;
            _lossyScale = _localScale;
        }
        else
        {
            _localToWorld = local * Parent.LocalToWorld;
            _position = Vector3.Transform(_localPosition, Parent._localToWorld);
            _rotation = Quaternion.Normalize(Parent._rotation * _localRotation);
            _lossyScale = Parent._lossyScale * _localScale;
        }
        _dirty = false;
        _inverseDirty = true;
        // Never 0, which callers may keep to mean "not yet seen".
        _worldVersion = _worldVersion == uint.MaxValue ? 1 : _worldVersion + 1;
    }

    private static float Divide(float value, float by) => by == 0f ? value : value / by;

    /// <inheritdoc/>
    public override string ToString() => SceneObject.Name;
}
