using System.Diagnostics;
using System.Numerics;
using DeadlineDrive.Desktop.Interface;
using DeadlineDrive.Desktop.Rendering;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Tooling.Replays;
using Raylib_cs;

namespace DeadlineDrive.Desktop;

/// <summary>
/// Runs the current world in the window: each frame it follows the window's size, feeds the input, runs the
/// world's frame with the real time since the last one, tops up the sound and draws the scene and the interface.
/// F11 and Alt+Enter toggle fullscreen; the cursor hides while the game asks until the mouse moves.
/// It can record the session, play a recorded one back instead of the player's input, or let the autopilot play.
/// While recording or replaying it runs silent: the sound card's own clock would make a replay drift.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    // An unthrottled frame (a bench) still chooses its scene's scale for sixty frames a second.
    private const int BudgetFrameRate = 60;
    // A recording is written out at least this often, so a killed game loses at most this much of it.
    private const double FlushSeconds = 1.0;

    private readonly PointerInput _pointers = new();
    private readonly KeyInput _keys = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly FontSet _fonts;
    private readonly SceneRenderer _scene;
    private readonly SceneTarget _sceneTarget = new(sharpFilter: GameWindow.HasGraphicsDevice);
    // Each world's scene starts at full scale and learns its own costs.
    private RenderScale _sceneScale = new();
    private World? _scaledWorld;
    private readonly InterfaceRenderer _interface;
    private readonly AudioOutput _audio;
    private readonly TextWriter _log;
    private ReplayRecorder? _recorder;
    private ReplayPlayer? _player;
    private AttractMode? _attract;
    private double _lastFrame;
    private double _lastFlush;
    private volatile bool _stopAsked;
    private bool _cursorAsked;
    private bool _cursorHidden;

    /// <summary>Prepares drawing and sound in the open window; missing sound is reported on <paramref name="log"/>.</summary>
    public DesktopHost(TextWriter log)
    {
        if (!GameWindow.IsOpen)
        {
            throw new InvalidOperationException("Open the game window before starting the desktop host.");
        }
        _log = log;
        _fonts = FontSet.LoadEmbedded(GameWindow.MonitorHeight);
        _scene = new SceneRenderer();
        _interface = new InterfaceRenderer(_scene.Textures, _fonts);
        _audio = AudioOutput.Open(log);
        // The host keeps the pace itself, so it can tell a frame's own cost from its wait.
        Raylib.SetTargetFPS(0);
    }

    /// <summary>
    /// Sets how the current world is driven from the next frame on: <paramref name="recorder"/> records every frame,
    /// <paramref name="player"/> plays its frames instead of the player's input and the real time, and
    /// <paramref name="attract"/> lets the autopilot play until the player presses anything.
    /// </summary>
    public void Drive(ReplayRecorder? recorder = null, ReplayPlayer? player = null, AttractMode? attract = null)
    {
        _recorder = recorder;
        _player = player;
        _attract = attract;
        World.Current.Input.Listener = (IInputListener?)attract ?? recorder;
    }

    /// <summary>True when mouse buttons are read from the window system's events, false when polled.</summary>
    public bool ReadsButtonEvents => _pointers.ReadsButtonEvents;

    /// <summary>
    /// When set, every frame counts this long instead of the real time since the last one, so the window tests
    /// play the same game however busy the machine is.
    /// </summary>
    public double? FixedFrameSeconds { get; init; }

    /// <summary>The number of frames run.</summary>
    public int FrameCount { get; private set; }

    /// <summary>True when the window was closed, the game asked to quit, a stop was asked for or the replay played is over.</summary>
    public bool ShouldStop => _stopAsked || GameWindow.CloseRequested || Application.QuitRequested || _player?.Finished == true;

    /// <summary>
    /// Where the report of an error the game cannot go on from is written; by default the current world's data
    /// directory, and for a temporary one a place that stays.
    /// </summary>
    public string? CrashDirectory { get; set; }

    /// <summary>True once a frame failed: the report was written, the player told, and the game stopped.</summary>
    public bool Crashed { get; private set; }

    /// <summary>Ends the run after the current frame; safe to call from any thread (a signal's handler).</summary>
    public void RequestStop() => _stopAsked = true;

    /// <summary>What draws the scene.</summary>
    internal SceneRenderer Scene => _scene;

    /// <summary>The share of the window's resolution the 3D scene was last drawn at.</summary>
    public float SceneScale => _sceneScale.Scale;

    /// <summary>When set, each frame's passes are timed into it (the frame bench's breakdown).</summary>
    public PassTiming? Timing
    {
        get => _scene.Timing;
        set => _scene.Timing = value;
    }

    /// <summary>
    /// What the drawing and the sound hold, kind by kind, one line each: textures and their outline fields, font
    /// atlases and meshes as uploaded, and the process's shared pictures and sounds in memory.
    /// </summary>
    public IEnumerable<string> MemoryCensus()
    {
        const double MB = 1 << 20;
        var textures = _scene.Textures.Census();
        var fonts = _fonts.Census();
        var meshes = _scene.MeshCensus();
        var shared = AssetLibrary.SharedResources.ToList();
        var clips = shared.OfType<AudioClip>().ToList();
        var pictures = shared.OfType<Picture>().Select(p => p.Texture).Distinct().ToList();
        var c = System.Globalization.CultureInfo.InvariantCulture;
        yield return string.Create(c, $"textures uploaded: {textures.Textures}, {textures.Bytes / MB:F1} MB; outline fields {textures.Fields}, {textures.FieldBytes / MB:F1} MB");
        yield return string.Create(c, $"font atlases: {fonts.Atlases}, {fonts.Bytes / MB:F1} MB");
        yield return string.Create(c, $"meshes uploaded: {meshes.Meshes}, {meshes.Vertices} vertices, {meshes.Bytes / MB:F1} MB");
        yield return string.Create(c, $"pictures drawn by code: {pictures.Count}, {pictures.Sum(t => (long)t.Width * t.Height * 4) / MB:F1} MB");
        yield return string.Create(c, $"sounds: {clips.Count} ({clips.Count(k => k.Channels == 2)} stereo, {clips.Count(k => k.SampleRate != AudioSystem.OutputRate)} not at the mixer's rate), {clips.Sum(k => (long)k.Samples.Length * sizeof(float)) / MB:F1} MB");
    }

    /// <summary>Called after each frame has run, before it is drawn.</summary>
    public Action? FrameRan { get; set; }

    /// <summary>
    /// Runs frames until the window closes, the game quits or <paramref name="frames"/> have run; with
    /// <paramref name="screenshotPath"/> the last frame is saved as PNG (after a close, one more is drawn for it).
    /// </summary>
    public void Run(int? frames = null, string? screenshotPath = null)
    {
        Screenshot? shot = null;
        try
        {
            while (!ShouldStop && (frames is null || FrameCount < frames))
            {
                bool last = frames is not null && FrameCount == frames - 1;
                shot = RunFrame(capture: last && screenshotPath is not null);
            }
        }
        catch (Exception e)
        {
            // The last line of defence: the game does not vanish, and the profile stays as it was last saved.
            shot = ShowCrash(e, frames, screenshotPath is not null);
        }
        if (screenshotPath is null || (Crashed && shot is null))
        {
            return;
        }
        (shot ?? RunFrame(capture: true)!).SavePng(screenshotPath);
    }

    /// <summary>Runs and draws one frame; with <paramref name="capture"/> returns what it drew.</summary>
    public Screenshot? RunFrame(bool capture = false)
    {
        var timing = Timing;
        timing?.Start();
        var world = World.Current;
        double now = _clock.Elapsed.TotalSeconds;
        double seconds = FixedFrameSeconds ?? Math.Min(now - _lastFrame, Replay.LongestFrame);
        _lastFrame = now;
        if (_player is not null)
        {
            _player.NextFrame(world.Input, out seconds);
            FollowReplayScreen();
        }
        else
        {
            FollowWindowSize();
            _pointers.Feed(world.Input);
            _keys.Feed(world.Input, seconds);
            if (_keys.FullscreenToggled)
            {
                GameWindow.ToggleFullscreen();
            }
            _attract?.Act(world.Input);
        }
        _recorder?.Frame(seconds, Screen.Width, Screen.Height);
        world.RunFrame(seconds);
        if (_recorder is not null && now - _lastFlush >= FlushSeconds)
        {
            _recorder.Flush();
            _lastFlush = now;
        }
        FrameRan?.Invoke();
        FollowCursor();
        if (_recorder is null && _player is null)
        {
            _audio.Pump(world.Audio);
        }
        timing?.Mark(PassTiming.Pass.Update);
        double updated = _clock.Elapsed.TotalSeconds;
        if (_scaledWorld != world)
        {
            _scaledWorld = world;
            _sceneScale = new RenderScale();
        }
        Raylib.BeginDrawing();
        int sceneHeight = _sceneTarget.Begin(_sceneScale.ScaleFor(world.Rendering.Quality), GameWindow.Width, GameWindow.Height);
        _scene.Draw(world.Rendering, sceneHeight);
        _sceneTarget.End(GameWindow.Width, GameWindow.Height);
        timing?.Mark(PassTiming.Pass.Upscale);
        _interface.Draw(world.Interface, Screen.Height);
        timing?.Mark(PassTiming.Pass.Interface);
        var shot = capture ? Screenshot.FromScreen() : null;
        Raylib.EndDrawing();
        timing?.Mark(PassTiming.Pass.Present);
        timing?.EndFrame();
        double drawn = _clock.Elapsed.TotalSeconds;
        int frameRate = Application.TargetFrameRate;
        double budget = 1.0 / (frameRate > 0 ? frameRate : BudgetFrameRate);
        _sceneScale.Observe(world.Rendering.Quality, updated - now, drawn - updated, budget);
        if (frameRate > 0 && now + 1.0 / frameRate - drawn is > 0 and var wait)
        {
            Raylib.WaitTime(wait);
        }
        FrameCount++;
        return shot;
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        _pointers.Dispose();
        _interface.Dispose();
        _sceneTarget.Dispose();
        _scene.Dispose();
        _fonts.Dispose();
        _audio.Dispose();
    }

    // Writes the report and shows the dialog until the player closes it (or the frames asked for have run).
    private Screenshot? ShowCrash(Exception error, int? frames, bool capture)
    {
        Crashed = true;
        string? report = CrashReport.Write(CrashDirectory ?? Application.PersistentDataPath, error);
        _log.WriteLine(report is null
            ? $"DeadlineDrive: the game stopped on an error it cannot go on from: {error}"
            : $"DeadlineDrive: the game stopped on an error it cannot go on from; what happened is written in {report}");
        var dialog = new CrashDialog(report);
        Screenshot? shot = null;
        GameWindow.ShowCursor(true);
        while (!_stopAsked && !GameWindow.CloseRequested && !dialog.Dismissed && (frames is null || FrameCount < frames))
        {
            Raylib.BeginDrawing();
            dialog.Draw();
            shot = capture ? Screenshot.FromScreen() : null;
            Raylib.EndDrawing();
            FrameCount++;
        }
        return shot;
    }

    // The camera's aspect, the interface's scale and its layout all follow the screen's size.
    private static void FollowWindowSize()
    {
        int width = GameWindow.Width;
        int height = GameWindow.Height;
        if (width > 0 && height > 0)
        {
            Screen.SetSize(width, height);
        }
    }

    // A replay keeps the screen it was recorded on: the window takes its size.
    private static void FollowReplayScreen()
    {
        if (GameWindow.Width != Screen.Width || GameWindow.Height != Screen.Height)
        {
            GameWindow.Resize(Screen.Width, Screen.Height);
        }
    }

    // Hidden when the game first asks, shown again as soon as the mouse moves or the game no longer asks.
    private void FollowCursor()
    {
        bool asked = Application.HideCursor;
        bool hide = asked && (_cursorHidden || !_cursorAsked) && Raylib.GetMouseDelta() == Vector2.Zero;
        _cursorAsked = asked;
        if (hide != _cursorHidden)
        {
            _cursorHidden = hide;
            GameWindow.ShowCursor(!hide);
        }
    }
}
