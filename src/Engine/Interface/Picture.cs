using System.Numerics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Engine.Interface;

/// <summary>
/// A picture for images (a button background, a badge, an icon, a portrait): a texture and, for pictures that
/// stretch without distorting their edges, a border that is kept at its size while the middle stretches.
/// Picture assets load by path, e.g. <c>AssetRegistry.LoadResource&lt;Picture&gt;("Images/Lock")</c>,
/// and picture sets as <c>Picture[]</c>.
/// </summary>
public sealed class Picture
{
    /// <summary>A picture showing all of <paramref name="texture"/>.</summary>
    /// <param name="name">The picture's name.</param>
    /// <param name="texture">The pixels shown.</param>
    /// <param name="border">Edges kept unstretched, in texture pixels: left, bottom, right, top; zero for none.</param>
    public Picture(string name, Texture texture, Vector4 border = default)
    {
        if (border.X < 0f || border.Y < 0f || border.Z < 0f || border.W < 0f
            || border.X + border.Z > texture.Width || border.Y + border.W > texture.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(border), border, $"Picture '{name}': the border must fit the texture of {texture.Width} × {texture.Height}.");
        }
        Name = name;
        Texture = texture;
        Border = border;
    }

    /// <summary>The picture's name.</summary>
    public string Name { get; }

    /// <summary>The texture shown.</summary>
    public Texture Texture { get; }

    /// <summary>Edges kept unstretched, in texture pixels (X left, Y bottom, Z right, W top); drawn in interface units one to one.</summary>
    public Vector4 Border { get; }

    /// <summary>True when the picture has a border and stretches by its middle.</summary>
    public bool IsSliced => Border != Vector4.Zero;

    /// <summary>Width ÷ height of the texture.</summary>
    public float Aspect => (float)Texture.Width / Texture.Height;

    /// <inheritdoc/>
    public override string ToString() => Name;
}
