namespace DeadlineDrive.Game;

// Collision layer numbers of the game's objects; hits that choose their victims by layer compare these.
public static class Layers
{
    public const int Vehicle = 8;
    public const int Zombie = 9;
}
