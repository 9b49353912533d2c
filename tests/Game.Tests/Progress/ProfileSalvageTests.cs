/*
 * Damages chosen bytes of a written profile and checks which members are still taken from it and
 * which come from the previous version or a new game. Saved is the profile that gets damaged and
 * Previous the one beside it; their money, levels and lists differ, so a loaded value shows where
 * it came from. At and ShootersArray find the bytes to spoil by their content. Load then puts both
 * files in place and runs SaveSystem, and AssertSame compares the result member by member.
 */
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Game.Tests.Progress;

/// <summary>Damaged files read beside a previous version: only what the file vouches for is taken from it.</summary>
public sealed class ProfileSalvageTests : IDisposable
{
    private readonly ProfileSandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    private static PlayerData Saved()
    {
        var data = new PlayerData { currentLevel = 64, currentVehicle = 12, money = 1_234_567, diamond = 89, highScore = 5000, audioOn = false };
        data.ownShooters.AddRange([2, 3]);
        data.ownVehicles.Add(12);
        data.ownExplorations.Add(4);
        return data;
    }

    private static PlayerData Previous()
    {
        var data = new PlayerData { currentLevel = 20, currentVehicle = 7, money = 300, diamond = 3, highScore = 10 };
        data.ownShooters.Add(5);
        data.ownVehicles.Add(7);
        data.ownExplorations.Add(2);
        data.claimedExplorations.Add(2);
        return data;
    }

    /// <summary>
    /// Tries each start from after up to the last where the pattern still fits: 4 bytes in a file
    /// of 100 give starts 0 to 96. A pattern that is not there throws, so a changed layout fails
    /// the test instead of damaging the wrong byte.
    /// </summary>
    private static int At(byte[] file, byte[] pattern, int after = 0) =>
        Enumerable.Range(after, file.Length - pattern.Length - after + 1).First(i => file.AsSpan(i, pattern.Length).SequenceEqual(pattern));

    // The profile's items arrays as the writer lays them out: ownShooters' first, of capacity 4.
    private static int ShootersArray(byte[] file) => At(file, NrbfBytes.Join(NrbfBytes.I(4), NrbfBytes.B(8), NrbfBytes.I(1, 2, 3, 0))) - 5;

    public static TheoryData<string> WhollyUnvouched => ["two bytes in a type name", "a record type changed", "a member's type changed"];

    [Theory]
    [MemberData(nameof(WhollyUnvouched))]
    public void DamageBeforeTheValuesLeavesNothingToVouchForAndThePreviousVersionLoads(string damage)
    {
        byte[] file = ProfileWriter.Write(Saved());
        var bytes = file.ToList();
        switch (damage)
        {
            case "two bytes in a type name":
                // The name is stored behind its length, so two extra bytes inside it cut its end
                // off and shift everything after it.
                bytes.InsertRange(At(file, System.Text.Encoding.UTF8.GetBytes(ProfileWriter.ListTypeName)) + 40, [0x41, 0x42]);
                break;
            case "a record type changed":
                // The reference to ownShooters, after the five numbers, read as the start of another record.
                bytes[At(file, NrbfBytes.I(64, 1, 12, 0, 0)) + 20] = 1;
                break;
            // The pattern is 17 bytes, one for each member, and the byte just after it is the
            // first of the detailed types that follow.
            default:
                // currentLevel's Int32 said to be a Boolean: every value after it would be read a few bytes off.
                bytes[At(file, NrbfBytes.B(0, 0, 0, 0, 0, 3, 3, 3, 3, 0, 0, 0, 0, 0, 0, 0, 0)) + 17] = 1;
                break;
        }

        PlayerData loaded = Load([.. bytes]);

        // Saved has level 64 and Previous level 20, so a single value let through from the damaged
        // file would show here.
        AssertSame(Previous(), loaded);
        Assert.Contains("so the previous version of it was loaded", Assert.Single(SaveSystem.TakeNotices()));
    }

    public static TheoryData<string> ListsUnvouched => ["junk inside an items array", "two records with one id"];

    [Theory]
    [MemberData(nameof(ListsUnvouched))]
    public void DamageAmongTheListsKeepsTheNumbersAndTakesTheListsFromThePreviousVersion(string damage)
    {
        byte[] file = ProfileWriter.Write(Saved());
        var bytes = file.ToList();
        int shooters = ShootersArray(file);
        if (damage == "junk inside an items array")
        {
            // Ten bytes of header and one four-byte item are skipped, so the junk lands between
            // the first shooter and the second and pushes later records 25 bytes on.
            bytes.InsertRange(shooters + 10 + 4, Enumerable.Repeat((byte)0xEE, 25));
        }
        else
        {
            // The vehicles' items array under the shooters' id.
            int vehicles = At(file, NrbfBytes.Join(NrbfBytes.I(4), NrbfBytes.B(8), NrbfBytes.I(1, 12, 0, 0))) - 5;
            // Only the first byte of the id is copied, which makes both arrays claim the same one.
            // Neither list can then be told from the other.
            bytes[vehicles + 1] = file[shooters + 1];
        }

        PlayerData loaded = Load([.. bytes]);

        // Starts from the previous version, whose four lists are expected whole, and puts the
        // file's own numbers and sound setting over it.
        PlayerData expected = Previous();
        (expected.currentLevel, expected.money, expected.diamond, expected.highScore, expected.audioOn) = (64, 1_234_567, 89, 5000, false);
        // The saved vehicle 12 is not among the previous version's: the previous fitted one stays.
        AssertSame(expected, loaded);
        string notice = Assert.Single(SaveSystem.TakeNotices());
        Assert.Contains("Recovered: the level, the fitted shooter, the equipped vehicle, the durability upgrade, the power upgrade, your money", notice);
        Assert.Contains("Reset as the previous version had them: the shooters you own, the vehicles you own, the explorations found, the explorations claimed.", notice);
    }

    [Fact]
    public void AFileCutShortKeepsEveryRecordConfirmedByTheNext()
    {
        byte[] file = ProfileWriter.Write(Saved());

        // Just the closing byte is missing. The claimed explorations are the last record, so with
        // nothing valid after them they go unconfirmed, while the records before them stand.
        PlayerData loaded = Load(file[..^1]);

        PlayerData expected = Saved();
        expected.claimedExplorations = Previous().claimedExplorations;
        AssertSame(expected, loaded);
        Assert.Contains("Reset as the previous version had them: the explorations claimed.", Assert.Single(SaveSystem.TakeNotices()));
    }

    [Fact]
    public void WithoutAPreviousVersionWhatCannotBeVouchedForIsANewGames()
    {
        byte[] file = ProfileWriter.Write(Saved());
        File.WriteAllBytes(_sandbox.ProfilePath, file[..^1]);

        SaveSystem.Load();

        PlayerData expected = Saved();
        // Saved has no claimed explorations either, so the values alone could not show the reset;
        // the notice checked below does.
        expected.claimedExplorations = [];
        AssertSame(expected, SaveSystem.PlayerData);
        Assert.Contains("Reset as a new game has them: the explorations claimed.", Assert.Single(SaveSystem.TakeNotices()));
    }

    [Fact]
    public void AListOfIdsThatDoNotExistInADamagedFileIsTakenWholeFromThePreviousVersion()
    {
        byte[] file = ProfileWriter.Write(Saved());
        // Letters written over the shooters' items, in step: the record is whole, its numbers are not ids. The
        // file is cut short too, so it is read as a damaged one.
        byte[] damaged = [.. file];
        "Deadline"u8.CopyTo(damaged.AsSpan(ShootersArray(file) + 10));

        PlayerData loaded = Load(damaged[..^1]);

        // The eight letters cover the first two items, and the first four read as 1684104516. The
        // third item is still the valid id 3, yet it is not kept: the result is the previous list,
        // 1 and 5.
        Assert.Equal(Previous().ownShooters, loaded.ownShooters);
    }

    /// <summary>
    /// Writes the previous version directly instead of letting a clean load make it, so both files
    /// are in place before SaveSystem first looks.
    /// </summary>
    private PlayerData Load(byte[] damaged)
    {
        File.WriteAllBytes(_sandbox.ProfilePath + ".previous", ProfileWriter.Write(Previous()));
        File.WriteAllBytes(_sandbox.ProfilePath, damaged);
        SaveSystem.Load();
        return SaveSystem.PlayerData;
    }

    private static void AssertSame(PlayerData expected, PlayerData loaded)
    {
        // Going through ProfileMember.All brings a member added there into the comparison by
        // itself. A member is read through its Number, its Flag or, when both are null, its List.
        foreach (ProfileMember member in ProfileMember.All)
        {
            object? want = member.Number is not null ? member.Number(expected) : member.Flag is not null ? member.Flag(expected) : member.List!(expected);
            object? got = member.Number is not null ? member.Number(loaded) : member.Flag is not null ? member.Flag(loaded) : member.List!(loaded);
            // Lists are compared item by item and in order, since Equals on two List objects only
            // asks whether they are the same object.
            Assert.True(want is List<int> list ? list.SequenceEqual((List<int>)got!) : Equals(want, got), $"{member.Name}: {Shown(got)}, not {Shown(want)}");
        }
    }

    private static string Shown(object? value) => value is List<int> list ? $"[{string.Join(", ", list)}]" : $"{value}";
}
