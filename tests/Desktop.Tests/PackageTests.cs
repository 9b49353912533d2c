using System.Diagnostics;
using System.Runtime.InteropServices;
using DeadlineDrive.Bench.Startup;
using DeadlineDrive.Tooling.Policies;
using DeadlineDrive.Tooling.Runs;

namespace DeadlineDrive.Desktop.Tests;

/// <summary>
/// The linux-x64 package (./package linux-x64, which ./test runs first) unpacked and started as a player starts
/// it: from its folder, in a bare environment with a fresh home, and with the machine's .NET hidden.
/// </summary>
public sealed class PackageTests : IDisposable
{
    private readonly string _scratch = Directory.CreateTempSubdirectory("DeadlineDrive-package-").FullName;
    private readonly string _folder;

    public PackageTests()
    {
        TestDisplay.Ensure();
        string archive = LinuxPackage.Archive;
        Assert.True(File.Exists(archive), $"There is no {archive}: ./package linux-x64 makes it (./test does so first).");
        Assert.Equal(0, Start("tar", ["-xzf", archive, "-C", _scratch]).ExitCode);
        _folder = Path.Combine(_scratch, LinuxPackage.Name);
    }

    [Fact]
    public void TheUnpackedGameIsTheseSourcesAndOpensOnTheMenu()
    {
        var version = RunPackage("--version");
        Assert.Equal((0, GameVersion.Text), (version.ExitCode, version.Output.Trim()));

        string png = Path.Combine(_scratch, "shot.png");
        var run = RunPackage($"--frames 5 --screenshot {png} --seed 7");

        Assert.Equal(0, run.ExitCode);
        ProgramTests.AssertShowsTheMenu(Screenshot.Load(png));
        // The profile goes where a player's does: into the fresh home's data directory.
        Assert.True(File.Exists(Path.Combine(_scratch, "home", ".local", "share", "DeadlineDrive", WindowPlacement.FileName)), run.Errors);
    }

    [Fact]
    public void TheUnpackedGamePlaysARecordedRunBackToItsResult()
    {
        // A long, crowded run: any difference between the two builds' arithmetic shows in its result.
        string replay = Path.Combine(_scratch, "run.replay");
        RunResult recorded;
        using (var game = HeadlessGame.Start(seed: 11, RunProfile.Expected, level: 150, record: true))
        {
            recorded = game.PlayRun(new Autopilot());
            File.WriteAllText(replay, game.FinishRecording());
        }

        var run = RunPackage($"--replay {replay} --headless");

        Assert.Equal((0, Program.Describe(recorded), ""), (run.ExitCode, run.Output.Trim(), run.Errors));
    }

    public void Dispose() => Directory.Delete(_scratch, recursive: true);

    // The one install of .NET on this machine (the one running the tests) lies under an empty mount for the game.
    private (int ExitCode, string Output, string Errors) RunPackage(string arguments)
    {
        string home = Path.Combine(_scratch, "home");
        Directory.CreateDirectory(home);
        string dotnet = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", ".."));
        string environment = $"DISPLAY={Environment.GetEnvironmentVariable("DISPLAY")} PATH=/usr/bin:/bin HOME={home}";
        if (Environment.GetEnvironmentVariable("XAUTHORITY") is { Length: > 0 } xauthority)
        {
            environment += $" XAUTHORITY={xauthority}";
        }
        string script =
            $"""
            mount -t tmpfs none "{dotnet}" || exit 97
            cd "{_folder}" && exec env -i {environment} sh -c 'if command -v dotnet >/dev/null; then echo ".NET is reachable" >&2; exit 98; fi; exec ./DeadlineDrive {arguments}'
            """;
        return Start("unshare", ["--mount", "--map-root-user", "sh", "-c", script]);
    }

    private static (int ExitCode, string Output, string Errors) Start(string program, string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output, errors.Result);
    }
}
