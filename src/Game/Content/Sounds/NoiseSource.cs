namespace DeadlineDrive.Game.Content;

// White noise from a seeded xorshift generator: the same seed always gives the same sound, and it draws
// nothing from the game's random source.
internal struct NoiseSource(uint newSeed)
{
    private uint state = newSeed == 0u ? 0x9E3779B9u : newSeed;

    // The next sample, evenly spread over [-1, 1).
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / (1 << 24)) - 1f;
    }
}
