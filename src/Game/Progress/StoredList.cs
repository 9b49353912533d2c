namespace DeadlineDrive.Game.Progress;

/// <summary>
/// A list of numbers as a profile file holds it: its items array, its count and its change counter, and
/// whether the names of those were damaged (one character off) when they were read.
/// </summary>
internal sealed record StoredList(int[] Items, int Size, int Version, bool NamesDamaged)
{
    /// <summary>The list, or null when the count does not fit its items.</summary>
    public List<int>? ToList()
    {
        if (Size < 0 || Size > Items.Length)
        {
            return null;
        }
        // A fresh list per member, even where two members share one items array.
        var list = new List<int>(Items.Length);
        list.AddRange(Items.AsSpan(0, Size));
        ListFields.ChangeCounter(list) = Version;
        return list;
    }
}
