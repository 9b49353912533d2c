namespace DeadlineDrive.Game;

/// <summary>The player's car: drives up the road, steers by drag, burns nitro and dies when its health is gone.</summary>
public sealed class Vehicle : Character
{
    public int durability;
    public int speed;
    public int nitro;
    public float currentNitro;
    public float slowTime;
}
