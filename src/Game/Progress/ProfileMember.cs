namespace DeadlineDrive.Game.Progress;

/// <summary>
/// One member of the profile record: its name in the file, what it holds, the player's word for it and the
/// field it is kept in. <see cref="All"/> lists them in the file's order; the writer and the reader both go by it.
/// </summary>
internal sealed class ProfileMember
{
    public delegate ref int IntField(PlayerData profile);
    public delegate ref bool BoolField(PlayerData profile);
    public delegate ref List<int> ListField(PlayerData profile);

    private ProfileMember(string name, string words, IntField? number, BoolField? flag, ListField? list)
    {
        Name = name;
        Words = words;
        Number = number;
        Flag = flag;
        List = list;
    }

    public static ProfileMember[] All { get; } =
    [
        new(nameof(PlayerData.currentLevel), "the level", p => ref p.currentLevel, null, null),
        new(nameof(PlayerData.currentShooter), "the fitted shooter", p => ref p.currentShooter, null, null),
        new(nameof(PlayerData.currentVehicle), "the equipped vehicle", p => ref p.currentVehicle, null, null),
        new(nameof(PlayerData.durabilityLevel), "the durability upgrade", p => ref p.durabilityLevel, null, null),
        new(nameof(PlayerData.powerLevel), "the power upgrade", p => ref p.powerLevel, null, null),
        new(nameof(PlayerData.ownShooters), "the shooters you own", null, null, p => ref p.ownShooters),
        new(nameof(PlayerData.ownVehicles), "the vehicles you own", null, null, p => ref p.ownVehicles),
        new(nameof(PlayerData.ownExplorations), "the explorations found", null, null, p => ref p.ownExplorations),
        new(nameof(PlayerData.claimedExplorations), "the explorations claimed", null, null, p => ref p.claimedExplorations),
        new(nameof(PlayerData.money), "your money", p => ref p.money, null, null),
        new(nameof(PlayerData.diamond), "your diamonds", p => ref p.diamond, null, null),
        new(nameof(PlayerData.highScore), "the high score", p => ref p.highScore, null, null),
        new(nameof(PlayerData.highGraphic), "the graphics setting", null, p => ref p.highGraphic, null),
        new(nameof(PlayerData.audioOn), "the audio setting", null, p => ref p.audioOn, null),
        new(nameof(PlayerData.newVehicle), "the vehicle shop's badge", null, p => ref p.newVehicle, null),
        new(nameof(PlayerData.newExploration), "the exploration badge", null, p => ref p.newExploration, null),
        new(nameof(PlayerData.newUpgrade), "the upgrade badge", null, p => ref p.newUpgrade, null),
    ];

    public string Name { get; }

    public static ProfileMember Named(string name) => Array.Find(All, member => member.Name == name)!;

    /// <summary>How a message to the player names it.</summary>
    public string Words { get; }

    /// <summary>The field of an int32 member, else null.</summary>
    public IntField? Number { get; }

    /// <summary>The field of a boolean member, else null.</summary>
    public BoolField? Flag { get; }

    /// <summary>The field of a list member, else null.</summary>
    public ListField? List { get; }
}
