using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game;

/// <summary>Marks an explosion asset whose direct children are its pieces, each carrying a <see cref="LocalResizeTo"/>.</summary>
public sealed class ExplosionEffect : Component
{
}
