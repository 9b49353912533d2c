using System.Text;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Desktop;

/// <summary>
/// The small text files the desktop keeps beside the profile (the window's place, the scene's resolution). They
/// are read as the profile is, only a regular file of a few bytes, so nothing there can block or flood the game,
/// and replaced whole, so a full disk leaves the old file. Losing one only loses that setting.
/// </summary>
public static class SettingsFile
{
    // One line of a few numbers or a word.
    private const long MaxSize = 4096;

    /// <summary>The file's text, or null when there is none or it cannot be read as one of these files.</summary>
    public static string? Read(string directory, string name)
    {
        try
        {
            return RegularFile.ReadAll(Path.Combine(directory, name), MaxSize) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Replaces the file with <paramref name="text"/>; where it cannot be written the old one stays.</summary>
    public static void Write(string directory, string name, string text)
    {
        try
        {
            AtomicFile.Write(Path.Combine(directory, name), Encoding.UTF8.GetBytes(text));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The setting is lost, never the profile.
        }
    }
}
