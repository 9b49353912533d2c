using System.Formats.Nrbf;
using System.Reflection.Metadata;
using System.Runtime.Serialization;
using System.Text;
using DeadlineDrive.Game.Content;

namespace DeadlineDrive.Game.Progress;

/// <summary>
/// Reads a profile file. The safe NRBF decoder reads it first: no type is ever loaded, and members are found
/// by name, so a profile from another build (another library name, members added or missing) still loads.
/// Where that decoder gives up, <see cref="ProfileSalvage"/> reads what it can past damaged names. Members that
/// are missing keep the fresh profile's value; missing lists stay null for the validation to mend.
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

    /// <summary>Reads one profile; bytes from which no member of one can be read throw <see cref="InvalidDataException"/>.</summary>
    public static ProfileRead Read(byte[] bytes)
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
        PlayerData profile = ProfileMatch.Apply(stored, problems, out bool namesDamaged);
        ValidPlayerData(profile, problems);
        return new ProfileRead(profile, problems, salvaged || namesDamaged);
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

    private static void ValidPlayerData(PlayerData newPlayerData, List<string> problems)
    {
        int shooters = Data.unlockLevelOfShooter.Length - 1;
        int vehicles = Data.priceOfVehicle.Length - 1;
        int explorations = ZombieKind.collected.Length;
        Mend(ref newPlayerData.currentLevel, newPlayerData.currentLevel <= 0, 1, nameof(PlayerData.currentLevel), problems);
        Mend(ref newPlayerData.currentLevel, newPlayerData.currentLevel > PlayerData.MaxLevel, PlayerData.MaxLevel, nameof(PlayerData.currentLevel), problems);
        Mend(ref newPlayerData.currentShooter, newPlayerData.currentShooter < 1 || newPlayerData.currentShooter > shooters, 1, nameof(PlayerData.currentShooter), problems);
        Mend(ref newPlayerData.currentVehicle, newPlayerData.currentVehicle < 1 || newPlayerData.currentVehicle > vehicles, 1, nameof(PlayerData.currentVehicle), problems);
        Mend(ref newPlayerData.durabilityLevel, newPlayerData.durabilityLevel is < 0 or > 10, 0, nameof(PlayerData.durabilityLevel), problems);
        Mend(ref newPlayerData.powerLevel, newPlayerData.powerLevel is < 0 or > 10, 0, nameof(PlayerData.powerLevel), problems);
        // A missing list has been reported where it was found missing.
        newPlayerData.ownShooters ??= new() { 1 };
        newPlayerData.ownVehicles ??= new() { 1 };
        newPlayerData.ownExplorations ??= new();
        newPlayerData.claimedExplorations ??= new();
        // Every button that reads a list trusts it: ids that exist, each once, and the starting one where none is left.
        MendList(newPlayerData.ownShooters, shooters, nameof(PlayerData.ownShooters), problems);
        MendList(newPlayerData.ownVehicles, vehicles, nameof(PlayerData.ownVehicles), problems);
        MendList(newPlayerData.ownExplorations, explorations, nameof(PlayerData.ownExplorations), problems);
        MendList(newPlayerData.claimedExplorations, explorations, nameof(PlayerData.claimedExplorations), problems);
        Mend(ref newPlayerData.currentShooter, !newPlayerData.ownShooters.Contains(newPlayerData.currentShooter), newPlayerData.ownShooters[0], nameof(PlayerData.currentShooter), problems);
        Mend(ref newPlayerData.currentVehicle, !newPlayerData.ownVehicles.Contains(newPlayerData.currentVehicle), newPlayerData.ownVehicles[0], nameof(PlayerData.currentVehicle), problems);
        if (newPlayerData.newExploration && newPlayerData.ownExplorations.Count == 0)
        {
            // The badge turns the panel to the newest one found.
            problems.Add($"{ProfileMember.Named(nameof(PlayerData.newExploration)).Words} was on with nothing found and is now off");
            newPlayerData.newExploration = false;
        }
        Mend(ref newPlayerData.highScore, newPlayerData.highScore < 0, 0, nameof(PlayerData.highScore), problems);
        Mend(ref newPlayerData.money, newPlayerData.money < 0, 0, nameof(PlayerData.money), problems);
        Mend(ref newPlayerData.diamond, newPlayerData.diamond < 0, 0, nameof(PlayerData.diamond), problems);
    }

    // Keeps the ids from 1 to count, each at its first place; an emptied list of owned things holds the first one.
    private static void MendList(List<int> list, int count, string member, List<string> problems)
    {
        var seen = new HashSet<int>();
        var kept = list.Where(id => id >= 1 && id <= count && seen.Add(id)).ToList();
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
