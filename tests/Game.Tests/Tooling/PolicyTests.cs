/*
 * Plays the game through driving policies and checks what they achieve: getting past a notice,
 * avoiding a barrier and finishing a run the same way twice. A policy's Act looks at the manager
 * and presses on the world's input, so it drives the game as a player would. Untouched serves as
 * the control that shows the autopilot's steering makes the difference.
 */
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Pickups;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Tooling.Policies;
using DeadlineDrive.Tooling.Runs;

using Barrier = DeadlineDrive.Game.Hazards.Barrier;

namespace DeadlineDrive.Game.Tests.Tooling;

public class PolicyTests
{
    [Fact]
    public void TheAutopilotPressesANoticesOkAndThenStartsTheRun()
    {
        using var game = new Run.GameSandbox(profileFile: [1, 2, 3]);
        var m = game.Manager;
        // Makes sure the three-byte profile file really raised a notice; otherwise the test could
        // pass with no OK pressed.
        Assert.True(m.Notices.View.Background.ActiveSelf);
        var autopilot = new Autopilot();

        // The condition does the driving as well: each time it is asked, the policy acts first and
        // then the state is checked. The limit turns a stuck autopilot into a failure instead of
        // an endless loop.
        Assert.True(game.Host.RunUntil(() =>
        {
            autopilot.Act(m, game.Host.World.Input);
            return m.started;
        }, 600));

        Assert.False(m.Notices.View.Background.ActiveSelf);
    }

    [Theory]
    [InlineData("autopilot", false)]
    [InlineData("untouched", true)]
    public void TheAutopilotSteersAroundABarrierInItsLaneAndTheUntouchedCarHitsIt(string name, bool hit)
    {
        using var game = HeadlessGame.Start(seed: 7, RunProfile.Fresh, level: 3);
        var m = game.Game;
        // With no zombies, and the level's own barriers and rewards removed below, only the
        // barrier placed by the test can change the car's health.
        m.zombieQuantity = 0;
        // ToList collects the matches first, because destroying objects while walking the live
        // list of children could disturb the walk.
        foreach (var item in m.gameObjects.Children.Where(static c => c.SceneObject.GetComponent<Barrier>() is not null || c.SceneObject.GetComponent<Reward>() is not null).ToList())
        {
            item.SceneObject.Destroy();
        }
        string path = HarmfulBarrier();
        var barrier = AssetRegistry.Instantiate(path, m.gameObjects);
        barrier.Transform.Position = new System.Numerics.Vector3(0f, 0f, 20f);
        DrivingPolicy policy = name == "autopilot" ? new Autopilot() : new Untouched();

        Assert.True(game.Host.RunUntil(() =>
        {
            policy.Act(m, game.Host.World.Input);
            // Stops five units beyond the barrier at z = 20, when the car has either hit it or
            // gone around.
            return m.started && m.vehicle.Transform.Position.Z > 25f;
        }, 2000));

        Assert.Equal(hit, m.vehicle.Health < m.vehicle.fullHealth);
        Assert.Equal(hit, barrier.IsDestroyed);
    }

    [Fact]
    public void APolicyPlaysTheSameRunForTheSameSeedAndTheAutopilotEndsWithMoreHealth()
    {
        // Builds a new game for each policy with the same seed and level, and disposes it before
        // the next, so the policy is the only difference between results.
        RunResult Play(DrivingPolicy policy)
        {
            using var game = HeadlessGame.Start(seed: 11, RunProfile.Fresh, level: 2);
            return game.PlayRun(policy);
        }

        var first = Play(new Autopilot());
        var again = Play(new Autopilot());
        var untouched = Play(new Untouched());

        Assert.Equal(first, again);
        Assert.True(first.Won);
        Assert.True(first.Kills > 0 && first.Money >= first.Score && first.Seconds > 10f, first.ToString());
        Assert.True(first.HealthLeft > untouched.HealthLeft, $"{first} against {untouched}");
    }

    /// <summary>
    /// Walks the ids in ascending order and returns the first barrier that does damage, so the
    /// choice is the same every time. It loads from the registry, so call it once a game has been
    /// started.
    /// </summary>
    private static string HarmfulBarrier()
    {
        foreach (int id in Data.barrierLists.SelectMany(static row => row).SelectMany(static list => list.ids).Order())
        {
            string path = BarrierContent.PathOf(id);
            if (AssetRegistry.Load<Barrier>(path).damage > 0f)
            {
                return path;
            }
        }
        throw new InvalidOperationException("No barrier hurts.");
    }
}
