using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Game.Pickups;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Bench.Fights;

/// <summary>
/// The game's own run of a level as a fight that lasts: started as a player starts it, on the world's profile,
/// with a level-12 gun (a machine gun unless another is named) on the top power upgrade and a car that outlasts every blow. Zombies run up from
/// behind and strike, the gun fires and kills, bodies fall, scores rise and the spawner refills the road, all
/// the way to the end zone.
/// </summary>
internal static class LevelFight
{
    private const string FightGun = "MachineGun12";
    private const int PowerLevel = 10;
    private const double FightUnderWay = 4;

    /// <param name="runFrame">Runs one frame of the game's host.</param>
    /// <param name="level">The level played.</param>
    /// <param name="highGraphic">Whether the high graphic setting is on.</param>
    /// <param name="startRun">Runs the start of the run it is given (the player's touch on the road), to watch it; run directly when none.</param>
    /// <param name="gun">The gun fitted for the fight, as the tables name guns; another than the machine gun keeps its kind all the run.</param>
    public static GameplayManager Start(Action runFrame, int level, bool highGraphic, Action<Action>? startRun = null, string gun = FightGun)
    {
        SaveSystem.Load();
        var data = SaveSystem.PlayerData;
        data.currentLevel = level;
        data.highGraphic = highGraphic;
        data.powerLevel = PowerLevel;
        SaveSystem.Save();
        var game = GameScene.Create(World.Current, new GameSettings());
        runFrame();
        Application.TargetFrameRate = 0;
        if (startRun is null)
        {
            game.StartGame();
        }
        else
        {
            startRun(game.StartGame);
        }
        game.UpdateGun(gun);
        if (gun != FightGun)
        {
            // A named gun fights the whole run: the road's gun pickups would change its kind.
            var pickups = new List<GunReward>();
            game.gameObjects.SceneObject.GetComponentsInChildren(pickups);
            foreach (var pickup in pickups)
            {
                pickup.SceneObject.Destroy();
            }
        }
        game.vehicle.fullHealth = float.MaxValue;
        game.vehicle.UpdateHealth(float.MaxValue);
        // On until the camera has swung to the chase and the first zombies have caught up and strike.
        double startedAt = Time.GameTime;
        while (Time.GameTime - startedAt < FightUnderWay || !game.zombies.Exists(z => z.isAttacking))
        {
            runFrame();
        }
        return game;
    }
}
