using System.Numerics;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Motion;

// Rocks its object between +10 and -10 degrees about z, on real time: 0.1 seconds out, then 0.2 per swing.
internal sealed class ShakeEffect : Component
{
    private const float FirstSwingSeconds = 0.1f;
    private const float SwingSeconds = 0.2f;
    private static readonly Quaternion tiltLeft = Rotations.FromEuler(0f, 0f, 10f);
    private static readonly Quaternion tiltRight = Rotations.FromEuler(0f, 0f, -10f);

    private LocalPauseRotateTo rotateTo = null!;
    private Quaternion target = tiltLeft;

    protected override void OnFirstRun()
    {
        // The rocking needs its tween; an object built without one gets it rather than failing every frame.
        rotateTo = GetComponent<LocalPauseRotateTo>() ?? SceneObject.AddComponent<LocalPauseRotateTo>();
        rotateTo.Begin(target, FirstSwingSeconds);
    }

    protected override void OnFrame()
    {
        if (SameRotation(Transform.LocalRotation, target))
        {
            target = target == tiltLeft ? tiltRight : tiltLeft;
            rotateTo.Begin(target, SwingSeconds);
        }
    }

    // The transform keeps rotations normalised, so the arrived rotation may differ from target in the last bit.
    private static bool SameRotation(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > 1f - 1e-6f;
}
