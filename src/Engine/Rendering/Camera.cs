using System.Numerics;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Rendering;

/// <summary>
/// A perspective view from its object's position along its forward (+Z). The matrices use System.Numerics'
/// row-vector convention in the left-handed world: view space has x right, y up and z the distance ahead;
/// the projection maps z from near to far onto −1 to 1 (OpenGL clip space, w = view z).
/// <see cref="WorldToScreenPoint"/> gives pixels of <see cref="Screen"/>, origin bottom-left, y up.
/// </summary>
public sealed class Camera : Component
{
    private float _fieldOfView = 60f;
    private float? _aspect;
    private float _nearClip = 0.3f;
    private float _farClip = 1000f;

    /// <summary>The first active, enabled camera of the current world, or null.</summary>
    public static Camera? Main => World.Current.Rendering.MainCamera;

    /// <summary>Vertical field of view in degrees, between 0 and 180.</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = value is > 0f and < 180f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A field of view lies between 0 and 180 degrees.");
    }

    /// <summary>Width ÷ height of the view: the screen's unless set.</summary>
    public float Aspect
    {
        get => _aspect ?? Screen.Aspect;
        set => _aspect = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "An aspect ratio is positive.");
    }

    /// <summary>Distance of the near clipping plane.</summary>
    public float NearClip
    {
        get => _nearClip;
        set => _nearClip = value > 0f && value < _farClip ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The near plane lies between 0 and the far plane.");
    }

    /// <summary>Distance of the far clipping plane.</summary>
    public float FarClip
    {
        get => _farClip;
        set => _farClip = value > _nearClip && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The far plane lies beyond the near plane.");
    }

    /// <summary>The colour where nothing is drawn.</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 1f);

    /// <summary>World to view space, from the camera's position and rotation (its scale is ignored).</summary>
    public Matrix4x4 ViewMatrix => CreateViewMatrix(Transform.Position, Transform.Rotation);

    /// <summary>View to clip space for <see cref="FieldOfView"/>, <see cref="Aspect"/> and the clip planes.</summary>
    public Matrix4x4 ProjectionMatrix => CreateProjectionMatrix(_fieldOfView, Aspect, _nearClip, _farClip);

    /// <summary>Goes back to following the screen's aspect.</summary>
    public void ResetAspect() => _aspect = null;

    /// <summary>
    /// A world point on the screen: x and y in pixels from the bottom-left, z its distance ahead of the camera
    /// in world units (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        float f = 1f / MathF.Tan(_fieldOfView * (MathF.PI / 360f));
        // Perspective divide by the distance ahead; a point in the camera's own plane has no screen position.
        float depth = MathF.Abs(view.Z) > 1e-6f ? view.Z : 1e-6f;
        float ndcX = view.X * f / Aspect / depth;
        float ndcY = view.Y * f / depth;
        return new Vector3((ndcX + 1f) * 0.5f * Screen.Width, (ndcY + 1f) * 0.5f * Screen.Height, view.Z);
    }

    /// <summary>The view matrix of an eye at <paramref name="position"/> turned by <paramref name="rotation"/>.</summary>
    public static Matrix4x4 CreateViewMatrix(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));

    /// <summary>A left-handed perspective projection onto OpenGL clip space, row-vector convention.</summary>
    public static Matrix4x4 CreateProjectionMatrix(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fieldOfViewDegrees * (MathF.PI / 360f));
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (far - near), 1f,
            0f, 0f, -2f * far * near / (far - near), 0f);
    }

    internal override void OnEnterWorld(World world) => world.Rendering.Add(this);

    internal override void OnLeaveWorld(World world) => world.Rendering.Remove(this);
}
