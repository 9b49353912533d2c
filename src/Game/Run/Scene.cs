using System.Numerics;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Run;

/// <summary>Marks a road piece; <see cref="endPosition"/> is where the piece ends, for level designers.</summary>
internal sealed class Scene : Component
{
    public Vector3 endPosition;
}
