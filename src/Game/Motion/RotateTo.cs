using System.Numerics;

namespace DeadlineDrive.Game.Motion;

// Turns the world rotation to a target on game time.
public sealed class RotateTo : GameTween<Quaternion, RotationProperty>
{
}
