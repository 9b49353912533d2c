namespace DeadlineDrive.Desktop;

/// <summary>
/// Where the profile lives: the directory given, the user's data directory, or for --level and --replay a fresh temporary
/// directory that is removed afterwards, so trying a level never touches the player's own profile.
/// </summary>
public sealed class DataDirectory : IDisposable
{
    private readonly bool _madeNow;

    private DataDirectory(string path, bool temporary, bool madeNow)
    {
        Path = path;
        IsTemporary = temporary;
        _madeNow = madeNow;
    }

    /// <summary>The directory, which exists.</summary>
    public string Path { get; }

    /// <summary>True for a directory made for this launch alone.</summary>
    public bool IsTemporary { get; }

    /// <summary>The user's data directory for the game, e.g. ~/.local/share/DeadlineDrive.</summary>
    public static string UserDefault =>
        System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "DeadlineDrive");

    /// <summary>Makes the directory the options ask for; throws <see cref="IOException"/> with the path when it cannot.</summary>
    public static DataDirectory Prepare(LaunchOptions options)
    {
        if (options.Level is not null || options.ReplayPath is not null)
        {
            return new DataDirectory(Directory.CreateTempSubdirectory("DeadlineDrive-level-").FullName, temporary: true, madeNow: true);
        }
        string path = System.IO.Path.GetFullPath(options.DataDirectory ?? UserDefault);
        if (File.Exists(path))
        {
            throw new IOException($"the data directory {path} is a file, not a directory");
        }
        bool madeNow = !Directory.Exists(path);
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"the data directory {path} cannot be made: {e.Message}", e);
        }
        return new DataDirectory(path, temporary: false, madeNow);
    }

    /// <summary>Removes the directory again if this launch made it and left it empty (the game never got going).</summary>
    public void RemoveIfUnused()
    {
        if (_madeNow && Directory.Exists(Path) && !Directory.EnumerateFileSystemEntries(Path).Any())
        {
            Directory.Delete(Path);
        }
    }

    /// <summary>Removes a temporary directory; a directory of the player's is left alone.</summary>
    public void Dispose()
    {
        if (IsTemporary && Directory.Exists(Path))
        {
            Directory.Delete(Path, recursive: true);
        }
    }
}
