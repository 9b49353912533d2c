using System.Formats.Nrbf;
using System.Reflection.Metadata;
using System.Runtime.Serialization;
using System.Text;
using DeadlineDrive.Game.Content;

namespace DeadlineDrive.Game.Progress;

/// <summary>
/// Reads a profile file. The safe NRBF decoder reads it first: no type is ever loaded, and members are found
/// by name, so a profile from another build (another library name, members added or missing) still loads.
/// Where that decoder gives up, <see cref="ProfileSalvage"/> reads what it can vouch for, and what it cannot
/// comes from the previous version when there is one. Members that are missing or out of range keep the value
/// of the profile fallen back on: the previous version for a damaged file, else a fresh profile.
/// </summary>
internal static class ProfileReader
{
    // A profile's lists hold a few dozen numbers; anything far beyond is not a profile.
    internal const int MaxListCapacity = 1 << 16;

    private static readonly PayloadOptions options = new()
    {
        TypeNameParseOptions = new TypeNameParseOptions { MaxNodes = 16 },
        UndoTruncatedTypeNames = false,
    };

    /// <summary>
    /// Reads one profile, falling back on <paramref name="previous"/> (else a fresh profile) for what a damaged file
    /// cannot vouch for; bytes from which no member of one can be read throw <see cref="InvalidDataException"/>.
    /// </summary>
    public static ProfileRead Read(byte[] bytes, PlayerData? previous = null)
    {
        List<StoredValue>? stored = StrictRead(bytes, out string failure);
        bool salvaged = stored is null;
        if (stored is null)
        {
            stored = ProfileSalvage.Read(bytes);
            if (!ProfileMatch.FindsAny(stored))
            {
                throw new InvalidDataException(failure);
            }
        }
        var problems = new List<string>();
        var reset = new List<ProfileMember>();
        PlayerData fallback = salvaged && previous is not null ? previous : new PlayerData();
        PlayerData profile = ProfileMatch.Apply(stored, fallback, problems, reset, out bool namesDamaged);
        ValidPlayerData(profile, fallback, salvaged, problems);
        return new ProfileRead(profile, problems, reset, salvaged && previous is not null, salvaged || namesDamaged);
    }

    // The members as the decoder reads them, or null (and why) where it cannot.
    private static List<StoredValue>? StrictRead(byte[] bytes, out string failure)
    {
        failure = "";
        try
        {
            using var memory = new MemoryStream(bytes, writable: false);
            ClassRecord root = NrbfDecoder.DecodeClassRecord(memory, options, leaveOpen: true);
            if (root.TypeName.FullName != nameof(PlayerData))
            {
                failure = $"it holds a {root.TypeName.FullName}, not a {nameof(PlayerData)}";
                return null;
            }
            var stored = new List<StoredValue>();
            foreach (string name in root.MemberNames)
            {
                stored.Add(new StoredValue(name, ValueOf(root.GetRawValue(name))));
            }
            return stored;
        }
        catch (Exception e) when (e is SerializationException or NotSupportedException or DecoderFallbackException
            or EndOfStreamException or InvalidOperationException or KeyNotFoundException or InvalidCastException
            or OverflowException or InvalidDataException)
        {
            // The decoder's words name its internals; the player is told what the file is not.
            failure = "it is not a saved game of Deadline Drive";
            return null;
        }
    }

    private static object? ValueOf(object? raw) => raw switch
    {
        null => null,
        int or bool => raw,
        ClassRecord list => ListOf(list) ?? StoredValue.Other,
        _ => StoredValue.Other,
    };

    private static StoredList? ListOf(ClassRecord list)
    {
        var names = list.MemberNames.ToList();
        int items = ProfileMatch.IndexOf(names, ProfileWriter.ListItems, out bool itemsDamaged);
        int size = ProfileMatch.IndexOf(names, ProfileWriter.ListSize, out bool sizeDamaged);
        int version = ProfileMatch.IndexOf(names, ProfileWriter.ListVersion, out bool versionDamaged);
        if (items < 0 || size < 0 || version < 0
            || list.GetRawValue(names[items]) is not SZArrayRecord<int> array
            || list.GetRawValue(names[size]) is not int count
            || list.GetRawValue(names[version]) is not int changes)
        {
            return null;
        }
        if (array.Length > MaxListCapacity)
        {
            throw new InvalidDataException($"a list claims {array.Length} numbers");
        }
        return new StoredList(array.GetArray(), count, changes, itemsDamaged || sizeDamaged || versionDamaged);
    }

    // Values out of range take the fallen-back-on profile's, or where that is out of range too, a fresh one's.
    private static void ValidPlayerData(PlayerData newPlayerData, PlayerData fallback, bool damaged, List<string> problems)
    {
        int shooters = ShooterKind.all.Length;
        int vehicles = Data.priceOfVehicle.Length - 1;
        int explorations = ZombieKind.collected.Length;
        void Number(string member, Func<int, bool> valid, int fresh)
        {
            ref int field = ref ProfileMember.Named(member).Number!(newPlayerData);
            int fallen = ProfileMember.Named(member).Number!(fallback);
            Mend(ref field, !valid(field), valid(fallen) ? fallen : fresh, member, problems);
        }
        // Past the last level is on it: levels are open-ended, so a level that high was played up to.
        Mend(ref newPlayerData.currentLevel, newPlayerData.currentLevel > PlayerData.MaxLevel, PlayerData.MaxLevel, nameof(PlayerData.currentLevel), problems);
        Number(nameof(PlayerData.currentLevel), level => level >= 1, 1);
        Number(nameof(PlayerData.currentShooter), shooter => shooter >= 1 && shooter <= shooters, 1);
        Number(nameof(PlayerData.currentVehicle), vehicle => vehicle >= 1 && vehicle <= vehicles, 1);
        Number(nameof(PlayerData.durabilityLevel), upgrade => upgrade is >= 0 and <= 10, 0);
        Number(nameof(PlayerData.powerLevel), upgrade => upgrade is >= 0 and <= 10, 0);
        // Every button that reads a list trusts it: ids that exist, each once, and the starting one where none is left.
        MendList(newPlayerData.ownShooters, shooters, nameof(PlayerData.ownShooters), damaged ? fallback.ownShooters : null, problems);
        MendList(newPlayerData.ownVehicles, vehicles, nameof(PlayerData.ownVehicles), damaged ? fallback.ownVehicles : null, problems);
        MendList(newPlayerData.ownExplorations, explorations, nameof(PlayerData.ownExplorations), damaged ? fallback.ownExplorations : null, problems);
        MendList(newPlayerData.claimedExplorations, explorations, nameof(PlayerData.claimedExplorations), damaged ? fallback.claimedExplorations : null, problems);
        var shootersOwned = newPlayerData.ownShooters;
        var vehiclesOwned = newPlayerData.ownVehicles;
        Number(nameof(PlayerData.currentShooter), shootersOwned.Contains, shootersOwned[0]);
        Number(nameof(PlayerData.currentVehicle), vehiclesOwned.Contains, vehiclesOwned[0]);
        if (newPlayerData.newExploration && newPlayerData.ownExplorations.Count == 0)
        {
            // The badge turns the panel to the newest one found.
            problems.Add($"{ProfileMember.Named(nameof(PlayerData.newExploration)).Words} was on with nothing found and is now off");
            newPlayerData.newExploration = false;
        }
        Number(nameof(PlayerData.highScore), score => score >= 0, 0);
        Number(nameof(PlayerData.money), money => money >= 0, 0);
        Number(nameof(PlayerData.diamond), diamond => diamond >= 0, 0);
    }

    // Keeps the ids from 1 to count, each at its first place; an emptied list of owned things holds the first one.
    // In a damaged file, a list holding an id that does not exist is not one this game wrote (letters or another
    // record's bytes over it): none of it is kept, and the list fallen back on is taken whole.
    private static void MendList(List<int> list, int count, string member, List<int>? fallback, List<string> problems)
    {
        var seen = new HashSet<int>();
        bool foreign = fallback is not null && list.Exists(id => id < 1 || id > count);
        var kept = foreign ? [.. fallback!] : list.Where(id => id >= 1 && id <= count && seen.Add(id)).ToList();
        bool starting = kept.Count == 0 && member is nameof(PlayerData.ownShooters) or nameof(PlayerData.ownVehicles);
        if (starting)
        {
            kept.Add(1);
        }
        if (kept.SequenceEqual(list))
        {
            return;
        }
        problems.Add($"{ProfileMember.Named(member).Words} were {Shown(list)} and are now {Shown(kept)}");
        int changes = ListFields.ChangeCounter(list);
        list.Clear();
        list.AddRange(kept);
        // Mended in place, the list keeps the change count the file gave it.
        ListFields.ChangeCounter(list) = changes;
    }

    private static string Shown(List<int> list) =>
        list.Count <= 8 ? $"[{string.Join(", ", list)}]" : $"[{string.Join(", ", list.Take(8))}, ... ({list.Count} in all)]";

    private static void Mend(ref int field, bool wrong, int mended, string member, List<string> problems)
    {
        if (wrong)
        {
            problems.Add($"{ProfileMember.Named(member).Words} was {field} and is now {mended}");
            field = mended;
        }
    }
}
