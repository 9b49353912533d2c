using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text;
using DeadlineDrive.Bench.Boss;
using DeadlineDrive.Bench.Crowds;
using DeadlineDrive.Bench.Fights;
using DeadlineDrive.Desktop;
using DeadlineDrive.Desktop.Rendering;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Bench.Frames;

/// <summary>
/// Frame times of the game's window, unthrottled, in one window and one run: an empty frame, the showcase, a
/// stress scene of 300 toon-shaded low-poly objects with 60 texts, without and with outlines, crowds of 0 to 200
/// running zombies in view, the main menu alone and with each of its panels open, the fight of a run of the game's
/// level 150, and the heaviest boss level at its peak, in low and high graphics.
/// </summary>
internal static class FrameBench
{
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 400;
    private const int PassFrames = 100;
    // The scenes' resolution, as the player would choose it.
    private static RenderQuality _quality;
    private const string Header = "scene                           median    mean     p95 bytes/frame × empty  scale";
    private static readonly int[] _crowds = [0, 10, 50, 100, 200];
    private static readonly string[] _panels = [InterfacePaths.MenuVehicle, InterfacePaths.MenuExploration, InterfacePaths.MenuUpgrade, InterfacePaths.MenuSetting];

    /// <summary>
    /// Opens the window, measures every scene on a temporary profile and writes a table to standard output; with
    /// <paramref name="shots"/>, the frame after the measured ones of each scene goes there as a PNG named after the scene.
    /// With <paramref name="only"/>, just the empty frame and the scenes whose names start with it.
    /// </summary>
    public static int Run(string? shots, string? only, RenderQuality quality) =>
        InWindow(shots, quality, (host, output, profile, shotDirectory) => Measure(host, output, profile, shotDirectory, only));

    /// <summary>
    /// The empty frame and a run of level 150 in low graphics in windows of four shapes: the first window's
    /// portrait, a landscape, a square and fullscreen; with <paramref name="shots"/>, each scene's PNG goes there.
    /// </summary>
    public static int RunShapes(string? shots, string? only, RenderQuality quality) =>
        InWindow(shots, quality, (host, output, profile, shotDirectory) => MeasureShapes(host, output, profile, shotDirectory, only));

    private static int InWindow(string? shots, RenderQuality quality, Action<DesktopHost, TextWriter, string, string?> measure)
    {
        _quality = quality;
        // An empty directory argument only holds the place of the ones after it.
        shots = string.IsNullOrEmpty(shots) ? null : Directory.CreateDirectory(shots).FullName;
        string profile = Directory.CreateTempSubdirectory("DeadlineDrive-bench-").FullName;
        try
        {
            GameWindow.Open();
            try
            {
                // The sounds and pictures are made at start-up, as the game's window does while it opens.
                _ = new World();
                GameContent.Register();
                AssetLibrary.BuildShared();
                using var host = new DesktopHost(Console.Error);
                measure(host, Console.Out, profile, shots);
            }
            finally
            {
                GameWindow.Close();
            }
            return 0;
        }
        catch (DisplayUnavailableException e)
        {
            Console.Error.WriteLine($"bench: cannot open the game window: {e.Message}.");
            return 1;
        }
        finally
        {
            Directory.Delete(profile, recursive: true);
        }
    }

    private static void Measure(DesktopHost host, TextWriter output, string profile, string? shots, string? only)
    {
        output.WriteLine($"Frame times at {GameWindow.Width} x {GameWindow.Height}, {MeasuredFrames} frames each after {WarmUpFrames} to warm up (ms)");
        output.WriteLine(Header);
        double empty = 0;
        foreach (var (name, build) in Scenes(only))
        {
            double median = MeasureScene(host, output, profile, name, build, shots is null ? null : Path.Combine(shots, name + ".png"), empty);
            if (name == "empty")
            {
                empty = median;
            }
        }
        // Software OpenGL keeps textures and buffers in the process, so this is the drawing's memory too.
        using var self = Process.GetCurrentProcess();
        output.WriteLine($"resident memory after the last scene: {self.WorkingSet64 >> 20} MB (peak {self.PeakWorkingSet64 >> 20} MB), managed {GC.GetTotalMemory(forceFullCollection: true) >> 20} MB");
        foreach (string line in host.MemoryCensus())
        {
            output.WriteLine("  " + line);
        }
        output.WriteLine("  resident by mapping: " + string.Join(", ", ResidentMemory.ByMapping()));
    }

    // Every scene by name, in the order they run; with prefixes (comma-separated), just the empty frame, which the
    // others count in, and the scenes whose names start with one of them.
    private static IEnumerable<(string Name, Action<DesktopHost> Build)> Scenes(string? only)
    {
        string[]? prefixes = only?.Split(',', StringSplitOptions.RemoveEmptyEntries);
        return AllScenes().Where(s => prefixes is null || s.Name == "empty" || prefixes.Any(p => s.Name.StartsWith(p, StringComparison.Ordinal)));
    }

    private static IEnumerable<(string Name, Action<DesktopHost> Build)> AllScenes()
    {
        yield return ("empty", _ => BuildEmpty());
        yield return ("showcase", _ => Showcase.Build());
        yield return ("stress", _ => BuildStress(Shader.ToonLitName));
        yield return ("stress-outline", _ => BuildStress(Shader.ToonLitOutlineName));
        yield return ("labels", _ => BuildLabels(outlined: false));
        yield return ("labels-outlined", _ => BuildLabels(outlined: true));
        foreach (bool high in new[] { false, true })
        {
            foreach (int count in _crowds)
            {
                yield return ($"crowd{count}-{(high ? "high" : "low")}", _ => BuildCrowd(count, high));
            }
        }
        yield return ("menu", h => OpenMenuPanel(h, null));
        foreach (string panel in _panels)
        {
            yield return ("menu-" + InterfacePaths.NameOf(panel).Replace("Button", "", StringComparison.Ordinal).ToLowerInvariant(), h => OpenMenuPanel(h, panel));
        }
        yield return ("level150-low", h => LevelFight.Start(() => h.RunFrame(), 150, highGraphic: false));
        yield return ("level150-high", h => LevelFight.Start(() => h.RunFrame(), 150, highGraphic: true));
        foreach (string type in (string[])["Fire", "Ice", "Electric"])
        {
            string gun = GunContent.NameOf(type, GunContent.MaxLevel);
            yield return ($"level150-{type.ToLowerInvariant()}-high", h => LevelFight.Start(() => h.RunFrame(), 150, highGraphic: true, gun: gun));
        }
        yield return ("endzone150-low", h => EndZoneRun.Start(() => h.RunFrame(), highGraphic: false));
        yield return ("endzone150-high", h => EndZoneRun.Start(() => h.RunFrame(), highGraphic: true));
        yield return ($"boss{BossPeak.Level}-low", h => BossPeak.Start(() => h.RunFrame(), highGraphic: false));
        yield return ($"boss{BossPeak.Level}-high", h => BossPeak.Start(() => h.RunFrame(), highGraphic: true));
    }

    private static void MeasureShapes(DesktopHost host, TextWriter output, string profile, string? shots, string? only)
    {
        output.WriteLine($"Frame times by window shape, {MeasuredFrames} frames each after {WarmUpFrames} to warm up (ms)");
        output.WriteLine(Header);
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(540, 960), (1200, 700), (1000, 1000), (0, 0)])
        {
            bool fullscreen = width == 0;
            if (fullscreen)
            {
                GameWindow.ToggleFullscreen();
            }
            else
            {
                GameWindow.Resize(width, height);
            }
            // The window system answers within a few frames.
            for (int i = 0; i < 30; i++)
            {
                host.RunFrame();
            }
            string shape = $"{GameWindow.Width}x{GameWindow.Height}";
            double empty = 0;
            foreach (var (scene, build) in Scenes(only ?? "level150-low"))
            {
                string name = $"{scene}-{shape}";
                double median = MeasureScene(host, output, profile, name, build, shots is null ? null : Path.Combine(shots, name + ".png"), empty);
                if (scene == "empty")
                {
                    empty = median;
                }
            }
        }
    }

    // Times the scene and prints its line (with its ratio to an empty frame's median when one is given); returns the median.
    private static double MeasureScene(DesktopHost host, TextWriter output, string profile, string name, Action<DesktopHost> build, string? shot, double empty = 0)
    {
        // Each scene is a fresh game, unthrottled, on a profile of its own, so measuring never touches the player's
        // and no scene finds the data directory held by the one before.
        var world = new World();
        world.Application.TargetFrameRate = 0;
        world.Application.PersistentDataPath = Path.Combine(profile, name);
        world.Random.Seed(1);
        world.Rendering.Quality = _quality;
        build(host);
        for (int i = 0; i < WarmUpFrames; i++)
        {
            host.RunFrame();
        }
        var times = new double[MeasuredFrames];
        var watch = new Stopwatch();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            watch.Restart();
            host.RunFrame();
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        long bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocated) / MeasuredFrames;
        // One more, as the scene stands after the measured frames.
        if (shot is not null)
        {
            host.RunFrame(capture: true)!.SavePng(shot);
        }
        string passes = TimePasses(host);
        Array.Sort(times);
        double median = times[MeasuredFrames / 2];
        double mean = times.Average();
        double p95 = times[(int)(MeasuredFrames * 0.95)];
        string ratio = empty > 0 ? string.Create(CultureInfo.InvariantCulture, $"{median / empty,7:F2}") : "       ";
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name,-30} {median,7:F2} {mean,7:F2} {p95,7:F2} {bytesPerFrame,11} {ratio} {host.SceneScale,6:F2}"));
        output.WriteLine(passes);
        return median;
    }

    // Where the frames go, pass by pass (ms and draws a frame), over more frames of the scene as it stands.
    private static string TimePasses(DesktopHost host)
    {
        var timing = new PassTiming();
        host.Timing = timing;
        for (int i = 0; i < PassFrames; i++)
        {
            host.RunFrame();
        }
        host.Timing = null;
        var line = new StringBuilder("  passes ms (draws):");
        foreach (var pass in Enum.GetValues<PassTiming.Pass>())
        {
            line.Append(CultureInfo.InvariantCulture, $" {pass.ToString().ToLowerInvariant()} {timing.Milliseconds(pass):F2}");
            if (timing.Draws(pass) > 0)
            {
                line.Append(CultureInfo.InvariantCulture, $" ({timing.Draws(pass):F0}, {timing.Triangles(pass) / 1000:F1}k tris)");
            }
        }
        return line.ToString();
    }

    // The main menu of level 60 in high graphics, with a panel opened by its button as a click opens it: every
    // shooter, vehicle and kind to show, the money for some of them.
    private static void OpenMenuPanel(DesktopHost host, string? menuButton)
    {
        SaveSystem.Load();
        var data = SaveSystem.PlayerData;
        data.currentLevel = 60;
        data.money = 250_000;
        data.diamond = 200;
        data.ownExplorations = [1, 8, 7, 2, 9, 11];
        data.ownShooters = [.. Enumerable.Range(1, 13)];
        data.durabilityLevel = 3;
        data.highGraphic = true;
        SaveSystem.Save();
        var game = GameScene.Create(World.Current, new GameSettings());
        host.RunFrame();
        Application.TargetFrameRate = 0;
        if (menuButton is not null)
        {
            InterfacePaths.ButtonAt(game.playerInterface, menuButton).Click();
        }
    }

    // Rows of running zombies ahead of the car, seen from above and behind it by a camera that rides along.
    private static void BuildCrowd(int count, bool highGraphic)
    {
        var car = Crowd.Build(count, CrowdShape.InView);
        AssetRegistry.LoadResource<Material>(Materials.ColorPath).Shader = Shader.Find(highGraphic ? Shader.ToonLitOutlineName : Shader.ToonLitName);
        var camera = Showcase.AddDaylightView(car.Transform.Position + new Vector3(0f, 10f, -10f), car.Transform.Position + new Vector3(0f, 0f, 12f));
        camera.Transform.SetParent(car.Transform, keepWorld: true);
    }

    private static void BuildEmpty()
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = Color.FromBytes(120, 180, 230);
        World.Current.Add(camera.SceneObject);
    }

    private static void BuildStress(string shaderName)
    {
        var world = World.Current;
        Showcase.AddDaylightView(new Vector3(0f, 9f, -14f), new Vector3(0f, 0f, 10f));

        var shader = Shader.Find(shaderName);
        Mesh[] meshes = [Meshes.Box(), Meshes.Cylinder(), Meshes.Sphere(), Meshes.Capsule()];
        var materials = new Material[6];
        for (int i = 0; i < materials.Length; i++)
        {
            materials[i] = new Material($"Stress{i}", shader) { Color = new Color(0.3f + 0.12f * i, 0.9f - 0.1f * i, 0.4f + 0.08f * i) };
        }
        for (int i = 0; i < 300; i++)
        {
            var o = new SceneObject($"Object{i}");
            var renderer = o.AddComponent<MeshRenderer>();
            renderer.Mesh = meshes[i % meshes.Length];
            renderer.SharedMaterial = materials[i % materials.Length];
            o.Transform.Position = new Vector3((i % 15 - 7) * 1.4f, 0.5f, i / 15 * 1.6f);
            o.Transform.LocalEulerAngles = new Vector3(0f, i * 17f, 0f);
            world.Add(o);
        }

        AddTexts(world, outlined: false);
    }

    // Score labels over the empty frame, as the game's flying texts draw them: gold, outlined or not.
    private static void BuildLabels(bool outlined)
    {
        BuildEmpty();
        AddTexts(World.Current, outlined);
    }

    // 60 texts in three columns over the screen.
    private static void AddTexts(World world, bool outlined)
    {
        var root = new SceneObject("PlayerInterface");
        root.AddComponent<Canvas>();
        world.Add(root);
        for (int i = 0; i < 60; i++)
        {
            var o = new SceneObject($"Text{i}");
            o.Transform.SetParent(root.Transform, keepWorld: false);
            var text = o.AddComponent<Text>();
            text.SizeDelta = new Vector2(340f, 50f);
            text.AnchoredPosition = new Vector2((i % 3 - 1) * 350f, 800f - i / 3 * 80f);
            text.FontSize = 40;
            text.Value = $"Score {i * 1234}";
            if (outlined)
            {
                text.Color = Color.FromBytes(255, 214, 64);
                o.AddComponent<Outline>().Width = 4f;
            }
        }
    }
}
