using System.Numerics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Pickups;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Run;
using DeadlineDrive.Game.Tests.Menus;
using DeadlineDrive.Game.Zombies;
using DeadlineDrive.Tooling.Policies;

using Barrier = DeadlineDrive.Game.Hazards.Barrier;

namespace DeadlineDrive.Game.Tests.Run;

/// <summary>
/// The real game started in the headless host on a profile of its own, in a fresh data directory, with a scripted
/// advertising service. The first frame (the controller's start-up and the first level build) has run.
/// </summary>
public sealed class GameSandbox : IDisposable
{
    /// <param name="profile">Changes to a fresh profile, saved before the game starts; none for a first start.</param>
    /// <param name="seed">The seed of the game's random source.</param>
    /// <param name="screen">The screen's size in pixels; the headless default when not given.</param>
    /// <param name="profileFile">The profile file's bytes as the game finds them at start, instead of <paramref name="profile"/>.</param>
    /// <param name="localAdvertising">True for the desktop's own advertising service and its cover instead of the scripted one.</param>
    public GameSandbox(Action<PlayerData>? profile = null, int seed = 1, (int Width, int Height)? screen = null, byte[]? profileFile = null, bool localAdvertising = false)
    {
        Directory = System.IO.Directory.CreateTempSubdirectory("run-test-").FullName;
        Host = new HeadlessHost(seed);
        var application = Host.World.Application;
        application.PersistentDataPath = Directory;
        application.SystemMemorySize = 4096;
        application.ErrorOutput = Errors;
        if (screen is { } size)
        {
            Host.World.Screen.SetSize(size.Width, size.Height);
        }
        if (profile is not null)
        {
            SaveSystem.Load();
            profile(SaveSystem.PlayerData);
            SaveSystem.Save();
        }
        if (profileFile is not null)
        {
            File.WriteAllBytes(Path.Combine(Directory, SaveSystem.FileName), profileFile);
        }
        Manager = GameScene.Create(Host.World, new GameSettings { GameId = "7654321", Advertising = localAdvertising ? null : Ads });
        Host.RunFrame();
    }

    public string Directory { get; }

    public HeadlessHost Host { get; }

    public GameplayManager Manager { get; }

    public ScriptedAdvertisingService Ads { get; } = new();

    /// <summary>What the game wrote to standard error.</summary>
    public StringWriter Errors { get; } = new();

    public PlayerData Profile => SaveSystem.PlayerData;

    public Transform Interface => Manager.playerInterface;

    /// <summary>The profile as its file now holds it.</summary>
    public PlayerData SavedProfile() => ProfileReader.Read(File.ReadAllBytes(Path.Combine(Directory, SaveSystem.FileName))).Profile;

    /// <summary>The centre of an interface element on the screen.</summary>
    public static Vector2 PointOf(Transform element) => element.SceneObject.GetComponent<RectTransform>()!.ScreenRect.Center;

    /// <summary>A point of the screen over no interface element: the game area.</summary>
    public static Vector2 GameAreaPoint() => DrivingPolicy.GameAreaPoint();

    /// <summary>Taps the interface button at a path under "PlayerInterface".</summary>
    public void TapButton(string path) => Host.Tap(PointOf(InterfacePaths.ButtonAt(Interface, path).Transform));

    /// <summary>Starts the run with a tap on the game area.</summary>
    public void StartRun()
    {
        Host.Tap(GameAreaPoint());
        Assert.True(Manager.started);
    }

    /// <summary>Takes every pickup and barrier off the road: only what the test puts down changes the gun or hits the car.</summary>
    public void ClearTheRoad()
    {
        var items = new List<Component>();
        Manager.gameObjects.SceneObject.GetComponentsInChildren(items);
        foreach (var item in items.Where(static c => c is Reward or Barrier))
        {
            item.SceneObject.Destroy();
        }
    }

    /// <summary>
    /// Starts the run on a road the spawner leaves empty and an end zone without bonus zombies, so the score and the
    /// multiplier hold only what the test pays in.
    /// </summary>
    public void StartRunWithoutZombies()
    {
        Manager.zombieQuantity = 0;
        foreach (var bonus in Manager.gameObjects.Children.Where(static c => c.SceneObject.GetComponent<ZombieReward>() is not null).ToList())
        {
            bonus.SceneObject.Destroy();
        }
        StartRun();
    }

    /// <summary>Runs frames until a result panel shows its final score and the payout has landed in the counter.</summary>
    public void RunUntilPaid()
    {
        var m = Manager;
        Assert.True(Host.RunUntil(
            () => (m.WinPanel.View.ScoreText.Transform.LocalScale == Vector3.One || m.LosePanel.View.ScoreText.Transform.LocalScale == Vector3.One)
                && !Interface.Children.Any(c => c.SceneObject.AssetPath == TextAssets.MoneyText),
            2000));
    }

    public void Dispose()
    {
        System.IO.Directory.Delete(Directory, recursive: true);
    }
}
