using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Game.Run;

/// <summary>
/// How a component reaches its game: through its own object's world, never through the thread's current one, so a
/// call into one of two games on a thread stays in that game.
/// </summary>
internal static class WorldServices
{
    /// <summary>The world <paramref name="component"/>'s object is in.</summary>
    public static World World(this Component component) =>
        component.SceneObject.World ?? throw new InvalidOperationException($"'{component.SceneObject.Name}' is not in a world.");

    /// <summary>The game session of <paramref name="component"/>'s world.</summary>
    public static GameSession Session(this Component component) => component.World().State<GameSession>();

    /// <summary>The run of <paramref name="component"/>'s world.</summary>
    public static RunState Run(this Component component) => component.Session().run;

    /// <summary>The controller of <paramref name="component"/>'s world.</summary>
    public static GameplayManager Controller(this Component component) =>
        component.Session().manager ?? throw new InvalidOperationException("The game's controller has not started in this world.");

    /// <summary>The spent copies kept for reuse in <paramref name="component"/>'s world.</summary>
    public static Recycler Recycler(this Component component) => component.Session().recycler;
}
