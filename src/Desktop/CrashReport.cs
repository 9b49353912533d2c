using System.Globalization;
using DeadlineDrive.Tooling.Replays;

namespace DeadlineDrive.Desktop;

/// <summary>
/// What the game could not go on from, kept as a file for the player to send: the error with its stack, under a
/// name of its own in the data directory, beside the profile (which is left as it was last saved).
/// </summary>
public static class CrashReport
{
    /// <summary>Writes the report into <paramref name="directory"/> and gives its path, or null when it cannot be written.</summary>
    public static string? Write(string directory, Exception error)
    {
        var now = DateTime.UtcNow;
        string stamp = now.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        try
        {
            Directory.CreateDirectory(directory);
            for (int n = 1; ; n++)
            {
                string path = Path.Combine(directory, n == 1 ? $"crash-{stamp}.txt" : $"crash-{stamp}-{n}.txt");
                try
                {
                    using var file = new StreamWriter(new FileStream(path, FileMode.CreateNew, FileAccess.Write));
                    file.Write(string.Create(CultureInfo.InvariantCulture,
                        $"Deadline Drive (build {GameBuild.Id}) stopped on an error at {now:yyyy-MM-dd HH:mm:ss} UTC.\n\n{error}\n"));
                    return path;
                }
                catch (IOException) when (n < 100 && File.Exists(path))
                {
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
