using System.Collections.Immutable;

namespace DeadlineDrive.Game.Progress;

/// <summary>One kind in a level's zombie mix: its share of the spawns and the models it may wear.</summary>
internal sealed class PercentListInfo
{
    public readonly string objectName;
    public readonly float percent;
    public readonly ImmutableArray<int> ids;

    public PercentListInfo(string newObjectName, float newPercent, ImmutableArray<int> newIds)
    {
        objectName = newObjectName;
        percent = newPercent;
        ids = newIds;
    }
}
