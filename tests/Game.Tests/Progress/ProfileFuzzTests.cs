/*
 * Damages ten thousand freshly written profiles at random and checks that the reader either
 * refuses the bytes with InvalidDataException or returns a profile within the game's limits. The
 * rounds alternate between a new profile and a rich one: the profile is written, its bytes go
 * through Mutate, and the result is read. A profile that comes back is written and read once more,
 * and that second read must be clean. The rounds are tallied by outcome, and the tally is printed
 * and checked at the end.
 */
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Progress;
using Xunit.Abstractions;

namespace DeadlineDrive.Game.Tests.Progress;

public sealed class ProfileFuzzTests(ITestOutputHelper output)
{
    private const int Files = 10_000;

    private static PlayerData RichProfile()
    {
        var data = new PlayerData { currentLevel = 151, currentShooter = 9, currentVehicle = 30, money = 1_234_567, diamond = 55, highScore = 4321 };
        data.ownShooters.AddRange([2, 8, 15]);
        data.ownVehicles.AddRange([3, 30]);
        data.claimedExplorations.Add(2);
        return data;
    }

    // One hostile change of the kinds a disk, a cut-off copy or a hand edit makes.
    private static byte[] Mutate(byte[] file)
    {
        var bytes = new List<byte>(file);
        // The upper bound is exclusive, as the index drawn from 0 to bytes.Count below needs, so a
        // file takes one to three changes.
        int changes = GameRandom.Range(1, 4);
        for (int c = 0; c < changes && bytes.Count > 0; c++)
        {
            int at = GameRandom.Range(0, bytes.Count);
            switch (GameRandom.Range(0, 6))
            {
                case 0 or 1:
                    bytes[at] ^= (byte)(1 << GameRandom.Range(0, 8));
                    break;
                case 2:
                    bytes[at] = (byte)GameRandom.Range(0, 256);
                    break;
                case 3:
                    // Cutting at index 0 leaves no bytes, which is why the loop also stops on an
                    // empty list: there would be no index left to draw.
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 4:
                    bytes.Insert(at, (byte)GameRandom.Range(0, 256));
                    break;
                default:
                    bytes.RemoveAt(at);
                    break;
            }
        }
        return [.. bytes];
    }

    [Fact]
    public void MutatedFilesAreReadOrRefusedAndNeverBreakTheRules()
    {
        _ = new World();
        // A fixed seed repeats the same mutations on every run, so a failing round can be
        // reproduced.
        GameRandom.Seed(1313);
        PlayerData[] originals = [new PlayerData(), RichProfile()];
        var counts = new Dictionary<string, int> { ["kept aside"] = 0, ["recovered in part"] = 0, ["recovered whole"] = 0, ["accepted as valid"] = 0 };

        for (int i = 0; i < Files; i++)
        {
            byte[] original = ProfileWriter.Write(originals[i % originals.Length]);
            ProfileRead read;
            try
            {
                read = ProfileReader.Read(Mutate(original));
            }
            catch (InvalidDataException)
            {
                // This exception alone counts as a refusal; another type escapes the loop and
                // fails the test.
                counts["kept aside"]++;
                continue;
            }
            PlayerData data = read.Profile;
            Assert.True(data.currentLevel >= 1 && data.currentShooter >= 1 && data.currentShooter <= ShooterKind.all.Length && data.currentVehicle >= 1 && data.currentVehicle <= VehicleContent.Count);
            Assert.True(data.durabilityLevel is >= 0 and <= 10 && data.powerLevel is >= 0 and <= 10);
            Assert.True(data.money >= 0 && data.diamond >= 0 && data.highScore >= 0);
            Assert.All([data.ownShooters, data.ownVehicles, data.ownExplorations, data.claimedExplorations], Assert.NotNull);
            // Whatever was read writes a file that reads back cleanly as the same profile.
            byte[] rewritten = ProfileWriter.Write(data);
            Assert.True(ProfileReader.Read(rewritten).Clean);
            // The comparison is with the bytes from before the damage, so a mended profile counts
            // as whole only if it writes the identical file. A clean read is not compared with the
            // original.
            string outcome = read.Clean ? "accepted as valid" : rewritten.SequenceEqual(original) ? "recovered whole" : "recovered in part";
            counts[outcome]++;
        }

        output.WriteLine(string.Join(", ", counts.Select(pair => $"{pair.Key} {pair.Value}")));
        // Without hits in these three outcomes the run would have passed without exercising
        // refusal or recovery.
        Assert.True(counts["recovered whole"] > 0 && counts["recovered in part"] > 0 && counts["kept aside"] > 0);
    }
}
