using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Tooling.Runs;

/// <summary>
/// The profiles a level is tried on: "fresh", a new player's profile moved to the level, and "expected", what a
/// player who reached the level by playing on would hold.
/// </summary>
public sealed class RunProfile
{
    private readonly Action<PlayerData, int> _apply;

    private RunProfile(string name, Action<PlayerData, int> apply)
    {
        Name = name;
        _apply = apply;
    }

    /// <summary>The first vehicle and shooter, no upgrades.</summary>
    public static RunProfile Fresh { get; } = new("fresh", static (_, _) => { });

    /// <summary>
    /// Every shooter the levels so far brought, the newest fitted (as winning them does); the first car of the
    /// newest vehicle tier that opened at least ten levels ago (time to save for it); from level 60 a step of
    /// durability and of power every ten levels.
    /// </summary>
    public static RunProfile Expected { get; } = new("expected", static (data, level) =>
    {
        int shooters = Math.Min(level / 5 + 1, ShooterKind.all.Length);
        for (int shooter = 2; shooter <= shooters; shooter++)
        {
            Own(data.ownShooters, shooter);
        }
        data.currentShooter = shooters;
        if (level >= 10)
        {
            int vehicle = Data.representativeVehicles[Math.Min(level / 10 - 1, 5)];
            Own(data.ownVehicles, vehicle);
            data.currentVehicle = vehicle;
        }
        int upgrades = Math.Clamp((level - 50) / 10, 0, 10);
        data.durabilityLevel = upgrades;
        data.powerLevel = upgrades;
    });

    private static void Own(List<int> owned, int item)
    {
        if (!owned.Contains(item))
        {
            owned.Add(item);
        }
    }

    /// <summary>Both profiles, as the balance report plays them.</summary>
    public static IReadOnlyList<RunProfile> All { get; } = [Fresh, Expected];

    /// <summary>"fresh" or "expected".</summary>
    public string Name { get; }

    /// <summary>The profile by its name, or null.</summary>
    public static RunProfile? Named(string name) => All.FirstOrDefault(p => p.Name == name);

    /// <summary>Sets <paramref name="data"/> to this profile at <paramref name="level"/>; what it owns already it keeps.</summary>
    public void Apply(PlayerData data, int level)
    {
        data.currentLevel = level;
        _apply(data, level);
    }
}
