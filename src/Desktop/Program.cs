using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game;

namespace DeadlineDrive.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        LaunchOptions options;
        GameSettings settings;
        try
        {
            options = LaunchOptions.Parse(args);
            if (options.ShowHelp)
            {
                Console.WriteLine(LaunchOptions.Usage);
                return 0;
            }
            settings = new GameSettings { GameId = ResolveGameId(options) };
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"DeadlineDrive: {e.Message}");
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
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
            return Play(options, settings, dataDirectory);
        }
    }

    // The message names where a bad id came from, never the id itself.
    private static string ResolveGameId(LaunchOptions options)
    {
        try
        {
            return GameSettings.ResolveGameId(options.GameId, Environment.GetEnvironmentVariable(GameSettings.GameIdVariable));
        }
        catch (ArgumentException e)
        {
            throw new UsageException(e.Message);
        }
    }

    private static int Play(LaunchOptions options, GameSettings settings, DataDirectory dataDirectory)
    {
        // Pictures and sounds are drawn and synthesised on the other cores while the window opens and the fonts load.
        _ = Task.Run(static () =>
        {
            _ = new World();
            GameContent.Register();
            AssetLibrary.BuildShared();
        });
        try
        {
            GameWindow.Open(dataDirectory.IsTemporary ? null : WindowPlacement.Load(dataDirectory.Path));
        }
        catch (DisplayUnavailableException e)
        {
            Console.Error.WriteLine($"DeadlineDrive: cannot open the game window: {e.Message}.");
            dataDirectory.RemoveIfUnused();
            return 1;
        }
        try
        {
            using var host = new DesktopHost(Console.Error);
            var world = new World();
            world.Application.PersistentDataPath = dataDirectory.Path;
            world.Random.Seed(options.Seed ?? Environment.TickCount);
            if (options.Level is { } level)
            {
                StartAtLevel(level);
            }
            GameScene.Create(world, settings);
            var icon = Pictures.Load(Pictures.Skull).Texture;
            GameWindow.SetIcon(icon.Width, icon.Height, icon.Pixels);
            host.Run(options.Frames, options.ScreenshotPath);
            if (!dataDirectory.IsTemporary)
            {
                GameWindow.Placement.Save(dataDirectory.Path);
            }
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

    // Only ever on the temporary profile that --level plays on.
    private static void StartAtLevel(int level)
    {
        SaveSystem.Load();
        SaveSystem.PlayerData.currentLevel = level;
        SaveSystem.Save();
    }
}
