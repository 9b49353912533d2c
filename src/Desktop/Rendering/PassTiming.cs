using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace DeadlineDrive.Desktop.Rendering;

/// <summary>
/// Where a frame's time goes, pass by pass, and the draws and triangles each pass makes: for the frame bench, off in the game.
/// Each mark waits for OpenGL to finish what the pass asked (software OpenGL fills a pass's pixels only when it
/// is flushed), so a timed frame costs a little more than an untimed one, but each pass is charged its own pixels.
/// </summary>
public sealed partial class PassTiming
{
    /// <summary>The passes of a frame, in the order they run.</summary>
    public enum Pass
    {
        Update,
        Opaque,
        Skinned,
        Outlines,
        Lines,
        Transparent,
        Upscale,
        Interface,
        Present,
    }

    private static readonly int _count = Enum.GetValues<Pass>().Length;
    private readonly long[] _ticks = new long[_count];
    private readonly long[] _draws = new long[_count];
    private readonly long[] _triangles = new long[_count];
    private long _last;

    /// <summary>The frames timed.</summary>
    public int Frames { get; private set; }

    /// <summary>The mean milliseconds a frame spent in <paramref name="pass"/>.</summary>
    public double Milliseconds(Pass pass) => Frames == 0 ? 0 : _ticks[(int)pass] * 1000.0 / Stopwatch.Frequency / Frames;

    /// <summary>The mean draws a frame made in <paramref name="pass"/>.</summary>
    public double Draws(Pass pass) => Frames == 0 ? 0 : (double)_draws[(int)pass] / Frames;

    /// <summary>The mean triangles a frame sent in <paramref name="pass"/>: software OpenGL sets up every one on the drawing thread, seen or not.</summary>
    public double Triangles(Pass pass) => Frames == 0 ? 0 : (double)_triangles[(int)pass] / Frames;

    internal void Start() => _last = Stopwatch.GetTimestamp();

    internal void Draw(Pass pass, int triangles)
    {
        _draws[(int)pass]++;
        _triangles[(int)pass] += triangles;
    }

    // What ran since the last mark, its drawing finished, is the pass's.
    internal void Mark(Pass pass)
    {
        Rlgl.DrawRenderBatchActive();
        if (OperatingSystem.IsLinux())
        {
            Finish();
        }
        long now = Stopwatch.GetTimestamp();
        _ticks[(int)pass] += now - _last;
        _last = now;
    }

    internal void EndFrame() => Frames++;

    [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
    private static partial void Finish();
}
