namespace DeadlineDrive.Game.Run;

/// <summary>Where a world's run stands; one value, moved on only by <see cref="RunState"/>'s operations.</summary>
internal enum RunPhase
{
    /// <summary>The level is built and waits behind the main menu.</summary>
    Menu,

    /// <summary>The car drives and zombies chase it.</summary>
    Running,

    /// <summary>The run stands still under the pause overlay; resuming goes back to the phase it paused.</summary>
    Paused,

    /// <summary>The car passed the escape gate: no more spawning or aiming, the end zone ahead.</summary>
    Escaped,

    /// <summary>The car reached the end gate or died; the result panel follows.</summary>
    Result,
}
