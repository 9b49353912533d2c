namespace DeadlineDrive.Bench.Balance;

/// <summary>One policy on one profile across the levels: the share of runs won and the mean health left, per level.</summary>
internal sealed class LevelCurve
{
    private LevelCurve(string policy, string profile, SortedDictionary<int, (double WinRate, double HealthLeft)> points)
    {
        Policy = policy;
        Profile = profile;
        Points = points;
    }

    public string Policy { get; }

    public string Profile { get; }

    public string Name => $"{Policy}, {Profile}";

    public SortedDictionary<int, (double WinRate, double HealthLeft)> Points { get; }

    public static bool IsBossLevel(int level) => level % 5 == 0;

    /// <summary>A curve per policy and profile, in the order they first appear.</summary>
    public static List<LevelCurve> Of(IReadOnlyList<BalanceRun> runs) =>
        runs.GroupBy(r => (r.Policy, r.Profile.Name))
            .Select(g => new LevelCurve(g.Key.Policy, g.Key.Name, new SortedDictionary<int, (double, double)>(
                g.GroupBy(r => r.Level).ToDictionary(
                    l => l.Key,
                    l => (l.Average(r => r.Result!.Won ? 1.0 : 0.0), l.Average(r => (double)r.Result!.HealthLeft))))))
            .ToList();

    public (double WinRate, double HealthLeft)? At(int level) => Points.TryGetValue(level, out var p) ? p : null;
}
