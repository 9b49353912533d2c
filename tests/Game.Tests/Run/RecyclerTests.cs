/*
 * Checks the recycler, which hands out copies of an asset through Take and keeps them for reuse
 * after Spend. The tests change a copy, put it away and take the same asset again, expecting the
 * same object with the asset's values restored. This is done for bullets directly, for labels and
 * explosions through the helpers that show them, and for zombies after a fight. The last test
 * covers how a level build trims the stock.
 */
using System.Numerics;
using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Guns;
using DeadlineDrive.Game.Hazards;
using DeadlineDrive.Game.Motion;
using DeadlineDrive.Game.Run;
using DeadlineDrive.Game.Zombies;
using static DeadlineDrive.Game.Tests.Run.FightRig;

namespace DeadlineDrive.Game.Tests.Run;

public class RecyclerTests
{
    [Fact]
    public void ASpentBulletComesBackAsTheNextOneWithItsAssetsValues()
    {
        using var game = StandingCar();
        var recycler = GameSession.Of(game.Host.World).recycler;
        var asset = AssetRegistry.Load(MissileContent.MachineBullet);
        var first = recycler.Take(asset);
        // Both values are spoilt on purpose: if the reset were left out, the next bullet would
        // keep the triple damage and the wrong scale.
        first.GetComponent<Damage>()!.damage *= 3f;
        first.Transform.LocalScale = Vector3.One;
        game.Host.RunFrame(Step);

        recycler.Spend(first);
        Assert.False(first.ActiveInHierarchy);
        var second = recycler.Take(asset);

        Assert.Same(first, second);
        Assert.True(second.ActiveInHierarchy);
        Assert.Null(second.Transform.Parent);
        Assert.Equal(asset.GetComponent<Damage>()!.damage, second.GetComponent<Damage>()!.damage);
        Assert.Equal(asset.Transform.LocalScale, second.Transform.LocalScale);
        Assert.Equal(asset.GetComponent<DestroyWithTime>()!.time, second.GetComponent<DestroyWithTime>()!.time);
        // The only spent copy is already out again, so a further take must give another object.
        Assert.NotSame(second, recycler.Take(asset));

        // This copy was not handed out by the recycler, so spending it destroys it instead of
        // adding it to the stock.
        var stranger = AssetRegistry.Instantiate(MissileContent.MachineBullet);
        recycler.Spend(stranger);
        Assert.False(stranger.Exists());
    }

    [Fact]
    public void ARecycledLabelForgetsTheColourAndSoundOfItsLastUse()
    {
        using var game = StandingCar();
        var m = game.Manager;
        var asset = AssetRegistry.Load(TextAssets.SmallText).GetComponent<Engine.Interface.Text>()!;
        // Collecting the repair shows a label of its own, which serves as the first use. It is the
        // newest child of the world interface, hence the last one.
        var repair = AssetRegistry.Instantiate("Rewards/Repair", m.gameObjects);
        repair.Transform.Position = m.vehicle.Transform.Position + new Vector3(0f, 0.25f, 0f);
        game.Host.RunFrame(Step);
        var first = m.worldInterface.Children[^1].SceneObject;
        // A tenth of a second past the label's life, so it has been put away before the next is
        // shown.
        game.Host.RunSeconds(TextAssets.SmallTextLife + 0.1, Step);
        Assert.False(first.ActiveInHierarchy);

        var again = FloatingLabel.Show(m, m.vehicle.Transform.Position, "+5");

        Assert.Same(first, again.SceneObject);
        Assert.Equal(asset.Color, again.Color);
        Assert.Equal("+5", again.Value);
        var sound = again.GetComponent<AudioSource>()!;
        Assert.Equal(Sounds.Coin, sound.Clip!.Name);
        Assert.True(sound.IsPlaying);
    }

    [Fact]
    public void AReusedExplosionScattersItsPiecesAndSoundsAgain()
    {
        using var game = StandingCar();
        var asset = AssetRegistry.Load(EffectContent.BlastPath);
        var first = Blast.At(game.Manager, asset, Vector3.Zero, 1f, 0.4f);
        // The first blast must run out before the second begins, or the recycler would have to
        // give a different object.
        game.Host.RunSeconds(EffectContent.Life + 0.1, Step);
        Assert.False(first.ActiveInHierarchy);

        var again = Blast.At(game.Manager, asset, new Vector3(0f, 0f, 3f), 2f, 0.7f);
        game.Host.RunFrames(20, Step);

        Assert.Same(first, again);
        Assert.Equal(new Vector3(2f), again.Transform.LocalScale);
        Assert.Equal(0.7f, again.GetComponent<AudioSource>()!.Volume);
        // Each piece must have travelled to distance 1 from the centre again, which shows that the
        // scatter restarted from the asset's layout.
        Assert.All(again.Transform.Children, p => Assert.Equal(1f, p.LocalPosition.Length(), 1e-4f));
        Assert.All(again.Transform.Children.Select((p, i) => p.LocalScale.X / asset.Transform.GetChild(i).LocalScale.X), s => Assert.InRange(s, 1.5f, 2.5f));
    }

    // A plain zombie; one that died burning and frozen; a flash zombie too quick to run faster, whose weapons hit harder
    // instead; a ranged tank that keeps the missiles of the level's tier; an evil zombie striking with two weapons in turn.
    [Theory]
    [InlineData("Zombies/RedZombie1", false)]
    [InlineData("Zombies/RedZombie1", true)]
    [InlineData("Zombies/RedFlashZombie1", false)]
    [InlineData("Zombies/RedRangedTankZombie1", false)]
    [InlineData("Zombies/RedEvilZombie1", false)]
    public void AZombieHandedOutAgainStartsAsAFreshOneDoes(string path, bool burnedAndFrozen)
    {
        using var game = Running(level: 150);
        var m = game.Manager;
        // The gun is switched off so that it cannot kill the zombie before the test has it
        // attacking.
        m.gun.Enabled = false;
        var recycler = GameSession.Of(game.Host.World).recycler;
        var asset = AssetRegistry.Load(path);
        var used = recycler.Take(asset).GetComponent<Zombie>()!;
        used.Transform.Position = m.vehicle.Transform.Position - Vector3.UnitZ;
        Assert.True(game.Host.RunUntil(() => used.isAttacking, 600, Step));
        // Ten more frames take the zombie into its attack, so that animation, weapons and flags
        // differ from those of a new one.
        game.Host.RunFrames(10, Step);
        if (burnedAndFrozen)
        {
            var flame = AssetRegistry.Load<MeshRenderer>(MissileContent.FireStack(1));
            FireDamage.AddTo(used).Damaged(1f, 1f, 1f, flame.Mesh!, flame.SharedMaterial!);
            IceDamage.AddTo(used).Damaged(used.fullHealth, 1f);
            Assert.NotEmpty(StackedDamage.On<FireDamage>(used)!.Fires);
        }
        // It dies and stays dead for 30 frames before it is put away, so the copy goes back in a
        // state far from its start.
        used.UpdateHealth(-1e9f);
        game.Host.RunFrames(30, Step);
        recycler.Spend(used.SceneObject);

        // The order matters: the first take gets the spent copy back, and the second, with that
        // one out, gets another to compare it with. The frame after lets both start.
        var renewed = recycler.Take(asset).GetComponent<Zombie>()!;
        var fresh = recycler.Take(asset).GetComponent<Zombie>()!;
        game.Host.RunFrame(Step);

        Assert.Same(used, renewed);
        Assert.NotSame(renewed, fresh);
        Assert.Equal(StartOf(fresh), StartOf(renewed));
        Assert.Equal(fresh.fullHealth, renewed.Health);
    }

    /// <summary>
    /// Puts the state that a fight changes into one text, so a single comparison covers it and a
    /// failure shows which value differs. Weapons without a damage or sound component leave that
    /// place blank, which still compares equal between two copies of the same asset.
    /// </summary>
    private static string StartOf(Zombie zombie)
    {
        var animator = zombie.GetComponent<Animator>()!;
        var state = animator.GetCurrentStateInfo(0);
        var weapons = zombie.weapons.Select(w =>
            $"{w.Enabled} {w.SceneObject.ActiveSelf} {w.GetComponent<Damage>()?.damage} {w.GetComponent<AudioSource>()?.Volume}");
        return string.Join("; ",
            [
                $"dead {zombie.dead}, attacking {zombie.isAttacking}, speed {zombie.velocityMagnitude}, health {zombie.Health}",
                $"body {state.State.Name} at {state.NormalizedTime}, status {animator.GetBool("Status")}, pace {animator.Speed}",
                $"velocity {zombie.GetComponent<RigidBody>()!.Velocity}, capsule {zombie.GetComponent<CapsuleCollider>()!.Enabled}",
                $"parts {zombie.SceneObject.Components.Count}, children {zombie.Transform.ChildCount}",
                $"look {zombie.SceneObject.GetComponentInChildren<SkinnedMeshRenderer>()!.SharedMaterial!.Name}",
                .. weapons,
            ]);
    }

    [Fact]
    public void ALevelBuildLetsGoOfWhatItsRunCannotUseAndKeepsWhatTheLastRunHadOutAtOnce()
    {
        using var game = StandingCar();
        var m = game.Manager;
        var recycler = GameSession.Of(game.Host.World).recycler;
        var assets = game.Host.World.Assets;
        const string green = "Zombies/GreenZombie1";
        var zombie = recycler.Take(assets.Load(green));
        recycler.Spend(zombie);
        var prototype = assets.Load(green);
        // The giant's dust: level 150's run cannot take it, so its build stocks none.
        var bullet = assets.Load(EffectContent.SmashDustPath);
        // All four are taken before any is put back. Taking and spending them one by one would
        // reuse a single copy, and the most out at once would be one.
        var four = Enumerable.Range(0, 4).Select(_ => recycler.Take(bullet)).ToList();
        four.ForEach(recycler.Spend);

        game.Profile.currentLevel = 150;
        m.BuildGame();
        // Level 150 does not use this zombie, so the build drops both the asset and its spent
        // copy; loading it again makes a new prototype.
        Assert.False(assets.LoadedSinceMark(green));
        Assert.True(zombie.IsDestroyed);
        Assert.Equal(0, recycler.SpentCount(green));
        Assert.NotSame(prototype, assets.Load(green));
        // The stock kept equals the most that were out at once in the run before the build, which
        // was four.
        Assert.Equal(4, recycler.SpentCount(EffectContent.SmashDustPath));

        // The next run has two out at once at most: the build after it keeps two.
        var two = new[] { recycler.Take(bullet), recycler.Take(bullet) };
        Array.ForEach(two, recycler.Spend);
        m.BuildGame();
        Assert.Equal(2, recycler.SpentCount(EffectContent.SmashDustPath));
    }
}
