using System.Numerics;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Game.Motion;

// Spins its object for ever on game time: it stands still while the game is paused.
internal sealed class ForeverRotate : Component
{
    public Vector3 angularVelocity;

    protected override void OnStep() => Spin.Turn(Transform, angularVelocity, Time.DeltaTime);
}
