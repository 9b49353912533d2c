using Microsoft.Win32.SafeHandles;

namespace DeadlineDrive.Game.Progress;

/// <summary>
/// Reads files only when they are regular files. A directory, pipe, socket or device at the path is told apart
/// without reading from it, so nothing there can block or feed the game.
/// </summary>
internal static class RegularFile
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
    /// The whole file, or null when there is none. Anything that is not a regular file, or one longer than
    /// <paramref name="maxSize"/>, throws <see cref="InvalidDataException"/>.
    /// </summary>
    public static byte[]? ReadAll(string path, long maxSize)
    {
        if (Directory.Exists(path))
        {
            throw new InvalidDataException("it is a folder, not a file");
        }
        using FileStream? stream = Open(path);
        if (stream is null)
        {
            return null;
        }
        if (!IsRegular(stream))
        {
            throw new InvalidDataException("it is not a regular file");
        }
        if (stream.Length > maxSize)
        {
            throw new InvalidDataException($"it is {stream.Length} bytes long, far more than a profile");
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
    private static bool IsRegular(FileStream stream) =>
        stream.CanSeek && !File.GetAttributes(stream.SafeFileHandle).HasFlag(FileAttributes.Directory);
}
