using System.Diagnostics;
using System.Numerics;
using DeadlineDrive.Desktop.Interface;
using DeadlineDrive.Desktop.Rendering;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using Raylib_cs;

namespace DeadlineDrive.Desktop;

/// <summary>
/// Runs the current world in the window: each frame it follows the window's size, feeds the input, runs the
/// world's frame with the real time since the last one, tops up the sound and draws the scene and the interface.
/// F11 and Alt+Enter toggle fullscreen; the cursor hides while the game asks until the mouse moves.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    // A frame longer than this (a dragged window, a debugger stop) counts as this long.
    private const double LongestFrame = 1.0 / 3.0;

    private readonly PointerInput _pointers = new();
    private readonly KeyInput _keys = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly FontSet _fonts;
    private readonly SceneRenderer _scene;
    private readonly InterfaceRenderer _interface;
    private readonly AudioOutput _audio;
    private int _frameRate = -1;
    private double _lastFrame;
    private bool _cursorAsked;
    private bool _cursorHidden;

    /// <summary>Prepares drawing and sound in the open window; missing sound is reported on <paramref name="log"/>.</summary>
    public DesktopHost(TextWriter log)
    {
        if (!GameWindow.IsOpen)
        {
            throw new InvalidOperationException("Open the game window before starting the desktop host.");
        }
        _fonts = FontSet.LoadEmbedded();
        _scene = new SceneRenderer();
        _interface = new InterfaceRenderer(_scene.Textures, _fonts);
        _audio = AudioOutput.Open(log);
        FollowWindowSize();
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

    /// <summary>True when the window was closed or the game asked to quit.</summary>
    public bool ShouldStop => GameWindow.CloseRequested || Application.QuitRequested;

    /// <summary>
    /// Runs frames until the window closes, the game quits or <paramref name="frames"/> have run; with
    /// <paramref name="screenshotPath"/> the last frame is saved as PNG (after a close, one more is drawn for it).
    /// </summary>
    public void Run(int? frames = null, string? screenshotPath = null)
    {
        Screenshot? shot = null;
        while (!ShouldStop && (frames is null || FrameCount < frames))
        {
            bool last = frames is not null && FrameCount == frames - 1;
            shot = RunFrame(capture: last && screenshotPath is not null);
        }
        if (screenshotPath is null)
        {
            return;
        }
        (shot ?? RunFrame(capture: true)!).SavePng(screenshotPath);
    }

    /// <summary>Runs and draws one frame; with <paramref name="capture"/> returns what it drew.</summary>
    public Screenshot? RunFrame(bool capture = false)
    {
        FollowWindowSize();
        FollowFrameRate();
        var world = World.Current;
        double now = _clock.Elapsed.TotalSeconds;
        double seconds = FixedFrameSeconds ?? Math.Min(now - _lastFrame, LongestFrame);
        _lastFrame = now;
        _pointers.Feed(world.Input);
        _keys.Feed(world.Input, seconds);
        if (_keys.FullscreenToggled)
        {
            GameWindow.ToggleFullscreen();
        }
        world.RunFrame(seconds);
        FollowCursor();
        _audio.Pump(world.Audio);
        Raylib.BeginDrawing();
        _scene.Draw(world.Rendering);
        _interface.Draw(world.Interface, Screen.Height);
        var shot = capture ? Screenshot.FromScreen() : null;
        Raylib.EndDrawing();
        FrameCount++;
        return shot;
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        _pointers.Dispose();
        _interface.Dispose();
        _scene.Dispose();
        _fonts.Dispose();
        _audio.Dispose();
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

    private void FollowFrameRate()
    {
        if (Application.TargetFrameRate != _frameRate)
        {
            _frameRate = Application.TargetFrameRate;
            Raylib.SetTargetFPS(Math.Max(_frameRate, 0));
        }
    }
}
