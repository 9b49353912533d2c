using System.Collections.Immutable;

namespace DeadlineDrive.Game.Progress;

/// <summary>How many to place: zombies of one kind with their model numbers, or barriers with their numbers.</summary>
internal sealed class QuantityListInfo
{
    /// <summary>The zombie kind; empty for barriers.</summary>
    public readonly string objectName;
    public readonly int quantity;
    public readonly ImmutableArray<int> ids;

    public QuantityListInfo(string newObjectName, int newQuantity, ImmutableArray<int> newIds)
    {
        objectName = newObjectName;
        quantity = newQuantity;
        ids = newIds;
    }
}
