namespace DeadlineDrive.Engine.Advertising;

/// <summary>
/// The game's identifier at the advertising service: a setting of the build that a host may override from its
/// command line or the environment. The value is never written to a log or a message.
/// </summary>
public static class GameIdSetting
{
    /// <summary>The environment variable a host reads when its command line gives no identifier.</summary>
    public const string EnvironmentVariable = "DEADLINE_DRIVE_GAME_ID";

    /// <summary>The identifier used when neither the command line nor the environment gives one.</summary>
    public const string Default = "4817293";

    /// <summary>The number of decimal digits an identifier has.</summary>
    public const int Length = 7;

    /// <summary>
    /// The identifier from the command line, else from the environment's value, else <see cref="Default"/>;
    /// a value that is not <see cref="Length"/> decimal digits throws, naming where it came from but not the value.
    /// </summary>
    public static string Resolve(string? commandLineValue, string? environmentValue)
    {
        if (commandLineValue is not null)
        {
            return Checked(commandLineValue, "the command line");
        }
        if (!string.IsNullOrEmpty(environmentValue))
        {
            return Checked(environmentValue, $"the environment variable {EnvironmentVariable}");
        }
        return Default;
    }

    /// <summary>True when <paramref name="value"/> has the form of an identifier.</summary>
    public static bool IsValid(string value) => value.Length == Length && value.All(char.IsAsciiDigit);

    private static string Checked(string value, string source) =>
        IsValid(value)
            ? value
            : throw new ArgumentException($"The advertising game id from {source} must be {Length} decimal digits.");
}
