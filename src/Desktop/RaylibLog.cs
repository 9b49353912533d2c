using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace DeadlineDrive.Desktop;

/// <summary>
/// raylib's log, in the game's words: warnings and errors go to standard error as "raylib: ..." lines, and the
/// last warning is kept so a failed start can say why.
/// </summary>
internal static unsafe partial class RaylibLog
{
    private const int MessageSize = 1024;

    private static TextWriter _output = Console.Error;

    /// <summary>The last warning or error raylib reported, or null.</summary>
    public static string? LastWarning { get; private set; }

    /// <summary>Routes raylib's log to <paramref name="output"/>.</summary>
    public static void Install(TextWriter output)
    {
        _output = output;
        Raylib.SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* format, sbyte* arguments)
    {
        if (level < (int)TraceLogLevel.Warning)
        {
            return;
        }
        byte* buffer = stackalloc byte[MessageSize];
        int length = Math.Clamp(Format(buffer, MessageSize, format, arguments), 0, MessageSize - 1);
        string message = Encoding.UTF8.GetString(buffer, length);
        LastWarning = message;
        _output.WriteLine($"raylib: {message}");
    }

    // raylib hands over printf arguments as a va_list, which only the C library can expand.
    [LibraryImport("libc", EntryPoint = "vsnprintf")]
    private static partial int Format(byte* buffer, nuint size, sbyte* format, sbyte* arguments);
}
