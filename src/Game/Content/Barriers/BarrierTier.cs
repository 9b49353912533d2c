namespace DeadlineDrive.Game.Content;

// A run of barrier numbers that the level tables use together: what they are built as, how wide they may
// be (the narrowest road they appear on, less the strip that must stay free) and how much they hurt.
internal sealed class BarrierTier(int first, int last, float maxSize, float minDamage, float maxDamage, BarrierKind[] kinds)
{
    public readonly int first = first;
    public readonly int last = last;
    public readonly float maxSize = maxSize;
    public readonly float minDamage = minDamage;
    public readonly float maxDamage = maxDamage;
    public readonly BarrierKind[] kinds = kinds;
}
