using DeadlineDrive.Engine.Interface;

namespace DeadlineDrive.Engine.Rendering;

/// <summary>The size in pixels of the screen one world is shown on (see <see cref="Screen"/>).</summary>
public sealed class ScreenState
{
    private readonly InterfaceWorld _interface;

    internal ScreenState(InterfaceWorld layout) => _interface = layout;

    /// <summary>Width in pixels.</summary>
    public int Width { get; private set; } = Screen.DefaultWidth;

    /// <summary>Height in pixels.</summary>
    public int Height { get; private set; } = Screen.DefaultHeight;

    /// <summary>Sets the screen's size; the world's interface is laid out again at once.</summary>
    public void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A screen needs a positive size (got {width} × {height}).");
        }
        if (width == Width && height == Height)
        {
            return;
        }
        Width = width;
        Height = height;
        _interface.ApplyScreen();
    }
}
