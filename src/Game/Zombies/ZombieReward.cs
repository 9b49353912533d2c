using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game;

/// <summary>A bonus zombie of the end zone: the tenths it is worth to the multiplier, and its pace.</summary>
public sealed class ZombieReward : Component
{
    public int multiplyValue;
    public float speed;
}
