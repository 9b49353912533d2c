using System.Numerics;

namespace DeadlineDrive.Game.Motion;

// Carries the local scale to a target on game time.
internal sealed class LocalResizeTo : GameTween<Vector3, LocalScaleProperty>
{
}
