/*
 * Tests the firing clock shared by the guns and then what each kind of gun does when it fires:
 * bullets, fans, markers, beams and sounds. The clock tests use CountingGun, which only counts its
 * shots, while the others fit real guns through the manager. Aim gives the manager a motionless
 * dummy as target, and Made finds the bullets that result. The sound tests need a running game
 * with a spawned zombie in place of the dummy.
 */
using System.Numerics;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Guns;
using DeadlineDrive.Game.Hazards;
using DeadlineDrive.Game.Tests.Run;
using DeadlineDrive.Game.Zombies;

namespace DeadlineDrive.Game.Tests.Vehicles;

public class GunTests
{
    /// <summary>
    /// Leaves the base class's timing untouched and replaces only the shot, so the count shows
    /// exactly how often the clock fired. Clock opens the protected countdown to the tests.
    /// </summary>
    private sealed class CountingGun : Gun
    {
        public int shots;

        public float Clock
        {
            get => currentPrepareTime;
            set => currentPrepareTime = value;
        }

        protected override void Shoot() => shots++;
    }

    // A zombie that only stands to be aimed at: it is not in the scene, so nothing moves, hits or removes it.
    private static Zombie Dummy(Vector3 at)
    {
        var o = new SceneObject("Dummy");
        o.Transform.Position = at;
        // The height of 1.6 is also the base of the marker height expected in the sniper test, so
        // the two must change together.
        o.AddComponent<CapsuleCollider>().Height = 1.6f;
        return o.AddComponent<Zombie>();
    }

    /// <summary>
    /// The caller must dispose the returned game, hence the using on a discarded name in each test.
    /// The sandbox's own gun is switched off, and the period is set before the counting gun joins
    /// the world, as its first wait depends on it.
    /// </summary>
    private static (GameSandbox Game, CountingGun Gun) Clocked(float prepareTime)
    {
        var game = new GameSandbox();
        game.Manager.gun.Enabled = false;
        var gun = World.Current.Add(new SceneObject("Gun")).AddComponent(new CountingGun { prepareTime = prepareTime });
        return (game, gun);
    }

    /// <summary>
    /// The offset is taken from where the car is at the time of the call. The dummy is set as
    /// target without joining the manager's list of zombies.
    /// </summary>
    private static Zombie Aim(GameSandbox game, Vector3 offset)
    {
        var m = game.Manager;
        var dummy = Dummy(m.vehicle.Transform.Position + offset);
        m.target = dummy;
        return dummy;
    }

    // The objects of an asset standing in the scene, in the order they were made.
    private static List<SceneObject> Made(string assetPath) =>
        [.. World.Current.Roots.Select(t => t.SceneObject).Where(o => o.AssetPath == assetPath && !o.IsDestroyed)];

    [Fact]
    public void TheFirstShotComesHalfAPeriodAfterTheGunIsMadeThenOneEveryPeriod()
    {
        var (game, gun) = Clocked(1f);
        using var _ = game;
        Aim(game, new Vector3(0f, 0f, -4f));
        // Slot 0 stays unused so that the index is the frame number. With a period of 1 and frames
        // of 0.125, the clock starts at 0.5 and reaches 0 at the end of frame 4. Frame 5 fires,
        // and the next shots follow 8 frames apart, in frames 13 and 21.
        int[] shotsAfterFrame = new int[22];

        for (int frame = 1; frame < shotsAfterFrame.Length; frame++)
        {
            game.Host.RunFrame(0.125);
            shotsAfterFrame[frame] = gun.shots;
        }

        Assert.Equal((0, 1, 1, 2, 3), (shotsAfterFrame[4], shotsAfterFrame[5], shotsAfterFrame[12], shotsAfterFrame[13], shotsAfterFrame[21]));
    }

    [Fact]
    public void WithoutATargetTheClockWaitsAndFiresInTheFirstFrameWithOne()
    {
        var (game, gun) = Clocked(1f);
        using var _ = game;

        // Three seconds would be three periods, yet the clock stops at 0 and builds up no debt.
        // That is why the arrival of a target brings one shot and not a burst.
        game.Host.RunFrames(24, 0.125);
        Assert.Equal(0, gun.shots);
        Assert.Equal(0f, gun.Clock);

        Aim(game, new Vector3(0f, 0f, -4f));
        game.Host.RunFrame(0.125);
        Assert.Equal(1, gun.shots);
    }

    [Fact]
    public void ALongFrameLeavesTheClockBelowZeroAndTheNextFrameFiresTheMissedShots()
    {
        var (game, gun) = Clocked(0.1f);
        using var _ = game;
        game.Host.RunFrame(0.05);
        game.Host.RunFrame(0.05);
        Assert.Equal(0f, gun.Clock);
        Aim(game, new Vector3(0f, 0f, -4f));

        // The shot is taken first, then the frame's time: 0 + 0.1 - 0.35 = -0.25.
        game.Host.RunFrame(0.35);
        Assert.Equal(1, gun.shots);
        Assert.Equal(-0.25f, gun.Clock, 1e-5f);

        // Each missed shot adds a period: -0.25, -0.15, -0.05, 0.05. That makes three shots, and
        // the frame's 0.01 leaves 0.04.
        game.Host.RunFrame(0.01);
        Assert.Equal(4, gun.shots);
        Assert.Equal(0.04f, gun.Clock, 1e-5f);
    }

    /// <summary>
    /// Within these rows, power level 5 multiplies damage by 1.5 (20 to 30, 80 to 120), and the
    /// machine gun's level does so on its own, to 30 at level 6 and 40 at level 9.
    /// </summary>
    [Theory]
    // Gun, power level, the bullet asset, its damage at firing and its final scale.
    [InlineData("MachineGun1", 0, "Missiles/MachineBullet", 20f, 1f)]
    [InlineData("MachineGun1", 5, "Missiles/MachineBullet", 30f, 1f)]
    [InlineData("MachineGun6", 0, "Missiles/MachineBullet", 30f, 1f)]
    [InlineData("MachineGun9", 0, "Missiles/MachineBullet", 40f, 1f)]
    [InlineData("SniperGun7", 0, "Missiles/SniperBullet", 80f, 1.5874f)]
    [InlineData("SniperGun7", 5, "Missiles/SniperBullet", 120f, 1.5874f)]
    [InlineData("SpreadGun2", 5, "Missiles/SpreadBullet", 15f, 1f)]
    public void EachShotScalesItsBulletsDamageByLevelAndPowerAndSendsItAtTheTarget(string gunName, int power, string bulletPath, float damage, float scale)
    {
        using var game = new GameSandbox(p => p.powerLevel = power);
        var m = game.Manager;
        m.UpdateGun(gunName);
        var target = Aim(game, new Vector3(1f, 0f, -4f));

        Assert.True(game.Host.RunUntil(() => Made(bulletPath).Count > 0, 200, FightRig.Step));
        var bullet = Made(bulletPath)[0];
        var toTarget = Vector3.Normalize(target.AimPoint - bullet.Transform.Position);
        // A dot product of 0.95 allows about 18 degrees, enough for an outer bullet of a three-way
        // fan, which leaves 10.8 degrees off the aim.
        Assert.True(Vector3.Dot(toTarget, bullet.Transform.Forward) > 0.95f, $"Heading {bullet.Transform.Forward}, the target lies along {toTarget}.");
        // Measured in the frame the bullet appears, before it flies away from the muzzle. Damage
        // and scale are read five frames later, when the scale has settled.
        Assert.InRange(Vector3.Distance(bullet.Transform.Position, m.gun.Transform.Position), 0.7f, 0.9f);
        game.Host.RunFrames(5, FightRig.Step);

        Assert.Equal(damage, bullet.GetComponent<Damage>()!.damage, 1e-3f);
        Assert.Equal(scale, bullet.Transform.LocalScale.X, 1e-3f);
    }

    /// <summary>
    /// Yaws are in degrees from the aim, listed in the order the bullets are made. An odd count has
    /// one bullet dead ahead, while the even count of level 11 straddles the aim at 5.3 to each
    /// side.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { -10.8f, 0f, 10.8f })]
    [InlineData(4, new[] { -10.8f, 0f, 10.8f })]
    [InlineData(6, new[] { -22.9f, -10.8f, 0f, 10.8f, 22.9f })]
    [InlineData(11, new[] { -29.8f, -16.6f, -5.3f, 5.3f, 16.6f, 29.8f })]
    [InlineData(12, new[] { -37.4f, -22.9f, -10.8f, 0f, 10.8f, 22.9f, 37.4f })]
    public void TheSpreadGunFansOutOneBulletPerGrade(int level, float[] yaws)
    {
        using var game = new GameSandbox();
        var m = game.Manager;
        m.UpdateGun("SpreadGun" + level);
        var target = Aim(game, new Vector3(0f, 0f, -4f));

        Assert.True(game.Host.RunUntil(() => Made(MissileContent.SpreadBullet).Count > 0, 200, FightRig.Step));

        var bullets = Made(MissileContent.SpreadBullet);
        // The conjugate of a unit rotation is its inverse, so this turns world directions into the
        // gun's aiming frame, where straight at the target is +Z. Atan2 of X and Z then gives the
        // yaw alone, and any pitch is ignored.
        var aim = Quaternion.Conjugate(Rotations.LookRotation(target.AimPoint - m.gun.Transform.Position, Vector3.UnitY));
        var shown = bullets.Select(b =>
        {
            var along = Vector3.Transform(Vector3.Transform(Vector3.UnitZ, b.Transform.Rotation), aim);
            return MathF.Atan2(along.X, along.Z) * 180f / MathF.PI;
        });
        Assert.Equal(yaws, shown, (a, b) => MathF.Abs(a - b) < 0.1f);
        Assert.True(m.gun.Transform.Find("ShootEffect")!.SceneObject.ActiveSelf);
        game.Host.RunFrames(10, FightRig.Step);
        Assert.False(m.gun.Transform.Find("ShootEffect")!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1, 0.625f)]
    [InlineData(7, 0.75f)]
    [InlineData(12, 0.875f)]
    public void TheSniperHangsItsMarkerOverTheTargetAndLocksOnWithASound(int level, float over)
    {
        using var game = new GameSandbox();
        var m = game.Manager;
        m.UpdateGun("SniperGun" + level);
        var marker = m.gun.Transform.Find("AimEffect")!;
        game.Host.RunFrame(FightRig.Step);
        Assert.False(marker.SceneObject.ActiveSelf);

        var first = Aim(game, new Vector3(1f, 0f, -4f));
        game.Host.RunFrame(FightRig.Step);
        Assert.True(marker.SceneObject.ActiveSelf);
        Assert.Equal(first.Transform.Position + Vector3.UnitY * (1.6f + over), marker.Position, new Vector3Comparer(1e-4f));
        // The gun carries several sources, and index 1 is the lock-on. Reordering the components
        // would make this check the shot's sound instead.
        var lockOn = m.gun.SceneObject.Components.OfType<Engine.Audio.AudioSource>().ElementAt(1);
        Assert.True(lockOn.IsPlaying);

        first.Transform.Position += new Vector3(-2f, 0f, 0.5f);
        game.Host.RunFrame(FightRig.Step);
        Assert.Equal(first.Transform.Position + Vector3.UnitY * (1.6f + over), marker.Position, new Vector3Comparer(1e-4f));

        // Both are cleared so that the controller has no zombie left to choose as a new target
        // before the marker is checked.
        m.target = null;
        m.zombies.Clear();
        game.Host.RunFrame(FightRig.Step);
        Assert.False(marker.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1, 5)]
    [InlineData(12, 12)]
    public void TheLaserChargesWithSparksBeforeEachShotThenBurnsForAQuarterOfASecond(int level, int sparks)
    {
        using var game = new GameSandbox(p => p.powerLevel = 5);
        var m = game.Manager;
        m.UpdateGun("LaserGun" + level);
        var beam = m.gun.Transform.Find("Laser")!.SceneObject;
        // Read before the first shot. The later check comes after two shots and still expects 1.5
        // times this value, so power must not compound from shot to shot.
        float burn = beam.GetComponent<RepeatableDamage>()!.damage;
        Aim(game, new Vector3(0f, 0f, -4f));
        // Sparks are gathered as a set of objects, so one that lives for many frames counts once.
        // Watch collects them at every check while it waits, for at most 3 seconds.
        var seen = new HashSet<SceneObject>();
        void Watch(Func<bool> until)
        {
            Assert.True(game.Host.RunUntil(() =>
            {
                seen.UnionWith(m.gun.Transform.Children.Where(c => c.SceneObject.AssetPath == GunEffects.LaserSparkPath).Select(c => c.SceneObject));
                return until();
            }, 300, 0.01));
        }

        // The first shot's charge is cut short by the half period; the second one charges for the whole window.
        Watch(() => beam.ActiveSelf);
        Watch(() => !beam.ActiveSelf);
        // Drops the sparks of the shortened first charge, so that the count covers only the full
        // one.
        seen.Clear();
        Watch(() => beam.ActiveSelf);

        Assert.True(beam.ActiveSelf);
        Assert.InRange(seen.Count, sparks - 1, sparks + 1);
        Assert.Equal(burn * 1.5f, beam.GetComponent<RepeatableDamage>()!.damage, 1e-3f);
        // The beam came on in the frame that ended the last Watch. It must still burn 0.23 seconds
        // later and be out at 0.25.
        game.Host.RunFrames(23, 0.01);
        Assert.True(beam.ActiveSelf);
        game.Host.RunFrames(2, 0.01);
        Assert.False(beam.ActiveSelf);
    }

    // The first of a gun's sources is its shot's own: the sniper's lock-on and the laser's charge come after it.
    private static AudioSource ShotSound(Gun gun)
    {
        var sources = new List<AudioSource>();
        gun.SceneObject.GetComponents(sources);
        return sources[0];
    }

    [Theory]
    [InlineData("Machine")]
    [InlineData("Spread")]
    [InlineData("Sniper")]
    [InlineData("Fire")]
    [InlineData("Ice")]
    [InlineData("Electric")]
    [InlineData("Laser")]
    public void EveryKindsShotIsHeard(string type)
    {
        using var game = FightRig.Running();
        var m = game.Manager;
        m.UpdateGun(type + "Gun1");
        // The huge health keeps the target alive for the whole wait, whatever the gun deals.
        FightRig.Spawn(game, new Vector3(0.5f, 0f, -3f), setUp: static z => z.fullHealth = 1e6f);
        var shot = ShotSound(m.gun);

        Assert.True(game.Host.RunUntil(() => shot.IsPlaying, 300, FightRig.Step), $"The {type} gun fired without a sound.");
    }

    [Fact]
    public void TheMachineGunsReportsVaryALittleInPitchAndLoudness()
    {
        using var game = FightRig.Running();
        var m = game.Manager;
        FightRig.Spawn(game, new Vector3(0.5f, 0f, -3f), setUp: static z => z.fullHealth = 1e6f);
        var shot = ShotSound(m.gun);
        // The volume before any shot is the ceiling: reports may be up to a quarter quieter but
        // never louder.
        float built = shot.Volume;
        var reports = new List<(float Pitch, float Volume)>();
        bool was = false;
        for (int step = 0; step < 200; step++)
        {
            game.Host.RunFrame(FightRig.Step);
            // A report is shorter than the time between shots, so each one starts the source anew.
            if (shot.IsPlaying && !was)
            {
                reports.Add((shot.Pitch, shot.Volume));
            }
            was = shot.IsPlaying;
        }

        Assert.True(reports.Count >= 8, $"Only {reports.Count} reports in four seconds of fire.");
        Assert.All(reports, static r => Assert.InRange(r.Pitch, 0.9f, 1.1f));
        Assert.All(reports, r => Assert.InRange(r.Volume, 0.75f * built, built));
        // Some chance repeats are allowed: of 8 reports, at least 5 must differ in pitch or
        // volume.
        Assert.True(reports.Distinct().Count() > reports.Count / 2, "The reports repeat one another.");
    }
}
