namespace DeadlineDrive.Game.Run;

/// <summary>How a run ended, as the run publishes it once its score is final.</summary>
/// <param name="Won">True when the end gate was reached.</param>
/// <param name="Kills">Zombies of the chase killed (the end zone's bonus zombies are not among them).</param>
/// <param name="Score">The run's score before the multiplier.</param>
/// <param name="Multiplier">The multiplier the end zone raised, 1 when none was run down.</param>
/// <param name="Money">The final score, paid out as money.</param>
/// <param name="HealthLeft">The car's health at the end as a fraction of its full health, 0 when it died.</param>
internal readonly record struct RunOutcome(bool Won, int Kills, int Score, float Multiplier, int Money, float HealthLeft);
