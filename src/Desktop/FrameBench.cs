/*
 * Times whole frames by calling the host's RunFrame in a loop, one scene after another, and prints
 * a table row for each. Run hands Measure a builder; Measure makes a new World, lets the builder
 * fill it through World.Current, runs untimed frames and then timed ones. The scenes share the
 * static Application settings, so the frame rate cap is lifted first and the data path is swapped
 * only around the level runs. The window must already be open, since the table's heading reads its
 * size.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game;

namespace DeadlineDrive.Desktop;

/// <summary>
/// Frame times of the renderer, unthrottled, in one window and one run: an empty frame, the showcase, a stress
/// scene of 300 toon-shaded low-poly objects with 60 texts, without and with outlines, and a run of the game's
/// level 150 with its quota of zombies on the road, in low and in high graphics.
/// </summary>
public static class FrameBench
{
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 400;

    /// <summary>Measures every scene and writes a table to <paramref name="output"/>.</summary>
    public static void Run(DesktopHost host, TextWriter output)
    {
        Application.TargetFrameRate = 0;
        output.WriteLine($"Frame times at {GameWindow.Width} x {GameWindow.Height}, {MeasuredFrames} frames each after {WarmUpFrames} to warm up (ms)");
        output.WriteLine("scene             median    mean     p95   bytes/frame");
        Measure(host, output, "empty", _ => BuildEmpty());
        Measure(host, output, "showcase", _ => Showcase.Build());
        Measure(host, output, "stress", _ => BuildStress(Shader.ToonLitName));
        Measure(host, output, "stress-outline", _ => BuildStress(Shader.ToonLitOutlineName));
        string oldDataPath = Application.PersistentDataPath;
        string profile = Directory.CreateTempSubdirectory("DeadlineDrive-bench-").FullName;
        try
        {
            // A profile of its own, so measuring never touches the player's.
            Application.PersistentDataPath = profile;
            Measure(host, output, "level150-low", h => StartLevelRun(h, 150, highGraphic: false));
            Measure(host, output, "level150-high", h => StartLevelRun(h, 150, highGraphic: true));
        }
        finally
        {
            // The path goes back before the folder is deleted, so a failing delete can't leave the
            // program pointing at the temporary profile.
            Application.PersistentDataPath = oldDataPath;
            Directory.Delete(profile, recursive: true);
        }
    }

    private static void Measure(DesktopHost host, TextWriter output, string name, Action<DesktopHost> build)
    {
        // The instance is discarded because the builders reach it as World.Current; without it,
        // each scene would be added on top of the last.
        _ = new World();
        build(host);
        for (int i = 0; i < WarmUpFrames; i++)
        {
            host.RunFrame();
        }
        // Allocated before the byte counter is read, so the benchmark's own array and stopwatch
        // don't count towards the frames.
        var times = new double[MeasuredFrames];
        var watch = new Stopwatch();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            watch.Restart();
            host.RunFrame();
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        // Counts this thread's managed allocations only, and the whole-number division drops any
        // fraction of a byte.
        long bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocated) / MeasuredFrames;
        Array.Sort(times);
        // With 400 sorted times this is index 200, the upper of the two middle values; p95 below
        // is index 380, which leaves 19 times above it.
        double median = times[MeasuredFrames / 2];
        double mean = times.Average();
        double p95 = times[(int)(MeasuredFrames * 0.95)];
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name,-16} {median,7:F2} {mean,7:F2} {p95,7:F2} {bytesPerFrame,9}"));
    }

    // The game as a player starts it, with the run begun and the level's quota of zombies standing.
    private static void StartLevelRun(DesktopHost host, int level, bool highGraphic)
    {
        SaveSystem.Load();
        SaveSystem.PlayerData.currentLevel = level;
        SaveSystem.PlayerData.highGraphic = highGraphic;
        // Saved before the scene is created, so the level and graphics choice are in the profile
        // by the time the game starts.
        SaveSystem.Save();
        var game = GameScene.Create(World.Current, new GameSettings());
        host.RunFrame();
        // Lifted again after the game's first frame, so a cap set while the game starts up can't
        // throttle the measurement.
        Application.TargetFrameRate = 0;
        game.StartGame();
        // These frames come before Measure's warm-up, so the crowd's build-up is not timed.
        while (game.zombies.Count < game.zombieQuantity)
        {
            host.RunFrame();
        }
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
            // Fifteen columns centred on x = 0 and twenty rows going away: i = 37 gives column 7
            // and row 2, so x = 0 and z = 3.2. The whole-number division i / 15 must come before
            // the multiplication.
            o.Transform.Position = new Vector3((i % 15 - 7) * 1.4f, 0.5f, i / 15 * 1.6f);
            o.Transform.LocalEulerAngles = new Vector3(0f, i * 17f, 0f);
            world.Add(o);
        }

        var root = new SceneObject("PlayerInterface");
        root.AddComponent<Canvas>();
        world.Add(root);
        for (int i = 0; i < 60; i++)
        {
            var o = new SceneObject($"Text{i}");
            o.Transform.SetParent(root.Transform, keepWorld: false);
            var text = o.AddComponent<Text>();
            text.SizeDelta = new Vector2(340f, 50f);
            // Three columns 350 apart, wider than the 340 of a text, and twenty rows from y = 800
            // down to -720, so the texts' boxes never overlap.
            text.AnchoredPosition = new Vector2((i % 3 - 1) * 350f, 800f - i / 3 * 80f);
            text.FontSize = 40;
            text.Value = $"Score {i * 1234}";
        }
    }
}
