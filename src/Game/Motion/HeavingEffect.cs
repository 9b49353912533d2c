using System.Numerics;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Motion;

// Pulses its object between 100 % and 110 % of its size, a quarter second each way, on real time.
internal sealed class HeavingEffect : Component
{
    private const float SwingSeconds = 0.25f;
    private static readonly Vector3 small = Vector3.One;
    private static readonly Vector3 large = new(1.1f, 1.1f, 1.1f);

    private LocalPauseResizeTo resizeTo = null!;
    private Vector3 target = large;

    protected override void OnFirstRun()
    {
        // The pulse needs its tween; an object built without one gets it rather than failing every frame.
        resizeTo = GetComponent<LocalPauseResizeTo>() ?? SceneObject.AddComponent<LocalPauseResizeTo>();
        resizeTo.Begin(target, SwingSeconds);
    }

    protected override void OnFrame()
    {
        if (Transform.LocalScale == target)
        {
            target = target == small ? large : small;
            resizeTo.Begin(target, SwingSeconds);
        }
    }
}
