namespace DeadlineDrive.Engine.Hosting;

/// <summary>One world's application services: frame rate, quitting, the data directory, memory and error output.</summary>
public sealed class ApplicationState
{
    /// <summary>The frame rate the host aims for; the game sets it at start-up.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>True once the game has asked to quit; the host ends its loop.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>True while the game wants the mouse cursor out of sight (a run going on); the host hides it until the mouse moves.</summary>
    public bool HideCursor { get; set; }

    /// <summary>The directory where the game keeps its files between launches.</summary>
    public string PersistentDataPath { get; set; } = Path.GetTempPath();

    /// <summary>The device's system memory in MB.</summary>
    public int SystemMemorySize { get; set; } = ReadSystemMemory();

    /// <summary>Where the game reports what went wrong without stopping it: standard error unless a host says otherwise.</summary>
#pragma warning disable RS0030 // Standard error is where every world's error output starts.
    public TextWriter ErrorOutput { get; set; } = Console.Error;
#pragma warning restore RS0030

    /// <summary>Asks the host to end the game after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Clears the quit request and shows the cursor.</summary>
    public void Reset()
    {
        QuitRequested = false;
        HideCursor = false;
    }

    private static int ReadSystemMemory()
    {
        long bytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        return (int)Math.Min(int.MaxValue, bytes / (1024 * 1024));
    }
}
