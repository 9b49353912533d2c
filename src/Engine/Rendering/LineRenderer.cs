using System.Numerics;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Rendering;

/// <summary>A line through a list of points, flat-coloured; the points are in world space or in its object's space.</summary>
public sealed class LineRenderer : Component, IPooled
{
    private Vector3[] _positions = [];
    private int _count;

    internal int Slot { get; set; } = -1;

    /// <summary>True when the points are world positions; false when they are in this object's local space.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>The line's width in world units.</summary>
    public float Width { get; set; } = 0.1f;

    /// <summary>The line's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The number of points; new points start at the origin.</summary>
    public int PositionCount
    {
        get => _count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value > _positions.Length)
            {
                Array.Resize(ref _positions, value);
            }
            for (int i = _count; i < value; i++)
            {
                _positions[i] = Vector3.Zero;
            }
            _count = value;
        }
    }

    /// <summary>The points, in the line's space.</summary>
    public ReadOnlySpan<Vector3> Positions => _positions.AsSpan(0, _count);

    /// <summary>The point at <paramref name="index"/>, in the line's space.</summary>
    public Vector3 GetPosition(int index) => Positions[index];

    /// <summary>Moves the point at <paramref name="index"/>, in the line's space.</summary>
    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)_count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The line on '{SceneObject?.Name}' has {_count} points.");
        }
        _positions[index] = position;
    }

    /// <summary>The point at <paramref name="index"/> in world space.</summary>
    public Vector3 GetWorldPosition(int index) => UseWorldSpace ? Positions[index] : Transform.TransformPoint(Positions[index]);

    internal override void OnEnterWorld(World world) => world.Rendering.Add(this);

    internal override void OnLeaveWorld(World world) => world.Rendering.Remove(this);

    /// <summary>The points, width, colour and space of <paramref name="prototype"/>.</summary>
    public void ResetFrom(Component prototype)
    {
        var asset = (LineRenderer)prototype;
        UseWorldSpace = asset.UseWorldSpace;
        Width = asset.Width;
        Color = asset.Color;
        PositionCount = asset.PositionCount;
        for (int i = 0; i < _count; i++)
        {
            _positions[i] = asset._positions[i];
        }
    }
}
