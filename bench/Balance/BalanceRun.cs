using DeadlineDrive.Tooling.Runs;

namespace DeadlineDrive.Bench.Balance;

/// <summary>One game the balance report plays: a level, a policy, a profile and a seed, and how it ended.</summary>
internal sealed record BalanceRun(int Level, string Policy, RunProfile Profile, int Seed)
{
    /// <summary>The result once played.</summary>
    public RunResult? Result { get; set; }

    /// <summary>The seed of run <paramref name="run"/> of <paramref name="level"/>: the same for every policy and profile, so they meet the same road.</summary>
    public static int SeedOf(int level, int run) => level * 1000 + run;
}
