namespace DeadlineDrive.Game.Progress;

/// <summary>
/// A game's claim on its data directory, held from the profile's load until the game ends: a lock file opened
/// for this process alone (the system's file lock on Unix, the file's sharing mode on Windows), which the
/// system lets go of when the process ends however it ends. The file itself stays, so no game ever deletes a
/// lock another one has just taken. It fails closed: a game that cannot tell the lock is its own does not save.
/// </summary>
internal sealed class DataDirectoryLock : IDisposable
{
    public const string FileName = SaveSystem.FileName + ".lock";

    private readonly FileStream file;

    private DataDirectoryLock(FileStream newFile) => file = newFile;

    /// <summary>
    /// The lock, or null: with <paramref name="failure"/> null when another game holds it, else why it could not
    /// be taken. <paramref name="broken"/> tells that what stands at the lock's name is no usable lock file (a
    /// folder, a link, a pipe, one that cannot be opened), so it should be moved aside.
    /// </summary>
    public static DataDirectoryLock? TryTake(string directory, out string? failure, out bool broken)
    {
        failure = null;
        broken = false;
        string path = Path.Combine(directory, FileName);
        try
        {
            Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e.Message.ReplaceLineEndings(" ");
            return null;
        }
        FileStream? stream = null;
        try
        {
            stream = Open(path);
            if (stream is null)
            {
                return null;
            }
            if (!RegularFile.IsRegular(stream))
            {
                throw new IOException("it is not a regular file");
            }
            var taken = new DataDirectoryLock(stream);
            stream = null;
            return taken;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = Directory.Exists(path) ? "it is a folder, not a file" : e.Message.ReplaceLineEndings(" ");
            broken = Path.Exists(path);
            return null;
        }
        finally
        {
            stream?.Dispose();
        }
    }

    public void Dispose() => file.Dispose();

    // The lock file opened and locked, or null when another game holds it.
    private static FileStream? Open(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
            }
            catch (IOException e) when (e.GetType() == typeof(IOException) && File.Exists(path))
            {
                // The plain IOException of a file that is there: it is open in another game.
                return null;
            }
        }
        var stream = new FileStream(UnixFiles.OpenForLocking(path), FileAccess.ReadWrite, bufferSize: 0);
        try
        {
            if (UnixFiles.TryLock(stream.SafeFileHandle))
            {
                return stream;
            }
        }
        catch (IOException)
        {
            stream.Dispose();
            throw;
        }
        stream.Dispose();
        return null;
    }
}
