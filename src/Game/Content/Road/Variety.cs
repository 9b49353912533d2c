namespace DeadlineDrive.Game.Content;

// Deterministic variety for content builders: the same asset number always gives the same layout,
// without touching the game's seeded random source.
internal static class Variety
{
    public static uint Hash(int a, int b = 0, int c = 0)
    {
        uint h = unchecked((uint)a * 0x9E3779B1u ^ (uint)b * 0x85EBCA77u ^ (uint)c * 0xC2B2AE3Du);
        h ^= h >> 16;
        h = unchecked(h * 0x7FEB352Du);
        h ^= h >> 15;
        h = unchecked(h * 0x846CA68Bu);
        h ^= h >> 16;
        return h;
    }

    // A number in [0, 1).
    public static float Unit(int a, int b = 0, int c = 0) => (Hash(a, b, c) >> 8) / 16777216f;

    // A number in [min, max).
    public static float Range(float min, float max, int a, int b = 0, int c = 0) => min + (max - min) * Unit(a, b, c);

    // An index in [0, count).
    public static int Index(int count, int a, int b = 0, int c = 0) => (int)(Hash(a, b, c) % (uint)count);
}
