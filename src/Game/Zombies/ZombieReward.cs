using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game;

/// <summary>A bonus zombie of the end zone; running it down raises the score multiplier.</summary>
public sealed class ZombieReward : Component
{
    public int multiplyValue;
    public float speed;
}
