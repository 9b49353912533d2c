/*
 * Draws small scenes in the shared game window and judges the renderer by the captured pixels, and
 * in some tests by draw counts or by which meshes are on the GPU. A test first calls NewWorld, so
 * that nothing from the one before is drawn, then places a camera and what it needs, and calls
 * Capture, which runs frames and hands back the last one. Tests that compare two frames change one
 * thing between two captures. World, main camera and host are shared state, so what a test sets on
 * the host it must also undo.
 */
using System.Numerics;
using DeadlineDrive.Desktop.Rendering;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using RaylibColor = Raylib_cs.Color;

namespace DeadlineDrive.Desktop.Tests.Rendering;

/// <summary>
/// The collection hands every class in it the same fixture and keeps their tests from running in
/// parallel, which the one window and the static World.Current and Camera.Main depend on.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SceneRendererTests(WindowFixture window)
{
    private static readonly RaylibColor _background = Pixels.Of(TestScenes.Background);

    /// <summary>
    /// The tolerance of 2 lets a slightly rounded sky pixel still count as sky; without it, stray
    /// pixels would be taken for part of a model.
    /// </summary>
    private static bool IsBackground(RaylibColor c) => Pixels.Near(c, _background, 2);

    [Fact]
    public void BackgroundColourFillsWhereNoModelStands()
    {
        window.NewWorld();
        TestScenes.Camera(new Vector3(0f, 0f, -6f), Vector3.Zero);
        TestScenes.Sun(0.25f);
        TestScenes.Model(Meshes.Box(), Shader.ToonLitName, Color.White, Vector3.Zero);

        var shot = window.Capture();

        Assert.Equal(_background, shot.Pixel(5, 5));
        Assert.Equal(_background, shot.Pixel(shot.Width - 5, shot.Height - 5));
        // Rows count from the bottom up, so this is the top quarter of the picture. The box at the
        // centre does not reach it, and a single stray pixel there fails the test.
        Assert.Equal(0, Pixels.Count(shot, c => !IsBackground(c), y0: shot.Height * 3 / 4));
        Assert.False(IsBackground(shot.Pixel(shot.Width / 2, shot.Height / 2)));
    }

    /// <summary>
    /// Each case moves the box two units along one axis and expects the other axis to stay centred.
    /// At 8 ahead a unit is about 100 pixels, so the centroid shifts by some 200, far past the 40
    /// that Side asks for.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, 1, 0)]
    [InlineData(-2f, 0f, -1, 0)]
    [InlineData(0f, 2f, 0, 1)]
    [InlineData(0f, -2f, 0, -1)]
    public void ModelAppearsOnTheSideOfTheScreenItStandsOn(float x, float y, int expectedSideX, int expectedSideY)
    {
        window.NewWorld();
        TestScenes.Camera(new Vector3(0f, 0f, -8f), Vector3.Zero);
        TestScenes.Sun(0.25f);
        TestScenes.Model(Meshes.Box(), Shader.ToonLitName, Color.FromBytes(230, 90, 70), new Vector3(x, y, 0f));

        var shot = window.Capture();
        var centroid = Pixels.Centroid(shot, c => !IsBackground(c));

        var offset = centroid - new Vector2(shot.Width / 2f, shot.Height / 2f);
        Assert.Equal(expectedSideX, Side(offset.X));
        Assert.Equal(expectedSideY, Side(offset.Y));
    }

    [Theory]
    [InlineData(Shader.ToonLitName, false)]
    [InlineData(Shader.ToonLitOutlineName, true)]
    public void OutlineShaderRingsTheModelInBlackAndTheLitOneDoesNot(string shader, bool outlined)
    {
        window.NewWorld();
        TestScenes.Camera(new Vector3(0f, 0f, -6f), Vector3.Zero);
        TestScenes.Sun(0.25f);
        // The box is turned about two axes so that its outline runs at a slant and several faces
        // show, instead of one square face seen head on.
        TestScenes.Model(Meshes.Box(), shader, Color.White, Vector3.Zero, new Vector3(25f, 35f, 0f));

        var shot = window.Capture();

        int dark = Pixels.Count(shot, c => Pixels.Brightness(c) < 30);
        if (!outlined)
        {
            // White under this light has no pixel this dark without an outline, so the limit of 30
            // counts outline pixels alone. The remaining checks are for the outlined case only.
            Assert.Equal(0, dark);
            return;
        }
        Assert.True(dark > 400, $"Only {dark} dark pixels around the outlined box.");
        // Around, not over: the hull stays behind the model's own faces.
        Assert.True(Pixels.Brightness(shot.Pixel(shot.Width / 2, shot.Height / 2)) > 150);
        // Closed: on every row through the model, its left and right edges are dark.
        int rows = 0;
        // Finds the first and last pixel of each row that is not sky; the outline is part of that
        // span, so its ends are where the black should be.
        for (int y = 0; y < shot.Height; y++)
        {
            int left = -1;
            int right = -1;
            for (int x = 0; x < shot.Width; x++)
            {
                if (!IsBackground(shot.Pixel(x, y)))
                {
                    left = left < 0 ? x : left;
                    right = x;
                }
            }
            // Skips rows without the model and those near its tips. From a span of 12 on, the two
            // five-pixel strips checked below cannot overlap, so one edge's black cannot pass for
            // the other's.
            if (left < 0 || right - left < 12)
            {
                continue;
            }
            rows++;
            Assert.True(DarkestOf(shot, left, left + 4, y) < 60, $"The outline is open at the left of row {y}.");
            Assert.True(DarkestOf(shot, right - 4, right, y) < 60, $"The outline is open at the right of row {y}.");
        }
        // Without this the loop would also pass when every row had been skipped.
        Assert.True(rows > 100);
    }

    [Fact]
    public void NightSunStillShowsTheModelAndItsShading()
    {
        window.NewWorld();
        TestScenes.Camera(new Vector3(0f, 0f, -6f), Vector3.Zero);
        var sun = TestScenes.Sun(0.25f);
        TestScenes.Model(Meshes.Box(), Shader.ToonLitName, Color.FromBytes(230, 200, 80), Vector3.Zero, new Vector3(25f, 35f, 0f));
        var day = window.Capture();
        // The same scene is kept and only the sun dimmed, so any difference between the captures
        // comes from the light. Capture runs two frames before the one it returns.
        sun.Intensity = 0.05f;

        var night = window.Capture();

        int dayBrightest = Brightest(day);
        int nightBrightest = Brightest(night);
        Assert.True(nightBrightest < dayBrightest, "Night should be darker than day.");
        // A lower bound as well as an upper one: with a brightest day pixel of 200, night must
        // stay above 90 and below 200.
        Assert.True(nightBrightest > dayBrightest * 0.45f, $"At night the lit face is {nightBrightest}, at day {dayBrightest}.");
        // The faces still read apart: the bands of light differ clearly.
        var tones = new List<int>();
        for (int y = 0; y < night.Height; y++)
        {
            for (int x = 0; x < night.Width; x++)
            {
                var c = night.Pixel(x, y);
                if (!IsBackground(c))
                {
                    tones.Add(Pixels.Brightness(c));
                }
            }
        }
        tones.Sort();
        // Takes the spread between the 10th and 90th percentile, so a few odd edge pixels cannot
        // supply it: of 1000 sorted tones, number 900 less number 100. An empty list cannot get
        // here, as the brightness check above would have failed at 0.
        int spread = tones[tones.Count * 9 / 10] - tones[tones.Count / 10];
        Assert.True(spread >= 20, $"The night model's faces differ by only {spread}.");
    }

    /// <summary>Two rigs share one skinned mesh: each is drawn in its own pose, whichever shader draws it.</summary>
    [Theory]
    [InlineData(Shader.UnlitColorName)]
    [InlineData(Shader.ToonLitName)]
    [InlineData(Shader.ToonLitOutlineName)]
    public void SkinnedMeshFollowsItsBones(string shader)
    {
        window.NewWorld();
        TestScenes.Camera(new Vector3(0f, 0f, -8f), Vector3.Zero);
        TestScenes.Sun(0.25f);
        var (lower, lowerBones) = Rig("Lower", Vector3.Zero);
        // Bone 0 carries a blue box and bone 1 a smaller red one at the same place, so red is
        // hidden inside blue until bone 1 moves.
        var builder = new MeshBuilder { Bone = 0 };
        builder.Add(Meshes.Box(), Matrix4x4.Identity, Color.FromBytes(40, 90, 255));
        builder.Bone = 1;
        builder.Add(Meshes.Box(), Matrix4x4.CreateScale(0.8f), Color.FromBytes(255, 40, 40));
        // The bind poses must be taken while the bones are at rest, before they are moved below.
        // The upper rig can use them too, because its bones are laid out the same way under its
        // root.
        var mesh = builder.Build("TwoBones", SkinnedMeshRenderer.ComputeBindPoses(lower.Transform, lowerBones));
        var material = new Material("Skin", Shader.Find(shader));
        var (upper, upperBones) = Rig("Upper", new Vector3(0f, 2.5f, 0f));
        foreach (var (root, bones) in new[] { (lower, lowerBones), (upper, upperBones) })
        {
            var renderer = root.AddComponent<SkinnedMeshRenderer>();
            renderer.SharedMesh = mesh;
            renderer.Bones = bones;
            renderer.SharedMaterial = material;
            World.Current.Add(root);
        }
        // The bones move in opposite directions, so a rig drawn in the other's pose shows red on
        // the wrong side.
        lowerBones[1].LocalPosition = new Vector3(2f, 0f, 0f);
        upperBones[1].LocalPosition = new Vector3(-2f, 0f, 0f);

        var shot = window.Capture();

        // The rigs stand 2.5 units apart, about 260 pixels: split the screen halfway between them.
        int cx = shot.Width / 2, cy = shot.Height / 2 + 130;
        static bool Red(Raylib_cs.Color c) => c.R > 140 && c.G < 80 && c.B < 80;
        // This centroid covers the blue boxes of both rigs; both stand at x = 0, so their common
        // middle must lie within 3 pixels of the centre column.
        var blue = Pixels.Centroid(shot, c => c.B > 140 && c.R < 80 && c.G < 130);
        Assert.True(MathF.Abs(blue.X - cx) < 3f, $"The still parts stand at {blue}.");
        Assert.True(Pixels.Count(shot, Red, x0: cx + 40, y1: cy) > 100, "The lower rig's moved part is not right of the centre.");
        Assert.True(Pixels.Count(shot, Red, x1: cx - 40, y0: cy) > 100, "The upper rig's moved part is not left of the centre.");
        // The two quadrants where red would mean swapped poses: left of the lower rig and right of
        // the upper one.
        Assert.Equal(0, Pixels.Count(shot, Red, x1: cx - 40, y1: cy) + Pixels.Count(shot, Red, x0: cx + 40, y0: cy));
    }

    // A box a unit tall stands about 100 pixels tall 8 ahead in the default window, 28 pixels 30 ahead.
    [Theory]
    [InlineData(8f, false)]
    [InlineData(30f, true)]
    public void ASkinnedModelDrawnSmallIsDrawnByItsMeshsDistantStandIn(float distance, bool standIn)
    {
        window.NewWorld();
        TestScenes.Camera(new Vector3(0f, 0f, -distance), Vector3.Zero);
        TestScenes.Sun(0.25f);
        var (root, bones) = Rig("Model", Vector3.Zero);
        var mesh = OneBox(root, bones, Color.FromBytes(40, 90, 255), "Near");
        mesh.SetDistant(OneBox(root, bones, Color.FromBytes(40, 220, 60), "Far"));
        var renderer = root.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.Bones = bones;
        renderer.SharedMaterial = new Material("Skin", Shader.Find(Shader.UnlitColorName));
        World.Current.Add(root);

        var shot = window.Capture();

        var middle = shot.Pixel(shot.Width / 2, shot.Height / 2);
        Assert.True(standIn ? middle.G > 180 && middle.B < 100 : middle.B > 180 && middle.G < 130, $"The model shows {middle}.");
        // Whichever is drawn, both stay on the GPU: coming nearer or going far uploads nothing.
        Assert.True(window.Host.Scene.IsUploaded(mesh) && window.Host.Scene.IsUploaded(mesh.Distant!));
    }

    /// <summary>
    /// The box is bound wholly to bone 0, but bind poses are made for both bones, to match the
    /// array the renderer is given.
    /// </summary>
    private static Mesh OneBox(SceneObject root, Transform[] bones, Color color, string name)
    {
        var builder = new MeshBuilder { Bone = 0 };
        builder.Add(Meshes.Box(), Matrix4x4.Identity, color);
        return builder.Build(name, SkinnedMeshRenderer.ComputeBindPoses(root.Transform, bones));
    }

    // A root with two bones under it, one to stay and one to move.
    private static (SceneObject Root, Transform[] Bones) Rig(string name, Vector3 at)
    {
        var root = new SceneObject(name);
        root.Transform.Position = at;
        var still = new SceneObject("Still");
        var moving = new SceneObject("Moving");
        // Keeping the local position leaves both bones at the root, wherever the root was put. The
        // caller adds the root to the world.
        still.Transform.SetParent(root.Transform, keepWorld: false);
        moving.Transform.SetParent(root.Transform, keepWorld: false);
        return (root, [still.Transform, moving.Transform]);
    }

    [Fact]
    public void LineIsDrawnThroughItsPoints()
    {
        window.NewWorld();
        TestScenes.Camera(new Vector3(0f, 0f, -6f), Vector3.Zero);
        var line = new SceneObject("Line").AddComponent<LineRenderer>();
        line.Color = Color.FromBytes(255, 255, 0);
        line.Width = 0.1f;
        line.PositionCount = 3;
        line.SetPosition(0, new Vector3(-1.5f, -1f, 0f));
        line.SetPosition(1, new Vector3(0f, 1f, 0f));
        line.SetPosition(2, new Vector3(1.5f, -1f, 0f));
        World.Current.Add(line.SceneObject);
        var camera = Camera.Main!;

        var shot = window.Capture();

        static bool Yellow(RaylibColor c) => c.R > 200 && c.G > 200 && c.B < 80;
        // The peak and the midpoints of the two legs: from (-1.5, -1) to (0, 1) the middle is
        // (-0.75, 0). The line is about 14 pixels wide at this distance, so cutting the
        // coordinates to whole pixels stays on it.
        foreach (var point in (Vector3[])[new(-0.75f, 0f, 0f), new(0f, 1f, 0f), new(0.75f, 0f, 0f)])
        {
            var screen = camera.WorldToScreenPoint(point);
            Assert.True(Yellow(shot.Pixel((int)screen.X, (int)screen.Y)), $"No line at {point}.");
        }
        // A point between the legs, which would be yellow if the shape were filled or its ends
        // joined too thickly.
        var below = camera.WorldToScreenPoint(new Vector3(0f, -0.5f, 0f));
        Assert.False(Yellow(shot.Pixel((int)below.X, (int)below.Y)));
    }

    [Theory]
    [InlineData(Shader.ToonLitName)]
    [InlineData(Shader.UnlitColorName)]
    public void AMaterialsTextureTintsItsModelAndAModelWithoutOneKeepsItsColour(string shader)
    {
        window.NewWorld();
        TestScenes.Camera(new Vector3(0f, 0f, -8f), Vector3.Zero);
        TestScenes.Sun(0.25f);
        var texture = new Texture("Green", 2, 2);
        for (int i = 0; i < 4; i++)
        {
            texture.SetPixel(i % 2, i / 2, Color.FromBytes(40, 220, 60));
        }
        texture.MarkChanged();
        TestScenes.Model(Meshes.Box(), shader, Color.White, new Vector3(-1.5f, 0f, 0f)).SharedMaterial!.Texture = texture;
        // Both boxes share mesh, shader and colour, so a texture left bound after the first would
        // show up as green on this one.
        TestScenes.Model(Meshes.Box(), shader, Color.White, new Vector3(1.5f, 0f, 0f));
        var camera = Camera.Main!;

        var shot = window.Capture();

        // Half a unit towards the camera from the box's middle is the centre of its front face.
        var textured = PixelAt(shot, camera, new Vector3(-1.5f, 0f, -0.5f));
        var plain = PixelAt(shot, camera, new Vector3(1.5f, 0f, -0.5f));
        Assert.True(textured.G > 2 * textured.R && textured.G > 2 * textured.B, $"The textured box shows {textured}.");
        Assert.True(Math.Abs(plain.R - plain.G) < 8 && Math.Abs(plain.G - plain.B) < 8 && plain.R > 120, $"The plain box shows {plain}.");
    }

    // The game's skies have an alpha of nought, as the design's colours do.
    [Fact]
    public void ASceneDrawnBelowTheWindowsResolutionCoversTheLastFrameUnderAClearSky()
    {
        var world = window.NewWorld();
        var camera = TestScenes.Camera(new Vector3(0f, 0f, -6f), Vector3.Zero);
        camera.BackgroundColor = Color.FromBytes(230, 30, 30);
        window.Capture();
        // The red frame has been shown by now. With an alpha of 0, a scaled picture blended onto
        // the window would let that red through; it has to replace it.
        camera.BackgroundColor = Color.FromBytes(30, 60, 230, 0);
        world.Rendering.Quality = RenderQuality.Fast;

        var shot = window.Capture();

        var middle = shot.Pixel(shot.Width / 2, shot.Height / 2);
        Assert.True(middle.R < 40 && middle.B > 200, $"The sky shows {middle} where the last frame was red.");
    }

    [Fact]
    public void ASwitchedOffModelIsUploadedBeforeItIsFirstSwitchedOn()
    {
        window.NewWorld();
        TestScenes.Camera(new Vector3(0f, 0f, -6f), Vector3.Zero);
        // A mesh built here is new to the GPU, so no earlier test can have uploaded it.
        var builder = new MeshBuilder();
        builder.Add(Meshes.Box(), Matrix4x4.Identity, Color.White);
        var stocked = TestScenes.Model(builder.Build("Stocked"), Shader.ToonLitName, Color.White, Vector3.Zero);
        stocked.SceneObject.SetActive(false);

        // The host looks for stocked but unshown models only every 60 frames, so fewer frames
        // could miss the upload.
        window.Capture(framesFirst: 60);

        Assert.True(window.Host.Scene.IsUploaded(stocked.Mesh!));
    }

    [Fact]
    public void WhatLiesWhollyBeyondTheFogIsNotDrawnAndLeavesTheFrameAsItWas()
    {
        window.NewWorld();
        TestScenes.Camera(Vector3.Zero, new Vector3(0f, 0f, 10f));
        TestScenes.Sun(0.25f);
        TestScenes.Model(Meshes.Box(), Shader.ToonLitName, Color.White, new Vector3(0f, 0f, 10f));
        // One half into the fog, one from 210 to 270 ahead: past where only the sky's colour is left.
        TestScenes.Model(Meshes.Box(), Shader.ToonLitName, Color.FromBytes(230, 90, 70), new Vector3(30f, 0f, 150f)).Transform.LocalScale = new Vector3(20f);
        var beyond = TestScenes.Model(Meshes.Box(), Shader.ToonLitName, Color.FromBytes(230, 90, 70), new Vector3(-40f, 0f, 240f));
        beyond.Transform.LocalScale = new Vector3(60f);
        var timing = new PassTiming();

        window.Host.Timing = timing;
        // No frames run first, so the timing sees just the captured one. It is taken off the host
        // before the next capture, whose frames would otherwise reach it too.
        var drawn = window.Capture(framesFirst: 0);
        window.Host.Timing = null;
        beyond.Enabled = false;
        var without = window.Capture();

        // Two of the three boxes are drawn: the near one and the one half in the fog. Switching
        // the third off must then change no pixel.
        Assert.Equal(2, timing.Draws(PassTiming.Pass.Opaque));
        Assert.Equal(0, Differing(drawn, without));
    }

    [Fact]
    public void AnOutlinedModelWhollyPastTheOutlinesEndIsDrawnWithoutItsHullAndLooksAsAPlainOne()
    {
        window.NewWorld();
        TestScenes.Camera(Vector3.Zero, new Vector3(0f, 0f, 10f));
        TestScenes.Sun(0.25f);
        TestScenes.Model(Meshes.Box(), Shader.ToonLitOutlineName, Color.White, new Vector3(0f, 0f, 10f));
        // From 160 to 180 ahead, in the fog short of its end.
        var far = TestScenes.Model(Meshes.Box(), Shader.ToonLitOutlineName, Color.FromBytes(230, 90, 70), new Vector3(-20f, 0f, 170f));
        far.Transform.LocalScale = new Vector3(20f);
        var timing = new PassTiming();

        window.Host.Timing = timing;
        var outlined = window.Capture(framesFirst: 0);
        window.Host.Timing = null;
        // Same colour and place with the shader that has no outline, so an equal picture shows
        // that leaving out the hull cannot be seen.
        far.SharedMaterial = new Material("Plain", Shader.Find(Shader.ToonLitName)) { Color = Color.FromBytes(230, 90, 70) };
        var plain = window.Capture();

        Assert.Equal(2, timing.Draws(PassTiming.Pass.Opaque));
        // Only the near box gets a hull, while both count as opaque draws.
        Assert.Equal(1, timing.Draws(PassTiming.Pass.Outlines));
        Assert.Equal(0, Differing(outlined, plain));
    }

    /// <summary>
    /// Counts pixels that are not exactly equal, with no tolerance. Both pictures must have the
    /// same size, as the loops take theirs from the first.
    /// </summary>
    private static int Differing(Screenshot a, Screenshot b)
    {
        int differing = 0;
        for (int y = 0; y < a.Height; y++)
        {
            for (int x = 0; x < a.Width; x++)
            {
                differing += a.Pixel(x, y).Equals(b.Pixel(x, y)) ? 0 : 1;
            }
        }
        return differing;
    }

    /// <summary>
    /// Screen points and screenshot rows both count from the bottom, so no flip is needed. The
    /// point must lie in view of the camera.
    /// </summary>
    private static RaylibColor PixelAt(Screenshot shot, Camera camera, Vector3 point)
    {
        var screen = camera.WorldToScreenPoint(point);
        return shot.Pixel((int)screen.X, (int)screen.Y);
    }

    /// <summary>
    /// Anything up to 40 pixels from the centre, the limit included, counts as centred: 200 gives
    /// 1, -200 gives -1 and 40 gives 0.
    /// </summary>
    private static int Side(float offset) => offset > 40f ? 1 : offset < -40f ? -1 : 0;

    /// <summary>
    /// Both ends are included, so left to left + 4 reads five pixels.
    /// </summary>
    private static int DarkestOf(Screenshot shot, int x0, int x1, int y)
    {
        int darkest = 255;
        for (int x = x0; x <= x1; x++)
        {
            darkest = Math.Min(darkest, Pixels.Brightness(shot.Pixel(x, y)));
        }
        return darkest;
    }

    /// <summary>
    /// Sky is left out because the sun does not dim it, and it could otherwise be the brightest
    /// thing at night. A picture of sky alone gives 0.
    /// </summary>
    private static int Brightest(Screenshot shot)
    {
        int brightest = 0;
        for (int y = 0; y < shot.Height; y++)
        {
            for (int x = 0; x < shot.Width; x++)
            {
                var c = shot.Pixel(x, y);
                if (!IsBackground(c))
                {
                    brightest = Math.Max(brightest, Pixels.Brightness(c));
                }
            }
        }
        return brightest;
    }
}
