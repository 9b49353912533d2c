using System.Text;

namespace DeadlineDrive.Game;

/// <summary>
/// Writes the profile as one MS-NRBF object graph, byte for byte as the platform's binary object serializer
/// writes it. Object ids follow that serializer's numbering, which hands out the next id to each object (and
/// to the library) the first time it is met, and writes objects in the order they were met:
/// the profile is 1, its library 2; the lists that are present take 3, 4, ... in member order (a list met twice
/// keeps its first id); then their items arrays take the next ids in the same order, every list of capacity 0
/// sharing one zero-length array, as a never-grown list does. So a fresh profile is: profile 1, library 2,
/// lists 3 to 6, arrays 7 (ownShooters), 8 (ownVehicles) and 9 (shared by the two empty lists).
/// </summary>
internal static class ProfileWriter
{
    internal const string LibraryName = "DeadlineDrive.Game, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
    internal const string ListTypeName =
        "System.Collections.Generic.List`1[[System.Int32, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]";
    internal const string ListItems = "_items";
    internal const string ListSize = "_size";
    internal const string ListVersion = "_version";

    private const int ProfileId = 1;
    private const int LibraryId = 2;
    private const int FirstListId = 3;

    private const byte SerializedStreamHeader = 0;
    private const byte ClassWithId = 1;
    private const byte SystemClassWithMembersAndTypes = 4;
    private const byte ClassWithMembersAndTypes = 5;
    private const byte MemberReference = 9;
    private const byte ObjectNull = 10;
    private const byte MessageEnd = 11;
    private const byte BinaryLibrary = 12;
    private const byte ArraySinglePrimitive = 15;

    private const byte BinaryTypePrimitive = 0;
    private const byte BinaryTypeSystemClass = 3;
    private const byte BinaryTypePrimitiveArray = 7;
    private const byte PrimitiveBoolean = 1;
    private const byte PrimitiveInt32 = 8;

    private static readonly string[] listFields = [ListItems, ListSize, ListVersion];

    // The profile's members by kind; in the record they stand in this order of groups.
    private static readonly string[] intMembers =
    [
        nameof(PlayerData.currentLevel), nameof(PlayerData.currentShooter), nameof(PlayerData.currentVehicle),
        nameof(PlayerData.durabilityLevel), nameof(PlayerData.powerLevel),
    ];
    private static readonly string[] listMembers =
    [
        nameof(PlayerData.ownShooters), nameof(PlayerData.ownVehicles),
        nameof(PlayerData.ownExplorations), nameof(PlayerData.claimedExplorations),
    ];
    private static readonly string[] counterMembers =
    [
        nameof(PlayerData.money), nameof(PlayerData.diamond), nameof(PlayerData.highScore),
    ];
    private static readonly string[] boolMembers =
    [
        nameof(PlayerData.highGraphic), nameof(PlayerData.audioOn), nameof(PlayerData.newVehicle),
        nameof(PlayerData.newExploration), nameof(PlayerData.newUpgrade),
    ];

    public static void Write(Stream stream, PlayerData newPlayerData)
    {
        using var writer = new BinaryWriter(stream, new UTF8Encoding(false), leaveOpen: true);
        List<int>?[] lists =
        [
            newPlayerData.ownShooters, newPlayerData.ownVehicles,
            newPlayerData.ownExplorations, newPlayerData.claimedExplorations,
        ];

        var listIds = new Dictionary<List<int>, int>(ReferenceEqualityComparer.Instance);
        var distinctLists = new List<List<int>>();
        int nextId = FirstListId;
        foreach (List<int>? list in lists)
        {
            if (list is not null && listIds.TryAdd(list, nextId))
            {
                distinctLists.Add(list);
                nextId++;
            }
        }
        var arrayIds = new int[distinctLists.Count];
        int emptyArrayId = 0;
        for (int i = 0; i < distinctLists.Count; i++)
        {
            if (distinctLists[i].Capacity > 0)
            {
                arrayIds[i] = nextId++;
            }
            else
            {
                if (emptyArrayId == 0)
                {
                    emptyArrayId = nextId++;
                }
                arrayIds[i] = emptyArrayId;
            }
        }

        WriteHeader(writer);
        writer.Write(BinaryLibrary);
        writer.Write(LibraryId);
        writer.Write(LibraryName);
        WriteProfileRecord(writer, newPlayerData, lists, listIds);
        for (int i = 0; i < distinctLists.Count; i++)
        {
            WriteListRecord(writer, distinctLists[i], FirstListId + i, arrayIds[i]);
        }
        bool emptyArrayWritten = false;
        for (int i = 0; i < distinctLists.Count; i++)
        {
            bool shared = arrayIds[i] == emptyArrayId;
            if (!(shared && emptyArrayWritten))
            {
                WriteItemsArray(writer, distinctLists[i], arrayIds[i]);
            }
            emptyArrayWritten |= shared;
        }
        writer.Write(MessageEnd);
    }

    private static void WriteHeader(BinaryWriter writer)
    {
        writer.Write(SerializedStreamHeader);
        writer.Write(ProfileId);
        writer.Write(-1);
        writer.Write(1);
        writer.Write(0);
    }

    private static void WriteProfileRecord(
        BinaryWriter writer, PlayerData newPlayerData, List<int>?[] lists, Dictionary<List<int>, int> listIds)
    {
        writer.Write(ClassWithMembersAndTypes);
        writer.Write(ProfileId);
        writer.Write(nameof(PlayerData));
        writer.Write(intMembers.Length + listMembers.Length + counterMembers.Length + boolMembers.Length);
        WriteNames(writer, intMembers, listMembers, counterMembers, boolMembers);

        WriteBytes(writer, BinaryTypePrimitive, intMembers.Length);
        WriteBytes(writer, BinaryTypeSystemClass, listMembers.Length);
        WriteBytes(writer, BinaryTypePrimitive, counterMembers.Length + boolMembers.Length);
        WriteBytes(writer, PrimitiveInt32, intMembers.Length);
        for (int i = 0; i < listMembers.Length; i++)
        {
            writer.Write(ListTypeName);
        }
        WriteBytes(writer, PrimitiveInt32, counterMembers.Length);
        WriteBytes(writer, PrimitiveBoolean, boolMembers.Length);
        writer.Write(LibraryId);

        writer.Write(newPlayerData.currentLevel);
        writer.Write(newPlayerData.currentShooter);
        writer.Write(newPlayerData.currentVehicle);
        writer.Write(newPlayerData.durabilityLevel);
        writer.Write(newPlayerData.powerLevel);
        foreach (List<int>? list in lists)
        {
            if (list is null)
            {
                writer.Write(ObjectNull);
            }
            else
            {
                writer.Write(MemberReference);
                writer.Write(listIds[list]);
            }
        }
        writer.Write(newPlayerData.money);
        writer.Write(newPlayerData.diamond);
        writer.Write(newPlayerData.highScore);
        writer.Write(newPlayerData.highGraphic);
        writer.Write(newPlayerData.audioOn);
        writer.Write(newPlayerData.newVehicle);
        writer.Write(newPlayerData.newExploration);
        writer.Write(newPlayerData.newUpgrade);
    }

    private static void WriteListRecord(BinaryWriter writer, List<int> list, int listId, int arrayId)
    {
        if (listId == FirstListId)
        {
            writer.Write(SystemClassWithMembersAndTypes);
            writer.Write(listId);
            writer.Write(ListTypeName);
            writer.Write(3);
            WriteNames(writer, listFields);
            writer.Write(BinaryTypePrimitiveArray);
            WriteBytes(writer, BinaryTypePrimitive, 2);
            WriteBytes(writer, PrimitiveInt32, 3);
        }
        else
        {
            writer.Write(ClassWithId);
            writer.Write(listId);
            writer.Write(FirstListId);
        }
        writer.Write(MemberReference);
        writer.Write(arrayId);
        writer.Write(list.Count);
        writer.Write(ListChangeCounter.Of(list));
    }

    private static void WriteItemsArray(BinaryWriter writer, List<int> list, int arrayId)
    {
        writer.Write(ArraySinglePrimitive);
        writer.Write(arrayId);
        writer.Write(list.Capacity);
        writer.Write(PrimitiveInt32);
        foreach (int item in list)
        {
            writer.Write(item);
        }
        // Slots beyond the count are written as 0 whatever the list left in them.
        for (int i = list.Count; i < list.Capacity; i++)
        {
            writer.Write(0);
        }
    }

    private static void WriteNames(BinaryWriter writer, params string[][] groups)
    {
        foreach (string[] names in groups)
        {
            foreach (string name in names)
            {
                writer.Write(name);
            }
        }
    }

    private static void WriteBytes(BinaryWriter writer, byte value, int count)
    {
        for (int i = 0; i < count; i++)
        {
            writer.Write(value);
        }
    }
}
