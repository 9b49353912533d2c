/*
 * Plays a local rewarded video on the cover the game builds, and skips it. The service gets its
 * cover builder before it is initialized and is given its ready delay before Show is called; the
 * test then reads the cover's texts and taps its skip button.
 */
using DeadlineDrive.Engine.Advertising;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;

namespace DeadlineDrive.Game.Tests.Content;

public sealed class AdCoverTests
{
    [Fact]
    public void TheLocalVideosShowOnTheGamesOwnCoverWhichCountsDownAndSkips()
    {
        var host = new HeadlessHost();
        ContentSetup.Register();
        var service = host.World.Add(new SceneObject("Advertising")).AddComponent(new LocalAdvertisingService(["Rewarded", "Unlock"]));
        service.CoverBuilder = AdCoverBuilder.Build;
        service.Initialize("1234567");
        // The extra 0.1 seconds carry the clock past the delay rather than just up to it.
        host.RunSeconds(service.ReadyDelay + 0.1);

        service.Show("Rewarded");
        host.RunFrame();

        var cover = host.World.Find(LocalAdvertisingService.OverlayName)!;
        Assert.Equal(LocalAdvertisingService.OverlaySortOrder, cover.GetComponent<Canvas>()!.SortOrder);
        Assert.Equal("Advertisement", cover.Transform.Find("Screen/Card/HeaderImage/Text")!.SceneObject.GetComponent<Text>()!.Value);
        Assert.Equal("Reward in 5", cover.Transform.Find("Screen/Card/Countdown")!.SceneObject.GetComponent<Text>()!.Value);
        // The tap goes to the button's place on the screen, so it also shows that nothing on the
        // cover blocks it.
        host.Tap(((RectTransform)service.SkipButton!.SceneObject.GetComponent<Image>()!).ScreenRect.Center);
        Assert.False(service.IsShowing);
        Assert.False(cover.ActiveSelf);
    }
}
