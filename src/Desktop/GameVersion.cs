using System.Reflection;
using DeadlineDrive.Tooling.Replays;

namespace DeadlineDrive.Desktop;

/// <summary>The game's version (the project's own, set in Directory.Build.props) and the build of its rules that replays carry.</summary>
public static class GameVersion
{
    /// <summary>The version, e.g. "1.0.0".</summary>
    public static string Number { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion.Split('+')[0];

    /// <summary>What --version prints: "DeadlineDrive 1.0.0 (build 0123456789abcdef)".</summary>
    public static string Text => $"DeadlineDrive {Number} (build {GameBuild.Id})";
}
