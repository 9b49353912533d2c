using DeadlineDrive.Game.Run;
using DeadlineDrive.Game.Vehicles;

namespace DeadlineDrive.Tooling.Runs;

/// <summary>
/// Watches a game frame by frame and tells each run's result once the run has published its outcome: the kills its
/// kill event counted, the score, the multiplier, the money and the health left, with the level and the time played.
/// </summary>
public sealed class RunWatch
{
    private Vehicle? _watched;
    private bool _told;
    private int _level;
    private float _startedAt;
    private float _endedAt;

    /// <summary>Call after each frame; returns the result of the run whose outcome has just been published, else null.</summary>
    public RunResult? Observe(GameplayManager game)
    {
        var run = game.Run;
        if (!run.Started)
        {
            return null;
        }
        var clock = game.SceneObject.World!.Clock;
        if (!ReferenceEquals(run.Vehicle, _watched))
        {
            _watched = run.Vehicle;
            _told = false;
            _level = run.Level;
            _startedAt = (float)clock.GameTime;
            _endedAt = -1f;
        }
        if (_told || !run.Ended)
        {
            return null;
        }
        if (_endedAt < 0f)
        {
            _endedAt = (float)clock.GameTime;
        }
        if (run.Outcome is not { } outcome)
        {
            return null;
        }
        _told = true;
        return new RunResult(
            Level: _level,
            Won: outcome.Won,
            HealthLeft: outcome.HealthLeft,
            Kills: outcome.Kills,
            Score: outcome.Score,
            Multiplier: outcome.Multiplier,
            Money: outcome.Money,
            Seconds: _endedAt - _startedAt);
    }
}
