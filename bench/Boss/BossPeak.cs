using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Engine.Timing;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Run;

namespace DeadlineDrive.Bench.Boss;

/// <summary>
/// The heaviest boss level at its peak: level 145 on the current profile, begun, its red giant and its quota of
/// zombies chasing and fighting, their missiles in flight, and the 40 bonus zombies strolling in the end zone.
/// The car is made to last, so the peak does not end with it.
/// </summary>
internal static class BossPeak
{
    public const int Level = 145;

    // Game seconds of the run before measuring: the quota stands and the first missiles are in the air.
    private const float Lead = 3f;

    /// <summary>Builds the level on the current profile and plays its first seconds, one <paramref name="runFrame"/> at a time.</summary>
    public static GameplayManager Start(Action runFrame, bool highGraphic)
    {
        SaveSystem.Load();
        SaveSystem.PlayerData.currentLevel = Level;
        SaveSystem.PlayerData.highGraphic = highGraphic;
        SaveSystem.Save();
        var game = GameScene.Create(World.Current, new GameSettings());
        runFrame();
        // Unthrottled, as the frame bench measures.
        Application.TargetFrameRate = 0;
        game.StartGame();
        game.vehicle.fullHealth = 1e9f;
        game.vehicle.UpdateHealth(game.vehicle.fullHealth);
        float start = Time.GameTime;
        while (Time.GameTime - start < Lead)
        {
            runFrame();
        }
        return game;
    }
}
