using System.Numerics;
using DeadlineDrive.Engine.Interface;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Tests.Interface;

/// <summary>Builds small interfaces the way the game's content does: a canvas root and anchored elements.</summary>
internal static class TestInterface
{
    public static Canvas AddCanvas(World world, string name = "PlayerInterface") =>
        world.Add(new SceneObject(name)).AddComponent<Canvas>();

    public static T Add<T>(RectTransform parent, string name, AnchorPreset anchors, Vector2 size, Vector2 anchored, Vector2? pivot = null)
        where T : RectTransform, new()
    {
        var rect = RectTransform.AddChild<T>(parent.Transform, name, anchors, size, anchored);
        rect.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        return rect;
    }
}
