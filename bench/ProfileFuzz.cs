using System.Formats.Nrbf;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Progress;

namespace DeadlineDrive.Bench;

/// <summary>
/// Loads seeded damaged copies of a profile as a game does, beside a previous version that differs from it in
/// every member, and sorts the outcomes: kept aside (nothing could be vouched for), recovered whole, recovered in
/// part, accepted as clean. Then it checks every loaded value against where it may honestly come from: the
/// undamaged file, a fresh profile, the previous version, what the platform's decoder reads from the damaged
/// file, or what the damaged file holds at a number's or flag's own place when nothing before it moved (a flipped
/// bit in the value itself). A value from none of them was invented by the reader.
/// </summary>
internal static class ProfileFuzz
{
    public static int Run(string[] args)
    {
        int files = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 10_000;
        _ = new World();
        string directory = Directory.CreateTempSubdirectory("profile-fuzz-").FullName;
        var counts = new SortedDictionary<string, int> { ["kept aside"] = 0, ["recovered whole"] = 0, ["recovered in part"] = 0, ["accepted"] = 0 };
        int invented = 0, values = 0, fromPrevious = 0;
        var examples = new List<string>();
        try
        {
            var random = new RandomSource();
            random.Seed(2027);
            PlayerData original = Rich(), previous = Other(), fresh = new();
            byte[] originalBytes = ProfileWriter.Write(original);
            Dictionary<string, int[]> places = Places(original);
            string profilePath = Path.Combine(directory, SaveSystem.FileName);
            for (int i = 0; i < files; i++)
            {
                foreach (string leftover in Directory.GetFileSystemEntries(directory))
                {
                    File.Delete(leftover);
                }
                byte[] damaged = Mutate(originalBytes, random);
                File.WriteAllBytes(profilePath, damaged);
                File.WriteAllBytes(profilePath + ProfileStore.PreviousSuffix, ProfileWriter.Write(previous));
                var notices = new List<string>();
                PlayerData loaded;
                using (var store = new ProfileStore(directory, notices.Add))
                {
                    loaded = store.Load();
                }
                string outcome = notices.Count == 0 ? "accepted"
                    : notices.Any(n => n.Contains("could not be read (", StringComparison.Ordinal)) ? "kept aside"
                    : ProfileWriter.Write(loaded).AsSpan().SequenceEqual(originalBytes) ? "recovered whole" : "recovered in part";
                counts[outcome]++;
                Dictionary<string, object?>? decoded = Decoded(damaged);
                foreach (ProfileMember member in ProfileMember.All)
                {
                    var sources = new List<object?> { ValueOf(member, original), ValueOf(member, fresh), ValueOf(member, previous) };
                    if (decoded is not null && decoded.TryGetValue(member.Name, out object? read))
                    {
                        sources.Add(read);
                    }
                    if (places.TryGetValue(member.Name, out int[]? place) && InPlace(originalBytes, damaged, place[0] + 4))
                    {
                        sources.Add(member.Number is not null ? BitConverter.ToInt32(damaged, place[0]) : damaged[place[0]] == 1);
                    }
                    object? value = ValueOf(member, loaded);
                    values++;
                    fromPrevious += Equals(value, ValueOf(member, previous)) && !Equals(value, ValueOf(member, original)) ? 1 : 0;
                    if (!sources.Any(source => Honest(value, source)))
                    {
                        invented++;
                        if (examples.Count < 10)
                        {
                            examples.Add($"file {i}: {member.Name} = {Shown(value)}");
                        }
                    }
                }
            }
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
        Console.WriteLine($"{files} damaged profiles: {string.Join(", ", counts.Select(pair => $"{pair.Key} {pair.Value}"))}");
        Console.WriteLine($"{values} values loaded: {fromPrevious} from the previous version, {invented} invented (in neither the undamaged file, a fresh profile, the previous version nor the decoder's reading of the damaged file)");
        foreach (string example in examples)
        {
            Console.WriteLine("  " + example);
        }
        return invented == 0 ? 0 : 1;
    }

    private static PlayerData Rich()
    {
        var data = new PlayerData { currentLevel = 151, currentShooter = 9, currentVehicle = 30, durabilityLevel = 4, powerLevel = 7, money = 300, diamond = 55, highScore = 4321, audioOn = false };
        data.ownShooters.AddRange([2, 8, 9, 15]);
        data.ownVehicles.AddRange([3, 30]);
        data.ownExplorations.AddRange([1, 2, 5]);
        data.claimedExplorations.Add(2);
        return data;
    }

    // A previous version apart from the profile in every member, so a value taken from it can be told.
    private static PlayerData Other()
    {
        var data = new PlayerData { currentLevel = 77, currentShooter = 12, currentVehicle = 7, durabilityLevel = 2, powerLevel = 3, money = 1_000, diamond = 9, highScore = 999, highGraphic = false, newVehicle = false, newExploration = true, newUpgrade = false };
        data.ownShooters.AddRange([12, 13]);
        data.ownVehicles.AddRange([7, 8]);
        data.ownExplorations.AddRange([3, 4]);
        data.claimedExplorations.Add(4);
        return data;
    }

    // One to three changes of the kinds a disk, a cut-off copy or a hand edit makes.
    private static byte[] Mutate(byte[] file, RandomSource random)
    {
        var bytes = new List<byte>(file);
        for (int c = random.Range(1, 4); c > 0 && bytes.Count > 0; c--)
        {
            int at = random.Range(0, bytes.Count);
            switch (random.Range(0, 7))
            {
                case 0 or 1:
                    bytes[at] ^= (byte)(1 << random.Range(0, 8));
                    break;
                case 2:
                    bytes[at] = (byte)random.Range(0, 256);
                    break;
                case 3:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 4:
                    bytes.InsertRange(at, Enumerable.Range(0, random.Range(1, 33)).Select(_ => (byte)random.Range(0, 256)));
                    break;
                case 5:
                    bytes.RemoveRange(at, Math.Min(random.Range(1, 9), bytes.Count - at));
                    break;
                default:
                    // A stretch copied over another place, as a torn write leaves one.
                    int from = random.Range(0, bytes.Count);
                    int length = Math.Min(random.Range(4, 31), bytes.Count - Math.Max(from, at));
                    for (int k = 0; k < length; k++)
                    {
                        bytes[at + k] = bytes[from + k];
                    }
                    break;
            }
        }
        return [.. bytes];
    }

    // The members as the platform's decoder reads the damaged file, or null when it cannot.
    private static Dictionary<string, object?>? Decoded(byte[] bytes)
    {
        try
        {
            ClassRecord root = NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes));
            var members = new Dictionary<string, object?>();
            foreach (string name in root.MemberNames)
            {
                try
                {
                    members[name] = root.GetRawValue(name) switch
                    {
                        int number => number,
                        bool flag => flag,
                        ClassRecord list when list.GetRawValue("_items") is SZArrayRecord<int> items && list.GetRawValue("_size") is int size
                            && size >= 0 && size <= items.Length => items.GetArray()[..size].ToList(),
                        _ => null,
                    };
                }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    // That member cannot be read; the others still can.
                }
            }
            return members;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return null;
        }
    }

    // True when the file up to that length stands where it stood: changed in place at most (a shift by an inserted
    // or lost byte makes nearly every byte after it differ).
    private static bool InPlace(byte[] original, byte[] damaged, int length)
    {
        if (damaged.Length < length)
        {
            return false;
        }
        int differences = 0;
        for (int i = 0; i < length; i++)
        {
            differences += original[i] == damaged[i] ? 0 : 1;
        }
        return differences <= 64;
    }

    // Where each number and flag stands in the profile's file: the bytes that change when only it changes.
    private static Dictionary<string, int[]> Places(PlayerData profile)
    {
        var places = new Dictionary<string, int[]>();
        byte[] file = ProfileWriter.Write(profile);
        foreach (ProfileMember member in ProfileMember.All.Where(m => m.List is null))
        {
            PlayerData changed = ProfileReader.Read(file).Profile;
            if (member.Number is not null)
            {
                member.Number(changed) = ~member.Number(changed);
            }
            else
            {
                member.Flag!(changed) = !member.Flag(changed);
            }
            byte[] other = ProfileWriter.Write(changed);
            places[member.Name] = [.. Enumerable.Range(0, file.Length).Where(i => file[i] != other[i])];
            places[member.Name] = [places[member.Name].Min()];
        }
        return places;
    }

    private static object? ValueOf(ProfileMember member, PlayerData data) =>
        member.Number is not null ? member.Number(data) : member.Flag is not null ? member.Flag(data) : member.List!(data);

    // A number or flag equal to the source's; a list whose every item the source's list holds.
    private static bool Honest(object? value, object? source) => (value, source) switch
    {
        (List<int> list, List<int> from) => list.All(from.Contains),
        _ => Equals(value, source),
    };

    private static string Shown(object? value) => value is List<int> list ? $"[{string.Join(", ", list)}]" : $"{value}";
}
