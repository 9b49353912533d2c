namespace DeadlineDrive.Engine.Scene;

/// <summary>The "exists" test: false for null and for anything destroyed.</summary>
public static class ObjectExtensions
{
    /// <summary>True when the object is not null and not destroyed.</summary>
    public static bool Exists(this SceneObject? sceneObject) => sceneObject is not null && !sceneObject.IsDestroyed;

    /// <summary>True when the component is not null and neither it nor its object is destroyed.</summary>
    public static bool Exists(this Component? component) => component is not null && !component.IsDestroyed;

    /// <summary>True when the transform's object exists.</summary>
    public static bool Exists(this Transform? transform) => transform is not null && !transform.SceneObject.IsDestroyed;
}
