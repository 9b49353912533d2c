using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Game.Guns;

/// <summary>Lobs fire blobs that set the zombies they touch alight; the flames they light grow with the blob.</summary>
internal sealed class FireGun : StackGun
{
    // Flames stocked for each zombie the gun can hit at once: few live through enough hits to show more.
    private const int FlamesPerTarget = 2;

    protected override string StatusPath => MissileContent.Burn;

    public override void Stock(Recycler recycler, int targets)
    {
        base.Stock(recycler, targets);
        recycler.Stock(AssetRegistry.Load(MissileContent.Flame), FlamesPerTarget * targets);
    }

    protected override void Load(SceneObject blob, float scale) => blob.GetComponent<FireStack>()!.size *= scale;
}
