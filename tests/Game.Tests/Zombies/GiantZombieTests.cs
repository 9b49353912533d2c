/*
 * Checks the giant's three actions in a ZombieArena: grabbing another zombie, throwing it at the
 * vehicle, and smashing the road when the vehicle is close. Positions given to Place are offsets
 * from the vehicle, so world positions have the vehicle's position subtracted first. The giant
 * acts only once its missile clock has run down, so tests let it take a step and then set the
 * clock to zero. A grabbed zombie is switched off and parented to the hand, and ZombieFlyTo
 * carries it through a throw.
 */
using System.Numerics;
using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Zombies;

namespace DeadlineDrive.Game.Tests.Zombies;

public sealed class GiantZombieTests
{
    // Far behind the vehicle, so the vehicle is in neither of the giant's zones; the others stand in its grab zone.
    private static readonly Vector3 giantPlace = new(0f, 0f, -14f);
    /// <summary>
    /// Two units ahead of giantPlace, on the vehicle's side.
    /// </summary>
    private static readonly Vector3 inReach = new(0f, 0f, -12f);

    /// <summary>
    /// Returns a giant whose clock has already run out, so it can grab on the next steps. Zeroing
    /// comes after the first step; a giant left with its starting clock grabs nothing in its first
    /// steps.
    /// </summary>
    private static GiantZombie PlaceReadyGiant(ZombieArena arena)
    {
        var giant = arena.Place<GiantZombie>("Zombies/GreenGiantZombie1", giantPlace);
        arena.RunSteps(1);
        giant.missileClock.currentTime = 0f;
        return giant;
    }

    [Theory]
    [InlineData("Zombies/GreenTankZombie1", true)]
    [InlineData("Zombies/GreenBombZombie2", true)]
    [InlineData("Zombies/GreenZombie1", false)]
    [InlineData("Zombies/GreenEvilZombie1", false)]
    public void TheGiantGrabsOnlyBombAndTankZombiesOfTheRun(string path, bool taken)
    {
        using var arena = new ZombieArena();
        var giant = PlaceReadyGiant(arena);
        // Rebuilds the two-unit gap from where the giant stands now: if it has moved to 13.8
        // behind the vehicle, the zombie is placed 11.8 behind.
        var zombie = arena.Place<Zombie>(path, inReach + giant.Transform.Position - arena.Vehicle.Transform.Position - giantPlace);
        // Made the gun's target so that the grab can be seen to clear it.
        arena.Manager.target = zombie;

        arena.RunSteps(2);

        Assert.Equal(taken, giant.Held == zombie);
        // Being held does not take a zombie out of the run's list, so it still counts there.
        Assert.Contains(zombie, arena.Manager.zombies);
        if (taken)
        {
            Assert.False(zombie.Enabled);
            Assert.Null(arena.Manager.target);
            Assert.Same(giant.rightHand, zombie.Transform.Parent);
            Assert.False(zombie.GetComponent<CapsuleCollider>()!.Enabled);
            Assert.False(zombie.Transform.FindChild("TriggerZone")!.SceneObject.GetComponent<Collider>()!.Enabled);
            Assert.False(zombie.GetComponent<Animator>()!.Enabled);
            // The animator is off, yet its state reads Idle, so the pose was reset before it
            // froze.
            Assert.Equal("Idle", zombie.GetComponent<Animator>()!.GetCurrentStateInfo(0).State!.Name);
        }
    }

    [Fact]
    public void TheGiantGrabsNothingWhileItsClockChargesOrItsHandIsFullOrTheZombieIsOutOfTheRun()
    {
        using var arena = new ZombieArena();
        var giant = arena.Place<GiantZombie>("Zombies/GreenGiantZombie1", giantPlace);
        var charging = arena.Place<TankZombie>("Zombies/GreenTankZombie1", inReach);
        arena.RunSteps(3);
        Assert.Null(giant.Held);

        var dead = arena.Place<TankZombie>("Zombies/GreenTankZombie1", inReach);
        arena.RunSteps(1);
        dead.Stop();
        charging.Stop();
        // Zeroed only after both tanks are stopped; otherwise the giant could grab one while it
        // still belonged to the run.
        giant.missileClock.currentTime = 0f;
        arena.RunSteps(2);
        Assert.Null(giant.Held);

        // Placed from the giant's present position, since it has been moving and the fixed offset
        // may no longer be in reach.
        var first = arena.Place<BombZombie>("Zombies/GreenBombZombie1", giant.Transform.Position + Vector3.UnitZ * 2f - arena.Vehicle.Transform.Position);
        arena.RunSteps(2);
        Assert.Same(first, giant.Held);
        var second = arena.Place<TankZombie>("Zombies/GreenTankZombie1", giant.Transform.Position + Vector3.UnitZ * 2f - arena.Vehicle.Transform.Position);
        arena.RunSteps(2);
        Assert.Same(first, giant.Held);
        // Still enabled, so the second tank was left alone and not switched off as a held one is.
        Assert.True(second.Enabled);
    }

    [Fact]
    public void ThrownZombiesLandJustBehindTheVehicleAndChaseAgain()
    {
        using var arena = new ZombieArena();
        var giant = PlaceReadyGiant(arena);
        var tank = arena.Place<TankZombie>("Zombies/GreenTankZombie1", inReach);
        arena.RunUntil(() => giant.Held == tank, 1);

        // The giant closes in until the vehicle is in its throw zone.
        arena.RunUntil(() => tank.GetComponent<ZombieFlyTo>() is not null, 5);
        Assert.Null(giant.Held);
        Assert.Null(tank.Transform.Parent);
        Assert.True(giant.isAttacking);
        // The component exists only during the flight, so its disappearance marks the landing.
        arena.RunUntil(() => tank.GetComponent<ZombieFlyTo>() is null, 3);

        Assert.True(tank.SceneObject.Exists());
        Assert.True(tank.Enabled);
        Assert.Contains(tank, arena.Manager.zombies);
        var car = arena.Vehicle.Transform.Position;
        var landed = tank.Transform.Position;
        Assert.True(landed.Z <= car.Z + 0.01f);
        // The permitted distance grows with the vehicle's durability: at 3 it is (3 + 5) * 0.25 =
        // 2 units, plus 0.25 of slack.
        Assert.InRange(Vector3.Distance(landed, car), 0f, (arena.Vehicle.durability + 5) * 0.25f + 0.25f);
        Assert.True(tank.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.True(tank.GetComponent<Animator>()!.Enabled);
        arena.RunSteps(10);
        Assert.NotEqual(landed, tank.Transform.Position);
    }

    [Fact]
    public void AThrownZombieThatEndsUpFarFromTheVehicleIsRemovedUnscored()
    {
        using var arena = new ZombieArena();
        var tank = arena.Place<TankZombie>("Zombies/GreenTankZombie1", new Vector3(0f, 0f, -5f));
        arena.RunSteps(1);
        // Switched off by hand, as a grab would do, so the flight can be tested without a giant.
        tank.Enabled = false;
        // Thirty units behind is far beyond any normal landing spot, which makes the flight end in
        // removal instead of a new chase.
        var target = arena.Vehicle.Transform.Position + new Vector3(0f, 0f, -30f);
        tank.SceneObject.AddComponent<ZombieFlyTo>().Begin(target, Quaternion.Identity, 2f);

        arena.RunUntil(() => !tank.SceneObject.Exists(), 2);

        Assert.DoesNotContain(tank, arena.Manager.zombies);
        Assert.Equal(0, arena.Manager.score);
    }

    [Fact]
    public void TheVehicleInTheGiantsZoneMakesItSmashTheRoadWithDustAndAShake()
    {
        using var arena = new ZombieArena();
        var giant = arena.Place<GiantZombie>("Zombies/GreenGiantZombie1", new Vector3(0f, 0f, -2.5f));
        arena.RunSteps(1);
        giant.missileClock.currentTime = 0f;
        // The giant's own capsule is off while it attacks and must come back once the attack ends.
        var own = giant.GetComponent<CapsuleCollider>()!;

        arena.RunUntil(() => giant.isAttacking, 0.1);
        Assert.Equal("Destroy", giant.GetComponent<Animator>()!.GetCurrentStateInfo(2).State!.Name);
        Assert.False(own.Enabled);
        double windUp = arena.RunUntil(() => giant.weapons[0].Enabled, 2);

        // A giant quicker than its cap winds up faster by its factor.
        float quicker = giant.GetComponent<Animator>()!.GetFloat("Speed");
        // The wind-up shrinks by the animator's speed: at a factor of 2 it takes half of
        // prepareTime. The 0.05 seconds either way cover the steps in which the change is noticed.
        Assert.InRange(windUp, giant.prepareTime / quicker - 0.05, giant.prepareTime / quicker + 0.05);
        Assert.All(giant.weapons, w => Assert.True(w.Enabled));
        Assert.NotNull(arena.Host.World.Find("SmashDust"));
        Assert.NotNull(Engine.Rendering.Camera.Main!.GetComponent<CameraShake>());
        arena.RunUntil(() => !giant.isAttacking, 4);
        Assert.True(own.Enabled);
        Assert.All(giant.weapons, w => Assert.False(w.Enabled));
    }

    [Fact]
    public void AGiantKilledWhileHoldingAZombiePaysItsOwnScoreOnlyAndKeepsTheZombieInHand()
    {
        using var arena = new ZombieArena();
        var giant = PlaceReadyGiant(arena);
        var bomb = arena.Place<BombZombie>("Zombies/GreenBombZombie1", inReach);
        arena.RunUntil(() => giant.Held == bomb, 1);

        // Taking away full health kills it at once. The held bomb then leaves the run's list
        // without dying, so it neither scores nor explodes.
        giant.UpdateHealth(-giant.fullHealth);
        arena.RunSteps(2);

        Assert.Equal(giant.score, arena.Manager.score);
        Assert.DoesNotContain(bomb, arena.Manager.zombies);
        Assert.False(bomb.dead);
        Assert.Same(giant.rightHand, bomb.Transform.Parent);
        Assert.Null(arena.Host.World.Find("Explosion3"));
    }

    /// <summary>
    /// The recharge gains from pace only up to 1.25, and the rest goes into strike speed. Pace 1
    /// gives speed 1 and a recharge of 2.5 seconds; pace 2.5 gives 2.5 / 1.25 = 2 and a recharge of
    /// 2.5 / 1.25 = 2 seconds.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2.5f, 2f)]
    public void AGiantQuickerThanItsCapStrikesFasterInsteadOfRechargingSooner(float pace, float multiply)
    {
        using var arena = new ZombieArena();
        var giant = arena.Place<GiantZombie>("Zombies/GreenGiantZombie1", giantPlace);
        // Set before the first step, because the animator speed and the clock's full time are
        // checked right after it.
        giant.missilePrepareSpeed = pace * arena.Vehicle.speed;
        arena.RunSteps(1);

        Assert.Equal(multiply, giant.GetComponent<Animator>()!.GetFloat("Speed"), 3);
        Assert.Equal(2.5f / MathF.Min(pace, 1.25f), giant.missileClock.fullTime, 3);
    }
}
