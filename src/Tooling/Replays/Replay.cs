using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Tooling.Replays;

/// <summary>
/// A recorded session: the game is deterministic for its seed, so the seed, the profile it started on, the device's
/// memory (which sets a new profile's graphics), the screen and every input report with the frames between them
/// are all it takes to play it again.
/// </summary>
public sealed class Replay
{
    /// <summary>The layout of the file this build writes and reads.</summary>
    public const int FormatVersion = 1;

    /// <summary>The longest frame the game runs: the desktop host counts a longer one (a dragged window, a debugger stop) as this long.</summary>
    public const double LongestFrame = 1.0 / 3.0;

    /// <summary>The build that recorded it (<see cref="GameBuild.Id"/>).</summary>
    public required string Build { get; init; }

    public required int Seed { get; init; }

    /// <summary>The device's system memory in MB, as the game read it.</summary>
    public required int SystemMemory { get; init; }

    /// <summary>The screen's size at the first frame.</summary>
    public required int Width { get; init; }

    public required int Height { get; init; }

    /// <summary>The profile file's bytes as the game found them at start, or null for a first start.</summary>
    public required byte[]? ProfileFile { get; init; }

    /// <summary>True when the recording stopped before its end (the game was killed): it holds the frames written until then.</summary>
    public bool CutShort { get; init; }

    /// <summary>The input reports and frames, in order.</summary>
    public List<ReplayEntry> Entries { get; } = [];

    /// <summary>
    /// The profile file's bytes in <paramref name="dataDirectory"/>, or null when there is none or it cannot be
    /// read (the game then starts as from none): what a recording starts from.
    /// </summary>
    public static byte[]? ProfileIn(string dataDirectory)
    {
        try
        {
            return RegularFile.ReadAll(Path.Combine(dataDirectory, SaveSystem.FileName), SaveSystem.MaxFileSize);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Puts the profile the replay started from into <paramref name="dataDirectory"/>, a fresh one.</summary>
    public void RestoreProfile(string dataDirectory)
    {
        if (ProfileFile is { } bytes)
        {
            File.WriteAllBytes(Path.Combine(dataDirectory, SaveSystem.FileName), bytes);
        }
    }

    /// <summary>The number of frames it holds.</summary>
    public int FrameCount => Entries.Where(static e => e.Kind == ReplayEntryKind.Frames).Sum(static e => e.Count);
}
