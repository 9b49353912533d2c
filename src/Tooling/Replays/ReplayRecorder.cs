using System.Numerics;
using DeadlineDrive.Engine.Input;

namespace DeadlineDrive.Tooling.Replays;

/// <summary>
/// Records a session into a <see cref="Replay"/>: it hears the input model's reports as the host makes them, and
/// the host tells it each frame's length and the screen's size just before the world runs the frame.
/// </summary>
public sealed class ReplayRecorder : IInputListener
{
    private int _width;
    private int _height;

    /// <summary>Starts a replay of a session about to start on these terms.</summary>
    public ReplayRecorder(int seed, int systemMemory, int width, int height, byte[]? profileFile)
    {
        _width = width;
        _height = height;
        Replay = new Replay
        {
            Build = GameBuild.Id,
            Seed = seed,
            SystemMemory = systemMemory,
            Width = width,
            Height = height,
            ProfileFile = profileFile,
        };
    }

    /// <summary>What has been recorded so far.</summary>
    public Replay Replay { get; }

    /// <inheritdoc/>
    public void Pressed(int id, Vector2 position) => Replay.Entries.Add(ReplayEntry.Press(id, position));

    /// <inheritdoc/>
    public void Moved(int id, Vector2 position) => Replay.Entries.Add(ReplayEntry.Move(id, position));

    /// <inheritdoc/>
    public void Released(int id) => Replay.Entries.Add(ReplayEntry.Release(id));

    /// <inheritdoc/>
    public void KeyPressed(GameKeys key) => Replay.Entries.Add(ReplayEntry.KeyPress(key));

    /// <summary>A frame of <paramref name="seconds"/> is about to run on a screen of this size.</summary>
    public void Frame(double seconds, int width, int height)
    {
        var entries = Replay.Entries;
        if (width != _width || height != _height)
        {
            _width = width;
            _height = height;
            entries.Add(ReplayEntry.ScreenSize(width, height));
        }
        // Frames of one length with nothing between them share a line.
        if (entries.Count > 0 && entries[^1] is { Kind: ReplayEntryKind.Frames } last && last.Seconds == seconds)
        {
            entries[^1] = last with { Count = last.Count + 1 };
            return;
        }
        entries.Add(ReplayEntry.Frames(seconds, 1));
    }
}
