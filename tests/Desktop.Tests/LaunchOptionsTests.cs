/*
 * Checks how command line arguments become LaunchOptions, what message a wrong command line gives,
 * and how long a prepared data directory lives. Parsed options are compared whole with an expected
 * instance, so a flag that also changed some other option would fail too. The last test touches
 * the disk and removes the directory it named itself.
 */
using DeadlineDrive.Tooling.Runs;

namespace DeadlineDrive.Desktop.Tests;

public sealed class LaunchOptionsTests
{
    [Fact]
    public void EveryFlagIsRead()
    {
        // Covers both ways to give a value, as the next argument and after an equals sign. The -5
        // is taken as the seed's value although it starts with a dash.
        var options = LaunchOptions.Parse(["--data-dir", "/tmp/x", "--seed", "-5", "--frames=10", "--screenshot", "a.png"]);

        Assert.Equal(new LaunchOptions { DataDirectory = "/tmp/x", Seed = -5, Frames = 10, ScreenshotPath = "a.png" }, options);
        Assert.Equal(new LaunchOptions { Level = 12 }, LaunchOptions.Parse(["--level", "12"]));
        Assert.Equal(new LaunchOptions { Level = 100, Loadout = RunProfile.Expected }, LaunchOptions.Parse(["--level", "100", "--loadout", "expected"]));
        Assert.Equal(new LaunchOptions { Level = 3, Loadout = RunProfile.Fresh }, LaunchOptions.Parse(["--loadout=fresh", "--level", "3"]));
        Assert.True(LaunchOptions.Parse(["--help"]).ShowHelp);
        Assert.True(LaunchOptions.Parse(["--version"]).ShowVersion);
        Assert.Equal(new LaunchOptions { ReplayPath = "r.replay", Headless = true }, LaunchOptions.Parse(["--replay", "r.replay", "--headless"]));
        Assert.Equal(new LaunchOptions { RecordPath = "r.replay", Seed = 3 }, LaunchOptions.Parse(["--record=r.replay", "--seed", "3"]));
        Assert.True(LaunchOptions.Parse(["--autopilot"]).Autopilot);
        // No arguments at all is valid and leaves each option at its default.
        Assert.Equal(new LaunchOptions(), LaunchOptions.Parse([]));
    }

    /// <summary>
    /// The first string is the expected message and the rest become the arguments. Numbers too big
    /// for an int, such as 99999999999, must get the range message and not the one about whole
    /// numbers. The highest level is two below the int maximum, while frames may reach it.
    /// </summary>
    [Theory]
    [InlineData("unknown option --fast", "--fast")]
    [InlineData("unknown option extra", "extra")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--frames needs a value", "--frames", "--seed", "1")]
    [InlineData("--frames needs a whole number, not 'ten'", "--frames", "ten")]
    [InlineData("--frames needs a number of at least 1, not 0", "--frames", "0")]
    [InlineData("--level needs a number of at least 1, not -2", "--level=-2")]
    [InlineData("--level is too large: 99999999999 (at most 2147483645)", "--level", "99999999999")]
    [InlineData("--level is too large: 2147483647 (at most 2147483645)", "--level", "2147483647")]
    [InlineData("--frames is too large: 99999999999 (at most 2147483647)", "--frames", "99999999999")]
    [InlineData("--seed needs a number of at least -2147483648, not -99999999999", "--seed", "-99999999999")]
    [InlineData("--screenshot needs a file name ending in .png, not 'shot.jpg'", "--screenshot", "shot.jpg")]
    [InlineData("--seed is given more than once", "--seed", "1", "--seed", "2")]
    [InlineData("--help takes no value", "--help=yes")]
    [InlineData("--level plays on a fresh temporary profile and cannot be combined with --data-dir", "--level", "2", "--data-dir", "d")]
    [InlineData("--replay plays the recorded seed and profile on a temporary profile and cannot be combined with --data-dir, --level, --seed or --record", "--replay", "r", "--seed", "4")]
    [InlineData("--autopilot cannot be combined with --record or --replay", "--autopilot", "--record", "r")]
    [InlineData("--headless only goes with --replay", "--headless")]
    [InlineData("--loadout only goes with --level", "--loadout", "expected")]
    [InlineData("--loadout is \"fresh\" or \"expected\", not 'best'", "--level", "9", "--loadout", "best")]
    public void BadCommandLineNamesWhatIsWrong(string message, params string[] args)
    {
        // Throws accepts exactly this exception type, not one derived from it.
        var e = Assert.Throws<UsageException>(() => LaunchOptions.Parse(args));

        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void TemporaryDataDirectoryGoesAwayAndTheGivenOneStays()
    {
        // The process id keeps test runs going on at the same time out of each other's directory.
        // It is not created here, so Prepare has to do it.
        string given = Path.Combine(Path.GetTempPath(), $"DeadlineDrive-given-{Environment.ProcessId}");
        // Declared outside the using block because the path is still needed once the directory's
        // owner has been disposed.
        string temporary;
        using (var level = DataDirectory.Prepare(new LaunchOptions { Level = 4 }))
        using (var mine = DataDirectory.Prepare(new LaunchOptions { DataDirectory = given }))
        {
            temporary = level.Path;
            Assert.True(level.IsTemporary);
            Assert.True(Directory.Exists(temporary));
            Assert.Equal(given, mine.Path);
            Assert.True(Directory.Exists(given));
        }

        Assert.False(Directory.Exists(temporary));
        Assert.True(Directory.Exists(given));
        // This delete is not recursive and throws on a directory with content, so it also shows
        // that Prepare left nothing inside.
        Directory.Delete(given);
    }
}
