namespace DeadlineDrive.Engine.Scene;

/// <summary>
/// A reference to a component for one life of its object: it lets go when the object is destroyed, put away by a
/// pool or handed out again, so nothing follows a pooled copy into its next life.
/// </summary>
public readonly struct Handle<T> : IEquatable<Handle<T>>
    where T : Component
{
    private readonly T? _target;
    private readonly int _life;

    /// <summary>Holds <paramref name="target"/> in its present life.</summary>
    public Handle(T? target)
    {
        _target = target;
        _life = target is null ? 0 : target.SceneObject.Life;
    }

    /// <summary>The component while its object exists in the life it was held in, else null.</summary>
    public T? Target => Holds(_target) ? _target : null;

    /// <summary>True when <paramref name="other"/> is the held component in the life it was held in.</summary>
    public bool Holds(T? other) =>
        other is not null && ReferenceEquals(other, _target) && !other.IsDestroyed && other.SceneObject.Life == _life;

    /// <inheritdoc/>
    public bool Equals(Handle<T> other) => ReferenceEquals(_target, other._target) && _life == other._life;

    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is Handle<T> other && Equals(other);

    /// <inheritdoc/>
    public override int GetHashCode() => HashCode.Combine(_target, _life);

    /// <summary>True when both hold one component in one life.</summary>
    public static bool operator ==(Handle<T> left, Handle<T> right) => left.Equals(right);

    /// <summary>True unless both hold one component in one life.</summary>
    public static bool operator !=(Handle<T> left, Handle<T> right) => !left.Equals(right);
}
