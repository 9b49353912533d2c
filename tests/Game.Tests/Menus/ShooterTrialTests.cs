/*
 * Checks how the menu's arrows page through the shooters, and how one that is not owned is shown,
 * offered for a video and kept out of a run. Owning sets how many shooters the profile holds, Page
 * taps the arrows, and IsDark reads the materials of the turret and the gun. The tests rely on two
 * numbers that can differ: the shooter shown on the vehicle, and the one saved as current, which
 * follows the page only onto owned shooters. Videos go through the sandbox's advertising service,
 * where a test marks the placement ready and later reports how it ended.
 */
using DeadlineDrive.Engine.Advertising;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Run;
using DeadlineDrive.Game.Tests.Run;

namespace DeadlineDrive.Game.Tests.Menus;

public class ShooterTrialTests
{
    /// <summary>
    /// Ownership runs without gaps from 1, so Owning(3) gives [1, 2, 3] and shooter 4 is the first
    /// one locked.
    /// </summary>
    private static GameSandbox Owning(int shooters) =>
        new(p => p.ownShooters = [.. Enumerable.Range(1, shooters)]);

    /// <summary>
    /// The sign of steps chooses the arrow and its size the number of taps: -3 taps the left arrow
    /// three times, and 0 taps nothing.
    /// </summary>
    private static void Page(GameSandbox game, int steps)
    {
        string arrow = steps < 0 ? InterfacePaths.ShooterLeft : InterfacePaths.ShooterRight;
        for (int i = 0; i < Math.Abs(steps); i++)
        {
            game.TapButton(arrow);
        }
    }

    /// <summary>
    /// Dark means exactly two material slots, both holding the dark material. The gun must agree
    /// with the turret, so a shooter darkened in part fails here instead of counting as either.
    /// </summary>
    private static bool IsDark(GameplayManager m)
    {
        var turret = m.shooter.SceneObject.GetComponentInChildren<Renderer>()!.SharedMaterials;
        var gun = m.gun.GetComponent<Renderer>()!.SharedMaterials;
        bool dark = turret.SequenceEqual([m.darkMaterial, m.darkMaterial]);
        Assert.Equal(dark, gun.SequenceEqual([m.darkMaterial, m.darkMaterial]));
        return dark;
    }

    [Fact]
    public void TheArrowsPageRoundEveryShooterOnTheVehicle()
    {
        int last = ShooterKind.all.Length;
        using var game = Owning(last);
        var m = game.Manager;

        // Paging left from shooter 1 wraps round to the last one, and the step right afterwards
        // wraps back to 1, where the loop begins its climb.
        Page(game, -1);
        Assert.Equal(ShooterContent.PathOf(last), m.shooter.SceneObject.AssetPath);
        Assert.Equal(GunContent.Prefix + ShooterKind.Of(last).gunName, m.gun.SceneObject.AssetPath);
        Assert.Same(m.vehicle.Transform, m.shooter.Root);
        Assert.Equal(last, game.SavedProfile().currentShooter);

        Page(game, 1);
        Assert.Equal(ShooterContent.PathOf(1), m.shooter.SceneObject.AssetPath);
        for (int n = 2; n <= ShooterKind.all.Length; n++)
        {
            Page(game, 1);
            Assert.Equal(n, game.SavedProfile().currentShooter);
            Assert.False(IsDark(m));
            Assert.False(m.Menu.ShooterTrial.View.LockText.SceneObject.ActiveSelf);
            Assert.False(m.Menu.ShooterTrial.View.VideoBackground.ActiveSelf);
        }
    }

    /// <summary>
    /// Starting at 1, three steps show shooter 4, the first one locked, with the video on offer. A
    /// fourth shows 5, which has a lock text but no offer, and three steps back land on the owned
    /// shooter 2.
    /// </summary>
    [Fact]
    public void AShooterNotOwnedIsADarkSilhouetteWithItsLevelAndOnlyTheNextOneOffersTheVideo()
    {
        using var game = Owning(3);
        var m = game.Manager;

        Page(game, 3);
        Assert.True(IsDark(m));
        Assert.True(m.Menu.ShooterTrial.View.LockText.SceneObject.ActiveSelf);
        Assert.Equal("Lv 15", m.Menu.ShooterTrial.View.LockText.Value);
        Assert.True(m.Menu.ShooterTrial.View.VideoBackground.ActiveSelf);

        Page(game, 1);
        Assert.True(IsDark(m));
        Assert.Equal("Lv 20", m.Menu.ShooterTrial.View.LockText.Value);
        Assert.False(m.Menu.ShooterTrial.View.VideoBackground.ActiveSelf);
        // The last owned shooter paged past stays the one a run takes.
        Assert.Equal(3, game.SavedProfile().currentShooter);

        Page(game, -3);
        Assert.Equal(ShooterContent.PathOf(2), m.shooter.SceneObject.AssetPath);
        Assert.False(IsDark(m));
        Assert.False(m.Menu.ShooterTrial.View.LockText.SceneObject.ActiveSelf);
        Assert.False(m.Menu.ShooterTrial.View.VideoBackground.ActiveSelf);
        Assert.Equal(2, game.SavedProfile().currentShooter);
    }

    /// <summary>
    /// With two owned, the second step shows shooter 3 as a trial. Starting the run must put
    /// shooter 2, the last owned one shown, back on the vehicle in its normal materials.
    /// </summary>
    [Fact]
    public void AShooterOnlyTriedNeverGoesIntoTheRun()
    {
        using var game = Owning(2);
        var m = game.Manager;
        Page(game, 1);
        Page(game, 1);

        game.StartRun();

        Assert.Equal(ShooterContent.PathOf(2), m.shooter.SceneObject.AssetPath);
        Assert.False(IsDark(m));
    }

    [Fact]
    public void AFinishedUnlockVideoOwnsTheShooterShownAndClearsTheLockAndTheOffer()
    {
        using var game = Owning(3);
        var m = game.Manager;
        Page(game, 3);
        // No placement is ready yet, so the press must show nothing. Once it is ready, a frame has
        // to run before the button turns white.
        m.Menu.ShooterTrial.UnlockButton();
        Assert.Empty(game.Ads.Shown);
        game.Ads.Ready.Add("Unlock");
        game.Host.RunFrame();
        Assert.Equal(Color.White, m.Menu.ShooterTrial.View.VideoButton.Color);

        game.TapButton(InterfacePaths.ShooterVideo);
        Assert.Equal(["Unlock"], game.Ads.Shown);
        game.Ads.Finish("Unlock", ShowResult.Finished);

        var saved = game.SavedProfile();
        Assert.Equal([1, 2, 3, 4], saved.ownShooters);
        Assert.Equal(4, saved.currentShooter);
        Assert.False(IsDark(m));
        Assert.False(m.Menu.ShooterTrial.View.LockText.SceneObject.ActiveSelf);
        Assert.False(m.Menu.ShooterTrial.View.VideoBackground.ActiveSelf);
        // With 4 now owned, the offer moves on to shooter 5, which had none while 4 was still
        // locked.
        Page(game, 1);
        Assert.True(m.Menu.ShooterTrial.View.VideoBackground.ActiveSelf);
        Assert.Equal("Lv 20", m.Menu.ShooterTrial.View.LockText.Value);
    }

    /// <summary>
    /// Neither result may add to the owned shooters. The offer stays up for another try, and the
    /// message tells a skipped video from a failed one.
    /// </summary>
    [Theory]
    [InlineData(ShowResult.Skipped, "Watch to the end to unlock")]
    [InlineData(ShowResult.Failed, "The video could not play")]
    public void AnUnlockVideoCutShortGrantsNothingAndSaysSo(ShowResult result, string message)
    {
        using var game = Owning(3);
        var m = game.Manager;
        Page(game, 3);
        game.Ads.Ready.Add("Unlock");
        game.TapButton(InterfacePaths.ShooterVideo);

        game.Ads.Finish("Unlock", result);

        Assert.Equal([1, 2, 3], game.SavedProfile().ownShooters);
        Assert.True(IsDark(m));
        Assert.True(m.Menu.ShooterTrial.View.VideoBackground.ActiveSelf);
        // Single also proves that one notice appeared, since it throws when there are none or
        // several.
        var notice = m.playerInterface.Children.Single(c => c.SceneObject.AssetPath == TextAssets.NoticeText);
        Assert.Equal(message, notice.SceneObject.GetComponentInChildren<Text>()!.Value);
        Assert.True(game.Host.RunUntil(() => !notice.Exists(), 400));
    }
}
