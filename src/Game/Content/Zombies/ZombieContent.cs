namespace DeadlineDrive.Game.Content;

/// <summary>Registers the zombies: their animators, models, missiles, chasing zombies and bonus zombies.</summary>
internal static class ZombieContent
{
    public static void Register()
    {
        ZombieAnimators.Register();
        ZombieModels.Register();
        ZombieMissiles.Register();
        ZombieAssets.Register();
        ZombieRewardAssets.Register();
    }
}
