namespace DeadlineDrive.Desktop;

/// <summary>A bad command line: the message is one line saying what is wrong.</summary>
public sealed class UsageException(string message) : Exception(message);
