using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;
using DeadlineDrive.Game.Hazards;
using DeadlineDrive.Game.Motion;

namespace DeadlineDrive.Game.Tests.Content;

public sealed class EffectContentTests
{
    public EffectContentTests() => ContentSetup.Register();

    [Theory]
    [InlineData(EffectContent.BlastPath)]
    [InlineData(EffectContent.DustPath)]
    public void ExplosionsAreSoundingPiecesThatCanSwell(string path)
    {
        var explosion = AssetRegistry.Load(path);
        Assert.NotNull(explosion.GetComponent<ExplosionEffect>());
        Assert.Equal(Sounds.Blast, explosion.GetComponent<AudioSource>()!.Clip!.Name);
        Assert.InRange(explosion.Transform.ChildCount, 4, 10);
        foreach (var piece in explosion.Transform.Children)
        {
            Assert.NotNull(piece.SceneObject.GetComponent<LocalResizeTo>());
            ContentSetup.AssertMaterial(Materials.EffectPath, piece.SceneObject.GetComponent<MeshRenderer>()!);
            Assert.True(piece.LocalScale.X > 0f);
        }
        Assert.InRange(ContentSetup.Triangles(explosion), 100, 1000);
    }

    [Theory]
    [InlineData(EffectContent.BlastPath)]
    [InlineData(EffectContent.DustPath)]
    public void AnExplosionRemovesItselfSoonAfter(string path)
    {
        var host = new HeadlessHost();
        ContentSetup.Register();
        var explosion = AssetRegistry.Instantiate(path);
        host.RunSeconds(EffectContent.Life * 0.5);
        Assert.True(explosion.Exists());
        host.RunSeconds(EffectContent.Life);
        Assert.False(explosion.Exists());
    }
}
