using System.Numerics;

namespace DeadlineDrive.Game.Motion;

// Turns the local rotation to a target on real time, also while the game is paused.
internal sealed class LocalPauseRotateTo : PauseTween<Quaternion, LocalRotationProperty>
{
}
