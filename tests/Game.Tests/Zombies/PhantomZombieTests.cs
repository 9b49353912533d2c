/*
 * Follows the phantom's leaps from take-off to landing, as seen through its animator's "Is
 * Jumping" flag. WatchLeap steps the arena through one leap and returns a Leap record, which the
 * tests compare with the vehicle's position, since both keep moving. Who the gun aims at decides
 * the kind of leap: a pounce when it aims elsewhere, a dodge when it aims at the phantom. The last
 * tests cover leaps cut short by death or by having no length.
 */
using System.Numerics;
using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Game.Vehicles;
using DeadlineDrive.Game.Zombies;

namespace DeadlineDrive.Game.Tests.Zombies;

public sealed class PhantomZombieTests
{
    /// <summary>
    /// Phantom positions are in world space, and the car is recorded by its Z alone, so a landing
    /// can be judged relative to the car at that moment.
    /// </summary>
    private sealed record Leap(Vector3 TakeOff, float CarAtTakeOff, Vector3 Landing, float CarAtLanding, float Seconds, float Peak);

    /// <summary>
    /// Waits for a leap to begin, then steps until the flag clears. Seconds is the number of steps
    /// times 0.02, so it can differ from the true flight time by about a step.
    /// </summary>
    private static Leap WatchLeap(ZombieArena arena, PhantomZombie phantom)
    {
        var animator = phantom.GetComponent<Animator>()!;
        arena.RunUntil(() => animator.GetBool("Is Jumping"), 3);
        var takeOff = phantom.Transform.Position;
        float carAtTakeOff = arena.Vehicle.Transform.Position.Z;
        float peak = 0f;
        int steps = 0;
        while (animator.GetBool("Is Jumping"))
        {
            // The phantom must count as attacking for the whole time it is in the air.
            Assert.True(phantom.isAttacking);
            arena.RunSteps(1);
            steps++;
            peak = MathF.Max(peak, phantom.Transform.Position.Y);
        }
        return new Leap(takeOff, carAtTakeOff, phantom.Transform.Position, arena.Vehicle.Transform.Position.Z, steps * 0.02f, peak);
    }

    [Fact]
    public void APhantomNotAimedAtPouncesAtTheVehicleLandingBehindItInAnArcHalfAsHighAsItIsLong()
    {
        using var arena = new ZombieArena();
        // The gun picks the nearest zombie: the decoy.
        arena.Place<Zombie>("Zombies/GreenZombie1", new Vector3(0f, 0f, -0.5f));
        var phantom = arena.Place<PhantomZombie>("Zombies/GreenPhantomZombie1", new Vector3(1.5f, 0f, -9f));

        var leap = WatchLeap(arena, phantom);

        Assert.NotSame(phantom, arena.Manager.target);
        Assert.Equal(0f, leap.Landing.Y);
        Assert.False(phantom.isAttacking);
        // The landing point travels with the vehicle's pace, so it stays where it was meant to be relative to it: not ahead.
        Assert.True(leap.Landing.Z - leap.CarAtLanding <= 0.05f);
        // Relative to the car, the leap must have gained ground, not merely moved forward with the
        // traffic of the road.
        Assert.True(leap.Landing.Z - leap.CarAtLanding > leap.TakeOff.Z - leap.CarAtTakeOff);
        // The peak is tied to the time in the air: a leap of 0.4 seconds must top out between 1.8
        // and 2.1 units.
        Assert.InRange(leap.Peak, 5f * leap.Seconds - 0.2f, 5f * leap.Seconds + 0.1f);
        Assert.InRange(leap.Seconds, 0.1f, 0.52f);
    }

    [Fact]
    public void APhantomTheGunAimsAtLeapsAsideWithinTheRoadAndNoFartherThanSixBehind()
    {
        using var arena = new ZombieArena(seed: 5);
        // With no decoy, the phantom is the gun's only choice, which makes it dodge.
        var phantom = arena.Place<PhantomZombie>("Zombies/GreenPhantomZombie1", new Vector3(0f, 0f, -3f));

        for (int i = 0; i < 3; i++)
        {
            var leap = WatchLeap(arena, phantom);

            Assert.Same(phantom, arena.Manager.target);
            float behind = leap.Landing.Z - leap.CarAtLanding;
            Assert.InRange(behind, -6.05f, 0.05f);
            Assert.InRange(MathF.Abs(leap.Landing.X), 0f, arena.Manager.maxXValue);
            // Measures the sideways part alone, because the forward part also contains the car's
            // travel.
            Assert.InRange(Vector3.Distance(Vector3.Zero, new Vector3(leap.Landing.X - leap.TakeOff.X, 0f, 0f)), 0f, 5.01f);
        }
    }

    [Fact]
    public void APhantomKilledInMidLeapHangsInTheAirUntilTheVehicleHasLeftIt()
    {
        using var arena = new ZombieArena();
        var phantom = arena.Place<PhantomZombie>("Zombies/GreenPhantomZombie1", new Vector3(0f, 0f, -3f));
        var animator = phantom.GetComponent<Animator>()!;
        // Waits until it is clearly off the ground, so that a body hanging still can be told from
        // one lying on the road.
        arena.RunUntil(() => animator.GetBool("Is Jumping") && phantom.Transform.Position.Y > 0.5f, 3);

        phantom.UpdateHealth(-phantom.fullHealth);
        var at = phantom.Transform.Position;
        arena.RunSteps(5);

        Assert.Equal(at, phantom.Transform.Position);
        arena.RunUntil(() => phantom.SceneObject.IsDestroyed, 2);
        // The body goes once the car is 7.5 units past it; the 0.25 is slack.
        Assert.True(arena.Vehicle.Transform.Position.Z - at.Z >= 7.5f - 0.25f);
    }

    [Fact]
    public void APhantomPinnedAtTheRoadsEdgeLevelWithTheVehicleIsNeverLeftHangingByALeapOfNoLength()
    {
        int pinned = 0;
        // The direction of a dodge is drawn at random, so many seeds are tried to get some that
        // point ahead and outwards.
        for (int seed = 1; seed <= 24; seed++)
        {
            using var arena = new ZombieArena(seed: seed);
            var phantom = arena.Place<PhantomZombie>("Zombies/GreenPhantomZombie1", new Vector3(0f, 0f, -3f));
            arena.RunSteps(1);
            // Aimed at, at the road's edge and level with the car, heading along the road, its leap clock ready:
            // a dodge ahead and outwards is clamped to where it stands.
            float edge = (float)Field(phantom, typeof(Character), "maxXValue");
            Set(phantom, typeof(Zombie), "xTarget", edge);
            Set(phantom, typeof(Zombie), "changeXTargetTime", 10f);
            ((RechargeClock)Field(phantom, typeof(PhantomZombie), "jumpClock")).currentTime = 0f;
            phantom.Transform.Position = new Vector3(edge, 0f, arena.Vehicle.Transform.Position.Z + 1f);
            phantom.Transform.Rotation = System.Numerics.Quaternion.Identity;
            arena.Manager.target = phantom;

            arena.RunSteps(1);

            // The clock was at zero before the step. If it is running again with no jump under
            // way, a leap was spent without leaving the ground, which is the case wanted here.
            if (!phantom.GetComponent<Animator>()!.GetBool("Is Jumping") && ((RechargeClock)Field(phantom, typeof(PhantomZombie), "jumpClock")).currentTime > 0f)
            {
                pinned++;
            }
            // Sixty steps are 1.2 seconds, more than twice the longest pounce allowed above, so
            // any real leap has ended and gravity must be back on.
            arena.RunSteps(60);
            Assert.True(phantom.GetComponent<Engine.Physics.RigidBody>()!.UseGravity);
            Assert.False(phantom.GetComponent<Animator>()!.GetBool("Is Jumping"));
        }
        // Without this, the test would pass even if no seed ever produced the pinned case.
        Assert.True(pinned > 0, "no draw pinned the leap");
    }

    /// <summary>
    /// The type must be the class that declares the field, because reflection does not return a
    /// base class's private fields through a derived type. A renamed field makes the lookup null
    /// and the test throws.
    /// </summary>
    private static object Field(object owner, Type type, string name) =>
        type.GetField(name, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(owner)!;

    private static void Set(object owner, Type type, string name, float value) =>
        type.GetField(name, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(owner, value);
}
