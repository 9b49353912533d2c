using System.Numerics;

namespace DeadlineDrive.Game.Motion;

// Carries the local scale to a target on real time, also while the game is paused.
internal sealed class LocalPauseResizeTo : PauseTween<Vector3, LocalScaleProperty>
{
}
