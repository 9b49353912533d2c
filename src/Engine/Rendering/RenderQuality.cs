namespace DeadlineDrive.Engine.Rendering;

/// <summary>How finely a host draws the 3D scene; the interface is always drawn at the screen's own resolution.</summary>
public enum RenderQuality
{
    /// <summary>As finely as the frame's measured cost allows at the target frame rate.</summary>
    Auto,

    /// <summary>Always at the screen's resolution.</summary>
    Sharp,

    /// <summary>Always at the coarsest step, for the steadiest frame rate.</summary>
    Fast,
}
