using System.Text;

namespace DeadlineDrive.Bench.Balance;

/// <summary>
/// Holds the curves against the curve a fair game has and names the levels that break it: an untouched fresh car
/// wins level 1; the autopilot on the expected profile wins most levels and fewer boss levels, but not none; a
/// level is not much easier than the ones before it; and the expected profile does not fare worse than a fresh one.
/// </summary>
internal static class CurveVerdict
{
    public const double MostLevels = 0.6;
    public const double FewestBossWins = 0.2;
    // Health left beyond this above the mean of the five levels before: the level is a step down in difficulty.
    public const double EasierStep = 0.3;
    // A fresh profile winning this much more often than the expected one.
    public const double UpgradeGap = 0.3;

    public static string Write(List<LevelCurve> curves)
    {
        var text = new StringBuilder();
        var untouchedFresh = Find(curves, "untouched", "fresh");
        var pilot = Find(curves, "autopilot", "expected");
        var pilotFresh = Find(curves, "autopilot", "fresh");
        if (untouchedFresh?.At(1) is { } first)
        {
            text.AppendLine(first.WinRate == 1.0
                ? "Level 1: an untouched fresh car wins every run, as it should."
                : $"Level 1 is too hard: an untouched fresh car wins {first.WinRate:P0} of its runs (it should win them all).");
        }
        if (pilot is null)
        {
            return text.AppendLine("(The autopilot on the expected profile was not played, so the curve is not judged.)").ToString();
        }
        var tooHard = new List<string>();
        var tooEasy = new List<string>();
        foreach (var (level, (win, health)) in pilot.Points)
        {
            bool boss = LevelCurve.IsBossLevel(level);
            if (win < (boss ? FewestBossWins : MostLevels))
            {
                tooHard.Add($"{level}{(boss ? " (boss)" : "")}: won {win:P0}, health left {health:P0}");
            }
            if (boss && win == 1.0 && health > 0.8)
            {
                tooEasy.Add($"{level} (boss): won every run with {health:P0} health left");
            }
            var before = Enumerable.Range(level - 5, 5).Select(pilot.At).OfType<(double WinRate, double HealthLeft)>().ToList();
            if (before.Count == 5 && health > before.Average(p => p.HealthLeft) + EasierStep)
            {
                tooEasy.Add($"{level}: {health:P0} health left against {before.Average(p => p.HealthLeft):P0} on the five levels before");
            }
            if (pilotFresh?.At(level) is { } fresh && fresh.WinRate > win + UpgradeGap)
            {
                tooHard.Add($"{level}: the expected profile wins {win:P0}, a fresh one {fresh.WinRate:P0}");
            }
        }
        int bossLevels = pilot.Points.Keys.Count(LevelCurve.IsBossLevel);
        double plain = pilot.Points.Where(p => !LevelCurve.IsBossLevel(p.Key)).Select(p => p.Value.WinRate).DefaultIfEmpty(0).Average();
        double bosses = pilot.Points.Where(p => LevelCurve.IsBossLevel(p.Key)).Select(p => p.Value.WinRate).DefaultIfEmpty(0).Average();
        text.AppendLine($"The autopilot on the expected profile wins {plain:P0} of the runs of ordinary levels and {bosses:P0} of {bossLevels} boss levels' runs.");
        text.AppendLine($"Too hard (the autopilot on the expected profile wins under {MostLevels:P0} of an ordinary level's runs, under {FewestBossWins:P0} of a boss level's, or fares worse than on a fresh profile):");
        text.AppendLine(tooHard.Count == 0 ? "  none" : string.Join('\n', tooHard.Select(l => "  level " + l)));
        text.AppendLine($"Too easy (a boss level won every time with over 80% health left, or a level leaving over {EasierStep:P0} more health than the five before it):");
        text.AppendLine(tooEasy.Count == 0 ? "  none" : string.Join('\n', tooEasy.Select(l => "  level " + l)));
        return text.ToString();
    }

    private static LevelCurve? Find(List<LevelCurve> curves, string policy, string profile) =>
        curves.Find(c => c.Policy == policy && c.Profile == profile);
}
