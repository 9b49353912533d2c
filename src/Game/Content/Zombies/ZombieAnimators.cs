using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Game.Zombies;

namespace DeadlineDrive.Game.Content;

/// <summary>
/// The animation controllers the zombies share, one per family: chasing zombies, the giant, and the bonus
/// zombies. Their states carry no curves; <see cref="ZombiePose"/> turns state and time into a pose.
/// </summary>
internal static class ZombieAnimators
{
    public const string ZombiePath = "Models/Zombies/ZombieAnimator";
    public const string GiantPath = "Models/Zombies/GiantZombieAnimator";
    public const string RewardPath = "Models/Zombies/ZombieRewardAnimator";

    // Seconds of one pass of the strike on layer 1: the zombies' wind-ups and strikes fit inside it.
    public const float AttackLength = 1f;

    // The giant's throw and its smash (wind-up, blow, rest, wind-up again).
    public const float ThrowLength = 1.5f;

    // The tank's slump after its blow, about as long as its pause and recovery.
    public const float RestLength = 1.2f;
    public const float SmashLength = 3f;

    public static void Register()
    {
        AssetRegistry.RegisterResource(ZombiePath, static () => BuildChaser("ZombieAnimator", giant: false));
        AssetRegistry.RegisterResource(GiantPath, static () => BuildChaser("GiantZombieAnimator", giant: true));
        AssetRegistry.RegisterResource(RewardPath, BuildReward);
    }

    // Layer 0 idles, runs (or leaps) and falls for good once "Status" is set; layer 1 strikes when played (or, for a
    // tank, slumps to rest after its blow).
    private static AnimatorController BuildChaser(string name, bool giant)
    {
        var controller = new AnimatorController(name);
        controller.AddBool("Status");
        string? speed = null;
        if (giant)
        {
            // Drives every state of the giant, so a fast giant winds up and strikes faster too.
            controller.AddFloat("Speed", 1f);
            speed = "Speed";
        }
        else
        {
            controller.AddBool("Is Jumping");
        }
        var body = controller.AddLayer("Base");
        var idle = body.AddState("Idle", 2f, loop: true, speedParameter: speed);
        var run = body.AddState("Run", giant ? 1.2f : 0.6f, loop: true, speedParameter: speed);
        // Quick: a body is left behind for good within a second of driving on, so it must be down by then.
        var death = body.AddState("Death", 0.4f, loop: false, speedParameter: speed);
        body.AddAnyStateTransition(death).When("Status", AnimatorConditionMode.If);
        body.AddTransition(idle, run).When("Status", AnimatorConditionMode.IfNot);
        if (!giant)
        {
            var jump = body.AddState("Jump", 0.5f, loop: true);
            body.AddTransition(run, jump).When("Is Jumping", AnimatorConditionMode.If);
            body.AddTransition(jump, run).When("Is Jumping", AnimatorConditionMode.IfNot);
        }
        var strikes = AddOneShot(controller, "Attack", "Attack", giant ? ThrowLength : AttackLength, speed);
        if (giant)
        {
            AddOneShot(controller, "Smash", "Destroy", SmashLength, speed);
        }
        else
        {
            var rest = strikes.AddState("Rest", RestLength, loop: false);
            strikes.AddTransition(rest, strikes.DefaultState!, exitTime: 1f);
        }
        return controller;
    }

    // A layer that rests in "Empty" and, when its state is played, runs it once and returns.
    private static AnimatorLayer AddOneShot(AnimatorController controller, string layerName, string stateName, float length, string? speed)
    {
        var layer = controller.AddLayer(layerName);
        var empty = layer.AddState("Empty", 1f, loop: true);
        var shot = layer.AddState(stateName, length, loop: false, speedParameter: speed);
        layer.AddTransition(shot, empty, exitTime: 1f);
        return layer;
    }

    // "Status": 0 idle, 1 walking, 2 hit.
    private static AnimatorController BuildReward()
    {
        var controller = new AnimatorController("ZombieRewardAnimator");
        controller.AddInteger("Status");
        var body = controller.AddLayer("Base");
        var idle = body.AddState("Idle", 2f, loop: true);
        var walk = body.AddState("Walk", 1f, loop: true);
        var hit = body.AddState("Hit", 1f, loop: false);
        body.AddAnyStateTransition(hit).When("Status", AnimatorConditionMode.EqualTo, 2);
        body.AddAnyStateTransition(walk).When("Status", AnimatorConditionMode.EqualTo, 1);
        body.AddAnyStateTransition(idle).When("Status", AnimatorConditionMode.EqualTo, 0);
        return controller;
    }
}
