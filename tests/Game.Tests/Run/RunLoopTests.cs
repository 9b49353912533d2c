using System.Numerics;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Motion;
using DeadlineDrive.Game.Pickups;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Run;
using DeadlineDrive.Game.Zombies;

using Barrier = DeadlineDrive.Game.Hazards.Barrier;

namespace DeadlineDrive.Game.Tests.Run;

[Collection(AllocationCollection.Name)]
public class RunLoopTests
{
    /// <summary>
    /// Seconds per frame for tests whose outcome is tied to game time, so 60 frames are 1.2
    /// seconds; calls without it use the host's own default.
    /// </summary>
    private const double Step = 0.02;

    // A zombie standing outside the scene: it never runs, so it stays where the test puts it.
    private static Zombie StandingZombie(Vector3 at)
    {
        var o = new SceneObject("Zombie");
        o.Transform.Position = at;
        o.AddComponent<CapsuleCollider>().Height = 1.6f;
        return o.AddComponent<Zombie>();
    }

    [Fact]
    public void ATouchOnAButtonDoesNotStartTheRunAndOneOnTheGameAreaDoesAtOnce()
    {
        using var game = new GameSandbox();
        var m = game.Manager;

        game.TapButton(InterfacePaths.MenuSetting);
        game.Host.RunFrames(3);
        Assert.False(m.started);
        m.Back();
        game.Host.RunFrame();

        game.Host.World.Input.Press(0, GameSandbox.GameAreaPoint());
        game.Host.RunFrame();

        Assert.True(m.started);
        Assert.False(m.menuBackground.ActiveSelf);
        Assert.False(m.extendCompleteBar.SceneObject.ActiveSelf);
        Assert.True(m.completeBar.SceneObject.ActiveSelf);
        Assert.False(m.Menu.ShooterTrial.View.Background.ActiveSelf);
        Assert.False(m.slideImage.ActiveSelf);
        Assert.Equal("0", m.scoreText.Value);
        Assert.True(m.shooter.SceneObject.GetComponent<DeadlineDrive.Engine.Animation.Animator>()!.GetBool("Status"));
    }

    [Fact]
    public void TheRunUsesTheEquippedShooterAndSwingsTheCameraToTheChaseView()
    {
        using var game = new GameSandbox(p =>
        {
            p.ownShooters.Add(2);
            p.currentShooter = 2;
        });
        var m = game.Manager;
        // This puts shooter 1 on the car while the profile has 2 equipped; starting the run must
        // bring 2 back.
        m.UpdateShooter(1);

        game.StartRun();
        game.Host.RunSeconds(3.0, Step);

        Assert.Equal("Models/Shooters/Shooter2", m.shooter.SceneObject.AssetPath);
        var camera = Camera.Main!.Transform;
        // The camera's position is relative to its container, so it stays fixed while the
        // container travels with the vehicle.
        Assert.Equal(new Vector3(5f, 9f, -8.66f), camera.LocalPosition, new Vector3Comparer(1e-3f));
        Assert.True(Rotations.Angle(Rotations.FromEuler(30f, -30f, 0f), camera.LocalRotation) < 0.1f);
        // The camera's container follows the vehicle up the road.
        Assert.Equal(m.vehicle.Transform.Position.Z, m.cameraContainer.Position.Z, 1.5f);
        Assert.True(m.vehicle.Transform.Position.Z > 0f);
        // The bar shows the share of the road covered: at half of fullDistance it is half full.
        Assert.Equal(m.vehicle.Transform.Position.Z / m.fullDistance, m.completeBarImage.FillAmount, 0.001f);
    }

    [Fact]
    public void TheSpawnerKeepsTheQuotaOneZombieAFrameBehindTheVehicle()
    {
        using var game = new GameSandbox();
        var m = game.Manager;
        game.StartRun();
        var counts = new List<int>();
        // Frames run singly until the quota is full, so each new zombie can be checked in the very
        // frame it appears.
        while (m.zombies.Count < m.zombieQuantity)
        {
            var before = m.zombies.Count;
            game.Host.RunFrame();
            // Spawning comes after the frame's physics steps, so the vehicle stands where it was then.
            var vehicleAt = m.vehicle.Transform.Position;
            counts.Add(m.zombies.Count);
            if (m.zombies.Count > before)
            {
                var spawned = m.zombies[^1];
                var at = spawned.Transform.Position;
                float radius = spawned.GetComponent<CapsuleCollider>()!.Radius;
                Assert.StartsWith("Zombies/GreenZombie", spawned.SceneObject.AssetPath);
                // A zombie appears 11 units from the vehicle, measured on the ground without
                // height.
                Assert.Equal(11f, Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(vehicleAt.X, vehicleAt.Z)), 0.01f);
                Assert.True(at.Z < vehicleAt.Z);
                // The capsule's radius is taken off the road's half width, so the whole body, not
                // just its centre, starts between the edges.
                Assert.InRange(at.X, -(m.maxXValue - radius), m.maxXValue - radius);
                Assert.Null(spawned.Transform.Parent);
            }
            // A spawner that stalls fails here after 100 frames instead of leaving the loop
            // running for ever.
            Assert.True(counts.Count < 100);
        }
        // Neighbouring counts are paired, so a jump of two zombies in one frame, or a loss, would
        // be caught.
        Assert.All(counts.Zip(counts.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0, 1));
        Assert.Equal(5, m.zombieQuantity);

        var gone = m.zombies[2];
        // The quota is checked against this list, so a zombie leaving it is replaced in the next
        // frame.
        m.zombies.Remove(gone);
        gone.SceneObject.Destroy();
        game.Host.RunFrame();
        Assert.Equal(5, m.zombies.Count);

        // After this call an empty list stays empty, where before it a single gap was filled
        // within a frame.
        m.EscapeZombies();
        m.zombies.Clear();
        game.Host.RunFrames(5);
        Assert.Empty(m.zombies);
    }

    // Plain zombies; tanks, flash zombies and leaping phantoms; evil zombies; ranged tanks and the genius boss, whose
    // missiles and blasts are recycled.
    [Theory]
    [InlineData(1)]
    [InlineData(134)]
    [InlineData(138)]
    [InlineData(150)]
    public void ARunningLevelWithItsZombiesChasingAndStrikingAllocatesNothingPerFrame(int level)
    {
        using var game = ChaseWithoutFire(level);
        var m = game.Manager;
        // Warm: the zombies have caught up and crowd the car, and the physics' contact lists have grown to hold them.
        game.Host.RunFrames(900);

        // The counter covers the calling thread alone, so the frames have to run on this thread
        // for the result to mean anything.
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.RunFrames(120);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // At least one zombie must be striking, or the frames could have measured a chase without
        // blows. This comes after the counter is read because the lambda and the enumeration may
        // allocate.
        Assert.Contains(m.zombies, z => z.isAttacking);
    }

    [Fact]
    public void TheTurretFiringAtTheChaseAllocatesNothingOnceItsBulletsAndFlashesAreRecycled()
    {
        using var game = new GameSandbox();
        var m = game.Manager;
        game.StartRun();
        m.vehicle.fullHealth = 1e9f;
        m.vehicle.UpdateHealth(1e9f);
        game.ClearTheRoad();
        Assert.True(game.Host.RunUntil(() => m.zombies.Count == m.zombieQuantity, 100));
        game.Host.RunFrame();
        // Zombies that cannot die: no kill, text or new zombie, only shots.
        foreach (var zombie in m.zombies)
        {
            zombie.fullHealth = 1e5f;
            zombie.UpdateHealth(1e5f);
        }
        game.Host.RunFrames(600);
        float health = m.zombies.Sum(z => z.Health);

        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.RunFrames(120);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(m.zombies.Sum(z => z.Health) < health, "No bullet hit in the frames measured.");
    }

    // A top machine gun kills level 150's ranged tanks as fast as they come, and the spawner sends the spent ones
    // back: once warm (every variant the mix draws killed and recycled at least once), nothing is allocated at all,
    // the score's text at each kill included.
    [Fact]
    public void ALevel150FightOfKillsAndRespawnsAllocatesNothingOnceWarm()
    {
        using var game = new GameSandbox(p => p.currentLevel = 150);
        var m = game.Manager;
        game.StartRun();
        m.UpdateGun("MachineGun12");
        m.vehicle.fullHealth = 1e9f;
        m.vehicle.UpdateHealth(1e9f);
        game.ClearTheRoad();
        game.Host.RunFrames(3600);
        var chasing = new List<Zombie>(64);
        int kills = 0;
        int score = m.score;

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 600; frame++)
        {
            chasing.Clear();
            chasing.AddRange(m.zombies);
            game.Host.RunFrame();
            foreach (var zombie in chasing)
            {
                if (zombie.Health <= 0f && !m.zombies.Contains(zombie))
                {
                    kills++;
                }
            }
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(kills > 0, "No zombie was killed in the frames measured.");
        Assert.Equal(m.zombieQuantity, m.zombies.Count);
        Assert.Equal(0, allocated);
        Assert.True(m.score > score);
        Assert.Equal(m.score.ToString(System.Globalization.CultureInfo.InvariantCulture), m.scoreText.Value);
    }

    // A whole level-150 fight from a few frames after the start to the end gate, with the road's pickups: the first
    // barrier hit, the genius boss's first rockets and the ranged tanks' missiles going off on the car, the first ice,
    // laser and electric guns with their first blobs, sparks and bolts, the escape gate and its call. The level build
    // stocks what each of them takes, so not one frame allocates. The process's first fight, in a world of its own,
    // goes first: it also makes what the runtime makes once a process (comparers and the like), none of the game's.
    [Fact]
    public void ALevel150FightAllocatesNothingFromItsFirstFramesToTheEndGateFirstContactsIncluded()
    {
        FightToTheEndGate(new Level150Fight());

        var fight = new Level150Fight();
        FightToTheEndGate(fight);
        // The game's garbage comes again in the same seeded fight; the runtime's own work, a few KB now and then
        // wherever it falls (5,120 bytes once in a clean clone's run), does not: a fight that allocated plays again.
        if (fight.Allocated != 0)
        {
            fight = new Level150Fight();
            FightToTheEndGate(fight);
        }

        Assert.True(fight.Escaped, "The car did not pass the escape gate.");
        Assert.Superset(new HashSet<string> { "Ice", "Laser", "Electric" }, fight.Guns);
        Assert.True(fight.Rocket, "The genius boss fired no rocket.");
        Assert.True(fight.Blast, "No missile went off.");
        Assert.True(fight.Barrier, "The car hit no barrier.");
        Assert.Equal(0, fight.Allocated);
    }

    private sealed class Level150Fight
    {
        public long Allocated;
        public readonly HashSet<string> Guns = new(8);
        public bool Rocket;
        public bool Blast;
        public bool Barrier;
        public bool Escaped;
    }

    // Level 150 with the fight bench's loadout (a top machine gun at full power, the road's gun pickups) and a car
    // that outlasts every blow, played in frames of 1/60 s from its fifth frame up to the one that reaches the end gate.
    private static void FightToTheEndGate(Level150Fight fight)
    {
        using var game = new GameSandbox(p =>
        {
            p.currentLevel = 150;
            p.powerLevel = 10;
        });
        // The sounds and pictures every game shares, made as the window opens.
        AssetLibrary.BuildShared();
        var m = game.Manager;
        game.StartRun();
        m.UpdateGun("MachineGun12");
        m.vehicle.fullHealth = 1e9f;
        m.vehicle.UpdateHealth(1e9f);
        var recycler = GameSession.Of(game.Host.World).recycler;
        var barriers = new List<Barrier>();
        m.gameObjects.SceneObject.GetComponentsInChildren(barriers);
        int barriersBefore = barriers.Count;
        int rockets = recycler.SpentCount(ZombieMissiles.Rocket);
        int blasts = recycler.SpentCount(EffectContent.BlastPath);
        game.Host.RunFrames(5);

        // The end gate's frame ends the run and shows its result: that is not the fight.
        for (int frame = 0; frame < 20_000; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Host.RunFrame();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (m.ended)
            {
                break;
            }
            fight.Allocated += bytes;
            fight.Guns.Add(m.gun.type);
            // A copy taken out or put back: so it reads the same whether the level stocked copies or not.
            fight.Rocket |= recycler.SpentCount(ZombieMissiles.Rocket) != rockets;
            fight.Blast |= recycler.SpentCount(EffectContent.BlastPath) != blasts;
        }
        Assert.True(m.ended, "The car did not reach the end gate.");
        fight.Escaped = m.escaped;
        barriers.Clear();
        m.gameObjects.SceneObject.GetComponentsInChildren(barriers);
        fight.Barrier = barriers.Count < barriersBefore;
    }

    // The end zone of level 150 with its chasing quota behind: each bonus zombie in turn is put in the car's lane, so
    // every one is run down, raising the multiplier, showing its label and flying off.
    [Fact]
    public void RunningDownTheEndZonesBonusZombiesAllocatesNothingPerFrameOnceWarm()
    {
        using var game = ChaseWithoutFire(150);
        var m = game.Manager;
        var gate = m.gameObjects.SceneObject.GetComponentInChildren<EscapeTrigger>()!;
        // The car is put 4 units before the escape gate. With the gate at 300 and the car at 50,
        // the shift is 300 - 4 - 50 = 246 and the car lands at 296.
        var shift = new Vector3(0f, 0f, gate.Transform.Position.Z - 4f - m.vehicle.Transform.Position.Z);
        m.vehicle.Transform.Position += shift;
        // Camera and zombies move by the same amount, so the chase goes on with its distances
        // unchanged.
        m.cameraContainer.Position += shift;
        foreach (var zombie in m.zombies)
        {
            zombie.Transform.Position += shift;
        }
        var bonus = new List<ZombieReward>();
        m.gameObjects.SceneObject.GetComponentsInChildren(bonus);
        // Sorted by distance along the road, the queue hands out the zombies in the order the car
        // reaches them.
        bonus.Sort(static (a, b) => a.Transform.Position.Z.CompareTo(b.Transform.Position.Z));
        var waiting = new Queue<ZombieReward>(bonus);
        void RunFrame()
        {
            // A zombie is finished with once it has no RigidBody or the car has passed it. Several
            // may drop out in one frame, hence the loop.
            while (waiting.TryPeek(out var next) && (next.GetComponent<RigidBody>() is null || next.Transform.Position.Z < m.vehicle.Transform.Position.Z))
            {
                waiting.Dequeue();
            }
            if (waiting.TryPeek(out var ahead))
            {
                var at = ahead.Transform.Position;
                // Just the sideways position changes, so the zombie waits at its own distance and
                // height and the car runs into it.
                ahead.Transform.Position = new Vector3(m.vehicle.Transform.Position.X, at.Y, at.Z);
            }
            game.Host.RunFrame();
        }
        // Two thirds of them warm it: enough labels are in use and put away again to serve the rest.
        for (int frame = 0; frame < 3000 && waiting.Count > bonus.Count / 3; frame++)
        {
            RunFrame();
        }
        Assert.True(waiting.Count <= bonus.Count / 3, "The car did not reach the last third of the end zone.");
        // The multiplier before the measured part is kept, so that a rise proves at least one hit
        // took place in it.
        int hits = m.multiplyValue;

        // Up to the last bonus zombie's hit: the end gate beyond it ends the run.
        long before = GC.GetAllocatedBytesForCurrentThread();
        while (waiting.Count > 0)
        {
            RunFrame();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(m.multiplyValue > hits, "No bonus zombie was hit in the frames measured.");
    }

    [Theory]
    [InlineData(InterfacePaths.MenuVehicle)]
    [InlineData(InterfacePaths.MenuExploration)]
    [InlineData(InterfacePaths.MenuUpgrade)]
    [InlineData(InterfacePaths.MenuSetting)]
    public void AMenuPanelStandingOpenAllocatesNothingPerFrame(string menuButton)
    {
        using var game = new GameSandbox(p =>
        {
            // Level 60 lies above 50, where the upgrade button appears, so all four panels can be
            // opened from one profile.
            p.currentLevel = 60;
            p.ownExplorations = [1, 8];
        });
        game.TapButton(menuButton);
        // The tap and the opening may allocate; these frames put them behind before the counting
        // starts.
        game.Host.RunFrames(60);

        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.RunFrames(120);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void BossesComeAtTheStartOfABossLevelAndCountTowardsTheQuota()
    {
        using var game = new GameSandbox(p => p.currentLevel = 10);
        var m = game.Manager;

        game.StartRun();
        game.Host.RunFrames(10);

        // Level 10 is served by the second boss list.
        var bosses = Data.bossLists[1];
        Assert.Equal(bosses.Sum(b => b.quantity), m.zombies.Count);
        // The ordinary quota is 1, yet after ten frames the bosses stand alone: they already fill
        // it, so the spawner adds nobody.
        Assert.Equal(1, m.zombieQuantity);
        Assert.StartsWith(ZombieAssets.Prefix + bosses[0].objectName, m.zombies[0].SceneObject.AssetPath);
    }

    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(25, 2, false)]
    public void TheFirstRunOfALevelGrantsItsExplorationOnce(int level, int exploration, bool shakes)
    {
        using var game = new GameSandbox(p => p.currentLevel = level);
        var m = game.Manager;
        var badge = m.Menu.View.ExplorationButton.Transform.Find("Text")!.SceneObject;
        Assert.False(badge.ActiveSelf);

        game.StartRun();

        Assert.Equal([exploration], game.Profile.ownExplorations);
        Assert.True(game.Profile.newExploration);
        Assert.Equal([exploration], game.SavedProfile().ownExplorations);
        Assert.True(badge.ActiveSelf);
        Assert.Equal(shakes, m.Menu.View.ExplorationButton.Transform.SceneObject.GetComponent<ShakeEffect>()!.Enabled);

        m.BuildGame();
        game.StartRun();
        Assert.Equal([exploration], game.Profile.ownExplorations);
    }

    [Fact]
    public void TheTargetIsTheNearestZombieWithinReachAndTheLaterOfEquals()
    {
        using var game = new GameSandbox();
        var m = game.Manager;
        var v = m.vehicle.Transform.Position;
        // At 6.6 units this zombie is out of reach, and alone in the list it leaves the target
        // null.
        var far = StandingZombie(v + new Vector3(0f, 0f, -6.6f));
        var first = StandingZombie(v + new Vector3(3f, 0f, -5f));
        // On the ground both candidates are sqrt(9 + 25) = 5.83 away. This one stands 4 units
        // higher, which would make it 7.07 in space, so its being chosen shows that height is
        // ignored and that the later of equals wins.
        var second = StandingZombie(v + new Vector3(-3f, 4f, -5f));
        var disabled = StandingZombie(v + new Vector3(0f, 0f, -1f));
        // This one and the destroyed one are nearer than the rest but stay in the list, so the
        // search itself has to pass them over.
        disabled.Enabled = false;
        var destroyed = StandingZombie(v + new Vector3(0f, 0f, -2f));
        destroyed.SceneObject.Destroy();

        m.zombies.Add(far);
        game.Host.RunFrame(Step);
        Assert.Null(m.target);

        m.zombies.AddRange([first, second, disabled, destroyed]);
        game.Host.RunFrame(Step);
        Assert.Same(second, m.target);

        second.SceneObject.Destroy();
        game.Host.RunFrame(Step);
        Assert.Same(first, m.target);
    }

    [Fact]
    public void TheShooterSwingsAndTheGunTiltsTowardsTheTarget()
    {
        using var game = new GameSandbox();
        var m = game.Manager;
        // The zombie stands 5 units away, behind and to the right. No run is started, so aiming
        // works before the start as well.
        var zombie = StandingZombie(m.vehicle.Transform.Position + new Vector3(4f, 0f, -3f));
        m.zombies.Add(zombie);

        game.Host.RunFrames(60, Step);

        Assert.Same(zombie, m.target);
        var shooterAngles = m.shooter.LocalEulerAngles;
        // The work is divided: the shooter turns about the vertical axis alone, while the gun adds
        // the tilt about its own X axis.
        Assert.Equal(0f, shooterAngles.X, 0.01f);
        Assert.Equal(0f, shooterAngles.Z, 0.01f);
        var toZombie = zombie.Transform.Position - m.shooter.Position;
        float yaw = MathF.Atan2(toZombie.X, toZombie.Z) * 180f / MathF.PI;
        // Atan2 gives angles from -180 to 180 but the Euler angle runs from 0 to 360, so -90
        // becomes 270 before they are compared.
        Assert.Equal((yaw + 360f) % 360f, shooterAngles.Y, 1f);
        var gunAngles = m.gun.Transform.LocalEulerAngles;
        Assert.Equal(0f, gunAngles.Y, 0.01f);
        Assert.Equal(0f, gunAngles.Z, 0.01f);
        // The gun aims 1.2 units above the zombie's position, not at its feet.
        var aimPoint = zombie.Transform.Position + new Vector3(0f, 1.2f, 0f);
        var gunForward = m.gun.Transform.Forward;
        // A dot product of 0.999 between unit vectors allows about 2.6 degrees of error.
        Assert.True(Vector3.Dot(Vector3.Normalize(aimPoint - m.gun.Transform.Position), gunForward) > 0.999f);
    }

    [Fact]
    public void PassingTheEscapeGateStopsTheChaseAndCallsForTheCrash()
    {
        using var game = new GameSandbox();
        var m = game.Manager;
        game.StartRun();
        var gate = m.gameObjects.SceneObject.GetComponentInChildren<EscapeTrigger>()!;
        var sound = gate.GetComponent<AudioSource>()!;
        // The shooter is turned aside first, so that its return to straight ahead after the gate
        // can be seen.
        m.shooter.LocalRotation = Rotations.FromEuler(0f, 90f, 0f);
        // Standing 3 units short of the gate, the car drives through it by itself and sets off the
        // trigger as in play.
        m.vehicle.Transform.Position = new Vector3(0f, 0f, gate.Transform.Position.Z - 3f);

        Assert.True(game.Host.RunUntil(() => m.escaped, 60, Step));

        Assert.True(sound.IsPlaying);
        var call = m.playerInterface.Children.Single(c => c.SceneObject.AssetPath == TextAssets.LargeText);
        Assert.Equal("Crash the\nzombies", call.SceneObject.GetComponent<Text>()!.Value);
        Assert.Equal(Vector3.One, call.LocalScale);
        // After 2.1 seconds the call has risen to its resting height and the shooter faces forward
        // again.
        game.Host.RunSeconds(2.1, Step);
        Assert.Equal(128f, call.LocalPosition.Y, 0.01f);
        Assert.True(Rotations.Angle(Quaternion.Identity, m.shooter.LocalRotation) < 0.01f);
        int count = m.zombies.Count;
        m.zombies.Clear();
        game.Host.RunFrames(5);
        // The spawner would have refilled the list within these five frames had the chase still
        // been on.
        Assert.Empty(m.zombies);
        Assert.True(count <= m.zombieQuantity);
    }

    [Fact]
    public void TheEndGateWinsTheLevel()
    {
        using var game = new GameSandbox();
        var m = game.Manager;
        game.StartRun();
        var gate = m.gameObjects.SceneObject.GetComponentInChildren<EndTrigger>()!;
        Assert.Equal(m.fullDistance, gate.Transform.Position.Z, 2f);
        // The car skips the road and drives through the gate on its own, so the win comes from the
        // trigger and not from a call to WinGame.
        m.vehicle.Transform.Position = new Vector3(0f, 0f, gate.Transform.Position.Z - 3f);

        Assert.True(game.Host.RunUntil(() => m.ended, 60, Step));
        Assert.Equal(1f, m.completeBarImage.FillAmount);
        game.RunUntilPaid();
        Assert.Equal(2, game.SavedProfile().currentLevel);
    }

    [Fact]
    public void PanelsOpenOverTheGameScreenAndTheBackKeyClosesThemOrAsksBeforeQuitting()
    {
        using var game = new GameSandbox();
        var m = game.Manager;
        var settings = m.playerInterface.Find(InterfacePaths.SettingPanel)!.SceneObject;

        game.TapButton(InterfacePaths.MenuSetting);
        Assert.True(settings.ActiveSelf);
        Assert.False(m.gameBackground.ActiveSelf);
        Assert.Same(settings, m.activeBackground);

        game.Host.World.Input.PressBack();
        game.Host.RunFrame();
        Assert.False(settings.ActiveSelf);
        Assert.True(m.gameBackground.ActiveSelf);
        Assert.Null(m.activeBackground);
        Assert.False(Application.QuitRequested);

        game.TapButton(InterfacePaths.MenuVehicle);
        game.TapButton(InterfacePaths.VehicleClose);
        Assert.True(m.gameBackground.ActiveSelf);
        Assert.False(m.playerInterface.Find(InterfacePaths.VehiclePanel)!.SceneObject.ActiveSelf);

        game.Host.World.Input.PressBack();
        game.Host.RunFrame();
        Assert.True(m.QuitQuestion.View.Background.ActiveSelf);
        Assert.False(Application.QuitRequested);
        game.Host.World.Input.PressBack();
        game.Host.RunFrame();
        Assert.False(m.QuitQuestion.View.Background.ActiveSelf);
        Assert.False(Application.QuitRequested);
    }

    /// <summary>
    /// The upgrade panel has its own test, because its button is hidden at the level a new profile
    /// starts on.
    /// </summary>
    [Theory]
    [InlineData(InterfacePaths.MenuVehicle, InterfacePaths.VehiclePanel, InterfacePaths.VehicleClose)]
    [InlineData(InterfacePaths.MenuExploration, InterfacePaths.ExplorationPanel, InterfacePaths.ExplorationClose)]
    [InlineData(InterfacePaths.MenuSetting, InterfacePaths.SettingPanel, InterfacePaths.SettingClose)]
    public void EachMenuPanelOpensAndClosesWithItsButtons(string open, string panel, string close)
    {
        using var game = new GameSandbox();
        var shown = game.Manager.playerInterface.Find(panel)!.SceneObject;

        game.TapButton(open);
        Assert.True(shown.ActiveSelf);
        game.TapButton(close);
        Assert.False(shown.ActiveSelf);
        Assert.True(game.Manager.gameBackground.ActiveSelf);
    }

    [Fact]
    public void TheUpgradePanelOpensFromLevelFifty()
    {
        using var game = new GameSandbox(p => p.currentLevel = 50);
        var shown = game.Manager.playerInterface.Find(InterfacePaths.UpgradePanel)!.SceneObject;

        game.TapButton(InterfacePaths.MenuUpgrade);
        Assert.True(shown.ActiveSelf);
        game.TapButton(InterfacePaths.UpgradeClose);
        Assert.False(shown.ActiveSelf);
    }

    [Fact]
    public void VideoOffersLightUpWhileAVideoIsReadyAndHideOnceTaken()
    {
        using var game = new GameSandbox();
        var m = game.Manager;
        game.Host.RunFrame();

        Assert.True(m.WinPanel.View.VideoBackground.ActiveSelf);
        Assert.True(m.LosePanel.View.LoadingImage.ActiveSelf);
        Assert.Equal(Color.Grey, m.WinPanel.View.VideoButton.Color);
        Assert.Equal(Color.Grey, m.LosePanel.View.DiamondText.Color);
        Assert.False(m.WinPanel.View.VideoButton.GetComponent<ShakeEffect>()!.Enabled);
        Assert.True(m.Menu.ShooterTrial.View.LoadingImage.ActiveSelf);
        Assert.Equal(Color.Grey, m.Menu.ShooterTrial.View.UnlockText.Color);

        game.Ads.Ready.Add("Rewarded");
        game.Ads.Ready.Add("Unlock");
        game.Host.RunFrame();
        Assert.Equal(Color.White, m.WinPanel.View.VideoButton.Color);
        Assert.Equal(Color.White, m.LosePanel.View.DiamondImage.Color);
        Assert.False(m.WinPanel.View.LoadingImage.ActiveSelf);
        Assert.True(m.LosePanel.View.VideoButton.GetComponent<ShakeEffect>()!.Enabled);
        Assert.True(m.Menu.ShooterTrial.View.VideoButton.GetComponent<LocalPauseRotateTo>()!.Enabled);
        Assert.False(m.Menu.ShooterTrial.View.LoadingImage.ActiveSelf);

        game.Host.RunFrames(5);
        game.Ads.Ready.Clear();
        game.Host.RunFrame();
        Assert.Equal(Quaternion.Identity, m.WinPanel.View.VideoButton.Transform.Rotation);
        Assert.False(m.WinPanel.View.VideoButton.GetComponent<ShakeEffect>()!.Enabled);

        m.rewarded = false;
        game.Host.RunFrame();
        Assert.False(m.WinPanel.View.VideoBackground.ActiveSelf);
        Assert.False(m.LosePanel.View.VideoBackground.ActiveSelf);
    }

    // The road's pickups and barriers go, so that what a test measures is the fight.
    // A run of the level with its whole quota chasing. The turret holds its fire and the car outlasts the blows, so
    // the road stays full of the same zombies; the pickups and barriers go, so that what is measured is the chase.
    private static GameSandbox ChaseWithoutFire(int level)
    {
        var game = new GameSandbox(p => p.currentLevel = level);
        var m = game.Manager;
        game.StartRun();
        m.gun.Enabled = false;
        m.vehicle.fullHealth = 1e9f;
        m.vehicle.UpdateHealth(1e9f);
        game.ClearTheRoad();
        Assert.True(game.Host.RunUntil(() => m.zombies.Count == m.zombieQuantity, 100));
        return game;
    }
}
