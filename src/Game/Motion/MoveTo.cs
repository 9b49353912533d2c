using System.Numerics;

namespace DeadlineDrive.Game.Motion;

// Carries the world position to a target on game time.
internal sealed class MoveTo : GameTween<Vector3, PositionProperty>
{
}
