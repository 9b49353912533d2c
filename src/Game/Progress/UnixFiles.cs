using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace DeadlineDrive.Game.Progress;

/// <summary>The file calls .NET does not offer on Unix: an open that never waits, a lock that says why it failed, and a directory's fsync.</summary>
internal static class UnixFiles
{
    private const int ReadOnly = 0;
    private const int ReadWrite = 2;
    private const int LockExclusive = 2;
    private const int LockNoWait = 4;
    private static readonly int create = OperatingSystem.IsMacOS() ? 0x200 : 0x40;
    private static readonly int noFollow = OperatingSystem.IsMacOS() ? 0x100 : 0x20000;
    private static readonly int wouldBlock = OperatingSystem.IsMacOS() ? 35 : 11;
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

    /// <summary>
    /// Opens or makes the file to lock, never through a link and never waiting; throws <see cref="IOException"/>
    /// saying why it cannot be opened.
    /// </summary>
    public static SafeFileHandle OpenForLocking(string path)
    {
        int descriptor = open(path, ReadWrite | create | noFollow | nonBlocking | closeOnExec, 420);
        return descriptor >= 0 ? new SafeFileHandle(descriptor, ownsHandle: true) : throw new IOException(Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()));
    }

    /// <summary>Takes the system's lock on the open file without waiting: false when another process holds it; throws on any other failure.</summary>
    public static bool TryLock(SafeFileHandle file)
    {
        if (flock(file, LockExclusive | LockNoWait) == 0)
        {
            return true;
        }
        int error = Marshal.GetLastPInvokeError();
        return error == wouldBlock ? false : throw new IOException(Marshal.GetPInvokeErrorMessage(error));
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
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(SafeFileHandle descriptor, int operation);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(SafeFileHandle descriptor);
}
