using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace DeadlineDrive.Desktop;

/// <summary>
/// Keeps the ALSA library from printing its own lines while the sound device is probed; the game
/// reports a missing device once, in its own words.
/// </summary>
internal static unsafe partial class AlsaMessages
{
    /// <summary>Installs a handler that drops ALSA's messages; does nothing where ALSA is absent.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            SetErrorHandler(&Ignore);
        }
        catch (DllNotFoundException)
        {
        }
    }

    // ALSA calls it with a printf-style tail, which the fixed arguments here simply leave unread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);
}
