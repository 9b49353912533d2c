using System.Numerics;

namespace DeadlineDrive.Game;

// Carries the local position to a target on game time.
public sealed class LocalMoveTo : GameTween<Vector3, LocalPositionProperty>
{
}
