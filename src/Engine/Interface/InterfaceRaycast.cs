using System.Numerics;
using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Interface;

/// <summary>Hit tests against the current world's interface, for game code.</summary>
public static class InterfaceRaycast
{
    /// <summary>The topmost element at a screen point that catches touches, or null.</summary>
    public static Graphic? Raycast(Vector2 screenPoint) => World.Current.Interface.Raycast(screenPoint);

    /// <summary>True when a screen point is over an interface element that catches touches.</summary>
    public static bool IsOverElement(Vector2 screenPoint) => World.Current.Interface.Raycast(screenPoint) is not null;
}
