using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Assets;

/// <summary>The current world's named assets (see <see cref="AssetLibrary"/>).</summary>
public static class AssetRegistry
{
    /// <summary>Registers the builder of a scene-object asset; a later registration of the same path replaces it.</summary>
    public static void Register(string path, Func<SceneObject> builder) => World.Current.Assets.Register(path, builder);

    /// <summary>Registers the builder of a non-object asset (a material, a clip, a picture), built once on first use.</summary>
    public static void RegisterResource<T>(string path, Func<T> builder) where T : class =>
        World.Current.Assets.RegisterResource(path, builder);

    /// <summary>Registers a non-object asset that never changes once built, built once per process and shared by every world.</summary>
    public static void RegisterShared<T>(string path, Func<T> builder) where T : class =>
        World.Current.Assets.RegisterShared(path, builder);

    /// <summary>Runs <paramref name="register"/> unless the set named <paramref name="name"/> is registered already.</summary>
    public static void RegisterSet(string name, Action register) => World.Current.Assets.RegisterSet(name, register);

    /// <summary>True when <paramref name="path"/> names an asset.</summary>
    public static bool Contains(string path) => World.Current.Assets.Contains(path);

    /// <summary>The prototype of a scene-object asset; read its fields, never put it in the scene.</summary>
    public static SceneObject Load(string path) => World.Current.Assets.Load(path);

    /// <summary>The component of type <typeparamref name="T"/> on the prototype of <paramref name="path"/>.</summary>
    public static T Load<T>(string path) where T : class => World.Current.Assets.Load<T>(path);

    /// <summary>A non-object asset by path, built on first use and shared after.</summary>
    public static T LoadResource<T>(string path) where T : class => World.Current.Assets.LoadResource<T>(path);

    /// <summary>Builds a fresh copy of the asset at <paramref name="path"/> into the scene, under <paramref name="parent"/> or as a root.</summary>
    public static SceneObject Instantiate(string path, Transform? parent = null) => World.Current.Assets.Instantiate(path, parent);

    /// <summary>Builds a fresh copy of the asset a prototype was loaded from.</summary>
    public static SceneObject Instantiate(SceneObject prototype, Transform? parent = null) =>
        World.Current.Assets.Instantiate(prototype, parent);

    /// <summary>Forgets every asset and every registered set; for tests and hosts that rebuild the content.</summary>
    public static void Clear() => World.Current.Assets.Clear();
}
