using DeadlineDrive.Engine.Physics;

namespace DeadlineDrive.Game.Content;

// Collision layer numbers of the game's objects; hits that choose their victims by layer compare these.
// Road gates, pickups, barriers and shots stay on layer 0, which meets every layer.
internal static class Layers
{
    public const int Vehicle = 8;
    public const int Zombie = 9;

    // A chasing zombie's strike zone and weapons: they are after the vehicle, never another zombie.
    public const int ZombieReach = 10;

    // The giant's zone, which grabs the bomb and tank zombies and smashes the vehicle.
    public const int GiantReach = 11;

    // The bonus zombies of the end zone, which only the vehicle and shots run into.
    public const int BonusZombie = 12;

    /// <summary>Keeps zombies and their reach from testing each other: in a crowd those pairs are most of them.</summary>
    public static void Configure(LayerMatrix matrix)
    {
        int[] zombies = [Zombie, ZombieReach, GiantReach, BonusZombie];
        foreach (int a in zombies)
        {
            foreach (int b in zombies)
            {
                matrix.Set(a, b, meet: false);
            }
        }
        matrix.Set(GiantReach, Zombie, meet: true);
    }
}
