using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game;

/// <summary>A road block: hurts and slows the vehicle that drives into it, then blows up.</summary>
public sealed class Barrier : Component
{
    public SceneObject? explosionEffect;
    public float size;
    public float explosionRadius;
    public float damage;
}
