using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;

namespace DeadlineDrive.Game.Guns;

/// <summary>Lobs fire blobs that set the zombies they touch alight; the flames they light grow with the blob.</summary>
internal sealed class FireGun : StackGun
{
    protected override string StatusPath => MissileContent.Burn;

    protected override void Load(SceneObject blob, float scale) => blob.GetComponent<FireStack>()!.size *= scale;
}
