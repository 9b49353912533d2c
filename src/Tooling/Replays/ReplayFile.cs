/*
 * Turns a Replay into text and back, both directions relying on one fixed layout: the magic at
 * index 0, six named header values at 1 to 6, entries from 7 on, then "end". Write builds the
 * whole text in memory and puts it in place through a temporary file. Read checks the magic, the
 * format version and the build, in that order, before it takes the rest of the header through
 * Header and the entries through ParseEntry. A file that cannot be opened and a malformed line
 * both surface as a ReplayException, with line numbers counted from 1.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using DeadlineDrive.Engine.Input;

namespace DeadlineDrive.Tooling.Replays;

/// <summary>
/// Writes and reads replays as small text files, one line each: a header ("DeadlineDrive replay", then "version",
/// "build", "seed", "memory", "screen" and "profile" lines), then the input reports and frames in order, then "end".
/// Numbers are written to round-trip exactly.
/// </summary>
public static class ReplayFile
{
    private const string Magic = "DeadlineDrive replay";
    /// <summary>
    /// Parsing with this culture makes "0.5" a half even on a machine whose locale writes decimals
    /// with a comma.
    /// </summary>
    private static readonly CultureInfo _invariant = CultureInfo.InvariantCulture;

    /// <summary>Writes <paramref name="replay"/> to <paramref name="path"/>, replacing what was there only once it is whole.</summary>
    public static void Write(Replay replay, string path)
    {
        var text = new StringBuilder();
        text.Append(Magic).Append('\n');
        Line(text, $"version {Replay.FormatVersion}");
        Line(text, $"build {replay.Build}");
        Line(text, $"seed {replay.Seed}");
        Line(text, $"memory {replay.SystemMemory}");
        Line(text, $"screen {replay.Width} {replay.Height}");
        Line(text, $"profile {(replay.ProfileFile is { } bytes ? Convert.ToBase64String(bytes) : "none")}");
        foreach (var e in replay.Entries)
        {
            // A count of 1 is left out: one frame of 2 seconds gives "f 2", three give "f 2 3". A
            // screen's width and height travel as floats in Position, which holds whole numbers up
            // to 16,777,216 exactly, so the casts restore them.
            Line(text, e.Kind switch
            {
                ReplayEntryKind.Press => $"p {e.Id} {e.Position.X:R} {e.Position.Y:R}",
                ReplayEntryKind.Move => $"m {e.Id} {e.Position.X:R} {e.Position.Y:R}",
                ReplayEntryKind.Release => $"r {e.Id}",
                ReplayEntryKind.Key => $"k {e.Key}",
                ReplayEntryKind.Screen => $"s {(int)e.Position.X} {(int)e.Position.Y}",
                _ => e.Count == 1 ? $"f {e.Seconds:R}" : $"f {e.Seconds:R} {e.Count}",
            });
        }
        text.Append("end\n");
        // The temporary file lies beside the target, so the move is a rename within one directory,
        // and a failure while writing leaves the earlier replay untouched.
        string temporary = path + ".tmp";
        File.WriteAllText(temporary, text.ToString());
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Reads the replay at <paramref name="path"/>; a file this build cannot play throws a <see cref="ReplayException"/> saying why.</summary>
    public static Replay Read(string path)
    {
        string[] lines;
        try
        {
            // A missing file or directory is an IOException too, so it is reported the same way;
            // other exceptions, such as one for a malformed path, go on to the caller.
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayException($"{path}: the replay cannot be read: {e.Message}", e);
        }
        // An empty file yields no lines, so the length has to be tested before the first line is
        // read.
        if (lines.Length == 0 || lines[0] != Magic)
        {
            throw new ReplayException($"{path}: this is not a replay of the game.");
        }
        var header = new Header(path, lines);
        int version = header.Int("version", 1);
        if (version != Replay.FormatVersion)
        {
            string age = version < Replay.FormatVersion ? "an older" : "a newer";
            throw new ReplayException(
                $"{path}: this replay was made by {age} version of the game (replay format {version}; this version plays format {Replay.FormatVersion}), so it cannot be played.");
        }
        // The build id must hold no space, since Word accepts just one value after the name.
        string build = header.Word("build", 2);
        // A replay holds a seed and inputs, not outcomes, so it repeats the session only where the
        // game acts the same; a matching format version is therefore not enough.
        if (build != GameBuild.Id)
        {
            throw new ReplayException(
                $"{path}: this replay was recorded by another version of the game (build {build}; this is build {GameBuild.Id}), which plays differently, so it is not played.");
        }
        var screen = header.Words("screen", 5, 2);
        string profile = header.Word("profile", 6);
        var replay = new Replay
        {
            Build = build,
            Seed = header.Int("seed", 3),
            SystemMemory = header.Int("memory", 4),
            Width = header.Number(screen[0], 5),
            Height = header.Number(screen[1], 5),
            ProfileFile = profile == "none" ? null : header.Base64(profile, 6),
        };
        for (int i = 7; i < lines.Length; i++)
        {
            // The first "end" finishes the replay, and lines after it are not looked at.
            if (lines[i] == "end")
            {
                return replay;
            }
            replay.Entries.Add(ParseEntry(path, lines[i], i + 1));
        }
        throw new ReplayException($"{path}: the replay is cut short (no \"end\" line).");
    }

    private static void Line(StringBuilder text, FormattableString line) => text.Append(line.ToString(_invariant)).Append('\n');

    private static void Line(StringBuilder text, string line) => text.Append(line).Append('\n');

    /// <summary>
    /// The letter and the word count pick the form together, so "p 1 2", one word short, falls to
    /// the default case. Its FormatException, and the OverflowException of a number too large for
    /// an int, become the same "damaged" error.
    /// </summary>
    private static ReplayEntry ParseEntry(string path, string line, int number)
    {
        // Two spaces in a row produce an empty word, which changes the count and so makes the line
        // damaged.
        var w = line.Split(' ');
        try
        {
            // Enum.TryParse also accepts digits, so IsDefined is needed to turn away numbers that
            // stand for no key.
            return (w[0], w.Length) switch
            {
                ("p", 4) => ReplayEntry.Press(int.Parse(w[1], _invariant), Point(w[2], w[3])),
                ("m", 4) => ReplayEntry.Move(int.Parse(w[1], _invariant), Point(w[2], w[3])),
                ("r", 2) => ReplayEntry.Release(int.Parse(w[1], _invariant)),
                ("k", 2) when Enum.TryParse<GameKeys>(w[1], out var key) && key != GameKeys.None && Enum.IsDefined(key) => ReplayEntry.KeyPress(key),
                ("s", 3) => ReplayEntry.ScreenSize(Positive(w[1]), Positive(w[2])),
                ("f", 2) => ReplayEntry.Frames(Seconds(w[1]), 1),
                ("f", 3) => ReplayEntry.Frames(Seconds(w[1]), Positive(w[2])),
                _ => throw new FormatException(),
            };
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            throw new ReplayException($"{path}: line {number} of the replay is damaged: \"{line}\".", e);
        }
    }

    private static Vector2 Point(string x, string y) => new(float.Parse(x, _invariant), float.Parse(y, _invariant));

    /// <summary>
    /// ReplayPlayer counts frames down to exactly 0, so a negative count would run on far past its
    /// entry.
    /// </summary>
    private static int Positive(string word) => int.Parse(word, _invariant) is > 0 and var n ? n : throw new FormatException();

    /// <summary>
    /// NaN fails the comparison with 0, and IsFinite stops infinity; a frame of 0 seconds is
    /// allowed.
    /// </summary>
    private static double Seconds(string word) => double.Parse(word, _invariant) is >= 0 and var s && double.IsFinite(s) ? s : throw new FormatException();

    // The header's lines, each a name and its value at a fixed place.
    private readonly struct Header(string path, string[] lines)
    {
        public string Word(string name, int index) => Words(name, index, 1)[0];

        /// <summary>
        /// Gives the values after the name: "screen 720 1280" with a count of 2 gives "720" and
        /// "1280". An index past the end of the file gives an empty array, which fails the length
        /// test before w[0] is read.
        /// </summary>
        public string[] Words(string name, int index, int count)
        {
            var w = index < lines.Length ? lines[index].Split(' ') : [];
            if (w.Length != count + 1 || w[0] != name)
            {
                throw new ReplayException($"{path}: the replay's header is damaged (line {index + 1} should give its {name}).");
            }
            return w[1..];
        }

        public int Int(string name, int index) => Number(Word(name, index), index);

        /// <summary>
        /// Takes a word already cut out, because the screen line carries two numbers; the index
        /// serves only the error message.
        /// </summary>
        public int Number(string word, int index) => int.TryParse(word, NumberStyles.Integer, _invariant, out int n)
            ? n
            : throw new ReplayException($"{path}: the replay's header is damaged (line {index + 1}: \"{lines[index]}\").");

        public byte[] Base64(string word, int index)
        {
            try
            {
                return Convert.FromBase64String(word);
            }
            catch (FormatException e)
            {
                throw new ReplayException($"{path}: the replay's header is damaged (line {index + 1}: the profile).", e);
            }
        }
    }
}
