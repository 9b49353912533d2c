using System.Text;

namespace DeadlineDrive.Game.Tests.Progress;

/// <summary>Pieces for assembling NRBF payloads by hand, so fixtures read record by record.</summary>
internal static class NrbfBytes
{
    public static byte[] Join(params byte[][] parts) => parts.SelectMany(part => part).ToArray();

    public static byte[] B(params byte[] values) => values;

    public static byte[] I(params int[] values) => values.SelectMany(BitConverter.GetBytes).ToArray();

    /// <summary>A length-prefixed UTF-8 string; fixtures keep to strings under 128 bytes, a one-byte prefix.</summary>
    public static byte[] S(string value)
    {
        byte[] text = Encoding.UTF8.GetBytes(value);
        Assert.True(text.Length < 128, "fixture strings keep to a one-byte length");
        return [(byte)text.Length, .. text];
    }

    public static byte[] Strings(params string[] values) => Join(values.Select(S).ToArray());

    public static string Hex(byte[] bytes) => Convert.ToHexString(bytes);
}
