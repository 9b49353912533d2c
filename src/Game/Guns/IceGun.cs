using DeadlineDrive.Game.Content;

namespace DeadlineDrive.Game.Guns;

/// <summary>Lobs ice blobs that freeze the zombies they touch.</summary>
internal sealed class IceGun : StackGun
{
    protected override string StatusPath => MissileContent.Frost;
}
