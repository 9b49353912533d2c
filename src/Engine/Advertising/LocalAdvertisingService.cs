using System.Globalization;
using System.Numerics;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Advertising;

/// <summary>
/// An advertising service that needs no network, for the desktop. Its placements become ready
/// <see cref="ReadyDelay"/> real seconds after <see cref="Initialize"/> and after each showing. Showing one covers
/// the screen with a short "video" on top of everything: a dark screen, a countdown of <see cref="VideoLength"/>
/// seconds and a skip button. It ends as finished when the countdown runs out and as skipped when skip is pressed.
/// It runs on real time, so it works while the game is frozen, and reports from its per-frame hook.
/// </summary>
public sealed class LocalAdvertisingService : Component, IAdvertisingService
{
    /// <summary>The name of the overlay's root object.</summary>
    public const string OverlayName = "AdvertisingOverlay";

    /// <summary>The overlay's canvas order: above every interface of the game.</summary>
    public const int OverlaySortOrder = 1000;

    private readonly string[] _placements;
    private readonly List<IAdvertisingListener> _listeners = [];
    private readonly bool[] _ready;
    private readonly double[] _readyAt;
    private string[] _countdownTexts = [];
    private bool _initialized;
    private int _showing = -1;
    private double _videoEnd;
    private int _shownSeconds = -1;
    private SceneObject? _overlay;
    private Text? _countdown;

    /// <summary>A service offering the game's <paramref name="placements"/>.</summary>
    public LocalAdvertisingService(IReadOnlyList<string> placements)
    {
        if (placements.Count == 0)
        {
            throw new ArgumentException("An advertising service offers at least one placement.", nameof(placements));
        }
        _placements = [.. placements];
        _ready = new bool[_placements.Length];
        _readyAt = new double[_placements.Length];
    }

    /// <summary>The placements this service offers.</summary>
    public IReadOnlyList<string> Placements => _placements;

    /// <summary>Real seconds from start-up, or from the end of a showing, until a placement is ready.</summary>
    public float ReadyDelay { get; set; } = 3f;

    /// <summary>Real seconds a video runs unless skipped.</summary>
    public float VideoLength { get; set; } = 5f;

    /// <summary>True while a video covers the screen.</summary>
    public bool IsShowing => _showing >= 0;

    /// <summary>The overlay's skip button, built with the first showing; null before.</summary>
    public Button? SkipButton { get; private set; }

    /// <summary>Builds the overlay in the game's own look; without one a plain dark cover is built.</summary>
    public Func<AdvertisingCover>? CoverBuilder { get; set; }

    /// <inheritdoc/>
    public void Initialize(string gameId)
    {
        ArgumentException.ThrowIfNullOrEmpty(gameId);
        if (_initialized)
        {
            return;
        }
        _initialized = true;
        double now = Now;
        for (int i = 0; i < _placements.Length; i++)
        {
            _readyAt[i] = now + ReadyDelay;
        }
    }

    /// <inheritdoc/>
    public void AddListener(IAdvertisingListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    /// <inheritdoc/>
    public bool IsReady(string placementId)
    {
        int index = Array.IndexOf(_placements, placementId);
        return index >= 0 && _ready[index] && !IsShowing;
    }

    /// <inheritdoc/>
    public void Show(string placementId)
    {
        if (!IsReady(placementId))
        {
            ReportError(Array.IndexOf(_placements, placementId) < 0
                ? $"There is no placement '{placementId}'."
                : $"The placement '{placementId}' has no video ready.");
            ReportFinish(placementId, ShowResult.Failed);
            return;
        }
        int index = Array.IndexOf(_placements, placementId);
        _ready[index] = false;
        _showing = index;
        _videoEnd = Now + VideoLength;
        _shownSeconds = -1;
        ShowOverlay();
        for (int i = 0; i < _listeners.Count; i++)
        {
            _listeners[i].OnAdvertisingStart(placementId);
        }
    }

    /// <summary>Skips the video on screen; it ends as skipped. Does nothing when none is showing.</summary>
    public void Skip()
    {
        if (IsShowing)
        {
            EndVideo(ShowResult.Skipped);
        }
    }

    /// <inheritdoc/>
    protected internal override void OnFrame()
    {
        if (!_initialized)
        {
            return;
        }
        double now = Now;
        if (IsShowing)
        {
            if (now >= _videoEnd)
            {
                EndVideo(ShowResult.Finished);
            }
            else
            {
                ShowCountdown(_videoEnd - now);
            }
        }
        for (int i = 0; i < _placements.Length; i++)
        {
            if (!_ready[i] && i != _showing && now >= _readyAt[i])
            {
                _ready[i] = true;
                for (int l = 0; l < _listeners.Count; l++)
                {
                    _listeners[l].OnAdvertisingReady(_placements[i]);
                }
            }
        }
    }

    internal override void OnLeaveWorld(World world)
    {
        _overlay?.Destroy();
        _overlay = null;
    }

    private double Now => World.Current.Clock.RealTimeSinceStart;

    private void EndVideo(ShowResult result)
    {
        string placementId = _placements[_showing];
        _readyAt[_showing] = Now + ReadyDelay;
        _showing = -1;
        _overlay?.SetActive(false);
        ReportFinish(placementId, result);
    }

    private void ReportError(string message)
    {
        for (int i = 0; i < _listeners.Count; i++)
        {
            _listeners[i].OnAdvertisingError(message);
        }
    }

    private void ReportFinish(string placementId, ShowResult result)
    {
        for (int i = 0; i < _listeners.Count; i++)
        {
            _listeners[i].OnAdvertisingFinish(placementId, result);
        }
    }

    private void ShowCountdown(double remaining)
    {
        int seconds = (int)Math.Ceiling(remaining);
        if (seconds == _shownSeconds)
        {
            return;
        }
        _shownSeconds = seconds;
        if (seconds >= _countdownTexts.Length)
        {
            _countdownTexts = new string[seconds + 1];
            for (int i = 0; i < _countdownTexts.Length; i++)
            {
                _countdownTexts[i] = string.Create(CultureInfo.InvariantCulture, $"Reward in {i}");
            }
        }
        _countdown!.Value = _countdownTexts[seconds];
    }

    private void ShowOverlay()
    {
        if (!_overlay.Exists())
        {
            BuildOverlay();
        }
        _overlay!.SetActive(true);
    }

    private void BuildOverlay()
    {
        var cover = CoverBuilder?.Invoke() ?? PlainCover();
        _overlay = cover.Root;
        _overlay.Name = OverlayName;
        World.Current.Add(_overlay);
        _overlay.GetComponent<Canvas>()!.SortOrder = OverlaySortOrder;
        _countdown = cover.Countdown;
        SkipButton = cover.Skip;
        SkipButton.OnClick.Add(Skip);
    }

    private static AdvertisingCover PlainCover()
    {
        var root = new SceneObject(OverlayName);
        var canvas = root.AddComponent<Canvas>();

        var screen = AddElement<Image>(canvas, "Screen", AnchorPreset.Stretch, Vector2.Zero, Vector2.Zero);
        screen.Color = new Color(0.05f, 0.05f, 0.08f, 0.96f);

        var title = AddElement<Text>(canvas, "Title", AnchorPreset.Center, new Vector2(900f, 120f), new Vector2(0f, 200f));
        title.Value = "Advertisement";
        title.FontSize = 72;

        var countdown = AddElement<Text>(canvas, "Countdown", AnchorPreset.Center, new Vector2(900f, 100f), Vector2.Zero);
        countdown.FontSize = 56;

        var skip = AddElement<Image>(canvas, "SkipButton", AnchorPreset.TopRight, new Vector2(240f, 110f), new Vector2(-160f, -120f));
        skip.Color = new Color(0.85f, 0.85f, 0.85f, 1f);
        var skipText = AddElement<Text>(skip, "Text", AnchorPreset.Stretch, Vector2.Zero, Vector2.Zero);
        skipText.Value = "Skip";
        skipText.FontSize = 48;
        skipText.Color = Color.Black;
        return new AdvertisingCover(root, countdown, skip.SceneObject.AddComponent<Button>());
    }

    private static T AddElement<T>(RectTransform parent, string name, AnchorPreset anchors, Vector2 size, Vector2 position)
        where T : RectTransform, new() =>
        RectTransform.AddChild<T>(parent.Transform, name, anchors, size, position);
}
