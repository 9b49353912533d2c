using System.Numerics;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Rendering;

/// <summary>
/// A model to be rendered once into a <see cref="Texture"/>, such as a vehicle's picture for the shop.
/// <see cref="Frame"/> places a camera that fits the model's renderers into the picture.
/// </summary>
public sealed class Portrait
{
    /// <summary>A portrait of <paramref name="model"/>, an object outside the scene (an asset's prototype).</summary>
    public Portrait(SceneObject model)
    {
        Model = model;
    }

    /// <summary>The object drawn, with its renderers and those of its children.</summary>
    public SceneObject Model { get; }

    /// <summary>The portrait camera's rotation; by default it looks at the model's front from above one side.</summary>
    public Quaternion ViewRotation { get; set; } = Rotations.FromEuler(new Vector3(20f, 215f, 0f));

    /// <summary>The portrait camera's vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 30f;

    /// <summary>The colour behind the model.</summary>
    public Color Background { get; set; } = Color.Clear;

    /// <summary>The view and projection that fit the model, seen along <see cref="ViewRotation"/>, into a picture of <paramref name="aspect"/>.</summary>
    public void Frame(float aspect, out Matrix4x4 view, out Matrix4x4 projection)
    {
        var renderers = new List<Renderer>();
        Model.GetComponentsInChildren(renderers);
        if (renderers.Count == 0)
        {
            throw new InvalidOperationException($"Portrait model '{Model.Name}' has nothing to draw.");
        }
        var bounds = renderers[0].WorldBounds;
        for (int i = 1; i < renderers.Count; i++)
        {
            bounds = bounds.Encapsulate(renderers[i].WorldBounds);
        }
        float radius = MathF.Max(bounds.Extents.Length(), 1e-3f);
        float halfVertical = FieldOfView * (MathF.PI / 360f);
        float halfHorizontal = MathF.Atan(MathF.Tan(halfVertical) * aspect);
        float distance = radius / MathF.Sin(MathF.Min(halfVertical, halfHorizontal));
        var eye = bounds.Center - Vector3.Transform(Vector3.UnitZ, ViewRotation) * distance;
        view = Camera.CreateViewMatrix(eye, ViewRotation);
        projection = Camera.CreateProjectionMatrix(FieldOfView, aspect, MathF.Max(distance - radius * 1.1f, radius * 0.01f), distance + radius * 1.1f);
    }
}
