using DeadlineDrive.Engine.Physics;

namespace DeadlineDrive.Game;

/// <summary>Base of every zombie: its pace, strike timings and score, set on each zombie asset.</summary>
public class Zombie : Character
{
    public List<Collider> weapons = [];
    public float velocityMagnitude;
    public float prepareTime;
    public float attackTime;
    public float volume;
    public int score;
    public bool isAttacking;
}
