/*
 * Spoils the profile, its previous version or its lock on disk and checks that SaveSystem
 * recovers, keeps the spoiled item and tells the player. Most tests save a rich profile, load it
 * once more so that a .previous copy exists where one is needed, damage something, then load
 * again. They then compare the values in memory, the files in the sandbox and the text from
 * TakeNotices. SaveSystem is static, so its profile and pending notices carry over from one step
 * of a test to the next.
 */
using System.Text;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Game.Tests.Progress;

public sealed class ProfileRecoveryTests : IDisposable
{
    private readonly ProfileSandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    private string PreviousPath => _sandbox.ProfilePath + ".previous";

    /// <summary>
    /// Looked up afresh at each use, and fails unless exactly one file name carries the damaged
    /// mark, so it also checks that nothing was set aside twice.
    /// </summary>
    private string KeptCopy => Path.Combine(_sandbox.Directory, Assert.Single(_sandbox.Files, name => name.Contains(".damaged-")));

    /// <summary>
    /// The player needs both the name and the folder to find the copy, so the notice must give them
    /// together.
    /// </summary>
    private void AssertNamesKeptCopy(string notice) =>
        Assert.Contains($"{Path.GetFileName(KeptCopy)} in {_sandbox.Directory}", notice);

    /// <summary>
    /// Takes the profile through the disk, so that what is checked afterwards is what was stored
    /// and not what memory still held.
    /// </summary>
    private static void SaveAndLoad()
    {
        SaveSystem.Save();
        SaveSystem.Load();
    }

    // A profile worth losing: every member away from its default.
    private byte[] SaveRichProfile()
    {
        SaveSystem.Load();
        PlayerData data = SaveSystem.PlayerData;
        data.currentLevel = 64;
        data.currentVehicle = 12;
        data.ownShooters.AddRange([2, 3]);
        data.ownVehicles.Add(12);
        data.ownExplorations.Add(4);
        data.money = 1_234_567;
        data.diamond = 89;
        data.highScore = 5000;
        data.audioOn = false;
        SaveSystem.Save();
        // Taking the notices empties the list, so the single notice a test expects later can only
        // come from its own damage.
        SaveSystem.TakeNotices();
        return File.ReadAllBytes(_sandbox.ProfilePath);
    }

    private static void AssertRichProfile(PlayerData data)
    {
        // The fitted shooter stays at 1 and the claimed explorations stay empty, as
        // SaveRichProfile does not set them.
        Assert.Equal((64, 1, 12), (data.currentLevel, data.currentShooter, data.currentVehicle));
        Assert.Equal([1, 2, 3], data.ownShooters);
        Assert.Equal([1, 12], data.ownVehicles);
        Assert.Equal([4], data.ownExplorations);
        Assert.Empty(data.claimedExplorations);
        Assert.Equal((1_234_567, 89, 5000), (data.money, data.diamond, data.highScore));
        Assert.False(data.audioOn);
    }

    // Flips one bit of one character in the nth place the text stands in the file.
    private static byte[] FlipBit(byte[] file, string text, int occurrence, int character, int bit)
    {
        byte[] copy = [.. file];
        byte[] pattern = Encoding.UTF8.GetBytes(text);
        // Starting at -1 makes the first search begin at index 0, and each later one begins just
        // past the last hit. IndexOf counts from the start of the slice, hence at + 1 is added
        // back. The text must stand in the file at least occurrence + 1 times.
        int at = -1;
        for (int n = 0; n <= occurrence; n++)
        {
            at = copy.AsSpan(at + 1).IndexOf(pattern) + at + 1;
        }
        copy[at + character] ^= (byte)(1 << bit);
        return copy;
    }

    /// <summary>
    /// Each row holds a label, the text to find, which occurrence counted from 0, the character
    /// within it and the bit to flip. In the fourth row, bit 1 of the equals sign (0x3D) in the
    /// fourth PublicKeyToken=b turns it into a question mark (0x3F).
    /// </summary>
    public static TheoryData<string, string, int, int, int> DamagedNames => new()
    {
        // "money" reads "mone{".
        { "a member's name", "money", 0, 4, 1 },
        // "Version=" reads "Version<".
        { "the library's name", "Version=", 0, 7, 0 },
        // "List`1[[" reads "List`1Z[".
        { "a member's type name", "[[System", 0, 0, 0 },
        { "the list's type name", "PublicKeyToken=b", 3, 14, 1 },
        { "a list's member name", "_version", 0, 7, 0 },
        { "the profile's class name", "PlayerData", 0, 9, 0 },
    };

    [Theory]
    [MemberData(nameof(DamagedNames))]
    public void DamagedNameLosesNoValueAndTheOriginalIsKept(string _, string text, int occurrence, int character, int bit)
    {
        byte[] damaged = FlipBit(SaveRichProfile(), text, occurrence, character, bit);
        File.WriteAllBytes(_sandbox.ProfilePath, damaged);

        SaveSystem.Load();

        AssertRichProfile(SaveSystem.PlayerData);
        // The copy must hold the damaged bytes exactly, not the mended ones.
        Assert.Equal(damaged, File.ReadAllBytes(KeptCopy));
        AssertNamesKeptCopy(Assert.Single(SaveSystem.TakeNotices()));
        // The mended profile has replaced the damaged one already.
        SaveSystem.Load();
        Assert.Empty(SaveSystem.TakeNotices());
        AssertRichProfile(SaveSystem.PlayerData);
    }

    [Fact]
    public void CorrectedValueIsToldAndTheOriginalKept()
    {
        SaveSystem.Load();
        // Saving stores -5 as it stands; the correction to 0 is made on loading, which is why the
        // stored bytes can be compared with the kept copy below.
        SaveSystem.PlayerData.money = -5;
        SaveSystem.PlayerData.diamond = 7;
        SaveSystem.Save();
        byte[] stored = File.ReadAllBytes(_sandbox.ProfilePath);

        SaveSystem.Load();

        Assert.Equal((0, 7), (SaveSystem.PlayerData.money, SaveSystem.PlayerData.diamond));
        string notice = Assert.Single(SaveSystem.TakeNotices());
        Assert.Contains("your money was -5 and is now 0", notice);
        AssertNamesKeptCopy(notice);
        Assert.Equal(stored, File.ReadAllBytes(KeptCopy));
    }

    [Fact]
    public void CleanLoadKeepsThePreviousVersionAndAnUnreadableProfileFallsBackToIt()
    {
        byte[] loaded = SaveRichProfile();
        // The .previous copy is made by a clean load, not by a save: the save of money 1 below
        // leaves it alone.
        SaveSystem.Load();
        Assert.Equal(loaded, File.ReadAllBytes(PreviousPath));
        // Makes the last save differ from the previous version, so finding 1,234,567 again proves
        // the values came from the .previous file.
        SaveSystem.PlayerData.money = 1;
        SaveSystem.Save();
        // A fixed arithmetic pattern, cut to a byte, gives the same 300 bytes on every run.
        byte[] garbage = Enumerable.Range(0, 300).Select(i => (byte)(i * 41 + 7)).ToArray();
        File.WriteAllBytes(_sandbox.ProfilePath, garbage);

        SaveSystem.Load();

        AssertRichProfile(SaveSystem.PlayerData);
        string notice = Assert.Single(SaveSystem.TakeNotices());
        Assert.Contains("previous version", notice);
        AssertNamesKeptCopy(notice);
        Assert.Equal(garbage, File.ReadAllBytes(KeptCopy));
        // The fallback is also written back under the profile's own name, byte for byte, so the
        // next load finds a good file there.
        Assert.Equal(loaded, File.ReadAllBytes(_sandbox.ProfilePath));
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("pipe")]
    public void SomethingElseAtTheProfilesNameIsMovedAsideWithoutBlocking(string kind)
    {
        SaveRichProfile();
        // This load writes the .previous copy that the recovery below depends on.
        SaveSystem.Load();
        File.Delete(_sandbox.ProfilePath);
        if (kind == "folder")
        {
            // The inner folder makes the outer one non-empty, so a plain delete would fail and
            // moving it has to keep its contents.
            Directory.CreateDirectory(Path.Combine(_sandbox.ProfilePath, "inside"));
        }
        else
        {
            // Opening a pipe for reading waits for a writer, and none comes here, so a load that
            // simply opened the name would hang the test.
            ProfileSandbox.MakePipe(_sandbox.ProfilePath);
        }

        SaveSystem.Load();

        AssertRichProfile(SaveSystem.PlayerData);
        AssertNamesKeptCopy(Assert.Single(SaveSystem.TakeNotices()));
        // The item itself is moved: a folder is still a folder under its new name, and a pipe is
        // not one.
        Assert.Equal(kind == "folder", Directory.Exists(KeptCopy));
        Assert.True(File.Exists(_sandbox.ProfilePath));
        SaveSystem.PlayerData.money = 3;
        SaveAndLoad();
        Assert.Equal(3, SaveSystem.PlayerData.money);
        Assert.Empty(SaveSystem.TakeNotices());
    }

    [Theory]
    [InlineData(3)]
    [InlineData(300)]
    public void BytesThatAreNoProfileAreToldInPlainWords(int length)
    {
        var bytes = new byte[length];
        // Seeding with the length makes the bytes the same on every run. There is no previous
        // version in this sandbox, so the only way on is a new game.
        new Random(length).NextBytes(bytes);
        File.WriteAllBytes(_sandbox.ProfilePath, bytes);

        SaveSystem.Load();

        string notice = Assert.Single(SaveSystem.TakeNotices());
        Assert.Contains("could not be read (it is not a saved game of Deadline Drive), so a new game has started", notice);
    }

    [Fact]
    public void APipeAsThePreviousVersionIsPassedOver()
    {
        SaveRichProfile();
        // SaveRichProfile loads only before its first save, so no .previous file exists yet and
        // the name is free for the pipe.
        ProfileSandbox.MakePipe(PreviousPath);
        File.WriteAllBytes(_sandbox.ProfilePath, [1, 2, 3]);

        SaveSystem.Load();

        // Level 1 instead of 64 shows that nothing was taken from the earlier save.
        Assert.Equal(1, SaveSystem.PlayerData.currentLevel);
        Assert.Contains("a new game has started", Assert.Single(SaveSystem.TakeNotices()));
    }

    [Fact]
    public void ASecondGameOnTheSameProfileSaysSoAndNeverWrites()
    {
        SaveRichProfile();
        // SaveSystem keeps its hold on the profile from here on, so the store opened below comes
        // second and may only read.
        SaveSystem.Load();
        byte[] before = File.ReadAllBytes(_sandbox.ProfilePath);
        var told = new List<string>();

        using (var second = new ProfileStore(_sandbox.Directory, told.Add))
        {
            PlayerData seen = second.Load();
            AssertRichProfile(seen);
            // The change gives the second store something to write, so unchanged bytes on disk
            // mean that its save was withheld.
            seen.money = 0;
            second.Save(seen);
        }

        Assert.Contains("without saving", Assert.Single(told));
        Assert.Equal(before, File.ReadAllBytes(_sandbox.ProfilePath));
        // Closing the second store must not cost the first its right to save.
        SaveSystem.PlayerData.money = 77;
        SaveAndLoad();
        Assert.Equal(77, SaveSystem.PlayerData.money);
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("pipe")]
    [InlineData("link")]
    [InlineData("read-only file")]
    public void ALockThatCannotBeTakenMeansThisGameDoesNotSaveAndSaysSo(string kind)
    {
        byte[] before = ProfileWriter.Write(new PlayerData { currentLevel = 64, money = 1_234_567 });
        File.WriteAllBytes(_sandbox.ProfilePath, before);
        string lockPath = _sandbox.ProfilePath + ".lock";
        // Root opens any file for writing but an immutable one, which it cannot move aside either.
        bool root = Environment.UserName == "root";
        switch (kind)
        {
            case "folder":
                Directory.CreateDirectory(lockPath);
                break;
            case "pipe":
                ProfileSandbox.MakePipe(lockPath);
                break;
            case "link":
                // The link leads to the profile itself, so anything written through the lock's
                // name would land in the saved game and show in the byte comparison below.
                File.CreateSymbolicLink(lockPath, _sandbox.ProfilePath);
                break;
            default:
                File.WriteAllText(lockPath, "");
                Run(root ? "chattr" : "chmod", root ? "+i" : "444", lockPath);
                break;
        }
        try
        {
            SaveSystem.Load();
            // The money is changed so that a save that went through would alter the file.
            SaveSystem.PlayerData.money = 0;
            SaveSystem.Save();

            string notice = Assert.Single(SaveSystem.TakeNotices());
            Assert.Contains("lock", notice);
            Assert.Contains("cannot be taken", notice);
            Assert.Contains("without saving", notice);
            Assert.Equal(before, File.ReadAllBytes(_sandbox.ProfilePath));
            // Renaming a file needs write permission on its folder, not on the file, so mode 444
            // does not prevent it. Only the immutable flag, set when running as root, does.
            bool movable = kind != "read-only file" || !root;
            Assert.Equal(movable, notice.Contains("moved aside", StringComparison.Ordinal));
            Assert.Equal(movable, _sandbox.Files.Any(name => name.StartsWith("PlayerData.game.lock.damaged-", StringComparison.Ordinal)));
        }
        finally
        {
            // An immutable file cannot be deleted even by root, so the flag must come off before
            // the sandbox is cleared, also when an assertion has failed.
            if (kind == "read-only file" && root)
            {
                Run("chattr", "-i", lockPath);
            }
        }
    }

    [Fact]
    public void AProfileThatCannotBeOpenedIsDamagedAndThePreviousVersionLoads()
    {
        byte[] loaded = SaveRichProfile();
        SaveSystem.Load();
        string stuck = _sandbox.ProfilePath + ".loop";
        // Unopenable even for root: a link that leads to itself.
        File.Delete(_sandbox.ProfilePath);
        // Profile and .loop point at each other, so following either never reaches a file and
        // opening fails. The .previous copy from the load above is what remains to recover from.
        File.CreateSymbolicLink(_sandbox.ProfilePath, stuck);
        File.CreateSymbolicLink(stuck, _sandbox.ProfilePath);

        SaveSystem.Load();

        AssertRichProfile(SaveSystem.PlayerData);
        string notice = Assert.Single(SaveSystem.TakeNotices());
        Assert.Contains("previous version", notice);
        AssertNamesKeptCopy(notice);
        // The link was moved as a link: its target is still the .loop path.
        Assert.Equal(stuck, new FileInfo(KeptCopy).LinkTarget);
        Assert.Equal(loaded, File.ReadAllBytes(_sandbox.ProfilePath));
    }

    [Fact]
    public void AFolderThatCannotBeMovedIsToldAndTheNextNameTakesTheProfile()
    {
        string stuck = _sandbox.ProfilePath;
        Directory.CreateDirectory(stuck);
        // Root may move any folder but an immutable one; anyone else none they cannot write.
        bool root = Environment.UserName == "root";
        Run(root ? "chattr" : "chmod", root ? "+i" : "555", stuck);
        try
        {
            SaveSystem.Load();
            SaveSystem.PlayerData.money = 31;
            SaveSystem.Save();
            string notice = Assert.Single(SaveSystem.TakeNotices());

            // A second load has to find the save under the .2 name again, which the money of 31
            // confirms.
            SaveSystem.Load();

            Assert.Contains("cannot be moved aside", notice);
            Assert.Contains(stuck + ".2", notice);
            Assert.Equal(31, SaveSystem.PlayerData.money);
            Assert.True(Directory.Exists(stuck));
            Assert.True(File.Exists(stuck + ".2"));
        }
        finally
        {
            // Undone even after a failure, so that the folder can be removed again.
            Run(root ? "chattr" : "chmod", root ? "-i" : "755", stuck);
        }
    }

    /// <summary>
    /// A non-zero exit code fails the test at once, so it cannot go on with a file or folder that
    /// was never protected.
    /// </summary>
    private static void Run(string command, params string[] arguments)
    {
        using var process = System.Diagnostics.Process.Start(command, arguments);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
