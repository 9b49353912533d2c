using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Run;
using DeadlineDrive.Tooling.Policies;
using DeadlineDrive.Tooling.Replays;

namespace DeadlineDrive.Tooling.Runs;

/// <summary>
/// The real game in a headless host, current on this thread, with its profile in a data directory of its own
/// (removed on dispose): played by a policy, or by a replay. Each frame can be recorded.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    /// <summary>A frame as the game runs them, at its target of 60 a second.</summary>
    public const double FrameSeconds = 1.0 / 60.0;

    /// <summary>The memory the headless device reports, in MB: enough for the high graphic setting.</summary>
    public const int SystemMemory = 4096;

    // Ten minutes of play: far longer than any level takes.
    private const int MostFramesPerRun = 36000;

    private readonly RunWatch _watch = new();
    private readonly StringWriter? _recording;

    private HeadlessGame(int seed, int systemMemory, (int Width, int Height)? screen, Action<string> prepareProfile, bool record, TextWriter? errors)
    {
        DataDirectory = Directory.CreateTempSubdirectory("deadline-drive-").FullName;
        try
        {
            Host = new HeadlessHost(seed);
            var world = Host.World;
            world.Application.PersistentDataPath = DataDirectory;
            world.Application.SystemMemorySize = systemMemory;
            Errors = errors ?? new StringWriter();
            world.Application.ErrorOutput = Errors;
            if (screen is { } size)
            {
                world.Screen.SetSize(size.Width, size.Height);
            }
            prepareProfile(DataDirectory);
            if (record)
            {
                _recording = new StringWriter();
                Recorder = new ReplayRecorder(_recording, seed, systemMemory, world.Screen.Width, world.Screen.Height, Replay.ProfileIn(DataDirectory));
                world.Input.Listener = Recorder;
            }
            Game = GameScene.Create(world, new GameSettings());
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>The game's data directory, a temporary one.</summary>
    public string DataDirectory { get; }

    public HeadlessHost Host { get; }

    public GameplayManager Game { get; }

    /// <summary>Where the game reports its errors: the writer given, else one that keeps them.</summary>
    public TextWriter Errors { get; }

    /// <summary>The recording of every frame so far, when asked for.</summary>
    public ReplayRecorder? Recorder { get; }

    /// <summary>
    /// A game seeded with <paramref name="seed"/> on a new profile at <paramref name="level"/> as
    /// <paramref name="profile"/> sets it, its first frame run.
    /// </summary>
    public static HeadlessGame Start(int seed, RunProfile profile, int level, bool record = false)
    {
        var game = new HeadlessGame(seed, SystemMemory, null, _ =>
        {
            SaveSystem.Load();
            profile.Apply(SaveSystem.PlayerData, level);
            SaveSystem.Save();
        }, record, errors: null);
        game.RunFrame(null);
        return game;
    }

    /// <summary>A game set up as <paramref name="replay"/> began, no frame run yet, reporting on <paramref name="errors"/> when given.</summary>
    public static HeadlessGame For(Replay replay, TextWriter? errors = null) =>
        new(replay.Seed, replay.SystemMemory, (replay.Width, replay.Height), replay.RestoreProfile, record: false, errors);

    /// <summary>Ends the recording and gives it whole, as a replay file holds it.</summary>
    public string FinishRecording()
    {
        Recorder!.Dispose();
        return _recording!.ToString();
    }

    /// <summary>Runs one frame, <paramref name="policy"/> acting first; the result of a run whose final score has just shown, else null.</summary>
    public RunResult? RunFrame(DrivingPolicy? policy, double seconds = FrameSeconds)
    {
        policy?.Act(Game, Host.World.Input);
        Recorder?.Frame(seconds, Host.World.Screen.Width, Host.World.Screen.Height);
        Host.RunFrame(seconds);
        return _watch.Observe(Game);
    }

    /// <summary>Lets <paramref name="policy"/> play until a run's final score shows, and returns the run's result.</summary>
    public RunResult PlayRun(DrivingPolicy policy)
    {
        for (int frame = 0; frame < MostFramesPerRun; frame++)
        {
            if (RunFrame(policy) is { } result)
            {
                return result;
            }
        }
        throw new InvalidOperationException(
            $"A run of level {Game.Run.Level} with the {policy.Name} policy did not end in {MostFramesPerRun} frames.");
    }

    /// <summary>Plays <paramref name="replay"/> to its end, or for at most <paramref name="frames"/>, and returns every run it finished, in order.</summary>
    public List<RunResult> Play(Replay replay, int frames = int.MaxValue)
    {
        var player = new ReplayPlayer(replay);
        var results = new List<RunResult>();
        for (int frame = 0; frame < frames && player.NextFrame(Host.World.Input, out double seconds); frame++)
        {
            Host.RunFrame(seconds);
            if (_watch.Observe(Game) is { } result)
            {
                results.Add(result);
            }
        }
        return results;
    }

    /// <summary>Removes the data directory.</summary>
    public void Dispose()
    {
        if (Directory.Exists(DataDirectory))
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
    }
}
