namespace DeadlineDrive.Game;

/// <summary>Registers every named asset of the game with the engine's asset registry.</summary>
public static class GameContent
{
    private static bool registered;

    /// <summary>Registers all builders once; later calls do nothing.</summary>
    public static void Register()
    {
        if (registered)
        {
            return;
        }
        registered = true;
        Materials.Register();
        RoadContent.Register();
        PickupContent.Register();
        EffectContent.Register();
        BarrierContent.Register();
        VehicleContent.Register();
        ShooterContent.Register();
        GunContent.Register();
        Pictures.Register();
        Sounds.Register();
        TextAssets.Register();
        ZombieContent.Register();
    }
}
