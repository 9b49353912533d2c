using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game;

/// <summary>The attack zone of a zombie; starts its owner's strike while the vehicle is inside.</summary>
public sealed class ZombieTrigger : Component
{
}
