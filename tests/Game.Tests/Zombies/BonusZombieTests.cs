/*
 * Plays whole levels headless through GameSandbox to pin down how bonus zombies behave and what
 * they are worth. The tests follow one chain: a zombie strolls near its start, the car hits it,
 * the run's multiplier rises, and the payout uses that multiplier. Frames are stepped at 0.02
 * seconds, and states are read between frames, so values such as the multiplier must be captured
 * before the step that changes them.
 */
using System.Numerics;
using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Progress;
using DeadlineDrive.Game.Run;
using DeadlineDrive.Game.Tests.Run;
using DeadlineDrive.Game.Zombies;

namespace DeadlineDrive.Game.Tests.Zombies;

public sealed class BonusZombieTests
{
    private static List<ZombieReward> BonusZombies(GameplayManager m) =>
        m.gameObjects.Children.Select(static c => c.SceneObject.GetComponent<ZombieReward>()).OfType<ZombieReward>().ToList();

    [Fact]
    public void ABonusZombieRestsAndStrollsWithinFiveUnitsOfHomeAndTheRoad()
    {
        using var game = new GameSandbox(seed: 7);
        var m = game.Manager;
        var bonus = BonusZombies(m);
        // Homes are read before the first frame, while the zombies still stand where the level put
        // them.
        var homes = bonus.Select(static b => b.Transform.Position).ToList();
        var animators = bonus.Select(static b => b.GetComponent<Animator>()!).ToList();
        var seen = new HashSet<int>();
        float farthest = 0f;

        for (int step = 0; step < 1500; step++)
        {
            game.Host.RunFrame(0.02);
            for (int i = 0; i < bonus.Count; i++)
            {
                var at = bonus[i].Transform.Position;
                farthest = MathF.Max(farthest, Vector3.Distance(at, homes[i]));
                seen.Add(animators[i].GetInteger("Status"));
            }
        }

        // Over 1500 frames, or 30 seconds, both states must turn up and no third one, such as the
        // 2 of a zombie that was hit.
        Assert.Equal([0, 1], seen.Order());
        // The lower bound proves that at least one zombie really walked; the extra 0.01 above five
        // allows for rounding.
        Assert.InRange(farthest, 1f, 5.01f);
    }

    [Fact]
    public void TheVehicleRunningDownABonusZombieRaisesTheMultiplierOnceShowsItAndFlingsItAside()
    {
        using var game = new GameSandbox();
        var m = game.Manager;
        game.StartRun();
        game.Host.RunFrame(0.02);
        var bonus = AssetRegistry.Instantiate(ZombieRewardAssets.Prefix + Data.zombieRewardLists[0][0].objectName + 1, m.gameObjects).GetComponent<ZombieReward>()!;
        var car = m.vehicle.Transform.Position;
        // Three units ahead puts it in the car's path, and 0.6 to the side gives the later fling a
        // definite direction.
        bonus.Transform.Position = car + new Vector3(0.6f, 0f, 3f);
        game.Host.RunFrame(0.02);
        int before = m.multiplyValue;

        Assert.True(game.Host.RunUntil(() => m.multiplyValue != before, 50, 0.02));
        var hitAt = bonus.Transform.Position;
        var hitCar = m.vehicle.Transform.Position;

        Assert.Equal(before + bonus.multiplyValue, m.multiplyValue);
        var label = m.worldInterface.Children.Select(static c => c.SceneObject).Last(static o => o.AssetPath == TextAssets.SmallText);
        Assert.Equal(m.multiplyText.Value, label.GetComponent<Text>()!.Value);
        Assert.Equal(m.multiplyText.Color, label.GetComponent<Text>()!.Color);
        var colliders = new List<Collider>();
        bonus.SceneObject.GetComponents(colliders);
        Assert.Empty(colliders);
        Assert.Null(bonus.GetComponent<RigidBody>());
        Assert.Equal(2, bonus.GetComponent<Animator>()!.GetInteger("Status"));

        game.Host.RunSeconds(1.02, 0.02);
        // Measured from where it was hit: after 51 frames it has moved five units, with none of
        // that along the road.
        var flung = bonus.Transform.Position - hitAt;
        Assert.Equal(0f, flung.Z, 3);
        Assert.Equal(5f, flung.Length(), 2);
        // The product is positive only if both have the same sign: a zombie hit to the right of
        // the car must fly right.
        Assert.True(flung.X * (hitAt.X - hitCar.X) > 0f, "flung away from the vehicle");
        Assert.Equal(before + bonus.multiplyValue, m.multiplyValue);
        Assert.True(game.Host.RunUntil(() => !bonus.SceneObject.Exists(), 60, 0.02));
    }

    [Fact]
    public void AWonRunPaysTheScoreTimesTheMultiplierTheBonusZombiesRaised()
    {
        using var game = new GameSandbox(p => p.money = 0);
        var m = game.Manager;
        game.StartRun();
        m.zombieQuantity = 0;
        m.UpdateScore(1000);
        // Summed before the car reaches them, because zombies that are hit get destroyed.
        int worth = BonusZombies(m).Sum(static b => b.multiplyValue);

        Assert.True(game.Host.RunUntil(() => m.ended, 5000, 0.02));
        int hit = m.multiplyValue;
        int score = m.score;
        game.RunUntilPaid();

        // Running down the end zone's middle takes some of them, never more than all.
        Assert.InRange(hit, 1, worth);
        // The multiplier counts in tenths on top of ten, in integer arithmetic: a score of 1000
        // with 3 raised pays 1000 * 13 / 10 = 1300. Money started at 0, so the balance is the
        // payout alone.
        Assert.Equal(score * (10 + hit) / 10, game.Profile.money);
    }
}
