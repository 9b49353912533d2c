/*
 * Plays whole runs without steering, from the first tap to the payout, and compares the outcome
 * with the saved profile.
 */
using static DeadlineDrive.Game.Tests.Run.FightRig;

namespace DeadlineDrive.Game.Tests.Run;

public class FightTests
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(150, false)]
    public void ARunPlayedWithoutSteeringIsWonOnLevelOneAndLostOnTheLast(int level, bool won)
    {
        using var game = new GameSandbox(p => p.currentLevel = level);
        var m = game.Manager;
        game.StartRun();

        // Allows 5000 steps of 0.02 seconds, or 100 seconds of game time.
        Assert.True(game.Host.RunUntil(() => m.ended, 5000, Step));
        int score = m.score;
        game.RunUntilPaid();

        Assert.Equal(won, !m.vehicle.dead);
        Assert.Equal(won, m.escaped);
        var saved = game.SavedProfile();
        Assert.Equal(won ? level + 1 : level, saved.currentLevel);
        // The panel's score can equal the saved money because the fresh profile starts with none.
        Assert.Equal((won ? m.WinPanel.View.ScoreText : m.LosePanel.View.ScoreText).Value, saved.money.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (won)
        {
            Assert.True(saved.money >= score);
            // The money comes from kills: each kill's score, and the car took some blows on the way.
            Assert.True(score > 100, $"A score of {score}.");
            // The car must have lost at least one point of health and still be alive.
            Assert.InRange(m.vehicle.Health, 1f, m.vehicle.fullHealth - 1f);
        }
    }
}
