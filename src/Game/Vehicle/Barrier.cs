using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game;

/// <summary>A road block's make: its size, the damage it deals, and the blast it leaves with its radius.</summary>
public sealed class Barrier : Component
{
    public SceneObject? explosionEffect;
    public float size;
    public float explosionRadius;
    public float damage;
}
