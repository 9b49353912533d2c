/*
 * Checks that a display quality saved to a directory is read back, and that a missing, empty or
 * unknown value reads as Auto. Each case works in its own temporary directory, as xUnit builds a
 * new instance for each, and Dispose deletes it.
 */
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Desktop.Tests;

public sealed class DisplaySettingsTests : IDisposable
{
    private readonly string _directory = Directory.CreateTempSubdirectory("DeadlineDrive-display-").FullName;

    [Theory]
    [InlineData(RenderQuality.Auto)]
    [InlineData(RenderQuality.Sharp)]
    [InlineData(RenderQuality.Fast)]
    public void TheChoiceKeptIsReadBack(RenderQuality quality)
    {
        DisplaySettings.Save(_directory, quality);

        Assert.Equal(quality, DisplaySettings.Load(_directory));
        Assert.False(File.Exists(Path.Combine(_directory, WindowPlacement.FileName)));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("blurry")]
    public void AMissingOrUnreadableChoiceIsAuto(string? text)
    {
        // With Fast saved first, Auto can only come from the fallback and not from a choice that
        // was kept.
        DisplaySettings.Save(_directory, RenderQuality.Fast);
        string path = Path.Combine(_directory, DisplaySettings.FileName);
        if (text is null)
        {
            File.Delete(path);
        }
        else
        {
            File.WriteAllText(path, text);
        }

        Assert.Equal(RenderQuality.Auto, DisplaySettings.Load(_directory));
    }

    [Fact]
    public void AChoiceThatCannotBeWrittenIsLostQuietly()
    {
        // Nothing here creates this subdirectory, so Save has to return without throwing.
        string gone = Path.Combine(_directory, "gone");

        DisplaySettings.Save(gone, RenderQuality.Sharp);

        Assert.Equal(RenderQuality.Auto, DisplaySettings.Load(gone));
    }

    public void Dispose() => Directory.Delete(_directory, recursive: true);
}
