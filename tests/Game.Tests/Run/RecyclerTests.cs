using System.Numerics;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Scene;
using static DeadlineDrive.Game.Tests.Run.FightRig;

namespace DeadlineDrive.Game.Tests.Run;

public class RecyclerTests
{
    [Fact]
    public void ASpentBulletComesBackAsTheNextOneWithItsAssetsValues()
    {
        using var game = StandingCar();
        var recycler = Recycler.Current;
        var asset = AssetRegistry.Load(MissileContent.MachineBullet);
        var first = recycler.Take(asset);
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
        Assert.NotSame(second, recycler.Take(asset));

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
        var repair = AssetRegistry.Instantiate("Rewards/Repair", m.gameObjects);
        repair.Transform.Position = m.vehicle.Transform.Position + new Vector3(0f, 0.25f, 0f);
        game.Host.RunFrame(Step);
        var first = m.worldInterface.Children[^1].SceneObject;
        game.Host.RunSeconds(TextAssets.SmallTextLife + 0.1, Step);
        Assert.False(first.ActiveInHierarchy);

        var again = FloatingLabel.Show(m.vehicle.Transform.Position, "+5");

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
        var first = Blast.At(asset, Vector3.Zero, 1f, 0.4f);
        game.Host.RunSeconds(EffectContent.Life + 0.1, Step);
        Assert.False(first.ActiveInHierarchy);

        var again = Blast.At(asset, new Vector3(0f, 0f, 3f), 2f, 0.7f);
        game.Host.RunFrames(20, Step);

        Assert.Same(first, again);
        Assert.Equal(new Vector3(2f), again.Transform.LocalScale);
        Assert.Equal(0.7f, again.GetComponent<AudioSource>()!.Volume);
        Assert.All(again.Transform.Children, p => Assert.Equal(1f, p.LocalPosition.Length(), 1e-4f));
        Assert.All(again.Transform.Children.Select((p, i) => p.LocalScale.X / asset.Transform.GetChild(i).LocalScale.X), s => Assert.InRange(s, 1.5f, 2.5f));
    }
}
