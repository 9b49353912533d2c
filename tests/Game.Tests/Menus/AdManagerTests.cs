/*
 * Plays the advertising path against the sandbox's ad service: a test marks a placement ready, has
 * the game show it, reports how the video ended, then reads the panel and the profile. The
 * diamond-video tests begin on the lose panel that LostRun reaches, while the unlock tests report
 * a result straight away without showing anything. AdManager.Instance is static, so a test creates
 * its game before it reads the manager. One test builds the scene on a bare host instead, to see
 * which service the game picks when it is given none.
 */
using DeadlineDrive.Engine.Advertising;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Menus;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Run;
using DeadlineDrive.Game.Tests.Run;

namespace DeadlineDrive.Game.Tests.Menus;

public class AdManagerTests
{
    /// <summary>
    /// Returns a game whose run is lost and already paid, so the lose panel can be used at once.
    /// The caller owns the game and must dispose it.
    /// </summary>
    private static GameSandbox LostRun(Action<PlayerData>? profile = null)
    {
        var game = new GameSandbox(profile);
        game.StartRun();
        game.Manager.LoseGame();
        game.RunUntilPaid();
        return game;
    }

    [Fact]
    public void TheListenerRegistersAndStartsTheServiceWithTheGameId()
    {
        using var game = new GameSandbox();

        // Single fails on a second listener as well as on none, so the manager must register
        // exactly once.
        Assert.Same(AdManager.Instance, Assert.Single(game.Ads.Listeners));
        Assert.Equal("7654321", game.Ads.InitializedWith);
        Assert.Equal("Rewarded", AdManager.Instance.rewardedAd);
        Assert.Equal("Unlock", AdManager.Instance.unlockAd);
    }

    [Fact]
    public void WithoutAServiceOfItsOwnTheGameOffersItsPlacementsAtTheLocalOneUnderItsDefaultId()
    {
        var host = new HeadlessHost();
        var directory = Directory.CreateTempSubdirectory("ads-test-");
        try
        {
            // Set before the scene is created, so that what the game writes goes to the temporary
            // folder, which is deleted even when an assertion fails.
            host.World.Application.PersistentDataPath = directory.FullName;
            GameScene.Create(host.World, new GameSettings());
            host.RunFrame();

            var local = Assert.IsType<LocalAdvertisingService>(AdManager.Instance.service);
            // The comparison is ordered: the rewarded placement comes first, then the unlock one.
            Assert.Equal([AdManager.Instance.rewardedAd, AdManager.Instance.unlockAd], local.Placements);
            Assert.Equal(GameSettings.DefaultGameId, AdManager.Instance.gameId);
            Assert.True(GameIdSetting.IsValid(GameSettings.DefaultGameId));
        }
        finally
        {
            directory.Delete(recursive: true);
        }
    }

    [Fact]
    public void AMalformedGameIdFromTheEnvironmentNamesTheGamesVariable()
    {
        // The null first argument leaves the second to decide. A well-formed id comes back
        // unchanged, while "12" throws.
        Assert.Equal("1112223", GameSettings.ResolveGameId(null, "1112223"));
        var error = Assert.Throws<ArgumentException>(() => GameSettings.ResolveGameId(null, "12"));
        Assert.Contains("DEADLINE_DRIVE_GAME_ID", error.Message);
    }

    [Fact]
    public void AFinishedDiamondVideoOnTheLosePanelGivesTwentyFiveFlyingFromItsButton()
    {
        using var game = LostRun();
        var m = game.Manager;
        game.Ads.Ready.Add("Rewarded");
        // The frame lets the panel notice the ready video before its button is tapped.
        game.Host.RunFrame();

        game.TapButton(InterfacePaths.LoseVideo);

        Assert.Equal(["Rewarded"], game.Ads.Shown);
        // The offer is spent when the video is shown, not when it ends: no result has been
        // reported yet.
        Assert.False(m.rewarded);
        Assert.False(m.LosePanel.View.VideoBackground.ActiveSelf);
        var from = m.LosePanel.View.VideoButton.Transform.Position;
        game.Ads.Finish("Rewarded", ShowResult.Finished);
        var flying = m.playerInterface.Children.Single(c => c.SceneObject.AssetPath == TextAssets.DiamondText);
        Assert.Equal(from, flying.Position);
        Assert.Equal("+25", flying.SceneObject.GetComponent<Text>()!.Value);
        // The profile is saved while the text is still flying; the counter on screen is compared
        // only once the text is gone. A new profile has 0 diamonds, so 0 + 25 gives 25.
        Assert.Equal(25, game.SavedProfile().diamond);
        Assert.True(game.Host.RunUntil(() => !flying.Exists(), 200));
        Assert.Equal("25", m.diamondText.Value);

        // Another ready video does not renew the offer on the same panel. Leaving through Continue
        // sets rewarded again, and the next frame then shows the offer's background.
        game.Ads.Ready.Add("Rewarded");
        game.Host.RunFrame();
        Assert.False(m.LosePanel.View.VideoBackground.ActiveSelf);
        game.TapButton(InterfacePaths.LoseContinue);
        Assert.True(game.Host.RunUntil(() => m.rewarded, 100));
        game.Host.RunFrame();
        Assert.True(m.LosePanel.View.VideoBackground.ActiveSelf);
    }

    [Theory]
    [InlineData(ShowResult.Skipped, "Skipped: no diamonds this time")]
    [InlineData(ShowResult.Failed, "The video could not play")]
    public void AVideoNotWatchedToTheEndGivesNothingAndSaysSoAndTheOfferIsGone(ShowResult result, string message)
    {
        using var game = LostRun();
        var m = game.Manager;
        game.Ads.Ready.Add("Rewarded");
        var panel = m.loseBackground.Transform;
        // Both rectangles are measured while the offer is still open, to compare with the layout
        // after it has gone.
        var nextBefore = Rect(panel, InterfacePaths.ResultContinue);
        var cardBefore = Rect(panel, "Card");

        // Calls the handler directly, so no frame has to bring up the button first.
        m.VideoButton();
        game.Ads.Finish("Rewarded", result);
        var notice = m.playerInterface.Children.Single(c => c.SceneObject.AssetPath == TextAssets.NoticeText);
        Assert.Equal(message, notice.SceneObject.GetComponentInChildren<Text>()!.Value);
        // Sixty frames give a late payment or a layout change time to show itself.
        game.Host.RunFrames(60);

        Assert.Equal(0, game.SavedProfile().diamond);
        Assert.False(m.rewarded);
        Assert.False(m.WinPanel.View.VideoBackground.ActiveSelf);
        // The offer's place stays: the card keeps its size and Retry stands where it was, so a click there still retries.
        Assert.Equal(nextBefore, Rect(panel, InterfacePaths.ResultContinue));
        Assert.Equal(cardBefore, Rect(panel, "Card"));
        game.Host.Tap(nextBefore.Center);
        Assert.True(game.Host.RunUntil(() => !m.ended, 120));

        static Rect Rect(Transform panel, string path) => panel.Find(path)!.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
    }

    [Fact]
    public void WithNoVideoReadyTheVideoButtonDoesNothing()
    {
        using var game = LostRun();

        game.Manager.VideoButton();

        // Nothing was shown, so the offer is not spent and rewarded stays true.
        Assert.Empty(game.Ads.Shown);
        Assert.True(game.Manager.rewarded);
    }

    [Fact]
    public void AFinishedUnlockVideoGivesTheNextShooter()
    {
        using var game = new GameSandbox(p => p.ownShooters = [1, 2, 3, 4, 5, 6]);

        // With shooters 1 to 6 owned, the video adds 7 and also selects it; both changes are read
        // back from the saved profile.
        game.Ads.Finish("Unlock", ShowResult.Finished);

        Assert.Equal([1, 2, 3, 4, 5, 6, 7], game.SavedProfile().ownShooters);
        Assert.Equal(7, game.SavedProfile().currentShooter);
    }

    [Theory]
    [InlineData(21, ShowResult.Finished)]
    [InlineData(6, ShowResult.Skipped)]
    public void AnUnlockVideoGivesNothingPastTheLastShooterOrUnwatched(int owned, ShowResult result)
    {
        // Owning 21 leaves no next shooter even for a finished video; owning 6 leaves one, but the
        // video was skipped. Either way the count and the selected shooter stay as they were.
        using var game = new GameSandbox(p => p.ownShooters = [.. Enumerable.Range(1, owned)]);

        game.Ads.Finish("Unlock", result);

        Assert.Equal(owned, game.Profile.ownShooters.Count);
        Assert.Equal(1, game.Profile.currentShooter);
    }
}
