using System.Numerics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Interface;

/// <summary>
/// The root of an interface, on a root object (the game's "PlayerInterface"). In the scene it stands at the
/// screen's centre with the uniform scale that fits the <see cref="ReferenceWidth"/> × <see cref="ReferenceHeight"/>
/// portrait both ways, and its rectangle is <see cref="ReferenceWidth"/> wide and as tall as the screen in those
/// units: a taller screen lengthens the layout, a wider one leaves the portrait column in the middle
/// (<see cref="ScreenArea"/>) with the scene at its sides. So every element's world position is its screen pixel,
/// and one interface unit is <see cref="Scale"/> pixels. The host draws canvases
/// in <see cref="SortOrder"/> and each one's elements in hierarchy order; the canvas also turns touches into
/// button clicks each frame.
/// </summary>
public sealed class Canvas : RectTransform
{
    /// <summary>The width the interface is designed on, in interface units.</summary>
    public const float ReferenceWidth = 1080f;

    private int _sortOrder;

    /// <summary>The height the interface is designed on, in interface units: the shortest it is ever laid out.</summary>
    public const float ReferenceHeight = 1920f;

    /// <summary>Pixels per interface unit: the reference portrait fitted into the screen both ways.</summary>
    public static float Scale => MathF.Min(Screen.Width / ReferenceWidth, Screen.Height / ReferenceHeight);

    /// <summary>The screen's part that the interface covers: all of its height, the middle of its width.</summary>
    public static Rect ScreenArea
    {
        get
        {
            float width = MathF.Min(Screen.Width, ReferenceWidth * Scale);
            return new Rect((Screen.Width - width) * 0.5f, 0f, width, Screen.Height);
        }
    }

    /// <summary>Canvases with a higher order are drawn later, over the others.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            _sortOrder = value;
            if (SceneObject is { World: { } world })
            {
                world.Interface.Sort(this);
            }
        }
    }

    /// <summary>Places and sizes the canvas for the present <see cref="Screen"/>; its elements follow their anchors.</summary>
    public void ApplyScreen()
    {
        float scale = Scale;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(ReferenceWidth, Screen.Height / scale);
        Transform.Position = new Vector3(Screen.Width * 0.5f, Screen.Height * 0.5f, 0f);
        Transform.LocalScale = new Vector3(scale, scale, scale);
    }

    /// <inheritdoc/>
    protected internal override void OnFrame()
    {
        var world = SceneObject.World!;
        world.Interface.ProcessPointers(world.Input, world.FrameCount);
    }

    internal override void OnEnterWorld(World world)
    {
        world.Interface.Add(this);
        ApplyScreen();
    }

    internal override void OnLeaveWorld(World world) => world.Interface.Remove(this);
}
