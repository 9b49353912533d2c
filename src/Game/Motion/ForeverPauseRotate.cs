using System.Numerics;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Game.Motion;

// Spins its object for ever on real time, also while the game is paused.
internal sealed class ForeverPauseRotate : Component
{
    public Vector3 angularVelocity;
    private float currentTime;

    protected override void OnFrame()
    {
        float now = Time.RealTimeSinceStart;
        float elapsed = now - currentTime;
        currentTime = now;
        Spin.Turn(Transform, angularVelocity, elapsed);
    }
}
