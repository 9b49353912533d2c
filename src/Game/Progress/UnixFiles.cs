using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace DeadlineDrive.Game.Progress;

/// <summary>The two file calls .NET does not offer on Unix: an open that never waits, and a directory's fsync.</summary>
internal static class UnixFiles
{
    private const int ReadOnly = 0;
    private static readonly int nonBlocking = OperatingSystem.IsMacOS() ? 0x4 : 0x800;
    private static readonly int closeOnExec = OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;
    private const int NoSuchEntry = 2;
    private const int NotADirectory = 20;

    /// <summary>
    /// Opens the path for reading without waiting: a pipe with no writer opens at once instead of blocking.
    /// Null when nothing is there (also when a file stands where the path needs a folder).
    /// </summary>
    public static SafeFileHandle? OpenForReading(string path)
    {
        int descriptor = open(path, ReadOnly | nonBlocking | closeOnExec);
        if (descriptor < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            return error is NoSuchEntry or NotADirectory ? null : throw new IOException($"{path} cannot be opened ({Marshal.GetPInvokeErrorMessage(error)})");
        }
        return new SafeFileHandle(descriptor, ownsHandle: true);
    }

    /// <summary>Flushes the directory itself, so a rename in it survives a power cut.</summary>
    public static void FlushDirectory(string directory)
    {
        using SafeFileHandle? handle = OpenForReading(directory);
        if (handle is not null && fsync(handle) != 0)
        {
            throw new IOException($"{directory} cannot be flushed ({Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())})");
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(SafeFileHandle descriptor);
}
