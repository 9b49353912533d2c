namespace DeadlineDrive.Game.Content;

/// <summary>
/// A kind's place in the zombie collection: its number (kept in the profile's found and claimed lists), the name
/// shown, and the level at whose run start it is granted, the first meeting with the kind.
/// </summary>
internal sealed class CollectionEntry(int number, string name, int unlockLevel)
{
    public readonly int number = number;
    public readonly string name = name;
    public readonly int unlockLevel = unlockLevel;
}
