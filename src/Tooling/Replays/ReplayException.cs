namespace DeadlineDrive.Tooling.Replays;

/// <summary>A replay file that cannot be played: unreadable, damaged, or recorded by another version of the game.</summary>
public sealed class ReplayException : Exception
{
    public ReplayException(string message)
        : base(message)
    {
    }

    public ReplayException(string message, Exception inner)
        : base(message, inner)
    {
    }

    public ReplayException()
    {
    }
}
