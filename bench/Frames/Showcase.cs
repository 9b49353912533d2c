/*
 * Fills the current world with a fixed scene: a camera and sun, coloured primitives, a line and a
 * screen interface. Build needs a current world and adds the 3D objects to it one by one, while
 * the interface hangs as a tree under a single canvas object. Label and Element create the nodes
 * of that tree, and one generated rounded picture serves the bar and the button. After building,
 * only the button's click handler changes anything here, through the two texts it captured.
 */
using System.Numerics;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;
using DeadlineDrive.Game.Motion;

namespace DeadlineDrive.Bench.Frames;

/// <summary>
/// A small scene of the engine's parts, for the frame bench and the window tests: toon-shaded primitives (one
/// outlined), a line, a bar filled part way, texts at three sizes and a button that changes a text when clicked.
/// </summary>
internal static class Showcase
{
    /// <summary>
    /// These two names are given to the scene objects, so code that looks them up should use the
    /// constants; IdleStatus is the status text until the first click.
    /// </summary>
    public const string StatusName = "Status";
    public const string ButtonName = "Button";
    public const string IdleStatus = "Click the button";

    /// <summary>Builds the showcase into the current world.</summary>
    public static void Build()
    {
        var world = World.Current;
        AddDaylightView(new Vector3(0f, 3.6f, -9f), new Vector3(0f, 0.7f, 1f));

        // These two serve as templates: Primitive takes only their name and shader, so a colour
        // set on them would not reach the objects.
        var lit = new Material("Showcase/Lit", Shader.Find(Shader.ToonLitName));
        var outlined = new Material("Showcase/Outlined", Shader.Find(Shader.ToonLitOutlineName));
        // The centre lies half the height scale below zero (0.5 / 2 = 0.25), so with a box mesh
        // one unit high the top surface is at y = 0, where the other shapes stand.
        world.Add(Primitive("Ground", Meshes.Box(), lit, Color.FromBytes(110, 170, 90), new Vector3(0f, -0.25f, 2f), new Vector3(9f, 0.5f, 12f), spin: false));
        world.Add(Primitive("Box", Meshes.Box(), lit, Color.FromBytes(230, 90, 70), new Vector3(-1.7f, 0.6f, 0f), new Vector3(1.2f, 1.2f, 1.2f), spin: true));
        world.Add(Primitive("Sphere", Meshes.Sphere(), outlined, Color.FromBytes(250, 210, 80), new Vector3(0f, 0.8f, 0.5f), new Vector3(1.6f, 1.6f, 1.6f), spin: false));
        world.Add(Primitive("Cylinder", Meshes.Cylinder(), lit, Color.FromBytes(80, 130, 230), new Vector3(1.7f, 0.6f, 0f), new Vector3(1.1f, 1.2f, 1.1f), spin: true));
        world.Add(Primitive("Capsule", Meshes.Capsule(), outlined, Color.FromBytes(170, 110, 220), new Vector3(0f, 0.9f, 3.5f), new Vector3(0.8f, 0.9f, 0.8f), spin: true));

        var line = new SceneObject("Line").AddComponent<LineRenderer>();
        line.Color = Color.FromBytes(255, 255, 255);
        line.Width = 0.08f;
        // The count comes before the positions, so that indices 0 to 2 exist when they are set.
        line.PositionCount = 3;
        line.SetPosition(0, new Vector3(-3.5f, 0.05f, -1.5f));
        line.SetPosition(1, new Vector3(0f, 0.05f, -2f));
        line.SetPosition(2, new Vector3(3.5f, 0.05f, -1.5f));
        world.Add(line.SceneObject);

        BuildInterface(world);
    }

    private static SceneObject Primitive(string name, Mesh mesh, Material shared, Color color, Vector3 position, Vector3 scale, bool spin)
    {
        var o = new SceneObject(name);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        // Each object gets its own material, named for example "Showcase/Lit/Box", because the
        // colour lives on the material: objects sharing one would all take the last colour set.
        renderer.SharedMaterial = new Material($"{shared.Name}/{name}", shared.Shader) { Color = color };
        o.Transform.Position = position;
        o.Transform.LocalScale = scale;
        if (spin)
        {
            o.AddComponent<ForeverRotate>().angularVelocity = new Vector3(0f, 40f, 0f);
        }
        return o;
    }

    private static void BuildInterface(World world)
    {
        var root = new SceneObject("PlayerInterface");
        root.AddComponent<Canvas>();
        // Only the root is added to the world; everything below reaches it by being parented to
        // this object, so none of it is passed to world.Add.
        world.Add(root);

        Label(root, "Title", "Deadline Drive", 110, AnchorPreset.Top, new Vector2(0f, -140f), Color.White, outline: true);
        Label(root, "Subtitle", "The engine's parts, drawn", 56, AnchorPreset.Top, new Vector2(0f, -250f), Color.FromBytes(30, 40, 60), outline: false);
        Label(root, "Footer", "Small print at thirty units: every size stays crisp.", 30, AnchorPreset.Bottom, new Vector2(0f, 60f), Color.FromBytes(20, 30, 40), outline: false);

        // One picture is enough for three elements of different sizes: it is white, so each
        // element's colour tints it, and sliced, so its corners survive the stretching.
        var panel = Picture("Showcase/Panel", 64, 64, 20f);
        var barBack = Element<Image>(root, "BarBack", AnchorPreset.Bottom, new Vector2(0f, 560f), new Vector2(800f, 60f));
        barBack.Picture = panel;
        barBack.Color = Color.FromBytes(30, 40, 60, 200);
        // A child of the bar's back and centred in it: 780 x 44 inside 800 x 60 leaves a rim of 10
        // units at the sides and 8 above and below.
        var bar = Element<Image>(barBack.SceneObject, "BarFill", AnchorPreset.Center, Vector2.Zero, new Vector2(780f, 44f));
        bar.Picture = panel;
        bar.Color = Color.FromBytes(90, 220, 120);
        bar.FillAmount = 0.65f;
        bar.RaycastTarget = false;

        var status = Label(root, StatusName, IdleStatus, 48, AnchorPreset.Bottom, new Vector2(0f, 460f), Color.White, outline: true);

        var buttonImage = Element<Image>(root, ButtonName, AnchorPreset.Bottom, new Vector2(0f, 300f), new Vector2(520f, 150f));
        buttonImage.Picture = panel;
        buttonImage.Color = Color.FromBytes(250, 150, 40);
        buttonImage.SceneObject.AddComponent<Outline>().Width = 5f;
        var button = buttonImage.SceneObject.AddComponent<Button>();
        var caption = Label(buttonImage.SceneObject, "Caption", "Press", 64, AnchorPreset.Center, Vector2.Zero, Color.White, outline: false);
        // The handler captures this local, so the count lasts as long as the handler does and
        // every Build starts again from zero.
        int clicks = 0;
        button.OnClick.Add(() =>
        {
            clicks++;
            status.Value = clicks == 1 ? "Clicked once" : $"Clicked {clicks} times";
            caption.Value = "Again";
        });
    }

    private static Text Label(SceneObject parent, string name, string value, int size, AnchorPreset anchor, Vector2 position, Color color, bool outline)
    {
        // The box is 1.2 times the font size high, leaving room for one line: size 110 gives 132
        // units. The width is 1000 whatever the text, so longer texts or larger sizes need
        // checking against it.
        var text = Element<Text>(parent, name, anchor, position, new Vector2(1000f, size * 1.2f));
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        if (outline)
        {
            text.SceneObject.AddComponent<Outline>().Width = 3f;
        }
        return text;
    }

    /// <summary>
    /// The constraint lets one method create both images and texts: anchors, size and position are
    /// set on the new component itself, which must therefore be a RectTransform.
    /// </summary>
    private static T Element<T>(SceneObject parent, string name, AnchorPreset anchor, Vector2 position, Vector2 size) where T : RectTransform, new()
    {
        var o = new SceneObject(name);
        // With keepWorld false the new object is not held at its former world placement; the
        // layout values set below are meant relative to the parent.
        o.Transform.SetParent(parent.Transform, keepWorld: false);
        var element = o.AddComponent<T>();
        element.SetAnchors(anchor);
        element.SizeDelta = size;
        element.AnchoredPosition = position;
        return element;
    }

    /// <summary>A white rounded rectangle, sliced so its corners keep their shape when stretched.</summary>
    private static Picture Picture(string name, int width, int height, float radius)
    {
        var texture = new Texture(name, width, height);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // Distance outside the rounded shape, measured from pixel centres; one pixel of soft edge.
                float dx = MathF.Max(MathF.Abs(x + 0.5f - width * 0.5f) - (width * 0.5f - radius), 0f);
                // Clamping to zero makes the distance count only beyond the straight part of a
                // side. For 64 x 64 and radius 20, the pixel at x = 32, y = 0 has dx = 0 and dy =
                // 19.5, so it is inside. Unclamped, dx would be -11.5, the length 22.6, and the
                // middle of the edge would come out transparent.
                float dy = MathF.Max(MathF.Abs(y + 0.5f - height * 0.5f) - (height * 0.5f - radius), 0f);
                float outside = MathF.Sqrt(dx * dx + dy * dy) - radius;
                // Alpha is 0.5 exactly on the outline and reaches 1 or 0 half a pixel to either
                // side. At the corner pixel (0, 0) of the 64 x 64 panel, outside is about 7.6, so
                // alpha is 0.
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, Math.Clamp(0.5f - outside, 0f, 1f)));
            }
        }
        texture.MarkChanged();
        // The border is two pixels wider than the radius, which keeps the curve out of the
        // stretched middle. With radius 20 it is 22 on each side, leaving 20 of 64 pixels to
        // stretch; keep radius + 2 below half of both dimensions.
        return new Picture(name, texture, new Vector4(radius + 2f));
    }

    /// <summary>A camera at <paramref name="position"/> looking at <paramref name="target"/> under a daylight sun.</summary>
    internal static Camera AddDaylightView(Vector3 position, Vector3 target)
    {
        var world = World.Current;
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = Color.FromBytes(120, 180, 230);
        camera.Transform.Position = position;
        // The position must be set first, since the direction to the target is worked out from
        // where the camera stands.
        camera.Transform.LookAt(target);
        world.Add(camera.SceneObject);
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Intensity = 0.25f;
        sun.Transform.LocalEulerAngles = new Vector3(50f, -30f, 0f);
        world.Add(sun.SceneObject);
        // The camera is already in the world when returned, so callers may adjust it but should
        // not add it again.
        return camera;
    }
}
