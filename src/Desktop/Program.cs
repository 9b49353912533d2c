using DeadlineDrive.Engine.Scene;
using Raylib_cs;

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
        try
        {
            GameWindow.Open();
        }
        catch (DisplayUnavailableException e)
        {
            Console.Error.WriteLine($"DeadlineDrive: cannot open the game window: {e.Message}.");
            return 1;
        }
        var fonts = FontSet.LoadEmbedded();
        var audio = AudioOutput.Open(Console.Error);
        var world = new World();
        int frame = 0;
        while (!GameWindow.CloseRequested && frame < (options.Frames ?? int.MaxValue))
        {
            world.RunFrame(Raylib.GetFrameTime());
            audio.Pump(world.Audio);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(40, 60, 90, 255));
            Raylib.DrawTextEx(fonts.Pick(20), "Small text 20", new(20, 20), 20, 0, Color.White);
            Raylib.DrawTextEx(fonts.Pick(48), "Medium 48 é…", new(20, 60), 48, 0, Color.White);
            Raylib.DrawTextEx(fonts.Pick(120), "Big", new(20, 140), 120, 0, Color.White);
            frame++;
            if (frame == options.Frames && options.ScreenshotPath is { } path)
            {
                Screenshot.FromScreen().SavePng(path);
            }
            Raylib.EndDrawing();
        }
        fonts.Dispose();
        audio.Dispose();
        GameWindow.Close();
        return 0;
    }
}
