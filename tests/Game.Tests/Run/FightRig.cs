using System.Numerics;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Zombies;

namespace DeadlineDrive.Game.Tests.Run;

/// <summary>Puts fighters on the road of a running game: zombies from their assets, placed relative to the vehicle.</summary>
internal static class FightRig
{
    /// <summary>Frames of one physics step each, so that a count of frames is a count of steps.</summary>
    public const double Step = 0.02;

    /// <summary>A zombie of asset <paramref name="path"/> at <paramref name="offset"/> from the vehicle, on the road, in the controller's list.</summary>
    public static Zombie Spawn(GameSandbox game, Vector3 offset, string path = "Zombies/GreenZombie1", Action<Zombie>? setUp = null)
    {
        var m = game.Manager;
        var o = AssetRegistry.Instantiate(path);
        var at = m.vehicle.Transform.Position + offset;
        o.Transform.Position = new Vector3(at.X, 0f, at.Z);
        var zombie = o.GetComponent<Zombie>()!;
        setUp?.Invoke(zombie);
        m.zombies.Add(zombie);
        return zombie;
    }

    /// <summary>A game in the menu with the turret holding its fire: the car stands at the start line and meets zombies unharmed by it.</summary>
    public static GameSandbox StandingCar()
    {
        var game = new GameSandbox();
        game.Manager.gun.Enabled = false;
        return game;
    }

    /// <summary>A game of <paramref name="level"/> whose run has started on a road the spawner leaves to the test.</summary>
    public static GameSandbox Running(int level = 1, Action<PlayerData>? profile = null)
    {
        var game = new GameSandbox(p =>
        {
            p.currentLevel = level;
            profile?.Invoke(p);
        });
        game.StartRunWithoutZombies();
        return game;
    }
}
