/*
 * Records short headless games to text files and checks that they play back to the same state, and
 * that altered, cut or unsuitable files are refused with a readable message. The path is the same
 * throughout: HeadlessGame.Start with record on, some frames, FinishRecording for the text, then
 * ReplayFile.Read, which returns a Replay or throws ReplayException. HeadlessGame.For builds a
 * game to suit a replay and Play runs it. Files go into a temporary directory that Dispose
 * deletes.
 */
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Tooling.Policies;
using DeadlineDrive.Tooling.Replays;
using DeadlineDrive.Tooling.Runs;

namespace DeadlineDrive.Game.Tests.Tooling;

public sealed class ReplayTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each has its own directory and the
    /// repeated name run.replay does not clash.
    /// </summary>
    private readonly string _directory = Directory.CreateTempSubdirectory("replay-test-").FullName;

    [Fact]
    public void ARecordedRunPlaysBackFromItsFileToTheSameFinalState()
    {
        string path = Path.Combine(_directory, "run.replay");
        RunResult recorded;
        System.Numerics.Vector3 place;
        int money;
        // Position and money are taken while the recording game is alive. It is disposed before
        // playback, so the PlayerData read at the end is that of the replaying game.
        using (var game = HeadlessGame.Start(seed: 5, RunProfile.Expected, level: 12, record: true))
        {
            recorded = game.PlayRun(new Autopilot());
            place = game.Game.vehicle.Transform.Position;
            money = SaveSystem.PlayerData.money;
            File.WriteAllText(path, game.FinishRecording());
        }

        var replay = ReplayFile.Read(path);
        using var again = HeadlessGame.For(replay);
        var results = again.Play(replay);

        // One recorded run must give exactly one result, equal to the recorded one.
        Assert.Equal([recorded], results);
        Assert.Equal(place, again.Game.vehicle.Transform.Position);
        Assert.Equal(money, SaveSystem.PlayerData.money);
        Assert.Equal(12, recorded.Level);
    }

    /// <summary>
    /// Each row changes the first match only. "build 0000" puts zeros in front of the recorded
    /// build, so it no longer matches, and "f -1 " makes -1 the first value of the first frame
    /// line.
    /// </summary>
    [Theory]
    [InlineData("version 1", "version 0", "made by an older version of the game")]
    [InlineData("version 1", "version 2", "made by a newer version of the game")]
    [InlineData("build ", "build 0000", "recorded by another version of the game")]
    [InlineData("\nf ", "\nf -1 ", "is damaged")]
    [InlineData("DeadlineDrive replay", "Some other file", "not a replay")]
    public void AReplayThisBuildCannotPlaySaysWhyInsteadOfPlaying(string from, string to, string said)
    {
        string path = Path.Combine(_directory, "run.replay");
        using (var game = HeadlessGame.Start(seed: 3, RunProfile.Fresh, level: 1, record: true))
        {
            // One frame is enough, but needed: it puts a frame line in the file for the "\nf " row
            // to change.
            game.RunFrame(new Untouched());
            File.WriteAllText(path, game.FinishRecording());
        }
        string text = File.ReadAllText(path);
        // Fails clearly if the recorder's wording changes; ReplaceFirst would otherwise throw on
        // an index of -1.
        Assert.Contains(from, text, StringComparison.Ordinal);
        File.WriteAllText(path, ReplaceFirst(text, from, to));

        var e = Assert.Throws<ReplayException>(() => ReplayFile.Read(path));

        Assert.Contains(said, e.Message, StringComparison.Ordinal);
        Assert.StartsWith(path, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each line is well placed but holds a value or form the recorder does not write: frame times
    /// that are zero, not a number or too long, repeat counts of zero or near the integer limit,
    /// impossible screen sizes and pointer positions, and incomplete or unknown entries. 1e39 is
    /// beyond the range of a float, which ends near 3.4e38.
    /// </summary>
    [Theory]
    [InlineData("f 3600")]
    [InlineData("f 1e39")]
    [InlineData("f 0")]
    [InlineData("f NaN")]
    [InlineData("f 0.34")]
    [InlineData("f 0.0166 2147483647")]
    [InlineData("f 0.0166 0")]
    [InlineData("s 0 960")]
    [InlineData("s 32767 32767")]
    [InlineData("p 1 1e30 5")]
    [InlineData("p 1 NaN 5")]
    [InlineData("k 1")]
    [InlineData("x")]
    public void AnEntryBeyondWhatTheGameRecordsIsRefused(string line)
    {
        // Matching the line breaks on both sides finds "end" only as a whole line, and the
        // replacement puts both breaks back, so the new line becomes the last entry.
        string path = Recorded(seed: 3, text => text.Replace("\nend\n", $"\n{line}\nend\n", StringComparison.Ordinal));

        var e = Assert.Throws<ReplayException>(() => ReplayFile.Read(path));

        Assert.Contains("of the replay is damaged", e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The left-hand texts are the header values a default recording contains; if those defaults
    /// change, ReplaceFirst finds nothing and throws.
    /// </summary>
    [Theory]
    [InlineData("screen 1080 1920", "screen 0 1920")]
    [InlineData("screen 1080 1920", "screen 32767 32767")]
    [InlineData("memory 4096", "memory -1")]
    public void AHeaderBeyondWhatTheGameRecordsIsRefused(string from, string to)
    {
        string path = Recorded(seed: 3, text => ReplaceFirst(text, from, to));

        var e = Assert.Throws<ReplayException>(() => ReplayFile.Read(path));

        Assert.Contains("of the replay is damaged", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void MorePointersDownAtOnceThanAnyPlayerHasAreRefused()
    {
        // One press more than allowed, with no release between them, so all the pointers are down
        // together.
        string presses = string.Concat(Enumerable.Range(1, ReplayFile.MaxPointersDown + 1).Select(id => $"p {id} 10 10\n"));
        string held = Recorded(seed: 3, text => text.Replace("\nend\n", $"\n{presses}end\n", StringComparison.Ordinal));
        // Has to be read before the next call to Recorded, which writes to the same path and would
        // replace this file.
        Assert.Throws<ReplayException>(() => ReplayFile.Read(held));
        // The same number of presses, but each pointer is lifted before the next goes down. This
        // one is accepted, which shows that the limit counts pointers held at once and not presses
        // in total.
        string releases = string.Concat(Enumerable.Range(1, ReplayFile.MaxPointersDown + 1).Select(id => $"p {id} 10 10\nr {id}\n"));
        string lifted = Recorded(seed: 3, text => text.Replace("\nend\n", $"\n{releases}end\n", StringComparison.Ordinal));

        Assert.Equal(ReplayFile.MaxPointersDown + 1, ReplayFile.Read(lifted).Entries.Count(e => e.Kind == ReplayEntryKind.Press));
    }

    [Fact]
    public void ADamagedLineIsQuotedShortWithItsControlCharactersShownAsEscapes()
    {
        // Combines terminal control sequences with 100,000 filler characters, so one line tests
        // both the escaping and the shortening of the quote.
        string line = "k \u001b]0;owned\u0007\u001b[2J" + new string('x', 100_000);
        string path = Recorded(seed: 3, text => text.Replace("\nend\n", $"\n{line}\nend\n", StringComparison.Ordinal));

        var e = Assert.Throws<ReplayException>(() => ReplayFile.Read(path));

        Assert.DoesNotContain(e.Message, char.IsControl);
        Assert.Contains("\\u001b]0;owned\\u0007", e.Message, StringComparison.Ordinal);
        Assert.True(e.Message.Length < path.Length + 120, e.Message);
    }

    [Fact]
    public void OnlyARegularFileOfAReplaysSizeIsRead()
    {
        string folder = Path.Combine(_directory, "folder.replay");
        Directory.CreateDirectory(folder);
        string pipe = Path.Combine(_directory, "pipe.replay");
        // Opening a pipe that has no writer would normally block, so a reader that skips the file
        // type check would hang here instead of failing.
        Progress.ProfileSandbox.MakePipe(pipe);
        string huge = Path.Combine(_directory, "huge.replay");
        using (var file = File.Create(huge))
        {
            // Sets the length to 1 GiB without writing any data, so the size check is tested
            // cheaply.
            file.SetLength(1L << 30);
        }

        foreach (string path in (string[])[folder, pipe, huge, Path.Combine(_directory, "none.replay")])
        {
            var e = Assert.Throws<ReplayException>(() => ReplayFile.Read(path));
            Assert.Contains("the replay cannot be read", e.Message, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void AReplayCutOffMidWritePlaysItsWholeLines()
    {
        string whole = Recorded(seed: 3, text => text);
        string text = File.ReadAllText(whole);
        // Cut inside the last frame line, as a kill mid-write leaves it.
        string cut = Path.Combine(_directory, "cut.replay");
        // The + 3 keeps the line break, the "f" and the space but drops the number, so the last
        // line is begun but not whole.
        File.WriteAllText(cut, text[..(text.LastIndexOf("\nf ", StringComparison.Ordinal) + 3)]);

        var full = ReplayFile.Read(whole);
        var part = ReplayFile.Read(cut);

        Assert.False(full.CutShort);
        Assert.True(part.CutShort);
        // Only the broken last entry is lost; everything before it must be read exactly as from
        // the whole file.
        Assert.Equal(full.Entries[..^1], part.Entries);
        using var game = HeadlessGame.For(part);
        game.Play(part);
        Assert.Equal(part.FrameCount, game.Host.World.FrameCount);
    }

    // Hostile changes of the kinds a disk, a cut-off copy or a hand edit makes, to lines and to characters.
    private static string Mutate(string text, RandomSource random)
    {
        var lines = text.Split('\n').ToList();
        string[] extremes = ["0", "-1", "1e39", "3600", "2147483647", "-2147483648", "NaN", "Infinity", "32767", "0.3333334", "1e-300", "", "\u001b[2J"];
        // The upper bound of Range is exclusive, as its use for indexes here requires, so a file
        // gets one to three changes, each applied on top of the previous ones.
        for (int c = random.Range(1, 4); c > 0; c--)
        {
            int at = random.Range(0, lines.Count);
            switch (random.Range(0, 7))
            {
                case 0:
                {
                    var words = lines[at].Split(' ');
                    // Any word can be hit, including the keyword at the start. An empty line still
                    // splits into one empty word, so there is always something to replace.
                    words[random.Range(0, words.Length)] = extremes[random.Range(0, extremes.Length)];
                    lines[at] = string.Join(' ', words);
                    break;
                }
                case 1:
                    lines.InsertRange(at, Enumerable.Repeat(lines[at], random.Range(1, 40)));
                    break;
                case 2:
                    lines.RemoveAt(at);
                    break;
                case 3:
                    lines.Insert(at, $"p {random.Range(0, 30)} {random.Range(-100, 2000)} {random.Range(-100, 2000)}");
                    break;
                case 4:
                {
                    string line = lines[at];
                    int i = random.Range(0, line.Length + 1);
                    // The position may equal the line's length, which appends. The inserted
                    // character may be a line break, which splits the line once the text is joined
                    // again.
                    lines[at] = line[..i] + (char)random.Range(0, 128) + line[i..];
                    break;
                }
                case 5:
                    // Frame times run up to 0.4, past what the reader accepts, so this yields both
                    // valid and refused lines. The invariant culture keeps the decimal point
                    // whatever the machine's settings.
                    lines.Insert(at, $"f {random.Range(0.001f, 0.4f).ToString("R", System.Globalization.CultureInfo.InvariantCulture)} {random.Range(1, 400)}");
                    break;
                // Reached only for 6: cuts the whole text at a random character, often in the
                // middle of a line, and splits what is left into lines again.
                default:
                    string joined = string.Join('\n', lines);
                    lines = [.. joined[..random.Range(0, joined.Length)].Split('\n')];
                    break;
            }
        }
        return string.Join('\n', lines);
    }

    [Fact]
    public void MutatedReplaysAreRefusedInOneLineOrPlayed()
    {
        const int Files = 3000;
        // A short session with a tap and a drag to mutate.
        string original;
        using (var game = HeadlessGame.Start(seed: 11, RunProfile.Fresh, level: 1, record: true))
        {
            var input = game.Host.World.Input;
            input.Press(1, new System.Numerics.Vector2(270, 400));
            // No policy is passed, so the only input recorded is what the test itself presses,
            // moves and releases.
            game.RunFrame(null);
            input.Release(1);
            for (int i = 0; i < 20; i++)
            {
                game.RunFrame(null);
            }
            input.Press(2, new System.Numerics.Vector2(270, 300));
            for (int i = 0; i < 20; i++)
            {
                // Drags from x = 270 to 365 in steps of 5, one move per frame, and leaves the
                // pointer down when the recording ends.
                input.Move(2, new System.Numerics.Vector2(270 + 5 * i, 300));
                game.RunFrame(null);
            }
            original = game.FinishRecording();
        }
        var random = new RandomSource();
        // A fixed seed gives the same mutated files on every run, so a failure can be repeated.
        random.Seed(2027);
        string path = Path.Combine(_directory, "mutated.replay");
        int refused = 0, played = 0;
        for (int i = 0; i < Files; i++)
        {
            File.WriteAllText(path, Mutate(original, random));
            Replay replay;
            try
            {
                replay = ReplayFile.Read(path);
            }
            catch (ReplayException e)
            {
                // A refusal must fit on one line, name the file first and stay short however long
                // the damaged line is. Any exception other than ReplayException fails the test.
                Assert.DoesNotContain(e.Message, char.IsControl);
                Assert.StartsWith(path + ": ", e.Message, StringComparison.Ordinal);
                Assert.True(e.Message.Length < path.Length + 300, e.Message);
                refused++;
                continue;
            }
            // A few hundred frames at most: every frame the file can ask for is one the game runs in its stride.
            using (var game = HeadlessGame.For(replay))
            {
                game.Play(replay, frames: 300);
                // A replay of 41 frames must reach at least 41, while one asking for 5,000 must
                // stop at exactly 300.
                Assert.InRange(game.Host.World.FrameCount, Math.Min(replay.FrameCount, 300), 300);
            }
            played++;
        }

        // More than 300 of the 3,000 files must fall on each side; otherwise the mutations would
        // be too harsh or too mild to test both outcomes.
        Assert.True(refused > Files / 10 && played > Files / 10, $"{refused} refused, {played} played");
    }

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    // A short session recorded to a file, changed by edit before it is written.
    private string Recorded(int seed, Func<string, string> edit)
    {
        // The name is fixed, so a second call within one test overwrites the first file.
        string path = Path.Combine(_directory, "run.replay");
        using var game = HeadlessGame.Start(seed, RunProfile.Fresh, level: 1, record: true);
        for (int i = 0; i < 5; i++)
        {
            game.RunFrame(new Untouched());
        }
        File.WriteAllText(path, edit(game.FinishRecording()));
        return path;
    }

    /// <summary>
    /// The text must contain from: when it is missing, IndexOf gives -1 and the slice throws.
    /// </summary>
    private static string ReplaceFirst(string text, string from, string to)
    {
        int at = text.IndexOf(from, StringComparison.Ordinal);
        return text[..at] + to + text[(at + from.Length)..];
    }
}
