using System.Numerics;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Rendering;

/// <summary>A directional light such as the sun: it shines along its object's forward.</summary>
public sealed class Light : Component
{
    /// <summary>Brightness; 0.25 is full daylight for the toon shaders, 0.05 a dark night.</summary>
    public float Intensity { get; set; } = 0.25f;

    /// <summary>The light's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The world direction the light travels in.</summary>
    public Vector3 Direction => Transform.Forward;

    internal override void OnEnterWorld(World world) => world.Rendering.Add(this);

    internal override void OnLeaveWorld(World world) => world.Rendering.Remove(this);
}
