namespace DeadlineDrive.Game;

// A row of roadside models along both edges: one every `spacing` units, starting `inner` units out from the
// road's shoulder and sidewalk and wandering up to `depth` further out. A regular row keeps its spacing
// exactly; a row with a gap chance leaves some of its places empty.
internal sealed class PropRow
{
    public required PropKind[] kinds;
    public required float spacing;
    public required float inner;
    public float depth;
    public bool regular;
    public float gapChance;
}
