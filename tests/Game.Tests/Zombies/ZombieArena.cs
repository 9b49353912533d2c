using System.Numerics;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Game.Run;
using DeadlineDrive.Game.Tests.Run;
using DeadlineDrive.Game.Vehicles;
using DeadlineDrive.Game.Zombies;

namespace DeadlineDrive.Game.Tests.Zombies;

/// <summary>
/// A run of the real game with no spawner, a silent gun and a car that lasts, into which a test places the
/// zombies it watches, at places relative to the vehicle. Frames are physics steps of 0.02 seconds.
/// </summary>
internal sealed class ZombieArena : IDisposable
{
    public const double Step = 0.02;

    private readonly GameSandbox _game;

    public ZombieArena(int level = 1, int seed = 1)
    {
        _game = new GameSandbox(p => p.currentLevel = level, seed);
        _game.StartRun();
        Manager.zombieQuantity = 0;
        Manager.gun.Enabled = false;
        RunSteps(1);
        Vehicle.fullHealth = 1e6f;
        Vehicle.UpdateHealth(Vehicle.fullHealth);
        foreach (var zombie in Manager.zombies.ToList())
        {
            Manager.zombies.Remove(zombie);
            zombie.SceneObject.Destroy();
        }
        RunSteps(1);
    }

    public GameplayManager Manager => _game.Manager;

    public Vehicle Vehicle => Manager.vehicle;

    public Engine.Hosting.HeadlessHost Host => _game.Host;

    /// <summary>A zombie of <paramref name="path"/> at <paramref name="offset"/> from the vehicle, in the run's list.</summary>
    public T Place<T>(string path, Vector3 offset) where T : Zombie
    {
        var zombie = AssetRegistry.Instantiate(path);
        zombie.Transform.Position = Vehicle.Transform.Position + offset;
        var component = zombie.GetComponent<T>()!;
        Manager.zombies.Add(component);
        return component;
    }

    public void RunSteps(int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            _game.Host.RunFrame(Step);
        }
    }

    /// <summary>Runs until <paramref name="condition"/> holds, at most <paramref name="seconds"/>; the seconds it took.</summary>
    public double RunUntil(Func<bool> condition, double seconds)
    {
        for (int i = 0; i <= seconds / Step; i++)
        {
            if (condition())
            {
                return i * Step;
            }
            _game.Host.RunFrame(Step);
        }
        throw new Xunit.Sdk.XunitException($"Nothing happened within {seconds} seconds.");
    }

    public void Dispose() => _game.Dispose();
}
