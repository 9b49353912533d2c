/*
 * Covers the collection of zombie kinds from the run that first meets one to the claim of its
 * diamonds. Starting a run at a kind's first level records the kind in the profile and puts a
 * badge on the menu's exploration button; opening the panel clears the badge, and claiming there
 * pays once. The helpers read the badge, the shake and the status text from the live interface,
 * while SavedProfile shows what was stored. PlayAndLose returns to the menu of the same level, so
 * a test can look at the panel between runs.
 */
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Motion;
using DeadlineDrive.Game.Run;
using DeadlineDrive.Game.Tests.Run;

namespace DeadlineDrive.Game.Tests.Menus;

public class ExplorationTests
{
    // Starts the level's run and loses it, back to the menu of the same level.
    private static void PlayAndLose(GameSandbox game)
    {
        game.StartRun();
        game.Manager.LoseGame();
        game.RunUntilPaid();
        // The button can be used once the payment is done; the menu then needs some frames to
        // return, so it is awaited for up to 200.
        game.TapButton(InterfacePaths.LoseContinue);
        Assert.True(game.Host.RunUntil(() => game.Manager.menuBackground.ActiveSelf, 200));
    }

    /// <summary>
    /// Find has to return the badge while it is hidden too, since tests check that ActiveSelf is
    /// false.
    /// </summary>
    private static SceneObject Badge(GameplayManager m) => m.Menu.View.ExplorationButton.Transform.Find(InterfacePaths.NewBadge)!.SceneObject;

    private static string Status(GameplayManager m) => m.playerInterface.Find(InterfacePaths.ExplorationStatus)!.SceneObject.GetComponent<Text>()!.Value;

    /// <summary>
    /// Tells whether the effect is switched on, not whether the button is tilted at this moment.
    /// </summary>
    private static bool Shakes(GameplayManager m) => m.Menu.View.ExplorationButton.Transform.SceneObject.GetComponent<ShakeEffect>()!.Enabled;

    [Fact]
    public void BeforeAnyRunTheFirstKindIsASilhouetteWithoutAClaim()
    {
        using var game = new GameSandbox();
        var m = game.Manager;
        game.TapButton(InterfacePaths.MenuExploration);

        Assert.Equal("Common", m.Exploration.View.ExplorationNameText.Value);
        // The silhouette is the kind's ordinary picture tinted black, not a picture of its own, so
        // both picture and colour are checked.
        Assert.Same(AssetRegistry.LoadResource<Picture>(Pictures.Zombie(1)), m.Exploration.View.ExplorationImage.Picture);
        Assert.Equal(Color.Black, m.Exploration.View.ExplorationImage.Color);
        Assert.False(m.Exploration.View.ClaimButton.SceneObject.ActiveSelf);
        Assert.False(m.Exploration.View.ExplorationNewText.ActiveSelf);
    }

    [Fact]
    public void TheFirstRunMeetsTheFirstKindWhoseDiamondsAreClaimedOnce()
    {
        using var game = new GameSandbox();
        var m = game.Manager;
        PlayAndLose(game);
        // Losing is enough: the kind counts as met although the run was not won.
        Assert.Equal([1], game.SavedProfile().ownExplorations);
        Assert.True(Badge(m).ActiveSelf);
        Assert.True(Shakes(m));

        game.TapButton(InterfacePaths.MenuExploration);
        Assert.Equal(Color.White, m.Exploration.View.ExplorationImage.Color);
        Assert.True(m.Exploration.View.ClaimButton.SceneObject.ActiveSelf);
        Assert.True(m.Exploration.View.ExplorationNewText.ActiveSelf);
        // Opening the panel marks the kind as seen: the badge, the shake and the saved flag go at
        // once. The panel's own "new" text stays until the claim.
        Assert.False(Badge(m).ActiveSelf);
        Assert.False(Shakes(m));
        Assert.False(game.SavedProfile().newExploration);

        game.TapButton(InterfacePaths.Claim);
        var saved = game.SavedProfile();
        Assert.Equal([1], saved.claimedExplorations);
        // From 0 diamonds the claim pays 5, saved at once; the counter on screen is checked only
        // after the flying text has gone.
        Assert.Equal(5, saved.diamond);
        Assert.False(m.Exploration.View.ClaimButton.SceneObject.ActiveSelf);
        // Claimed, the kind is no longer new.
        Assert.False(m.Exploration.View.ExplorationNewText.ActiveSelf);
        Assert.Equal("Collected", Status(m));
        var flying = m.playerInterface.Children.Single(c => c.SceneObject.AssetPath == TextAssets.DiamondText);
        Assert.Equal("+5", flying.SceneObject.GetComponent<Text>()!.Value);
        // From the button's caption, 128 interface units left of its diamond.
        var icon = m.Exploration.View.ClaimButton.SceneObject.Transform.Find(InterfacePaths.ButtonIcon)!.Position;
        // The offset is in interface units and the positions are not, so it is multiplied by the
        // interface's scale: at a scale of 0.5 the text would start 64 left of the icon.
        Assert.Equal(icon.X - 128f * m.playerInterface.LocalScale.X, flying.Position.X, 1e-3f);
        Assert.True(game.Host.RunUntil(() => !flying.Exists(), 200));
        Assert.Equal("5", m.diamondText.Value);

        game.TapButton(InterfacePaths.ExplorationClose);
        // A second run at the same level meets the same kind, which is owned and claimed by now,
        // so there is nothing to claim and the diamonds stay at 5.
        PlayAndLose(game);
        game.TapButton(InterfacePaths.MenuExploration);
        Assert.False(m.Exploration.View.ClaimButton.SceneObject.ActiveSelf);
        Assert.False(m.Exploration.View.ExplorationNewText.ActiveSelf);
        Assert.Equal(5, game.SavedProfile().diamond);
    }

    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(5, 8, false)]
    [InlineData(25, 2, false)]
    public void ARunAtAKindsFirstLevelGrantsItWithABadgeThatShakesOnlyEarly(int level, int exploration, bool shakes)
    {
        using var game = new GameSandbox(p => p.currentLevel = level);
        var m = game.Manager;
        Assert.False(Badge(m).ActiveSelf);

        // Starting the run is what grants the kind; it need not be finished.
        game.StartRun();

        var saved = game.SavedProfile();
        // Only the kind of the level played is granted. Beginning at level 25 gives [2], and the
        // kinds of the levels passed over are not made up for.
        Assert.Equal([exploration], saved.ownExplorations);
        Assert.True(saved.newExploration);
        Assert.True(Badge(m).ActiveSelf);
        Assert.Equal(shakes, Shakes(m));
    }

    [Fact]
    public void AKindAlreadyMetIsNotGrantedAgain()
    {
        using var game = new GameSandbox(p =>
        {
            p.currentLevel = 25;
            // Kind 2, the one level 25 would grant, is already in the list, so neither the list
            // nor the flag for new kinds may change.
            p.ownExplorations = [1, 8, 7, 2];
        });

        game.StartRun();

        var saved = game.SavedProfile();
        Assert.Equal([1, 8, 7, 2], saved.ownExplorations);
        Assert.False(saved.newExploration);
        Assert.False(Badge(game.Manager).ActiveSelf);
    }

    [Fact]
    public void TheArrowsBrowseRoundEveryKind()
    {
        // Taken from the table's length, so the test still holds when kinds are added. Only this
        // last kind is owned, which sets it apart from its neighbours.
        int last = ZombieKind.collected.Length;
        using var game = new GameSandbox(p => p.ownExplorations = [last]);
        var m = game.Manager;
        game.TapButton(InterfacePaths.MenuExploration);

        // The panel opens on the first kind, so one step left wraps round to the last, shown in
        // colour and open to claim.
        game.TapButton(InterfacePaths.ExplorationLeft);
        Assert.Equal(ZombieKind.Collected(last).collection.name, m.Exploration.View.ExplorationNameText.Value);
        Assert.Same(AssetRegistry.LoadResource<Picture>(Pictures.Zombie(last)), m.Exploration.View.ExplorationImage.Picture);
        Assert.Equal(Color.White, m.Exploration.View.ExplorationImage.Color);
        Assert.True(m.Exploration.View.ClaimButton.SceneObject.ActiveSelf);

        // One step right wraps back to the first kind, still unmet and therefore black and without
        // a claim. The next step reaches the second, whose status names the level where it
        // appears.
        game.TapButton(InterfacePaths.ExplorationRight);
        Assert.Equal("Common", m.Exploration.View.ExplorationNameText.Value);
        Assert.Equal(Color.Black, m.Exploration.View.ExplorationImage.Color);
        Assert.False(m.Exploration.View.ClaimButton.SceneObject.ActiveSelf);
        game.TapButton(InterfacePaths.ExplorationRight);
        Assert.Equal("Dwarf", m.Exploration.View.ExplorationNameText.Value);
        Assert.Equal("Appears at level 25", Status(m));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheShakeOfAMenuButtonStopsWithItsBadgeEvenALevelLaterAndTheButtonStandsStraight(bool vehicles)
    {
        // Badges given at the last levels that shake them; the player wins one more level before looking.
        using var game = new GameSandbox(p =>
        {
            // Level 9 serves the vehicle badge and level 4 the exploration badge; the win below
            // moves the player on to 10 or 5 with the badge still unseen.
            p.currentLevel = vehicles ? 9 : 4;
            p.newVehicle = vehicles;
            p.newExploration = !vehicles;
            p.ownExplorations = [1];
        });
        var m = game.Manager;
        var button = vehicles ? m.Menu.View.VehicleButton.Transform : m.Menu.View.ExplorationButton.Transform;
        Assert.True(button.SceneObject.GetComponent<ShakeEffect>()!.Enabled);
        game.StartRunWithoutZombies();
        m.WinGame();
        game.RunUntilPaid();
        game.TapButton(InterfacePaths.WinContinue);
        Assert.True(game.Host.RunUntil(() => !m.ended, 200));
        // Waits until the button is actually tilted, so the tap comes in the middle of a shake and
        // the upright check at the end proves something.
        Assert.True(game.Host.RunUntil(() => button.LocalRotation != System.Numerics.Quaternion.Identity, 600), "The button never shook.");

        game.TapButton(vehicles ? InterfacePaths.MenuVehicle : InterfacePaths.MenuExploration);

        Assert.False(button.Find(InterfacePaths.NewBadge)!.SceneObject.ActiveSelf);
        Assert.False(button.SceneObject.GetComponent<ShakeEffect>()!.Enabled);
        // The shake and the rotation are separate components on the button, and both must be off.
        Assert.False(button.SceneObject.GetComponent<LocalPauseRotateTo>()!.Enabled);
        game.Host.RunSeconds(2.0);
        // Two seconds later the rotation must be exactly identity: a button frozen at a slant, or
        // one that starts shaking again, fails here.
        Assert.Equal(System.Numerics.Quaternion.Identity, button.LocalRotation);
    }
}
