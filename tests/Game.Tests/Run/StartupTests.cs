/*
 * Checks what a newly built game shows and sets before a run starts: menu badges, counters,
 * settings switches, master volume, shared materials and the camera's field of view. Each test
 * fills the saved profile or picks the screen size through GameSandbox, which starts the game from
 * it, and then reads the result from game.Manager or from static engine state. That static state
 * belongs to the game current on the thread, so a test that builds two games disposes the first
 * before building the second.
 */
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Motion;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Game.Tests.Run;

public class StartupTests
{
    /// <summary>
    /// Reads the badge's own flag, not whether its parents are active, so a badge counts as shown
    /// even under a hidden button.
    /// </summary>
    private static bool BadgeShown(Transform button) => button.Find("Text")!.SceneObject.ActiveSelf;

    /// <summary>
    /// Both components have to be enabled; a button with only one of them running counts as not
    /// shaking.
    /// </summary>
    private static bool Shaking(Transform button) =>
        button.SceneObject.GetComponent<ShakeEffect>()!.Enabled && button.SceneObject.GetComponent<LocalPauseRotateTo>()!.Enabled;

    /// <summary>
    /// Returns the very instance held by the registry, which is what lets the tests compare
    /// pictures with Assert.Same.
    /// </summary>
    private static Picture Background(int index) => AssetRegistry.LoadResource<Picture[]>(Pictures.Backgrounds)[index];

    /// <summary>
    /// The rows sit on both sides of each limit: exploration shakes at level 4 but not at 5, the
    /// vehicle at 9 but not at 10. The upgrade button is hidden at 10 and visible at 50, which
    /// leaves its exact limit between them open.
    /// </summary>
    [Theory]
    [InlineData(1, true, true, false)]
    [InlineData(4, true, true, false)]
    [InlineData(5, true, false, false)]
    [InlineData(9, true, false, false)]
    [InlineData(10, false, false, false)]
    [InlineData(50, false, false, true)]
    public void BadgesShowWhatIsNewAndShakeOnlyEarlyOn(int level, bool vehicleShakes, bool explorationShakes, bool upgradeShown)
    {
        using var game = new GameSandbox(p =>
        {
            p.currentLevel = level;
            p.newVehicle = true;
            p.newExploration = true;
            p.ownExplorations.Add(1);
            p.newUpgrade = true;
        });
        var m = game.Manager;

        Assert.True(BadgeShown(m.Menu.View.VehicleButton.Transform));
        Assert.Equal(vehicleShakes, Shaking(m.Menu.View.VehicleButton.Transform));
        Assert.True(BadgeShown(m.Menu.View.ExplorationButton.Transform));
        Assert.Equal(explorationShakes, Shaking(m.Menu.View.ExplorationButton.Transform));
        Assert.Equal(upgradeShown, m.Menu.View.UpgradeButton.SceneObject.ActiveSelf);
        // Holds at each level in the rows, including those where the button is hidden, because the
        // badge and the shake are set apart from the button's own visibility.
        Assert.True(BadgeShown(m.Menu.View.UpgradeButton.SceneObject.Transform));
        Assert.True(Shaking(m.Menu.View.UpgradeButton.SceneObject.Transform));
    }

    [Fact]
    public void AFirstStartShowsTheFreshProfile()
    {
        // No callback is passed, so the game starts from the profile a new player gets.
        using var game = new GameSandbox();
        var m = game.Manager;

        Assert.Same(GameplayManager.Instance, m);
        Assert.Equal(60, Application.TargetFrameRate);
        Assert.True(BadgeShown(m.Menu.View.VehicleButton.Transform));
        Assert.True(Shaking(m.Menu.View.VehicleButton.Transform));
        Assert.False(BadgeShown(m.Menu.View.ExplorationButton.Transform));
        Assert.False(Shaking(m.Menu.View.ExplorationButton.Transform));
        Assert.False(m.Menu.View.UpgradeButton.SceneObject.ActiveSelf);
        Assert.Same(AssetRegistry.LoadResource<Picture>("Images/Vehicle1"), m.Menu.View.VehicleButton.Picture);
        Assert.Equal("0", m.Settings.View.HighScoreText.Value);
        Assert.Equal("0", m.moneyText.Value);
        Assert.Equal("0", m.diamondText.Value);
        Assert.False(m.Menu.ShooterTrial.View.LockText.SceneObject.ActiveSelf);
        Assert.False(m.Menu.ShooterTrial.View.VideoBackground.ActiveSelf);
        Assert.InRange(m.dayTime, 0, 4);
        // The manager must hold the registry's own material and no copy, so a shader change made
        // through it reaches whatever else loaded that material.
        Assert.Same(AssetRegistry.LoadResource<Material>(Materials.ColorPath), m.colorMaterial);
        Assert.Same(AssetRegistry.LoadResource<Material>(Materials.DarkPath), m.darkMaterial);
        Assert.Same(game.Host.World.Find("Sun")!.GetComponent<Light>(), m.sun);
        Assert.Equal("7654321", game.Ads.InitializedWith);
    }

    [Fact]
    public void TheCountersShowTheProfileAbbreviated()
    {
        using var game = new GameSandbox(p =>
        {
            p.money = 123_456;
            p.diamond = 2_500_000;
            p.ownVehicles.Add(7);
            p.currentVehicle = 7;
        });

        // The abbreviation cuts off and does not round: 123,456 is 123.456 thousand and shows as
        // 123.4K, where rounding would give 123.5K.
        Assert.Equal("123.4K", game.Manager.moneyText.Value);
        Assert.Equal("2.5M", game.Manager.diamondText.Value);
        Assert.Same(AssetRegistry.LoadResource<Picture>("Images/Vehicle7"), game.Manager.Menu.View.VehicleButton.Picture);
    }

    [Fact]
    public void AHighScoreOfTenMillionGetsTheLargeFont()
    {
        int sceneSize;
        // The size just below the limit is taken from a running game, since the scene decides it;
        // the test only needs it to differ from 80. Without that check the second half would pass
        // even if the font never changed.
        using (var below = new GameSandbox(p => p.highScore = 9_999_999))
        {
            sceneSize = below.Manager.Settings.View.HighScoreText.FontSize;
            Assert.Equal("9999999", below.Manager.Settings.View.HighScoreText.Value);
            Assert.NotEqual(80, sceneSize);
        }
        using var at = new GameSandbox(p => p.highScore = 10_000_000);

        // Unlike the money and diamond counters, the high score is written out in full, so ten
        // million is the first value with eight digits.
        Assert.Equal("10000000", at.Manager.Settings.View.HighScoreText.Value);
        Assert.Equal(80, at.Manager.Settings.View.HighScoreText.FontSize);
    }

    /// <summary>
    /// The picture number is an index into the backgrounds array: 11 for a switch that is on and 2
    /// for one that is off, the same pair the graphic switch uses.
    /// </summary>
    [Theory]
    [InlineData(true, "ON", 11, 1f)]
    [InlineData(false, "OFF", 2, 0f)]
    public void TheAudioSettingSetsTheSwitchAndTheMasterVolume(bool audioOn, string text, int picture, float volume)
    {
        using var game = new GameSandbox(p => p.audioOn = audioOn);

        Assert.Equal(text, game.Manager.Settings.View.AudioText.Value);
        Assert.Same(Background(picture), game.Manager.Settings.View.AudioButton.Picture);
        Assert.Equal(volume, GameAudio.MasterVolume);
    }

    [Theory]
    [InlineData(true, "HIGH", 11, "Toon/Lit Outline")]
    [InlineData(false, "LOW", 2, "Toon/Lit")]
    public void TheGraphicSettingSetsTheSwitchAndTheSharedShader(bool high, string text, int picture, string shader)
    {
        using var game = new GameSandbox(p => p.highGraphic = high);

        Assert.Equal(text, game.Manager.Settings.View.GraphicText.Value);
        Assert.Same(Background(picture), game.Manager.Settings.View.GraphicButton.Picture);
        // The shader is read from the shared colour material, so this covers the rendering itself
        // and not just the label on the switch.
        Assert.Equal(shader, game.Manager.colorMaterial.Shader.Name);
    }

    /// <summary>
    /// The angle grows only on screens narrower than 9:16, to keep the visible width. For 1080 by
    /// 2160 the height is 2160 / 1920 = 1.125 times the reference, and 2 * atan(1.125 * tan(30°))
    /// is about 66 degrees. The last two rows are wider than 9:16 and stay at 60.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 60.0)]
    [InlineData(1080, 2160, 66.0)]
    // Wider screens keep the 9:16 framing in the middle and see more at the sides.
    [InlineData(1080, 1440, 60.0)]
    [InlineData(1200, 700, 60.0)]
    public void TheFieldOfViewKeepsTheSameWidthOnEveryPortraitScreen(int width, int height, double degrees)
    {
        using var game = new GameSandbox(screen: (width, height));

        Assert.Equal(degrees, Camera.Main!.FieldOfView, 0.05);
    }

    [Fact]
    public void TheFieldOfViewFollowsTheScreenWhenItChanges()
    {
        using var game = new GameSandbox();

        Screen.SetSize(540, 1080);
        // A frame has to run after the size changes, so that the game can adjust the camera before
        // the angle is read. 540 by 1080 has the same 1:2 shape as 1080 by 2160, hence the same 66
        // degrees.
        game.Host.RunFrame();

        Assert.Equal(66.0, Camera.Main!.FieldOfView, 0.05);
    }
}
