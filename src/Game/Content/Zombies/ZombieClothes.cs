namespace DeadlineDrive.Game.Content;

/// <summary>What a zombie wears on its upper body; it decides the colour of torso and arms.</summary>
internal enum ZombieClothes
{
    TShirt,
    LongSleeve,
    TornSleeve,
    TankTop,
    Jacket,
    Shirtless,
}
