using System.Numerics;

namespace DeadlineDrive.Game.Motion;

// Carries the world position to a target on real time, also while the game is paused.
internal sealed class PauseMoveTo : PauseTween<Vector3, PositionProperty>
{
}
