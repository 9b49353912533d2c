/*
 * Sends keys, focus changes and taps into a headless game and checks which screen answers them:
 * the menu, the pause overlay, the quit question or a notice. Press queues a key and runs the
 * frame that handles it, so the assertions after it see the outcome, and RunningGame supplies a
 * run already under way. The time scale, the audio pause, the hidden cursor and the quit request
 * are static state outside the sandbox object, so a test reads them from Time, GameAudio and
 * Application. Tests that need the end of a level move the vehicle close to it rather than drive
 * the whole way.
 */
using System.Numerics;
using DeadlineDrive.Engine.Advertising;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Input;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Menus;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Tests.Run;

namespace DeadlineDrive.Game.Tests.Menus;

/// <summary>The desktop's keys and dialogs: pause, the question before quitting, the profile's notices.</summary>
public sealed class DialogTests
{
    /// <summary>
    /// The key takes effect only in a frame, so one is run here; a caller can assert straight after
    /// the call.
    /// </summary>
    private static void Press(GameSandbox game, GameKeys key)
    {
        game.Host.World.Input.Press(key);
        game.Host.RunFrame();
    }

    /// <summary>
    /// Drives for 1.5 seconds, so that the vehicle and the sound clock are moving when a test
    /// pauses them. The caller disposes the game.
    /// </summary>
    private static GameSandbox RunningGame()
    {
        var game = new GameSandbox();
        game.StartRun();
        game.Host.RunSeconds(1.5);
        return game;
    }

    [Theory]
    [InlineData(GameKeys.Pause, GameKeys.Pause)]
    [InlineData(GameKeys.FocusLost, GameKeys.Pause)]
    [InlineData(GameKeys.PadChanged, GameKeys.Confirm)]
    [InlineData(GameKeys.Back, GameKeys.Back)]
    [InlineData(GameKeys.Pause, GameKeys.Confirm)]
    public void AKeyOrALostFocusPausesTheRunUntilResumed(GameKeys pause, GameKeys resume)
    {
        // Each row pairs a way into the pause with a way out. Back appears as both: during a run
        // it pauses and then resumes, and must not ask to quit.
        using var game = RunningGame();
        var m = game.Manager;

        Press(game, pause);
        Assert.True(m.paused);
        Assert.True(m.PauseOverlay.View.Background.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(GameAudio.Paused);
        Assert.False(Application.HideCursor);
        float z = m.vehicle.Transform.Position.Z;
        double dsp = GameAudio.DspTime;
        game.Host.RunSeconds(1.0);
        // Exact equality after a simulated second: the vehicle and the sound clock must stand
        // still, not merely slow down.
        Assert.Equal(z, m.vehicle.Transform.Position.Z);
        Assert.Equal(dsp, GameAudio.DspTime);
        Assert.False(Application.QuitRequested);

        Press(game, resume);
        Assert.False(m.paused);
        Assert.False(m.PauseOverlay.View.Background.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(GameAudio.Paused);
        game.Host.RunSeconds(0.5);
        // Half a second must carry the vehicle more than 2 units, which shows that it drives again
        // and not just that the flags were reset.
        Assert.True(m.vehicle.Transform.Position.Z > z + 2f);
        // The sound goes on from where it stood, not after the paused second.
        Assert.InRange(GameAudio.DspTime - dsp, 0.45, 0.6);
    }

    [Fact]
    public void ThePauseOverlaysButtonsResumeAndQuitTheRunForTheMenu()
    {
        using var game = RunningGame();
        var m = game.Manager;

        Press(game, GameKeys.Pause);
        game.TapButton(InterfacePaths.Resume);
        Assert.False(m.paused);
        Assert.True(Application.HideCursor);

        game.Host.RunSeconds(1.0);
        // Read just before quitting, so the saved amount compared below shows that leaving a run
        // pays nothing.
        int money = game.Profile.money;
        Press(game, GameKeys.Pause);
        game.TapButton(InterfacePaths.PauseQuit);
        Assert.False(Application.QuitRequested);
        // The run is lost: the same level waits behind the menu, nothing paid, the game running again.
        Assert.False(m.started);
        Assert.False(m.paused);
        Assert.False(m.PauseOverlay.View.Background.ActiveSelf);
        Assert.True(m.menuBackground.ActiveSelf);
        Assert.Equal("", m.scoreText.Value);
        // The first open screen is also the top one, so no dialog is left above it.
        Assert.Same(m.Screens.Open[0], m.Screens.Top);
        Assert.Equal(1, game.Profile.currentLevel);
        Assert.Equal(money, game.SavedProfile().money);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(GameAudio.Paused);
        Assert.False(Application.HideCursor);
        // The vehicle is back at -25, and the same check a second later shows that it does not
        // drive behind the menu.
        Assert.Equal(-25f, m.vehicle.Transform.Position.Z, 3);
        game.Host.RunSeconds(1.0);
        Assert.Equal(-25f, m.vehicle.Transform.Position.Z, 3);

        // Only the menu's question leaves the game.
        Press(game, GameKeys.Back);
        game.TapButton(InterfacePaths.QuitConfirm);
        Assert.True(Application.QuitRequested);
        // The quit request is static and would outlive this game, so it is cleared here.
        Application.Reset();
    }

    [Fact]
    public void TheMenuAndTheResultPanelsAreNeverPaused()
    {
        using var game = new GameSandbox();
        var m = game.Manager;
        Press(game, GameKeys.Pause);
        Press(game, GameKeys.FocusLost);
        Assert.False(m.paused);
        Assert.False(m.PauseOverlay.View.Background.ActiveSelf);

        game.StartRun();
        // Three units short of the full distance, the vehicle reaches the end by itself within the
        // 120 frames allowed, and the result panel opens as in a real run.
        m.vehicle.Transform.Position = new Vector3(0f, 0f, m.fullDistance - 3f);
        Assert.True(game.Host.RunUntil(() => m.ended, 120));
        Press(game, GameKeys.Pause);
        Assert.False(m.paused);
    }

    [Fact]
    public void KeysWaitWhileAVideoCoversTheScreen()
    {
        using var game = new GameSandbox();
        var m = game.Manager;
        game.Ads.Ready.Add("Unlock");
        // Shown but not finished, the video stays over the screen until Finish is called below,
        // and both keys pressed meanwhile must be ignored.
        AdManager.Instance.Show("Unlock");

        Press(game, GameKeys.Back);
        Press(game, GameKeys.Confirm);
        Assert.False(m.QuitQuestion.View.Background.ActiveSelf);
        Assert.False(m.started);

        // Skipped closes the video without a reward. The Confirm that did nothing before now
        // starts the run, so it was the video that held it back.
        game.Ads.Finish("Unlock", ShowResult.Skipped);
        Press(game, GameKeys.Confirm);
        Assert.True(m.started);
    }

    [Fact]
    public void TheQuitDialogCancelsWithItsButtonBackOrConfirmAndQuitsWithItsButton()
    {
        using var game = new GameSandbox();
        var m = game.Manager;

        Press(game, GameKeys.Back);
        Assert.True(m.QuitQuestion.View.Background.ActiveSelf);
        game.TapButton(InterfacePaths.QuitCancel);
        Assert.False(m.QuitQuestion.View.Background.ActiveSelf);
        // The first Back opens the question and the second closes it again; two in a row must not
        // quit.
        Press(game, GameKeys.Back);
        Press(game, GameKeys.Back);
        Assert.False(m.QuitQuestion.View.Background.ActiveSelf);
        Assert.False(Application.QuitRequested);

        // A confirm while it asks is the dialog's own: it presses Cancel, where the focus starts, and starts no run.
        Press(game, GameKeys.Back);
        Press(game, GameKeys.Confirm);
        Assert.False(m.QuitQuestion.View.Background.ActiveSelf);
        Assert.False(Application.QuitRequested);
        Assert.False(m.started);

        Press(game, GameKeys.Back);
        game.TapButton(InterfacePaths.QuitConfirm);
        Assert.True(Application.QuitRequested);
    }

    [Fact]
    public void ConfirmStartsARunFromTheMenuNotUnderAPanelAndPressesContinue()
    {
        using var game = new GameSandbox();
        var m = game.Manager;
        // With the settings panel open, Confirm must not reach the menu beneath. Back closes the
        // panel, and only then does Confirm start the run.
        game.TapButton(InterfacePaths.MenuSetting);
        Press(game, GameKeys.Confirm);
        Assert.False(m.started);
        Press(game, GameKeys.Back);

        Press(game, GameKeys.Confirm);
        Assert.True(m.started);
        Assert.True(Application.HideCursor);

        m.vehicle.Transform.Position = new Vector3(0f, 0f, m.fullDistance - 3f);
        Assert.True(game.Host.RunUntil(() => m.ended, 120));
        Assert.False(Application.HideCursor);
        // The payment has to finish before Confirm is pressed, so that the key acts on Continue.
        game.RunUntilPaid();
        Press(game, GameKeys.Confirm);
        Assert.True(game.Host.RunUntil(() => !m.ended, 120));
        // The win moves the level from 1 to 2, and the Confirm that pressed Continue does not also
        // start the next run.
        Assert.Equal(2, game.Profile.currentLevel);
        Assert.False(m.started);
    }

    [Fact]
    public void ADamagedProfileIsToldInANoticeThatAClickAnywhereDismisses()
    {
        // Three bytes are no readable profile, so the game opens with the notice. Its text names
        // the damaged file by its prefix and gives the folder it lies in.
        using var game = new GameSandbox(profileFile: [1, 2, 3]);
        var m = game.Manager;

        Assert.True(m.Notices.View.Background.ActiveSelf);
        Assert.Contains($"{SaveSystem.FileName}.damaged-", m.Notices.View.Message.Value);
        Assert.Contains($" in {game.Directory}", m.Notices.View.Message.Value);
        // Over the notice the road takes no touch: the run does not start.
        game.Host.Tap(new Vector2(20f, 20f));
        Assert.False(m.Notices.View.Background.ActiveSelf);
        Assert.False(m.started);
        // With the notice gone the road takes input again, and a run can start.
        game.StartRun();
    }

    [Fact]
    public void AFailingSaveIsToldOnceInANotice()
    {
        using var game = new GameSandbox();
        var m = game.Manager;
        Assert.False(m.Notices.View.Background.ActiveSelf);
        // A folder takes the profile's name while the game runs, so no save can replace it.
        string profile = Path.Combine(game.Directory, SaveSystem.FileName);
        // The file must go first, because a folder cannot be created under a name a file holds.
        // The inner folder keeps the new one from being empty, so it cannot simply be replaced.
        File.Delete(profile);
        Directory.CreateDirectory(Path.Combine(profile, "inside"));

        game.TapButton(InterfacePaths.MenuSetting);
        // Switching the audio makes the game save, which brings up the notice; the second switch
        // fails to save too, but stays silent.
        game.TapButton(InterfacePaths.AudioSwitch);
        Assert.True(m.Notices.View.Background.ActiveSelf);
        Assert.StartsWith("Your progress cannot be saved", m.Notices.View.Message.Value);
        game.TapButton(InterfacePaths.NoticeOk);
        game.TapButton(InterfacePaths.AudioSwitch);
        Assert.False(m.Notices.View.Background.ActiveSelf);
    }
}
