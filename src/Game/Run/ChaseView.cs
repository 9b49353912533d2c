using System.Numerics;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Run;

// Where the camera rides in a run, in the space of the container that follows the car: behind it, high up and
// out to its right, looking down across it. The roadside is laid out clear of this place.
internal static class ChaseView
{
    public static readonly Vector3 place = new(5f, 9f, -8.66f);
    public static readonly Quaternion rotation = Rotations.FromEuler(30f, -30f, 0f);
}
