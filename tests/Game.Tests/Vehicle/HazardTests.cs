/*
 * Plays out contacts between dangerous objects and the car or zombies, and checks who loses
 * health, what is used up and which blast or sound follows. A sandbox has to exist first, because
 * Trigger and Roots work on World.Current. The tests then place objects by writing their positions
 * and run a counted number of frames, since a contact is only noticed while a frame runs.
 * HeldZombie supplies victims that cannot disturb the numbers by walking or striking.
 */
using System.Numerics;
using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Hazards;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Tests.Run;
using DeadlineDrive.Game.Zombies;
using static DeadlineDrive.Game.Tests.Run.FightRig;

using Barrier = DeadlineDrive.Game.Hazards.Barrier;

namespace DeadlineDrive.Game.Tests.Vehicles;

public class HazardTests
{
    /// <summary>
    /// Lifts a point from the ground to body height; an object left at the bare position of a car
    /// or zombie would lie at its feet.
    /// </summary>
    private static readonly Vector3 chest = new(0f, 0.9f, 0f);

    // A zombie beside the car that neither moves nor strikes: its animation is held.
    private static Zombie HeldZombie(GameSandbox game, Vector3 offset)
    {
        var zombie = Spawn(game, offset);
        // This frame has to come before the animator is held, so that the zombie has started when
        // it is stopped.
        game.Host.RunFrame(Step);
        zombie.GetComponent<Animator>()!.Speed = 0f;
        return zombie;
    }

    /// <summary>
    /// Looks at root objects only and skips destroyed ones, so a spent object is not counted even
    /// if the world still lists it.
    /// </summary>
    private static List<SceneObject> Roots(string assetPath) =>
        [.. World.Current.Roots.Select(t => t.SceneObject).Where(o => o.AssetPath == assetPath && !o.IsDestroyed)];

    /// <summary>
    /// Builds a cube-shaped trigger and adds it to the current world. Callers attach the hurting
    /// component afterwards and set its fields before the next frame, so no step runs with half of
    /// the values.
    /// </summary>
    private static SceneObject Trigger(Vector3 at, float size)
    {
        var o = new SceneObject("Hazard");
        o.Transform.Position = at;
        var box = o.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(size);
        return World.Current.Add(o);
    }

    [Fact]
    public void ABulletPassesTheCarAndTheDeadAndIsSpentOnTheFirstLivingZombie()
    {
        using var game = StandingCar();
        var car = game.Manager.vehicle;
        var living = HeldZombie(game, new Vector3(2.5f, 0f, -3f));
        var dead = HeldZombie(game, new Vector3(-2.5f, 0f, -3f));
        // Stopping leaves the health at full, so the later check can show that the bullet took
        // nothing from the dead zombie.
        dead.Stop();
        float blow = AssetRegistry.Load<Damage>(MissileContent.MachineBullet).damage;

        var bullet = AssetRegistry.Instantiate(MissileContent.MachineBullet);
        bullet.Transform.Position = car.Transform.Position + chest;
        game.Host.RunFrame(Step);
        // The bullet is carried from place to place by hand, with one frame at each, so that each
        // contact is judged separately.
        bullet.Transform.Position = dead.Transform.Position + chest;
        game.Host.RunFrame(Step);
        Assert.True(bullet.Exists());
        Assert.Equal(car.fullHealth, car.Health);
        Assert.Equal(dead.fullHealth, dead.Health);

        bullet.Transform.Position = living.Transform.Position + chest;
        game.Host.RunFrame(Step);
        Assert.False(bullet.Exists());
        Assert.Equal(living.fullHealth - blow, living.Health, 1e-4f);
    }

    // A bullet covers up to a unit between two physics steps; a thin zombie off its line fits between its places.
    [Theory]
    [InlineData(MissileContent.MachineBullet)]
    [InlineData(MissileContent.SpreadBullet)]
    [InlineData(MissileContent.SniperBullet)]
    public void ABulletHitsAThinZombieItPassesBetweenTwoSteps(string bulletPath)
    {
        using var game = StandingCar();
        var zombie = HeldZombie(game, new Vector3(2.5f, 0f, -3f));
        var body = zombie.GetComponent<CapsuleCollider>()!;
        // At 0.8 of the radius to the side, the line through the body is short: it reaches only
        // 0.6 of the radius before and behind the centre, so half a unit away the bullet is still
        // outside.
        var side = Vector3.UnitX * (body.Radius * 0.8f);

        var bullet = AssetRegistry.Instantiate(bulletPath);
        bullet.Transform.Position = zombie.Transform.Position + chest + side - Vector3.UnitZ * 0.5f;
        game.Host.RunFrame(Step);
        // Proves that the starting place does not touch the zombie; the damage found later must
        // come from the way between the two places.
        Assert.Equal(zombie.fullHealth, zombie.Health);
        bullet.Transform.Position += Vector3.UnitZ * 1f;
        game.Host.RunFrame(Step);

        Assert.True(zombie.Health < zombie.fullHealth, "The bullet passed the zombie without touching it.");
    }

    [Fact]
    public void AClawHurtsTheCarEachTimeItReachesItAgainWithItsThud()
    {
        using var game = StandingCar();
        var car = game.Manager.vehicle;
        var claw = Trigger(car.Transform.Position + chest, 0.5f);
        var hit = claw.AddComponent<Damage>();
        hit.damage = 7f;
        hit.layer = Layers.Vehicle;
        var thud = claw.AddComponent<AudioSource>();
        thud.Clip = AssetRegistry.LoadResource<AudioClip>(Sounds.Hit);

        // Five frames of unbroken contact cost 7 health once, not five times.
        game.Host.RunFrames(5, Step);
        Assert.Equal(car.fullHealth - 7f, car.Health);
        Assert.True(thud.IsPlaying);
        // Silenced so that the second IsPlaying check can only pass if the thud is started again.
        thud.Stop();

        // One frame without the collider ends the contact, and switching it back on begins a new
        // one: 7 + 7 = 14 lost in all.
        claw.GetComponent<BoxCollider>()!.Enabled = false;
        game.Host.RunFrame(Step);
        claw.GetComponent<BoxCollider>()!.Enabled = true;
        game.Host.RunFrame(Step);
        Assert.Equal(car.fullHealth - 14f, car.Health);
        Assert.True(thud.IsPlaying);
        Assert.True(claw.Exists());
    }

    [Fact]
    public void ABeamHurtsPerSecondOfContactAndOnlyItsOwnLayer()
    {
        using var game = StandingCar();
        var car = game.Manager.vehicle;
        var zombie = HeldZombie(game, new Vector3(0f, 0f, -3f));
        var beam = Trigger(zombie.Transform.Position + chest, 4f);
        var burn = beam.AddComponent<RepeatableDamage>();
        burn.damage = 100f;
        burn.layer = Layers.Zombie;
        // The beam reaches 2 units from its centre, so at 1.5 units the car is inside it and only
        // the layer spares it.
        car.Transform.Position = zombie.Transform.Position + new Vector3(0f, 0f, 1.5f);

        // Contact begins in the first step and hurts from the next one on: a quarter of a second in all.
        game.Host.RunFrames(13, Step);

        // 100 a second is 2 for each step of 0.02 s; of the 13 steps the first only begins the
        // contact, and 12 × 2 = 24.
        Assert.Equal(zombie.fullHealth - 24f, zombie.Health, 1e-3f);
        Assert.Equal(car.fullHealth, car.Health);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(5f, true)]
    public void AMissileBlowsUpOnTheCarHurtingItOrByItselfWhenItsFuseRunsOut(float fuse, bool onTheCar)
    {
        using var game = StandingCar();
        var car = game.Manager.vehicle;
        var zombie = HeldZombie(game, new Vector3(0f, 0f, -4f));
        var missile = Trigger(zombie.Transform.Position + chest, 0.4f).AddComponent<Missile>();
        missile.explosionEffect = AssetRegistry.Load(EffectContent.BlastPath);
        missile.explosionRadius = 1.5f;
        missile.damage = 30f;
        missile.time = fuse;

        game.Host.RunFrame(Step);
        // A fuse of 0 is spent in the first step, while one of 5 s outlasts it. The missile starts
        // inside the zombie, so its survival here also shows that touching a zombie does not set
        // it off.
        Assert.Equal(fuse > 0f, missile.Exists());
        if (onTheCar)
        {
            missile.Transform.Position = car.Transform.Position + chest;
            game.Host.RunFrame(Step);
        }

        Assert.False(missile.Exists());
        Assert.Equal(onTheCar ? car.fullHealth - 30f : car.fullHealth, car.Health);
        Assert.Equal(zombie.fullHealth, zombie.Health);
        var blast = Assert.Single(Roots(EffectContent.BlastPath));
        // The blast is scaled by the explosion radius, and its volume of 0.3 matches 30 damage
        // over 100.
        Assert.Equal(new Vector3(1.5f), blast.Transform.LocalScale);
        Assert.Equal(0.3f, blast.GetComponent<AudioSource>()!.Volume, 1e-6f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABarrierHurtsAndSlowsTheCarAndBlowsUpOnce(bool harmless)
    {
        using var game = StandingCar();
        var car = game.Manager.vehicle;
        // Takes the first barrier in the level lists whose damage is zero, or is not, as the case
        // asks. First throws if the content holds no such barrier, so the test cannot pass without
        // one.
        string path = Data.barrierLists.SelectMany(r => r).SelectMany(l => l.ids).Distinct()
            .Select(n => "Barriers/Barrier" + n)
            .First(p => AssetRegistry.Load<Barrier>(p).damage == 0f == harmless);
        var barrier = AssetRegistry.Instantiate(path).GetComponent<Barrier>()!;
        var at = car.Transform.Position + new Vector3(0f, 0f, 0.5f);
        barrier.Transform.Position = at;
        string blastPath = barrier.explosionEffect!.AssetPath!;

        game.Host.RunFrame(Step);
        // The second frame gives a barrier that hurts twice the chance to show it in the health
        // below.
        game.Host.RunFrame(Step);

        Assert.False(barrier.Exists());
        Assert.Equal(car.fullHealth - barrier.damage, car.Health);
        // A harmful barrier slows by its damage over a hundred times the durability; a harmless
        // one would give 0 that way, so it has a fixed 0.05 over the durability instead.
        Assert.Equal(harmless ? 0.05f / car.durability : barrier.damage / (car.durability * 100), car.slowTime, 1e-6f);
        var blast = Assert.Single(Roots(blastPath));
        // Raised by its own radius, the blast rests on the barrier's place instead of being half
        // sunk in the road.
        Assert.Equal(at + Vector3.UnitY * barrier.explosionRadius, blast.Transform.Position);
        Assert.Equal(new Vector3(barrier.explosionRadius), blast.Transform.LocalScale);
        // The floor of 0.05 keeps the blast of a harmless barrier audible, where damage / 100
        // would be 0.
        Assert.Equal(MathF.Max(barrier.damage / 100f, 0.05f), blast.GetComponent<AudioSource>()!.Volume, 1e-6f);
    }

    [Fact]
    public void AnExplosionScattersItsPiecesOneUnitOutAndSwellsThemToTwiceASizeOfTheirOwn()
    {
        using var game = new GameSandbox();
        var prototype = AssetRegistry.Load(EffectContent.BlastPath);
        var blast = AssetRegistry.Instantiate(EffectContent.BlastPath);

        game.Host.RunFrames(20, Step);

        var pieces = blast.Transform.Children;
        Assert.Equal(prototype.Transform.ChildCount, pieces.Count);
        // Pieces are matched with the untouched asset's children by index, so both must keep the
        // same order. Dividing by the asset's scale leaves the growth alone: a piece going from
        // 0.2 to 0.4 counts as 2.
        var swelled = pieces.Select((p, i) => p.LocalScale.X / prototype.Transform.GetChild(i).LocalScale.X).ToList();
        Assert.All(pieces, p => Assert.Equal(1f, p.LocalPosition.Length(), 1e-4f));
        Assert.All(swelled, s => Assert.InRange(s, 1.5f, 2.5f));
        // More than one value shows that the pieces do not all share one growth factor.
        Assert.True(swelled.Distinct().Count() > 1);
    }
}
