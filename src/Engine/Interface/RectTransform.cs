using System.Numerics;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Interface;

/// <summary>
/// An interface element's rectangle, on top of its object's <see cref="Transform"/>. The rectangle has a size, a
/// pivot (the point of it that stands at the transform's position, 0 to 1 on each axis) and anchors: the part of
/// the parent's rectangle it is tied to. When the parent's rectangle changes (the screen is resized), the element
/// keeps its <see cref="AnchoredPosition"/> (the pivot's offset from the anchors) and, between stretched anchors,
/// its margins. The transform's local position stays the truth that tweens move; the anchored position is derived
/// from it. Under a <see cref="Canvas"/> an element's world position is its screen pixel. An object carries at
/// most one rect: graphics and canvases are rects themselves.
/// </summary>
public class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);

    /// <summary>The rect of the parent object, or null when it has none.</summary>
    public RectTransform? ParentRect => SceneObject?.Transform.Parent?.SceneObject.GetComponent<RectTransform>();

    /// <summary>The point of the rectangle at the transform's position, (0, 0) lower-left to (1, 1) upper-right.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            if (SceneObject is null)
            {
                _pivot = value;
                return;
            }
            var anchored = AnchoredPosition;
            var oldPivot = _pivot;
            _pivot = value;
            AnchoredPosition = anchored;
            ReanchorChildren(Size, oldPivot);
        }
    }

    /// <summary>The size beyond the anchors' span: the plain size between joined anchors, the margins' sum between stretched ones.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            var oldSize = Size;
            _sizeDelta = value;
            ReanchorChildren(oldSize, _pivot);
        }
    }

    /// <summary>The rectangle's size in the element's own units; setting it changes <see cref="SizeDelta"/>.</summary>
    public Vector2 Size
    {
        get => SizeWithin(ParentRect?.Size ?? Vector2.Zero);
        set => SizeDelta += value - Size;
    }

    /// <summary>The pivot's offset from the anchors' reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            var p = PlacedTransform.LocalPosition;
            return new Vector2(p.X, p.Y) - ReferencePoint();
        }
        set
        {
            var reference = ReferencePoint();
            PlacedTransform.LocalPosition = new Vector3(reference + value, PlacedTransform.LocalPosition.Z);
        }
    }

    /// <summary>The rectangle in the element's own space: the pivot at the origin.</summary>
    public Rect LocalRect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The screen box around the element's rectangle, rotation and scale included.</summary>
    public Rect ScreenRect
    {
        get
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            GetScreenCorners(corners);
            var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
            var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>
    /// Adds a child element of type <typeparamref name="T"/> named <paramref name="name"/> under <paramref name="parent"/>,
    /// tied to <paramref name="anchors"/>, of <paramref name="size"/> and at <paramref name="anchoredPosition"/>.
    /// </summary>
    public static T AddChild<T>(Transform parent, string name, AnchorPreset anchors, Vector2 size, Vector2 anchoredPosition)
        where T : RectTransform, new()
    {
        var element = parent.SceneObject.AddChild(name).AddComponent<T>();
        element.SetAnchors(anchors);
        element.SizeDelta = size;
        element.AnchoredPosition = anchoredPosition;
        return element;
    }

    /// <summary>Sets both anchors at once, keeping the anchored position.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        if (SceneObject is null)
        {
            (_anchorMin, _anchorMax) = (min, max);
            return;
        }
        var anchored = AnchoredPosition;
        var oldSize = Size;
        _anchorMin = min;
        _anchorMax = max;
        AnchoredPosition = anchored;
        ReanchorChildren(oldSize, _pivot);
    }

    /// <summary>Sets the anchors to a preset, keeping the anchored position.</summary>
    public void SetAnchors(AnchorPreset preset)
    {
        var (min, max) = preset switch
        {
            AnchorPreset.Center => (new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f)),
            AnchorPreset.Top => (new Vector2(0.5f, 1f), new Vector2(0.5f, 1f)),
            AnchorPreset.Bottom => (new Vector2(0.5f, 0f), new Vector2(0.5f, 0f)),
            AnchorPreset.Left => (new Vector2(0f, 0.5f), new Vector2(0f, 0.5f)),
            AnchorPreset.Right => (new Vector2(1f, 0.5f), new Vector2(1f, 0.5f)),
            AnchorPreset.TopLeft => (new Vector2(0f, 1f), new Vector2(0f, 1f)),
            AnchorPreset.TopRight => (new Vector2(1f, 1f), new Vector2(1f, 1f)),
            AnchorPreset.BottomLeft => (Vector2.Zero, Vector2.Zero),
            AnchorPreset.BottomRight => (new Vector2(1f, 0f), new Vector2(1f, 0f)),
            AnchorPreset.Stretch => (Vector2.Zero, Vector2.One),
            AnchorPreset.TopStretch => (new Vector2(0f, 1f), Vector2.One),
            AnchorPreset.BottomStretch => (Vector2.Zero, new Vector2(1f, 0f)),
            _ => throw new ArgumentOutOfRangeException(nameof(preset), preset, "Unknown anchor preset."),
        };
        SetAnchors(min, max);
    }

    /// <summary>
    /// Writes the rectangle's corners on the screen (world x and y): lower-left, upper-left, upper-right,
    /// lower-right, in that order.
    /// </summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        var r = LocalRect;
        var m = Transform.LocalToWorld;
        corners[0] = Flat(Vector3.Transform(new Vector3(r.X, r.Y, 0f), m));
        corners[1] = Flat(Vector3.Transform(new Vector3(r.X, r.Y + r.Height, 0f), m));
        corners[2] = Flat(Vector3.Transform(new Vector3(r.X + r.Width, r.Y + r.Height, 0f), m));
        corners[3] = Flat(Vector3.Transform(new Vector3(r.X + r.Width, r.Y, 0f), m));
    }

    /// <summary>True when the screen point lies on the element's rectangle, rotation and scale included.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        var local = Transform.InverseTransformPoint(new Vector3(screenPoint, Transform.Position.Z));
        return LocalRect.Contains(new Vector2(local.X, local.Y));
    }

    private Transform PlacedTransform => SceneObject?.Transform
        ?? throw new InvalidOperationException($"{GetType().Name}: add it to an object before placing it.");

    private Vector2 SizeWithin(Vector2 parentSize) => parentSize * (_anchorMax - _anchorMin) + _sizeDelta;

    /// <summary>Where in the parent's space the pivot stands when the anchored position is zero.</summary>
    private Vector2 ReferencePoint()
    {
        var parent = ParentRect;
        return parent is null ? Vector2.Zero : ReferencePoint(parent.Size, parent._pivot);
    }

    private Vector2 ReferencePoint(Vector2 parentSize, Vector2 parentPivot) =>
        parentSize * (_anchorMin + (_anchorMax - _anchorMin) * _pivot - parentPivot);

    /// <summary>Moves the child rects so that they keep their anchored positions after this rect changed from the old size and pivot.</summary>
    private void ReanchorChildren(Vector2 oldSize, Vector2 oldPivot)
    {
        var newSize = Size;
        if (SceneObject is null || (oldSize == newSize && oldPivot == _pivot))
        {
            return;
        }
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.GetComponent<RectTransform>()?.FollowParent(oldSize, oldPivot, newSize, _pivot);
        }
    }

    private void FollowParent(Vector2 oldParentSize, Vector2 oldParentPivot, Vector2 newParentSize, Vector2 newParentPivot)
    {
        var oldSize = SizeWithin(oldParentSize);
        var shift = ReferencePoint(newParentSize, newParentPivot) - ReferencePoint(oldParentSize, oldParentPivot);
        Transform.LocalPosition += new Vector3(shift, 0f);
        ReanchorChildren(oldSize, _pivot);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
