using System.Numerics;

namespace DeadlineDrive.Game;

// Carries the local scale to a target on real time, also while the game is paused.
public sealed class LocalPauseResizeTo : PauseTween<Vector3, LocalScaleProperty>
{
}
