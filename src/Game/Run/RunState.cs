using DeadlineDrive.Game.Guns;
using DeadlineDrive.Game.Vehicles;
using DeadlineDrive.Game.Zombies;

namespace DeadlineDrive.Game.Run;

/// <summary>
/// The run of one world's game: the level's roster of chasing zombies and the one in the turret's sights, the
/// score, the multiplier and the kills, and one phase value. Components reach it through their own world
/// (<see cref="WorldServices.Run"/>); it tells of a kill, the escape and the end by its events, and publishes the
/// run's <see cref="Outcome"/> once the score is final.
/// </summary>
internal sealed class RunState
{
    // Whether the escape gate was passed: a pause or the result after it stands over the escaped phase.
    private bool escapeReached;

    /// <summary>Where the run stands.</summary>
    public RunPhase Phase { get; private set; }

    /// <summary>True from the start of a run until the next level is built.</summary>
    public bool Started => Phase != RunPhase.Menu;

    /// <summary>True once the car has passed the escape gate, also while paused or ended after it.</summary>
    public bool Escaped => Phase == RunPhase.Escaped || (escapeReached && Phase is RunPhase.Paused or RunPhase.Result);

    /// <summary>True once the car reached the end gate or died.</summary>
    public bool Ended => Phase == RunPhase.Result;

    /// <summary>True while the run stands under the pause overlay.</summary>
    public bool Paused => Phase == RunPhase.Paused;

    /// <summary>The level being played, as it was built.</summary>
    public int Level { get; private set; }

    /// <summary>The chasing zombies the spawner sent and that are still in the run.</summary>
    public List<Zombie> Zombies { get; } = [];

    /// <summary>The zombie the turret aims at, if any.</summary>
    public Zombie? Target { get; set; }

    /// <summary>The car of the level.</summary>
    public Vehicle Vehicle { get; internal set; } = null!;

    /// <summary>The gun on the car's shooter.</summary>
    public Gun Gun { get; internal set; } = null!;

    /// <summary>Half the road's width: nothing stands or drives farther from its middle.</summary>
    public float MaxXValue { get; internal set; }

    /// <summary>Zombies the spawner keeps chasing at once.</summary>
    public int ZombieQuantity { get; set; }

    /// <summary>The run's score before the multiplier.</summary>
    public int Score { get; private set; }

    /// <summary>Tenths the end zone's bonus zombies added to the multiplier of 1.</summary>
    public int MultiplyValue { get; private set; }

    /// <summary>The tenths all the level's bonus zombies hold together.</summary>
    public int MaxMultiplyValue { get; set; }

    /// <summary>Zombies of the chase killed in this run.</summary>
    public int Kills { get; private set; }

    /// <summary>How the run ended, once its score is final; null before.</summary>
    public RunOutcome? Outcome { get; private set; }

    /// <summary>A zombie of the chase was killed.</summary>
    public event Action<Zombie>? ZombieKilled;

    /// <summary>The car passed the escape gate.</summary>
    public event Action? EscapeReached;

    /// <summary>The run ended and its outcome is final.</summary>
    public event Action<RunOutcome>? Finished;

    /// <summary>The run's score with the multiplier: the money it pays.</summary>
    public int FinalScore => Score * (MultiplyValue + 10) / 10;

    /// <summary>A new level of <paramref name="level"/> is built: the run waits in the menu with nothing scored.</summary>
    public void Reset(int level, int zombieQuantity)
    {
        Phase = RunPhase.Menu;
        escapeReached = false;
        Level = level;
        ZombieQuantity = zombieQuantity;
        Score = 0;
        MultiplyValue = 0;
        MaxMultiplyValue = 0;
        Kills = 0;
        Outcome = null;
        Zombies.Clear();
        Target = null;
    }

    /// <summary>The car sets off.</summary>
    public void Start() => Phase = escapeReached ? RunPhase.Escaped : RunPhase.Running;

    /// <summary>Pauses a run in play; false when there is none to pause.</summary>
    public bool Pause()
    {
        if (Phase is not (RunPhase.Running or RunPhase.Escaped))
        {
            return false;
        }
        Phase = RunPhase.Paused;
        return true;
    }

    /// <summary>Goes back to the paused phase of play; false when the run is not paused.</summary>
    public bool Resume()
    {
        if (Phase != RunPhase.Paused)
        {
            return false;
        }
        Phase = escapeReached ? RunPhase.Escaped : RunPhase.Running;
        return true;
    }

    /// <summary>The car passed the escape gate: the chase is over, whatever else the run stands in.</summary>
    public void Escape()
    {
        escapeReached = true;
        if (Phase == RunPhase.Running)
        {
            Phase = RunPhase.Escaped;
        }
        EscapeReached?.Invoke();
    }

    /// <summary>The run ends; false when it had already ended, which leaves it as it ended.</summary>
    public bool End()
    {
        if (Phase == RunPhase.Result)
        {
            return false;
        }
        Phase = RunPhase.Result;
        return true;
    }

    /// <summary>Publishes how the ended run came out, its score now final.</summary>
    public void Publish(bool won, float healthLeft)
    {
        var outcome = new RunOutcome(won, Kills, Score, (MultiplyValue + 10) / 10f, FinalScore, healthLeft);
        Outcome = outcome;
        Finished?.Invoke(outcome);
    }

    /// <summary>Takes a zombie out of the roster and out of the turret's sights.</summary>
    public void Retire(Zombie zombie)
    {
        if (Target == zombie)
        {
            Target = null;
        }
        Zombies.Remove(zombie);
    }

    /// <summary>A zombie of the chase died of its wounds: it counts as a kill, whatever copy of its asset it is.</summary>
    public void Kill(Zombie zombie)
    {
        Kills++;
        ZombieKilled?.Invoke(zombie);
    }

    /// <summary>Adds <paramref name="points"/> to the score.</summary>
    public void AddScore(int points) => Score += points;

    /// <summary>Adds <paramref name="tenths"/> to the multiplier.</summary>
    public void AddMultiply(int tenths) => MultiplyValue += tenths;
}
