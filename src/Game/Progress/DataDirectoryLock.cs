namespace DeadlineDrive.Game.Progress;

/// <summary>
/// A game's claim on its data directory, held from the profile's load until the game ends: a lock file opened
/// for this process alone (the system's file lock on Unix, the file's sharing mode on Windows), which the
/// system lets go of when the process ends however it ends. The file itself stays, so no game ever deletes a
/// lock another one has just taken.
/// </summary>
internal sealed class DataDirectoryLock : IDisposable
{
    public const string FileName = SaveSystem.FileName + ".lock";

    private readonly FileStream file;

    private DataDirectoryLock(FileStream newFile) => file = newFile;

    /// <summary>
    /// The lock, or null when another game holds it. Other failures (the directory cannot be made or written)
    /// throw; saving fails for the same reason and says so then.
    /// </summary>
    public static DataDirectoryLock? TryTake(string directory)
    {
        Directory.CreateDirectory(directory);
        string path = Path.Combine(directory, FileName);
        try
        {
            return new DataDirectoryLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0));
        }
        catch (IOException e) when (e.GetType() == typeof(IOException) && File.Exists(path))
        {
            // The plain IOException of a file that is there: it is open in another game.
            return null;
        }
    }

    public void Dispose() => file.Dispose();
}
