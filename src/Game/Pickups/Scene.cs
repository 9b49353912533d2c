using System.Numerics;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Pickups;

/// <summary>Marks a road piece, which carries the gates; <see cref="endPosition"/> is where the piece ends, for level designers.</summary>
internal sealed class Scene : Component
{
    public Vector3 endPosition;
}
