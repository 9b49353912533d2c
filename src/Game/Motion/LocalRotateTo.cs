using System.Numerics;

namespace DeadlineDrive.Game.Motion;

// Turns the local rotation to a target on game time.
internal sealed class LocalRotateTo : GameTween<Quaternion, LocalRotationProperty>
{
}
