using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Game;

/// <summary>Base of the pickups: spins in place until the vehicle drives through it.</summary>
public abstract class Reward : Component
{
    protected override void OnStep() => Transform.Rotate(System.Numerics.Vector3.UnitY, 72f * Time.DeltaTime);
}
