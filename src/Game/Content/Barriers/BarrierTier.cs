namespace DeadlineDrive.Game;

// A run of barrier numbers that the level tables use together: what they are built as, how wide they may
// be (the narrowest road they appear on, less the strip that must stay free) and how much they hurt.
internal sealed class BarrierTier
{
    public required int first;
    public required int last;
    public required float maxSize;
    public required float minDamage;
    public required float maxDamage;
    public required BarrierKind[] kinds;
}
