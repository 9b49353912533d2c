namespace DeadlineDrive.Engine.Hosting;

/// <summary>Application services: frame rate, quitting, the data directory and the device's memory.</summary>
public static class Application
{
    /// <summary>The frame rate the host aims for; the game sets it at start-up.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>True once the game has asked to quit; the host ends its loop.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>The directory where the game keeps its files between launches.</summary>
    public static string PersistentDataPath { get; set; } = Path.GetTempPath();

    /// <summary>The device's system memory in MB.</summary>
    public static int SystemMemorySize { get; set; } = ReadSystemMemory();

    /// <summary>Asks the host to end the game after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>Clears the quit request; a host calls it when it starts.</summary>
    public static void Reset() => QuitRequested = false;

    private static int ReadSystemMemory()
    {
        long bytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        return (int)Math.Min(int.MaxValue, bytes / (1024 * 1024));
    }
}
