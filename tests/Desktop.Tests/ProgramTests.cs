/*
 * Starts the built program as a separate process and judges it from outside: exit code, error
 * lines, screenshot and the files it leaves. Run does the starting and collects the results. Exit
 * code 0 stands for a normal end, 1 for a start that failed and 2 for a bad command line. Each
 * test works in a scratch directory of its own, removed afterwards.
 */
using System.Diagnostics;

namespace DeadlineDrive.Desktop.Tests;

/// <summary>The real executable, started as a player would start it.</summary>
public sealed class ProgramTests : IDisposable
{
    private readonly string _scratch = Directory.CreateTempSubdirectory("DeadlineDrive-tests-").FullName;

    public ProgramTests() => TestDisplay.Ensure();

    [Fact]
    public void FramesAndScreenshotWriteTheMenuAsPngOnAFreshProfile()
    {
        string png = Path.Combine(_scratch, "shot.png");
        string data = Path.Combine(_scratch, "data");

        // The paths go in without quotes, so they must hold no spaces.
        var run = Run($"--frames 5 --screenshot {png} --data-dir {data} --seed 7");

        Assert.Equal(0, run.ExitCode);
        var shot = Screenshot.Load(png);
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        // The waiting red car fills the lower half; the counters' white digits stand in the top bar.
        int red = Pixels.Count(shot, c => c.R > 150 && c.G < 90 && c.B < 90, y1: 480);
        // With y counted from the bottom, this looks at the top 80 of the 960 rows.
        int white = Pixels.Count(shot, c => c.R > 240 && c.G > 240 && c.B > 240, y0: 880);
        Assert.True(red > 20000 && white > 100, $"{red} red pixels below, {white} white ones in the top bar.");
        // At most the one line that says the game runs silent.
        Assert.True(run.Errors.Length <= 1, string.Join('\n', run.Errors));
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames 0")]
    [InlineData("--game-id 12ab")]
    public void BadFlagPrintsOneLineAndTheUsageAndExitsWithTwo(string arguments)
    {
        var run = Run(arguments);

        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith("DeadlineDrive: ", run.Errors[0]);
        Assert.StartsWith("Usage: DeadlineDrive", run.Errors[1]);
    }

    [Fact]
    public void MissingDisplayGivesAClearMessageAndLeavesNoEmptyDataDirectory()
    {
        // Only named here, not created, so finding it after the run would mean the program had
        // left it behind.
        string data = Path.Combine(_scratch, "data");

        var run = Run($"--frames 1 --data-dir {data}", display: ":4093");

        Assert.Equal(1, run.ExitCode);
        Assert.Equal(["DeadlineDrive: cannot open the game window: the display ':4093' could not be opened."], run.Errors);
        Assert.False(Directory.Exists(data));
    }

    [Fact]
    public void ADataDirectoryThatIsAFileIsSaidToBeOne()
    {
        string file = Path.Combine(_scratch, "data");
        File.WriteAllText(file, "mine");

        var run = Run($"--frames 1 --data-dir {file}");

        Assert.Equal(1, run.ExitCode);
        Assert.Equal([$"DeadlineDrive: the data directory {file} is a file, not a directory"], run.Errors);
        // Refusing the path is not enough; the file's content must survive too.
        Assert.Equal("mine", File.ReadAllText(file));
    }

    [Fact]
    public void TheWindowOpensWhereItWasLeftAndItsPlaceIsKeptBesideTheProfile()
    {
        string data = Path.Combine(_scratch, "data");
        string png = Path.Combine(_scratch, "shot.png");
        Directory.CreateDirectory(data);
        // The third and fourth numbers are the size, which both the screenshot and the saved
        // placement must show again. The file has to exist before the program starts.
        File.WriteAllText(Path.Combine(data, WindowPlacement.FileName), "40 30 700 600 0\n");

        var run = Run($"--frames 3 --screenshot {png} --data-dir {data}");

        Assert.Equal(0, run.ExitCode);
        var shot = Screenshot.Load(png);
        Assert.Equal((700, 600), (shot.Width, shot.Height));
        var kept = WindowPlacement.Load(data)!;
        Assert.Equal((700, 600, false), (kept.Width, kept.Height, kept.Fullscreen));
    }

    [Fact]
    public void LevelPlaysOnATemporaryProfileAndLeavesThePlayersDataAlone()
    {
        string home = Path.Combine(_scratch, "home");
        string players = Path.Combine(home, "DeadlineDrive");

        var trial = Run("--level 3 --frames 2", dataHome: home);
        Assert.Equal(0, trial.ExitCode);
        Assert.False(Directory.Exists(players));

        // The second run shares the same home and must create the directory. That shows the path
        // is the right one; otherwise its absence after the trial would prove nothing.
        var normal = Run("--frames 2", dataHome: home);
        Assert.Equal(0, normal.ExitCode);
        Assert.True(Directory.Exists(players));
    }

    public void Dispose() => Directory.Delete(_scratch, recursive: true);

    private static (int ExitCode, string[] Errors) Run(string arguments, string? display = null, string? dataHome = null)
    {
        string program = Path.Combine(AppContext.BaseDirectory, "DeadlineDrive.dll");
        // UseShellExecute must be off for the streams to be redirected and for the environment to
        // be changed, which affects the child only.
        var start = new ProcessStartInfo("dotnet", $"\"{program}\" {arguments}")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        if (display is not null)
        {
            start.Environment["DISPLAY"] = display;
        }
        if (dataHome is not null)
        {
            start.Environment["XDG_DATA_HOME"] = dataHome;
        }
        using var process = Process.Start(start)!;
        // Both streams are drained at once. Reading one to its end first could hang, with the
        // child blocked on the full pipe of the other.
        var output = process.StandardOutput.ReadToEndAsync();
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        _ = output.Result;
        // Empty entries are dropped, so the final line break adds no line and the tests can
        // compare the whole array.
        return (process.ExitCode, errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
