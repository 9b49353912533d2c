using System.Numerics;
using DeadlineDrive.Engine.Input;

namespace DeadlineDrive.Tooling.Replays;

/// <summary>What one line of a replay says happened: a report to the input model, a new screen size, or frames.</summary>
public readonly record struct ReplayEntry(ReplayEntryKind Kind, int Id, Vector2 Position, GameKeys Key, double Seconds, int Count)
{
    public static ReplayEntry Press(int id, Vector2 position) => new(ReplayEntryKind.Press, id, position, GameKeys.None, 0, 0);

    public static ReplayEntry Move(int id, Vector2 position) => new(ReplayEntryKind.Move, id, position, GameKeys.None, 0, 0);

    public static ReplayEntry Release(int id) => new(ReplayEntryKind.Release, id, default, GameKeys.None, 0, 0);

    public static ReplayEntry KeyPress(GameKeys key) => new(ReplayEntryKind.Key, 0, default, key, 0, 0);

    /// <summary>The screen's size from the next frame on (in <see cref="Position"/>).</summary>
    public static ReplayEntry ScreenSize(int width, int height) => new(ReplayEntryKind.Screen, 0, new Vector2(width, height), GameKeys.None, 0, 0);

    /// <summary><paramref name="count"/> frames of <paramref name="seconds"/> each.</summary>
    public static ReplayEntry Frames(double seconds, int count) => new(ReplayEntryKind.Frames, 0, default, GameKeys.None, seconds, count);
}
