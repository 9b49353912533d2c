namespace DeadlineDrive.Game.Content;

/// <summary>What a zombie has on its head.</summary>
internal enum ZombieHeadwear
{
    Bald,
    Hair,
    Cap,
    Helmet,
    Beanie,
    Bandage,
    HardHat,
    Mohawk,
}
