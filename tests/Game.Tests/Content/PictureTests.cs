/*
 * Checks the pictures the interface draws with: drawn shapes, button backgrounds and portraits of
 * models. Drawn pictures are judged by reading their pixel bytes, either across the whole texture
 * or, through Face, at the middle of a button. Portraits are judged by the model they hold and by
 * whether Frame can place a view on it. Each test relies on the constructor having registered the
 * content first.
 */
using System.Numerics;
using DeadlineDrive.Engine.Assets;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Content;

namespace DeadlineDrive.Game.Tests.Content;

public class PictureTests
{
    public PictureTests() => ContentSetup.Register();

    public static TheoryData<string> DrawnPictures => new(
        Pictures.Circle, Pictures.Skull, Pictures.Lock, Pictures.Money, Pictures.Diamond, Pictures.Panel, Pictures.Plate,
        Pictures.Bar, Pictures.Arrow, Pictures.Close, Pictures.Hand, Pictures.Play, Pictures.Loading, Pictures.Gear,
        Pictures.Upgrade, Pictures.Shield, Pictures.Bolt);

    [Theory]
    [MemberData(nameof(DrawnPictures))]
    public void EveryDrawnPictureHasAShapeOnAClearGround(string path)
    {
        var texture = Pictures.Load(path).Texture;
        var pixels = texture.Pixels;
        int opaque = 0;
        // Pixels take four bytes each with alpha last, so starting at 3 and stepping by 4 visits
        // the alpha bytes alone. A pixel counts as opaque above 64 of 255, which leaves out faint
        // edges.
        for (int i = 3; i < pixels.Length; i += 4)
        {
            opaque += pixels[i] > 64 ? 1 : 0;
        }
        int count = texture.Width * texture.Height;
        // At least a twentieth of the pixels must be opaque: a 100 by 100 texture needs 500 of
        // 10000. The upper bound lets a picture fill its whole texture.
        Assert.InRange(opaque, count / 20, count);
        // Byte 3 is the alpha of the first pixel, which lies in a corner. Sliced pictures are
        // exempt, as they may fill their corners.
        Assert.True(pixels[3] < 40 || Pictures.Load(path).IsSliced, $"{path}'s corner is clear");
    }

    [Fact]
    public void TheButtonSetHasTheIndicesTheGameReadsEachItsOwnColour()
    {
        var set = AssetRegistry.LoadResource<Picture[]>(Pictures.Backgrounds);
        Assert.True(set.Length >= 12);
        // The highest index here is 11, which is why the set must hold at least 12 pictures.
        int[] used = [0, 2, 3, 6, 9, 11];
        var faces = used.Select(i => Face(set[i])).ToArray();
        for (int a = 0; a < faces.Length; a++)
        {
            Assert.True(set[used[a]].IsSliced, $"background {used[a]} stretches by its middle");
            // Starting after a compares each pair once and never a face with itself, so six faces
            // give 15 comparisons.
            for (int b = a + 1; b < faces.Length; b++)
            {
                Assert.NotEqual(faces[a], faces[b]);
            }
        }
        var on = Face(set[11]);
        var off = Face(set[2]);
        Assert.True(on.G > on.R && on.G > on.B, "on reads green");
        Assert.True(off.R > off.G && off.R > off.B, "off reads red");
        var locked = Face(set[0]);
        // Grey means the largest and smallest channels lie close together: 0.5, 0.55 and 0.6
        // differ by 0.1 and pass.
        Assert.True(MathF.Max(locked.R, MathF.Max(locked.G, locked.B)) - MathF.Min(locked.R, MathF.Min(locked.G, locked.B)) < 0.2f, "locked reads grey");
    }

    public static TheoryData<string, string> Portraits
    {
        get
        {
            var data = new TheoryData<string, string>();
            // Vehicles and exploration zombies are both numbered from 1, so the loops include the
            // count itself.
            for (int n = 1; n <= VehicleContent.Count; n++)
            {
                data.Add(Pictures.Vehicle(n), VehicleContent.PathOf(n));
            }
            for (int n = 1; n <= ZombieKind.collected.Length; n++)
            {
                data.Add(Pictures.Zombie(n), PortraitPictures.ExplorationModel(n));
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Portraits))]
    public void EveryPortraitFramesItsModel(string picture, string model)
    {
        var portrait = Pictures.Load(picture).Texture.Portrait!;
        // Same compares references: the portrait must hold the registry's own model, not an equal
        // copy.
        Assert.Same(AssetRegistry.Load(model), portrait.Model);
        // Framing needs something to draw; it throws for a model without renderers.
        portrait.Frame(Pictures.Load(picture).Aspect, out _, out _);
    }

    [Theory]
    [InlineData(1, "Models/Zombies/GreenZombie1")]
    [InlineData(2, "Models/Zombies/GreenDwarfZombie1")]
    [InlineData(8, "Models/Zombies/GreenTankZombie1")]
    [InlineData(9, "Models/Zombies/GreenRangedTankZombie1")]
    [InlineData(11, "Models/Zombies/GreenGeniusZombie1")]
    public void EachExplorationShowsItsKind(int number, string model) => Assert.Equal(model, PortraitPictures.ExplorationModel(number));

    [Fact]
    public void EveryExplorationModelIsAKindTheTablesKnow()
    {
        for (int n = 1; n <= ZombieKind.collected.Length; n++)
        {
            // The range cuts off the folder and the last character, turning
            // "Models/Zombies/GreenZombie1" into "GreenZombie". That fits a variant number of one
            // digit only. Parsing the rest must give back the same text.
            string kind = PortraitPictures.ExplorationModel(n)["Models/Zombies/".Length..^1];
            Assert.Equal(kind, ZombieName.Parse(kind).text);
        }
    }

    [Fact]
    public void APortraitRendersTheModelOfItsAsset()
    {
        const string model = "Tests/PortraitModel";
        // The box mesh matters, since framing throws for a model that has no renderers.
        AssetRegistry.Register(model, () =>
        {
            var o = new SceneObject("Model");
            o.AddComponent<MeshRenderer>().Mesh = Meshes.Box();
            return o;
        });
        var picture = PortraitPictures.Of("Images/TestPortrait", model, 256, 192);
        var portrait = picture.Texture.Portrait!;
        Assert.Same(AssetRegistry.Load(model), portrait.Model);
        Assert.Equal(256f / 192f, picture.Aspect);
        portrait.Frame(picture.Aspect, out var view, out _);
        // Frame must have computed a view; an identity matrix would mean the camera was left at
        // the origin.
        Assert.NotEqual(Matrix4x4.Identity, view);
    }

    // The colour in the middle of a button's face.
    private static Color Face(Picture picture)
    {
        var t = picture.Texture;
        // Halving the height before multiplying by the width gives a whole row, even for an odd
        // height. For a 64 by 32 texture this is (16 * 64 + 32) * 4 = 4224, the first byte of the
        // middle pixel.
        int i = (t.Height / 2 * t.Width + t.Width / 2) * 4;
        var p = t.Pixels;
        return new Color(p[i] / 255f, p[i + 1] / 255f, p[i + 2] / 255f, p[i + 3] / 255f);
    }
}
