using System.Collections;
using System.Globalization;
using System.Numerics;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Menus;
using DeadlineDrive.Game.Motion;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Game.Run;

// Results: the score and multiplier of a run, its end, the payout, and the money and diamond counters.
public sealed partial class GameplayManager
{
    // Interface units per second at which a payout text flies to its counter.
    private const float CounterFlightSpeed = 1920f;
    // The multiplier's text of each value in tenths, from 0 up to the largest sum a level built so far holds.
    private readonly List<string> multiplyTexts = [];

    internal LocalPauseMoveTo winBackground = null!;
    internal LocalPauseMoveTo loseBackground = null!;

    // The ended run has been paid out and its panel may leave.
    private bool settled;

    /// <summary>Shows the diamond video when one is ready; the offer is withdrawn for this level whatever its outcome.</summary>
    public void VideoButton()
    {
        var ads = Session.adManager!;
        if (ads.IsReady(ads.rewardedAd))
        {
            rewarded = false;
            ads.Show(ads.rewardedAd);
        }
    }

    /// <summary>Adds <paramref name="newScore"/> to the run's score.</summary>
    public void UpdateScore(int newScore)
    {
        run.AddScore(newScore);
        scoreText.SetNumber(score);
    }

    /// <summary>Adds <paramref name="newMultiplyValue"/> tenths to the run's multiplier.</summary>
    public void UpdateMultiply(int newMultiplyValue)
    {
        run.AddMultiply(newMultiplyValue);
        var colors = Data.colorOfMultiply;
        // Kept within the table, should a bonus be taken beyond the level's sum.
        int shade = Math.Clamp((5 * multiplyValue - 5) / Math.Max(maxMultiplyValue, 1), 0, colors.Length - 1);
        multiplyText.Color = colors[shade];
        multiplyText.Value = multiplyValue >= 0 && multiplyValue < multiplyTexts.Count ? multiplyTexts[multiplyValue] : MultiplyText(multiplyValue);
    }

    // Makes the multiplier's texts up to the level's sum beforehand, so that a hit in the end zone makes none.
    private void PrepareMultiplyTexts(int upTo)
    {
        for (int value = multiplyTexts.Count; value <= upTo; value++)
        {
            multiplyTexts.Add(MultiplyText(value));
        }
    }

    private static string MultiplyText(int value) => string.Create(CultureInfo.InvariantCulture, $"x{(value + 10) / 10}.{value % 10}");

    /// <summary>The vehicle reached the end gate: the level is won. A run that has already ended stays as it ended.</summary>
    public void WinGame()
    {
        if (run.End())
        {
            // The end gate stands a little short of the full distance; a won run has gone all the way.
            completeBarImage.FillAmount = 1f;
            StartSequence(Result(won: true));
        }
    }

    /// <summary>The vehicle died: the level is lost. A run that has already ended stays as it ended.</summary>
    public void LoseGame()
    {
        if (run.End())
        {
            StartSequence(Result(won: false));
        }
    }

    /// <summary>Slides <paramref name="resultBackground"/> away and builds the next level, once the run is paid out.</summary>
    internal void NewGame(LocalPauseMoveTo resultBackground)
    {
        // Leaving earlier would stop the panel short of its place and the payout waiting for it; a second
        // press while the panel leaves would build twice.
        if (!settled)
        {
            return;
        }
        settled = false;
        StartSequence(NextLevel(resultBackground));
    }

    /// <summary>Changes the money by <paramref name="newMoney"/> at once and flies the amount from <paramref name="newPosition"/> to the counter.</summary>
    public void UpdateMoney(int newMoney, Vector3 newPosition)
    {
        var data = Session.PlayerData;
        data.money = Algorithm.AddCapped(data.money, newMoney);
        Session.Save();
        StartSequence(FlyToCounter(TextAssets.MoneyText, moneyText, newMoney, newPosition, () => data.money));
    }

    /// <summary>Changes the diamonds by <paramref name="newDiamond"/> at once and flies the amount from <paramref name="newPosition"/> to the counter.</summary>
    public void UpdateDiamond(int newDiamond, Vector3 newPosition)
    {
        var data = Session.PlayerData;
        data.diamond = Algorithm.AddCapped(data.diamond, newDiamond);
        Session.Save();
        StartSequence(FlyToCounter(TextAssets.DiamondText, diamondText, newDiamond, newPosition, () => data.diamond));
    }

    private IEnumerator Result(bool won)
    {
        world.Application.HideCursor = false;
        var panel = won ? WinPanel : LosePanel;
        panel.Open();
        // The panel's jingle sounds as the run ends; the game falls silent when it freezes.
        panel.View.Background.GetComponent<AudioSource>()?.Play();
        yield return Wait.Seconds(won ? 2f : 0.25f);
        world.Clock.TimeScale = 0f;
        world.Audio.MasterVolume = 0f;
        var data = Session.PlayerData;
        if (won)
        {
            AdvanceLevel(data);
        }
        int final = run.FinalScore;
        run.Publish(won, MathF.Max(vehicle.Health, 0f) / vehicle.fullHealth);
        bool record = final > data.highScore;
        if (record)
        {
            data.highScore = final;
            Settings.ShowHighScore();
        }
        panel.View.ScoreTitleText.Value = record ? "New High Score" : "Score";
        // A lost run without a record changes nothing here; its payout saves below.
        if (won || record)
        {
            Session.Save();
        }
        scoreText.Value = "";
        multiplyText.Value = "";
        panel.SlideIn();
        yield return Wait.Until(() => panel.Arrived);
        var finalText = panel.View.ScoreText;
        finalText.Value = final.ToString(CultureInfo.InvariantCulture);
        finalText.GetComponent<LocalPauseResizeTo>()!.Begin(Vector3.One, 0.5f);
        yield return Wait.Until(() => finalText.Transform.LocalScale == Vector3.One);
        UpdateMoney(final, finalText.Transform.Position);
        settled = true;
    }

    // A won level opens the next, with a new vehicle tier every ten, a shooter every five and upgrades at 50.
    private void AdvanceLevel(PlayerData data)
    {
        data.currentLevel = Math.Min(data.currentLevel + 1, PlayerData.MaxLevel);
        int level = data.currentLevel;
        if (level <= 50 && level % 10 == 0)
        {
            data.newVehicle = true;
            Attention.ShowBadge(Menu.View.VehicleButton.Transform, shake: false);
        }
        if (level <= 100 && level % 5 == 0)
        {
            int unlocked = level / 5 + 1;
            if (!data.ownShooters.Contains(unlocked))
            {
                data.ownShooters.Add(unlocked);
                data.currentShooter = unlocked;
            }
        }
        if (level == 50)
        {
            Menu.View.UpgradeButton.SceneObject.SetActive(true);
        }
    }

    private IEnumerator NextLevel(LocalPauseMoveTo resultBackground)
    {
        var panel = ResultPanelOf(resultBackground);
        panel.SlideOut();
        yield return Wait.Until(() => panel.Left);
        BuildGame();
    }

    // The balance is stored before the flight; the counter shows it when the text lands.
    private IEnumerator FlyToCounter(string textAsset, Text counter, int amount, Vector3 from, Func<int> balance)
    {
        var to = counter.Transform.Position;
        float seconds = Vector3.Distance(from, to) / (playerInterface.LocalScale.X * CounterFlightSpeed);
        var flying = world.Assets.Instantiate(textAsset);
        flying.Transform.Position = from;
        flying.Transform.Rotation = Quaternion.Identity;
        flying.Transform.SetParent(playerInterface, keepWorld: true);
        flying.Transform.LocalScale = Vector3.One;
        flying.GetComponent<Text>()!.Value = amount >= 0
            ? "+" + amount.ToString(CultureInfo.InvariantCulture)
            : amount.ToString(CultureInfo.InvariantCulture);
        flying.GetComponent<PauseMoveTo>()!.Begin(to, seconds);
        yield return Wait.RealSeconds(seconds);
        flying.Destroy();
        counter.Value = Algorithm.AbbreviationOfNumber(balance());
    }
}
