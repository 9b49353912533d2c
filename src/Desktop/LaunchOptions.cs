using System.Globalization;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Tooling.Runs;

namespace DeadlineDrive.Desktop;

/// <summary>What the command line asked for. The game's start-up reads it; the host acts on the rest.</summary>
public sealed record LaunchOptions
{
    public const string Usage =
        """
        Usage: DeadlineDrive [options]
          --data-dir DIR       where the profile lives (default: the user's data directory)
          --seed N             seed of the game's random source
          --frames N           quit after N frames
          --screenshot FILE    write the last frame as a PNG file
          --level N            try level N on a fresh profile in a temporary directory
          --loadout NAME       with --level: "fresh" (the starter car and gun) or "expected"
                               (what a player who got there would hold)
          --game-id ID         the game's 7-digit id at the advertising service
                               (default: $DEADLINE_DRIVE_GAME_ID, else the game's own)
          --autopilot          let the game play itself; any click or key hands it back
          --record FILE        record the session (seed, profile and input) as a replay
          --replay FILE        play a recorded replay back, on a temporary profile
          --headless           with --replay: play it without a window and print each result
          --version            show the game's version and build
          --help               show this help
        """;

    /// <summary>The data directory given with --data-dir, or null for the default.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The random source's seed, or null for one taken from the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>Frames to run before quitting, or null to run until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Where to write the last frame as PNG, or null.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The level to try on a fresh profile, or null.</summary>
    public int? Level { get; init; }

    /// <summary>What the profile of --level holds: a new player's loadout (the default) or one given with --loadout.</summary>
    public RunProfile? Loadout { get; init; }

    /// <summary>The advertising game id given with --game-id, or null; checked when the game's settings are made.</summary>
    public string? GameId { get; init; }

    /// <summary>True when --autopilot was given: the game plays itself until the player takes over.</summary>
    public bool Autopilot { get; init; }

    /// <summary>Where to write the session's replay, or null.</summary>
    public string? RecordPath { get; init; }

    /// <summary>The replay to play back, or null.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>True when --headless was given: the replay plays without a window.</summary>
    public bool Headless { get; init; }

    /// <summary>True when --help was given.</summary>
    public bool ShowHelp { get; init; }

    /// <summary>True when --version was given.</summary>
    public bool ShowVersion { get; init; }

    /// <summary>Reads the arguments; throws <see cref="UsageException"/> with a one-line message on a bad one.</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        var seen = new HashSet<string>();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string flag = arg;
            string? value = null;
            int equals = arg.IndexOf('=', StringComparison.Ordinal);
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 0)
            {
                flag = arg[..equals];
                value = arg[(equals + 1)..];
            }
            if (!seen.Add(flag))
            {
                throw new UsageException($"{flag} is given more than once");
            }
            options = flag switch
            {
                "--help" or "-h" => NoValue(flag, value, options with { ShowHelp = true }),
                "--version" => NoValue(flag, value, options with { ShowVersion = true }),
                "--data-dir" => options with { DataDirectory = Text(flag, value ?? Next(args, ref i, flag)) },
                "--seed" => options with { Seed = Integer(flag, value ?? Next(args, ref i, flag), int.MinValue) },
                "--frames" => options with { Frames = Integer(flag, value ?? Next(args, ref i, flag), 1) },
                "--screenshot" => options with { ScreenshotPath = PngPath(flag, value ?? Next(args, ref i, flag)) },
                "--level" => options with { Level = Integer(flag, value ?? Next(args, ref i, flag), 1, PlayerData.MaxLevel) },
                "--loadout" => options with { Loadout = Profile(flag, value ?? Next(args, ref i, flag)) },
                "--game-id" => options with { GameId = Text(flag, value ?? Next(args, ref i, flag)) },
                "--autopilot" => NoValue(flag, value, options with { Autopilot = true }),
                "--record" => options with { RecordPath = Text(flag, value ?? Next(args, ref i, flag)) },
                "--replay" => options with { ReplayPath = Text(flag, value ?? Next(args, ref i, flag)) },
                "--headless" => NoValue(flag, value, options with { Headless = true }),
                _ => throw new UsageException($"unknown option {arg}"),
            };
        }
        if (options.Level is not null && options.DataDirectory is not null)
        {
            throw new UsageException("--level plays on a fresh temporary profile and cannot be combined with --data-dir");
        }
        if (options.Loadout is not null && options.Level is null)
        {
            throw new UsageException("--loadout only goes with --level");
        }
        if (options.ReplayPath is not null && (options.DataDirectory is not null || options.Level is not null || options.Seed is not null || options.RecordPath is not null))
        {
            throw new UsageException("--replay plays the recorded seed and profile on a temporary profile and cannot be combined with --data-dir, --level, --seed or --record");
        }
        if (options.Autopilot && (options.ReplayPath ?? options.RecordPath) is not null)
        {
            throw new UsageException("--autopilot cannot be combined with --record or --replay");
        }
        if (options.Headless && options.ReplayPath is null)
        {
            throw new UsageException("--headless only goes with --replay");
        }
        return options;
    }

    private static RunProfile Profile(string flag, string value) =>
        RunProfile.Named(value) ?? throw new UsageException($"{flag} is \"fresh\" or \"expected\", not '{value}'");

    private static LaunchOptions NoValue(string flag, string? value, LaunchOptions options) =>
        value is null ? options : throw new UsageException($"{flag} takes no value");

    private static string Next(IReadOnlyList<string> args, ref int i, string flag)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            throw new UsageException($"{flag} needs a value");
        }
        i++;
        return args[i];
    }

    private static string Text(string flag, string value) =>
        value.Length > 0 ? value : throw new UsageException($"{flag} needs a value");

    private static int Integer(string flag, string value, int min, int max = int.MaxValue)
    {
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
        {
            // A whole number out of range is one the player typed on purpose: say what is wrong with it.
            if (System.Numerics.BigInteger.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var big))
            {
                throw new UsageException(big > 0
                    ? $"{flag} is too large: {value} (at most {max})"
                    : $"{flag} needs a number of at least {min}, not {value}");
            }
            throw new UsageException($"{flag} needs a whole number, not '{value}'");
        }
        if (n < min)
        {
            throw new UsageException($"{flag} needs a number of at least {min}, not {n}");
        }
        if (n > max)
        {
            throw new UsageException($"{flag} is too large: {value} (at most {max})");
        }
        return n;
    }

    private static string PngPath(string flag, string value)
    {
        Text(flag, value);
        if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            throw new UsageException($"{flag} needs a file name ending in .png, not '{value}'");
        }
        return value;
    }
}
