using System.Buffers.Binary;
using System.Text;

namespace DeadlineDrive.Packaging;

/// <summary>
/// An .icns file: "icns" and the file's length, then per image its four-letter type, its length with that
/// header, and its PNG bytes; lengths are big-endian.
/// </summary>
internal static class AppleIcon
{
    private const int HeaderLength = 8;

    public static void Write(string path, IReadOnlyList<(string Type, byte[] Png)> images)
    {
        int length = HeaderLength + images.Sum(i => HeaderLength + i.Png.Length);
        using var file = File.Create(path);
        Header(file, "icns", length);
        foreach (var (type, png) in images)
        {
            Header(file, type, HeaderLength + png.Length);
            file.Write(png);
        }
    }

    private static void Header(Stream file, string type, int length)
    {
        Span<byte> header = stackalloc byte[HeaderLength];
        Encoding.ASCII.GetBytes(type, header);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], length);
        file.Write(header);
    }
}
