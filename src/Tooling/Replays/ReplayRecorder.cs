using System.Numerics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Input;

namespace DeadlineDrive.Tooling.Replays;

/// <summary>
/// Records a session as a replay file while it runs: it hears the input model's reports as the host makes them,
/// and the host tells it each frame's length and the screen's size just before the world runs the frame. Lines go
/// out as they are made; what has been flushed is a replay that plays up to there, so a killed game keeps its
/// recording. A recording that cannot be written is told once and stops; the game goes on.
/// </summary>
public sealed class ReplayRecorder : IInputListener, IDisposable
{
    private readonly TextWriter _output;
    private int _width;
    private int _height;
    private ReplayEntry _frames;
    private long _framesWritten;
    private int _entriesWritten;
    private bool _stopped;

    /// <summary>Starts a replay of a session about to start on these terms, its header written to <paramref name="output"/>.</summary>
    public ReplayRecorder(TextWriter output, int seed, int systemMemory, int width, int height, byte[]? profileFile)
    {
        _output = output;
        _width = width;
        _height = height;
        try
        {
            ReplayFile.WriteHeader(output, new Replay
            {
                Build = GameBuild.Id,
                Seed = seed,
                SystemMemory = systemMemory,
                Width = width,
                Height = height,
                ProfileFile = profileFile,
            });
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            Fail(e);
        }
    }

    /// <inheritdoc/>
    public void Pressed(int id, Vector2 position) => Add(ReplayEntry.Press(id, position));

    /// <inheritdoc/>
    public void Moved(int id, Vector2 position) => Add(ReplayEntry.Move(id, position));

    /// <inheritdoc/>
    public void Released(int id) => Add(ReplayEntry.Release(id));

    /// <inheritdoc/>
    public void KeyPressed(GameKeys key) => Add(ReplayEntry.KeyPress(key));

    /// <summary>A frame of <paramref name="seconds"/> is about to run on a screen of this size.</summary>
    public void Frame(double seconds, int width, int height)
    {
        if (width != _width || height != _height)
        {
            _width = width;
            _height = height;
            Add(ReplayEntry.ScreenSize(width, height));
        }
        // Frames of one length with nothing between them share a line.
        if (_frames.Count > 0 && _frames.Seconds == seconds)
        {
            _frames = _frames with { Count = _frames.Count + 1 };
        }
        else
        {
            WriteFrames();
            _frames = ReplayEntry.Frames(seconds, 1);
        }
        if (_framesWritten + _frames.Count == ReplayFile.MaxFrames)
        {
            Stop("it is as long as a replay can be");
        }
    }

    /// <summary>Writes out everything recorded so far, so it is kept whatever happens to the game.</summary>
    public void Flush()
    {
        WriteFrames();
        if (_stopped)
        {
            return;
        }
        try
        {
            _output.Flush();
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            Fail(e);
        }
    }

    /// <summary>Ends the replay and closes its file.</summary>
    public void Dispose()
    {
        Stop(null);
        _output.Dispose();
    }

    private void Add(ReplayEntry entry)
    {
        WriteFrames();
        if (!_stopped && ++_entriesWritten == ReplayFile.MaxEntries)
        {
            Stop("it is as long as a replay can be");
        }
        Write(entry);
    }

    private void WriteFrames()
    {
        if (_frames.Count > 0)
        {
            var frames = _frames;
            _frames = default;
            _framesWritten += frames.Count;
            _entriesWritten++;
            Write(frames);
        }
    }

    // The replay's end, written once; the reason is told when it stops early.
    private void Stop(string? reason)
    {
        if (_stopped)
        {
            return;
        }
        WriteFrames();
        if (_stopped)
        {
            return;
        }
        try
        {
            ReplayFile.WriteEnd(_output);
            _output.Flush();
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            Fail(e);
        }
        _stopped = true;
        if (reason is not null)
        {
            Application.ErrorOutput.WriteLine($"DeadlineDrive: the recording stops here: {reason}.");
        }
    }

    private void Write(in ReplayEntry entry)
    {
        if (_stopped)
        {
            return;
        }
        try
        {
            ReplayFile.WriteEntry(_output, entry);
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            Fail(e);
        }
    }

    private static bool IsWriteFailure(Exception e) => e is IOException or UnauthorizedAccessException or ObjectDisposedException;

    private void Fail(Exception e)
    {
        _stopped = true;
        Application.ErrorOutput.WriteLine($"DeadlineDrive: the recording stops here, it cannot be written: {e.Message.ReplaceLineEndings(" ")}");
    }
}
