/*
 * Checks how a window placement is fitted to a monitor, saved to a directory and loaded again. The
 * fitting cases call OnMonitor alone; the others put something under WindowPlacement.FileName in a
 * temporary directory, by Save or by hand, and see what Load makes of it. Unusable content has to
 * come back as null, the same value OnMonitor takes for a first launch. xUnit builds a new
 * instance per case, so no two cases share a directory.
 */
namespace DeadlineDrive.Desktop.Tests;

public sealed class WindowPlacementTests : IDisposable
{
    private readonly string _directory = Directory.CreateTempSubdirectory("DeadlineDrive-window-").FullName;

    /// <summary>
    /// Rows hold the kept placement, monitor width and height, and the expected result. On 1366 by
    /// 768 the centre is x = (1366 - 388) / 2 = 489 and y = (768 - 691) / 2 = 38, rounded down. In
    /// the last row the width is cut from 2500 to 1920 and the height raised from 300 to 400.
    /// </summary>
    public static TheoryData<WindowPlacement?, int, int, WindowPlacement> Placements => new()
    {
        // The first window: the default where it fits, smaller in the same shape where it does not, centred.
        { null, 1920, 1080, new(690, 60, 540, 960, false) },
        { null, 1366, 768, new(489, 38, 388, 691, false) },
        // A kept window as it was, or brought back onto the monitor and into its size.
        { new(100, 50, 1200, 700, true), 1920, 1080, new(100, 50, 1200, 700, true) },
        { new(3000, -40, 2500, 300, false), 1920, 1080, new(0, 0, 1920, 400, false) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void TheWindowOpensOnTheMonitorAtASizeThatFits(WindowPlacement? kept, int width, int height, WindowPlacement expected)
    {
        Assert.Equal(expected, WindowPlacement.OnMonitor(kept, 0, 0, width, height));
    }

    /// <summary>
    /// The texts are empty, one number short, zero in width, 2 as the last flag, and a word in
    /// place of a number.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("10 20 30")]
    [InlineData("10 20 0 600 0")]
    [InlineData("10 20 800 600 2")]
    [InlineData("ten 20 800 600 0")]
    public void AnUnreadablePlacementCountsAsAFirstLaunch(string text)
    {
        File.WriteAllText(Path.Combine(_directory, WindowPlacement.FileName), text);

        Assert.Null(WindowPlacement.Load(_directory));
    }

    [Fact]
    public void APlacementKeptIsReadBack()
    {
        var placement = new WindowPlacement(-20, 35, 1000, 1000, true);

        placement.Save(_directory);

        Assert.Equal(placement, WindowPlacement.Load(_directory));
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("endless device")]
    [InlineData("huge file")]
    [InlineData("folder")]
    public void APlacementThatIsNoSmallFileCountsAsAFirstLaunchWithoutWaitingOrReadingIt(string kind)
    {
        string path = Path.Combine(_directory, WindowPlacement.FileName);
        switch (kind)
        {
            case "pipe":
                // Opening a pipe to read blocks until a writer appears, so a Load that opened it
                // would hang here.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                }
                break;
            case "endless device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "huge file":
                using (var file = File.Create(path))
                {
                    // Sets the length to 1 GiB without writing any content.
                    file.SetLength(1L << 30);
                }
                break;
            default:
                Directory.CreateDirectory(path);
                break;
        }

        Assert.Null(WindowPlacement.Load(_directory));
    }

    [Fact]
    public void APlacementIsReplacedWholeAndLeavesNoTemporaryFile()
    {
        new WindowPlacement(1, 2, 400, 500, false).Save(_directory);
        new WindowPlacement(3, 4, 600, 700, true).Save(_directory);

        Assert.Equal(new WindowPlacement(3, 4, 600, 700, true), WindowPlacement.Load(_directory));
        // Lists every entry in the directory, so a leftover temporary file would fail the
        // comparison.
        Assert.Equal([WindowPlacement.FileName], Directory.GetFileSystemEntries(_directory).Select(Path.GetFileName));
    }

    public void Dispose() => Directory.Delete(_directory, recursive: true);
}
