using System.Globalization;
using System.Numerics;
using System.Text;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Tooling.Replays;

/// <summary>
/// Writes and reads replays as small text files, one line each: a header ("DeadlineDrive replay", then "version",
/// "build", "seed", "memory", "screen" and "profile" lines), then the input reports and frames in order, then "end".
/// Numbers are written to round-trip exactly. A replay is read as untrusted input: every number is held to what
/// the game itself records, so no file can make a replay run without end, grow without bound or hide its damage.
/// </summary>
public static class ReplayFile
{
    /// <summary>The largest screen side a replay may give.</summary>
    public const int MaxScreenSide = 16384;

    /// <summary>The most frames one replay holds: four hours at 60 a second.</summary>
    public const int MaxFrames = 4 * 60 * 60 * 60;

    /// <summary>The most lines of reports and frames one replay holds: four hours of a drag in every frame, and room to spare.</summary>
    public const int MaxEntries = 4 << 20;

    /// <summary>The most pointers a replay holds down at once.</summary>
    public const int MaxPointersDown = 10;

    private const string Magic = "DeadlineDrive replay";
    private const string End = "end";
    private const int HeaderLines = 7;

    // Its longest lines, and room to spare.
    private const long MaxFileSize = 64L << 20;

    // The longest line is the profile's, a profile's largest size in Base64.
    private const int MaxLineLength = (int)(SaveSystem.MaxFileSize / 3 * 4) + 16;

    // Pointers report where they are on the screen, or a little beyond it while a drag leaves the window.
    private const float MaxCoordinate = 4 * MaxScreenSide;

    // A damaged line is quoted up to this many characters.
    private const int QuotedLength = 40;

    /// <summary>
    /// Parsing with this culture makes "0.5" a half even on a machine whose locale writes decimals
    /// with a comma.
    /// </summary>
    private static readonly CultureInfo _invariant = CultureInfo.InvariantCulture;

    /// <summary>Writes the header of a replay that starts as <paramref name="replay"/> does (its entries are not written).</summary>
    public static void WriteHeader(TextWriter output, Replay replay)
    {
        output.Write($"{Magic}\n");
        Line(output, $"version {Replay.FormatVersion}");
        Line(output, $"build {replay.Build}");
        Line(output, $"seed {replay.Seed}");
        Line(output, $"memory {replay.SystemMemory}");
        Line(output, $"screen {replay.Width} {replay.Height}");
        output.Write($"profile {(replay.ProfileFile is { } bytes ? Convert.ToBase64String(bytes) : "none")}\n");
    }

    /// <summary>Writes one entry's line.</summary>
    public static void WriteEntry(TextWriter output, in ReplayEntry e)
    {
        switch (e.Kind)
        {
            case ReplayEntryKind.Press:
                Line(output, $"p {e.Id} {e.Position.X:R} {e.Position.Y:R}");
                break;
            case ReplayEntryKind.Move:
                Line(output, $"m {e.Id} {e.Position.X:R} {e.Position.Y:R}");
                break;
            case ReplayEntryKind.Release:
                Line(output, $"r {e.Id}");
                break;
            case ReplayEntryKind.Key:
                Line(output, $"k {e.Key}");
                break;
            case ReplayEntryKind.Screen:
                Line(output, $"s {(int)e.Position.X} {(int)e.Position.Y}");
                break;
            default:
                if (e.Count == 1)
                {
                    Line(output, $"f {e.Seconds:R}");
                }
                else
                {
                    Line(output, $"f {e.Seconds:R} {e.Count}");
                }
                break;
        }
    }

    /// <summary>Writes the line that says the replay is whole.</summary>
    public static void WriteEnd(TextWriter output) => output.Write($"{End}\n");

    /// <summary>
    /// Reads the replay at <paramref name="path"/>; a file this build cannot play throws a <see cref="ReplayException"/>
    /// saying why in one line. A replay without its "end" (a recording that was killed) holds its whole lines.
    /// </summary>
    public static Replay Read(string path)
    {
        string shownPath = Escaped(path);
        FileStream? stream;
        try
        {
            stream = RegularFile.OpenRead(path, MaxFileSize);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            throw new ReplayException($"{shownPath}: the replay cannot be read: {Escaped(e.Message)}.", e);
        }
        if (stream is null)
        {
            throw new ReplayException($"{shownPath}: the replay cannot be read: there is no such file.");
        }
        using var lines = new Lines(stream, shownPath);
        if (lines.Next() != Magic)
        {
            throw new ReplayException($"{shownPath}: this is not a replay of the game.");
        }
        var header = new string[HeaderLines];
        for (int i = 1; i < HeaderLines; i++)
        {
            header[i] = lines.Next() ?? throw lines.Damaged();
        }
        int version = Number(lines, header[1], "version", int.MinValue, int.MaxValue, line: 2);
        if (version != Replay.FormatVersion)
        {
            string age = version < Replay.FormatVersion ? "an older" : "a newer";
            throw new ReplayException(
                $"{shownPath}: this replay was made by {age} version of the game (replay format {version}; this version plays format {Replay.FormatVersion}), so it cannot be played.");
        }
        string build = Words(lines, header[2], "build", 1, line: 3)[0];
        if (build != GameBuild.Id)
        {
            throw new ReplayException(
                $"{shownPath}: this replay was recorded by another version of the game (build {Escaped(Quoted(build))}; this is build {GameBuild.Id}), which plays differently, so it is not played.");
        }
        string[] screen = Words(lines, header[5], "screen", 2, line: 6);
        int seed = Number(lines, header[3], "seed", int.MinValue, int.MaxValue, line: 4);
        int memory = Number(lines, header[4], "memory", 1, int.MaxValue, line: 5);
        int width = Side(lines, screen[0], header[5], 6);
        int height = Side(lines, screen[1], header[5], 6);
        byte[]? profile = Profile(lines, Words(lines, header[6], "profile", 1, line: 7)[0], header[6]);
        var entries = new Entries(lines);
        var read = new List<ReplayEntry>();
        string? line;
        while ((line = lines.Next()) is not null && line != End)
        {
            if (read.Count == MaxEntries)
            {
                throw lines.Damaged();
            }
            read.Add(entries.Parse(line));
        }
        var replay = new Replay
        {
            Build = build,
            Seed = seed,
            SystemMemory = memory,
            Width = width,
            Height = height,
            ProfileFile = profile,
            CutShort = line is null,
        };
        replay.Entries.AddRange(read);
        return replay;
    }

    private static void Line(TextWriter output, FormattableString line)
    {
        output.Write(line.ToString(_invariant));
        output.Write('\n');
    }

    private static string[] Words(Lines lines, string text, string name, int count, int line)
    {
        var w = text.Split(' ');
        return w.Length == count + 1 && w[0] == name ? w[1..] : throw lines.Damaged(line, text);
    }

    private static int Number(Lines lines, string text, string name, int least, int most, int line)
    {
        string word = Words(lines, text, name, 1, line)[0];
        return int.TryParse(word, NumberStyles.AllowLeadingSign, _invariant, out int n) && n >= least && n <= most ? n : throw lines.Damaged(line, text);
    }

    private static int Side(Lines lines, string word, string text, int line) =>
        int.TryParse(word, NumberStyles.None, _invariant, out int n) && n is >= 1 and <= MaxScreenSide ? n : throw lines.Damaged(line, text);

    private static byte[]? Profile(Lines lines, string word, string text)
    {
        if (word == "none")
        {
            return null;
        }
        try
        {
            byte[] bytes = Convert.FromBase64String(word);
            return bytes.Length <= SaveSystem.MaxFileSize ? bytes : throw lines.Damaged(HeaderLines, text);
        }
        catch (FormatException)
        {
            throw lines.Damaged(HeaderLines, text);
        }
    }

    // The start of a line, cut where it is long.
    private static string Quoted(string line) => line.Length <= QuotedLength ? line : line[..QuotedLength] + "...";

    // Control characters shown as escapes, so nothing read from a file can steer the terminal that shows it.
    private static string Escaped(string text)
    {
        var shown = new StringBuilder(text.Length);
        foreach (char c in text)
        {
            if (char.IsControl(c) || char.IsSurrogate(c) || c is '\u2028' or '\u2029')
            {
                shown.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}");
            }
            else
            {
                shown.Append(c);
            }
        }
        return shown.ToString();
    }

    // The entry lines, each checked against the game's own limits and against what came before it.
    private sealed class Entries(Lines lines)
    {
        private readonly HashSet<int> _down = [];
        private long _frames;

        public ReplayEntry Parse(string line)
        {
            var w = line.Split(' ');
            try
            {
                var entry = (w[0], w.Length) switch
                {
                    ("p", 4) => ReplayEntry.Press(Id(w[1]), Point(w[2], w[3])),
                    ("m", 4) => ReplayEntry.Move(Id(w[1]), Point(w[2], w[3])),
                    ("r", 2) => ReplayEntry.Release(Id(w[1])),
                    ("k", 2) when Enum.TryParse<GameKeys>(w[1], out var key) && key != GameKeys.None && Enum.IsDefined(key) && key.ToString() == w[1] => ReplayEntry.KeyPress(key),
                    ("s", 3) => ReplayEntry.ScreenSize(Side(w[1]), Side(w[2])),
                    ("f", 2) => ReplayEntry.Frames(Seconds(w[1]), 1),
                    ("f", 3) => ReplayEntry.Frames(Seconds(w[1]), Count(w[2])),
                    _ => throw new FormatException(),
                };
                Follow(entry);
                return entry;
            }
            catch (Exception e) when (e is FormatException or OverflowException)
            {
                throw lines.Damaged();
            }
        }

        private void Follow(ReplayEntry entry)
        {
            switch (entry.Kind)
            {
                case ReplayEntryKind.Press when _down.Add(entry.Id) && _down.Count > MaxPointersDown:
                    throw new FormatException();
                case ReplayEntryKind.Release:
                    _down.Remove(entry.Id);
                    break;
                case ReplayEntryKind.Frames:
                    _frames += entry.Count;
                    if (_frames > MaxFrames)
                    {
                        throw new FormatException();
                    }
                    break;
            }
        }

        private static int Id(string word) => int.Parse(word, NumberStyles.AllowLeadingSign, _invariant);

        private static Vector2 Point(string x, string y) => new(Coordinate(x), Coordinate(y));

        private static float Coordinate(string word) =>
            float.Parse(word, NumberStyles.Float, _invariant) is var v && float.IsFinite(v) && Math.Abs(v) <= MaxCoordinate ? v : throw new FormatException();

        private static int Side(string word) => int.Parse(word, NumberStyles.None, _invariant) is >= 1 and <= MaxScreenSide and var n ? n : throw new FormatException();

        private static int Count(string word) => int.Parse(word, NumberStyles.None, _invariant) is >= 1 and <= MaxFrames and var n ? n : throw new FormatException();

        // Only lengths the game itself runs: more than nothing, at most its longest frame.
        private static double Seconds(string word) =>
            double.Parse(word, NumberStyles.Float, _invariant) is > 0 and <= Replay.LongestFrame and var s ? s : throw new FormatException();
    }

    // The file's lines, each at most the longest a replay has; a last line without its end of line was cut off
    // by a kill mid-write and is left out.
    private sealed class Lines(FileStream stream, string shownPath) : IDisposable
    {
        private readonly StreamReader _reader = new(stream, new UTF8Encoding(false, throwOnInvalidBytes: false), detectEncodingFromByteOrderMarks: false);
        private readonly StringBuilder _line = new();
        private string _last = "";
        private readonly long _size = stream.Length;
        private long _read;
        private int _number;
        private bool _ended;

        public string? Next()
        {
            _line.Clear();
            while (true)
            {
                int c = _reader.Read();
                // A file that grows while it is read is held to the size it had.
                if (c < 0 || ++_read > _size)
                {
                    _ended = true;
                    return null;
                }
                if (c == '\n')
                {
                    _number++;
                    _last = _line.ToString();
                    return _last;
                }
                if (_line.Length == MaxLineLength)
                {
                    _number++;
                    _last = _line.ToString();
                    throw Damaged();
                }
                _line.Append((char)c);
            }
        }

        public ReplayException Damaged() => Damaged(_number + (_ended ? 1 : 0), _ended ? "" : _last);

        public ReplayException Damaged(int line, string text) =>
            new($"{shownPath}: line {line} of the replay is damaged: \"{Escaped(Quoted(text))}\".");

        public void Dispose() => _reader.Dispose();
    }
}
