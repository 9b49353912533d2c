using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Hosting;

/// <summary>The current world's application services (see <see cref="ApplicationState"/>).</summary>
public static class Application
{
    /// <summary>The frame rate the host aims for; the game sets it at start-up.</summary>
    public static int TargetFrameRate
    {
        get => World.Current.Application.TargetFrameRate;
        set => World.Current.Application.TargetFrameRate = value;
    }

    /// <summary>True once the game has asked to quit; the host ends its loop.</summary>
    public static bool QuitRequested => World.Current.Application.QuitRequested;

    /// <summary>True while the game wants the mouse cursor out of sight (a run going on); the host hides it until the mouse moves.</summary>
    public static bool HideCursor
    {
        get => World.Current.Application.HideCursor;
        set => World.Current.Application.HideCursor = value;
    }

    /// <summary>The directory where the game keeps its files between launches.</summary>
    public static string PersistentDataPath
    {
        get => World.Current.Application.PersistentDataPath;
        set => World.Current.Application.PersistentDataPath = value;
    }

    /// <summary>The device's system memory in MB.</summary>
    public static int SystemMemorySize
    {
        get => World.Current.Application.SystemMemorySize;
        set => World.Current.Application.SystemMemorySize = value;
    }

    /// <summary>Where the game reports what went wrong without stopping it.</summary>
    public static TextWriter ErrorOutput
    {
        get => World.Current.Application.ErrorOutput;
        set => World.Current.Application.ErrorOutput = value;
    }

    /// <summary>Asks the host to end the game after this frame.</summary>
    public static void Quit() => World.Current.Application.Quit();

    /// <summary>Clears the quit request and shows the cursor.</summary>
    public static void Reset() => World.Current.Application.Reset();
}
