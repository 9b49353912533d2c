using DeadlineDrive.Engine.Hosting;

namespace DeadlineDrive.Game.Tests.Progress;

/// <summary>A fresh data directory and a captured standard error for one test; all is put back on dispose.</summary>
public sealed class ProfileSandbox : IDisposable
{
    private readonly string _oldDataPath = Application.PersistentDataPath;
    private readonly int _oldMemory = Application.SystemMemorySize;
    private readonly TextWriter _oldError = Console.Error;
    private readonly StringWriter _error = new();

    public ProfileSandbox()
    {
        Directory = System.IO.Directory.CreateTempSubdirectory("profile-test-").FullName;
        Application.PersistentDataPath = Directory;
        Application.SystemMemorySize = 4096;
        Console.SetError(_error);
    }

    public string Directory { get; }

    public string ProfilePath => Path.Combine(Directory, "PlayerData.game");

    public string[] ErrorLines => _error.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

    public string[] Files => System.IO.Directory.GetFiles(Directory).Select(Path.GetFileName).Order().ToArray()!;

    public void Dispose()
    {
        Console.SetError(_oldError);
        Application.PersistentDataPath = _oldDataPath;
        Application.SystemMemorySize = _oldMemory;
        SaveSystem.Clock = TimeProvider.System;
        System.IO.Directory.Delete(Directory, recursive: true);
    }
}
