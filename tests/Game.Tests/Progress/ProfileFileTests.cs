/*
 * Checks the saved profile down to its bytes: what SaveSystem writes, what it accepts, and what
 * survives a load followed by a save. FreshProfile assembles the expected NRBF stream by hand with
 * the NrbfBytes helpers, and other tests decode the written file with NrbfDecoder to look at one
 * list. Lists matter most here, because the file holds their capacity and change counter as well
 * as their elements. SaveSystem is static, so tests load first, edit PlayerData in place, and then
 * save. A last theory compares ProfileWriter with stored files covering the sixteen combinations
 * of empty and filled lists.
 */
using System.Formats.Nrbf;
using DeadlineDrive.Game.Progress;
using static DeadlineDrive.Game.Tests.Progress.NrbfBytes;

namespace DeadlineDrive.Game.Tests.Progress;

public sealed class ProfileFileTests : IDisposable
{
    /// <summary>
    /// This text is part of the compared bytes, version and token included, so it has to stay as
    /// written whatever runtime runs the tests.
    /// </summary>
    private const string ListType =
        "System.Collections.Generic.List`1[[System.Int32, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]";
    /// <summary>
    /// The default library name in the expected stream; one test passes another name to show that
    /// loading doesn't depend on it.
    /// </summary>
    private const string Library = "DeadlineDrive.Game, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>
    /// Created for each test case, as xUnit makes a new instance every time, and disposed after it,
    /// so cases don't share a profile file.
    /// </summary>
    private readonly ProfileSandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    // A fresh profile (highGraphic on), record by record.
    private static byte[] FreshProfile(string library = Library, int shootersVersion = 1) => Join(
        B(0), I(1, -1, 1, 0),
        B(12), I(2), S(library),
        B(5), I(1), S("PlayerData"), I(17),
        Strings("currentLevel", "currentShooter", "currentVehicle", "durabilityLevel", "powerLevel",
            "ownShooters", "ownVehicles", "ownExplorations", "claimedExplorations",
            "money", "diamond", "highScore", "highGraphic", "audioOn", "newVehicle", "newExploration", "newUpgrade"),
        B(0, 0, 0, 0, 0, 3, 3, 3, 3, 0, 0, 0, 0, 0, 0, 0, 0),
        B(8, 8, 8, 8, 8), Strings(ListType, ListType, ListType, ListType), B(8, 8, 8, 1, 1, 1, 1, 1),
        I(2),
        I(1, 1, 1, 0, 0),
        B(9), I(3), B(9), I(4), B(9), I(5), B(9), I(6),
        I(0, 0, 0),
        B(1, 1, 1, 0, 1),
        // ownShooters: the list's metadata, its items array 7, one element, one change.
        B(4), I(3), S(ListType), I(3), Strings("_items", "_size", "_version"), B(7, 0, 0), B(8, 8, 8),
        B(9), I(7), I(1, shootersVersion),
        B(1), I(4, 3), B(9), I(8), I(1, 1),
        // The two empty lists share the zero-length array 9.
        B(1), I(5, 3), B(9), I(9), I(0, 0),
        B(1), I(6, 3), B(9), I(9), I(0, 0),
        B(15), I(7, 4), B(8), I(1, 0, 0, 0),
        B(15), I(8, 4), B(8), I(1, 0, 0, 0),
        B(15), I(9, 0), B(8),
        B(11));

    /// <summary>
    /// Saves the current SaveSystem.PlayerData and returns the raw file, so a test has to load or
    /// edit the data before calling this.
    /// </summary>
    private byte[] SaveAndRead()
    {
        SaveSystem.Save();
        return File.ReadAllBytes(_sandbox.ProfilePath);
    }

    /// <summary>
    /// Decodes the root record and follows the member's reference to its list record, exposing
    /// _items, _size and _version as stored.
    /// </summary>
    private static ClassRecord ListRecord(byte[] file, string member) =>
        NrbfDecoder.DecodeClassRecord(new MemoryStream(file)).GetClassRecord(member)!;

    /// <summary>
    /// Loads with no file written beforehand, so the defaults are what gets saved. The one-element
    /// lists take an array of four, the capacity a List gets on its first Add. Comparing hex text
    /// makes a failure show the differing bytes.
    /// </summary>
    [Fact]
    public void FreshProfileIsWrittenRecordForRecord()
    {
        SaveSystem.Load();

        Assert.Equal(Hex(FreshProfile()), Hex(SaveAndRead()));
    }

    [Fact]
    public void TwoEmptyListsShareOneArrayAndReadBackAsTwoLists()
    {
        File.WriteAllBytes(_sandbox.ProfilePath, FreshProfile());

        SaveSystem.Load();
        PlayerData data = SaveSystem.PlayerData;
        // Both lists point to the same stored array, so adding to one shows whether loading gave
        // each its own storage.
        data.ownExplorations.Add(3);

        Assert.NotSame(data.ownExplorations, data.claimedExplorations);
        Assert.Equal([3], data.ownExplorations);
        Assert.Empty(data.claimedExplorations);
    }

    [Fact]
    public void ArrayLengthIsTheCapacityAndTheRestIsZero()
    {
        SaveSystem.Load();
        // Capacity 4 with three elements is stored as 7, 8, 9, 0 and a size of 3.
        SaveSystem.PlayerData.ownShooters = new List<int>(4) { 7, 8, 9 };
        // Removed elements leave no trace in the file.
        SaveSystem.PlayerData.ownVehicles = new List<int> { 1, 2, 3, 4, 5 };
        // The fifth element grew the capacity from 4 to 8, and removal doesn't shrink it. The
        // list's own array may still hold 3, 4 and 5, so the writer has to put zeros after the
        // first two elements.
        SaveSystem.PlayerData.ownVehicles.RemoveRange(2, 3);

        byte[] file = SaveAndRead();

        ClassRecord shooters = ListRecord(file, "ownShooters");
        Assert.Equal([7, 8, 9, 0], ((SZArrayRecord<int>)shooters.GetArrayRecord("_items")!).GetArray());
        Assert.Equal(3, shooters.GetInt32("_size"));
        ClassRecord vehicles = ListRecord(file, "ownVehicles");
        Assert.Equal([1, 2, 0, 0, 0, 0, 0, 0], ((SZArrayRecord<int>)vehicles.GetArrayRecord("_items")!).GetArray());
    }

    [Fact]
    public void LoadedProfileIsSavedBackByteIdentical()
    {
        SaveSystem.Load();
        PlayerData data = SaveSystem.PlayerData;
        data.currentLevel = 37;
        data.money = 123456;
        data.ownShooters.AddRange([6, 11, 16, 21]);
        data.ownVehicles.Add(12);
        data.ownVehicles.Remove(1);
        data.currentVehicle = 12;
        // A capacity of 10 isn't one that adding a single element gives, so identical bytes
        // require the capacity to be restored from the file. The edits above likewise leave change
        // counters that a rebuilt list wouldn't have.
        data.claimedExplorations = new List<int>(10) { 2 };
        byte[] written = SaveAndRead();

        SaveSystem.Load();

        Assert.Equal(Hex(written), Hex(SaveAndRead()));
    }

    [Fact]
    public void StoredCapacityAndChangeCounterAreWrittenBackAsRead()
    {
        // A list rebuilt by adding its one element would count 1, so finding 41 again proves that
        // the counter was carried over from the file.
        byte[] stored = FreshProfile(shootersVersion: 41);
        File.WriteAllBytes(_sandbox.ProfilePath, stored);

        SaveSystem.Load();

        Assert.Equal(Hex(stored), Hex(SaveAndRead()));
    }

    /// <summary>
    /// The counter stands at 1 after the reload; Add makes it 2 and Remove 3. The untouched
    /// ownVehicles stays at 1, so loading and saving add nothing themselves.
    /// </summary>
    [Fact]
    public void ChangeCounterCountsChangesMadeAfterLoading()
    {
        SaveSystem.Load();
        SaveSystem.Save();
        SaveSystem.Load();
        SaveSystem.PlayerData.ownShooters.Add(2);
        SaveSystem.PlayerData.ownShooters.Remove(1);

        byte[] file = SaveAndRead();

        Assert.Equal(3, ListRecord(file, "ownShooters").GetInt32("_version"));
        Assert.Equal(1, ListRecord(file, "ownVehicles").GetInt32("_version"));
    }

    /// <summary>
    /// A different library name and version must not count as damage: no error is logged, and the
    /// list keeps its contents and counter.
    /// </summary>
    [Fact]
    public void ProfileFromAnotherBuildOfTheGameLoads()
    {
        File.WriteAllBytes(_sandbox.ProfilePath, FreshProfile("Game.Core, Version=2.3.0.0, Culture=neutral, PublicKeyToken=null"));

        SaveSystem.Load();
        SaveSystem.PlayerData.money = 5;

        Assert.Empty(_sandbox.ErrorLines);
        Assert.Equal([1], SaveSystem.PlayerData.ownShooters);
        Assert.Equal(1, ListRecord(SaveAndRead(), "ownShooters").GetInt32("_version"));
    }

    [Fact]
    public void ProfileOfAnotherLayoutLoadsMemberByMember()
    {
        // Fewer members in another order and one unknown, ids numbered otherwise, and one items array
        // met before the two lists that share it.
        File.WriteAllBytes(_sandbox.ProfilePath, Join(
            B(0), I(1, -1, 1, 0),
            B(12), I(5), S("Zombie.Runner, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null"),
            B(5), I(1), S("PlayerData"), I(4), Strings("money", "ownVehicles", "vipLevel", "ownShooters"),
            B(0, 3, 0, 3), B(8), S(ListType), B(8), S(ListType), I(5),
            I(250), B(9), I(20), I(3), B(9), I(30),
            B(15), I(40, 2), B(8), I(16, 17),
            B(4), I(30), S(ListType), I(3), Strings("_items", "_size", "_version"), B(7, 0, 0), B(8, 8, 8),
            B(9), I(40), I(2, 5),
            B(1), I(20, 30), B(9), I(40), I(1, 9),
            B(11)));

        // Both lists refer to array 40, holding 16 and 17. List 30 has size 2 and becomes
        // ownShooters; list 20 has size 1, so ownVehicles is just 16 but keeps the array's length
        // of 2 as its capacity.
        SaveSystem.Load();
        PlayerData data = SaveSystem.PlayerData;

        // Not what this game writes, so the player hears of it and the file is kept as it was.
        string notice = Assert.Single(SaveSystem.TakeNotices());
        Assert.Contains("the level was missing", notice);
        // The notice must give the name of the kept copy, so the player can find it.
        Assert.Contains(_sandbox.Files.Single(name => name.Contains(".damaged-")), notice);
        Assert.Equal(250, data.money);
        Assert.Equal([16, 17], data.ownShooters);
        Assert.Equal([16], data.ownVehicles);
        Assert.Equal(2, data.ownVehicles.Capacity);
        // Members missing from the file take their defaults: level 1, and separate empty lists
        // rather than null or one shared list.
        Assert.Equal(1, data.currentLevel);
        Assert.Empty(data.ownExplorations);
        Assert.NotSame(data.ownExplorations, data.claimedExplorations);
        // The counter 9 stored with list 20 comes back although the file is now written in the
        // game's own layout.
        Assert.Equal(9, ListRecord(SaveAndRead(), "ownVehicles").GetInt32("_version"));
    }

    /// <summary>
    /// Shape 5 becomes "0101": the digits stand for the four lists in member order, and the padding
    /// keeps leading zeros so that the text matches the resource names.
    /// </summary>
    public static TheoryData<string> ListShapes =>
        new(Enumerable.Range(0, 16).Select(shape => Convert.ToString(shape, 2).PadLeft(4, '0')));

    // The values and lists the generator beside the fixtures gives each shape.
    private static PlayerData ProfileOfShape(string shape)
    {
        // Index 2 with digit '1' gives 12, 22, 32; digit '0' ends the loop at once and leaves the
        // list empty. Elements are added singly because capacity and change counter end up in the
        // compared bytes, so these values must stay in step with the generator's.
        List<int> ListOf(int index)
        {
            var list = new List<int>();
            for (int n = 1; shape[index] == '1' && n <= index + 1; n++)
            {
                list.Add(n * 10 + index);
            }
            return list;
        }
        return new PlayerData
        {
            currentLevel = 37, currentShooter = 9, currentVehicle = 30, durabilityLevel = 4, powerLevel = 7,
            ownShooters = ListOf(0), ownVehicles = ListOf(1), ownExplorations = ListOf(2), claimedExplorations = ListOf(3),
            money = 1234567, diamond = 55, highScore = 4321,
            highGraphic = true, audioOn = false, newVehicle = true, newExploration = false, newUpgrade = true,
        };
    }

    /// <summary>
    /// Calls ProfileWriter directly, without SaveSystem or a file. The expected bytes are an
    /// embedded resource chosen by shape; if it is missing, the stream is null and the copy throws.
    /// </summary>
    [Theory]
    [MemberData(nameof(ListShapes))]
    public void EveryShapeOfListsIsWrittenAsThePlatformsSerializerWritesIt(string shape)
    {
        using Stream expected = typeof(ProfileFileTests).Assembly.GetManifestResourceStream($"profile-{shape}.bin")!;
        var bytes = new MemoryStream();
        expected.CopyTo(bytes);

        Assert.Equal(Hex(bytes.ToArray()), Hex(ProfileWriter.Write(ProfileOfShape(shape))));
    }
}
