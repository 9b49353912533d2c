using System.Numerics;

namespace DeadlineDrive.Game.Motion;

// Carries the local position to a target on game time.
internal sealed class LocalMoveTo : GameTween<Vector3, LocalPositionProperty>
{
}
