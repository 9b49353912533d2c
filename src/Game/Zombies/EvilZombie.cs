namespace DeadlineDrive.Game.Zombies;

/// <summary>A zombie with two weapons that strikes with the first, then at once with the second, then recovers.</summary>
internal class EvilZombie : Zombie
{
    /// <summary>Seconds of rest after the second blow.</summary>
    protected virtual float Recovery => prepareTime;

    // After the wind-up, a blow of weapons[0], one of weapons[1], then the recovery.
    protected override int NextStage(int current)
    {
        switch (current)
        {
            case 1:
                weapons[0].Enabled = true;
                Strike(attackTime);
                return 2;
            case 2:
                weapons[0].Enabled = false;
                weapons[1].Enabled = true;
                Strike(attackTime);
                return 3;
            case 3:
                weapons[1].Enabled = false;
                Prepare(Recovery);
                return 4;
            default:
                isAttacking = false;
                return 0;
        }
    }
}
