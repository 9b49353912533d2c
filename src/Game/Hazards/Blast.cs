using System.Numerics;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Game.Hazards;

// Sets off an explosion asset in its owner's world: unrotated, scaled to its radius, as loud as its caller says.
internal static class Blast
{
    public static SceneObject At(Component owner, SceneObject explosion, Vector3 position, float radius, float volume)
    {
        var blast = owner.Recycler().Take(explosion);
        blast.Transform.Position = position;
        blast.Transform.Rotation = Quaternion.Identity;
        blast.Transform.LocalScale = Vector3.One * radius;
        blast.GetComponent<AudioSource>()!.Volume = volume;
        return blast;
    }
}
