/*
 * Builds cameras, lights, models and interface elements for tests that draw in the real window.
 * The scene objects are configured first and then join World.Current, so a test needs its world in
 * place before it calls these helpers. Element instead hangs its result under a canvas that Canvas
 * has already returned.
 */
using System.Numerics;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Desktop.Tests;

/// <summary>Small scenes built from the engine's parts for the window tests.</summary>
internal static class TestScenes
{
    public static readonly Color Background = Color.FromBytes(40, 60, 90);

    public static Camera Camera(Vector3 position, Vector3 lookAt)
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = Background;
        camera.Transform.Position = position;
        camera.Transform.LookAt(lookAt);
        World.Current.Add(camera.SceneObject);
        return camera;
    }

    public static Light Sun(float intensity)
    {
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Intensity = intensity;
        sun.Transform.LocalEulerAngles = new Vector3(50f, -30f, 0f);
        World.Current.Add(sun.SceneObject);
        return sun;
    }

    public static MeshRenderer Model(Mesh mesh, string shader, Color color, Vector3 position, Vector3? eulerAngles = null)
    {
        var o = new SceneObject("Model");
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        // A new material per model keeps the colour of one from reaching another, even where two
        // models use the same shader or mesh.
        renderer.SharedMaterial = new Material("Test", Shader.Find(shader)) { Color = color };
        o.Transform.Position = position;
        o.Transform.LocalEulerAngles = eulerAngles ?? Vector3.Zero;
        World.Current.Add(o);
        return renderer;
    }

    public static Canvas Canvas()
    {
        var root = new SceneObject("PlayerInterface");
        var canvas = root.AddComponent<Canvas>();
        World.Current.Add(root);
        return canvas;
    }

    /// <summary>
    /// The element is named after its type, so two of the same type under one canvas share a name.
    /// AddChild takes size before position, the reverse of the order here.
    /// </summary>
    public static T Element<T>(Canvas canvas, AnchorPreset anchor, Vector2 position, Vector2 size) where T : RectTransform, new()
        => RectTransform.AddChild<T>(canvas.Transform, typeof(T).Name, anchor, size, position);
}
