namespace DeadlineDrive.Game.Progress;

/// <summary>
/// Replaces a file whole: the bytes go to a temporary file of this save's own, which is flushed and then
/// renamed over the file, and the directory is flushed after the rename. A reader, a kill or a power cut sees
/// the old file or the new one, never a mix; a failed save removes its own temporary file and nothing else.
/// </summary>
public static class AtomicFile
{
    /// <summary>The end of every temporary file's name; what follows the file's name before it is the writer's own.</summary>
    public const string TemporarySuffix = ".tmp";

    // Names stay unique within the process; the process id keeps them apart from other games'.
    private static int saves;

    public static void Write(string path, byte[] bytes)
    {
        string temporary = CreateTemporary(path, out FileStream file);
        bool renamed = false;
        try
        {
            using (file)
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
            renamed = true;
        }
        finally
        {
            if (!renamed)
            {
                DeleteQuietly(temporary);
            }
        }
        if (!OperatingSystem.IsWindows())
        {
            UnixFiles.FlushDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        }
    }

    // Creates a temporary file that did not exist before; a name already taken by anything is passed over.
    private static string CreateTemporary(string path, out FileStream file)
    {
        for (int attempt = 1; ; attempt++)
        {
            string temporary = $"{path}.{Environment.ProcessId}-{Interlocked.Increment(ref saves)}{TemporarySuffix}";
            try
            {
                file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
                return temporary;
            }
            catch (IOException) when (attempt < 10 && Path.Exists(temporary))
            {
            }
        }
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next game that holds the lock to clear.
        }
    }
}
