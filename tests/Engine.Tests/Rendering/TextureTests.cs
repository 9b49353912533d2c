/*
 * Covers the two kinds of Texture used here: one with its own pixel bytes, and one backed by a
 * Portrait of a model. The first test pins down the byte layout, the bounds checks and the version
 * counter. The second projects the corners of the model's bounds through the matrices from
 * Portrait.Frame to see that they fit the picture.
 */
using System.Numerics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Tests.Rendering;

public class TextureTests
{
    [Fact]
    public void PixelsAreRgbaRowsFromTheTop()
    {
        var texture = new Texture("Circle1", 4, 2);
        texture.SetPixel(3, 1, Color.FromBytes(10, 20, 30, 40));

        // Row 1, column 3 of a texture 4 wide is pixel 7, so its four bytes start at 28 and are
        // the last of the 32.
        Assert.Equal(new byte[] { 10, 20, 30, 40 }, texture.Pixels.Slice((1 * 4 + 3) * 4, 4).ToArray());
        Assert.Equal(32, texture.Pixels.Length);
        // Columns run from 0 to 3, so 4 is the first one outside.
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.SetPixel(4, 0, Color.White));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture("Empty", 0, 4));
        int version = texture.Version;
        texture.MarkChanged();
        Assert.Equal(version + 1, texture.Version);
    }

    [Fact]
    public void APortraitFramesItsWholeModel()
    {
        var model = new SceneObject("Vehicle7");
        var body = model.AddComponent<MeshRenderer>();
        body.Mesh = Meshes.Box();
        var wheel = new SceneObject("Wheel");
        wheel.Transform.SetParent(model.Transform, keepWorld: false);
        // Places the wheel away from the body, so a portrait framed on the body alone would miss
        // it.
        wheel.Transform.LocalPosition = new Vector3(2f, 0f, 3f);
        wheel.AddComponent<MeshRenderer>().Mesh = Meshes.Cylinder();
        var portrait = new Portrait(model);
        var texture = new Texture("Images/Vehicle7", 256, 128, portrait);
        // A texture with a portrait holds no pixel bytes, and writing to it is refused.
        Assert.True(texture.Pixels.IsEmpty);
        Assert.Throws<InvalidOperationException>(() => texture.SetPixel(0, 0, Color.White));

        // The aspect ratio 2 matches the 256 by 128 texture.
        portrait.Frame(2f, out var view, out var projection);

        var bounds = body.WorldBounds.Encapsulate(wheel.GetComponent<MeshRenderer>()!.WorldBounds);
        float widest = 0f;
        for (int corner = 0; corner < 8; corner++)
        {
            // Each bit of the number picks min or max on one axis: corner 5 is binary 101, so X
            // and Z take the maximum and Y the minimum.
            var p = new Vector3(
                (corner & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
            var clip = Vector4.Transform(new Vector4(p, 1f), view * projection);
            var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
            Assert.True(MathF.Abs(ndc.X) <= 1f && MathF.Abs(ndc.Y) <= 1f && MathF.Abs(ndc.Z) <= 1f, $"corner {corner} falls outside: {ndc}");
            // Depth is left out, as it says nothing about how much of the picture is filled.
            widest = MathF.Max(widest, MathF.Max(MathF.Abs(ndc.X), MathF.Abs(ndc.Y)));
        }
        Assert.True(widest > 0.4f, $"the model should fill much of the picture, not {widest}");
        // An object without renderers has no bounds to frame.
        Assert.Throws<InvalidOperationException>(() => new Portrait(new SceneObject("Nothing")).Frame(1f, out _, out _));
    }
}
