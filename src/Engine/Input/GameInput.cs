using DeadlineDrive.Engine.Scene;

namespace DeadlineDrive.Engine.Input;

/// <summary>
/// The current world's touches and back key, for game code. Inside a physics-step hook the touches are the
/// step view of <see cref="InputState.StepTouches"/>, so no step misses a touch's start or end.
/// </summary>
public static class GameInput
{
    /// <summary>The number of touches this frame (or this step).</summary>
    public static int TouchCount => Touches.Count;

    /// <summary>The touch at <paramref name="index"/> of this frame (or this step).</summary>
    public static Touch GetTouch(int index) => Touches[index];

    /// <summary>True in the frame after the back key was pressed.</summary>
    public static bool BackPressed => World.Current.Input.BackPressed;

    /// <summary>What the player last pressed a key or pointer with.</summary>
    public static InputDevice LastDevice => World.Current.Input.LastDevice;

    /// <summary>True in the frame after <paramref name="key"/> was pressed.</summary>
    public static bool IsPressed(GameKeys key) => World.Current.Input.IsPressed(key);

    private static IReadOnlyList<Touch> Touches =>
        World.Current.Clock.InStep ? World.Current.Input.StepTouches : World.Current.Input.Touches;
}
