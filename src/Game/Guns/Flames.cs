using System.Numerics;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Motion;

namespace DeadlineDrive.Game.Guns;

// The flicker of flame pieces: each step every piece strays a little towards a random point within reach of where
// it stands and turns a little towards a random turn, kept inside a box round its centre.
internal static class Flames
{
    public static void Flicker(List<Transform> fires, float radius, float centre, float step)
    {
        float t = Math.Clamp(step * 10f, 0f, 1f);
        var min = new Vector3(-radius, centre - radius, -radius);
        var max = new Vector3(radius, centre + radius, radius);
        for (int i = 0; i < fires.Count; i++)
        {
            var flame = fires[i];
            var p = flame.LocalPosition;
            var q = p + Directions.Random(-Vector3.One, Vector3.One) * radius;
            flame.LocalPosition = Vector3.Clamp(p + (q - p) * t, min, max);
            flame.LocalRotation = Rotations.Lerp(flame.LocalRotation, Directions.RandomTurn(), t);
        }
    }
}
