using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game;

/// <summary>Marks the trigger child "TriggerZone" of a zombie: the reach of its strike.</summary>
public sealed class ZombieTrigger : Component
{
}
