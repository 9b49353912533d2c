/*
 * Checks that materials are shared by reference, that renderers pick one for each sub-mesh, and
 * that shaders are looked up by name. Renderers hold the Material object itself, so changing its
 * shader shows through each renderer that uses it. The last test covers the conversion of colours
 * between floats and bytes.
 */
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Hosting;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Tests.Rendering;

public sealed class MaterialTests
{
    [Fact]
    public void ASharedMaterialsShaderSwapIsSeenByEveryHolder()
    {
        var host = new HeadlessHost();
        AssetRegistry.RegisterResource("Materials/Color", () => new Material("Color", Shader.Find("Toon/Lit")));
        var color = AssetRegistry.LoadResource<Material>("Materials/Color");
        var body = host.World.Add(new SceneObject("Body")).AddComponent<MeshRenderer>();
        body.SharedMaterial = color;
        var zombie = host.World.Add(new SceneObject("Zombie")).AddComponent<SkinnedMeshRenderer>();
        // One slot comes from a second load and the other from the variable. Both must see the
        // swap, which requires the registry to hand out the same instance for the same path
        // instead of running the factory again.
        zombie.SharedMaterials = [AssetRegistry.LoadResource<Material>("Materials/Color"), color];

        color.Shader = Shader.Find("Toon/Lit Outline");

        Assert.True(body.SharedMaterial!.Shader.HasOutline);
        Assert.True(zombie.GetMaterial(0)!.Shader.HasOutline);
        Assert.True(zombie.GetMaterial(1)!.Shader.HasOutline);
        color.Shader = Shader.Find("Toon/Lit");
        Assert.False(body.SharedMaterial.Shader.HasOutline);
        Assert.False(zombie.GetMaterial(1)!.Shader.HasOutline);
    }

    [Fact]
    public void SubMeshesBeyondTheMaterialListTakeItsLastMaterial()
    {
        var renderer = new SceneObject("Gun").AddComponent<MeshRenderer>();
        // An empty material list gives null; there is no last material to fall back on.
        Assert.Null(renderer.GetMaterial(0));
        var dark = new Material("Dark", Shader.Find("Unlit/Color"));
        var ice = new Material("Ice", Shader.Find("Toon/Lit"));
        renderer.SharedMaterials = [dark, ice];
        Assert.Same(dark, renderer.GetMaterial(0));
        // Index 3 lies beyond the two materials, so the last one, at index 1, is used.
        Assert.Same(ice, renderer.GetMaterial(3));
    }

    [Fact]
    public void ShadersAreFoundByNameAndAnUnknownNameSaysWhatThereIs()
    {
        Assert.Same(Shader.Find("Toon/Lit"), Shader.Find("Toon/Lit"));
        Assert.True(Shader.Find("Toon/Lit").IsLit);
        Assert.True(Shader.Find("Unlit/Transparent").IsTransparent);
        // The name differs from a real one by a single letter. The message must quote the wrong
        // name and also list known names, so that a typing error can be spotted from the message
        // alone.
        var error = Assert.Throws<KeyNotFoundException>(() => Shader.Find("Toon/Lits"));
        Assert.Contains("'Toon/Lits'", error.Message);
        Assert.Contains("Toon/Lit Outline", error.Message);
    }

    [Fact]
    public void ColoursConvertToAndFromBytes()
    {
        var green = Color.FromBytes(151, 202, 66);
        Assert.Equal((151, 202, 66, 255), ((int, int, int, int))green.ToBytes());
        Assert.Equal(Color.Grey, Color.Lerp(Color.Black, Color.White, 0.5f));
        // Components outside 0 to 1 are clamped before conversion: -1 becomes 0 and an alpha of 2
        // becomes 255, without wrapping round.
        Assert.Equal((0, 0, 0, 255), ((int, int, int, int))new Color(-1f, 0f, 0f, 2f).ToBytes());
    }
}
