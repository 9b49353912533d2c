using System.Numerics;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Pickups;
using DeadlineDrive.Game.Zombies;
using Barrier = DeadlineDrive.Game.Hazards.Barrier;

namespace DeadlineDrive.Desktop.Tests;

/// <summary>A level's run played in the window: once it runs, a frame allocates nothing, its drawing included.</summary>
[Collection(WindowCollection.Name)]
public sealed class RunAllocationTests(WindowFixture window) : IDisposable
{
    // The host's walks over what is stocked but not yet shown come this often.
    private const int StockFrames = 60;
    // The window lets go of a mesh not drawn for this long.
    private const int LetGoFrames = 600;
    private const int FightFrames = 600;

    private readonly string _profile = Directory.CreateTempSubdirectory("DeadlineDrive-allocation-").FullName;

    // Level 150 from a second after its build: a fight of kills and respawns (each new zombie dressed in one of the
    // level's models), then the end zone with its chasing quota behind, each bonus zombie in turn put in the car's
    // lane, so every one is run down, raising the multiplier and showing its label on a stocked copy shown for the
    // first time. The process's first such run, in a world of its own, goes first: it makes what the runtime makes
    // once a process; so does a world that lets go of a model a world before it left (the first release binds
    // raylib's call), as the next level lets go of the last one's.
    [Fact]
    public void ALevel150FightAndItsEndZoneAllocateNothingFromASecondAfterTheBuild()
    {
        window.NewWorld();
        TestScenes.Camera(new Vector3(0f, 0f, -6f), Vector3.Zero);
        var builder = new MeshBuilder();
        builder.Add(Meshes.Box(), Matrix4x4.Identity, Color.White);
        TestScenes.Model(builder.Build("LeftBehind"), Shader.ToonLitName, Color.White, Vector3.Zero);
        window.Host.RunFrame();
        window.NewWorld();
        TestScenes.Camera(new Vector3(0f, 0f, -6f), Vector3.Zero);
        Application.TargetFrameRate = 0;
        for (int i = 0; i < 2 * LetGoFrames + 1; i++)
        {
            window.Host.RunFrame();
        }
        PlayLevel150();

        var (allocated, kills, hits) = PlayLevel150();

        Assert.True(kills >= 3, $"Only {kills} zombies were killed in the fight.");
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

    // Returns the bytes allocated by the frames after the first second, the kills of the fight and the bonus zombies hit.
    private (long Allocated, int Kills, int Hits) PlayLevel150()
    {
        var m = window.StartGame(_profile, seed: 3, p =>
        {
            p.currentLevel = 150;
            p.powerLevel = 10;
        }, frames: 1);
        // Frames of a fixed length, unthrottled.
        Application.TargetFrameRate = 0;
        m.StartGame();
        m.UpdateGun("MachineGun12");
        m.vehicle.fullHealth = 1e9f;
        m.vehicle.UpdateHealth(1e9f);
        // Pickups and barriers have tests of their own.
        var items = new List<Component>();
        m.gameObjects.SceneObject.GetComponentsInChildren(items);
        foreach (var item in items.Where(static c => c is Reward or Barrier))
        {
            item.SceneObject.Destroy();
        }
        long allocated = 0;
        void RunFrame(int frame)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            window.Host.RunFrame();
            if (frame > StockFrames)
            {
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }
        }

        var chasing = new List<Zombie>(64);
        int kills = 0;
        for (int frame = 0; frame < FightFrames; frame++)
        {
            chasing.Clear();
            chasing.AddRange(m.zombies);
            RunFrame(frame);
            kills += chasing.Count(z => z.Health <= 0f && !m.zombies.Contains(z));
        }

        m.gun.Enabled = false;
        var gate = m.gameObjects.SceneObject.GetComponentInChildren<EscapeTrigger>()!;
        var shift = new Vector3(0f, 0f, gate.Transform.Position.Z - 4f - m.vehicle.Transform.Position.Z);
        m.vehicle.Transform.Position += shift;
        m.cameraContainer.Position += shift;
        foreach (var zombie in m.zombies)
        {
            zombie.Transform.Position += shift;
        }
        var bonus = new List<ZombieReward>();
        m.gameObjects.SceneObject.GetComponentsInChildren(bonus);
        bonus.Sort(static (a, b) => a.Transform.Position.Z.CompareTo(b.Transform.Position.Z));
        var waiting = new Queue<ZombieReward>(bonus);
        for (int frame = FightFrames; frame < FightFrames + 3000 && waiting.Count > 0; frame++)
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
            RunFrame(frame);
        }
        Assert.Empty(waiting);
        // A bonus zombie run down is flung off without its body.
        return (allocated, kills, bonus.Count(b => b.GetComponent<RigidBody>() is null));
    }

    public void Dispose() => Directory.Delete(_profile, recursive: true);
}
