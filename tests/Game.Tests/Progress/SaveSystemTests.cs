/*
 * Checks how the static SaveSystem loads, mends, saves and reports on the player's profile, using
 * real files in a temporary directory. xUnit builds a new instance of the class for each test
 * case, so the sandbox has pointed the application at an empty directory and captured its error
 * output before a test body runs, and Dispose deletes that directory afterwards. A test plants
 * files or changes SaveSystem.PlayerData, loads or saves, then looks at the profile, the file
 * names, the error lines and the notices for the player.
 */
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Game.Progress;
using static DeadlineDrive.Game.Tests.Progress.NrbfBytes;

namespace DeadlineDrive.Game.Tests.Progress;

public sealed class SaveSystemTests : IDisposable
{
    private readonly ProfileSandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    /// <summary>
    /// Sends the profile through the file and back, so that the asserts see what was stored and
    /// mended. Read SaveSystem.PlayerData again afterwards, as a reference taken earlier may still
    /// be the object from before the load.
    /// </summary>
    private static void SaveAndLoad()
    {
        SaveSystem.Save();
        SaveSystem.Load();
    }

    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        /// <summary>
        /// Hands back the offset it was given, unlike the system provider, whose offset is zero; a
        /// caller that needs UTC must convert.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => now;
    }

    [Fact]
    public void FirstStartHasTheDefaultsAndWritesNothingUntilSaved()
    {
        SaveSystem.Load();
        PlayerData data = SaveSystem.PlayerData;

        Assert.Equal((1, 1, 1, 0, 0), (data.currentLevel, data.currentShooter, data.currentVehicle, data.durabilityLevel, data.powerLevel));
        Assert.Equal([1], data.ownShooters);
        Assert.Equal([1], data.ownVehicles);
        Assert.Empty(data.ownExplorations);
        Assert.Empty(data.claimedExplorations);
        Assert.Equal((0, 0, 0), (data.money, data.diamond, data.highScore));
        Assert.Equal((true, true, false, true), (data.audioOn, data.newVehicle, data.newExploration, data.newUpgrade));
        // The sandbox leaves the lock file out of this list, so empty means that no profile was
        // written, not that the directory holds nothing.
        Assert.Empty(_sandbox.Files);

        SaveSystem.Save();

        Assert.Equal(["PlayerData.game"], _sandbox.Files);
        Assert.Empty(_sandbox.ErrorLines);
    }

    /// <summary>
    /// The limit is exclusive: 2560 megabytes still gives false and 2561 gives true. The size
    /// replaces the sandbox's 4096 before Load, because the default is chosen there when no file
    /// supplies a value.
    /// </summary>
    [Theory]
    [InlineData(2560, false)]
    [InlineData(2561, true)]
    public void HighGraphicFollowsTheDevicesMemory(int megabytes, bool expected)
    {
        Application.SystemMemorySize = megabytes;

        SaveSystem.Load();

        Assert.Equal(expected, SaveSystem.PlayerData.highGraphic);
    }

    /// <summary>
    /// A number out of range falls back to its default instead of moving to the nearest limit:
    /// shooter 22 becomes 1, not 21, and power level 11 becomes 0, not 10. Large levels and sums of
    /// money, such as 500 and 2,000,000,000, come back unchanged.
    /// </summary>
    [Theory]
    [InlineData("currentLevel", 0, 1)]
    [InlineData("currentLevel", -7, 1)]
    [InlineData("currentLevel", 500, 500)]
    [InlineData("currentShooter", 0, 1)]
    [InlineData("currentShooter", 22, 1)]
    [InlineData("currentShooter", 21, 21)]
    [InlineData("currentVehicle", 0, 1)]
    [InlineData("currentVehicle", 36, 1)]
    [InlineData("currentVehicle", 35, 35)]
    [InlineData("durabilityLevel", -1, 0)]
    [InlineData("durabilityLevel", 11, 0)]
    [InlineData("durabilityLevel", 10, 10)]
    [InlineData("powerLevel", -1, 0)]
    [InlineData("powerLevel", 11, 0)]
    [InlineData("powerLevel", 10, 10)]
    [InlineData("highScore", -1, 0)]
    [InlineData("money", -5, 0)]
    [InlineData("money", 2_000_000_000, 2_000_000_000)]
    [InlineData("diamond", -1, 0)]
    [InlineData("diamond", 0, 0)]
    public void StoredNumbersAreMendedOnLoad(string field, int stored, int loaded)
    {
        SaveSystem.Load();
        // Everything owned, so a fitted shooter or vehicle is kept wherever its id is in range.
        SaveSystem.PlayerData.ownShooters.AddRange(Enumerable.Range(2, 20));
        // The list starts with 1, so adding 2 to 35 completes the range of ids.
        SaveSystem.PlayerData.ownVehicles.AddRange(Enumerable.Range(2, 34));
        // GetField finds public fields by their exact name, so renaming a field of PlayerData
        // breaks its cases here at run time, not at compile time.
        typeof(PlayerData).GetField(field)!.SetValue(SaveSystem.PlayerData, stored);

        SaveAndLoad();

        Assert.Equal(loaded, typeof(PlayerData).GetField(field)!.GetValue(SaveSystem.PlayerData));
    }

    /// <summary>
    /// Save must accept a null list, and Load must put a usable one in its place. The shooter and
    /// vehicle lists come back holding 1, which matches the default fitted ids, while the
    /// exploration lists come back empty.
    /// </summary>
    [Theory]
    [InlineData("ownShooters", new[] { 1 })]
    [InlineData("ownVehicles", new[] { 1 })]
    [InlineData("ownExplorations", new int[0])]
    [InlineData("claimedExplorations", new int[0])]
    public void MissingListIsReplacedOnLoad(string field, int[] loaded)
    {
        SaveSystem.Load();
        typeof(PlayerData).GetField(field)!.SetValue(SaveSystem.PlayerData, null);

        SaveAndLoad();

        Assert.Equal(loaded, (List<int>)typeof(PlayerData).GetField(field)!.GetValue(SaveSystem.PlayerData)!);
    }

    /// <summary>
    /// Each value differs from its first-start default (highGraphic would be true with the
    /// sandbox's 4096 megabytes), so a field lost on the way shows up. Shooter 9 and vehicle 30 are
    /// in the owned lists, and the lists are unsorted to prove that their order is kept.
    /// </summary>
    [Fact]
    public void EverythingElseIsKeptAsStored()
    {
        SaveSystem.Load();
        PlayerData data = SaveSystem.PlayerData;
        data.currentLevel = 151;
        data.currentShooter = 9;
        data.currentVehicle = 30;
        data.durabilityLevel = 4;
        data.powerLevel = 7;
        data.ownShooters = new() { 1, 6, 9, 3 };
        data.ownVehicles = new() { 30, 1 };
        data.ownExplorations = new() { 4, 2 };
        data.claimedExplorations = new() { 2 };
        data.money = 9876;
        data.diamond = 55;
        data.highScore = 4321;
        data.highGraphic = false;
        data.audioOn = false;
        data.newVehicle = false;
        data.newExploration = true;
        data.newUpgrade = false;

        SaveAndLoad();
        data = SaveSystem.PlayerData;

        Assert.Equal((151, 9, 30, 4, 7), (data.currentLevel, data.currentShooter, data.currentVehicle, data.durabilityLevel, data.powerLevel));
        Assert.Equal([1, 6, 9, 3], data.ownShooters);
        Assert.Equal([30, 1], data.ownVehicles);
        Assert.Equal([4, 2], data.ownExplorations);
        Assert.Equal([2], data.claimedExplorations);
        Assert.Equal((9876, 55, 4321), (data.money, data.diamond, data.highScore));
        Assert.Equal((false, false, false, true, false), (data.highGraphic, data.audioOn, data.newVehicle, data.newExploration, data.newUpgrade));
    }

    /// <summary>
    /// Each name needs an arm in DamagedFile, whose last arm throws for an unknown one.
    /// </summary>
    public static TheoryData<string> DamagedFiles => ["truncated", "scrambled", "another class", "array as root", "oversized"];

    /// <summary>
    /// The scrambled bytes are i * 37 + 11 cut to a byte: 11, 48, 85 and so on, with 270 wrapping
    /// to 14 at i = 7, so each run gets the same ones. The oversized file begins with a complete
    /// valid profile, so its length alone must cause the rejection.
    /// </summary>
    private static byte[] DamagedFile(string kind)
    {
        var fresh = new MemoryStream();
        ProfileWriter.Write(fresh, new PlayerData());
        byte[] profile = fresh.ToArray();
        return kind switch
        {
            "truncated" => profile[..(profile.Length / 2)],
            "scrambled" => Enumerable.Range(0, 600).Select(i => (byte)(i * 37 + 11)).ToArray(),
            "another class" => Join(
                B(0), I(1, -1, 1, 0),
                B(12), I(2), S("Scores, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null"),
                B(5), I(1), S("Scoreboard"), I(1), S("best"), B(0), B(8), I(2), I(99),
                B(11)),
            // Claims two thousand million numbers in a file of a few bytes.
            "array as root" => Join(B(0), I(1, -1, 1, 0), B(15), I(1, int.MaxValue), B(8), B(11)),
            "oversized" => [.. profile, .. new byte[SaveSystem.MaxFileSize]],
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void DamagedProfileIsKeptAsideAndAFreshOneIsUsed(string kind)
    {
        // 06:07:08 at two hours ahead of UTC is 04:07:08 UTC, so the expected name ends in
        // 040708Z; a name made from the local time would fail.
        SaveSystem.Clock = new FixedClock(new DateTimeOffset(2031, 4, 5, 6, 7, 8, TimeSpan.FromHours(2)));
        byte[] damaged = DamagedFile(kind);
        File.WriteAllBytes(_sandbox.ProfilePath, damaged);

        SaveSystem.Load();

        Assert.Equal(1, SaveSystem.PlayerData.currentLevel);
        Assert.Equal([1], SaveSystem.PlayerData.ownShooters);
        // The damaged file has left its old name and no new PlayerData.game is there: the fresh
        // profile exists in memory only until a save.
        Assert.Equal(["PlayerData.game.damaged-20310405T040708Z"], _sandbox.Files);
        string kept = Path.Combine(_sandbox.Directory, "PlayerData.game.damaged-20310405T040708Z");
        Assert.Equal(damaged, File.ReadAllBytes(kept));
        string line = Assert.Single(_sandbox.ErrorLines);
        Assert.StartsWith("DeadlineDrive: ", line);
        Assert.Contains($"{Path.GetFileName(kept)} in {_sandbox.Directory}", line);
        // The player is told too, once.
        Assert.Contains(Path.GetFileName(kept), Assert.Single(SaveSystem.TakeNotices()));
        Assert.Empty(SaveSystem.TakeNotices());
    }

    [Fact]
    public void AnOlderDamagedCopyIsNeverOverwritten()
    {
        // The clock stands still, so both damaged files ask for the same name and the second has
        // to take the suffix -2. Their different bytes show which is which.
        SaveSystem.Clock = new FixedClock(new DateTimeOffset(2031, 4, 5, 6, 7, 8, TimeSpan.Zero));
        File.WriteAllBytes(_sandbox.ProfilePath, [1, 2, 3]);
        SaveSystem.Load();
        File.WriteAllBytes(_sandbox.ProfilePath, [4, 5, 6]);

        SaveSystem.Load();

        Assert.Equal(["PlayerData.game.damaged-20310405T060708Z", "PlayerData.game.damaged-20310405T060708Z-2"], _sandbox.Files);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(Path.Combine(_sandbox.Directory, _sandbox.Files[0])));
        Assert.Equal([4, 5, 6], File.ReadAllBytes(Path.Combine(_sandbox.Directory, _sandbox.Files[1])));
    }

    [Fact]
    public void FailedSaveIsReportedOnceAndTheGameGoesOn()
    {
        SaveSystem.Load();
        SaveSystem.PlayerData.money = 40;
        // The data directory goes away and a file takes its name.
        string away = _sandbox.Directory + "-away";
        Directory.Move(_sandbox.Directory, away);
        // With a plain file at this path, Save cannot get round the loss by making the directory
        // again.
        File.WriteAllText(_sandbox.Directory, "");

        SaveSystem.Save();
        SaveSystem.Save();

        string line = Assert.Single(_sandbox.ErrorLines);
        Assert.StartsWith("DeadlineDrive: ", line);
        Assert.Contains(_sandbox.ProfilePath, line);
        Assert.Equal(40, SaveSystem.PlayerData.money);
        Assert.StartsWith("Your progress cannot be saved", Assert.Single(SaveSystem.TakeNotices()));
        // The player hears of a failing save once until one succeeds again.
        File.Delete(_sandbox.Directory);
        Directory.Move(away, _sandbox.Directory);
        SaveSystem.Save();
        Assert.Empty(SaveSystem.TakeNotices());
        Directory.Move(_sandbox.Directory, away);
        File.WriteAllText(_sandbox.Directory, "");
        SaveSystem.Save();
        Assert.Single(SaveSystem.TakeNotices());
        // The directory must be back in place before the test ends, because the sandbox's Dispose
        // deletes it recursively and would throw on a plain file.
        File.Delete(_sandbox.Directory);
        Directory.Move(away, _sandbox.Directory);
    }

    /// <summary>
    /// A save that used the fixed name PlayerData.game.tmp would fail on the folder. The folder
    /// itself must survive, so it is in the expected list.
    /// </summary>
    [Fact]
    public void AFolderAtTheOldTemporaryNameBlocksNoSave()
    {
        SaveSystem.Load();
        Directory.CreateDirectory(_sandbox.ProfilePath + ".tmp");
        SaveSystem.PlayerData.money = 20;

        SaveAndLoad();

        Assert.Empty(_sandbox.ErrorLines);
        Assert.Equal(20, SaveSystem.PlayerData.money);
        Assert.Equal(["PlayerData.game", "PlayerData.game.previous", "PlayerData.game.tmp"], _sandbox.Files);
    }

    /// <summary>
    /// Load deletes leftovers named after the profile or its previous copy, whatever game process
    /// made them, but must leave a stranger's notes.tmp alone even though it has the same ending.
    /// </summary>
    [Fact]
    public void TemporaryFilesOfAGameKilledMidSaveAreClearedByTheNext()
    {
        File.WriteAllBytes(_sandbox.ProfilePath + ".4242-7.tmp", [1, 2]);
        File.WriteAllBytes(_sandbox.ProfilePath + ".previous.4242-8.tmp", [3]);
        File.WriteAllBytes(Path.Combine(_sandbox.Directory, "notes.tmp"), [4]);

        SaveSystem.Load();

        Assert.Equal(["notes.tmp"], _sandbox.Files);
    }

    /// <summary>
    /// Assert.Same compares references, so returning a new empty list on each call would fail
    /// although it is just as empty.
    /// </summary>
    [Fact]
    public void NoNoticesIsOneSharedEmptyList()
    {
        SaveSystem.Load();

        Assert.Same(SaveSystem.TakeNotices(), SaveSystem.TakeNotices());
        Assert.Empty(SaveSystem.TakeNotices());
    }

    /// <summary>
    /// Two directory levels are missing, so Load has to cope with an absent directory and Save has
    /// to create the whole path. It lies inside the sandbox, whose Dispose removes it too.
    /// </summary>
    [Fact]
    public void SaveMakesTheDataDirectoryWhenMissing()
    {
        Application.PersistentDataPath = Path.Combine(_sandbox.Directory, "new", "data");
        SaveSystem.Load();
        SaveSystem.PlayerData.diamond = 3;

        SaveAndLoad();

        Assert.Equal(3, SaveSystem.PlayerData.diamond);
        Assert.Empty(_sandbox.ErrorLines);
    }
}
