using System.Numerics;

namespace DeadlineDrive.Game.Motion;

// Turns the world rotation to a target on game time.
internal sealed class RotateTo : GameTween<Quaternion, RotationProperty>
{
}
