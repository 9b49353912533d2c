using System.Collections.Immutable;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Game.Tests.Progress;

/// <summary>The four ways the game turns a level into a table index, and the levels the tables must serve.</summary>
public static class LevelIndex
{
    public static int Corrected(int level) => Algorithm.CorrectLevel(level);

    /// <summary>The entry of a table read by clamped level: its last entry serves every higher level.</summary>
    public static T Clamped<T>(ImmutableArray<T> table, int level) => table[Math.Min(level, table.Length - 1)];

    public static int GroupOfFive(int level) => (Corrected(level) - 1) / 5;

    public static int BossNumber(int level) => Corrected(level) / 5 - 1;

    /// <summary>Every level with content of its own, and the repeating ones past it.</summary>
    public static TheoryData<int> Levels()
    {
        var levels = new TheoryData<int>();
        foreach (int level in Enumerable.Range(1, 150).Concat([151, 155, 200, 201]))
        {
            levels.Add(level);
        }
        return levels;
    }
}
