using DeadlineDrive.Engine.Assets;

namespace DeadlineDrive.Game.Content;

/// <summary>Registers every named asset of the game with the current world's asset registry.</summary>
public static class GameContent
{
    /// <summary>Registers all builders once per registry (again after it is cleared); later calls do nothing.</summary>
    public static void Register() => AssetRegistry.RegisterSet(nameof(GameContent), RegisterAll);

    private static void RegisterAll()
    {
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
