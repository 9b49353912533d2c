using DeadlineDrive.Engine.Hosting;

namespace DeadlineDrive.Game.Progress;

/// <summary>The player's whole progress; <see cref="SaveSystem"/> holds the one profile and writes it to its file.</summary>
public class PlayerData
{
    /// <summary>
    /// The last level: levels are open-ended, but the row of five level badges ending at this one still counts in
    /// int, and winning it leaves the player on it.
    /// </summary>
    public const int MaxLevel = int.MaxValue / 5 * 5;

    public int currentLevel = 1;
    public int currentShooter = 1;
    public int currentVehicle = 1;
    public int durabilityLevel = 0;
    public int powerLevel = 0;

    // Grown by one Add, not a collection expression: the file carries each list's capacity and change
    // count, and a fresh profile's lists match those of a list that has seen one Add (capacity 4, one change).
    public List<int> ownShooters = new() { 1 };
    public List<int> ownVehicles = new() { 1 };
    public List<int> ownExplorations = new();
    public List<int> claimedExplorations = new();

    public int money = 0;
    public int diamond = 0;
    public int highScore = 0;
    public bool highGraphic = Application.SystemMemorySize > 2560;
    public bool audioOn = true;
    public bool newVehicle = true;
    public bool newExploration = false;
    public bool newUpgrade = true;
}
