/*
 * Plays runs to their end in a GameSandbox and checks what follows: the sliding result panel, the
 * payout, the saved profile and the step into the next level. A test starts a run, ends it by
 * WinGame, LoseGame, the end gate or a drained vehicle, and lets RunUntilPaid carry the sequence
 * through before it reads the final texts and the save. Continuing comes after that, and the wait
 * for ended to clear marks the new level as standing. The last tests leave results aside and check
 * the multiplier, money and diamond counters on their own.
 */
using System.Numerics;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Game.Tests.Run;

public class ResultsTests
{
    /// <summary>
    /// Frame length in seconds handed to the host, so 5 frames are 0.1 s and a limit of 200 frames
    /// is 4 s.
    /// </summary>
    private const double Step = 0.02;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheShadeCoversTheWholeWindowFromTheCardsFirstFrameUntilItHasLeft(bool won)
    {
        // The window is wider than it is tall, so road shows on both sides of the interface's
        // column, which is the case the shade has to cope with.
        using var game = new GameSandbox(screen: (2000, 900));
        var m = game.Manager;
        var shade = game.Interface.Find(InterfacePaths.ResultShade)!.SceneObject;
        game.StartRunWithoutZombies();
        var panel = won ? m.winBackground : m.loseBackground;
        Assert.False(shade.ActiveSelf);
        if (won)
        {
            m.WinGame();
        }
        else
        {
            m.LoseGame();
        }

        // The panel rests at X = -1080 and slides to 0. Stopping at the first frame past -1080,
        // with the next check that 0 is not reached yet, puts the shade's checks in the middle of
        // the slide.
        Assert.True(game.Host.RunUntil(() => panel.Transform.LocalPosition.X > -1080f, 500));
        Assert.True(panel.Transform.LocalPosition.X < 0f);
        Assert.True(shade.ActiveInHierarchy);
        var covered = shade.GetComponent<DeadlineDrive.Engine.Interface.RectTransform>()!.ScreenRect;
        // The whole column at rest; the window draws such a shade on over the road at its sides.
        Assert.Equal(DeadlineDrive.Engine.Interface.Canvas.ScreenArea, covered);
        game.RunUntilPaid();
        Assert.True(shade.ActiveInHierarchy);

        m.NewGame(panel);
        // The shade is checked in the very frame ended clears, so it may not outlast the closing
        // of the result.
        Assert.True(game.Host.RunUntil(() => !m.ended, 100));
        Assert.False(shade.ActiveSelf);
    }

    /// <summary>
    /// The payout is the score times one plus the tenths, with the fraction dropped: 1234 x 1.7 =
    /// 2097.8 pays 2097, and 1234 x 2.5 pays 3085.
    /// </summary>
    [Theory]
    [InlineData(1234, 0, 1234)]
    [InlineData(1234, 7, 2097)]
    [InlineData(1234, 15, 3085)]
    public void AWonRunPaysTheFinalScoreSavesTheNextLevelAndContinuesThere(int score, int tenths, int paid)
    {
        using var game = new GameSandbox(p => p.money = 100);
        var m = game.Manager;
        game.StartRunWithoutZombies();
        m.UpdateScore(score);
        if (tenths > 0)
        {
            m.UpdateMultiply(tenths);
        }

        // The run is played to the end: the vehicle drives the whole road into the end gate.
        Assert.True(game.Host.RunUntil(() => m.ended, 5000, Step));
        // The road leads through the escape gate before the end gate, so a run that was really
        // driven has escaped by the time it ends.
        Assert.True(m.escaped);
        game.Host.RunSeconds(1.9, Step);
        // Nearly two seconds after the win, time still runs at full speed; it stands still only
        // once the payout is done, as checked below.
        Assert.Equal(1f, Time.TimeScale);
        game.RunUntilPaid();

        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(0f, GameAudio.MasterVolume);
        Assert.Equal(Vector3.Zero, m.winBackground.Transform.LocalPosition);
        Assert.Equal("New High Score", m.WinPanel.View.ScoreTitleText.Value);
        Assert.Equal(paid.ToString(System.Globalization.CultureInfo.InvariantCulture), m.WinPanel.View.ScoreText.Value);
        Assert.Equal("", m.scoreText.Value);
        Assert.Equal("", m.multiplyText.Value);
        Assert.Equal(Algorithm.AbbreviationOfNumber(100 + paid), m.moneyText.Value);
        Assert.Equal(paid.ToString(System.Globalization.CultureInfo.InvariantCulture), m.Settings.View.HighScoreText.Value);
        var saved = game.SavedProfile();
        Assert.Equal(2, saved.currentLevel);
        // The profile began with 100, so the first row saves 100 + 1234 = 1334. The multiplied
        // score, not the raw one, also becomes the high score.
        Assert.Equal(100 + paid, saved.money);
        Assert.Equal(paid, saved.highScore);

        game.TapButton(InterfacePaths.WinContinue);
        Assert.True(game.Host.RunUntil(() => !m.ended, 100));

        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1f, GameAudio.MasterVolume);
        Assert.Equal("2", m.startImage.SceneObject.GetComponentInChildren<DeadlineDrive.Engine.Interface.Text>(includeInactive: true)!.Value);
        // Continuing has to put the panel back at its resting place, or the next result would have
        // no slide to make.
        Assert.Equal(new Vector3(-1080f, 0f, 0f), m.winBackground.Transform.LocalPosition);
        Assert.Equal(0, m.score);
        Assert.False(m.started);
    }

    [Fact]
    public void ALostRunPaysTooButKeepsTheLevelAndTheBetterHighScore()
    {
        using var game = new GameSandbox(p => p.highScore = 5000);
        var m = game.Manager;
        game.StartRun();
        game.Host.RunFrames(20, Step);
        m.UpdateScore(4000);
        string file = Path.Combine(game.Directory, SaveSystem.FileName);
        // With the save removed, the file can exist again only if something writes it, which turns
        // its presence into a test for a save.
        File.Delete(file);

        m.vehicle.UpdateHealth(-m.vehicle.fullHealth);
        game.Host.RunFrames(5, Step);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(game.Host.RunUntil(() => Time.TimeScale == 0f, 30, Step));
        // Without a record the lose sequence writes nothing; only the payout saves.
        Assert.True(game.Host.RunUntil(() => File.Exists(file) || m.LosePanel.View.ScoreText.Value != "", 100));
        // The wait above ends at whichever comes first, the file or the score's text. No file here
        // means the score was shown before anything was saved.
        Assert.False(File.Exists(file));
        game.RunUntilPaid();

        Assert.Equal(Vector3.Zero, m.loseBackground.Transform.LocalPosition);
        Assert.Equal(new Vector3(-1080f, 0f, 0f), m.winBackground.Transform.LocalPosition);
        Assert.Equal("Score", m.LosePanel.View.ScoreTitleText.Value);
        Assert.Equal("4000", m.LosePanel.View.ScoreText.Value);
        Assert.Equal("5000", m.Settings.View.HighScoreText.Value);
        var saved = game.SavedProfile();
        Assert.Equal(1, saved.currentLevel);
        Assert.Equal(4000, saved.money);
        Assert.Equal(5000, saved.highScore);

        game.TapButton(InterfacePaths.LoseContinue);
        Assert.True(game.Host.RunUntil(() => !m.ended, 100));
        Assert.Equal("1", m.startImage.SceneObject.GetComponentInChildren<DeadlineDrive.Engine.Interface.Text>(includeInactive: true)!.Value);
    }

    /// <summary>
    /// The comparison is strict: 5000 against a record of 5000 is a plain score, while against 4999
    /// it is a new one.
    /// </summary>
    [Theory]
    [InlineData(5000, "Score", 5000)]
    [InlineData(4999, "New High Score", 5000)]
    public void OnlyABeatenHighScoreIsANewOne(int highScore, string title, int kept)
    {
        using var game = new GameSandbox(p => p.highScore = highScore);
        var m = game.Manager;
        game.StartRun();
        m.UpdateScore(5000);

        m.LoseGame();
        game.RunUntilPaid();

        Assert.Equal(title, m.LosePanel.View.ScoreTitleText.Value);
        Assert.Equal(kept, game.SavedProfile().highScore);
    }

    /// <summary>
    /// What opens depends on the level reached, one above the level won: 9 leads to 10 and opens
    /// shooter 3 and a vehicle, 14 leads to 15 and opens shooter 4 alone, and 100 leads to 101 and
    /// opens nothing.
    /// </summary>
    [Theory]
    [InlineData(9, true, 3)]
    [InlineData(14, false, 4)]
    [InlineData(49, true, 11)]
    [InlineData(99, false, 21)]
    [InlineData(100, false, null)]
    public void WinningOpensVehiclesShootersAndUpgradesAtTheirLevels(int level, bool newVehicle, int? shooter)
    {
        using var game = new GameSandbox(p =>
        {
            p.currentLevel = level;
            p.newVehicle = false;
            // Gives the player one shooter for each five levels begun, so the one to be won is
            // still missing: level 9 gives 8 / 5 + 1 = 2, and shooter 3 is the next.
            p.ownShooters = [.. Enumerable.Range(1, Math.Min(21, (level - 1) / 5 + 1))];
        });
        var m = game.Manager;
        int shootersBefore = game.Profile.ownShooters.Count;
        int current = game.Profile.currentShooter;
        Assert.Equal(level > 49, m.Menu.View.UpgradeButton.SceneObject.ActiveSelf);
        game.StartRun();

        m.WinGame();
        game.RunUntilPaid();

        var saved = game.SavedProfile();
        Assert.Equal(level + 1, saved.currentLevel);
        Assert.Equal(newVehicle, saved.newVehicle);
        Assert.Equal(newVehicle, m.Menu.View.VehicleButton.Transform.Find("Text")!.SceneObject.ActiveSelf);
        Assert.Equal(shooter is null ? shootersBefore : shootersBefore + 1, saved.ownShooters.Count);
        Assert.Equal(shooter ?? current, saved.currentShooter);
        // Only the row that wins level 49 sees the button change, from hidden before the run to
        // shown after it.
        Assert.Equal(level + 1 >= 50, m.Menu.View.UpgradeButton.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Winning level 9 would open shooter 3 and equip it. As it is owned already, the list must
    /// gain no duplicate and the player's choice of shooter 2 must stand.
    /// </summary>
    [Fact]
    public void AShooterAlreadyOwnedIsNotMadeCurrentAgain()
    {
        using var game = new GameSandbox(p =>
        {
            p.currentLevel = 9;
            p.ownShooters = [1, 2, 3];
            p.currentShooter = 2;
        });
        game.StartRun();

        game.Manager.WinGame();
        game.RunUntilPaid();

        Assert.Equal([1, 2, 3], game.SavedProfile().ownShooters);
        Assert.Equal(2, game.SavedProfile().currentShooter);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheResultJingleIsHeardWholeBeforeTheGameFallsSilent(bool won)
    {
        using var game = new GameSandbox();
        var m = game.Manager;
        game.StartRun();
        var jingle = (won ? m.winBackground : m.loseBackground).GetComponent<AudioSource>()!;

        if (won)
        {
            m.WinGame();
        }
        else
        {
            m.vehicle.UpdateHealth(-m.vehicle.fullHealth);
        }
        game.Host.RunFrames(1, Step);
        Assert.True(jingle.IsPlaying);
        Assert.True(game.Host.RunUntil(() => GameAudio.MasterVolume == 0f, 200, Step));

        // The volume has only just reached zero in this frame, so a jingle that no longer plays
        // ended by itself and was not cut off.
        Assert.False(jingle.IsPlaying);
    }

    [Fact]
    public void AnEndedRunCannotEndAgain()
    {
        using var game = new GameSandbox();
        var m = game.Manager;
        game.StartRunWithoutZombies();
        m.UpdateScore(300);

        m.WinGame();
        // The run is already won, so neither this fatal blow nor the second win may count: level 2
        // rather than 3, 300 paid once, and the lose panel still at rest.
        m.vehicle.UpdateHealth(-m.vehicle.fullHealth);
        m.WinGame();
        game.RunUntilPaid();
        game.Host.RunSeconds(1.0);

        Assert.Equal(new Vector3(-1080f, 0f, 0f), m.loseBackground.Transform.LocalPosition);
        var saved = game.SavedProfile();
        Assert.Equal(2, saved.currentLevel);
        Assert.Equal(300, saved.money);
    }

    [Fact]
    public void ContinuingBeforeThePayoutWaitsForItAndBuildsOnce()
    {
        using var game = new GameSandbox();
        var m = game.Manager;
        // The window gives memory back after each build it is told of: once, with the new level standing.
        var told = new List<bool>();
        // Taken before the handler is attached, so the handler can tell a new level from the one
        // standing now.
        var lastLevel = m.gameObjects;
        m.LevelBuilt += () => told.Add(m.gameObjects != lastLevel && !m.started);
        game.StartRun();
        m.UpdateScore(700);
        m.LoseGame();
        Assert.True(game.Host.RunUntil(() => m.loseBackground.Transform.LocalPosition.X > -1080f, 100));

        // Asked for while the panel is still sliding in. The panel must reach the centre all the
        // same and the 700 must be paid.
        m.NewGame(m.loseBackground);
        game.RunUntilPaid();

        Assert.Equal(Vector3.Zero, m.loseBackground.Transform.LocalPosition);
        Assert.Equal(700, game.SavedProfile().money);
        int dayTime = m.dayTime;
        // Two requests in a row stand for a double tap. A second build would move dayTime on by
        // two and add a second entry to told.
        m.NewGame(m.loseBackground);
        m.NewGame(m.loseBackground);
        Assert.True(game.Host.RunUntil(() => !m.ended, 100));
        // Leaves time for a second build to show itself, should one have been queued.
        game.Host.RunFrames(30);
        Assert.Equal((dayTime + 1) % 5, m.dayTime);
        Assert.Equal([true], told);
    }

    /// <summary>
    /// The text reads one plus the tenths, so 15 gives x2.5. The colour follows the share of the
    /// maximum: half of 30 takes index 2, and the whole takes index 4.
    /// </summary>
    [Theory]
    [InlineData(1, "x1.1", 0)]
    [InlineData(7, "x1.7", 1)]
    [InlineData(15, "x2.5", 2)]
    [InlineData(30, "x4.0", 4)]
    public void TheMultiplierReadsInTenthsAndWarmsTowardsTheLevelsMaximum(int tenths, string text, int colour)
    {
        using var game = new GameSandbox();
        var m = game.Manager;
        // Fixed here so that the expected colours don't hang on the maximum the level sets.
        m.maxMultiplyValue = 30;

        m.UpdateMultiply(tenths);

        Assert.Equal(text, m.multiplyText.Value);
        Assert.Equal(Data.colorOfMultiply[colour], m.multiplyText.Color);
    }

    [Theory]
    [InlineData(-500, "-500", 500)]
    [InlineData(0, "+0", 1000)]
    [InlineData(250, "+250", 1250)]
    public void AMoneyChangeIsSavedAtOnceAndShownWhenItsTextLands(int change, string text, int balance)
    {
        using var game = new GameSandbox(p => p.money = 1000);
        var m = game.Manager;
        // A start 960 interface units below the counter, scaled to world units, gives the text a
        // real distance to fly.
        var from = m.moneyText.Transform.Position + new Vector3(0f, -960f * m.playerInterface.LocalScale.X, 0f);

        m.UpdateMoney(change, from);

        // No frame has run since the change, so the save can't be waiting for the text to land.
        Assert.Equal(balance, game.SavedProfile().money);
        var flying = m.playerInterface.Children.Single(c => c.SceneObject.AssetPath == TextAssets.MoneyText);
        Assert.Equal(text, flying.SceneObject.GetComponent<DeadlineDrive.Engine.Interface.Text>()!.Value);
        game.Host.RunSeconds(0.4);
        // At 0.4 s the counter still shows the old 1000; by 0.6 s the text has landed, is gone,
        // and the new balance shows.
        Assert.Equal("1K", m.moneyText.Value);
        game.Host.RunSeconds(0.2);
        Assert.False(flying.Exists());
        Assert.Equal(Algorithm.AbbreviationOfNumber(balance), m.moneyText.Value);
    }

    [Fact]
    public void ADiamondChangeFromTheCounterItselfLandsOnTheNextFrame()
    {
        using var game = new GameSandbox();
        var m = game.Manager;

        // Starting at the counter's own position leaves no distance to fly, so a single frame is
        // enough to update the counter and remove the text.
        m.UpdateDiamond(25, m.diamondText.Transform.Position);
        game.Host.RunFrame();

        Assert.Equal("25", m.diamondText.Value);
        Assert.Equal(25, game.SavedProfile().diamond);
        Assert.DoesNotContain(m.playerInterface.Children, c => c.SceneObject.AssetPath == TextAssets.DiamondText);
    }
}
