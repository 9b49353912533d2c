using System.Globalization;
using System.Numerics;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Game.Tests.Run;

// Each game is a world of its own, current on the thread that runs it: games in one process share nothing.
public class SideBySideTests
{
    private const double Step = 0.02;

    private sealed record Play(int Level, int Seed);

    // What a run leaves behind: where the car and the score stood along the way, the result and the saved profile.
    private sealed record Outcome(string Trace, bool Won, string Payout, byte[] Profile);

    /// <summary>
    /// The two plays differ in both level and seed, so state leaking from one into the other would
    /// show in the trace.
    /// </summary>
    private static readonly Play First = new(1, 3);
    private static readonly Play Second = new(9, 17);

    [Fact]
    public async Task TwoLevelsPlayedAtOnceOnTwoThreadsEndAsEachDoesAlone()
    {
        var first = PlayToResult(First);
        var second = PlayToResult(Second);
        // Guards the comparison below: if both plays gave the same trace, a mix-up between the
        // threads could go unnoticed.
        Assert.NotEqual(first.Trace, second.Trace);

        // Each game on a thread of its own, the two in lockstep, so every frame of one runs while the other's does.
        using var lockstep = new System.Threading.Barrier(2);
        var atOnce = await Task.WhenAll(
            Task.Factory.StartNew(() => PlayToResult(First, lockstep), TaskCreationOptions.LongRunning),
            Task.Factory.StartNew(() => PlayToResult(Second, lockstep), TaskCreationOptions.LongRunning));

        AssertSame(first, atOnce[0]);
        AssertSame(second, atOnce[1]);
    }

    [Fact]
    public void ASecondGameOnTheSameThreadLeavesTheFirstItsControllerAndProfile()
    {
        using var first = new GameSandbox(p => p.money = 111);
        first.StartRun();
        float before = first.Manager.vehicle.Transform.Position.Z;

        using var second = new GameSandbox(p => p.money = 222);
        Assert.Same(second.Manager, GameplayManager.Instance);
        Assert.Equal(222, SaveSystem.PlayerData.money);

        // Running frames through the first host makes its world current again, so Instance,
        // World.Current and PlayerData must switch back from the second game.
        first.Host.RunFrames(30, Step);
        Assert.Same(first.Manager, GameplayManager.Instance);
        Assert.Same(first.Host.World, World.Current);
        Assert.Equal(111, SaveSystem.PlayerData.money);
        Assert.True(first.Manager.vehicle.Transform.Position.Z > before + 1f);
        Assert.False(second.Manager.started);
    }


    // Between frames the thread's world is the second game's; a call into the first still works in the first alone.
    [Fact]
    public void ACallIntoTheFirstOfTwoGamesOnOneThreadChangesThatGameAlone()
    {
        using var first = new GameSandbox(p => p.money = 111);
        using var second = new GameSandbox(p => p.money = 222);
        Assert.Same(second.Host.World, World.Current);
        int secondTexts = second.Host.World.Roots.Count;

        first.Manager.UpdateMoney(1000, Vector3.Zero);
        first.Manager.UpdateScore(7);

        Assert.Equal(1111, first.SavedProfile().money);
        Assert.Equal(222, second.SavedProfile().money);
        Assert.Equal(222, SaveSystem.PlayerData.money);
        Assert.Equal(7, first.Manager.score);
        Assert.Equal(0, second.Manager.score);
        // The flying amount belongs to the first game's interface, not to the world current on the thread.
        Assert.Equal(secondTexts, second.Host.World.Roots.Count);
        Assert.Contains(first.Interface.Children, c => c.SceneObject.AssetPath == TextAssets.MoneyText);
        first.Host.RunFrames(120);
        Assert.Equal("1.1K", first.Manager.moneyText.Value);
        Assert.Equal("222", second.Manager.moneyText.Value);

        // A level built between frames is built into its own game's world, from its own assets.
        first.Manager.BuildGame();
        Assert.Same(first.Host.World, first.Manager.gameObjects.SceneObject.World);
        Assert.Same(first.Host.World, first.Manager.vehicle.SceneObject.World);
        Assert.Equal(secondTexts, second.Host.World.Roots.Count);
    }
    [Fact]
    public void ClearingTheAssetsLetsTheGameRegisterItsContentAgain()
    {
        _ = new HeadlessHost();
        GameContent.Register();
        Assert.True(AssetRegistry.Contains(Sounds.Coin));

        AssetRegistry.Clear();
        Assert.False(AssetRegistry.Contains(Sounds.Coin));
        GameContent.Register();
        Assert.True(AssetRegistry.Contains(Sounds.Coin));
        Assert.NotNull(AssetRegistry.Load("Vehicles/Vehicle1"));
    }

    private static Outcome PlayToResult(Play play, System.Threading.Barrier? lockstep = null)
    {
        try
        {
            using var game = new GameSandbox(p => p.currentLevel = play.Level, play.Seed);
            var m = game.Manager;
            game.StartRun();
            var trace = new System.Text.StringBuilder();
            for (int frame = 0; !m.ended; frame++)
            {
                Assert.True(frame < 6000, $"Level {play.Level} did not end.");
                game.Host.RunFrame(Step);
                lockstep?.SignalAndWait();
                if (frame % 25 == 0)
                {
                    var at = m.vehicle.Transform.Position;
                    trace.Append(CultureInfo.InvariantCulture, $"{frame}:{at.X:R},{at.Z:R},{m.score},{m.zombies.Count};");
                }
            }
            game.RunUntilPaid();
            Assert.Equal(0f, Time.TimeScale);
            bool won = m.winBackground.Transform.LocalPosition == Vector3.Zero;
            string payout = won ? m.WinPanel.View.ScoreText.Value : m.LosePanel.View.ScoreText.Value;
            return new Outcome(trace.ToString(), won, payout, File.ReadAllBytes(Path.Combine(game.Directory, SaveSystem.FileName)));
        }
        finally
        {
            lockstep?.RemoveParticipant();
        }
    }

    private static void AssertSame(Outcome alone, Outcome atOnce)
    {
        Assert.Equal(alone.Trace, atOnce.Trace);
        Assert.Equal(alone.Won, atOnce.Won);
        Assert.Equal(alone.Payout, atOnce.Payout);
        Assert.Equal(alone.Profile, atOnce.Profile);
    }
}
