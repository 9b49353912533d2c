using System.Diagnostics;
using System.Runtime.InteropServices;

namespace DeadlineDrive.Desktop.Tests;

/// <summary>
/// Makes sure there is an X display for the window: the one in DISPLAY, or else a private Xvfb started here
/// (large enough for resized windows) and stopped with the test run.
/// </summary>
internal static partial class TestDisplay
{
    private static readonly Lock _gate = new();
    private static Process? _server;

    /// <summary>Sets DISPLAY, for this process's native code and for the programs the tests start.</summary>
    public static void Ensure()
    {
        lock (_gate)
        {
            if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            {
                return;
            }
            // -noreset: by default the server starts over whenever its last client leaves, and a window opened
            // just then (after a test's child program quit) can find GLX half ready and fail.
            var start = new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1600x2000x24 -nolisten tcp -noreset")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            try
            {
                _server = Process.Start(start)!;
            }
            catch (System.ComponentModel.Win32Exception e)
            {
                throw new InvalidOperationException("DISPLAY is not set and Xvfb could not be started; ./test installs it.", e);
            }
            _server.BeginErrorReadLine();
            string? number = _server.StandardOutput.ReadLine();
            if (string.IsNullOrWhiteSpace(number))
            {
                throw new InvalidOperationException("Xvfb started but named no display.");
            }
            string display = $":{number.Trim()}";
            Environment.SetEnvironmentVariable("DISPLAY", display);
            // .NET keeps its own copy of the environment; native code (X11 via raylib) reads the C one.
            if (SetEnv("DISPLAY", display, 1) != 0)
            {
                throw new InvalidOperationException("Could not set DISPLAY for native code.");
            }
            AppDomain.CurrentDomain.ProcessExit += static (_, _) => Stop();
        }
    }

    private static void Stop()
    {
        if (_server is { HasExited: false })
        {
            _server.Kill();
            _server.WaitForExit();
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
