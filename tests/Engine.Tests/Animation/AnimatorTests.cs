/*
 * Checks the animator's parameters, state times, transitions and refusals against one small
 * controller. ZombieController builds the definition, AddAnimator puts an animator using it into a
 * host's world, and the tests set parameters or call Play, run frames of known length and read the
 * current state of a layer. Times are normalised: seconds played over the state's length, so 1 is
 * one full pass. A controller must be complete before an animator receives it, because it is
 * locked from then on.
 */
using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Tests.Animation;

/// <summary>
/// One test counts the bytes its thread allocates, so the whole class joins the collection that
/// does not run beside other tests.
/// </summary>
[Collection(AllocationCollection.Name)]
public class AnimatorTests
{
    /// <summary>
    /// Allows for the rounding that builds up when many short frame times are added as floats.
    /// </summary>
    private const float Tolerance = 1e-4f;

    /// <summary>A zombie-like controller: walk and fall on layer 0, an idle layer 1 with a strike that returns to rest.</summary>
    private static AnimatorController ZombieController()
    {
        var controller = new AnimatorController("Zombie");
        controller.AddBool("Status");
        controller.AddInteger("Mood", 2);
        controller.AddFloat("Speed", 1f);
        var body = controller.AddLayer("Body");
        // Two seconds long, so half a second of play at speed 1 moves the normalised time by 0.25.
        // The Speed parameter multiplies that rate for this state alone.
        var walk = body.AddState("Walk", length: 2f, loop: true, speedParameter: "Speed");
        var fall = body.AddState("Fall", length: 0.5f, loop: false);
        // Nothing leads back out of Fall, so a body that has entered it stays there until Play
        // moves it.
        body.AddTransition(walk, fall).When("Status", AnimatorConditionMode.If);
        var arms = controller.AddLayer("Arms");
        var rest = arms.AddState("Rest", length: 1f, loop: true);
        var attack = arms.AddState("Attack", length: 0.5f, loop: false);
        // Needs no parameter: the exit time of 1 lets Attack go back to Rest once it has played
        // through.
        arms.AddTransition(attack, rest, exitTime: 1f);
        // Fires from whatever state layer 1 is in while Mood is exactly 3; the default of 2 keeps
        // it quiet.
        arms.AddAnyStateTransition(attack).When("Mood", AnimatorConditionMode.EqualTo, 3);
        return controller;
    }

    /// <summary>
    /// The object joins the world first, so the host's frames reach the animator. Assigning the
    /// controller locks it, and an exception from a refused controller passes through to the
    /// caller.
    /// </summary>
    private static Animator AddAnimator(World world, AnimatorController controller)
    {
        var animator = world.Add(new SceneObject("Zombie")).AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    [Fact]
    public void ParametersStartAtTheirDefaultsAndKeepWhatIsSet()
    {
        var host = new HeadlessHost();
        var animator = AddAnimator(host.World, ZombieController());
        Assert.False(animator.GetBool("Status"));
        Assert.Equal(2, animator.GetInteger("Mood"));
        Assert.Equal(1f, animator.GetFloat("Speed"));

        animator.SetBool("Status", true);
        animator.SetInteger("Mood", -7);
        animator.SetFloat("Speed", 1.6f);

        Assert.True(animator.GetBool("Status"));
        Assert.Equal(-7, animator.GetInteger("Mood"));
        Assert.Equal(1.6f, animator.GetFloat("Speed"));
    }

    /// <summary>
    /// The controller holds the shared definition, while parameter values and current states belong
    /// to each animator. A change through the first must leave the second at its defaults, Mood 2
    /// and Rest.
    /// </summary>
    [Fact]
    public void AnimatorsSharingAControllerKeepTheirOwnValues()
    {
        var host = new HeadlessHost();
        var controller = ZombieController();
        var first = AddAnimator(host.World, controller);
        var second = AddAnimator(host.World, controller);

        first.SetInteger("Mood", 9);
        first.Play("Attack", 1, 0.5f);

        Assert.Equal(2, second.GetInteger("Mood"));
        Assert.Equal("Rest", second.GetCurrentStateInfo(1).Name);
    }

    [Fact]
    public void UnknownOrMistypedParameterIsRefusedByName()
    {
        var host = new HeadlessHost();
        var animator = AddAnimator(host.World, ZombieController());

        var unknown = Assert.Throws<ArgumentException>(() => animator.SetBool("Is Jumping", true));
        // Status exists but is a bool, so the message has to name the declared type.
        var mistyped = Assert.Throws<ArgumentException>(() => animator.SetFloat("Status", 1f));

        Assert.Contains("'Is Jumping'", unknown.Message);
        Assert.Contains("Bool", mistyped.Message);
    }

    [Fact]
    public void PlayStartsAStateAtTheGivenNormalisedTimeOnItsLayer()
    {
        var host = new HeadlessHost();
        var animator = AddAnimator(host.World, ZombieController());
        Assert.Equal("Walk", animator.GetCurrentStateInfo(0).Name);

        animator.Play("Walk", 0, 0.5f);
        animator.Play("Attack", 1, 0f);

        var body = animator.GetCurrentStateInfo(0);
        var arms = animator.GetCurrentStateInfo(1);
        Assert.True(body.IsName("Walk"));
        Assert.Equal(0.5f, body.NormalizedTime);
        Assert.True(arms.IsName("Attack"));
        Assert.Equal(0f, arms.NormalizedTime);
        // State names are looked up within the given layer: Attack exists on layer 1, not on layer
        // 0. With two layers, index 2 is out of range.
        Assert.Throws<ArgumentException>(() => animator.Play("Attack", 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => animator.Play("Walk", 2));
    }

    /// <summary>
    /// Fifty frames of 0.02 seconds make one second, and Walk lasts two, so the expected time is
    /// speed times speedParameter over 2. For example 1 * 3 / 2 = 1.5, and either factor at zero
    /// stops the time.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(0.5f, 1f, 0.25f)]
    [InlineData(2f, 1f, 1f)]
    [InlineData(1f, 3f, 1.5f)]
    [InlineData(0f, 1f, 0f)]
    public void TimeMovesByFrameTimeTimesSpeedOverLength(float speed, float speedParameter, float expected)
    {
        var host = new HeadlessHost();
        var animator = AddAnimator(host.World, ZombieController());
        animator.Speed = speed;
        animator.SetFloat("Speed", speedParameter);

        host.RunFrames(50, 0.02);

        Assert.Equal(expected, animator.GetCurrentStateInfo(0).NormalizedTime, Tolerance);
    }

    [Fact]
    public void LoopingStateCountsPastOneAndAStateThatDoesNotLoopRestsAtItsEnd()
    {
        var host = new HeadlessHost();
        var animator = AddAnimator(host.World, ZombieController());
        animator.Play("Attack", 1, 0f);
        animator.SetInteger("Mood", 3);

        // Five seconds of a two-second loop give 2.5: the count goes on past 1 and the fraction is
        // the place within the pass.
        host.RunFrames(5, 1.0);

        Assert.Equal(2.5f, animator.GetCurrentStateInfo(0).NormalizedTime, Tolerance);
        // Fall does not loop, so a start time of 5 is held to 1, its end.
        animator.Play("Fall", 0, 5f);
        Assert.Equal(1f, animator.GetCurrentStateInfo(0).NormalizedTime);
    }

    /// <summary>
    /// A time scale of zero and a disabled animator each hold the state's time still, though frames
    /// keep running.
    /// </summary>
    [Fact]
    public void TimeScaleZeroAndDisablingFreezeTheAnimator()
    {
        var host = new HeadlessHost();
        var animator = AddAnimator(host.World, ZombieController());
        animator.Play("Walk", 0, 0.25f);

        host.World.Clock.TimeScale = 0f;
        host.RunFrames(10);
        Assert.Equal(0.25f, animator.GetCurrentStateInfo(0).NormalizedTime);

        host.World.Clock.TimeScale = 1f;
        animator.Enabled = false;
        // Play still takes effect while the animator is disabled; only the passing of time is
        // held.
        animator.Play("Walk", 0, 0.75f);
        host.RunFrames(10);
        Assert.Equal(0.75f, animator.GetCurrentStateInfo(0).NormalizedTime);

        host.World.Clock.TimeScale = 0.5f;
        animator.Enabled = true;
        // Ten frames of 0.1 seconds at half time scale are 0.5 seconds, a quarter of Walk, so 0.75
        // becomes 1.
        host.RunFrames(10, 0.1);
        Assert.Equal(1f, animator.GetCurrentStateInfo(0).NormalizedTime, Tolerance);
    }

    [Fact]
    public void BoolConditionTakesTheTransitionAtTheNextFrame()
    {
        var host = new HeadlessHost();
        var animator = AddAnimator(host.World, ZombieController());
        host.RunFrame(0.5);

        // Setting the parameter moves nothing by itself; conditions are looked at when the next
        // frame runs, so Walk is still current here.
        animator.SetBool("Status", true);
        Assert.Equal("Walk", animator.GetCurrentStateInfo(0).Name);
        host.RunFrame(0.1);

        var fall = animator.GetCurrentStateInfo(0);
        Assert.Equal("Fall", fall.Name);
        // The frame that takes the transition spends none of its 0.1 seconds in Fall. The next
        // 0.25 seconds are then half of its 0.5 second length.
        Assert.Equal(0f, fall.NormalizedTime);
        host.RunFrame(0.25);
        Assert.Equal(0.5f, animator.GetCurrentStateInfo(0).NormalizedTime, Tolerance);
    }

    [Fact]
    public void ExitTimeReturnsAFinishedStrikeToRest()
    {
        var host = new HeadlessHost();
        var animator = AddAnimator(host.World, ZombieController());
        animator.Play("Attack", 1, 0f);

        // 0.4 of 0.5 seconds is 0.8, short of the exit time. The next 0.1 brings it to 1, and Rest
        // is current within that same frame.
        host.RunFrame(0.4);
        Assert.Equal("Attack", animator.GetCurrentStateInfo(1).Name);
        host.RunFrame(0.1);

        Assert.Equal("Rest", animator.GetCurrentStateInfo(1).Name);
    }

    [Fact]
    public void AnyStateTransitionLeavesOtherStatesButDoesNotRestartItsOwnTarget()
    {
        var host = new HeadlessHost();
        var animator = AddAnimator(host.World, ZombieController());
        animator.SetInteger("Mood", 3);

        host.RunFrame(0.1);
        Assert.Equal("Attack", animator.GetCurrentStateInfo(1).Name);
        // Mood is still 3, so the condition holds again. Attack must play on to 0.1 / 0.5 = 0.2; a
        // restart would put it back at 0.
        host.RunFrame(0.1);

        Assert.Equal(0.2f, animator.GetCurrentStateInfo(1).NormalizedTime, Tolerance);
    }

    [Fact]
    public void NormalisedTimeCarriesOverToANewAnimator()
    {
        var host = new HeadlessHost();
        var controller = ZombieController();
        var old = AddAnimator(host.World, controller);
        host.RunFrames(25, 0.02);
        float t = old.GetCurrentStateInfo(0).NormalizedTime;

        var replacement = AddAnimator(host.World, controller);
        // No frame runs after the replacement is added, so its time comes from Play alone: 25 *
        // 0.02 / 2 = 0.25.
        replacement.Play("Walk", 0, t);

        Assert.Equal(0.25f, replacement.GetCurrentStateInfo(0).NormalizedTime, Tolerance);
    }

    [Fact]
    public void ControllerInUseCannotChangeAndEmptyLayerIsRefused()
    {
        var host = new HeadlessHost();
        var controller = ZombieController();
        AddAnimator(host.World, controller);
        var empty = new AnimatorController("Empty");
        empty.AddLayer("Base");

        // Use by a single animator locks the controller, and its layers with it: both a new
        // parameter and a new state are refused.
        Assert.True(controller.IsInUse);
        Assert.Throws<InvalidOperationException>(() => controller.AddBool("Late"));
        Assert.Throws<InvalidOperationException>(() => controller.Layers[0].AddState("Late", 1f, false));
        // A layer without states has nothing to start in, so the refusal comes while the animator
        // is being set up and names the layer.
        var error = Assert.Throws<InvalidOperationException>(() => AddAnimator(host.World, empty));
        Assert.Contains("'Base'", error.Message);
    }

    /// <summary>
    /// Each mistake is refused by the call that makes it: a repeated state name, a length of zero,
    /// a bool test on a float, a condition on an undeclared parameter, and a parameter name already
    /// taken by another type.
    /// </summary>
    [Fact]
    public void DefinitionMistakesAreRefusedWhenBuilding()
    {
        var controller = new AnimatorController("Broken");
        controller.AddFloat("Speed");
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState("Idle", 1f, true);

        Assert.Throws<ArgumentException>(() => layer.AddState("Idle", 1f, true));
        Assert.Throws<ArgumentOutOfRangeException>(() => layer.AddState("Still", 0f, true));
        Assert.Throws<ArgumentException>(() => layer.AddTransition(idle, idle).When("Speed", AnimatorConditionMode.If));
        Assert.Throws<ArgumentException>(() => layer.AddTransition(idle, idle).When("Missing", AnimatorConditionMode.Less, 1));
        Assert.Throws<ArgumentException>(() => controller.AddInteger("Speed"));
    }

    [Fact]
    public void WarmFrameOfAnAnimatorAllocatesNothing()
    {
        var host = new HeadlessHost();
        var animator = AddAnimator(host.World, ZombieController());
        animator.SetInteger("Mood", 3);
        // Lets one-time work of the first frame happen before counting starts.
        host.RunFrame();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            // Called directly, so the count covers the animator and not the rest of the host's
            // frame. Setting Status on the first pass also brings the change from Walk to Fall
            // into the counted span.
            animator.OnFrame();
            animator.SetBool("Status", i % 2 == 0);
            _ = animator.GetCurrentStateInfo(1).NormalizedTime;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
