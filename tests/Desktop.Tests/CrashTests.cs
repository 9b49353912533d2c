using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Desktop.Tests;

/// <summary>The host's last line of defence: a frame that throws leaves a report and a message, not a vanished window.</summary>
[Collection(WindowCollection.Name)]
public sealed class CrashTests(WindowFixture window) : IDisposable
{
    private readonly string _directory = Directory.CreateTempSubdirectory("DeadlineDrive-crash-").FullName;

    [Fact]
    public void AFrameThatThrowsIsWrittenToACrashFileAndToldInTheWindow()
    {
        var world = window.NewWorld();
        Application.PersistentDataPath = _directory;
        world.Add(new SceneObject("Faulty")).AddComponent<Faulty>();
        string png = Path.Combine(_directory, "shot.png");

        window.Host.Run(frames: window.Host.FrameCount + 5, screenshotPath: png);

        Assert.True(window.Host.Crashed);
        string report = File.ReadAllText(Assert.Single(Directory.GetFiles(_directory, "crash-*.txt")));
        Assert.Contains("a fault nobody foresaw", report);
        Assert.Contains($"{nameof(Faulty)}.OnFrame()", report);
        // The dialog's white words on its dark ground, where the game's frame would have been.
        var shot = Screenshot.Load(png);
        int white = Pixels.Count(shot, c => c.R > 240 && c.G > 240 && c.B > 240);
        int dark = Pixels.Count(shot, c => c.R < 40 && c.G < 40 && c.B < 50);
        Assert.True(white > 1000 && dark > shot.Width * shot.Height / 2, $"{white} white and {dark} dark pixels.");
    }

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    private sealed class Faulty : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException("a fault nobody foresaw");
    }
}
