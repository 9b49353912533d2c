/*
 * Loads the shared materials from the asset registry and checks their identity, lighting and tint.
 * The constructor runs ContentSetup.Register before each case, since xUnit builds a new instance
 * for each one, and the paths resolve only once the content is registered.
 */
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Content;

namespace DeadlineDrive.Game.Tests.Content;

public sealed class MaterialsTests
{
    public MaterialsTests() => ContentSetup.Register();

    // The graphic setting may have given the models' materials their outline, so lighting is what is fixed.
    [Theory]
    [InlineData(Materials.ColorPath, true)]
    [InlineData(Materials.DarkPath, true)]
    [InlineData(Materials.IcePath, true)]
    [InlineData(Materials.EffectPath, false)]
    public void SharedMaterialsAreOneInstanceEachToonLitOrUnlit(string path, bool lit)
    {
        var material = AssetRegistry.LoadResource<Material>(path);
        Assert.Same(material, AssetRegistry.LoadResource<Material>(path));
        Assert.Equal(lit, material.Shader.IsLit);
        // One flag drives both checks: a lit material must be opaque and an unlit one transparent,
        // so the row with false expects IsTransparent to be true.
        Assert.Equal(!lit, material.Shader.IsTransparent);
    }

    [Fact]
    public void ColourLeavesVertexColoursAloneDarkDimsThemAndIceCoolsThem()
    {
        Assert.Equal(Color.White, AssetRegistry.LoadResource<Material>(Materials.ColorPath).Color);
        Assert.Equal(Color.White, AssetRegistry.LoadResource<Material>(Materials.EffectPath).Color);
        var dark = AssetRegistry.LoadResource<Material>(Materials.DarkPath).Color;
        Assert.True(dark.R < 0.25f && dark.G < 0.25f && dark.B < 0.25f);
        var ice = AssetRegistry.LoadResource<Material>(Materials.IcePath).Color;
        // Both comparisons are strict, so a plain grey tint fails.
        Assert.True(ice.B > ice.G && ice.G > ice.R);
    }
}
