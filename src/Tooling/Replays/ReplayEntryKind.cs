namespace DeadlineDrive.Tooling.Replays;

/// <summary>The kinds of line in a replay, by their letter in the file.</summary>
public enum ReplayEntryKind
{
    /// <summary>"p ID X Y": a pointer went down.</summary>
    Press,

    /// <summary>"m ID X Y": a pointer moved.</summary>
    Move,

    /// <summary>"r ID": a pointer went up.</summary>
    Release,

    /// <summary>"k KEY": a key of the game was pressed.</summary>
    Key,

    /// <summary>"s WIDTH HEIGHT": the screen's size changed.</summary>
    Screen,

    /// <summary>"f SECONDS [COUNT]": frames ran.</summary>
    Frames,
}
