using System.Buffers.Binary;
using System.Text;

namespace DeadlineDrive.Game.Progress;

/// <summary>
/// Reads what it can vouch for of a profile file that the strict decoder refuses. It walks the records by their
/// structure, holding each to the shape this game writes: a record counts only when it is whole, that is well
/// formed where it stands (its ids new, its library known, the profile's members of the kinds the profile has,
/// only references, nulls and strings inline) and followed by another well-formed record or the end. From the
/// first point where the structure breaks, the record before it and everything after are left out, so a value
/// read out of step (a number made of a name's letters, another list's items) never reaches the profile. Names
/// are read as they stand (invalid bytes become replacement characters); one character off is still the name.
/// </summary>
internal static class ProfileSalvage
{
    // A profile has 17 members and a list 3; a count far beyond is damage.
    private const int MaxMembers = 64;

    // The profile holds its lists by reference; records nested deeper than this are damage.
    private const int MaxDepth = 4;

    /// <summary>
    /// A stray byte such as 0xFF in "money" becomes one replacement character, so the name keeps
    /// its length of five and ProfileMatch can still take it as one character off.
    /// </summary>
    private static readonly Encoding lenientUtf8 = new UTF8Encoding(false, throwOnInvalidBytes: false);

    /// <summary>
    /// The profile's members that could be vouched for; a list whose records could not be is
    /// <see cref="StoredValue.Unvouched"/>. Empty when the profile's own record could not be.
    /// </summary>
    public static List<StoredValue> Read(byte[] bytes)
    {
        var walk = new Walk(bytes);
        walk.Run();
        return walk.RootMembers();
    }

    /// <summary>
    /// The numbers are the type bytes as they stand in the file; ReadShape uses them to know what
    /// further bytes describe each member.
    /// </summary>
    private enum BinaryType : byte
    {
        Primitive = 0,
        String = 1,
        Object = 2,
        SystemClass = 3,
        Class = 4,
        ObjectArray = 5,
        StringArray = 6,
        PrimitiveArray = 7,
    }

    /// <summary>
    /// The three arrays run in parallel, one slot per member. Primitives[i] stays 0 unless the
    /// member is a primitive or a primitive array.
    /// </summary>
    private sealed record Shape(string[] Names, BinaryType[] Types, byte[] Primitives);

    /// <summary>
    /// Values[i] belongs to Shape.Names[i]. Values is the shorter of the two when damage cut the
    /// record off, so loops over both must go by Values.Count.
    /// </summary>
    private sealed class ClassValues(Shape shape)
    {
        public Shape Shape { get; } = shape;

        public List<object?> Values { get; } = new(shape.Names.Length);
    }

    // A member reference, resolved once every record has been read.
    private sealed record Reference(int Id);

    private sealed class Walk(byte[] bytes)
    {
        private const byte PrimitiveBoolean = 1;
        private const byte PrimitiveInt32 = 8;

        private static readonly object end = new();

        private readonly Dictionary<int, object> objects = new();
        private readonly Dictionary<int, int> recordOf = new();
        private readonly Dictionary<int, Shape> shapes = new();
        private readonly HashSet<int> libraries = new();
        private int position;
        private int record;
        private int brokenFrom = int.MaxValue;
        private int rootId = -1;

        public void Run()
        {
            try
            {
                // The file opens with its header.
                if (bytes.Length == 0 || bytes[0] != 0)
                {
                    throw Damaged();
                }
                while (!ReferenceEquals(ReadRecord(depth: 0), end))
                {
                }
            }
            catch (InvalidDataException)
            {
                // The record read last before the damage may have ended out of step: it goes too.
                brokenFrom = record - 1;
            }
        }

        public List<StoredValue> RootMembers()
        {
            var members = new List<StoredValue>();
            if (rootId < 0 || !Vouched(rootId) || objects[rootId] is not ClassValues root)
            {
                return members;
            }
            for (int i = 0; i < root.Values.Count; i++)
            {
                members.Add(new StoredValue(root.Shape.Names[i], Resolve(root.Values[i])));
            }
            return members;
        }

        private bool Vouched(int id) => recordOf.TryGetValue(id, out int at) && at < brokenFrom;

        private object? Resolve(object? value) => value switch
        {
            null or int or bool => value,
            Reference reference when !Vouched(reference.Id) => brokenFrom == int.MaxValue ? StoredValue.Other : StoredValue.Unvouched,
            Reference reference => objects[reference.Id] is ClassValues list ? ListOf(list) : StoredValue.Other,
            _ => StoredValue.Other,
        };

        private object ListOf(ClassValues list)
        {
            string[] names = list.Shape.Names[..list.Values.Count];
            int items = ProfileMatch.IndexOf(names, ProfileWriter.ListItems, out bool itemsDamaged);
            int size = ProfileMatch.IndexOf(names, ProfileWriter.ListSize, out bool sizeDamaged);
            int version = ProfileMatch.IndexOf(names, ProfileWriter.ListVersion, out bool versionDamaged);
            if (items < 0 || size < 0 || version < 0 || list.Values[items] is not Reference reference
                || list.Values[size] is not int count || list.Values[version] is not int changes)
            {
                return StoredValue.Other;
            }
            if (!Vouched(reference.Id))
            {
                return brokenFrom == int.MaxValue ? StoredValue.Other : StoredValue.Unvouched;
            }
            return objects[reference.Id] is int[] numbers
                ? new StoredList(numbers, count, changes, itemsDamaged || sizeDamaged || versionDamaged)
                : StoredValue.Other;
        }

        // Reads one record; gives what a member holding it refers to.
        private object? ReadRecord(int depth)
        {
            if (depth > MaxDepth)
            {
                throw Damaged();
            }
            if (depth == 0)
            {
                record++;
                if (position == bytes.Length)
                {
                    // Cut off before its end.
                    throw Damaged();
                }
            }
            byte kind = Byte();
            // Inside a record this game writes only references, nulls and strings.
            if (depth > 0 && kind is not (9 or 10 or 6))
            {
                throw Damaged();
            }
            switch (kind)
            {
                case 0 when position == 1:
                    Skip(16);
                    return null;
                case 12:
                    // A library stands before the record that names it.
                    libraries.Add(Int());
                    SkipString();
                    return ReadRecord(depth);
                case 11:
                    return end;
                case 9:
                    return new Reference(Int());
                case 10:
                    return null;
                case 6:
                {
                    int id = NewId(Int());
                    SkipString();
                    objects[id] = StoredValue.Other;
                    recordOf[id] = record;
                    return new Reference(id);
                }
                case 5 or 4:
                {
                    int id = NewId(Int());
                    string name = String();
                    bool isRoot = rootId < 0 && kind == 5;
                    if (isRoot && name != nameof(PlayerData) && !ProfileMatch.OneCharacterApart(name, nameof(PlayerData)))
                    {
                        throw Damaged();
                    }
                    Shape shape = ReadShape(withLibrary: kind == 5, isRoot);
                    shapes[id] = shape;
                    if (isRoot)
                    {
                        rootId = id;
                    }
                    return ReadValues(id, shape, depth);
                }
                case 1:
                {
                    int id = NewId(Int());
                    if (!shapes.TryGetValue(Int(), out Shape? shape))
                    {
                        throw Damaged();
                    }
                    return ReadValues(id, shape, depth);
                }
                case 15:
                {
                    int id = NewId(Int());
                    int length = Int();
                    if (length < 0 || length > ProfileReader.MaxListCapacity || Byte() != PrimitiveInt32 || length > (bytes.Length - position) / 4)
                    {
                        throw Damaged();
                    }
                    var items = new int[length];
                    for (int i = 0; i < length; i++)
                    {
                        items[i] = Int();
                    }
                    objects[id] = items;
                    recordOf[id] = record;
                    return new Reference(id);
                }
                default:
                    throw Damaged();
            }
        }

        // Each object has one id: a second record under one (another list's items) is damage.
        private int NewId(int id) => objects.ContainsKey(id) ? throw Damaged() : id;

        private Shape ReadShape(bool withLibrary, bool isRoot)
        {
            int count = Int();
            if (count is < 0 or > MaxMembers)
            {
                throw Damaged();
            }
            var names = new string[count];
            for (int i = 0; i < count; i++)
            {
                names[i] = String();
            }
            var types = new BinaryType[count];
            for (int i = 0; i < count; i++)
            {
                types[i] = (BinaryType)Byte();
                if (types[i] > BinaryType.PrimitiveArray)
                {
                    throw Damaged();
                }
            }
            var primitives = new byte[count];
            var classNames = new string?[count];
            for (int i = 0; i < count; i++)
            {
                switch (types[i])
                {
                    case BinaryType.Primitive or BinaryType.PrimitiveArray:
                        primitives[i] = Byte();
                        break;
                    case BinaryType.SystemClass:
                        classNames[i] = String();
                        break;
                    case BinaryType.Class:
                        SkipString();
                        Int();
                        break;
                }
            }
            if (withLibrary && !libraries.Contains(Int()))
            {
                throw Damaged();
            }
            for (int i = 0; i < count; i++)
            {
                if (!OfItsKind(names[i], types[i], primitives[i], classNames[i], isRoot))
                {
                    throw Damaged();
                }
            }
            return new Shape(names, types, primitives);
        }

        // A member this game writes is of the kind it writes it as; its value is read by that kind or not at all.
        private static bool OfItsKind(string name, BinaryType type, byte primitive, string? className, bool isRoot)
        {
            if (isRoot)
            {
                var member = Array.Find(ProfileMember.All, m => m.Name == name || ProfileMatch.OneCharacterApart(name, m.Name));
                return member is null
                    || (member.Number is not null && type == BinaryType.Primitive && primitive == PrimitiveInt32)
                    || (member.Flag is not null && type == BinaryType.Primitive && primitive == PrimitiveBoolean)
                    || (member.List is not null && type == BinaryType.SystemClass
                        && (className == ProfileWriter.ListTypeName || ProfileMatch.OneCharacterApart(className!, ProfileWriter.ListTypeName)));
            }
            bool items = name == ProfileWriter.ListItems || ProfileMatch.OneCharacterApart(name, ProfileWriter.ListItems);
            bool count = name is ProfileWriter.ListSize or ProfileWriter.ListVersion
                || ProfileMatch.OneCharacterApart(name, ProfileWriter.ListSize) || ProfileMatch.OneCharacterApart(name, ProfileWriter.ListVersion);
            return items ? type == BinaryType.PrimitiveArray && primitive == PrimitiveInt32
                : !count || (type == BinaryType.Primitive && primitive == PrimitiveInt32);
        }

        private Reference ReadValues(int id, Shape shape, int depth)
        {
            var values = new ClassValues(shape);
            objects[id] = values;
            recordOf[id] = record;
            for (int i = 0; i < shape.Names.Length; i++)
            {
                values.Values.Add(shape.Types[i] == BinaryType.Primitive ? Primitive(shape.Primitives[i]) : ReadRecord(depth + 1));
            }
            return new Reference(id);
        }

        // An int32 or a boolean as it is; any other primitive is read past and stands for a value of another kind.
        private object Primitive(byte type)
        {
            switch (type)
            {
                case PrimitiveInt32:
                    return Int();
                case PrimitiveBoolean:
                    byte flag = Byte();
                    return flag <= 1 ? flag == 1 : throw Damaged();
                case 2 or 10:
                    Skip(1);
                    return StoredValue.Other;
                case 7 or 14:
                    Skip(2);
                    return StoredValue.Other;
                case 11 or 15:
                    Skip(4);
                    return StoredValue.Other;
                case 6 or 9 or 12 or 13 or 16:
                    Skip(8);
                    return StoredValue.Other;
                default:
                    throw Damaged();
            }
        }

        private byte Byte()
        {
            Need(1);
            return bytes[position++];
        }

        private int Int()
        {
            Need(4);
            int value = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(position));
            position += 4;
            return value;
        }

        private string String()
        {
            int length = Length();
            string text = lenientUtf8.GetString(bytes, position, length);
            position += length;
            return text;
        }

        private void SkipString() => Skip(Length());

        // A 7-bit encoded length of at most five bytes that fits in what is left.
        private int Length()
        {
            int length = 0;
            for (int shift = 0; shift < 35; shift += 7)
            {
                byte part = Byte();
                length |= (part & 0x7F) << shift;
                if (part < 0x80)
                {
                    if (length < 0 || length > bytes.Length - position)
                    {
                        throw Damaged();
                    }
                    return length;
                }
            }
            throw Damaged();
        }

        private void Skip(int count)
        {
            Need(count);
            position += count;
        }

        private void Need(int count)
        {
            if (count > bytes.Length - position)
            {
                throw Damaged();
            }
        }

        private static InvalidDataException Damaged() => new("the file is damaged");
    }
}
