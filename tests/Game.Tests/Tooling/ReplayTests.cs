using DeadlineDrive.Game.Progress;
using DeadlineDrive.Tooling.Policies;
using DeadlineDrive.Tooling.Replays;
using DeadlineDrive.Tooling.Runs;

namespace DeadlineDrive.Game.Tests.Tooling;

public sealed class ReplayTests : IDisposable
{
    private readonly string _directory = Directory.CreateTempSubdirectory("replay-test-").FullName;

    [Fact]
    public void ARecordedRunPlaysBackFromItsFileToTheSameFinalState()
    {
        string path = Path.Combine(_directory, "run.replay");
        RunResult recorded;
        System.Numerics.Vector3 place;
        int money;
        using (var game = HeadlessGame.Start(seed: 5, RunProfile.Expected, level: 12, record: true))
        {
            recorded = game.PlayRun(new Autopilot());
            place = game.Game.vehicle.Transform.Position;
            money = SaveSystem.PlayerData.money;
            ReplayFile.Write(game.Recorder!.Replay, path);
        }

        var replay = ReplayFile.Read(path);
        using var again = HeadlessGame.For(replay);
        var results = again.Play(replay);

        Assert.Equal([recorded], results);
        Assert.Equal(place, again.Game.vehicle.Transform.Position);
        Assert.Equal(money, SaveSystem.PlayerData.money);
        Assert.Equal(12, recorded.Level);
    }

    [Theory]
    [InlineData("version 1", "version 0", "made by an older version of the game")]
    [InlineData("version 1", "version 2", "made by a newer version of the game")]
    [InlineData("build ", "build 0000", "recorded by another version of the game")]
    [InlineData("\nf ", "\nf -1 ", "is damaged")]
    [InlineData("\nend\n", "\n", "cut short")]
    [InlineData("DeadlineDrive replay", "Some other file", "not a replay")]
    public void AReplayThisBuildCannotPlaySaysWhyInsteadOfPlaying(string from, string to, string said)
    {
        string path = Path.Combine(_directory, "run.replay");
        using (var game = HeadlessGame.Start(seed: 3, RunProfile.Fresh, level: 1, record: true))
        {
            game.RunFrame(new Untouched());
            ReplayFile.Write(game.Recorder!.Replay, path);
        }
        string text = File.ReadAllText(path);
        Assert.Contains(from, text, StringComparison.Ordinal);
        File.WriteAllText(path, ReplaceFirst(text, from, to));

        var e = Assert.Throws<ReplayException>(() => ReplayFile.Read(path));

        Assert.Contains(said, e.Message, StringComparison.Ordinal);
        Assert.StartsWith(path, e.Message, StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    private static string ReplaceFirst(string text, string from, string to)
    {
        int at = text.IndexOf(from, StringComparison.Ordinal);
        return text[..at] + to + text[(at + from.Length)..];
    }
}
