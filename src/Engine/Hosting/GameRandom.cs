using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Hosting;

/// <summary>The current world's seeded random source (see <see cref="RandomSource"/> for the draw rules).</summary>
public static class GameRandom
{
    /// <summary>The seed last given; a host sets it before the game starts.</summary>
    public static int CurrentSeed => World.Current.Random.CurrentSeed;

    /// <summary>Restarts the sequence from <paramref name="seed"/>.</summary>
    public static void Seed(int seed) => World.Current.Random.Seed(seed);

    /// <summary>An integer in [min, max); min when max is not above it.</summary>
    public static int Range(int min, int max) => World.Current.Random.Range(min, max);

    /// <summary>A real number in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => World.Current.Random.Range(min, max);

    /// <summary>A real number in [0, 1], both ends included.</summary>
    public static float Value => World.Current.Random.Value;
}
