using System.Numerics;

namespace DeadlineDrive.Game;

// Turns the world rotation to a target on game time.
public sealed class RotateTo : GameTween<Quaternion, RotationProperty>
{
}
