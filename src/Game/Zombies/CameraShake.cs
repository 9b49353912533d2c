using System.Numerics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Game.Zombies;

/// <summary>
/// Shakes the main camera for a moment, fading out: each frame it moves the camera by the change of a random
/// offset, so whatever else moves the camera keeps doing so.
/// </summary>
internal sealed class CameraShake : Component
{
    private float strength;
    private float duration;
    private float left;
    private Vector3 offset;

    /// <summary>Gives the main camera its shake, still, ahead of the first.</summary>
    public static void Ready() => Of(Camera.Main);

    /// <summary>Shakes the main camera by up to <paramref name="newStrength"/> units for <paramref name="newTime"/> seconds.</summary>
    public static void Begin(float newStrength, float newTime)
    {
        if (Of(Camera.Main) is not { } shake)
        {
            return;
        }
        shake.strength = newStrength;
        shake.duration = newTime;
        shake.left = newTime;
    }

    private static CameraShake? Of(Camera? camera) =>
        camera is null ? null : camera.GetComponent<CameraShake>() ?? camera.SceneObject.AddComponent<CameraShake>();

    protected override void OnFrame()
    {
        if (left <= 0f && offset == Vector3.Zero)
        {
            return;
        }
        left -= Time.DeltaTime;
        var next = Vector3.Zero;
        if (left > 0f)
        {
            float fade = strength * left / duration;
            next = new Vector3(GameRandom.Range(-fade, fade), GameRandom.Range(-fade, fade), 0f);
        }
        Transform.LocalPosition += next - offset;
        offset = next;
    }
}
