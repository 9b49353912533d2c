using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Run;
using DeadlineDrive.Game.Vehicles;

namespace DeadlineDrive.Game.Pickups;

/// <summary>The money pickup: half to one and a half times the level's money value into the run's score.</summary>
internal sealed class MoneyReward : Reward
{
    protected override void Give(Vehicle vehicle)
    {
        var values = Data.moneyValueOfLevel;
        float value = values[Math.Min(this.Session().PlayerData.currentLevel, values.Length - 1)];
        int money = (int)GameRandom.Range(0.5f * value, 1.5f * value);
        this.Controller().UpdateScore(money);
        ShowLabel("", 0.5f).SetNumber('+', money);
    }
}
