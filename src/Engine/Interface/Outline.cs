using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Interface;

/// <summary>The outline effect: while enabled, the graphic on the same object is drawn with a border around its shape.</summary>
public sealed class Outline : Component, IPooled
{
    /// <summary>The border's colour.</summary>
    public Color Color { get; set; } = Color.Black;

    /// <summary>The border's width in interface units.</summary>
    public float Width { get; set; } = 4f;

    /// <summary>The colour and width of <paramref name="prototype"/>.</summary>
    public void ResetFrom(Component prototype)
    {
        var asset = (Outline)prototype;
        Color = asset.Color;
        Width = asset.Width;
    }
}
