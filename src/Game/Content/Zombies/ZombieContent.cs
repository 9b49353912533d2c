namespace DeadlineDrive.Game;

/// <summary>Registers the zombies: their animators, models, chasing zombies and bonus zombies.</summary>
public static class ZombieContent
{
    public static void Register()
    {
        ZombieAnimators.Register();
        ZombieModels.Register();
        ZombieAssets.Register();
        ZombieRewardAssets.Register();
    }
}
