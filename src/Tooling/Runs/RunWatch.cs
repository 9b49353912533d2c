using System.Globalization;
using System.Numerics;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Run;
using DeadlineDrive.Game.Vehicles;
using DeadlineDrive.Game.Zombies;

namespace DeadlineDrive.Tooling.Runs;

/// <summary>
/// Watches a game frame by frame and tells each run's result once its panel shows the final score: what the
/// player would read there, with the kills counted on the way.
/// </summary>
public sealed class RunWatch
{
    private readonly HashSet<Zombie> _met = [];
    private Vehicle? _watched;
    private bool _told;
    private int _level;
    private float _startedAt;
    private float _endedAt;

    /// <summary>Call after each frame; returns the result of the run whose final score has just shown, else null.</summary>
    public RunResult? Observe(GameplayManager game)
    {
        if (!game.started)
        {
            return null;
        }
        var clock = World.Current.Clock;
        if (!ReferenceEquals(game.vehicle, _watched))
        {
            _watched = game.vehicle;
            _told = false;
            _met.Clear();
            _level = SaveSystem.PlayerData.currentLevel;
            _startedAt = (float)clock.GameTime;
            _endedAt = -1f;
        }
        if (_told)
        {
            return null;
        }
        var zombies = game.zombies;
        for (int i = 0; i < zombies.Count; i++)
        {
            _met.Add(zombies[i]);
        }
        if (!game.ended)
        {
            return null;
        }
        if (_endedAt < 0f)
        {
            _endedAt = (float)clock.GameTime;
        }
        var vehicle = game.vehicle;
        bool won = !vehicle.dead;
        var final = won ? game.winScoreText : game.loseScoreText;
        if (final.Transform.LocalScale != Vector3.One)
        {
            return null;
        }
        _told = true;
        // A killed zombie leaves the list as it dies, its health spent; one retired unhurt keeps some.
        int kills = 0;
        foreach (var zombie in _met)
        {
            if (zombie.dead && zombie.Health <= 0f)
            {
                kills++;
            }
        }
        return new RunResult(
            Level: _level,
            Won: won,
            HealthLeft: MathF.Max(vehicle.Health, 0f) / vehicle.fullHealth,
            Kills: kills,
            Score: game.score,
            Multiplier: (game.multiplyValue + 10) / 10f,
            Money: int.Parse(final.Value, CultureInfo.InvariantCulture),
            Seconds: _endedAt - _startedAt);
    }
}
