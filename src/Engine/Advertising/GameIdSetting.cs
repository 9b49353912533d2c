namespace DeadlineDrive.Engine.Advertising;

/// <summary>
/// A game's identifier at the advertising service: a setting of the game's build that a host may override from
/// its command line or the environment. The value is never written to a log or a message.
/// </summary>
public static class GameIdSetting
{
    /// <summary>The number of decimal digits an identifier has.</summary>
    public const int Length = 7;

    /// <summary>
    /// The identifier from the command line, else the value of the environment variable named
    /// <paramref name="environmentVariable"/>, else <paramref name="defaultValue"/>; a value that is not
    /// <see cref="Length"/> decimal digits throws, naming where it came from but not the value.
    /// </summary>
    public static string Resolve(string? commandLineValue, string? environmentValue, string environmentVariable, string defaultValue)
    {
        if (commandLineValue is not null)
        {
            return Checked(commandLineValue, "the command line");
        }
        if (!string.IsNullOrEmpty(environmentValue))
        {
            return Checked(environmentValue, $"the environment variable {environmentVariable}");
        }
        return defaultValue;
    }

    /// <summary>True when <paramref name="value"/> has the form of an identifier.</summary>
    public static bool IsValid(string value) => value.Length == Length && value.All(char.IsAsciiDigit);

    private static string Checked(string value, string source) =>
        IsValid(value)
            ? value
            : throw new ArgumentException($"The advertising game id from {source} must be {Length} decimal digits.");
}
