/*
 * Checks the explosion and dust effects, first as loaded prototypes and then as live objects in a
 * host. The prototype test looks at their sound, pieces and triangle count. The live tests
 * instantiate an effect, let time run in measured stretches and compare its state between them, up
 * to the moment it has removed itself.
 */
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
            // This reads the prototype, so it is the scale with which a piece starts out.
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
        // One and a half lives have passed by the end of this stretch, so the effect must be gone.
        host.RunSeconds(EffectContent.Life);
        Assert.False(explosion.Exists());
    }

    [Fact]
    public void TheSmashDustRisesInPuffsRoundTheBlowThatGrowFadeAndThinOutLeavingItsMiddleClear()
    {
        var host = new HeadlessHost();
        ContentSetup.Register();
        var cloud = AssetRegistry.Instantiate(EffectContent.SmashDustPath);
        Assert.Equal(Sounds.Blast, cloud.GetComponent<AudioSource>()!.Clip!.Name);
        var puffs = new List<MeshRenderer>();
        // Puffs are shown and hidden through Enabled on their renderers, so the whole set can be
        // gathered once here and counted again at each stage.
        cloud.GetComponentsInChildren(puffs, includeInactive: true);
        Assert.InRange(puffs.Count, 8, 30);
        var first = puffs[0];
        host.RunSeconds(0.05);
        // Size and alpha are kept as plain numbers at 0.05 seconds, to compare with the same puff
        // at 0.45.
        float size = first.Transform.LocalScale.X;
        float alpha = first.SharedMaterial!.Color.A;
        int shownEarly = puffs.Count(static p => p.Enabled);

        host.RunSeconds(0.4);
        Assert.True(first.Transform.LocalScale.X > size * 1.3f, "The puff does not grow.");
        Assert.True(first.SharedMaterial!.Color.A < alpha, "The puff does not fade.");
        int shown = puffs.Count(static p => p.Enabled);
        Assert.True(shown > shownEarly, "The puffs do not come one after another.");
        Assert.All(puffs.Where(static p => p.Enabled), static p =>
        {
            var at = p.Transform.LocalPosition;
            // The distance from the centre less half the width gives the puff's inner edge: at X
            // 0.6, Z 0.8 and a scale of 1 that is 1 - 0.5 = 0.5, outside the 0.2 that must stay
            // clear.
            Assert.True(MathF.Sqrt(at.X * at.X + at.Z * at.Z) - p.Transform.LocalScale.X * 0.5f > 0.2f, "A puff stands over the middle of the blow.");
            Assert.True(at.Y < 0.8f, "A puff rises high.");
        });

        // This takes the cloud to 1.15 seconds, when fewer puffs must show than at 0.45.
        host.RunSeconds(0.7);
        Assert.True(puffs.Count(static p => p.Enabled) < shown, "The cloud does not thin out.");
        host.RunSeconds(EffectContent.DustLife);
        Assert.False(cloud.Exists());
    }
}
