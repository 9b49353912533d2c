using System.Runtime.InteropServices;

namespace DeadlineDrive.Desktop;

/// <summary>
/// The C library's heap, where raylib and software OpenGL keep textures, buffers and the shader compiler's scratch.
/// By default glibc raises the size from which it maps a block on its own each time it frees a larger one, so
/// after start-up blocks of up to some megabytes land inside its heap and their pages stay resident once freed;
/// and it keeps free pages inside the heap until they are trimmed. Anywhere but glibc on Linux these calls do nothing.
/// </summary>
internal static unsafe class NativeHeap
{
    // mallopt's parameters: the heap's top is given back past this much free, and blocks this large are mapped apart.
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;

    private static readonly delegate* unmanaged<int, int, int> _mallopt;
    private static readonly delegate* unmanaged<nuint, int> _mallocTrim;

    static NativeHeap()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out nint libc))
        {
            return;
        }
        if (NativeLibrary.TryGetExport(libc, "mallopt", out nint mallopt))
        {
            _mallopt = (delegate* unmanaged<int, int, int>)mallopt;
        }
        if (NativeLibrary.TryGetExport(libc, "malloc_trim", out nint trim))
        {
            _mallocTrim = (delegate* unmanaged<nuint, int>)trim;
        }
    }

    /// <summary>
    /// Maps blocks of 128 KB and more apart, so freeing one gives it back at once (about 25 MB less resident after a
    /// level-150 run); the heap's top stays until 16 MB are free, as the raised default would keep it, since drawing
    /// frees and takes back a few megabytes every frame and would otherwise fault them in anew.
    /// </summary>
    public static void MapLargeBlocksApart()
    {
        if (_mallopt is not null)
        {
            _mallopt(MmapThreshold, 128 * 1024);
            _mallopt(TrimThreshold, 16 * 1024 * 1024);
        }
    }

    /// <summary>Gives the free pages inside the heap back to the system.</summary>
    public static void Trim()
    {
        if (_mallocTrim is not null)
        {
            _mallocTrim(0);
        }
    }
}
