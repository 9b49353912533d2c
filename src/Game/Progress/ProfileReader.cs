using System.Formats.Nrbf;
using System.Reflection.Metadata;
using System.Runtime.Serialization;
using System.Text;

namespace DeadlineDrive.Game;

/// <summary>
/// Reads a profile file with the safe NRBF decoder: no type is ever loaded, and members are found by name, so
/// a profile from another build (another library name, members added or missing) still loads. Members that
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

    /// <summary>Reads one profile; a stream that holds none throws <see cref="InvalidDataException"/>.</summary>
    public static PlayerData Read(Stream stream)
    {
        try
        {
            ClassRecord root = NrbfDecoder.DecodeClassRecord(stream, options, leaveOpen: true);
            if (root.TypeName.FullName != nameof(PlayerData))
            {
                throw new InvalidDataException($"it holds a {root.TypeName.FullName}, not a {nameof(PlayerData)}");
            }
            var data = new PlayerData();
            ReadInt(root, nameof(data.currentLevel), ref data.currentLevel);
            ReadInt(root, nameof(data.currentShooter), ref data.currentShooter);
            ReadInt(root, nameof(data.currentVehicle), ref data.currentVehicle);
            ReadInt(root, nameof(data.durabilityLevel), ref data.durabilityLevel);
            ReadInt(root, nameof(data.powerLevel), ref data.powerLevel);
            // A null list is left for the validation to mend.
            data.ownShooters = ReadList(root, nameof(data.ownShooters))!;
            data.ownVehicles = ReadList(root, nameof(data.ownVehicles))!;
            data.ownExplorations = ReadList(root, nameof(data.ownExplorations))!;
            data.claimedExplorations = ReadList(root, nameof(data.claimedExplorations))!;
            ReadInt(root, nameof(data.money), ref data.money);
            ReadInt(root, nameof(data.diamond), ref data.diamond);
            ReadInt(root, nameof(data.highScore), ref data.highScore);
            ReadBool(root, nameof(data.highGraphic), ref data.highGraphic);
            ReadBool(root, nameof(data.audioOn), ref data.audioOn);
            ReadBool(root, nameof(data.newVehicle), ref data.newVehicle);
            ReadBool(root, nameof(data.newExploration), ref data.newExploration);
            ReadBool(root, nameof(data.newUpgrade), ref data.newUpgrade);
            return data;
        }
        catch (Exception e) when (e is SerializationException or NotSupportedException or DecoderFallbackException
            or EndOfStreamException or InvalidOperationException or KeyNotFoundException or InvalidCastException
            or OverflowException)
        {
            throw new InvalidDataException(e.Message, e);
        }
    }

    private static void ReadInt(ClassRecord record, string name, ref int field)
    {
        if (record.HasMember(name))
        {
            field = record.GetInt32(name);
        }
    }

    private static void ReadBool(ClassRecord record, string name, ref bool field)
    {
        if (record.HasMember(name))
        {
            field = record.GetBoolean(name);
        }
    }

    private static List<int>? ReadList(ClassRecord record, string name)
    {
        ClassRecord? list = record.HasMember(name) ? record.GetClassRecord(name) : null;
        if (list is null)
        {
            return null;
        }
        if (list.GetArrayRecord(ProfileWriter.ListItems) is not SZArrayRecord<int> items)
        {
            throw new InvalidDataException($"{name} is not a list of numbers");
        }
        int size = list.GetInt32(ProfileWriter.ListSize);
        if (items.Length > MaxListCapacity || size < 0 || size > items.Length)
        {
            throw new InvalidDataException($"{name} claims {size} of {items.Length} numbers");
        }
        // A fresh list per member, even where two members share one items array.
        var result = new List<int>(items.Length);
        int[] values = items.GetArray();
        result.AddRange(values.AsSpan(0, size));
        ListChangeCounter.Of(result) = list.GetInt32(ProfileWriter.ListVersion);
        return result;
    }
}
