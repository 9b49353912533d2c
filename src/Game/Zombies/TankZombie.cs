namespace DeadlineDrive.Game.Zombies;

/// <summary>A heavy zombie: it strikes with all its weapons like any zombie, then slumps to rest for a long recovery.</summary>
internal sealed class TankZombie : Zombie
{
    // After the blow: a pause as long as the blow, then a second wind-up's time of rest.
    protected override int NextStage(int current)
    {
        switch (current)
        {
            case 1:
                SetWeapons(true);
                Strike(attackTime);
                return 2;
            case 2:
                SetWeapons(false);
                animator.Play("Rest", 1, 0f);
                Strike(attackTime);
                return 3;
            case 3:
                Prepare(prepareTime);
                return 4;
            default:
                isAttacking = false;
                return 0;
        }
    }
}
