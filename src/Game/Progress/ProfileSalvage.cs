using System.Buffers.Binary;
using System.Text;

namespace DeadlineDrive.Game.Progress;

/// <summary>
/// Reads what it can of a profile file that the strict decoder refuses. It walks the records by their structure
/// alone: type and library names are skipped whatever they hold, member names are read as they stand (invalid
/// bytes become replacement characters), and the first class record is taken for the profile. It stops at the
/// first record it cannot make sense of and gives the members read until then, lists resolved where their
/// records were reached.
/// </summary>
internal static class ProfileSalvage
{
    // A profile has 17 members and a list 3; a count far beyond is damage.
    private const int MaxMembers = 64;

    // The profile holds its lists by reference; records nested deeper than this are damage.
    private const int MaxDepth = 4;

    private static readonly Encoding lenientUtf8 = new UTF8Encoding(false, throwOnInvalidBytes: false);

    public static List<StoredValue> Read(byte[] bytes)
    {
        var walk = new Walk(bytes);
        walk.Run();
        return walk.RootMembers();
    }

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

    private sealed record Shape(string[] Names, BinaryType[] Types, byte[] Primitives);

    private sealed class ClassValues(Shape shape)
    {
        public Shape Shape { get; } = shape;

        public List<object?> Values { get; } = new(shape.Names.Length);
    }

    // A member reference, resolved once every record has been read.
    private sealed record Reference(int Id);

    private sealed class Walk(byte[] bytes)
    {
        private static readonly object end = new();

        private readonly Dictionary<int, object> objects = new();
        private readonly Dictionary<int, Shape> shapes = new();
        private int position;
        private ClassValues? root;

        public void Run()
        {
            try
            {
                while (position < bytes.Length && !ReferenceEquals(ReadRecord(depth: 0), end))
                {
                }
            }
            catch (InvalidDataException)
            {
                // What was read before the damage stays.
            }
        }

        public List<StoredValue> RootMembers()
        {
            var members = new List<StoredValue>();
            if (root is null)
            {
                return members;
            }
            for (int i = 0; i < root.Values.Count; i++)
            {
                members.Add(new StoredValue(root.Shape.Names[i], Resolve(root.Values[i])));
            }
            return members;
        }

        private object? Resolve(object? value) => value switch
        {
            null or int or bool => value,
            Reference reference => objects.TryGetValue(reference.Id, out object? target) ? Resolve(target) : StoredValue.Other,
            ClassValues list => ListOf(list) ?? StoredValue.Other,
            _ => StoredValue.Other,
        };

        private StoredList? ListOf(ClassValues list)
        {
            string[] names = list.Shape.Names[..list.Values.Count];
            int items = ProfileMatch.IndexOf(names, ProfileWriter.ListItems, out bool itemsDamaged);
            int size = ProfileMatch.IndexOf(names, ProfileWriter.ListSize, out bool sizeDamaged);
            int version = ProfileMatch.IndexOf(names, ProfileWriter.ListVersion, out bool versionDamaged);
            if (items < 0 || size < 0 || version < 0
                || list.Values[items] is not Reference reference || !objects.TryGetValue(reference.Id, out object? array)
                || array is not int[] numbers || list.Values[size] is not int count || list.Values[version] is not int changes)
            {
                return null;
            }
            return new StoredList(numbers, count, changes, itemsDamaged || sizeDamaged || versionDamaged);
        }

        // Reads one record; gives what a member holding it refers to.
        private object? ReadRecord(int depth)
        {
            if (depth > MaxDepth)
            {
                throw Damaged();
            }
            byte kind = Byte();
            switch (kind)
            {
                case 0:
                    Skip(16);
                    return null;
                case 12:
                    // A library stands before the record that names it.
                    Int();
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
                    int id = Int();
                    SkipString();
                    objects[id] = StoredValue.Other;
                    return new Reference(id);
                }
                case 5 or 4:
                {
                    int id = Int();
                    SkipString();
                    Shape shape = ReadShape(withLibrary: kind == 5);
                    shapes[id] = shape;
                    return ReadValues(id, shape, depth);
                }
                case 1:
                {
                    int id = Int();
                    if (!shapes.TryGetValue(Int(), out Shape? shape))
                    {
                        throw Damaged();
                    }
                    return ReadValues(id, shape, depth);
                }
                case 15:
                {
                    int id = Int();
                    int length = Int();
                    if (length < 0 || length > ProfileReader.MaxListCapacity || Byte() != 8 || length > (bytes.Length - position) / 4)
                    {
                        throw Damaged();
                    }
                    var items = new int[length];
                    for (int i = 0; i < length; i++)
                    {
                        items[i] = Int();
                    }
                    objects[id] = items;
                    return new Reference(id);
                }
                default:
                    throw Damaged();
            }
        }

        private Shape ReadShape(bool withLibrary)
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
            for (int i = 0; i < count; i++)
            {
                switch (types[i])
                {
                    case BinaryType.Primitive or BinaryType.PrimitiveArray:
                        primitives[i] = Byte();
                        break;
                    case BinaryType.SystemClass:
                        SkipString();
                        break;
                    case BinaryType.Class:
                        SkipString();
                        Int();
                        break;
                }
            }
            if (withLibrary)
            {
                Int();
            }
            return new Shape(names, types, primitives);
        }

        private Reference ReadValues(int id, Shape shape, int depth)
        {
            var values = new ClassValues(shape);
            objects[id] = values;
            if (depth == 0 && root is null)
            {
                root = values;
            }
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
                case 8:
                    return Int();
                case 1:
                    byte flag = Byte();
                    return flag <= 1 ? flag == 1 : StoredValue.Other;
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
