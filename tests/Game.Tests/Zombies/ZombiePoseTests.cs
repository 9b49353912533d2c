/*
 * Plays zombie animations on bare models under a headless host and judges each movement by where
 * the bones end up. The constructor makes a host and registers the content before each test,
 * because xunit builds the class anew for each one. Spawn then hands back the animator, through
 * which a test changes state, and the bones, from which it reads the result once frames have run.
 */
using System.Numerics;
using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Tests.Content;
using DeadlineDrive.Game.Zombies;

namespace DeadlineDrive.Game.Tests.Zombies;

[Collection(AllocationCollection.Name)]
public sealed class ZombiePoseTests
{
    private readonly HeadlessHost host;

    public ZombiePoseTests()
    {
        host = new HeadlessHost();
        ContentSetup.Register();
    }

    // A model with the animator and pose a zombie carries, without the behaviour that needs a run around it.
    private static (Animator animator, IReadOnlyList<Transform> bones) Spawn(string model, string controller)
    {
        var zombie = AssetRegistry.Instantiate("Models/Zombies/" + model);
        var animator = zombie.AddComponent<Animator>();
        animator.Controller = AssetRegistry.LoadResource<AnimatorController>(controller);
        zombie.AddComponent<ZombiePose>();
        // The ZombieRig constants index into this list. A model with no skinned mesh among its
        // children would throw here.
        return (animator, zombie.GetComponentInChildren<SkinnedMeshRenderer>()!.Bones);
    }

    /// <summary>
    /// The arm's first child serves as the hand, so the arm bone must have at least one child.
    /// </summary>
    private static Vector3 Hand(IReadOnlyList<Transform> bones, int arm) => bones[arm].GetChild(0).Position;

    [Fact]
    public void ARunningZombieSwingsItsLegsAndReachesAhead()
    {
        var (animator, bones) = Spawn("GreenZombie1", ZombieAnimators.ZombiePath);
        host.RunFrames(2);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Run"));
        // Read once before the loop: with no behaviour attached to walk the model away, the
        // shoulder stays a fair mark throughout.
        var shoulder = bones[ZombieRig.RightArm].Position;
        float lowest = float.MaxValue;
        float highest = float.MinValue;
        for (int frame = 0; frame < 40; frame++)
        {
            host.RunFrame();
            lowest = MathF.Min(lowest, bones[ZombieRig.LeftLeg].Up.Z);
            highest = MathF.Max(highest, bones[ZombieRig.LeftLeg].Up.Z);
            Assert.True(Hand(bones, ZombieRig.RightArm).Z > shoulder.Z + 0.4f, "the arms reach ahead");
        }
        // The leg's up axis tips forwards and backwards through a stride.
        Assert.True(lowest < -0.3f && highest > 0.3f, $"leg swing {lowest} to {highest}");
    }

    [Fact]
    public void ADeadZombieFallsOntoTheRoad()
    {
        var (animator, bones) = Spawn("YellowTankZombie3", ZombieAnimators.ZombiePath);
        host.RunFrames(5);
        animator.SetBool("Status", true);
        host.RunSeconds(1.2);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Death"));
        // A unit up axis with Z below -0.9 points within about 26 degrees of straight back; an
        // upright spine would give about 0.
        Assert.True(bones[ZombieRig.Spine].Up.Z < -0.9f, "lies on its back");
        Assert.InRange(bones[ZombieRig.Head].Position.Y, 0f, 0.6f);
    }

    [Fact]
    public void AStrikeRaisesTheArmsThenBringsThemDownAndEnds()
    {
        var (animator, bones) = Spawn("GreenEvilZombie4", ZombieAnimators.ZombiePath);
        host.RunFrames(2);
        // The strike plays on layer 1, over the movement on layer 0. The waits below add up to
        // 0.4, 0.65 and 1.15 of its length: wound up, brought down, and past the end.
        animator.Play("Attack", 1);
        host.RunSeconds(0.4 * ZombieAnimators.AttackLength);
        var shoulder = bones[ZombieRig.LeftArm].Position;
        Assert.True(Hand(bones, ZombieRig.LeftArm).Y > shoulder.Y + 0.3f, "wound up over the head");
        host.RunSeconds(0.25 * ZombieAnimators.AttackLength);
        Assert.True(Hand(bones, ZombieRig.LeftArm).Y < shoulder.Y, "brought down");
        host.RunSeconds(0.5 * ZombieAnimators.AttackLength);
        Assert.True(animator.GetCurrentStateInfo(1).IsName("Empty"));
    }

    [Fact]
    public void ATankSlumpsOverItsRestAndStraightensAgain()
    {
        var (animator, bones) = Spawn("GreenTankZombie1", ZombieAnimators.ZombiePath);
        host.RunFrames(2);
        float standing = bones[ZombieRig.Head].Position.Y;
        // Looked at after 0.5 and then 1.1 of the rest's length, so the second look falls after
        // the state has ended.
        animator.Play("Rest", 1);
        host.RunSeconds(0.5 * ZombieAnimators.RestLength);
        Assert.True(bones[ZombieRig.Spine].Up.Z > 0.4f, "bent over");
        Assert.True(bones[ZombieRig.Head].Position.Y < standing - 0.1f, "head down");
        host.RunSeconds(0.6 * ZombieAnimators.RestLength);
        Assert.True(animator.GetCurrentStateInfo(1).IsName("Empty"));
        Assert.True(bones[ZombieRig.Spine].Up.Z < 0.4f);
    }

    [Fact]
    public void ABonusZombieIdlesWalksAndIsFlungByItsStatus()
    {
        var (animator, bones) = Spawn("GreenZombie2", ZombieAnimators.RewardPath);
        host.RunFrames(2);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));
        // This controller takes Status as a number, where the one for ordinary zombies takes a
        // bool: 0 idles, 1 walks and 2 is the hit.
        animator.SetInteger("Status", 1);
        host.RunFrames(2);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Walk"));
        animator.SetInteger("Status", 2);
        host.RunSeconds(0.5);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Hit"));
        Assert.True(Hand(bones, ZombieRig.LeftArm).Y > bones[ZombieRig.LeftArm].Position.Y, "arms flung up");
        animator.SetInteger("Status", 0);
        host.RunFrames(2);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void AHeldAnimatorHoldsThePose()
    {
        var (animator, bones) = Spawn("GreenBombZombie1", ZombieAnimators.ZombiePath);
        host.RunFrames(7);
        animator.Enabled = false;
        // One frame passes before the sample, so whatever the switch-off still lets through is
        // already in it.
        host.RunFrame();
        var held = bones[ZombieRig.RightLeg].LocalRotation;
        host.RunFrames(10);
        Assert.Equal(held, bones[ZombieRig.RightLeg].LocalRotation);
    }

    [Fact]
    public void PosingAllocatesNothingPerFrame()
    {
        Spawn("RedZombie3", ZombieAnimators.ZombiePath);
        Spawn("RedGiantZombie1", ZombieAnimators.GiantPath);
        // These frames let first-use allocations happen before counting starts. The counter covers
        // this thread alone, and the two models put both controllers under it.
        host.RunFrames(10);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
