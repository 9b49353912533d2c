/*
 * Runs worker processes against one shared profile directory to check what happens when several
 * games or writers meet there. Worker starts a process in a given mode, and LastLine waits for it
 * to end and returns its closing report. One test has two games and a reader, where only the first
 * game may save; the other has two writers that take no lock. In both, the reader is released only
 * after the other two have ended.
 */
using System.Diagnostics;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Game.Tests.Progress;

/// <summary>Games in processes of their own on one data directory, as a player starting the game twice has them.</summary>
public sealed class ProfileProcessTests : IDisposable
{
    private const int Saves = 300;

    private readonly ProfileSandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    private Process Worker(string mode, int count)
    {
        // The variable names the dotnet host already in use; without it the one found on the PATH
        // is started.
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(dotnet)
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "DeadlineDrive.ProfileWorker.dll"), mode, _sandbox.Directory, count.ToString() },
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        return Process.Start(start)!;
    }

    private static string LastLine(Process worker)
    {
        // Output is drained before waiting, since a worker blocked on a full pipe would not exit.
        string output = worker.StandardOutput.ReadToEnd();
        worker.WaitForExit();
        Assert.Equal(0, worker.ExitCode);
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];
    }

    [Fact]
    public void TwoGamesOnOneProfileWhileAThirdReads()
    {
        File.WriteAllBytes(_sandbox.ProfilePath, ProfileWriter.Write(new PlayerData()));

        using Process first = Worker("game", Saves);
        // Waiting for this line before starting the second game settles which of them loads first
        // and so may save. Neither is sent its line of input until both have loaded.
        Assert.Equal("loaded", first.StandardOutput.ReadLine());
        using Process second = Worker("game", Saves);
        Assert.Equal("loaded", second.StandardOutput.ReadLine());
        using Process reader = Worker("read", Saves);
        first.StandardInput.WriteLine();
        second.StandardInput.WriteLine();

        Assert.Equal("notices 0: ", LastLine(first));
        string secondSaid = LastLine(second);
        Assert.StartsWith("notices 1: ", secondSaid);
        Assert.Contains("without saving", secondSaid);
        // The reader reads on until told the others are done.
        reader.StandardInput.WriteLine();
        Assert.EndsWith(" missing 0 damaged 0 failures 0", LastLine(reader));
        // The money equals one game's count of saves, 300.
        Assert.Equal(Saves, ProfileReader.Read(File.ReadAllBytes(_sandbox.ProfilePath)).Profile.money);
        Assert.DoesNotContain(_sandbox.Files, name => name.EndsWith(".tmp", StringComparison.Ordinal));
    }

    [Fact]
    public void TwoWritersWithoutTheLockNeverFailNorTearTheFile()
    {
        File.WriteAllBytes(_sandbox.ProfilePath, ProfileWriter.Write(new PlayerData()));

        using Process one = Worker("write", Saves);
        using Process two = Worker("write", Saves);
        using Process reader = Worker("read", Saves);

        Assert.Equal("failures 0", LastLine(one));
        Assert.Equal("failures 0", LastLine(two));
        // The reader reads on until told the others are done.
        reader.StandardInput.WriteLine();
        Assert.EndsWith(" missing 0 damaged 0 failures 0", LastLine(reader));
        // The profile must be the directory's sole file at the end, so a leftover temporary file
        // fails this too.
        Assert.Equal(["PlayerData.game"], _sandbox.Files);
    }
}
