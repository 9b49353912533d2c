/*
 * Runs LocalAdvertisingService in a headless world and checks its readiness, its video overlay and
 * its reports. The constructor builds a new scene for each test, with a full-screen game button
 * under whatever the service shows, and starts the service. Tests then move time on through the
 * host and compare the listener's lines, whose order matters.
 */
using System.Numerics;
using DeadlineDrive.Engine.Advertising;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;

namespace DeadlineDrive.Engine.Tests.Advertising;

public class LocalAdvertisingServiceTests
{
    /// <summary>
    /// The stretched game button contains this point, so a raycast here returns that button unless
    /// an overlay lies above it.
    /// </summary>
    private static readonly Vector2 Centre = new(540f, 960f);

    private readonly HeadlessHost _host = new();
    private readonly RecordingListener _listener = new();
    private readonly LocalAdvertisingService _service;
    private readonly Image _gameButton;

    /// <summary>A service started in a scene whose own interface covers the whole screen with a button.</summary>
    public LocalAdvertisingServiceTests()
    {
        var game = _host.World.Add(new SceneObject("PlayerInterface")).AddComponent<Canvas>();
        var cover = new SceneObject("Cover");
        cover.Transform.SetParent(game.Transform, keepWorld: false);
        _gameButton = cover.AddComponent<Image>();
        // Stretch anchors with a zero SizeDelta make the button exactly as large as its parent
        // canvas.
        _gameButton.SetAnchors(AnchorPreset.Stretch);
        _gameButton.SizeDelta = Vector2.Zero;
        _service = _host.World.Add(new SceneObject("Advertising")).AddComponent(new LocalAdvertisingService(["Rewarded", "Unlock"]));
        // The listener is added before Initialize so that it can miss no report from the start-up.
        _service.AddListener(_listener);
        _service.Initialize("1234567");
    }

    [Fact]
    public void PlacementsBecomeReadyAfterTheDelayInRealTimeAndSayItOnce()
    {
        // Scaled time stands still here, so the placements can become ready only if the delay
        // counts real time.
        Time.TimeScale = 0f;
        _host.RunSeconds(_service.ReadyDelay - 0.1);
        Assert.False(_service.IsReady("Rewarded"));
        Assert.Empty(_listener.Reports);

        // 0.1 s short of the delay plus 0.2 s lands 0.1 s past it. The further second would bring
        // out a repeated report.
        _host.RunSeconds(0.2);
        _host.RunSeconds(1.0);

        Assert.True(_service.IsReady("Rewarded"));
        Assert.True(_service.IsReady("Unlock"));
        Assert.False(_service.IsReady("Elsewhere"));
        Assert.Equal(["ready Rewarded", "ready Unlock"], _listener.Reports);
    }

    [Fact]
    public void AVideoCoversTheScreenCountsDownAndFinishes()
    {
        _host.RunSeconds(_service.ReadyDelay + 0.1);
        _listener.Reports.Clear();

        _service.Show("Rewarded");
        _host.RunFrame();

        Assert.True(_service.IsShowing);
        Assert.False(_service.IsReady("Rewarded"));
        Assert.False(_service.IsReady("Unlock"));
        var hit = InterfaceRaycast.Raycast(Centre);
        Assert.NotNull(hit);
        Assert.NotSame(_gameButton, hit);
        Assert.Equal(LocalAdvertisingService.OverlayName, hit.Transform.Root.SceneObject.Name);
        var countdown = hit.Transform.Root.Find("Countdown")!.SceneObject.GetComponent<Text>()!;
        string first = countdown.Value;
        // A countdown in whole seconds must change its text within 1.5 s.
        _host.RunSeconds(1.5);
        Assert.NotEqual(first, countdown.Value);
        Assert.Equal(["start Rewarded"], _listener.Reports);

        // With the 1.5 s already run, this ends about 1.5 s after the video does. The later check
        // that Rewarded is not yet ready therefore relies on a ReadyDelay longer than that.
        _host.RunSeconds(_service.VideoLength);

        Assert.False(_service.IsShowing);
        Assert.Equal(["start Rewarded", "finish Rewarded Finished"], _listener.Reports);
        Assert.Same(_gameButton, InterfaceRaycast.Raycast(Centre));
        Assert.False(_service.IsReady("Rewarded"));
        _host.RunSeconds(_service.ReadyDelay + 0.1);
        Assert.True(_service.IsReady("Rewarded"));
        Assert.Equal("ready Rewarded", _listener.Reports[^1]);
    }

    [Fact]
    public void TappingSkipEndsTheVideoAsSkipped()
    {
        _host.RunSeconds(_service.ReadyDelay + 0.1);
        _listener.Reports.Clear();
        _service.Show("Unlock");
        _host.RunFrame();

        // An Image is itself a RectTransform here, so the button's own screen rectangle gives the
        // point to tap.
        var skip = (RectTransform)_service.SkipButton!.SceneObject.GetComponent<Image>()!;
        _host.Tap(skip.ScreenRect.Center);

        Assert.False(_service.IsShowing);
        Assert.Equal(["start Unlock", "finish Unlock Skipped"], _listener.Reports);
    }

    /// <summary>
    /// Rewarded is a known placement, but no time has passed since Initialize; Elsewhere was not
    /// given to the service. Both reports must come from within Show, as no frame runs.
    /// </summary>
    [Theory]
    [InlineData("Rewarded")]
    [InlineData("Elsewhere")]
    public void ShowingWhatIsNotReadyFailsAtOnce(string placement)
    {
        _service.Show(placement);

        Assert.False(_service.IsShowing);
        Assert.Equal(["error", $"finish {placement} Failed"], _listener.Reports);
    }

    [Fact]
    public void RemovingTheServiceTakesItsOverlayAlong()
    {
        _host.RunSeconds(_service.ReadyDelay + 0.1);
        _service.Show("Rewarded");
        _host.RunFrame();
        // The overlay stands under a root of its own, so destroying the service's object does not
        // remove it as a child would be. The service has to take it down itself.
        var overlay = _host.World.Find(LocalAdvertisingService.OverlayName)!;

        _service.SceneObject.Destroy();
        _host.RunFrame();

        Assert.True(overlay.IsDestroyed);
    }
}
