namespace DeadlineDrive.Bench.Startup;

/// <summary>How to start one build of the game: a name for the report and the command line, split at spaces.</summary>
internal sealed record GameCommand(string Name, string Program, string[] Arguments)
{
    public static GameCommand Parse(string commandLine)
    {
        string[] words = commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return new GameCommand(commandLine, words[0], words[1..]);
    }
}
