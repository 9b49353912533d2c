using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        LaunchOptions options;
        try
        {
            options = LaunchOptions.Parse(args);
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"DeadlineDrive: {e.Message}");
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        DataDirectory dataDirectory;
        try
        {
            dataDirectory = DataDirectory.Prepare(options);
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"DeadlineDrive: {e.Message}");
            return 1;
        }
        using (dataDirectory)
        {
            return Play(options, dataDirectory);
        }
    }

    private static int Play(LaunchOptions options, DataDirectory dataDirectory)
    {
        Application.PersistentDataPath = dataDirectory.Path;
        Application.Reset();
        GameRandom.Seed(options.Seed ?? Environment.TickCount);
        try
        {
            GameWindow.Open();
        }
        catch (DisplayUnavailableException e)
        {
            Console.Error.WriteLine($"DeadlineDrive: cannot open the game window: {e.Message}.");
            return 1;
        }
        try
        {
            using var host = new DesktopHost(Console.Error);
            if (options.Bench)
            {
                FrameBench.Run(host, Console.Out);
                return 0;
            }
            _ = new World();
            Showcase.Build();
            host.Run(options.Frames, options.ScreenshotPath);
            return 0;
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"DeadlineDrive: {e.Message}");
            return 1;
        }
        finally
        {
            GameWindow.Close();
        }
    }
}
