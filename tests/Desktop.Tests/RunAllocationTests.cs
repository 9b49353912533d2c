using System.Numerics;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Pickups;
using DeadlineDrive.Game.Zombies;

namespace DeadlineDrive.Desktop.Tests;

/// <summary>A level's run played in the window: once it runs, a frame allocates nothing, its drawing included.</summary>
[Collection(WindowCollection.Name)]
public sealed class RunAllocationTests(WindowFixture window) : IDisposable
{
    // The host's walks over what is stocked but not yet shown come this often.
    private const int StockFrames = 60;

    private readonly string _profile = Directory.CreateTempSubdirectory("DeadlineDrive-allocation-").FullName;

    // The end zone of level 150 with its chasing quota behind, from a second after the level's build: each bonus
    // zombie in turn is put in the car's lane, so every one is run down, raising the multiplier and showing its label
    // on a stocked copy shown for the first time. The process's first end zone, in a world of its own, goes first: it
    // makes what the runtime makes once a process.
    [Fact]
    public void RunningDownLevel150sBonusZombiesAllocatesNothingFromASecondAfterTheBuild()
    {
        RunDownTheBonusZombies();

        var (allocated, hits) = RunDownTheBonusZombies();

        Assert.True(hits >= 20, $"Only {hits} bonus zombies were hit.");
        Assert.Equal(0, allocated);
    }

    // A spawn dresses its zombie in one of the level's models, which no renderer held before: each is on the GPU,
    // with its distant stand-in, within a second of the level's build, so the first zombie to wear it uploads nothing.
    [Fact]
    public void EveryModelLevel150sZombiesCanBeDressedInIsUploadedASecondAfterTheBuild()
    {
        window.StartGame(_profile, seed: 3, p => p.currentLevel = 150);
        var models = new List<Mesh>();
        int corrected = Algorithm.CorrectLevel(150);
        foreach (var record in Data.zombieLists[Data.zombieListIdOfLevel[corrected]])
        {
            foreach (int model in record.ids)
            {
                models.Add(AssetRegistry.Load(ZombieModels.PathOf(record.objectName, model)).GetComponentInChildren<SkinnedMeshRenderer>(includeInactive: true)!.SharedMesh!);
            }
        }

        window.Capture(framesFirst: StockFrames);

        Assert.NotEmpty(models);
        Assert.All(models, mesh => Assert.True(window.Host.Scene.IsUploaded(mesh) && window.Host.Scene.IsUploaded(mesh.Distant!), $"{mesh.Name} is not uploaded."));
    }

    // Returns the bytes allocated by the frames after the first second and the bonus zombies hit.
    private (long Allocated, int Hits) RunDownTheBonusZombies()
    {
        var m = window.StartGame(_profile, seed: 3, p => p.currentLevel = 150, frames: 1);
        m.StartGame();
        m.gun.Enabled = false;
        m.vehicle.fullHealth = 1e9f;
        m.vehicle.UpdateHealth(1e9f);
        var gate = m.gameObjects.SceneObject.GetComponentInChildren<EscapeTrigger>()!;
        var shift = new Vector3(0f, 0f, gate.Transform.Position.Z - 4f - m.vehicle.Transform.Position.Z);
        m.vehicle.Transform.Position += shift;
        m.cameraContainer.Position += shift;
        var bonus = new List<ZombieReward>();
        m.gameObjects.SceneObject.GetComponentsInChildren(bonus);
        bonus.Sort(static (a, b) => a.Transform.Position.Z.CompareTo(b.Transform.Position.Z));
        var waiting = new Queue<ZombieReward>(bonus);
        long allocated = 0;
        for (int frame = 0; frame < 3000 && waiting.Count > 0; frame++)
        {
            while (waiting.TryPeek(out var next) && (next.GetComponent<RigidBody>() is null || next.Transform.Position.Z < m.vehicle.Transform.Position.Z))
            {
                waiting.Dequeue();
            }
            if (waiting.TryPeek(out var ahead))
            {
                var at = ahead.Transform.Position;
                ahead.Transform.Position = new Vector3(m.vehicle.Transform.Position.X, at.Y, at.Z);
            }
            long before = GC.GetAllocatedBytesForCurrentThread();
            window.Host.RunFrame();
            if (frame > StockFrames)
            {
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }
        }
        Assert.Empty(waiting);
        // A bonus zombie run down is flung off without its body.
        return (allocated, bonus.Count(b => b.GetComponent<RigidBody>() is null));
    }

    public void Dispose() => Directory.Delete(_profile, recursive: true);
}
