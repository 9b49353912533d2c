namespace DeadlineDrive.Game.Content;

// A row of roadside models along both edges: one every `spacing` units, starting `inner` units out from the
// road's shoulder and sidewalk and wandering up to `depth` further out. A regular row keeps its spacing
// exactly; a row with a gap chance leaves some of its places empty.
internal sealed class PropRow(PropKind[] kinds, float spacing, float inner, float depth = 0f, bool regular = false, float gapChance = 0f)
{
    public readonly PropKind[] kinds = kinds;
    public readonly float spacing = spacing;
    public readonly float inner = inner;
    public readonly float depth = depth;
    public readonly bool regular = regular;
    public readonly float gapChance = gapChance;
}
