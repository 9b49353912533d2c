namespace DeadlineDrive.Game.Guns;

/// <summary>Lobs ice blobs that freeze the zombies they touch.</summary>
public sealed class IceGun : StackGun
{
}
