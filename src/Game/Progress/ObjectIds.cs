namespace DeadlineDrive.Game.Progress;

/// <summary>
/// Hands out object ids as the platform's binary object serializer does. Its counter moves on at every
/// look-up, also when the object already has an id, except when the object is the one looked up just before:
/// so a shared object met again later leaves a gap in the ids after it, and one met twice in a row does not.
/// </summary>
internal sealed class ObjectIds
{
    private readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);
    private int counter = 1;
    private object? previous;
    private int previousId;

    /// <summary>The object's id; <paramref name="isNew"/> tells whether this look-up gave it.</summary>
    public int Of(object item, out bool isNew)
    {
        if (ReferenceEquals(item, previous))
        {
            isNew = false;
            return previousId;
        }
        isNew = !ids.TryGetValue(item, out int id);
        if (isNew)
        {
            id = counter;
            ids.Add(item, id);
        }
        counter++;
        previous = item;
        previousId = id;
        return id;
    }
}
