/*
 * Turns a PlayerData into the bytes that ProfileStore hands to AtomicFile. Write works in two
 * passes: it first gives ids to the profile, the library name, the lists and their items arrays,
 * then emits the records that refer to each other by those ids. Ids must all be known before the
 * first record, because the profile record names lists that follow it and each list record names
 * an array that comes later still. ProfileMember.All sets the member order in both passes, so the
 * two must walk it alike.
 */
using System.Text;

namespace DeadlineDrive.Game.Progress;

/// <summary>
/// Writes the profile as one MS-NRBF object graph, byte for byte as the platform's binary object serializer
/// writes it: the profile, then its lists in member order, then their items arrays in the order the lists
/// are written, with object ids as <see cref="ObjectIds"/> hands them out. A fresh profile is: profile 1,
/// library 2, lists 3 to 6, arrays 7 (ownShooters), 8 (ownVehicles) and 9 (the empty one both empty lists share).
/// </summary>
internal static class ProfileWriter
{
    /// <summary>
    /// This name and the list type name below go into the file as text, so changing either changes
    /// the bytes of each new save.
    /// </summary>
    internal const string LibraryName = "DeadlineDrive.Game, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
    internal const string ListTypeName =
        "System.Collections.Generic.List`1[[System.Int32, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]";
    internal const string ListItems = "_items";
    internal const string ListSize = "_size";
    internal const string ListVersion = "_version";

    /// <summary>
    /// These two are written as constants, so they must equal the first two ids that ObjectIds
    /// hands out in Write.
    /// </summary>
    private const int ProfileId = 1;
    private const int LibraryId = 2;

    /// <summary>
    /// The record and type codes are declared as byte so that BinaryWriter picks its one-byte
    /// overload; as int constants each would take four bytes and shift everything after it.
    /// </summary>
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

    /// <summary>The profile's bytes as one file holds them.</summary>
    public static byte[] Write(PlayerData newPlayerData)
    {
        var memory = new MemoryStream(1024);
        Write(memory, newPlayerData);
        return memory.ToArray();
    }

    public static void Write(Stream stream, PlayerData newPlayerData)
    {
        using var writer = new BinaryWriter(stream, new UTF8Encoding(false), leaveOpen: true);
        // Holds the list members only, so index i counts lists, not members: with a number, a
        // list, a flag and a list, the two lists are at 0 and 1.
        List<int>?[] lists = ProfileMember.All.Where(member => member.List is not null)
            .Select(member => (List<int>?)member.List!(newPlayerData)).ToArray();

        // Looked up in the order the serializer meets them: the profile, its library, the lists from the
        // profile's members, then each list's items array as that list is written.
        var ids = new ObjectIds();
        ids.Of(newPlayerData, out _);
        ids.Of(LibraryName, out _);
        var listIds = new int[lists.Length];
        var written = new List<(List<int> List, int Id)>(lists.Length);
        for (int i = 0; i < lists.Length; i++)
        {
            // A null list takes no id; its slot in listIds stays 0 and is not written, since the
            // profile record puts ObjectNull there.
            if (lists[i] is { } list)
            {
                listIds[i] = ids.Of(list, out bool isNew);
                // A list already met keeps its id and gets no second record, though both members
                // still refer to it.
                if (isNew)
                {
                    written.Add((list, listIds[i]));
                }
            }
        }
        var arrayIds = new int[written.Count];
        var arraysToWrite = new List<int>(written.Count);
        for (int i = 0; i < written.Count; i++)
        {
            // Lists may share one items array: if the third and fourth lists do, both get the same
            // array id, and arraysToWrite holds 0, 1 and 2 but not 3.
            arrayIds[i] = ids.Of(ListFields.Items(written[i].List), out bool isNew);
            if (isNew)
            {
                arraysToWrite.Add(i);
            }
        }

        WriteHeader(writer);
        writer.Write(BinaryLibrary);
        writer.Write(LibraryId);
        writer.Write(LibraryName);
        WriteProfileRecord(writer, newPlayerData, listIds);
        for (int i = 0; i < written.Count; i++)
        {
            WriteListRecord(writer, written[i].List, written[i].Id, written[0].Id, arrayIds[i]);
        }
        foreach (int i in arraysToWrite)
        {
            WriteItemsArray(writer, written[i].List, arrayIds[i]);
        }
        writer.Write(MessageEnd);
    }

    private static void WriteHeader(BinaryWriter writer)
    {
        writer.Write(SerializedStreamHeader);
        writer.Write(ProfileId);
        // After the root id come the header id, -1, and the format version, 1 and 0, each as a
        // four-byte integer.
        writer.Write(-1);
        writer.Write(1);
        writer.Write(0);
    }

    private static void WriteProfileRecord(BinaryWriter writer, PlayerData newPlayerData, int[] listIds)
    {
        ProfileMember[] members = ProfileMember.All;
        writer.Write(ClassWithMembersAndTypes);
        writer.Write(ProfileId);
        writer.Write(nameof(PlayerData));
        writer.Write(members.Length);
        foreach (ProfileMember member in members)
        {
            writer.Write(member.Name);
        }
        // The format wants all the type codes first and only then the details of each type, so the
        // members are walked once for each.
        foreach (ProfileMember member in members)
        {
            writer.Write(member.List is null ? BinaryTypePrimitive : BinaryTypeSystemClass);
        }
        foreach (ProfileMember member in members)
        {
            if (member.List is not null)
            {
                writer.Write(ListTypeName);
            }
            else
            {
                writer.Write(member.Number is not null ? PrimitiveInt32 : PrimitiveBoolean);
            }
        }
        writer.Write(LibraryId);

        int list = 0;
        foreach (ProfileMember member in members)
        {
            if (member.Number is not null)
            {
                writer.Write(member.Number(newPlayerData));
            }
            else if (member.Flag is not null)
            {
                writer.Write(member.Flag(newPlayerData));
            }
            else if (member.List!(newPlayerData) is null)
            {
                writer.Write(ObjectNull);
                // The index advances for a null list too; otherwise the next list would be written
                // with the wrong id.
                list++;
            }
            else
            {
                writer.Write(MemberReference);
                writer.Write(listIds[list++]);
            }
        }
    }

    private static void WriteListRecord(BinaryWriter writer, List<int> list, int listId, int metadataId, int arrayId)
    {
        // Only the first list written describes the class; later ones name that list's id as
        // metadataId and carry values alone, so it must be written before them.
        if (listId == metadataId)
        {
            writer.Write(SystemClassWithMembersAndTypes);
            writer.Write(listId);
            writer.Write(ListTypeName);
            writer.Write(3);
            WriteNames(writer, listFields);
            writer.Write(BinaryTypePrimitiveArray);
            // The codes cover the three fields in order: an array, then two plain numbers. The
            // three Int32 codes that follow are the array's element type and the types of the
            // count and the change counter.
            WriteBytes(writer, BinaryTypePrimitive, 2);
            WriteBytes(writer, PrimitiveInt32, 3);
        }
        else
        {
            writer.Write(ClassWithId);
            writer.Write(listId);
            writer.Write(metadataId);
        }
        writer.Write(MemberReference);
        writer.Write(arrayId);
        writer.Write(list.Count);
        writer.Write(ListFields.ChangeCounter(list));
    }

    private static void WriteItemsArray(BinaryWriter writer, List<int> list, int arrayId)
    {
        writer.Write(ArraySinglePrimitive);
        writer.Write(arrayId);
        // The array's length is the list's capacity, not its count: two items in a capacity of 4
        // give length 4, the two items and two zeros. The reader takes the real count from the
        // list record.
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

    private static void WriteNames(BinaryWriter writer, string[] names)
    {
        foreach (string name in names)
        {
            writer.Write(name);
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
