using System.Numerics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Game.Guns;

// The jagged lines of the electric gun's bolt and sparks: the last point is the tip, and the points before it are the
// tip's last positions, the oldest at the start.
internal static class Bolts
{
    /// <summary>Moves every point one place towards the start and writes <paramref name="point"/> into the tip.</summary>
    public static void Push(LineRenderer line, Vector3 point)
    {
        int tip = line.PositionCount - 1;
        for (int j = 0; j < tip; j++)
        {
            line.SetPosition(j, line.GetPosition(j + 1));
        }
        line.SetPosition(tip, point);
    }

    /// <summary>Starts a new stretch at <paramref name="point"/>: the tip and the point before it both hold it.</summary>
    public static void Restart(LineRenderer line, Vector3 point)
    {
        line.SetPosition(line.PositionCount - 1, point);
        Push(line, point);
    }

    /// <summary>The line's tip.</summary>
    public static Vector3 Tip(LineRenderer line) => line.GetPosition(line.PositionCount - 1);

    /// <summary>
    /// The tip's next place on its way to <paramref name="goal"/>: <paramref name="stride"/> nearer, and up to
    /// <paramref name="jitter"/> to either side across the way.
    /// </summary>
    public static Vector3 Creep(Vector3 tip, Vector3 goal, float stride, float jitter)
    {
        var v = goal - tip;
        var across = new Vector3(v.Z, v.Y, -v.X);
        return tip + Unit(v) * stride + Unit(across) * GameRandom.Range(-jitter, jitter);
    }

    /// <summary>Sets every point of the line to <paramref name="point"/>.</summary>
    public static void Collapse(LineRenderer line, Vector3 point)
    {
        for (int i = 0; i < line.PositionCount; i++)
        {
            line.SetPosition(i, point);
        }
    }

    private static Vector3 Unit(Vector3 v) => v == Vector3.Zero ? v : Vector3.Normalize(v);
}
