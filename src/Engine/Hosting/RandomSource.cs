namespace DeadlineDrive.Engine.Hosting;

/// <summary>
/// A seeded random source with the game's draw rules: an integer draw in [a, b) gives a when b equals a;
/// a real draw in [a, b] includes both ends. Each world has one (<see cref="GameRandom"/> draws from the current one).
/// </summary>
public sealed class RandomSource
{
    private ulong _s0;
    private ulong _s1;

    /// <summary>A source seeded with 1.</summary>
    public RandomSource() => Seed(1);

    /// <summary>The seed last given.</summary>
    public int CurrentSeed { get; private set; }

    /// <summary>Restarts the sequence from <paramref name="seed"/>.</summary>
    public void Seed(int seed)
    {
        CurrentSeed = seed;
        ulong z = (ulong)(uint)seed;
        _s0 = SplitMix(ref z);
        _s1 = SplitMix(ref z);
    }

    /// <summary>An integer in [min, max); min when max is not above it.</summary>
    public int Range(int min, int max)
    {
        if (max <= min)
        {
            return min;
        }
        ulong span = (ulong)((long)max - min);
        return (int)(min + (long)(NextUInt64() % span));
    }

    /// <summary>A real number in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A real number in [0, 1], both ends included.</summary>
    public float Value => (NextUInt64() >> 40) / (float)((1 << 24) - 1);

    private ulong NextUInt64()
    {
        // xorshift128+: fast, small state, good enough for gameplay draws.
        ulong s1 = _s0;
        ulong s0 = _s1;
        _s0 = s0;
        s1 ^= s1 << 23;
        _s1 = s1 ^ s0 ^ (s1 >> 17) ^ (s0 >> 26);
        return _s1 + s0;
    }

    private static ulong SplitMix(ref ulong state)
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
