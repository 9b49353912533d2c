using System.Numerics;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Motion;

// Random directions and turns for scattered pieces, jittered muzzles, flashes, charge-up sparks and flames.
internal static class Directions
{
    /// <summary>The normalised vector of three draws between <paramref name="min"/> and <paramref name="max"/>, x first; a zero draw stays zero.</summary>
    public static Vector3 Random(Vector3 min, Vector3 max)
    {
        var v = new Vector3(GameRandom.Range(min.X, max.X), GameRandom.Range(min.Y, max.Y), GameRandom.Range(min.Z, max.Z));
        return v == Vector3.Zero ? v : Vector3.Normalize(v);
    }

    /// <summary>A turn by a random angle of 0 to 360 degrees about the local z axis: flashes never look the same twice.</summary>
    public static Quaternion RandomRoll() => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, GameRandom.Range(0f, 360f) * (MathF.PI / 180f));

    /// <summary>A turn by three random angles of 0 to 360 degrees, applied z, then x, then y.</summary>
    public static Quaternion RandomTurn() => Rotations.FromEuler(GameRandom.Range(0f, 360f), GameRandom.Range(0f, 360f), GameRandom.Range(0f, 360f));
}
