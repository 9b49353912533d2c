using Microsoft.Win32.SafeHandles;

namespace DeadlineDrive.Game.Progress;

/// <summary>
/// The one way the game reads its small files (the profile, the window's place, replays): only regular files, of
/// at most a given size. A directory, pipe, socket or device at the path is told apart without reading from it,
/// so nothing there can block or feed the game.
/// </summary>
public static class RegularFile
{
    /// <summary>True when something stands at the path that is not a regular file.</summary>
    public static bool IsSomethingElse(string path)
    {
        if (Directory.Exists(path))
        {
            return true;
        }
        using FileStream? stream = Open(path);
        return stream is not null && !IsRegular(stream);
    }

    /// <summary>
    /// The file opened for reading, or null when there is none. Anything that is not a regular file, or one longer
    /// than <paramref name="maxSize"/>, throws <see cref="InvalidDataException"/> saying so.
    /// </summary>
    public static FileStream? OpenRead(string path, long maxSize)
    {
        if (Directory.Exists(path))
        {
            throw new InvalidDataException("it is a folder, not a file");
        }
        FileStream? stream = Open(path);
        if (stream is null)
        {
            return null;
        }
        try
        {
            if (!IsRegular(stream))
            {
                throw new InvalidDataException("it is not a regular file");
            }
            if (stream.Length > maxSize)
            {
                throw new InvalidDataException($"it is {stream.Length} bytes long, far more than the game keeps in it");
            }
            return stream;
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    /// <summary>The whole file, or null when there is none; refused as <see cref="OpenRead"/> refuses it.</summary>
    public static byte[]? ReadAll(string path, long maxSize)
    {
        using FileStream? stream = OpenRead(path, maxSize);
        if (stream is null)
        {
            return null;
        }
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    private static FileStream? Open(string path)
    {
        SafeFileHandle? handle;
        if (OperatingSystem.IsWindows())
        {
            // Windows keeps pipes out of the file system, so an ordinary open cannot block.
            if (!File.Exists(path))
            {
                return null;
            }
            handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }
        else
        {
            handle = UnixFiles.OpenForReading(path);
        }
        return handle is null ? null : new FileStream(handle, FileAccess.Read, bufferSize: 0);
    }

    // Pipes, sockets and terminals cannot seek; a folder opened by a race is told by its attributes.
    internal static bool IsRegular(FileStream stream) =>
        stream.CanSeek && !File.GetAttributes(stream.SafeFileHandle).HasFlag(FileAttributes.Directory);
}
