using System.Numerics;

namespace DeadlineDrive.Game.Motion;

// Carries the local position to a target on real time, also while the game is paused.
internal sealed class LocalPauseMoveTo : PauseTween<Vector3, LocalPositionProperty>
{
}
