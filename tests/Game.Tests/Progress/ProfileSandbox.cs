using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Tests.Progress;

/// <summary>A fresh world with a fresh data directory and captured error output, for one test.</summary>
public sealed class ProfileSandbox : IDisposable
{
    private readonly StringWriter _error = new();

    public ProfileSandbox()
    {
        Directory = System.IO.Directory.CreateTempSubdirectory("profile-test-").FullName;
        var application = new World().Application;
        application.PersistentDataPath = Directory;
        application.SystemMemorySize = 4096;
        application.ErrorOutput = _error;
    }

    public string Directory { get; }

    public string ProfilePath => Path.Combine(Directory, "PlayerData.game");

    public string[] ErrorLines => _error.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The names in the data directory but the lock's, which every loaded game holds.</summary>
    public string[] Files => System.IO.Directory.GetFileSystemEntries(Directory).Select(Path.GetFileName)
        .Where(name => name != "PlayerData.game.lock").Order().ToArray()!;

    /// <summary>Makes a named pipe, which blocks whoever opens it to read until someone writes.</summary>
    public static void MakePipe(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    public void Dispose()
    {
        System.IO.Directory.Delete(Directory, recursive: true);
    }
}
