using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Desktop;

/// <summary>
/// How finely the 3D scene is drawn on this machine, kept in the data directory beside the window's placement
/// (never in the profile, which travels between machines) as one word: "auto", "sharp" or "fast".
/// </summary>
public static class DisplaySettings
{
    /// <summary>The file's name in the data directory.</summary>
    public const string FileName = "display.txt";

    /// <summary>The quality kept in <paramref name="directory"/>; Auto when there is none or it cannot be read.</summary>
    public static RenderQuality Load(string directory)
    {
        return SettingsFile.Read(directory, FileName)?.Trim() switch
        {
            "sharp" => RenderQuality.Sharp,
            "fast" => RenderQuality.Fast,
            _ => RenderQuality.Auto,
        };
    }

    /// <summary>Keeps <paramref name="quality"/> in <paramref name="directory"/>; where it cannot be written the next launch draws in Auto.</summary>
    public static void Save(string directory, RenderQuality quality) =>
        SettingsFile.Write(directory, FileName, quality.ToString().ToLowerInvariant() + "\n");
}
