using System.Text;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Desktop;

/// <summary>
/// The file --record writes: opened when the game starts, so a target that cannot be written is told at once,
/// and never one in the data directory, where it could take the place of the profile or its copies.
/// </summary>
public static class RecordingFile
{
    // Links followed to find where a path really leads, at most.
    private const int MaxLinks = 32;

    /// <summary>The recording's writer; <see cref="IOException"/> saying why in one line when it cannot be made.</summary>
    public static TextWriter Open(string path, string dataDirectory)
    {
        string full = Path.GetFullPath(path);
        try
        {
            string target = RealPath(full, MaxLinks);
            string directory = RealPath(Path.GetFullPath(dataDirectory), MaxLinks);
            if (target.StartsWith(Path.TrimEndingDirectorySeparator(directory) + Path.DirectorySeparatorChar, PathComparison))
            {
                throw new IOException($"it is in the data directory {directory}, where the game keeps the profile; record elsewhere");
            }
            if (RegularFile.IsSomethingElse(full))
            {
                throw new IOException(Directory.Exists(full) ? "it is a folder, not a file" : "it is not a regular file");
            }
            var stream = new FileStream(full, FileMode.Create, FileAccess.Write, FileShare.Read);
            return new StreamWriter(stream, new UTF8Encoding(false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"cannot record the session in {full}: {e.Message.ReplaceLineEndings(" ")}", e);
        }
    }

    private static StringComparison PathComparison => OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;

    // Where the path leads once every link on the way is followed (the rest of it need not exist yet).
    private static string RealPath(string full, int linksLeft)
    {
        string? parent = Path.GetDirectoryName(full);
        if (parent is null)
        {
            return full;
        }
        string path = Path.Combine(RealPath(parent, linksLeft), Path.GetFileName(full));
        var info = new FileInfo(path);
        if (info.LinkTarget is not { } link)
        {
            return path;
        }
        if (linksLeft == 0)
        {
            throw new IOException("it leads through too many links");
        }
        return RealPath(Path.GetFullPath(link, Path.GetDirectoryName(path)!), linksLeft - 1);
    }
}
